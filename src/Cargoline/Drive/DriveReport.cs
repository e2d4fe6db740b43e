using System.Collections.Generic;

namespace Cargoline.Drive;

/// <summary>What a drive wrote at quit, for tests and content checks.</summary>
public sealed record DriveReport
{
    public int Frames { get; init; }

    public double Seconds { get; init; }

    public double RoadPercent { get; init; }

    public double LevelPercent { get; init; }

    public double Speed { get; init; }

    public double MaxSpeed { get; init; }

    public int ContainerCars { get; init; }

    public double MaxHookGap { get; init; }

    public int CargoPieces { get; init; }

    public int CargoPiecesOutside { get; init; }

    public IReadOnlyList<DriveEvent> Events { get; init; } = [];
}
