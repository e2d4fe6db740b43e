using System;

namespace Cargoline.Platform.Services;

/// <summary>
/// The wall clock the game reads for saved and compared times (offline time, unlock intervals, analytics).
/// The operating system's clock until a test or a tool installs another.
/// </summary>
public static class WallClock
{
    private static IWallClock service = new SystemWallClock();

    public static IWallClock Service
    {
        get => service;
        set => service = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static DateTime UtcNow => service.UtcNow;

    /// <summary>Installs <paramref name="clock"/> until the returned scope is disposed, then puts the previous clock back.</summary>
    public static IDisposable Use(IWallClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        IWallClock previous = service;
        service = clock;
        return new Restore(previous);
    }

    private sealed class Restore(IWallClock previous) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            if (!disposed)
            {
                disposed = true;
                service = previous;
            }
        }
    }
}
