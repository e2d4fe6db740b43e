using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Cargoline.Platform.Raylib.Hosting;

/// <summary>
/// Finds out, before the real window is made, whether OpenGL runs on the CPU: multisampling is fixed when
/// a window is created, and raylib's window flags can only be added to, so the probe is a hidden window
/// whose flag the real window then clears.
/// </summary>
internal static class SoftwareRendererProbe
{
    public static bool Detect()
    {
        if (!System.OperatingSystem.IsLinux())
        {
            return false;
        }

        SetConfigFlags(ConfigFlags.HiddenWindow);
        InitWindow(1, 1, string.Empty);
        if (!IsWindowReady())
        {
            return false;
        }

        bool software = OpenGlInfo.IsSoftwareRenderer();
        CloseWindow();
        return software;
    }
}
