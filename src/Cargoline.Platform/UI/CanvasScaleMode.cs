namespace Cargoline.Platform.UI;

/// <summary>How a canvas scaler turns the screen's size into a scale factor.</summary>
public enum CanvasScaleMode
{
    /// <summary>A fixed factor: one canvas unit is <see cref="CanvasScaler.ScaleFactor"/> pixels.</summary>
    ConstantPixelSize = 0,

    /// <summary>The reference resolution fitted to the screen by width, height or a blend of both.</summary>
    ScaleWithScreenSize = 1,
}
