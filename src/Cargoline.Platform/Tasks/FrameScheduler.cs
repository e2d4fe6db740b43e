using System;
using System.Collections.Generic;
using System.Threading;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.Tasks;

/// <summary>
/// Resumes awaiting code on the frame loop: next-frame yields, delays in scaled or real time and
/// wait-until conditions checked once per frame, then every continuation posted to the frame context.
/// </summary>
public sealed class FrameScheduler
{
    private readonly FrameSynchronizationContext context = new();
    private readonly SynchronizationContext? previousContext;
    private List<FrameWaiter> waiting = [];
    private List<FrameWaiter> checking = [];

    internal FrameScheduler()
    {
        previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(context);
    }

    public FrameSynchronizationContext Context => context;

    public int WaiterCount => waiting.Count;

    internal void Add(FrameWaiter waiter) => waiting.Add(waiter);

    /// <summary>Checks each waiter registered before this frame once, then runs the posted continuations.</summary>
    internal void RunFrame()
    {
        (waiting, checking) = (checking, waiting);
        float scaled = Time.DeltaTime;
        float unscaled = Time.UnscaledDeltaTime;
        foreach (FrameWaiter waiter in checking)
        {
            bool ready;
            try
            {
                ready = waiter.Tick(scaled, unscaled);
            }
            catch (Exception error)
            {
                waiter.Fail(error);
                continue;
            }

            if (ready)
            {
                waiter.Resume();
            }
            else
            {
                waiting.Add(waiter);
            }
        }

        checking.Clear();
        context.Drain();
    }

    internal void Restore()
    {
        if (SynchronizationContext.Current == context)
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }
}
