using System;
using System.Runtime.InteropServices;

namespace Cargoline.Platform.Raylib.Hosting;

/// <summary>
/// Hands the commands queued so far to the renderer without waiting for them, so that it rasterizes while the
/// frame loop goes on (a software rasterizer otherwise starts only when the frame is presented).
/// </summary>
internal static partial class OpenGlFlush
{
    private static bool unavailable;

    public static void Submit()
    {
        if (unavailable)
        {
            return;
        }

        try
        {
            if (OperatingSystem.IsWindows())
            {
                FlushWindows();
            }
            else if (OperatingSystem.IsMacOS())
            {
                FlushMac();
            }
            else
            {
                FlushLinux();
            }
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Presenting flushes anyway; the frame is only not overlapped.
            unavailable = true;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void FlushLinux();

    [LibraryImport("opengl32.dll", EntryPoint = "glFlush")]
    private static partial void FlushWindows();

    [LibraryImport("/System/Library/Frameworks/OpenGL.framework/OpenGL", EntryPoint = "glFlush")]
    private static partial void FlushMac();
}
