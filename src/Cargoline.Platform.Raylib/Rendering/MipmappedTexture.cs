using System;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cargoline.Platform.Raylib.Rendering;

/// <summary>Loads an image file into a GPU texture with its mipmap levels made on the CPU (<see cref="MipmapChain"/>).</summary>
internal static class MipmappedTexture
{
    /// <summary>The texture, trilinear; one with id 0 when the file cannot be read as an image.</summary>
    public static unsafe Texture2D Load(string file)
    {
        Image image = LoadImage(file);
        if (image.Data == null)
        {
            return default;
        }

        try
        {
            ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            int bytes = MipmapChain.ByteCount(image.Width, image.Height);
            void* chain = MemAlloc((uint)bytes);
            try
            {
                MipmapChain.Build(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height, new Span<byte>(chain, bytes));
                var levels = new Image
                {
                    Data = chain,
                    Width = image.Width,
                    Height = image.Height,
                    Mipmaps = MipmapChain.LevelCount(image.Width, image.Height),
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                Texture2D texture = LoadTextureFromImage(levels);
                if (texture.Id != 0)
                {
                    SetTextureFilter(texture, TextureFilter.Trilinear);
                }

                return texture;
            }
            finally
            {
                MemFree(chain);
            }
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
