namespace Cargoline.Platform.UI;

/// <summary>How the reference resolution meets a screen of another shape.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blends matching the width (0) and the height (1) by <see cref="CanvasScaler.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight = 0,

    /// <summary>The whole reference fits inside the screen: the canvas grows along one axis.</summary>
    Expand = 1,

    /// <summary>The screen fits inside the reference: the canvas shrinks along one axis.</summary>
    Shrink = 2,
}
