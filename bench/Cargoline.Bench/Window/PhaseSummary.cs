using System;
using System.Globalization;
using System.Linq;
using Cargoline.Platform.Raylib.Hosting;

namespace Cargoline.Bench.Window;

/// <summary>
/// Where the window's frames went: the median of each phase over all frames, and the mean of each phase over
/// the slowest hundredth, so a slow p99 can be traced to game code, physics, drawing or presenting.
/// </summary>
internal static class PhaseSummary
{
    public static string Of(ReadOnlySpan<float> frameTimes, ReadOnlySpan<WindowFramePhases> phases)
    {
        if (phases.Length == 0)
        {
            return "no frame phases recorded";
        }

        WindowFramePhases[] all = phases.ToArray();
        float[] times = frameTimes.ToArray();
        int[] slowest = [.. Enumerable.Range(0, times.Length).OrderByDescending(i => times[i]).Take(Math.Max(1, times.Length / 100))];
        return string.Create(CultureInfo.InvariantCulture,
            $"phases median: {Line(all, Median)}; slowest {slowest.Length} frames, mean: {Line([.. slowest.Select(i => all[i])], Mean)}");
    }

    private static string Line(WindowFramePhases[] frames, Func<double[], double> measure) => string.Create(CultureInfo.InvariantCulture,
        $"engine {measure([.. frames.Select(p => p.Engine.TotalMilliseconds)]):F2} (physics {measure([.. frames.Select(p => p.Physics.TotalMilliseconds)]):F2}), scene {measure([.. frames.Select(p => p.Scene.TotalMilliseconds)]):F2}, overlays {measure([.. frames.Select(p => p.Overlays.TotalMilliseconds)]):F2}, present {measure([.. frames.Select(p => p.Present.TotalMilliseconds)]):F2} ms");

    private static double Median(double[] values)
    {
        Array.Sort(values);
        return values[values.Length / 2];
    }

    private static double Mean(double[] values) => values.Average();
}
