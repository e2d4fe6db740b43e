/*
 * Hands out GPU textures for file paths, loading a file at its first request and answering later
 * ones from a dictionary. Failed loads are stored too, as the shared white texture, which is why a
 * problem is printed once per path. Construction and loading upload to the GPU, so raylib's window
 * must be open first; Dispose frees what was loaded here but not raylib's own white texture.
 */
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
        // Wraps a texture that raylib owns, so it must not be unloaded here.
        White = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Image disc = GenImageGradientRadial(64, 64, 0.15f, new Color(255, 255, 255, 255), new Color(255, 255, 255, 0));
        SoftDisc = LoadTextureFromImage(disc);
        UnloadImage(disc);
        SetTextureFilter(SoftDisc, TextureFilter.Bilinear);
    }

    /// <summary>Raylib's 1×1 white texture, for surfaces without one.</summary>
    public Texture2D White { get; }

    /// <summary>A round spot fading to transparent at its rim, for billboard particles.</summary>
    public Texture2D SoftDisc { get; }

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

        // A relative path counts from the program's folder, not from the working directory.
        string file = Path.IsPathRooted(path) ? path : Path.Combine(AppContext.BaseDirectory, path);
        if (File.Exists(file))
        {
            texture = MipmappedTexture.Load(file);
            if (texture.Id == 0)
            {
                Console.Error.WriteLine($"Texture '{path}' could not be read from '{file}'; drawing it white.");
                texture = White;
            }
        }
        else
        {
            Console.Error.WriteLine($"Texture '{path}' not found at '{file}'; drawing it white.");
            texture = White;
        }

        // Keyed by the path as given, so two spellings of one file's path make two entries.
        textures.Add(path, texture);
        return texture;
    }

    public void Dispose()
    {
        foreach (Texture2D texture in textures.Values)
        {
            // Entries for failed loads hold White, whose texture belongs to raylib.
            if (texture.Id != White.Id)
            {
                UnloadTexture(texture);
            }
        }

        textures.Clear();
        UnloadTexture(SoftDisc);
    }
}
