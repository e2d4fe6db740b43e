/*
 * Holds the state of one frame-loop await, shared by the scheduler and the awaiter. The scheduler
 * calls Tick once per frame until it returns true, then Resume; if Tick throws, it calls Fail,
 * which stores the error and resumes too.
 */
using System;
using System.Threading;

namespace Cargoline.Platform.Tasks;

/// <summary>One suspended await: the condition it waits for and the continuation to run once it holds.</summary>
internal sealed class FrameWaiter
{
    private Action? continuation;
    private Func<bool>? condition;
    private float remaining;
    private bool realTime;
    private CancellationToken cancellation;

    public bool IsDone { get; private set; }

    public Exception? Error { get; private set; }

    public static FrameWaiter NextFrame() => new() { remaining = 0f };

    public static FrameWaiter Delay(float seconds, bool realTime, CancellationToken cancellation) =>
        new() { remaining = seconds, realTime = realTime, cancellation = cancellation };

    public static FrameWaiter Until(Func<bool> condition, CancellationToken cancellation) =>
        new() { condition = condition, cancellation = cancellation };

    public void SetContinuation(Action next) => continuation = next;

    /// <summary>Advances the wait by one frame; true when it is over (or cancelled).</summary>
    public bool Tick(float scaledDelta, float unscaledDelta)
    {
        // Checked before the condition and the countdown, so cancellation wins even in a frame
        // where the wait would have ended.
        if (cancellation.IsCancellationRequested)
        {
            Error = new OperationCanceledException(cancellation);
            return true;
        }

        if (condition is not null)
        {
            return condition();
        }

        if (remaining <= 0f)
        {
            return true;
        }

        // With 0.5 seconds left and deltas of 0.2, this leaves 0.3, 0.1, then -0.1, so the third
        // tick ends the wait.
        remaining -= realTime ? unscaledDelta : scaledDelta;
        return remaining <= 0f;
    }

    public void Fail(Exception error)
    {
        Error = error;
        Resume();
    }

    public void Resume()
    {
        IsDone = true;
        Action? next = continuation;
        // Cleared before the call so that a repeated Resume cannot run it twice.
        continuation = null;
        next?.Invoke();
    }
}
