using System;
using System.Numerics;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Serialization;

namespace Cargoline.Platform.UI;

/// <summary>
/// Draws a sprite (or plain colour without one): stretched, nine-sliced, or partly filled for bars and
/// dials. A bar filled horizontally or vertically with a sprite that has borders grows as a sliced shape.
/// </summary>
public class Image : Graphic
{
    private float fillAmount = 1f;

    [SerializeField]
    public Sprite? Sprite { get; set; }

    [SerializeField]
    public ImageType ImageType { get; set; }

    [SerializeField]
    public FillMethod FillMethod { get; set; }

    /// <summary>The part shown by a filled image, 0 to 1.</summary>
    [SerializeField]
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Where the fill starts; see <see cref="UI.FillMethod"/>.</summary>
    [SerializeField]
    public int FillOrigin { get; set; }

    /// <summary>Which way a radial fill sweeps.</summary>
    [SerializeField]
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's shape, centred inside the rectangle, instead of stretching it (simple and filled images).</summary>
    [SerializeField]
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's own size in canvas units.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } sprite)
        {
            RectTransform.SizeDelta = sprite.Size;
        }
    }

    protected internal override void OnPopulate(UIDrawList list)
    {
        Rect rect = RectTransform.Rect;
        Color color = DrawColor;
        if (ImageType == ImageType.Sliced && Sprite is { HasBorder: true } sliced)
        {
            AddSliced(list, sliced, rect, color);
            return;
        }

        if (PreserveAspect && Sprite is { } shaped)
        {
            rect = FitAspect(rect, shaped.Size);
        }

        Rect uv = Sprite is { } sprite ? UVRect(sprite) : new Rect(0f, 0f, 1f, 1f);
        Texture? texture = Sprite?.Texture;
        if (ImageType != ImageType.Filled)
        {
            list.AddRect(texture, rect, uv, color);
            return;
        }

        if (fillAmount <= 0f)
        {
            return;
        }

        // A bar drawn with a sliced sprite grows as a sliced shape, keeping its rounded ends.
        if (FillMethod != FillMethod.Radial360 && Sprite is { HasBorder: true } bar)
        {
            AddSliced(list, bar, Cut(rect, fillAmount, FillMethod == FillMethod.Horizontal, FillOrigin == 1), color);
            return;
        }

        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                list.AddRect(texture, Cut(rect, fillAmount, horizontal: true, FillOrigin == 1), Cut(uv, fillAmount, horizontal: true, FillOrigin == 1), color);
                break;
            case FillMethod.Vertical:
                list.AddRect(texture, Cut(rect, fillAmount, horizontal: false, FillOrigin == 1), Cut(uv, fillAmount, horizontal: false, FillOrigin == 1), color);
                break;
            default:
                AddRadial(list, texture, rect, uv, color);
                break;
        }
    }

    private static Rect UVRect(Sprite sprite)
    {
        Vector2 min = sprite.UV(0f, 0f);
        Vector2 max = sprite.UV(sprite.Rect.Width, sprite.Rect.Height);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static Rect FitAspect(Rect rect, Vector2 size)
    {
        if (size.X <= 0f || size.Y <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }

        float scale = MathF.Min(rect.Width / size.X, rect.Height / size.Y);
        float w = size.X * scale;
        float h = size.Y * scale;
        return new Rect(rect.X + ((rect.Width - w) * 0.5f), rect.Y + ((rect.Height - h) * 0.5f), w, h);
    }

    // The part of a rectangle a linear fill shows, growing from one side.
    private static Rect Cut(Rect r, float amount, bool horizontal, bool fromFarSide)
    {
        if (horizontal)
        {
            float w = r.Width * amount;
            return new Rect(fromFarSide ? r.XMax - w : r.X, r.Y, w, r.Height);
        }

        float h = r.Height * amount;
        return new Rect(r.X, fromFarSide ? r.YMax - h : r.Y, r.Width, h);
    }

    private static void AddSliced(UIDrawList list, Sprite sprite, Rect rect, Color color)
    {
        Vector4 b = sprite.Border;

        // A rectangle smaller than its borders shrinks them evenly rather than overlapping them.
        float shrinkX = b.X + b.Z > rect.Width && b.X + b.Z > 0f ? rect.Width / (b.X + b.Z) : 1f;
        float shrinkY = b.Y + b.W > rect.Height && b.Y + b.W > 0f ? rect.Height / (b.Y + b.W) : 1f;
        Span<float> xs = [rect.X, rect.X + (b.X * shrinkX), rect.XMax - (b.Z * shrinkX), rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + (b.Y * shrinkY), rect.YMax - (b.W * shrinkY), rect.YMax];
        float w = sprite.Rect.Width;
        float h = sprite.Rect.Height;
        Span<float> us = [sprite.UV(0f, 0f).X, sprite.UV(b.X, 0f).X, sprite.UV(w - b.Z, 0f).X, sprite.UV(w, 0f).X];
        Span<float> vs = [sprite.UV(0f, 0f).Y, sprite.UV(0f, b.Y).Y, sprite.UV(0f, h - b.W).Y, sprite.UV(0f, h).Y];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                if (xs[column + 1] - xs[column] <= 0f || ys[row + 1] - ys[row] <= 0f)
                {
                    continue;
                }

                list.AddRect(
                    sprite.Texture,
                    new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]),
                    new Rect(us[column], vs[row], us[column + 1] - us[column], vs[row + 1] - vs[row]),
                    color);
            }
        }
    }

    // The sweep is cut into the four quarters around the centre; in each, the covered part is the centre,
    // the two points where the sweep's edges meet the border, and the quarter's corner when the sweep passes it.
    private void AddRadial(UIDrawList list, Texture? texture, Rect rect, Rect uv, Color color)
    {
        float origin = FillOrigin switch
        {
            1 => 0f,
            2 => 90f,
            3 => 180f,
            _ => 270f,
        };
        float sweep = fillAmount * 360f;
        float start = FillClockwise ? origin - sweep : origin;
        float end = start + sweep;
        for (int quarter = 0; quarter < 4; quarter++)
        {
            for (int shift = -1; shift <= 1; shift++)
            {
                float q0 = (quarter * 90f) + (shift * 360f);
                float a0 = MathF.Max(start, q0);
                float a1 = MathF.Min(end, q0 + 90f);
                if (a1 - a0 <= 1e-4f)
                {
                    continue;
                }

                Vector2 n0 = Border(a0);
                Vector2 n1 = Border(a1);
                float cornerAngle = q0 + 45f;
                Vector2 corner = cornerAngle > a0 && cornerAngle < a1 ? Border(cornerAngle) : n1;
                list.AddQuad(
                    texture,
                    Map(rect, Vector2.Zero),
                    Map(rect, n0),
                    Map(rect, corner),
                    Map(rect, n1),
                    Map(uv, Vector2.Zero),
                    Map(uv, n0),
                    Map(uv, corner),
                    Map(uv, n1),
                    color);
            }
        }
    }

    // Where a ray from the centre at an angle meets the border of the square -1..1.
    private static Vector2 Border(float degrees)
    {
        float radians = degrees * (MathF.PI / 180f);
        float x = MathF.Cos(radians);
        float y = MathF.Sin(radians);
        float t = 1f / MathF.Max(MathF.Abs(x), MathF.Abs(y));
        return new Vector2(x * t, y * t);
    }

    private static Vector2 Map(Rect r, Vector2 normalized) =>
        new(r.X + ((normalized.X + 1f) * 0.5f * r.Width), r.Y + ((normalized.Y + 1f) * 0.5f * r.Height));
}
