namespace Cargoline.Session;

/// <summary>How long a level load took, from its start to its start screen standing ready: wall-clock milliseconds and frames.</summary>
public sealed record LoadTime(long Milliseconds, int Frames);
