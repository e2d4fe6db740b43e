using System.Collections.Generic;

namespace Cargoline.Platform.UI.Fonts;

/// <summary>A font's vertical metrics and character advances, in font units.</summary>
public sealed class FontMetrics
{
    private const int FastRange = 0x250;

    private readonly int[] fastAdvances = new int[FastRange];
    private readonly Dictionary<int, int> advances;

    public FontMetrics(int unitsPerEm, int ascender, int descender, int lineGap, Dictionary<int, int> advances)
    {
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        this.advances = advances;
        for (int c = 0; c < FastRange; c++)
        {
            fastAdvances[c] = advances.TryGetValue(c, out int a) ? a : -1;
        }

        MissingAdvance = advances.TryGetValue('?', out int question) ? question : unitsPerEm / 2;
    }

    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline, positive.</summary>
    public int Ascender { get; }

    /// <summary>Depth below the baseline, negative.</summary>
    public int Descender { get; }

    public int LineGap { get; }

    /// <summary>What a character the font lacks advances by: it is drawn as a question mark.</summary>
    public int MissingAdvance { get; }

    public bool HasGlyph(int codepoint) =>
        codepoint is >= 0 and < FastRange ? fastAdvances[codepoint] >= 0 : advances.ContainsKey(codepoint);

    public int Advance(int codepoint)
    {
        if (codepoint is >= 0 and < FastRange)
        {
            int fast = fastAdvances[codepoint];
            return fast >= 0 ? fast : MissingAdvance;
        }

        return advances.TryGetValue(codepoint, out int advance) ? advance : MissingAdvance;
    }
}
