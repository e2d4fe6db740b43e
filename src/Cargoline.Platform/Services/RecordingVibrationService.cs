using System;
using System.Collections.Generic;

namespace Cargoline.Platform.Services;

/// <summary>
/// Keeps the pulses asked for, since a desktop has no vibrator: tests read the pulses, and a run's report
/// can say how much the player would have felt. The counts cover the whole session; only the latest pulses
/// are kept, so a long session neither grows nor allocates.
/// </summary>
public sealed class RecordingVibrationService : IVibrationService
{
    public const int KeptPulses = 256;

    private readonly long[] recent = new long[KeptPulses];

    /// <summary>The length of each kept pulse, in milliseconds, oldest first.</summary>
    public IReadOnlyList<long> Pulses
    {
        get
        {
            int kept = (int)Math.Min(PulseCount, KeptPulses);
            var pulses = new long[kept];
            for (int i = 0; i < kept; i++)
            {
                pulses[i] = recent[(PulseCount - kept + i) % KeptPulses];
            }

            return pulses;
        }
    }

    public int PulseCount { get; private set; }

    public long TotalMilliseconds { get; private set; }

    public void Vibrate(long milliseconds)
    {
        if (milliseconds <= 0)
        {
            return;
        }

        recent[PulseCount % KeptPulses] = milliseconds;
        PulseCount++;
        TotalMilliseconds += milliseconds;
    }

    public void Clear()
    {
        PulseCount = 0;
        TotalMilliseconds = 0;
    }
}
