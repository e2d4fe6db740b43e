using System;

namespace Cargoline.Platform.UI;

/// <summary>
/// Breaks a text into lines by a font's advances: at line feeds, and between words where a width is
/// given. Reused between layouts; a layout allocates only when a text has more lines than any before.
/// </summary>
public sealed class TextLayout
{
    private TextLine[] lines = new TextLine[8];

    public int LineCount { get; private set; }

    public ReadOnlySpan<TextLine> Lines => lines.AsSpan(0, LineCount);

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    /// <summary>From the top of the first line to the bottom of the last.</summary>
    public float Height { get; private set; }

    /// <summary>Lays out <paramref name="text"/>; a <paramref name="maxWidth"/> of infinity never wraps.</summary>
    public void Build(string? text, Font font, float fontSize, float lineSpacing, float maxWidth)
    {
        ArgumentNullException.ThrowIfNull(font);
        LineCount = 0;
        Width = 0f;
        Height = 0f;
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        int lineStart = 0;
        float width = 0f;
        int lastSpace = -1;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                AddLine(text, font, fontSize, lineStart, i);
                lineStart = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }

            if (c == '\r')
            {
                continue;
            }

            float advance = font.Advance(c, fontSize);
            if (c == ' ')
            {
                lastSpace = i;
            }
            else if (width + advance > maxWidth && i > lineStart)
            {
                // Break after the last space of the line, or inside the word when it has none.
                int breakAt = lastSpace >= lineStart ? lastSpace : i;
                AddLine(text, font, fontSize, lineStart, breakAt);
                lineStart = lastSpace >= lineStart ? lastSpace + 1 : i;
                lastSpace = -1;
                width = 0f;
                width = Measure(text.AsSpan(lineStart, i - lineStart), font, fontSize);
            }

            width += advance;
        }

        AddLine(text, font, fontSize, lineStart, text.Length);
        Height = BlockHeight(font, fontSize, lineSpacing, LineCount);
    }

    /// <summary>The height of <paramref name="lineCount"/> lines: the first line's full height and a line step for each further one.</summary>
    public static float BlockHeight(Font font, float fontSize, float lineSpacing, int lineCount)
    {
        ArgumentNullException.ThrowIfNull(font);
        return lineCount <= 0 ? 0f : font.LineHeight(fontSize) * (1f + ((lineCount - 1) * lineSpacing));
    }

    /// <summary>The width of a run of characters at a font size, trailing spaces (and carriage returns) left out.</summary>
    public static float Measure(ReadOnlySpan<char> text, Font font, float fontSize)
    {
        ArgumentNullException.ThrowIfNull(font);
        int end = text.Length;
        while (end > 0 && text[end - 1] == ' ')
        {
            end--;
        }

        float width = 0f;
        for (int i = 0; i < end; i++)
        {
            if (text[i] != '\r')
            {
                width += font.Advance(text[i], fontSize);
            }
        }

        return width;
    }

    private void AddLine(string text, Font font, float fontSize, int start, int end)
    {
        if (LineCount == lines.Length)
        {
            Array.Resize(ref lines, lines.Length * 2);
        }

        float width = Measure(text.AsSpan(start, end - start), font, fontSize);
        lines[LineCount++] = new TextLine(start, end - start, width);
        Width = MathF.Max(Width, width);
    }
}
