using System;
using System.Collections.Generic;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RaylibFont = Raylib_cs.Font;

namespace Cargoline.Platform.Raylib.UI;

/// <summary>A font rasterized at one pixel height into a texture, with each character's place in it.</summary>
internal sealed class FontAtlas : IDisposable
{
    private const int FastRange = 0x250;

    private readonly int[] fastIndex = new int[FastRange];
    private readonly Dictionary<int, int> otherIndex = [];
    private readonly Rectangle[] recs;
    private readonly float[] offsetX;
    private readonly float[] offsetY;
    private readonly bool owned;
    private readonly int questionMark;
    private RaylibFont font;

    private unsafe FontAtlas(RaylibFont font, bool owned)
    {
        this.font = font;
        this.owned = owned;
        int count = font.GlyphCount;
        recs = new Rectangle[count];
        offsetX = new float[count];
        offsetY = new float[count];
        Array.Fill(fastIndex, -1);
        for (int i = 0; i < count; i++)
        {
            recs[i] = font.Recs[i];
            GlyphInfo glyph = font.Glyphs[i];
            offsetX[i] = glyph.OffsetX;
            offsetY[i] = glyph.OffsetY;
            if (glyph.Value is >= 0 and < FastRange)
            {
                fastIndex[glyph.Value] = i;
            }
            else
            {
                otherIndex[glyph.Value] = i;
            }
        }

        questionMark = fastIndex['?'];
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
    }

    /// <summary>The pixel height the glyphs were rasterized at (ascent to descent).</summary>
    public int BaseSize => font.BaseSize;

    public uint TextureId => font.Texture.Id;

    public int TextureWidth => font.Texture.Width;

    public int TextureHeight => font.Texture.Height;

    public int LastUsedFrame { get; set; }

    /// <summary>Rasterizes a TrueType font's Latin characters at a pixel height.</summary>
    public static FontAtlas Rasterize(byte[] data, int pixelHeight, int[] codepoints)
    {
        RaylibFont loaded = LoadFontFromMemory(".ttf", data, pixelHeight, codepoints, codepoints.Length);
        if (loaded.GlyphCount <= 0 || loaded.Texture.Id == 0)
        {
            throw new InvalidOperationException($"The font could not be rasterized at {pixelHeight} px.");
        }

        return new FontAtlas(loaded, owned: true);
    }

    public static FontAtlas BuiltIn() => new(GetFontDefault(), owned: false);

    /// <summary>The glyph's pixels in the texture and its offset from the pen (x) and from the line's top (y down); false when the font lacks it.</summary>
    public bool TryGetGlyph(int codepoint, out Rectangle rec, out float x, out float y)
    {
        int index = codepoint is >= 0 and < FastRange ? fastIndex[codepoint] : otherIndex.GetValueOrDefault(codepoint, -1);
        if (index < 0)
        {
            index = questionMark;
        }

        if (index < 0)
        {
            rec = default;
            x = 0f;
            y = 0f;
            return false;
        }

        rec = recs[index];
        x = offsetX[index];
        y = offsetY[index];
        return true;
    }

    public void Dispose()
    {
        if (owned && font.Texture.Id != 0)
        {
            UnloadFont(font);
        }

        font = default;
    }
}
