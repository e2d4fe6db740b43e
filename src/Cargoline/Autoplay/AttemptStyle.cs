using System;

namespace Cargoline.Autoplay;

/// <summary>
/// How the autoplayer drives one attempt at a level: how fast it dares to take the curves ahead, as a share of
/// what they allow (<see cref="Boldness"/>), and whether it only taps the throttle inside a curve or holds it
/// through. A bold attempt that holds on through a curve can roll the truck over; a careful one seldom does.
/// </summary>
public readonly record struct AttemptStyle(float Boldness, bool TapsInCurves)
{
    /// <summary>The chance that a first attempt at a level is a bold one; each failure on the level halves it.</summary>
    public const double FirstBoldChance = 0.45;

    /// <summary>
    /// Draws the style of the next attempt: a player who has just failed a level takes it more carefully, so
    /// the game moves on, but now and then still tries it too fast.
    /// </summary>
    public static AttemptStyle Draw(Random random, int failuresOnLevel)
    {
        ArgumentNullException.ThrowIfNull(random);
        double boldChance = FirstBoldChance / (1 << Math.Clamp(failuresOnLevel, 0, 16));
        return random.NextDouble() < boldChance
            ? new AttemptStyle(Between(random, 1.08f, 1.3f), TapsInCurves: random.NextDouble() < 0.5)
            : new AttemptStyle(Between(random, 0.86f, 0.97f), TapsInCurves: true);
    }

    private static float Between(Random random, float low, float high) => low + ((high - low) * (float)random.NextDouble());
}
