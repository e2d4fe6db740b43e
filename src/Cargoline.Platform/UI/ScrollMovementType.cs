namespace Cargoline.Platform.UI;

/// <summary>What a scroll view does when its content is pulled past its edges.</summary>
public enum ScrollMovementType
{
    Unrestricted = 0,

    /// <summary>Lets the content go past the edge with resistance and springs it back on release.</summary>
    Elastic = 1,

    /// <summary>Stops the content at the edge.</summary>
    Clamped = 2,
}
