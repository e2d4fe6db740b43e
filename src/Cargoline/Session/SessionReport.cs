using System.Collections.Generic;

namespace Cargoline.Session;

/// <summary>What a session of the game wrote at quit: the runs it played, the progress it saved, and how long its loads took.</summary>
public sealed record SessionReport
{
    public int Frames { get; init; }

    /// <summary>Game time played, in seconds.</summary>
    public double Seconds { get; init; }

    /// <summary>Every run whose evaluation began, in order; a run still being evaluated at quit shows the coins it has been paid so far (none).</summary>
    public IReadOnlyList<PlayedLevel> LevelsPlayed { get; init; } = [];

    /// <summary>The template of the truck head standing or driving at quit, or null when there was none.</summary>
    public string? HeadTemplate { get; init; }

    /// <summary>The coins saved at quit.</summary>
    public int Coins { get; init; }

    /// <summary>The level saved at quit: the one the next session starts on.</summary>
    public int SaveLevel { get; init; }

    /// <summary>Upgrades bought, with coins or advertisements.</summary>
    public int Upgrades { get; init; }

    /// <summary>Coins spent on upgrades.</summary>
    public int CoinsSpent { get; init; }

    /// <summary>Wall-clock milliseconds from the start of the process to the first start screen standing ready; null if it never did.</summary>
    public long? StartToReadyMilliseconds { get; init; }

    /// <summary>The game's first load, from its start (the loading screen at 40%) to the first start screen standing ready.</summary>
    public LoadTime? FirstLoad { get; init; }

    /// <summary>Each load of a next level, from the reload's start to its start screen standing ready.</summary>
    public IReadOnlyList<LoadTime> NextLevelLoads { get; init; } = [];

    /// <summary>The same for each load of the same level again, after a failed run.</summary>
    public IReadOnlyList<LoadTime> SameLevelLoads { get; init; } = [];
}
