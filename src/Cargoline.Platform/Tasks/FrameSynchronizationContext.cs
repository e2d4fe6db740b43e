using System;
using System.Collections.Generic;
using System.Threading;

namespace Cargoline.Platform.Tasks;

/// <summary>
/// Sends every awaited continuation back to the frame loop, so async sequences resume on the main thread
/// during the task phase of a frame. Posts from other threads are queued under a lock.
/// </summary>
public sealed class FrameSynchronizationContext : SynchronizationContext
{
    private readonly Lock gate = new();
    private List<(SendOrPostCallback Callback, object? State)> queue = [];
    private List<(SendOrPostCallback Callback, object? State)> running = [];

    public int PendingCount
    {
        get
        {
            lock (gate)
            {
                return queue.Count;
            }
        }
    }

    public override void Post(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        lock (gate)
        {
            queue.Add((d, state));
        }
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        d(state);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted until now; what those callbacks post in turn runs too, in order.</summary>
    internal void Drain()
    {
        while (true)
        {
            lock (gate)
            {
                if (queue.Count == 0)
                {
                    return;
                }

                (queue, running) = (running, queue);
            }

            foreach ((SendOrPostCallback callback, object? state) in running)
            {
                try
                {
                    callback(state);
                }
                catch (Exception error)
                {
                    Core.ErrorReporter.Report(error);
                }
            }

            running.Clear();
        }
    }
}
