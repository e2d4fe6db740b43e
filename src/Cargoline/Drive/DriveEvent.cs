namespace Cargoline.Drive;

/// <summary>A game event seen during a drive, with the drive time it was delivered at.</summary>
public sealed record DriveEvent(string Name, double Time);
