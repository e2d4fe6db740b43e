/*
 * Lets a FrameWaiter be awaited: the struct is its own awaiter, await stores the continuation in
 * the shared waiter, and the waiter's Resume later runs it.
 */
using System;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Cargoline.Platform.Tasks;

/// <summary>An await that resumes on the frame loop; see <see cref="FrameTask"/>.</summary>
public readonly struct FrameAwaitable : ICriticalNotifyCompletion
{
    private readonly FrameWaiter waiter;

    internal FrameAwaitable(FrameWaiter waiter)
    {
        this.waiter = waiter;
    }

    public bool IsCompleted => waiter.IsDone;

    public FrameAwaitable GetAwaiter() => this;

    public void GetResult()
    {
        if (waiter.Error is not null)
        {
            // Rethrows cancellation or a throwing condition inside the awaiting method, keeping
            // the stack trace already recorded.
            ExceptionDispatchInfo.Capture(waiter.Error).Throw();
        }
    }

    public void OnCompleted(Action continuation) => waiter.SetContinuation(continuation);

    public void UnsafeOnCompleted(Action continuation) => waiter.SetContinuation(continuation);
}
