using System;
using System.Collections.Generic;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RaylibFont = Raylib_cs.Font;

namespace Cargoline.Platform.Raylib.UI;

/// <summary>A font rasterized at one pixel height, its characters packed into the UI atlas (or raylib's own built-in font texture).</summary>
internal sealed class FontAtlas
{
    private const int FastRange = 0x250;

    private readonly int[] fastIndex = new int[FastRange];
    private readonly Dictionary<int, int> otherIndex = [];
    private readonly Rectangle[] recs;
    private readonly uint[] textures;
    private readonly float[] offsetX;
    private readonly float[] offsetY;
    private int questionMark = -1;

    private FontAtlas(int baseSize, int textureSize, int count)
    {
        BaseSize = baseSize;
        TextureSize = textureSize;
        recs = new Rectangle[count];
        textures = new uint[count];
        offsetX = new float[count];
        offsetY = new float[count];
        Array.Fill(fastIndex, -1);
    }

    /// <summary>The pixel height the glyphs were rasterized at (ascent to descent).</summary>
    public int BaseSize { get; }

    /// <summary>The width and height of the textures the glyphs lie in.</summary>
    public int TextureSize { get; }

    public int LastUsedFrame { get; set; }

    /// <summary>Rasterizes a TrueType font's characters at a pixel height into the atlas; null when the atlas is full.</summary>
    public static unsafe FontAtlas? Rasterize(byte[] data, int pixelHeight, int[] codepoints, UIAtlas atlas)
    {
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* codes = codepoints)
        {
            glyphs = LoadFontData(file, data.Length, pixelHeight, codes, codepoints.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            throw new InvalidOperationException($"The font could not be rasterized at {pixelHeight} px.");
        }

        var font = new FontAtlas(pixelHeight, UIAtlas.PageSize, codepoints.Length);
        try
        {
            byte[] rgba = [];
            for (int i = 0; i < codepoints.Length; i++)
            {
                GlyphInfo glyph = glyphs[i];
                Image image = glyph.Image;
                uint texture = 0;
                Rectangle rect = default;
                if (image.Width > 0 && image.Height > 0 && image.Data != null)
                {
                    if (!atlas.TryPack(image.Width, image.Height, out texture, out rect))
                    {
                        return null;
                    }

                    int pixels = image.Width * image.Height;
                    if (rgba.Length < pixels * 4)
                    {
                        rgba = new byte[pixels * 4];
                    }

                    // Coverage becomes the alpha of white, which the draw colour then tints.
                    byte* gray = (byte*)image.Data;
                    for (int p = 0; p < pixels; p++)
                    {
                        rgba[(p * 4) + 0] = 255;
                        rgba[(p * 4) + 1] = 255;
                        rgba[(p * 4) + 2] = 255;
                        rgba[(p * 4) + 3] = gray[p];
                    }

                    atlas.Upload(texture, rect, rgba.AsSpan(0, pixels * 4));
                }

                font.Set(i, glyph.Value, texture, rect, glyph.OffsetX, glyph.OffsetY);
            }
        }
        finally
        {
            UnloadFontData(glyphs, codepoints.Length);
        }

        font.questionMark = font.IndexOf('?');
        return font;
    }

    /// <summary>Raylib's built-in bitmap font, in its own texture.</summary>
    public static unsafe FontAtlas BuiltIn()
    {
        RaylibFont builtIn = GetFontDefault();
        SetTextureFilter(builtIn.Texture, TextureFilter.Point);
        var font = new FontAtlas(builtIn.BaseSize, builtIn.Texture.Width, builtIn.GlyphCount);
        for (int i = 0; i < builtIn.GlyphCount; i++)
        {
            GlyphInfo glyph = builtIn.Glyphs[i];
            font.Set(i, glyph.Value, builtIn.Texture.Id, builtIn.Recs[i], glyph.OffsetX, glyph.OffsetY);
        }

        font.questionMark = font.IndexOf('?');
        return font;
    }

    /// <summary>
    /// The glyph's texture, its pixels there and its offset from the pen (x) and from the line's top (y down);
    /// false when the font lacks it and has no question mark either.
    /// </summary>
    public bool TryGetGlyph(int codepoint, out uint texture, out Rectangle rec, out float x, out float y)
    {
        int index = IndexOf(codepoint);
        if (index < 0)
        {
            index = questionMark;
        }

        if (index < 0)
        {
            texture = 0;
            rec = default;
            x = 0f;
            y = 0f;
            return false;
        }

        texture = textures[index];
        rec = recs[index];
        x = offsetX[index];
        y = offsetY[index];
        return true;
    }

    private int IndexOf(int codepoint) => codepoint is >= 0 and < FastRange ? fastIndex[codepoint] : otherIndex.GetValueOrDefault(codepoint, -1);

    private void Set(int index, int codepoint, uint texture, Rectangle rect, float x, float y)
    {
        recs[index] = rect;
        textures[index] = texture;
        offsetX[index] = x;
        offsetY[index] = y;
        if (codepoint is >= 0 and < FastRange)
        {
            fastIndex[codepoint] = index;
        }
        else
        {
            otherIndex[codepoint] = index;
        }
    }
}
