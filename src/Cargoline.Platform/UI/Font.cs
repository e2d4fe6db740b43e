using System;
using System.Collections.Generic;
using System.IO;
using System.Threading;
using Cargoline.Platform.UI.Fonts;

namespace Cargoline.Platform.UI;

/// <summary>
/// A TrueType font for UI text: the file's bytes, which the renderer rasterizes at the pixel sizes text is
/// drawn at, and the metrics that lay text out without a window. A font without bytes stands for the
/// renderer's built-in bitmap font.
/// </summary>
public sealed class Font
{
    /// <summary>Where the desktop keeps a bold sans-serif font to fall back on.</summary>
    public static readonly IReadOnlyList<string> SystemFontPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
    ];

    private static int nextId;
    private static Font? defaultFont;
    private static Font? systemFont;
    private static Font? builtIn;

    private Font(string name, byte[]? data, FontMetrics metrics)
    {
        Name = name;
        Data = data;
        Metrics = metrics;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>The font text uses when it names none: the one the game set, else a system font, else the built-in one.</summary>
    public static Font Default
    {
        get => defaultFont ?? SystemFont ?? BuiltIn;
        set => defaultFont = value;
    }

    /// <summary>The first readable font of <see cref="SystemFontPaths"/>, or null.</summary>
    public static Font? SystemFont
    {
        get
        {
            if (systemFont is not null)
            {
                return systemFont;
            }

            foreach (string path in SystemFontPaths)
            {
                if (!File.Exists(path))
                {
                    continue;
                }

                try
                {
                    return systemFont = FromFile(path);
                }
                catch (Exception error) when (error is IOException or FormatException or UnauthorizedAccessException)
                {
                    continue;
                }
            }

            return null;
        }
    }

    /// <summary>The renderer's own bitmap font: always there, plain, with rough metrics.</summary>
    public static Font BuiltIn => builtIn ??= CreateBuiltIn();

    public string Name { get; }

    /// <summary>The TrueType file, or null for the built-in font.</summary>
    public byte[]? Data { get; }

    public FontMetrics Metrics { get; }

    /// <summary>Unique per font, for caching its rasterized sizes.</summary>
    public int Id { get; }

    public bool IsBuiltIn => Data is null;

    /// <summary>Reads a TrueType file.</summary>
    /// <exception cref="FormatException">The bytes are not a usable TrueType font.</exception>
    public static Font FromBytes(byte[] data, string name)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(name);
        return new Font(name, data, TrueTypeReader.Read(data, name));
    }

    public static Font FromFile(string path) => FromBytes(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));

    /// <summary>Font units to canvas units at a font size (the em size).</summary>
    public float ScaleFor(float fontSize) => fontSize / Metrics.UnitsPerEm;

    /// <summary>Distance between two baselines at a font size, before any line spacing.</summary>
    public float LineHeight(float fontSize) => (Metrics.Ascender - Metrics.Descender + Metrics.LineGap) * ScaleFor(fontSize);

    public float Ascent(float fontSize) => Metrics.Ascender * ScaleFor(fontSize);

    public float Advance(int codepoint, float fontSize) => Metrics.Advance(codepoint) * ScaleFor(fontSize);

    /// <summary>The pixel height a rasterizer sizing by ascent to descent needs so that the em is <paramref name="emPixels"/> high.</summary>
    public float RasterHeightForEm(float emPixels) => emPixels * (Metrics.Ascender - Metrics.Descender) / Metrics.UnitsPerEm;

    public override string ToString() => Name;

    // Raylib's built-in font is a 10-pixel bitmap font, proportional but close to this.
    private static Font CreateBuiltIn()
    {
        var advances = new Dictionary<int, int>();
        for (int c = 32; c < 127; c++)
        {
            advances[c] = 6;
        }

        return new Font("built-in", null, new FontMetrics(10, 8, -2, 1, advances));
    }
}
