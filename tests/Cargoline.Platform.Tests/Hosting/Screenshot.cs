/*
 * Loads an image file through raylib and copies it into a managed array, so that window tests can
 * go on checking pixels after the native image is released.
 */
using System.IO;
using static Raylib_cs.Raylib;
using Pixel = Raylib_cs.Color;
using RaylibImage = Raylib_cs.Image;

namespace Cargoline.Platform.Tests.Hosting;

/// <summary>Reads a window test's screenshot back as pixels, row by row from the top.</summary>
internal static class Screenshot
{
    public static Pixel[] ReadPixels(string path, out int width, out int height)
    {
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        RaylibImage image = LoadImage(path);
        try
        {
            width = image.Width;
            height = image.Height;
            var pixels = new Pixel[width * height];
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    // Rows lie end to end: in an image 1000 wide, pixel (5, 250) is at index 250 *
                    // 1000 + 5 = 250005.
                    pixels[(y * width) + x] = GetImageColor(image, x, y);
                }
            }

            return pixels;
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
