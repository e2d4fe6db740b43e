/*
 * Holds the event texts that ReportEventSystem sends unchanged to both analytics services. A
 * constant's name can differ from its text: LevelComplete goes out as "zalu_Progress_Victory", so
 * search the received data by text. The casing is mixed too, as in "zalu_ad_Inter" and
 * "zalu_Ad_WebAdClose", and a change to any text changes the event that the back ends receive.
 */
namespace Game.ReportEvent;

/// <summary>The analytics event names, shared with the analytics back ends.</summary>
public static class ReportEventName
{
    public const string LogIn = "zalu_Progress_Res";
    public const string StartLoadingTime = "zalu_Progress_StartLoading";
    public const string LevelLoadingTime = "zalu_Progress_LevelLoading";
    public const string LevelStart = "zalu_Progress_Start";
    public const string LevelComplete = "zalu_Progress_Victory";
    public const string LevelSkip = "zalu_Progress_Skip";
    public const string LevelFailedDueToOutOfFuel = "zalu_Progress_NoFuelFail";
    public const string LevelFailedDueToCrash = "zalu_Progress_OverFail";
    public const string LevelControlInfo = "zalu_Progress_LevelClick";
    public const string CarUnlocked = "zalu_Progress_CarUnlock";
    public const string EvaluationComplete = "zalu_Progress_Finish";
    public const string PropertyUpgrade = "zalu_Progress_Upgrade";
    public const string PlayInterstitialAd = "zalu_ad_Inter";
    public const string CloseInterstitialAd = "zalu_Ad_WebAdClose";
    public const string CloseRewardAd = "zalu_ad_reward";
}
