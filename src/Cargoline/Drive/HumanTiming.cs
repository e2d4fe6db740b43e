using System;
using System.Collections.Generic;
using System.Globalization;

namespace Cargoline.Drive;

/// <summary>
/// What a person can do with one button: hold it a quarter of a second or more, let go for a fifth of a second
/// or more, press at most twice a second on average, and act about a fifth of a second after seeing why.
/// </summary>
public static class HumanTiming
{
    public const double MinPressSeconds = 0.25;
    public const double MinReleaseSeconds = 0.2;
    public const double MaxPressesPerSecond = 2;
    public const double ReactionSeconds = 0.2;

    // Script times are written to the millisecond.
    private const double Tolerance = 0.0005;

    /// <summary>
    /// Where a script asks more than a person can do, one line each; empty when a person can play it. The
    /// average counts over the drive (at least a second); a press still held when the drive ended is not
    /// measured, since the drive cut it short.
    /// </summary>
    public static IReadOnlyList<string> Problems(PressScript script, double driveSeconds)
    {
        ArgumentNullException.ThrowIfNull(script);
        var problems = new List<string>();
        IReadOnlyList<PressStep> steps = script.Steps;
        for (int i = 0; i + 1 < steps.Count; i++)
        {
            PressStep step = steps[i];
            double held = steps[i + 1].Time - step.Time;
            double least = step.Down ? MinPressSeconds : MinReleaseSeconds;
            if (held < least - Tolerance)
            {
                problems.Add(string.Create(CultureInfo.InvariantCulture,
                    $"the {(step.Down ? "press" : "release")} at {step.Time:0.000} s lasts {held:0.000} s, less than {least:0.00} s"));
            }
        }

        double rate = PressesPerSecond(script, driveSeconds);
        if (rate > MaxPressesPerSecond + 1e-9)
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture,
                $"{script.PressCount} presses in {Span(script, driveSeconds):0.0} s are {rate:0.00} a second, more than {MaxPressesPerSecond:0}"));
        }

        return problems;
    }

    /// <summary>Presses per second over a drive of the given length (at least a second).</summary>
    public static double PressesPerSecond(PressScript script, double driveSeconds)
    {
        ArgumentNullException.ThrowIfNull(script);
        return script.PressCount / Span(script, driveSeconds);
    }

    private static double Span(PressScript script, double driveSeconds) =>
        Math.Max(1, Math.Max(driveSeconds, script.Steps.Count > 0 ? script.Steps[^1].Time : 0));
}
