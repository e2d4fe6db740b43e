using System.Collections.Generic;

namespace Cargoline.Drive;

/// <summary>What a drive wrote at quit, for tests and content checks.</summary>
public sealed record DriveReport
{
    public int Frames { get; init; }

    /// <summary>The template the truck head was spawned from, relative to the entity folder ("Car/Truck_02_Head").</summary>
    public string? HeadTemplate { get; init; }

    public double Seconds { get; init; }

    public double RoadPercent { get; init; }

    public double LevelPercent { get; init; }

    public double Speed { get; init; }

    public double MaxSpeed { get; init; }

    public int ContainerCars { get; init; }

    public double MaxHookGap { get; init; }

    public int CargoPieces { get; init; }

    public int CargoPiecesOutside { get; init; }

    /// <summary>Pieces that lie inside the terminal station's unload area.</summary>
    public int CargoPiecesUnloaded { get; init; }

    /// <summary>"complete", "crash", "fuelRunOut", or null while the run has not ended.</summary>
    public string? Outcome { get; init; }

    /// <summary>Seconds of throttle taken from the tank.</summary>
    public double FuelSecondsUsed { get; init; }

    /// <summary>Seconds of throttle the tank held at the start.</summary>
    public double FuelBudgetSeconds { get; init; }

    /// <summary>Drive time at which the roll-over began, or null.</summary>
    public double? RollOverStartSeconds { get; init; }

    /// <summary>Vibration pulses made during the drive.</summary>
    public int VibrationPulses { get; init; }

    /// <summary>NPC cars of the level's obstacle group that the truck broke.</summary>
    public int NpcCarsBroken { get; init; }

    /// <summary>Road blocks of the level's obstacle group that the truck burst.</summary>
    public int RoadBlocksBroken { get; init; }

    public IReadOnlyList<DriveEvent> Events { get; init; } = [];

    /// <summary>The live level camera from each drive time on: the first camera, then each cut.</summary>
    public IReadOnlyList<LiveCameraChange> LiveCamera { get; init; } = [];
}
