namespace Cargoline.Drive;

/// <summary>A game event seen during a drive, with the drive time it was delivered at; a value, so recording one allocates nothing.</summary>
public readonly record struct DriveEvent(string Name, double Time);
