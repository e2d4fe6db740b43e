using System;
using System.Collections.Generic;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cargoline.Platform.Raylib.UI;

/// <summary>
/// Big textures that the UI's glyphs and sliced sprites are packed into, row by row, so that a form's
/// panels, buttons and labels mostly share one texture and draw in few calls.
/// </summary>
internal sealed class UIAtlas : IDisposable
{
    public const int PageSize = 2048;
    private const int Padding = 2;
    private const int MaxPages = 4;

    private readonly List<Page> pages = [];

    public int PageCount => pages.Count;

    /// <summary>Finds room for an image of the size; false when every page is full.</summary>
    public bool TryPack(int width, int height, out uint textureId, out Rectangle rect)
    {
        textureId = 0;
        rect = default;
        if (width <= 0 || height <= 0 || width + (2 * Padding) > PageSize || height + (2 * Padding) > PageSize)
        {
            return false;
        }

        foreach (Page page in pages)
        {
            if (page.TryPlace(width, height, out rect))
            {
                textureId = page.Texture.Id;
                return true;
            }
        }

        if (pages.Count >= MaxPages)
        {
            return false;
        }

        var fresh = new Page();
        pages.Add(fresh);
        bool placed = fresh.TryPlace(width, height, out rect);
        textureId = fresh.Texture.Id;
        return placed;
    }

    /// <summary>Writes RGBA pixels (rows from the top) into a packed rectangle.</summary>
    public void Upload(uint textureId, Rectangle rect, ReadOnlySpan<byte> rgba)
    {
        foreach (Page page in pages)
        {
            if (page.Texture.Id == textureId)
            {
                UpdateTextureRec(page.Texture, rect, rgba);
                return;
            }
        }
    }

    public void Dispose()
    {
        foreach (Page page in pages)
        {
            UnloadTexture(page.Texture);
        }

        pages.Clear();
    }

    private sealed class Page
    {
        private int shelfX = Padding;
        private int shelfY = Padding;
        private int shelfHeight;

        public Page()
        {
            Image blank = GenImageColor(PageSize, PageSize, new Color(255, 255, 255, 0));
            Texture = LoadTextureFromImage(blank);
            UnloadImage(blank);
            SetTextureFilter(Texture, TextureFilter.Bilinear);
            SetTextureWrap(Texture, TextureWrap.Clamp);
        }

        public Texture2D Texture { get; }

        public bool TryPlace(int width, int height, out Rectangle rect)
        {
            if (shelfX + width + Padding > PageSize)
            {
                shelfX = Padding;
                shelfY += shelfHeight + Padding;
                shelfHeight = 0;
            }

            if (shelfY + height + Padding > PageSize)
            {
                rect = default;
                return false;
            }

            rect = new Rectangle(shelfX, shelfY, width, height);
            shelfX += width + Padding;
            shelfHeight = Math.Max(shelfHeight, height);
            return true;
        }
    }
}
