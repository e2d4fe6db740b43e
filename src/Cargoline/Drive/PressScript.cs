using System;
using System.Collections.Generic;
using System.Globalization;

namespace Cargoline.Drive;

/// <summary>Presses and releases at game times, in place of the player: "0:down 4:up 5.5:down".</summary>
public sealed class PressScript
{
    private PressScript(IReadOnlyList<PressStep> steps)
    {
        Steps = steps;
    }

    public IReadOnlyList<PressStep> Steps { get; }

    public int PressCount
    {
        get
        {
            int presses = 0;
            foreach (PressStep step in Steps)
            {
                presses += step.Down ? 1 : 0;
            }

            return presses;
        }
    }

    /// <summary>Parses the script; times must not go backwards, and presses and releases must alternate from a press.</summary>
    public static PressScript Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var steps = new List<PressStep>();
        foreach (string token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int colon = token.IndexOf(':', StringComparison.Ordinal);
            if (colon <= 0 || !double.TryParse(token.AsSpan(0, colon), NumberStyles.Float, CultureInfo.InvariantCulture, out double time)
                || !double.IsFinite(time) || time < 0)
            {
                throw new FormatException($"Press script step '{token}' is not TIME:down or TIME:up with a time of 0 or more seconds.");
            }

            bool down = token[(colon + 1)..] switch
            {
                "down" => true,
                "up" => false,
                _ => throw new FormatException($"Press script step '{token}' must end in ':down' or ':up'."),
            };
            if (steps.Count > 0 && time < steps[^1].Time)
            {
                throw new FormatException($"Press script step '{token}' comes before the step ahead of it.");
            }

            bool expectDown = steps.Count == 0 || !steps[^1].Down;
            if (down != expectDown)
            {
                throw new FormatException($"Press script step '{token}': presses and releases must alternate, starting with a press.");
            }

            steps.Add(new PressStep(time, down));
        }

        return new PressScript(steps);
    }

    /// <summary>
    /// The same presses, each step moved by a random amount of at most <paramref name="maxShiftSeconds"/> either
    /// way, to the millisecond: how a person would press it on another try. A step never moves below 0 or before
    /// the step ahead of it. The same seed gives the same script.
    /// </summary>
    public PressScript Jittered(int seed, double maxShiftSeconds)
    {
        if (!double.IsFinite(maxShiftSeconds) || maxShiftSeconds < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(maxShiftSeconds), maxShiftSeconds, "The shift must be 0 or more seconds.");
        }

        var steps = new List<PressStep>(Steps.Count);
        double previous = 0;
        for (int i = 0; i < Steps.Count; i++)
        {
            PressStep step = Steps[i];
            double shift = Uniform(seed, i) * maxShiftSeconds;
            double time = Math.Max(previous, Math.Round(Math.Max(0, step.Time + shift), 3));
            steps.Add(step with { Time = time });
            previous = time;
        }

        return new PressScript(steps);
    }

    // A number in [-1, 1) from a hash of the seed and the step, so that neighbouring seeds give unrelated shifts
    // (System.Random's seeded sequences start alike for seeds close together).
    private static double Uniform(int seed, int step)
    {
        ulong z = (unchecked((ulong)seed) * 0xD1B54A32D192ED03UL) + (unchecked((ulong)step) * 0x9E3779B97F4A7C15UL);
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return ((z >> 11) * (1d / (1UL << 53)) * 2d) - 1d;
    }

    public override string ToString() =>
        string.Join(" ", System.Linq.Enumerable.Select(Steps, s => string.Create(CultureInfo.InvariantCulture, $"{s.Time}:{(s.Down ? "down" : "up")}")));
}
