namespace Cargoline.Drive;

/// <summary>A scripted or hand-driven run of one level, without forms.</summary>
public sealed record DriveOptions(int Level, PressScript? Script, string? ReportPath);
