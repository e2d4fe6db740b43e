namespace Cargoline.Platform.UI;

/// <summary>What one UI draw command draws.</summary>
public enum UIDrawCommandKind
{
    /// <summary>A textured four-cornered shape (a triangle when two corners meet).</summary>
    Quad = 0,

    /// <summary>One character of a font at a rasterized pixel size.</summary>
    Glyph = 1,
}
