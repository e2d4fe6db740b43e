using System;
using Cargoline.Platform.Raylib.Rendering;

namespace Cargoline.Bench.Window;

/// <summary>Draws an overlay and counts the managed bytes its drawing allocates, once the recorder has started.</summary>
internal sealed class MeasuredOverlay(IOverlayRenderer inner, FrameRecorder recorder) : IOverlayRenderer
{
    public int Order => inner.Order;

    public long AllocatedBytes { get; private set; }

    public bool Render(in OverlayFrame frame)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool drew = inner.Render(frame);
        if (recorder.Recorded > 0)
        {
            AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        return drew;
    }
}
