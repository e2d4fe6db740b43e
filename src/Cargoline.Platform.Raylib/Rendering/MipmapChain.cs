using System;

namespace Cargoline.Platform.Raylib.Rendering;

/// <summary>
/// The mipmap levels of an RGBA image, each a 2×2 box filter of the one above (an odd last row or column joins the
/// texels next to it), down to 1×1. Made on the CPU because a software OpenGL builds its own mipmap generator the
/// first time an image of a new shape asks for one, a tenth of a second each in the first frames.
/// </summary>
internal static class MipmapChain
{
    private const int Channels = 4;

    /// <summary>How many levels a texture of this size has, itself included.</summary>
    public static int LevelCount(int width, int height)
    {
        CheckSize(width, height);
        return 1 + (int)Math.Log2(Math.Max(width, height));
    }

    /// <summary>The bytes of all the levels, one after another.</summary>
    public static int ByteCount(int width, int height)
    {
        int total = 0;
        for (int level = LevelCount(width, height); level > 0; level--)
        {
            total += width * height * Channels;
            (width, height) = Half(width, height);
        }

        return total;
    }

    /// <summary>Fills <paramref name="chain"/> with the image and then each smaller level.</summary>
    public static void Build(ReadOnlySpan<byte> image, int width, int height, Span<byte> chain)
    {
        int size = width * height * Channels;
        if (image.Length < size || chain.Length < ByteCount(width, height))
        {
            throw new ArgumentException($"A {width}×{height} image needs {size} bytes and its chain {ByteCount(width, height)}.");
        }

        image[..size].CopyTo(chain);
        int source = 0;
        for (int level = LevelCount(width, height) - 1; level > 0; level--)
        {
            (int halfWidth, int halfHeight) = Half(width, height);
            int target = source + (width * height * Channels);
            Shrink(chain.Slice(source, width * height * Channels), width, height, chain.Slice(target, halfWidth * halfHeight * Channels), halfWidth, halfHeight);
            source = target;
            (width, height) = (halfWidth, halfHeight);
        }
    }

    private static void Shrink(ReadOnlySpan<byte> from, int width, int height, Span<byte> to, int halfWidth, int halfHeight)
    {
        for (int y = 0; y < halfHeight; y++)
        {
            int top = Math.Min(y * 2, height - 1);
            int bottom = y == halfHeight - 1 ? height - 1 : (y * 2) + 1;
            for (int x = 0; x < halfWidth; x++)
            {
                int left = Math.Min(x * 2, width - 1);
                int right = x == halfWidth - 1 ? width - 1 : (x * 2) + 1;
                int count = (bottom - top + 1) * (right - left + 1);
                for (int c = 0; c < Channels; c++)
                {
                    int sum = 0;
                    for (int sy = top; sy <= bottom; sy++)
                    {
                        for (int sx = left; sx <= right; sx++)
                        {
                            sum += from[(((sy * width) + sx) * Channels) + c];
                        }
                    }

                    to[(((y * halfWidth) + x) * Channels) + c] = (byte)((sum + (count / 2)) / count);
                }
            }
        }
    }

    private static (int Width, int Height) Half(int width, int height) => (Math.Max(1, width / 2), Math.Max(1, height / 2));

    private static void CheckSize(int width, int height)
    {
        if (width < 1 || height < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A {width}×{height} image has no pixels.");
        }
    }
}
