using System;

namespace Cargoline.Tests.Shared;

/// <summary>Checks that frames allocate nothing on the test's thread, naming the first frame that did.</summary>
internal static class FrameAllocations
{
    /// <summary>Runs <paramref name="frames"/> frames and fails with the first that allocated and its bytes.</summary>
    public static void AssertNone(int frames, Action<int> runFrame)
    {
        // The counter includes the unused rest of the thread's allocation block once a background collection
        // retires it (up to 8 KB the thread never allocated). A collection now leaves the thread without a block,
        // so only a real allocation in a frame can move the counter.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        int first = -1;
        long firstBytes = 0;
        long total = 0;
        int allocating = 0;
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            runFrame(i);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes != 0)
            {
                if (first < 0)
                {
                    first = i;
                    firstBytes = bytes;
                }

                total += bytes;
                allocating++;
            }
        }

        if (first >= 0)
        {
            Assert.Fail($"Frame {first} of {frames} allocated {firstBytes} bytes; {allocating} frames allocated {total} bytes in all.");
        }
    }
}
