namespace Cargoline.Platform.UI;

/// <summary>How a canvas meets the screen.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over everything, after every camera-space canvas.</summary>
    ScreenSpaceOverlay = 0,

    /// <summary>Covering the screen in front of a UI camera at the canvas's plane distance; ordered with the other camera-space canvases.</summary>
    ScreenSpaceCamera = 1,
}
