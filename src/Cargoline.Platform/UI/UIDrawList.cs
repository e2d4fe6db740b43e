using System;
using System.Numerics;
using Cargoline.Platform.Mathematics;

namespace Cargoline.Platform.UI;

/// <summary>
/// The UI of one frame as a list of shapes in drawing order, which a renderer turns into draw calls.
/// Graphics add their shapes in their own local space; the list places them on the screen with the
/// matrix, alpha, clipping and material of the graphic being added. Reused frame after frame.
/// </summary>
public sealed class UIDrawList
{
    private UIDrawCommand[] commands = new UIDrawCommand[512];
    private Matrix3x2 matrix = Matrix3x2.Identity;
    private float alpha = 1f;
    private bool gray;
    private bool hasClip;
    private Rect clip;

    public int Count { get; private set; }

    public ReadOnlySpan<UIDrawCommand> Commands => commands.AsSpan(0, Count);

    /// <summary>Local units to screen pixels for the graphic being added.</summary>
    public Matrix3x2 Matrix => matrix;

    /// <summary>Screen pixels per local unit along the graphic's y axis: what text sizes are rasterized by.</summary>
    public float PixelScale { get; private set; } = 1f;

    public void Clear() => Count = 0;

    /// <summary>Adds an axis-aligned rectangle of the local space with a rectangle of texture coordinates.</summary>
    public void AddRect(Texture? texture, Rect local, Rect uv, Color color) =>
        AddQuad(
            texture,
            new Vector2(local.X, local.Y),
            new Vector2(local.X, local.YMax),
            new Vector2(local.XMax, local.YMax),
            new Vector2(local.XMax, local.Y),
            new Vector2(uv.X, uv.Y),
            new Vector2(uv.X, uv.YMax),
            new Vector2(uv.XMax, uv.YMax),
            new Vector2(uv.XMax, uv.Y),
            color);

    /// <summary>Adds four local corners, counter-clockwise from the lower left, with their texture coordinates.</summary>
    public void AddQuad(Texture? texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color color)
    {
        ref UIDrawCommand c = ref Next(UIDrawCommandKind.Quad, color);
        c.Texture = texture;
        c.P0 = Vector2.Transform(p0, matrix);
        c.P1 = Vector2.Transform(p1, matrix);
        c.P2 = Vector2.Transform(p2, matrix);
        c.P3 = Vector2.Transform(p3, matrix);
        c.UV0 = uv0;
        c.UV1 = uv1;
        c.UV2 = uv2;
        c.UV3 = uv3;
    }

    /// <summary>Adds one character with its pen point on the baseline, in local units.</summary>
    public void AddGlyph(Font font, int rasterHeight, float localPerPixel, int codepoint, Vector2 pen, Color color)
    {
        ArgumentNullException.ThrowIfNull(font);
        ref UIDrawCommand c = ref Next(UIDrawCommandKind.Glyph, color);
        c.Font = font;
        c.RasterHeight = rasterHeight;
        c.LocalPerPixel = localPerPixel;
        c.Codepoint = codepoint;
        c.Pen = pen;
        c.Matrix = matrix;
    }

    internal void Begin(Matrix3x2 localToScreen, float graphicAlpha, bool grayMaterial, bool clipped, Rect clipRect)
    {
        matrix = localToScreen;
        alpha = graphicAlpha;
        gray = grayMaterial;
        hasClip = clipped;
        clip = clipRect;
        PixelScale = MathF.Sqrt((localToScreen.M21 * localToScreen.M21) + (localToScreen.M22 * localToScreen.M22));
    }

    private ref UIDrawCommand Next(UIDrawCommandKind kind, Color color)
    {
        if (Count == commands.Length)
        {
            Array.Resize(ref commands, commands.Length * 2);
        }

        ref UIDrawCommand c = ref commands[Count++];
        c = default;
        c.Kind = kind;
        c.Color = color with { A = color.A * alpha };
        c.Gray = gray;
        c.HasClip = hasClip;
        c.Clip = clip;
        return ref c;
    }
}
