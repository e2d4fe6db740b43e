using System;
using System.Collections.Generic;
using Cargoline.Platform.Core;
using Cargoline.Platform.Raylib.Hosting;
using Cargoline.Platform.Rendering;

namespace Cargoline.Bench.Window;

/// <summary>Records each frame's length, where it went and the renderer's draw calls, and if asked what the camera saw.</summary>
internal sealed class FrameRecorder : Behaviour
{
    private float[] frameTimes = [];
    private WindowFramePhases[] phases = [];
    private long firstAllocation;
    private TimeSpan firstProcessCpu;
    private TimeSpan firstThreadCpu;
    private long viewAllocations;
    private readonly List<BareScene> views = [];

    public int Recorded { get; private set; }

    public int Warmup { get; set; } = 30;

    /// <summary>The window whose frame phases are recorded beside the frame times.</summary>
    public WindowHost? Host { get; set; }

    /// <summary>Keep a copy of each recorded frame's view, for the bare loop to draw the same frames.</summary>
    public bool CaptureViews { get; set; }

    /// <summary>What the main camera saw in each recorded frame, when <see cref="CaptureViews"/> is set.</summary>
    public IReadOnlyList<BareScene> Views => views;

    public int MaxDrawCalls { get; private set; }

    public int MaxUIDrawCalls { get; private set; }

    /// <summary>
    /// Managed bytes the frames allocated on the main thread between the first and the last recorded frame, not
    /// counting the captured views.
    /// </summary>
    public long AllocatedBytes { get; private set; }

    public int Capacity
    {
        get => frameTimes.Length;
        set
        {
            frameTimes = new float[value];
            phases = new WindowFramePhases[value];
        }
    }

    /// <summary>Processor time of the whole process (rasterizer and physics threads too) per recorded frame.</summary>
    public TimeSpan ProcessCpuPerFrame { get; private set; }

    /// <summary>Processor time of the frame loop's own thread per recorded frame.</summary>
    public TimeSpan ThreadCpuPerFrame { get; private set; }

    public ReadOnlySpan<float> FrameTimes => frameTimes.AsSpan(0, Recorded);

    /// <summary>The phases of each recorded frame; both this and the frame time are those of the frame before.</summary>
    public ReadOnlySpan<WindowFramePhases> Phases => phases.AsSpan(0, Recorded);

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

        AllocatedBytes = allocated - firstAllocation - viewAllocations;
        TimeSpan processCpu = CpuClock.Process;
        TimeSpan threadCpu = CpuClock.Thread;
        if (Recorded == 0)
        {
            firstProcessCpu = processCpu;
            firstThreadCpu = threadCpu;
        }
        else
        {
            ProcessCpuPerFrame = (processCpu - firstProcessCpu) / Recorded;
            ThreadCpuPerFrame = (threadCpu - firstThreadCpu) / Recorded;
        }

        phases[Recorded] = Host?.LastFrame ?? default;
        frameTimes[Recorded++] = Time.UnscaledDeltaTime;
        if (RenderStats.DrawCalls > MaxDrawCalls)
        {
            MaxDrawCalls = RenderStats.DrawCalls;
        }

        if (RenderStats.UIDrawCalls > MaxUIDrawCalls)
        {
            MaxUIDrawCalls = RenderStats.UIDrawCalls;
        }

        if (CaptureViews)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            if (BareScene.Capture() is BareScene view)
            {
                views.Add(view);
            }

            viewAllocations += GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }
}
