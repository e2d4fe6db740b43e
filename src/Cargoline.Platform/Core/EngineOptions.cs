namespace Cargoline.Platform.Core;

/// <summary>How an engine instance starts.</summary>
public sealed record EngineOptions
{
    /// <summary>Seed of <see cref="GameRandom"/>; null seeds from the clock.</summary>
    public int? RandomSeed { get; init; }

    public bool Headless { get; init; }

    /// <summary>
    /// Whether physics steps use Jitter2's worker threads; null (the default) uses them where there are four
    /// processors or more, where they measured faster. Either way a run repeats exactly.
    /// </summary>
    public bool? MultiThreadedPhysics { get; init; }

    /// <summary>Where the save file, logs and analytics go; null keeps the platform default.</summary>
    public string? DataDirectory { get; init; }
}
