using System;
using System.Runtime.InteropServices;

namespace Cargoline.Platform.Raylib.Hosting;

/// <summary>What the current OpenGL context runs on; asked once the window is open.</summary>
internal static partial class OpenGlInfo
{
    private const uint GlRenderer = 0x1F01;
    private const uint GlMultisample = 0x809D;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader"];

    /// <summary>
    /// True when the context draws on the CPU (Mesa's llvmpipe under a virtual X server), where multisampling
    /// costs more than the whole scene. Only Linux is asked; elsewhere the answer is false.
    /// </summary>
    public static bool IsSoftwareRenderer()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            string renderer = Marshal.PtrToStringUTF8(GetString(GlRenderer)) ?? string.Empty;
            foreach (string name in SoftwareRenderers)
            {
                if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase))
                {
                    return true;
                }
            }

            return false;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Stops the current context multisampling what it draws, on a window that was made with samples.</summary>
    public static void DisableMultisampling()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            Disable(GlMultisample);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without libGL there was no software renderer to find either.
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glDisable")]
    private static partial void Disable(uint capability);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr GetString(uint name);
}
