namespace Cargoline.Drive;

/// <summary>How a headless drive ended, what it reported, and the presses that drove it.</summary>
public sealed record DriveResult(DriveReport Report, string? Outcome, string Script);
