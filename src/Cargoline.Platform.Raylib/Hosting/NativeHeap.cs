using System;
using System.Runtime.InteropServices;

namespace Cargoline.Platform.Raylib.Hosting;

/// <summary>
/// The C library's heap, which the software GL's shader compiler, image decoding and mesh uploads borrow from
/// and give back in pieces: glibc only hands the top of its heap back to the system by itself, so freed pages
/// in the middle stay resident until they are trimmed.
/// </summary>
internal static partial class NativeHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Returns the heap's free pages to the system; does nothing where the C library cannot.</summary>
    public static void Trim()
    {
        if (unavailable)
        {
            return;
        }

        try
        {
            MallocTrim(0);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // Not glibc (musl, for one): its heap behaves otherwise and has nothing to call.
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint keep);
}
