using System;
using System.Threading;
using JitterThreadPool = Jitter2.Parallelization.ThreadPool;

namespace Cargoline.Platform.Physics.Jitter;

/// <summary>
/// Sizes Jitter2's process-wide worker pool, which by default takes nine in ten processors. Waking the pool at the
/// start of a step costs the stepping thread 15–20 µs a thread, and past half the processors a train's step gains
/// less than that (level 12, 10 container cars, 15 processors: 13 threads took 0.21–0.29 ms to wake of a 0.89–1.26 ms
/// step, 3 threads 0.03–0.06 ms); the other half is left to the software rasterizer's threads.
/// </summary>
internal static class JitterWorkers
{
    private static readonly Lock Sizing = new();
    private static bool sized;

    /// <summary>Threads a multithreaded step runs on, the stepping one included.</summary>
    public static int Count { get; } = Math.Clamp(Environment.ProcessorCount / 2, 2, 8);

    /// <summary>Sizes the pool once per process, before the first multithreaded step.</summary>
    public static void Size()
    {
        lock (Sizing)
        {
            if (sized)
            {
                return;
            }

            sized = true;
            JitterThreadPool.Instance.ChangeThreadCount(Count);
        }
    }
}
