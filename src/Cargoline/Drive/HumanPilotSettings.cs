using System;

namespace Cargoline.Drive;

/// <summary>
/// How a human pilot drives: how close to the roll-over limits it dares to go (<see cref="LimitFraction"/>),
/// the band of that aim in which it presses and lets go, and its timing, never quicker than a person.
/// </summary>
public sealed record HumanPilotSettings
{
    public HumanPilotSettings(float limitFraction, float pressBelow, float releaseAbove, float afterCurveMetres = 6f)
    {
        if (!(limitFraction > 0 && limitFraction <= 1) || !(pressBelow > 0 && pressBelow < releaseAbove) || !(releaseAbove <= 1))
        {
            throw new ArgumentOutOfRangeException(nameof(limitFraction),
                $"A pilot needs 0 < limit fraction <= 1 and 0 < press below < release above <= 1, not {limitFraction}/{pressBelow}/{releaseAbove}.");
        }

        LimitFraction = limitFraction;
        PressBelow = pressBelow;
        ReleaseAbove = releaseAbove;
        AfterCurveMetres = Math.Max(0f, afterCurveMetres);
    }

    public float LimitFraction { get; }

    /// <summary>Presses when the speed falls below this fraction of the aim.</summary>
    public float PressBelow { get; }

    /// <summary>Lets go when the speed reaches this fraction of the aim.</summary>
    public float ReleaseAbove { get; }

    /// <summary>A little over the least a person holds, so that times written to the millisecond keep to it.</summary>
    public double PressSeconds { get; } = HumanTiming.MinPressSeconds + 0.02;

    public double ReleaseSeconds { get; } = HumanTiming.MinReleaseSeconds + 0.02;

    /// <summary>
    /// The longest press in a curve it could roll over in. The truck rolls over only after half a second of
    /// throttle over the limit, so presses this short keep it upright even moved by the jitter at both ends.
    /// </summary>
    public double CurvePressSeconds { get; } = 0.3;

    /// <summary>How long it keeps holding once it sees the truck past the finish line, for a replay a little behind.</summary>
    public double FinishHoldSeconds { get; } = 0.6;

    /// <summary>The least time from one press to the next: two a second at most.</summary>
    public double CycleSeconds { get; } = 1 / HumanTiming.MaxPressesPerSecond;

    public double ReactionSeconds { get; } = HumanTiming.ReactionSeconds;

    /// <summary>How hard it counts on coasting to slow the truck before a curve, in m/s².</summary>
    public float CurveCoastDeceleration { get; } = 4f;

    /// <summary>
    /// How far past a curve it still taps rather than holds, so that a replay a few metres behind the pilot is
    /// out of the curve before the throttle stays down.
    /// </summary>
    public float AfterCurveMetres { get; }


    public override string ToString() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{LimitFraction:0.00}/{PressBelow:0.00}/{ReleaseAbove:0.00}/{AfterCurveMetres:0}");
}
