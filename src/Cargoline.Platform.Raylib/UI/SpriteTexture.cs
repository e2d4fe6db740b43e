/*
 * Loads a UI texture and records which GPU texture holds it and where, so that Map can turn the
 * sprite's own coordinates into that texture's. Load tries the shared atlas for small images
 * without mipmaps and falls back to a separate texture, also when the pages are full. Instances
 * that lie on a page or use raylib's white texture own nothing, so Unload leaves those alone; the
 * pages are freed by the UIAtlas.
 */
using System;
using System.Numerics;
using Cargoline.Platform.Raylib.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture = Cargoline.Platform.UI.Texture;

namespace Cargoline.Platform.Raylib.UI;

/// <summary>Where a sprite's texture lies on the GPU: packed into the UI atlas, or a texture of its own when it needs mipmaps or is large.</summary>
internal sealed class SpriteTexture
{
    private const int LargestPacked = 1024;

    private static SpriteTexture? white;
    /// <summary>
    /// Set when this instance has a texture to free; null for a place in the atlas and for White.
    /// </summary>
    private readonly Texture2D? own;

    private SpriteTexture(uint id, Rectangle rect, int textureWidth, int textureHeight, Texture2D? own)
    {
        Id = id;
        Rect = rect;
        TextureWidth = textureWidth;
        TextureHeight = textureHeight;
        this.own = own;
    }

    /// <summary>Raylib's 1×1 white texture, for images without a sprite.</summary>
    public static SpriteTexture White => white ??= new SpriteTexture(Rlgl.GetTextureIdDefault(), new Rectangle(0, 0, 1, 1), 1, 1, null);

    public uint Id { get; }

    /// <summary>The sprite's pixels in its GPU texture.</summary>
    public Rectangle Rect { get; }

    /// <summary>
    /// Map divides by this: a sprite at X 512, 256 wide, on a 2048 page puts u 0.5 at (512 + 128) /
    /// 2048 = 0.3125.
    /// </summary>
    public int TextureWidth { get; }

    public int TextureHeight { get; }

    /// <summary>
    /// White has no texture of its own either, so its id tells it apart; it stays valid when the
    /// atlas is thrown away.
    /// </summary>
    public bool InAtlas => own is null && Id != Rlgl.GetTextureIdDefault();

    public static unsafe SpriteTexture Load(EngineTexture texture, UIAtlas atlas)
    {
        if (!texture.Mipmaps && texture.Width <= LargestPacked && texture.Height <= LargestPacked)
        {
            Image image = LoadImage(texture.FilePath);
            if (image.Data == null)
            {
                return Missing(texture);
            }

            try
            {
                // Upload is given four bytes a pixel, so the span below fits only after this
                // conversion: 100×50 pixels make 20,000 bytes.
                ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                if (atlas.TryPack(image.Width, image.Height, out uint page, out Rectangle rect))
                {
                    atlas.Upload(page, rect, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4));
                    return new SpriteTexture(page, rect, UIAtlas.PageSize, UIAtlas.PageSize, null);
                }
            }
            finally
            {
                UnloadImage(image);
            }
        }

        Texture2D loaded = texture.Mipmaps ? MipmappedTexture.Load(texture.FilePath) : LoadTexture(texture.FilePath);
        if (loaded.Id == 0)
        {
            return Missing(texture);
        }

        SetTextureFilter(loaded, texture.Mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        // Clamping keeps filtering at the border from blending in the opposite edge.
        SetTextureWrap(loaded, TextureWrap.Clamp);
        return new SpriteTexture(loaded.Id, new Rectangle(0, 0, loaded.Width, loaded.Height), loaded.Width, loaded.Height, loaded);
    }

    /// <summary>A texture coordinate of the sprite's own texture (0..1, y up) in its GPU texture (rows down).</summary>
    public Vector2 Map(Vector2 uv) =>
        new((Rect.X + (uv.X * Rect.Width)) / TextureWidth, (Rect.Y + ((1f - uv.Y) * Rect.Height)) / TextureHeight);

    public void Unload()
    {
        if (own is { } texture)
        {
            UnloadTexture(texture);
        }
    }

    private static SpriteTexture Missing(EngineTexture texture)
    {
        Console.Error.WriteLine($"UI texture '{texture.FilePath}' could not be loaded; drawing it white.");
        // The caller gets a usable instance to store, so the file is not tried again at the next
        // draw.
        return White;
    }
}
