using System;
using System.Runtime.InteropServices;
using System.Threading;
using System.Threading.Tasks;

namespace Cargoline.Platform.Raylib.Hosting;

/// <summary>
/// Keeps one connection to the X server open for the rest of the process, from before the first window.
/// An X server without -noreset (a bare Xvfb, as under xvfb-run) resets whenever its last client leaves, and a
/// window opened during the reset fails to reach it; raylib then carries on into its graphics setup and the
/// process dies on a null OpenGL call. Closing a window (ours, or another process's on the same server) can
/// start such a reset, so the hold waits for the server to accept a client and then stays one, which keeps the
/// server from resetting while this process opens and closes windows.
/// </summary>
internal static partial class X11ConnectionHold
{
    private const int Attempts = 100;
    private const short PollError = 0x8;
    private const short PollHangUp = 0x10;
    private const short PollReadHangUp = 0x2000;
    private static readonly TimeSpan RetryDelay = TimeSpan.FromMilliseconds(100);

    // A connection made just as the last other client left is dropped by the reset that follows; it shows as
    // the server hanging up within moments.
    private static readonly TimeSpan SettleTime = TimeSpan.FromMilliseconds(50);

    private static readonly string[] RenderingExtensions = ["DRI2", "DRI3", "NV-GLX"];
    private static readonly Lock Gate = new();
    private static IntPtr display;
    private static Task? early;

    /// <summary>
    /// Starts making the connection on a worker thread, so that waiting for the X server overlaps the engine's own
    /// start; <see cref="Ensure"/> then waits for it.
    /// </summary>
    public static void EnsureSoon()
    {
        lock (Gate)
        {
            early ??= Task.Run(Connect);
        }
    }

    /// <summary>
    /// Makes sure the connection is held; does nothing off Linux, without DISPLAY, or without Xlib. Throws when the
    /// X server keeps refusing the connection, where raylib would crash the process.
    /// </summary>
    public static void Ensure()
    {
        Task? started;
        lock (Gate)
        {
            started = early;
        }

        if (started is null)
        {
            Connect();
        }
        else
        {
            started.GetAwaiter().GetResult();
        }
    }

    private static void Connect()
    {
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(name))
        {
            return;
        }

        lock (Gate)
        {
            if (display != IntPtr.Zero)
            {
                return;
            }

            try
            {
                display = Open(name);
            }
            catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
            {
                // No Xlib here: the window library has none either and reports that itself.
            }
        }
    }

    /// <summary>
    /// Which direct-rendering extensions the held server offers ("DRI2=1;DRI3=0;NV-GLX=0;"): a server on a graphics
    /// card offers one, a virtual one (Xvfb) none. Empty without a held connection.
    /// </summary>
    public static string DescribeRendering()
    {
        lock (Gate)
        {
            if (display == IntPtr.Zero)
            {
                return string.Empty;
            }

            var text = new System.Text.StringBuilder();
            foreach (string extension in RenderingExtensions)
            {
                bool present = XQueryExtension(display, extension, out _, out _, out _) != 0;
                text.Append(extension).Append(present ? "=1;" : "=0;");
            }

            return text.ToString();
        }
    }

    private static IntPtr Open(string name)
    {
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            if (attempt > 0)
            {
                Thread.Sleep(RetryDelay);
            }

            IntPtr connection = XOpenDisplay(name);
            if (connection == IntPtr.Zero)
            {
                continue;
            }

            Thread.Sleep(SettleTime);
            if (!HungUp(XConnectionNumber(connection)))
            {
                return connection;
            }

            // Xlib ends the process on a lost connection it touches, so a dropped one is left alone.
        }

        throw new InvalidOperationException($"No window can be opened: the X server on DISPLAY={name} refused {Attempts} connections in a row.");
    }

    private static bool HungUp(int descriptor)
    {
        var poll = new PollDescriptor { Descriptor = descriptor, Events = PollReadHangUp };
        return Poll(ref poll, 1, 0) > 0 && (poll.ReturnedEvents & (PollReadHangUp | PollHangUp | PollError)) != 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollDescriptor
    {
        public int Descriptor;
        public short Events;
        public short ReturnedEvents;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XConnectionNumber(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport("libc", EntryPoint = "poll")]
    private static partial int Poll(ref PollDescriptor descriptor, nuint count, int timeout);
}
