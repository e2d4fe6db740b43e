/*
 * Moves pixels between managed RGBA arrays and Skia, for encoding, decoding and surface read-back.
 * All three methods describe the memory as 8-bit RGBA with unpremultiplied alpha and pin the array
 * while Skia holds its raw address. Input that does not decode raises ContentException, while a
 * failure of Skia's own work raises InvalidOperationException.
 */
using System;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Cargoline.ContentTool.Sprites;

/// <summary>PNG files of the sprites: encoded with fixed settings, so the same pixels always give the same bytes.</summary>
internal static class PngCodec
{
    /// <summary>
    /// Level 9 is zlib's strongest; changing the filters or the level changes the bytes of the
    /// files written.
    /// </summary>
    private static readonly SKPngEncoderOptions Options = new(SKPngEncoderFilterFlags.AllFilters, 9);

    public static byte[] Encode(RgbaImage image)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        GCHandle pin = GCHandle.Alloc(image.Pixels, GCHandleType.Pinned);
        try
        {
            // The pixmap only points at the pinned array. Being declared inside the try, it is
            // disposed before the finally block unpins the memory.
            using var pixmap = new SKPixmap(info, pin.AddrOfPinnedObject(), info.RowBytes);
            using SKData data = pixmap.Encode(Options) ?? throw new InvalidOperationException($"Skia could not encode a {image.Width}×{image.Height} PNG");
            // Copies the bytes out before the native data is disposed.
            return data.ToArray();
        }
        finally
        {
            pin.Free();
        }
    }

    /// <summary>The pixels of a PNG file; <paramref name="name"/> names it in the error when it is not one.</summary>
    public static RgbaImage Decode(byte[] png, string name)
    {
        using SKData data = SKData.CreateCopy(png);
        using SKCodec codec = SKCodec.Create(data) ?? throw new ContentException($"{name}: not a PNG file");
        // The size comes from the file but the pixel format is fixed, so Skia converts palette or
        // grey images to RGBA.
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        GCHandle pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            SKCodecResult result = codec.GetPixels(info, pin.AddrOfPinnedObject());
            // Only full success passes; a truncated file reports another result and throws instead
            // of giving a partly filled image.
            if (result != SKCodecResult.Success)
            {
                throw new ContentException($"{name}: the PNG does not decode ({result})");
            }
        }
        finally
        {
            pin.Free();
        }

        return new RgbaImage(info.Width, info.Height, pixels);
    }

    /// <summary>Reads back the pixels of a Skia surface as straight RGBA.</summary>
    public static RgbaImage ReadPixels(SKSurface surface, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        GCHandle pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            // Skia converts the surface's pixels to the layout in info, undoing premultiplied
            // alpha where the surface uses it.
            if (!surface.ReadPixels(info, pin.AddrOfPinnedObject(), info.RowBytes, 0, 0))
            {
                throw new InvalidOperationException($"Skia could not read back a {width}×{height} surface");
            }
        }
        finally
        {
            pin.Free();
        }

        return new RgbaImage(width, height, pixels);
    }
}
