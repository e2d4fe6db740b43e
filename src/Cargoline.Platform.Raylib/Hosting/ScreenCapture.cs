using System;
using System.IO;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cargoline.Platform.Raylib.Hosting;

/// <summary>Saves what has been drawn so far this frame as a PNG, read back from the frame being drawn.</summary>
internal static class ScreenCapture
{
    /// <summary>Call inside the drawing pass, before the buffers swap; returns false with a message on failure.</summary>
    public static unsafe bool Save(string path)
    {
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        // Flush raylib's pending 2D batch so the read-back sees everything drawn this frame.
        Rlgl.DrawRenderBatchActive();
        Image image = LoadImageFromScreen();
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            Console.Error.WriteLine($"Screenshot '{full}' failed: the screen could not be read.");
            return false;
        }

        try
        {
            if (!ExportImage(image, full))
            {
                Console.Error.WriteLine($"Screenshot '{full}' failed: the PNG could not be written.");
                return false;
            }

            return true;
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
