using System;
using System.Collections.Generic;
using System.IO;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cargoline.Platform.Raylib.Rendering;

/// <summary>Textures by file path, loaded once with mipmaps; a missing file is reported once and drawn white.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);

    public TextureCache()
    {
        White = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Image disc = GenImageGradientRadial(64, 64, 0.15f, new Color(255, 255, 255, 255), new Color(255, 255, 255, 0));
        SoftDisc = LoadTextureFromImage(disc);
        UnloadImage(disc);
        SetTextureFilter(SoftDisc, TextureFilter.Bilinear);
        SoftPatch = LoadSoftPatch(64);
    }

    /// <summary>Raylib's 1×1 white texture, for surfaces without one.</summary>
    public Texture2D White { get; }

    /// <summary>A round spot fading to transparent at its rim, for billboard particles.</summary>
    public Texture2D SoftDisc { get; }

    /// <summary>A rounded square, darkest in the middle and half dark at three quarters of the way out, for blob shadows.</summary>
    public Texture2D SoftPatch { get; }

    public Texture2D Get(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return White;
        }

        if (textures.TryGetValue(path, out Texture2D texture))
        {
            return texture;
        }

        string file = Path.IsPathRooted(path) ? path : Path.Combine(AppContext.BaseDirectory, path);
        if (File.Exists(file))
        {
            texture = LoadTexture(file);
            GenTextureMipmaps(ref texture);
            SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        else
        {
            Console.Error.WriteLine($"Texture '{path}' not found at '{file}'; drawing it white.");
            texture = White;
        }

        textures.Add(path, texture);
        return texture;
    }

    public void Dispose()
    {
        foreach (Texture2D texture in textures.Values)
        {
            if (texture.Id != White.Id)
            {
                UnloadTexture(texture);
            }
        }

        textures.Clear();
        UnloadTexture(SoftDisc);
        UnloadTexture(SoftPatch);
    }

    private static Texture2D LoadSoftPatch(int size)
    {
        Image image = GenImageColor(size, size, new Color(255, 255, 255, 0));
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // A superellipse: square in the middle, round at the corners, like a vehicle's footprint seen from above.
                float u = MathF.Abs((((x + 0.5f) / size) * 2f) - 1f);
                float v = MathF.Abs((((y + 0.5f) / size) * 2f) - 1f);
                float q = MathF.Pow(MathF.Pow(u, 4f) + MathF.Pow(v, 4f), 0.25f);
                float t = Math.Clamp((q - 0.5f) / 0.5f, 0f, 1f);
                float alpha = 1f - (t * t * (3f - (2f * t)));
                ImageDrawPixel(ref image, x, y, new Color(255, 255, 255, (int)MathF.Round(alpha * 255f)));
            }
        }

        Texture2D texture = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
