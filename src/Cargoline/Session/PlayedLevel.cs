namespace Cargoline.Session;

/// <summary>One run of a session: the level played, how it ended (named as a drive names it, or "skip") and the coins it paid.</summary>
public sealed record PlayedLevel(int Level, string Outcome, int Coins);
