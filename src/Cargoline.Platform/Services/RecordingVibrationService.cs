using System.Collections.Generic;

namespace Cargoline.Platform.Services;

/// <summary>
/// Keeps every pulse asked for, since a desktop has no vibrator: tests read the pulses, and a run's report
/// can say how much the player would have felt.
/// </summary>
public sealed class RecordingVibrationService : IVibrationService
{
    private readonly List<long> pulses = [];

    /// <summary>The length of each pulse, in milliseconds, oldest first.</summary>
    public IReadOnlyList<long> Pulses => pulses;

    public int PulseCount => pulses.Count;

    public long TotalMilliseconds { get; private set; }

    public void Vibrate(long milliseconds)
    {
        if (milliseconds <= 0)
        {
            return;
        }

        pulses.Add(milliseconds);
        TotalMilliseconds += milliseconds;
    }

    public void Clear()
    {
        pulses.Clear();
        TotalMilliseconds = 0;
    }
}
