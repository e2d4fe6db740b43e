namespace Cargoline.Drive;

/// <summary>How a headless drive ended, what it reported, and the presses that drove it.</summary>
public sealed record DriveResult(DriveReport Report, string? Outcome, string Script)
{
    /// <summary>Every physics body's pose at the end, hashed: equal drives end with equal hashes.</summary>
    public ulong PoseHash { get; init; }
}
