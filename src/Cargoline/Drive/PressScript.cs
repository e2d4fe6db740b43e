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

        var random = new Random(seed);
        var steps = new List<PressStep>(Steps.Count);
        double previous = 0;
        foreach (PressStep step in Steps)
        {
            double shift = ((random.NextDouble() * 2) - 1) * maxShiftSeconds;
            double time = Math.Max(previous, Math.Round(Math.Max(0, step.Time + shift), 3));
            steps.Add(step with { Time = time });
            previous = time;
        }

        return new PressScript(steps);
    }

    public override string ToString() =>
        string.Join(" ", System.Linq.Enumerable.Select(Steps, s => string.Create(CultureInfo.InvariantCulture, $"{s.Time}:{(s.Down ? "down" : "up")}")));
}
