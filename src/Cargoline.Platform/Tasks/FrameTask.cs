using System;
using System.Threading;
using System.Threading.Tasks;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.Tasks;

/// <summary>Awaitables that resume on the frame loop of the running engine.</summary>
public static class FrameTask
{
    /// <summary>Resumes in the next frame.</summary>
    public static FrameAwaitable NextFrame() => Register(FrameWaiter.NextFrame());

    /// <summary>Resumes once the given seconds of game time (or of real time) have passed, counted from the next frame.</summary>
    public static FrameAwaitable Delay(float seconds, bool ignoreTimeScale = false, CancellationToken cancellation = default) =>
        Register(FrameWaiter.Delay(seconds, ignoreTimeScale, cancellation));

    /// <summary>Resumes in the first frame in which the condition holds; it is checked once per frame.</summary>
    public static FrameAwaitable WaitUntil(Func<bool> condition, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return Register(FrameWaiter.Until(condition, cancellation));
    }

    public static Task WhenAll(params Task[] tasks) => Task.WhenAll(tasks);

    public static Task<T[]> WhenAll<T>(params Task<T>[] tasks) => Task.WhenAll(tasks);

    /// <summary>Starts a sequence without awaiting it; an error that ends it goes to the error report (and so the log).</summary>
    public static void Forget(this Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (task.IsCompleted)
        {
            ReportFault(task);
            return;
        }

        task.ContinueWith(static t => ReportFault(t), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void ReportFault(Task task)
    {
        if (task.Exception is { } error)
        {
            ErrorReporter.Report(error.InnerExceptions.Count == 1 ? error.InnerExceptions[0] : error);
        }
    }

    private static FrameAwaitable Register(FrameWaiter waiter)
    {
        Engine.Require().Tasks.Add(waiter);
        return new FrameAwaitable(waiter);
    }
}
