using System;
using System.ComponentModel;
using System.Diagnostics;
using Cargoline.Platform.AppFramework;

namespace Cargoline.Platform.Services;

/// <summary>
/// Opens an https address with the operating system's default handler: xdg-open on Linux, open on macOS,
/// the shell on Windows. The address goes to the handler as one argument, never through a command line.
/// </summary>
public sealed class DesktopStoreLinkService : IStoreLinkService
{
    public bool Open(string address)
    {
        if (!StoreLink.TryParseHttps(address, out Uri uri))
        {
            FrameworkLog.Warning($"Refused to open '{address}': only absolute https addresses are opened.");
            return false;
        }

        try
        {
            using Process? process = Process.Start(StartInfo(uri.AbsoluteUri));
            return process is not null;
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            FrameworkLog.Warning($"Could not open {uri.AbsoluteUri}: {error.Message}");
            return false;
        }
    }

    /// <summary>How the address is handed to the system's handler here.</summary>
    public static ProcessStartInfo StartInfo(string absoluteUri)
    {
        if (OperatingSystem.IsWindows())
        {
            // The shell opens an https address with the default browser; nothing is parsed as a command.
            return new ProcessStartInfo(absoluteUri) { UseShellExecute = true };
        }

        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(absoluteUri);
        return info;
    }
}
