namespace Cargoline.Session;

/// <summary>
/// One run of a session: the level played, how it ended (named as a drive names it, or "skip"), the coins it paid,
/// and the template of the truck head that drove it ("Car/Truck_02_Head"; a tried truck's own).
/// </summary>
public sealed record PlayedLevel(int Level, string Outcome, int Coins, string? HeadTemplate);
