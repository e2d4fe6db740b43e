namespace Cargoline.Platform.UI;

/// <summary>What text does below the bottom of its rectangle.</summary>
public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit are left out (the first line always shows).</summary>
    Truncate = 0,

    /// <summary>Runs on past the edge.</summary>
    Overflow = 1,
}
