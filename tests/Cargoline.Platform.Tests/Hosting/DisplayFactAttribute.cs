using System;

namespace Cargoline.Platform.Tests.Hosting;

/// <summary>A fact that needs a display to open a window; it is skipped on a Linux machine without one.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "No DISPLAY: run under xvfb-run to open the window.";
        }
    }
}
