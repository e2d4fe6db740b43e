using System.Collections.Generic;
using System.Diagnostics;
using Cargoline.Platform.Raylib.Rendering;

namespace Cargoline.Bench.Window;

/// <summary>Times each frame's drawing of an overlay (the submission of its draws, with the batch it flushes).</summary>
internal sealed class TimedOverlay(IOverlayRenderer inner) : IOverlayRenderer
{
    private readonly List<double> times = new(4096);

    public int Order => inner.Order;

    /// <summary>Milliseconds per frame, in frame order.</summary>
    public IReadOnlyList<double> Times => times;

    public bool Render(in OverlayFrame frame)
    {
        long start = Stopwatch.GetTimestamp();
        bool drew = inner.Render(frame);
        times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        return drew;
    }
}
