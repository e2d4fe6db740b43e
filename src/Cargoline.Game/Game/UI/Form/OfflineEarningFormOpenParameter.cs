namespace Game.UI.Form;

/// <summary>What the offline-earning form is opened with: the coins earned while the game was away.</summary>
public sealed record OfflineEarningFormOpenParameter
{
    public int coinCount;
}
