/*
 * Draws one stacked bar per level into a bitmap and saves it as a PNG. Write sizes the image by
 * the number of levels, draws title, legend and grid, then moves one slot to the right per level
 * while DrawBar stacks the outcomes. Both share the margins and the Legend table, so the grid, the
 * bars and the colours agree. Levels are drawn in the order given.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using SkiaSharp;

namespace Cargoline.ContentTool.Analytics;

/// <summary>
/// A PNG chart of completion and failure by level: for each level a bar of its started runs split into
/// victories, crashes, runs out of fuel, skips and runs that never ended, with the number of starts above it.
/// </summary>
internal static class FunnelChart
{
    public const int Height = 720;
    private const int Left = 90;
    private const int Right = 40;
    private const int Top = 110;
    private const int Bottom = 90;
    private const int MinBarSlot = 28;

    /// <summary>
    /// The order is that of the counts array in DrawBar, which takes its colours by index. Adding
    /// or moving an entry means changing both.
    /// </summary>
    private static readonly (string Label, SKColor Color)[] Legend =
    [
        ("victory", SKColor.Parse("#45B536")),
        ("crash", SKColor.Parse("#E5433A")),
        ("out of fuel", SKColor.Parse("#FF8A1C")),
        ("skip", SKColor.Parse("#2E8BEA")),
        ("not ended", SKColor.Parse("#C9CED8")),
    ];

    /// <summary>Draws the chart of <paramref name="levels"/> into a PNG file; the font is the game's, when given.</summary>
    public static void Write(IReadOnlyCollection<LevelFunnel> levels, string path, string? fontPath)
    {
        // Shares 900 pixels among the levels but never goes below MinBarSlot: 10 levels get 90
        // each and an image 1030 wide, while 50 get 28 each and one 1530 wide. Math.Max with 1
        // avoids dividing by zero for an empty set.
        int slot = Math.Max(MinBarSlot, 900 / Math.Max(1, levels.Count));
        int width = Left + Right + Math.Max(1, levels.Count) * slot;
        var info = new SKImageInfo(width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKSurface surface = SKSurface.Create(info);
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(SKColor.Parse("#FFF8EC"));
        using SKTypeface typeface = fontPath is not null && File.Exists(fontPath) ? SKTypeface.FromFile(fontPath) : SKTypeface.Default;
        using var title = new SKFont(typeface, 30);
        using var small = new SKFont(typeface, 16);
        using var ink = new SKPaint { Color = SKColor.Parse("#2B3A55"), IsAntialias = true };
        using var grid = new SKPaint { Color = SKColor.Parse("#2B3A55").WithAlpha(40), StrokeWidth = 1 };
        using var fill = new SKPaint { IsAntialias = true };

        canvas.DrawText("Completion and failure by level", Left, 48, SKTextAlign.Left, title, ink);
        float legendX = Left;
        foreach ((string label, SKColor color) in Legend)
        {
            fill.Color = color;
            canvas.DrawRect(legendX, 66, 16, 16, fill);
            canvas.DrawText(label, legendX + 22, 80, SKTextAlign.Left, small, ink);
            // 34 is the 22 from the box's left edge to the label plus a gap of 12 before the next
            // box.
            legendX += 34 + small.MeasureText(label);
        }

        float plotHeight = Height - Top - Bottom;
        for (int percent = 0; percent <= 100; percent += 25)
        {
            // Canvas y grows downwards, hence 1 minus the share. The plot is 720 - 110 - 90 = 520
            // high, so 25% lies at 110 + 520 * 0.75 = 500.
            float y = Top + plotHeight * (1 - percent / 100f);
            canvas.DrawLine(Left, y, width - Right, y, grid);
            canvas.DrawText(string.Format(CultureInfo.InvariantCulture, "{0}%", percent), 20, y + 6, SKTextAlign.Left, small, ink);
        }

        float x = Left;
        foreach (LevelFunnel level in levels)
        {
            // The bar takes the middle 70% of its slot, with 15% left free on each side.
            DrawBar(canvas, fill, level, x + slot * 0.15f, slot * 0.7f, plotHeight);
            string name = level.Level.ToString(CultureInfo.InvariantCulture);
            canvas.DrawText(name, x + (slot - small.MeasureText(name)) / 2, Height - Bottom + 24, SKTextAlign.Left, small, ink);
            string starts = level.Starts.ToString(CultureInfo.InvariantCulture);
            canvas.DrawText(starts, x + (slot - small.MeasureText(starts)) / 2, Top - 8, SKTextAlign.Left, small, ink);
            x += slot;
        }

        canvas.DrawText("level (starts above each bar)", Left, Height - 30, SKTextAlign.Left, small, ink);
        using SKImage image = surface.Snapshot();
        using SKData png = image.Encode(SKEncodedImageFormat.Png, 100);
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        using FileStream file = File.Create(path);
        png.SaveTo(file);
    }

    /// <summary>
    /// Stacks the outcomes upwards from the 0% line. With 10 starts, 6 victories and 2 crashes, 2
    /// runs have not ended, and the parts are 312, 104 and 104 high, together the full 520.
    /// </summary>
    private static void DrawBar(SKCanvas canvas, SKPaint fill, LevelFunnel level, float x, float width, float plotHeight)
    {
        // A level without starts gets no bar, though Write still prints its number and a 0.
        if (level.Starts == 0)
        {
            return;
        }

        int notEnded = Math.Max(0, level.Starts - level.Ended);
        int[] counts = [level.Victories, level.Crashes, level.OutOfFuel, level.Skips, notEnded];
        // A log may hold more endings than starts. With 4 starts and 5 endings the total is 5 and
        // notEnded is 0, so the bar still ends at the 100% line.
        float total = Math.Max(level.Starts, level.Ended);
        float bottom = Top + plotHeight;
        for (int i = 0; i < counts.Length; i++)
        {
            float height = plotHeight * counts[i] / total;
            fill.Color = Legend[i].Color;
            canvas.DrawRect(x, bottom - height, width, height, fill);
            bottom -= height;
        }
    }

}
