using System;
using System.Globalization;
using System.IO;
using System.Net.Sockets;

namespace Cargoline.Platform.Raylib.Hosting;

/// <summary>
/// Whether a window can be opened before raylib tries: without a display its window library fails and the next
/// graphics call crashes the process. On Linux a display is an X server named by DISPLAY or a Wayland compositor
/// named by WAYLAND_DISPLAY that accepts a connection; other systems always have one.
/// </summary>
public static class DisplayProbe
{
    private const int X11TcpPortBase = 6000;
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(2);

    /// <summary>Null when a window can be opened; otherwise one line saying why not and how to run instead.</summary>
    public static string? FindProblem() =>
        OperatingSystem.IsLinux()
            ? FindProblem(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            : null;

    /// <summary>As <see cref="FindProblem()"/> for the given values of DISPLAY and WAYLAND_DISPLAY.</summary>
    public static string? FindProblem(string? x11, string? wayland)
    {
        if (string.IsNullOrEmpty(x11) && string.IsNullOrEmpty(wayland))
        {
            return Advice("there is no display (neither DISPLAY nor WAYLAND_DISPLAY is set)");
        }

        if (!string.IsNullOrEmpty(x11) && CanReachX11(x11))
        {
            return null;
        }

        if (!string.IsNullOrEmpty(wayland) && CanReachWayland(wayland))
        {
            return null;
        }

        string named = string.IsNullOrEmpty(x11) ? $"WAYLAND_DISPLAY={wayland}" : $"DISPLAY={x11}";
        return Advice($"the display {named} does not accept a connection");
    }

    private static string Advice(string problem) =>
        $"No window can be opened: {problem}. Run with --headless, or under a virtual X server (xvfb-run -a Cargoline ...).";

    // DISPLAY is "[host]:number[.screen]": no host (or "unix") is the local socket, a host name is TCP.
    private static bool CanReachX11(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0)
        {
            return false;
        }

        string host = display[..colon];
        string number = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int displayNumber))
        {
            return false;
        }

        if (host.StartsWith('/'))
        {
            return CanConnectUnix(host);
        }

        if (host.Length == 0 || host == "unix")
        {
            string socket = "/tmp/.X11-unix/X" + displayNumber.ToString(CultureInfo.InvariantCulture);
            return CanConnectUnix(socket) || CanConnectUnix("\0" + socket);
        }

        return CanConnectTcp(host, X11TcpPortBase + displayNumber);
    }

    private static bool CanReachWayland(string display)
    {
        if (Path.IsPathRooted(display))
        {
            return CanConnectUnix(display);
        }

        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime) && CanConnectUnix(Path.Combine(runtime, display));
    }

    // A leading NUL names a Linux abstract socket, where X servers also listen.
    private static bool CanConnectUnix(string path)
    {
        if (!path.StartsWith('\0') && !File.Exists(path))
        {
            return false;
        }

        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static bool CanConnectTcp(string host, int port)
    {
        try
        {
            using var client = new TcpClient();
            return client.ConnectAsync(host, port).Wait(ConnectTimeout) && client.Connected;
        }
        catch (Exception error) when (error is SocketException or AggregateException)
        {
            return false;
        }
    }
}
