using System;

namespace Cargoline.ContentTool.Sprites;

/// <summary>Straight (not premultiplied) 8-bit RGBA pixels, rows top to bottom: what a PNG holds.</summary>
internal sealed class RgbaImage
{
    public RgbaImage(int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"{width}×{height} RGBA needs {width * height * 4} bytes, not {pixels.Length}", nameof(pixels));
        }

        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>The largest difference of one channel of one pixel between two images of the same size, or null when the sizes differ.</summary>
    public int? MaxDifference(RgbaImage other)
    {
        if (other.Width != Width || other.Height != Height)
        {
            return null;
        }

        int max = 0;
        for (int i = 0; i < Pixels.Length; i++)
        {
            max = Math.Max(max, Math.Abs(Pixels[i] - other.Pixels[i]));
        }

        return max;
    }
}
