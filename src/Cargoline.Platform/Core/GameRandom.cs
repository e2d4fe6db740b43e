using System;

namespace Cargoline.Platform.Core;

/// <summary>The game's random numbers; seedable so that headless runs repeat exactly.</summary>
public static class GameRandom
{
    private static Random random = new();

    public static void InitState(int seed) => random = new Random(seed);

    /// <summary>A float in [0, 1).</summary>
    public static float Value => (float)random.NextDouble();

    /// <summary>An integer in [minInclusive, maxExclusive); min when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + ((max - min) * (float)random.NextDouble());
}
