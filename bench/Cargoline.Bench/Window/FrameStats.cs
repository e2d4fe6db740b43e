/*
 * Condenses recorded frame lengths in seconds into a median and 99th percentile in milliseconds,
 * with a one-line text form for the report.
 */
using System;
using System.Globalization;

namespace Cargoline.Bench.Window;

/// <summary>The median and 99th percentile of a run of frame lengths, in milliseconds.</summary>
internal readonly record struct FrameStats(double Median, double P99, int Frames)
{
    public static FrameStats Of(float[] seconds)
    {
        // Sorting a copy keeps the caller's array in frame order.
        float[] sorted = (float[])seconds.Clone();
        // With 250 frames the median is index 125 and p99 index 247.
        Array.Sort(sorted);
        return sorted.Length == 0
            ? default
            : new FrameStats(sorted[sorted.Length / 2] * 1000.0, sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))] * 1000.0, sorted.Length);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"median {Median:F2} ms ({1000.0 / Median:F0} fps), p99 {P99:F2} ms over {Frames} frames");
}
