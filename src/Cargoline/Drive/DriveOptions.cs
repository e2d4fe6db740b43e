namespace Cargoline.Drive;

/// <summary>A run of one level without forms, driven by hand, by a press script or by a pilot.</summary>
public sealed record DriveOptions(int Level, PressScript? Script, string? ReportPath, IDrivePilot? Pilot = null);
