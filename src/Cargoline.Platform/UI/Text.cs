using System;
using System.Numerics;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Serialization;

namespace Cargoline.Platform.UI;

/// <summary>
/// A text in its rectangle, with a TrueType font: aligned, wrapped between words, optionally shrunk to
/// fit (best fit), with an outline and a drop shadow. The renderer rasterizes the font at the pixel
/// size the text takes on the screen, so it stays crisp at any window size.
/// </summary>
public sealed class Text : Graphic
{
    // Sizes a text passes through while it is scaled by an animation share a few rasterized sizes.
    private const float AnimatedSizeStep = 1.2f;
    private const int FramesToSettle = 8;

    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    // Measurements for the preferred sizes share one layout: the UI runs on the main thread only.
    private static readonly TextLayout Probe = new();

    private readonly TextLayout layout = new();
    private string? laidText;
    private int laidFontId;
    private float laidWidth = float.NaN;
    private float laidHeight = float.NaN;
    private int laidSettings;
    private int laidSize;
    private float lastEmPixels = -1f;
    private int settledFrames = FramesToSettle;

    [SerializeField]
    public string Value { get; set; } = string.Empty;

    /// <summary>Null uses <see cref="UI.Font.Default"/>.</summary>
    [SerializeField]
    public Font? Font { get; set; }

    /// <summary>The em size in canvas units.</summary>
    [SerializeField]
    public int FontSize { get; set; } = 40;

    [SerializeField]
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    [SerializeField]
    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    [SerializeField]
    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>Baseline distance in lines of the font.</summary>
    [SerializeField]
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Shrinks the text, from <see cref="ResizeTextMaxSize"/> down to <see cref="ResizeTextMinSize"/>, until it fits its rectangle.</summary>
    [SerializeField]
    public bool ResizeTextForBestFit { get; set; }

    [SerializeField]
    public int ResizeTextMinSize { get; set; } = 10;

    [SerializeField]
    public int ResizeTextMaxSize { get; set; } = 40;

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    [SerializeField]
    public float OutlineWidth { get; set; }

    [SerializeField]
    public Color OutlineColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Drop-shadow offset in canvas units (y up); zero draws none.</summary>
    [SerializeField]
    public Vector2 ShadowOffset { get; set; }

    [SerializeField]
    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    public Font ResolvedFont => Font ?? UI.Font.Default;

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or the best fit's choice.</summary>
    public int ResolvedFontSize
    {
        get
        {
            Layout();
            return laidSize;
        }
    }

    /// <summary>The lines as last laid out in the current rectangle.</summary>
    public ReadOnlySpan<TextLine> Lines
    {
        get
        {
            Layout();
            return layout.Lines;
        }
    }

    /// <summary>The width the text needs on one line per line feed, at <see cref="FontSize"/>.</summary>
    public float PreferredWidth
    {
        get
        {
            Probe.Build(Value, ResolvedFont, FontSize, LineSpacing, float.PositiveInfinity);
            return Probe.Width;
        }
    }

    /// <summary>The height the text needs in its rectangle's width, at <see cref="FontSize"/>.</summary>
    public float PreferredHeight
    {
        get
        {
            Probe.Build(Value, ResolvedFont, FontSize, LineSpacing, WrapWidth(RectTransform.Rect.Width));
            return Probe.Height;
        }
    }

    protected internal override void OnPopulate(UIDrawList list)
    {
        Layout();
        if (layout.LineCount == 0)
        {
            return;
        }

        Font font = ResolvedFont;
        int size = laidSize;
        int rasterHeight = RasterHeight(font, size * list.PixelScale);
        if (rasterHeight <= 0)
        {
            return;
        }

        float localPerPixel = font.RasterHeightForEm(size) / rasterHeight;
        Rect rect = RectTransform.Rect;
        int lineCount = VisibleLines(font, size, rect.Height);
        if (ShadowOffset != Vector2.Zero)
        {
            AddGlyphs(list, font, size, rasterHeight, localPerPixel, rect, lineCount, ShadowOffset, ShadowColor * new Color(1f, 1f, 1f, Color.A));
        }

        if (OutlineWidth > 0f)
        {
            Color outline = OutlineColor * new Color(1f, 1f, 1f, Color.A);
            foreach (Vector2 direction in OutlineDirections)
            {
                AddGlyphs(list, font, size, rasterHeight, localPerPixel, rect, lineCount, direction * OutlineWidth, outline);
            }
        }

        AddGlyphs(list, font, size, rasterHeight, localPerPixel, rect, lineCount, Vector2.Zero, DrawColor);
    }

    private float WrapWidth(float rectWidth) => HorizontalOverflow == HorizontalWrapMode.Wrap ? MathF.Max(rectWidth, 0f) : float.PositiveInfinity;

    private void Layout()
    {
        Font font = ResolvedFont;
        Rect rect = RectTransform.Rect;
        int settings = HashCode.Combine(FontSize, ResizeTextForBestFit, ResizeTextMinSize, ResizeTextMaxSize, HorizontalOverflow, VerticalOverflow, LineSpacing);
        if (ReferenceEquals(laidText, Value) && laidFontId == font.Id && laidWidth == rect.Width && laidHeight == rect.Height && laidSettings == settings)
        {
            return;
        }

        laidText = Value;
        laidFontId = font.Id;
        laidWidth = rect.Width;
        laidHeight = rect.Height;
        laidSettings = settings;
        float wrap = WrapWidth(rect.Width);
        if (!ResizeTextForBestFit)
        {
            laidSize = FontSize;
            layout.Build(Value, font, laidSize, LineSpacing, wrap);
            return;
        }

        // The largest size that fits, by bisection: a smaller size never needs more room.
        int low = Math.Max(1, Math.Min(ResizeTextMinSize, ResizeTextMaxSize));
        int high = Math.Max(low, ResizeTextMaxSize);
        while (low < high)
        {
            int middle = (low + high + 1) / 2;
            layout.Build(Value, font, middle, LineSpacing, wrap);
            if (Fits(rect))
            {
                low = middle;
            }
            else
            {
                high = middle - 1;
            }
        }

        laidSize = low;
        layout.Build(Value, font, laidSize, LineSpacing, wrap);
    }

    private bool Fits(Rect rect) => layout.Height <= rect.Height + 0.01f && layout.Width <= rect.Width + 0.01f;

    private int VisibleLines(Font font, int size, float rectHeight)
    {
        int count = layout.LineCount;
        if (VerticalOverflow == VerticalWrapMode.Overflow)
        {
            return count;
        }

        while (count > 1 && TextLayout.BlockHeight(font, size, LineSpacing, count) > rectHeight + 0.01f)
        {
            count--;
        }

        return count;
    }

    // A text at rest gets its exact pixel size; one whose size keeps changing uses steps of a few sizes.
    private int RasterHeight(Font font, float emPixels)
    {
        if (MathF.Abs(emPixels - lastEmPixels) > 0.01f)
        {
            // The first size a text is drawn at counts as its resting size.
            settledFrames = lastEmPixels < 0f ? FramesToSettle : 0;
            lastEmPixels = emPixels;
        }
        else if (settledFrames < FramesToSettle)
        {
            settledFrames++;
        }

        float height = font.RasterHeightForEm(emPixels);
        if (height < 1f)
        {
            return 0;
        }

        if (settledFrames >= FramesToSettle)
        {
            return (int)MathF.Round(height);
        }

        float step = MathF.Pow(AnimatedSizeStep, MathF.Ceiling(MathF.Log(height) / MathF.Log(AnimatedSizeStep)));
        return (int)MathF.Ceiling(step);
    }

    private void AddGlyphs(UIDrawList list, Font font, int size, int rasterHeight, float localPerPixel, Rect rect, int lineCount, Vector2 offset, Color color)
    {
        string text = Value;
        float lineStep = font.LineHeight(size) * LineSpacing;
        float blockHeight = TextLayout.BlockHeight(font, size, LineSpacing, lineCount);
        int vertical = (int)Alignment / 3;
        int horizontal = (int)Alignment % 3;
        float top = vertical switch
        {
            0 => rect.YMax,
            1 => rect.Y + ((rect.Height + blockHeight) * 0.5f),
            _ => rect.Y + blockHeight,
        };
        float ascent = font.Ascent(size);
        ReadOnlySpan<TextLine> lines = layout.Lines;
        for (int k = 0; k < lineCount; k++)
        {
            TextLine line = lines[k];
            float x = horizontal switch
            {
                0 => rect.X,
                1 => rect.X + ((rect.Width - line.Width) * 0.5f),
                _ => rect.XMax - line.Width,
            };
            var pen = new Vector2(x + offset.X, top - ascent - (k * lineStep) + offset.Y);
            for (int i = line.Start; i < line.Start + line.Length; i++)
            {
                char c = text[i];
                if (c == '\r')
                {
                    continue;
                }

                if (c != ' ')
                {
                    list.AddGlyph(font, rasterHeight, localPerPixel, font.Metrics.HasGlyph(c) ? c : '?', pen, color);
                }

                pen.X += font.Advance(c, size);
            }
        }
    }
}
