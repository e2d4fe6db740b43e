using System;

namespace Cargoline.Platform.Core;

/// <summary>
/// Where errors go that no caller can catch: a behaviour callback, a coroutine step, an awaited sequence
/// nobody awaits. The framework log listens; without a listener they go to standard error.
/// </summary>
public static class ErrorReporter
{
    public static event Action<Exception>? Reported;

    public static void Report(Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        Action<Exception>? handler = Reported;
        if (handler is null)
        {
            Console.Error.WriteLine(error);
            return;
        }

        handler(error);
    }

    internal static void Reset() => Reported = null;
}
