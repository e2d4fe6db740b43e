using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;

namespace Cargoline.Platform.Hosting;

/// <summary>
/// The frame times a headless run feeds the engine: one fixed time, the same with a seeded random variation,
/// or a repeating sequence (such as the pattern a window produced). The time of a frame depends only on its
/// index, so one instance can drive any number of runs, in parallel too, and each repeats exactly.
/// </summary>
public sealed class FrameTimes
{
    public const float DefaultFrameTime = 1f / 60f;

    private readonly float frameTime;
    private readonly float jitter;
    private readonly ulong seed;
    private readonly float[]? sequence;

    private FrameTimes(float frameTime, float jitter, int seed, float[]? sequence)
    {
        this.frameTime = frameTime;
        this.jitter = jitter;
        this.seed = unchecked((ulong)seed);
        this.sequence = sequence;
        Mean = sequence is null ? frameTime : sequence.Average();
    }

    /// <summary>Every frame 1/60 s long.</summary>
    public static FrameTimes Default { get; } = new(DefaultFrameTime, 0f, 0, null);

    /// <summary>The mean frame time: the fixed time, or the average of the sequence.</summary>
    public float Mean { get; }

    /// <summary>Every frame <paramref name="seconds"/> long.</summary>
    public static FrameTimes Fixed(float seconds) => Jittered(seconds, 0f, 0);

    /// <summary>
    /// Frames of <paramref name="seconds"/> each moved by a random amount within ±<paramref name="jitter"/>,
    /// the same amounts for the same seed.
    /// </summary>
    public static FrameTimes Jittered(float seconds, float jitter, int seed)
    {
        if (!float.IsFinite(seconds) || seconds <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A frame time must be a finite number of seconds above 0.");
        }

        if (!float.IsFinite(jitter) || jitter < 0f || jitter >= seconds)
        {
            throw new ArgumentOutOfRangeException(nameof(jitter), jitter, $"A frame-time jitter must be at least 0 and below the frame time ({seconds.ToString(CultureInfo.InvariantCulture)} s).");
        }

        return new FrameTimes(seconds, jitter, seed, null);
    }

    /// <summary>These frame times in turn, starting again from the first after the last.</summary>
    public static FrameTimes Sequence(IReadOnlyList<float> seconds)
    {
        ArgumentNullException.ThrowIfNull(seconds);
        if (seconds.Count == 0)
        {
            throw new ArgumentException("A frame-time sequence needs at least one frame time.", nameof(seconds));
        }

        // A window's first frame measures 0 s; a sequence of nothing but such frames would never get anywhere.
        bool moves = false;
        foreach (float time in seconds)
        {
            if (!float.IsFinite(time) || time < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(seconds), time, "Every frame time of a sequence must be a finite number of seconds, 0 or more.");
            }

            moves |= time > 0f;
        }

        if (!moves)
        {
            throw new ArgumentException("A frame-time sequence needs at least one frame time above 0.", nameof(seconds));
        }

        return new FrameTimes(0f, 0f, 0, [.. seconds]);
    }

    /// <summary>Seconds of frame number <paramref name="frame"/> (counting from 0).</summary>
    public float Of(long frame)
    {
        if (sequence is not null)
        {
            return sequence[(int)(frame % sequence.Length)];
        }

        if (jitter == 0f)
        {
            return frameTime;
        }

        // A uniform number in [-1, 1) from a hash of the seed and the frame.
        double unit = (Mix(seed + (unchecked((ulong)frame) * 0x9E3779B97F4A7C15UL)) >> 11) * (1d / (1UL << 53));
        return frameTime + (jitter * (float)((unit * 2d) - 1d));
    }

    public override string ToString()
    {
        if (sequence is not null)
        {
            return "sequence of " + sequence.Length.ToString(CultureInfo.InvariantCulture) + " (mean " + Mean.ToString("0.#####", CultureInfo.InvariantCulture) + " s)";
        }

        string time = frameTime.ToString("0.#####", CultureInfo.InvariantCulture) + " s";
        return jitter == 0f ? time : time + " ± " + jitter.ToString("0.#####", CultureInfo.InvariantCulture) + " s";
    }

    // SplitMix64's finaliser: neighbouring frames get unrelated numbers.
    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
