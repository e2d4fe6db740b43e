using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Cargoline.Platform.AppFramework;
using Raylib_cs;

namespace Cargoline.Platform.Raylib;

/// <summary>
/// Sends raylib's own messages (window, graphics, sound device) to the game's log file instead of the console,
/// warnings and errors only: the game reports what matters to a player in its own words.
/// </summary>
public static unsafe class RaylibTraceLog
{
    private const int MessageBufferSize = 1024;

    private static bool installed;

    /// <summary>Takes over raylib's trace log; call before the first raylib call that may report anything.</summary>
    public static void Install()
    {
        if (installed)
        {
            return;
        }

        installed = true;
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        FrameworkLog.WriteFileOnly(LevelOf(level), "raylib: " + Format(format, args));
    }

    private static FrameworkLogLevel LevelOf(int level) => (TraceLogLevel)level switch
    {
        TraceLogLevel.Warning => FrameworkLogLevel.Warning,
        TraceLogLevel.Error or TraceLogLevel.Fatal => FrameworkLogLevel.Error,
        TraceLogLevel.Info => FrameworkLogLevel.Info,
        _ => FrameworkLogLevel.Debug,
    };

    // The message comes as a printf format and its argument list; the C library puts them together.
    private static string Format(sbyte* format, sbyte* args)
    {
        byte* buffer = stackalloc byte[MessageBufferSize];
        try
        {
            int length = OperatingSystem.IsWindows()
                ? WindowsFormat(buffer, MessageBufferSize, format, args)
                : UnixFormat(buffer, MessageBufferSize, format, args);
            if (length >= 0)
            {
                return Encoding.UTF8.GetString(buffer, Math.Min(length, MessageBufferSize - 1));
            }
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library to format with: the bare format still says what happened.
        }

        return Marshal.PtrToStringUTF8((nint)format) ?? string.Empty;
    }

    [DllImport("libc", EntryPoint = "vsnprintf", CallingConvention = CallingConvention.Cdecl)]
    private static extern int UnixFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);

    [DllImport("msvcrt", EntryPoint = "vsnprintf", CallingConvention = CallingConvention.Cdecl)]
    private static extern int WindowsFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
