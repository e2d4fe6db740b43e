namespace Cargoline.Platform.UI;

/// <summary>What text does at the right edge of its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Breaks lines between words (inside a word that is wider than the rectangle).</summary>
    Wrap = 0,

    /// <summary>Runs on past the edge.</summary>
    Overflow = 1,
}
