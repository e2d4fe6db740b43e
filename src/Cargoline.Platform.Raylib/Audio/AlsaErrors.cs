using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cargoline.Platform.Raylib.Audio;

/// <summary>
/// Keeps the ALSA sound library's error printing off the console. On a machine without a sound card it prints
/// dozens of lines while the sound device is looked for; the game says once, in its log, that it plays silently.
/// </summary>
internal static unsafe class AlsaErrors
{
    private const string LibraryName = "libasound.so.2";

    /// <summary>Installs a handler that drops ALSA's messages; nothing where ALSA is not installed.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(LibraryName, out nint library))
        {
            return;
        }

        // The library stays loaded: the sound device opens it again by the same name and shares the handler.
        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint export))
        {
            var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)export;
            setHandler(&Drop);
        }
    }

    // ALSA's handler is variadic; the fixed arguments are all it needs to be called safely.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
