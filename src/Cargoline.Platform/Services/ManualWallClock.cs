using System;

namespace Cargoline.Platform.Services;

/// <summary>A clock that shows what it is told: for tests and for replaying a session at a fixed date.</summary>
public sealed class ManualWallClock(DateTime utcNow) : IWallClock
{
    private DateTime utcNow = ToUtc(utcNow);

    public DateTime UtcNow
    {
        get => utcNow;
        set => utcNow = ToUtc(value);
    }

    /// <summary>Moves the clock by the given seconds; a negative value sets it back, as a player changing the date can.</summary>
    public void Advance(double seconds) => utcNow = utcNow.AddSeconds(seconds);

    private static DateTime ToUtc(DateTime time) => time.Kind == DateTimeKind.Unspecified ? DateTime.SpecifyKind(time, DateTimeKind.Utc) : time.ToUniversalTime();
}
