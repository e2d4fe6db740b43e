/*
 * Turns the bytes of a font file into the FontMetrics that Font uses to measure text without a
 * window. Read finds four tables through the directory at the start of the file, takes the
 * vertical metrics and the per-glyph advances, then joins those advances to characters through the
 * map that ReadCharacterMap fills. That map comes from a single subtable, decoded by ReadFormat4
 * or ReadFormat12. Numbers are big-endian, and no state is kept between calls.
 */
using System;
using System.Buffers.Binary;
using System.Collections.Generic;

namespace Cargoline.Platform.UI.Fonts;

/// <summary>
/// Reads what text layout needs from a TrueType or OpenType file: the vertical metrics and, per
/// character, its advance. Glyph outlines are left to the renderer's rasterizer.
/// </summary>
internal static class TrueTypeReader
{
    public static FontMetrics Read(ReadOnlySpan<byte> data, string name)
    {
        if (data.Length < 12)
        {
            throw new FormatException($"Font '{name}' is too short to be a TrueType file.");
        }

        int tableCount = U16(data, 4);
        // -1 marks a table not yet seen; other tags in the directory are passed over.
        int head = -1, hhea = -1, hmtx = -1, cmap = -1;
        for (int i = 0; i < tableCount; i++)
        {
            int record = 12 + (i * 16);
            if (record + 16 > data.Length)
            {
                throw new FormatException($"Font '{name}' has a truncated table directory.");
            }

            uint tag = BinaryPrimitives.ReadUInt32BigEndian(data[record..]);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(data[(record + 8)..]);
            switch (tag)
            {
                case 0x68656164: head = offset; break; // head
                case 0x68686561: hhea = offset; break; // hhea
                case 0x686D7478: hmtx = offset; break; // hmtx
                case 0x636D6170: cmap = offset; break; // cmap
            }
        }

        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0)
        {
            throw new FormatException($"Font '{name}' lacks one of the head, hhea, hmtx and cmap tables.");
        }

        int unitsPerEm = U16(data, head + 18);
        int ascender = S16(data, hhea + 4);
        int descender = S16(data, hhea + 6);
        int lineGap = S16(data, hhea + 8);
        int metricCount = U16(data, hhea + 34);
        // The em size later divides in Font.ScaleFor, and a metric count of zero would leave no
        // last advance to fall back on below.
        if (unitsPerEm <= 0 || metricCount <= 0 || ascender <= descender)
        {
            throw new FormatException($"Font '{name}' has broken metrics.");
        }

        var advances = new int[metricCount];
        for (int i = 0; i < metricCount; i++)
        {
            // Entries are four bytes apart, and only the leading two, the advance, are read.
            advances[i] = U16(data, hmtx + (i * 4));
        }

        var glyphs = new Dictionary<int, int>();
        ReadCharacterMap(data, cmap, glyphs, name);
        var advanceByCodepoint = new Dictionary<int, int>(glyphs.Count);
        foreach ((int codepoint, int glyph) in glyphs)
        {
            // Glyphs past the end of the advance list share its last entry: with 3 metrics, glyph
            // 7 uses advances[2].
            advanceByCodepoint[codepoint] = advances[Math.Min(glyph, metricCount - 1)];
        }

        return new FontMetrics(unitsPerEm, ascender, descender, lineGap, advanceByCodepoint);
    }

    private static void ReadCharacterMap(ReadOnlySpan<byte> data, int cmap, Dictionary<int, int> glyphs, string name)
    {
        int count = U16(data, cmap + 2);
        int best = -1;
        int bestRank = -1;
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + (i * 8);
            int platform = U16(data, record);
            int encoding = U16(data, record + 2);
            int offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(data[(record + 4)..]);
            int format = U16(data, offset);
            // Prefers format 12 over format 4, since format 4 reaches only 16-bit characters.
            // Other combinations get -1, which can't beat the initial bestRank, so they are never
            // chosen; on a tie the earlier record stays.
            int rank = (platform, encoding, format) switch
            {
                (3, 10, 12) => 4,
                (0, _, 12) => 3,
                (3, 1, 4) => 2,
                (0, _, 4) => 1,
                _ => -1,
            };
            if (rank > bestRank)
            {
                bestRank = rank;
                best = offset;
            }
        }

        if (best < 0)
        {
            throw new FormatException($"Font '{name}' has no Unicode character map.");
        }

        // Only formats 4 and 12 can be ranked, so anything but 4 here is 12.
        if (U16(data, best) == 4)
        {
            ReadFormat4(data, best, glyphs);
        }
        else
        {
            ReadFormat12(data, best, glyphs);
        }
    }

    private static void ReadFormat4(ReadOnlySpan<byte> data, int table, Dictionary<int, int> glyphs)
    {
        // The field holds twice the segment count.
        int segments = U16(data, table + 6) / 2;
        int ends = table + 14;
        // The extra 2 skips a padding word between the arrays. With 2 segments, ends lie at table
        // + 14, starts at + 20, deltas at + 24 and range offsets at + 28.
        int starts = ends + (segments * 2) + 2;
        int deltas = starts + (segments * 2);
        int rangeOffsets = deltas + (segments * 2);
        for (int s = 0; s < segments; s++)
        {
            int end = U16(data, ends + (s * 2));
            int start = U16(data, starts + (s * 2));
            int delta = S16(data, deltas + (s * 2));
            int rangeAt = rangeOffsets + (s * 2);
            int rangeOffset = U16(data, rangeAt);
            // Stopping at 0xFFFF leaves out the segment that merely closes the table.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // The sum wraps at 16 bits: character 10 with delta -20 gives glyph 65526.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts bytes from its own position in the file: rangeAt
                    // 100, offset 8 and the third character of the segment give 112.
                    int at = rangeAt + rangeOffset + ((c - start) * 2);
                    // A position past the end of the file counts as glyph 0 instead of throwing
                    // through U16.
                    glyph = at + 1 < data.Length ? U16(data, at) : 0;
                    if (glyph != 0)
                    {
                        glyph = (glyph + delta) & 0xFFFF;
                    }
                }

                // Glyph 0 means the font lacks the character; leaving it out makes FontMetrics
                // answer with MissingAdvance.
                if (glyph != 0)
                {
                    glyphs[c] = glyph;
                }
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> data, int table, Dictionary<int, int> glyphs)
    {
        int groups = (int)BinaryPrimitives.ReadUInt32BigEndian(data[(table + 12)..]);
        for (int g = 0; g < groups; g++)
        {
            int at = table + 16 + (g * 12);
            int start = (int)BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
            int end = (int)BinaryPrimitives.ReadUInt32BigEndian(data[(at + 4)..]);
            int glyph = (int)BinaryPrimitives.ReadUInt32BigEndian(data[(at + 8)..]);

            // Whole planes of symbols are of no use to the UI's text; the basic plane and a little beyond is plenty.
            for (int c = start; c <= end && c < 0x20000; c++)
            {
                // Glyphs run on with the characters: a group starting at 0x1F600 with glyph 500
                // maps 0x1F602 to 502.
                glyphs[c] = glyph + (c - start);
            }
        }
    }

    /// <summary>
    /// The FormatException lets Font.SystemFont skip a damaged file and try its next path.
    /// </summary>
    private static int U16(ReadOnlySpan<byte> data, int at) =>
        at >= 0 && at + 2 <= data.Length ? BinaryPrimitives.ReadUInt16BigEndian(data[at..]) : throw new FormatException("A font table points outside the file.");

    /// <summary>
    /// Reinterprets the same 16 bits as signed, so 0xFF38 becomes -200; descenders and deltas need
    /// this.
    /// </summary>
    private static int S16(ReadOnlySpan<byte> data, int at) => (short)U16(data, at);
}
