using System.Globalization;

namespace Game.ReportEvent;

/// <summary>Where a rewarded advertisement was watched: the values of the "RwType" parameter.</summary>
public static class RewardAdLocate
{
    public const string PropertyUpgrade = "LevelUp";
    public const string EvaluationMultipleReward = "LevelReward";
    public const string OfflineEarningMultipleReward = "OfflineReward";

    /// <summary>A truck tried out for one level: "Car" and its id.</summary>
    public static string TryCarLocateName(int carId) => string.Format(CultureInfo.InvariantCulture, "Car{0}", carId);
}
