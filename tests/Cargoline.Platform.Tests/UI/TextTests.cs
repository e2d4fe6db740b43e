/*
 * Checks text from the font up to the glyphs drawn: metrics, line breaking in TextLayout, best fit
 * and alignment in the Text component, and the raster size of its glyphs. The layout tests call
 * TextLayout directly and need no engine. Those with a Text component put it on a UIFixture and
 * read either its properties or the commands that CanvasUpdate.BuildDrawList writes, without
 * running engine frames. All of them measure with the one shipped font.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using Cargoline.Platform.UI;

namespace Cargoline.Platform.Tests.UI;

public class TextTests
{
    private static Font Quicksand => UIFixture.Quicksand;

    [Fact]
    public void The_shipped_font_reads_with_its_metrics_and_latin_characters()
    {
        Font font = Quicksand;

        Assert.True(font.Metrics.UnitsPerEm > 0);
        Assert.True(font.Metrics.Ascender > 0 && font.Metrics.Descender < 0);
        Assert.True(font.Metrics.HasGlyph('A') && font.Metrics.HasGlyph('$') && font.Metrics.HasGlyph('%'));
        Assert.False(font.Metrics.HasGlyph(0x4E00));
        Assert.True(font.Advance('W', 40f) > font.Advance('i', 40f));
        // Advances grow in proportion to the size, so a width measured at one size can be scaled
        // to another.
        Assert.Equal(font.Advance('W', 40f) * 2f, font.Advance('W', 80f), 3);
        Assert.Equal(font.Metrics.MissingAdvance, font.Metrics.Advance(0x4E00));
    }

    [Fact]
    public void A_file_that_is_not_a_font_is_refused_with_its_name()
    {
        FormatException error = Assert.Throws<FormatException>(() => Font.FromBytes([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 0, 0], "Broken.ttf"));
        Assert.Contains("Broken.ttf", error.Message);
    }

    /// <summary>
    /// At 330 the two words no longer fit on one line and break at the space. A carriage return
    /// stays in the text of its line, and an empty text has no lines at all, not one empty line.
    /// </summary>
    [Theory]
    [InlineData("LEVEL COMPLETE!", 10000f, new[] { "LEVEL COMPLETE!" })]
    [InlineData("LEVEL COMPLETE!", 330f, new[] { "LEVEL", "COMPLETE!" })]
    [InlineData("TRY\nAGAIN!", 10000f, new[] { "TRY", "AGAIN!" })]
    [InlineData("TRY\r\nAGAIN!", 10000f, new[] { "TRY\r", "AGAIN!" })]
    [InlineData("", 100f, new string[0])]
    public void Lines_break_at_line_feeds_and_between_words_that_do_not_fit(string text, float width, string[] expected)
    {
        var layout = new TextLayout();
        layout.Build(text, Quicksand, 60f, 1f, width);

        var lines = new List<string>();
        foreach (TextLine line in layout.Lines)
        {
            // A line may keep the space it was broken at, so trailing spaces are cut before
            // comparing.
            lines.Add(text.Substring(line.Start, line.Length).TrimEnd(' '));
            // A line of one character may be too wide, because it cannot be broken any further.
            Assert.True(line.Width <= width || line.Length == 1, $"'{text}' line {lines.Count} is {line.Width} wide");
        }

        Assert.Equal(expected, lines);
        Assert.Equal(TextLayout.BlockHeight(Quicksand, 60f, 1f, expected.Length), layout.Height);
    }

    [Fact]
    public void A_carriage_return_before_a_line_feed_takes_no_room()
    {
        var layout = new TextLayout();
        layout.Build("TRY\r\nAGAIN!", Quicksand, 60f, 1f, float.PositiveInfinity);

        // The width must equal that of "TRY" alone, although the line's text still includes the
        // carriage return.
        Assert.Equal(TextLayout.Measure("TRY", Quicksand, 60f), layout.Lines[0].Width);
    }

    [Fact]
    public void A_word_wider_than_the_rectangle_breaks_between_characters()
    {
        var layout = new TextLayout();
        layout.Build("ABCDEFGHIJ", Quicksand, 60f, 1f, 150f);

        Assert.InRange(layout.LineCount, 3, 6);
        string joined = string.Empty;
        foreach (TextLine line in layout.Lines)
        {
            Assert.InRange(line.Width, 1f, 150f);
            joined += "ABCDEFGHIJ".Substring(line.Start, line.Length);
        }

        // Joining the pieces must give back the whole word, so no character is dropped or repeated
        // at a break.
        Assert.Equal("ABCDEFGHIJ", joined);
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_at_which_the_text_fits_its_rectangle()
    {
        using var ui = new UIFixture(1080, 1920);
        Text label = UIFixture.With<Text>(ui.Element("Label", Vector2.Zero, new Vector2(300f, 90f)));
        label.Font = Quicksand;
        label.Value = "WATCH AD";
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = 10;
        label.ResizeTextMaxSize = 120;
        // With overflow the label stays on one line however wide it gets. Fits measures without
        // wrapping for the same reason, so both judge the same layout.
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;

        int size = label.ResolvedFontSize;

        // Excludes both limits, so the size was found by fitting and not by being held at 10 or
        // 120.
        Assert.InRange(size, 11, 119);
        Assert.True(Fits(label.Value, size, 300f, 90f), $"size {size} does not fit");
        // One size larger must fail, which proves that the result is the largest that fits and not
        // just one that does.
        Assert.False(Fits(label.Value, size + 1, 300f, 90f), $"size {size + 1} would fit as well");

        label.Value = "OK";
        Assert.True(label.ResolvedFontSize > size, "a shorter text gets bigger");
        // The preferred size is worked out from FontSize, not from the size best fit has chosen.
        Assert.Equal(TextLayout.Measure("OK", Quicksand, label.FontSize), label.PreferredWidth);
        Assert.Equal(Quicksand.LineHeight(label.FontSize), label.PreferredHeight);
        label.ResizeTextForBestFit = false;
        Assert.Equal(label.FontSize, label.ResolvedFontSize);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, -200f, 50f)]
    [InlineData(TextAnchor.MiddleCenter, 0f, 0f)]
    [InlineData(TextAnchor.LowerRight, 200f, -50f)]
    public void Aligned_text_sits_against_the_matching_edges_of_its_rectangle(TextAnchor alignment, float edgeX, float edgeY)
    {
        using var ui = new UIFixture(1080, 1920);
        Text label = UIFixture.With<Text>(ui.Element("Label", Vector2.Zero, new Vector2(400f, 100f)));
        label.Font = Quicksand;
        label.FontSize = 40;
        label.Value = "$175";
        label.Alignment = alignment;

        var list = new UIDrawList();
        CanvasUpdate.BuildDrawList(list);
        ReadOnlySpan<UIDrawCommand> glyphs = list.Commands;

        // One command for each character of "$175", so index 3 is the "5" whose advance closes the
        // line on the right.
        Assert.Equal(4, glyphs.Length);
        float left = glyphs[0].Pen.X;
        float right = glyphs[3].Pen.X + Quicksand.Advance('5', 40f);
        float width = TextLayout.Measure("$175", Quicksand, 40f);
        // The label is centred on the canvas and 400 wide, so its edges are at −200 and 200.
        // Left-aligned text starts at −200, right-aligned at 200 less its width, and centred text
        // at minus half its width.
        float expectedLeft = edgeX < 0f ? -200f : edgeX > 0f ? 200f - width : -width / 2f;
        Assert.Equal(expectedLeft, left, 2);
        Assert.Equal(expectedLeft + width, right, 2);
        // Pens sit on the baseline, so the top of the line is one ascent above it.
        float top = glyphs[0].Pen.Y + Quicksand.Ascent(40f);
        float bottom = top - Quicksand.LineHeight(40f);
        // The rectangle reaches from −50 to 50. Upper text has its top at 50, lower text one line
        // height above −50, and middle text half a line height above 0.
        float expectedTop = edgeY > 0f ? 50f : edgeY < 0f ? -50f + Quicksand.LineHeight(40f) : Quicksand.LineHeight(40f) / 2f;
        Assert.Equal(expectedTop, top, 2);
        Assert.True(bottom >= -50.01f);

        // A text at rest is rasterized at exactly the pixel size it is drawn at.
        int fullSize = glyphs[0].RasterHeight;
        Assert.Equal((int)MathF.Round(Quicksand.RasterHeightForEm(40f)), fullSize);
    }

    [Fact]
    public void Text_that_keeps_changing_size_shares_a_few_raster_sizes_and_settles_on_its_exact_size()
    {
        using var ui = new UIFixture(540, 960);
        RectTransform rect = ui.Element("Label", Vector2.Zero, new Vector2(600f, 200f));
        Text label = UIFixture.With<Text>(rect);
        label.Font = Quicksand;
        label.FontSize = 80;
        label.Value = "GO";
        var list = new UIDrawList();
        var sizes = new HashSet<int>();
        for (int frame = 0; frame <= 30; frame++)
        {
            // Grows the label from nothing to full size over 31 builds, so nearly every build
            // wants a different pixel size.
            rect.Transform.LocalScale = new Vector3(frame / 30f);
            CanvasUpdate.BuildDrawList(list);
            // At scale 0 there may be nothing to draw, and Commands[0] would then not exist.
            if (list.Count > 0)
            {
                sizes.Add(list.Commands[0].RasterHeight);
            }
        }

        // A raster for each size would give about 30 different heights. At most 16 shows that
        // sizes are shared, and at least 3 that they still follow the growth.
        Assert.InRange(sizes.Count, 3, 16);
        // The scale now stays at 1, and the label needs some unchanged builds before it goes over
        // to its exact size.
        for (int frame = 0; frame < 10; frame++)
        {
            CanvasUpdate.BuildDrawList(list);
        }

        // Font size 80 at half a pixel a unit is 40 pixels.
        Assert.Equal((int)MathF.Round(Quicksand.RasterHeightForEm(40f)), list.Commands[0].RasterHeight);
    }

    [Fact]
    public void A_text_without_a_font_falls_back_to_a_usable_one()
    {
        Font font = Font.Default;
        Assert.True(font.Advance('A', 40f) > 0f);
        Assert.True(font.LineHeight(40f) > 0f);
        Assert.True(Font.BuiltIn.IsBuiltIn);
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "Fonts", "Quicksand-Bold.ttf")));
    }

    /// <summary>
    /// Lays the text out at an unlimited width, so it is never wrapped to fit, and allows 0.01 for
    /// rounding.
    /// </summary>
    private static bool Fits(string text, int size, float width, float height)
    {
        var layout = new TextLayout();
        layout.Build(text, Quicksand, size, 1f, float.PositiveInfinity);
        return layout.Width <= width + 0.01f && layout.Height <= height + 0.01f;
    }
}
