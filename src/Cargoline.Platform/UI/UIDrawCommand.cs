using System.Numerics;
using Cargoline.Platform.Mathematics;

namespace Cargoline.Platform.UI;

/// <summary>
/// One shape for the UI renderer, in screen pixels (origin bottom-left, y up). A quad has its four corners
/// counter-clockwise from the lower left and their texture coordinates (0..1, y up). A glyph has its pen
/// point on the baseline in the graphic's local space, the matrix to screen pixels, and its font's
/// rasterized size.
/// </summary>
public struct UIDrawCommand
{
    public UIDrawCommandKind Kind;
    public Texture? Texture;
    public Font? Font;
    public Color Color;
    public Vector2 P0;
    public Vector2 P1;
    public Vector2 P2;
    public Vector2 P3;
    public Vector2 UV0;
    public Vector2 UV1;
    public Vector2 UV2;
    public Vector2 UV3;

    /// <summary>Glyph: the graphic's local space to screen pixels.</summary>
    public Matrix3x2 Matrix;

    /// <summary>Glyph: where the pen stands on the baseline, in local units.</summary>
    public Vector2 Pen;

    /// <summary>Glyph: local units per pixel of the rasterized glyph.</summary>
    public float LocalPerPixel;

    /// <summary>Glyph: the pixel height the font is rasterized at (ascent to descent).</summary>
    public int RasterHeight;

    public int Codepoint;

    /// <summary>Drawn with the gray material.</summary>
    public bool Gray;

    public bool HasClip;

    /// <summary>The scissor rectangle in screen pixels, when <see cref="HasClip"/>.</summary>
    public Rect Clip;
}
