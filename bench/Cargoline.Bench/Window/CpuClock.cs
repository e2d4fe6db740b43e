using System;
using System.Runtime.InteropServices;

namespace Cargoline.Bench.Window;

/// <summary>
/// Processor time used so far, by the whole process or by the calling thread. On a shared machine the wall clock
/// counts the other programs too; the processor time a frame costs does not.
/// </summary>
internal static partial class CpuClock
{
    private const int WholeProcess = 0;
    private const int CallingThread = 1;

    public static TimeSpan Process => Read(WholeProcess);

    public static TimeSpan Thread => Read(CallingThread);

    private static TimeSpan Read(int who)
    {
        if (!OperatingSystem.IsLinux() || GetResourceUsage(who, out ResourceUsage usage) != 0)
        {
            return TimeSpan.Zero;
        }

        return TimeSpan.FromMicroseconds(((usage.UserSeconds + usage.SystemSeconds) * 1_000_000d) + usage.UserMicroseconds + usage.SystemMicroseconds);
    }

    [LibraryImport("libc", EntryPoint = "getrusage")]
    private static partial int GetResourceUsage(int who, out ResourceUsage usage);

    // The leading fields of struct rusage on 64-bit Linux; the rest is room for the counters after them.
    [StructLayout(LayoutKind.Sequential)]
    private struct ResourceUsage
    {
        public long UserSeconds;
        public long UserMicroseconds;
        public long SystemSeconds;
        public long SystemMicroseconds;
        private unsafe fixed long counters[14];
    }
}
