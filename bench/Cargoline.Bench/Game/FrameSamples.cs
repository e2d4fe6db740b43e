/*
 * Collects per-frame timings in arrays allocated up front, so that storing a sample allocates
 * nothing inside the measured loop. The three arrays share one index, and only the first Count
 * entries are valid. Describe and the medians work on copies of that part.
 */
using System;
using System.Globalization;
using System.Linq;

namespace Cargoline.Bench.Game;

/// <summary>The timings of one window of frames: the whole frame, the physics step alone, and the bytes each allocated.</summary>
internal sealed class FrameSamples
{
    private readonly double[] whole;
    private readonly double[] physics;
    private readonly long[] allocated;

    public FrameSamples(int capacity)
    {
        whole = new double[capacity];
        physics = new double[capacity];
        allocated = new long[capacity];
    }

    public int Count { get; private set; }

    public bool IsFull => Count == whole.Length;

    /// <summary>
    /// Callers check IsFull first; a sample beyond the capacity throws IndexOutOfRangeException.
    /// </summary>
    public void Add(double frameMs, double physicsMs, long bytes)
    {
        whole[Count] = frameMs;
        physics[Count] = physicsMs;
        allocated[Count] = bytes;
        Count++;
    }

    public double MedianFrame => Percentile(whole, 0.5);

    public double MedianPhysics => Percentile(physics, 0.5);

    public string Describe(string name)
    {
        if (Count == 0)
        {
            return name + ": no frames";
        }

        var rest = new double[Count];
        for (int i = 0; i < Count; i++)
        {
            // Subtracted frame by frame because medians do not subtract: frames of 10, 12, 20 ms
            // with physics of 2, 9, 10 ms leave 8, 3, 10, whose median is 8, not 12 - 9 = 3.
            rest[i] = whole[i] - physics[i];
        }

        long[] bytes = allocated[..Count];
        return string.Create(CultureInfo.InvariantCulture,
            $"{name}: {Count} frames, median {Percentile(whole, 0.5):0.000} ms, p99 {Percentile(whole, 0.99):0.000} ms; physics step median {Percentile(physics, 0.5):0.000} ms, everything else median {Percentile(rest, 0.5):0.000} ms; allocated {bytes.Sum()} bytes in {bytes.Count(b => b > 0)} frames");
    }

    /// <summary>The frames that allocated, as "bytes at frame".</summary>
    public string Allocations() => string.Join(", ", Enumerable.Range(0, Count).Where(i => allocated[i] > 0)
        .Select(i => string.Create(CultureInfo.InvariantCulture, $"{allocated[i]} bytes at frame {i}")));

    private double Percentile(double[] values, double p)
    {
        if (Count == 0)
        {
            return 0;
        }

        // The slice is a copy, so sorting it keeps the arrays in frame order, which Describe and
        // Allocations rely on.
        double[] sorted = values[..Count];
        Array.Sort(sorted);
        // Rounds down to an existing sample without interpolating: for 300 samples p99 is index
        // (int)296.01 = 296, and for 4 samples the median is index 1, the lower middle one.
        return sorted[Math.Clamp((int)(p * (sorted.Length - 1)), 0, sorted.Length - 1)];
    }
}
