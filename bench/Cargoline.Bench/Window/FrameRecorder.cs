using System;
using Cargoline.Platform.Core;
using Cargoline.Platform.Rendering;

namespace Cargoline.Bench.Window;

/// <summary>Records each frame's length and the renderer's draw calls.</summary>
internal sealed class FrameRecorder : Behaviour
{
    private float[] frameTimes = [];
    private long firstAllocation;

    public int Recorded { get; private set; }

    public int Warmup { get; set; } = 30;

    public int MaxDrawCalls { get; private set; }

    public int MaxUIDrawCalls { get; private set; }

    /// <summary>Managed bytes allocated on the main thread between the first and the last recorded frame.</summary>
    public long AllocatedBytes { get; private set; }

    public int Capacity
    {
        get => frameTimes.Length;
        set => frameTimes = new float[value];
    }

    public ReadOnlySpan<float> FrameTimes => frameTimes.AsSpan(0, Recorded);

    protected internal override void Update()
    {
        if (Time.FrameCount <= Warmup || Recorded >= frameTimes.Length)
        {
            return;
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        if (Recorded == 0)
        {
            firstAllocation = allocated;
        }

        AllocatedBytes = allocated - firstAllocation;
        frameTimes[Recorded++] = Time.UnscaledDeltaTime;
        if (RenderStats.DrawCalls > MaxDrawCalls)
        {
            MaxDrawCalls = RenderStats.DrawCalls;
        }

        if (RenderStats.UIDrawCalls > MaxUIDrawCalls)
        {
            MaxUIDrawCalls = RenderStats.UIDrawCalls;
        }
    }
}
