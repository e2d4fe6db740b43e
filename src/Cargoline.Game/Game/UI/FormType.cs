namespace Game.UI;

/// <summary>Ids of the forms; each takes the next value of the counter, in declaration order.</summary>
public static class FormType
{
    private static int id = 1;

    public static readonly int ControlForm = id++;
    public static readonly int MainForm = id++;
    public static readonly int InGameForm = id++;
    public static readonly int EvaluationForm = id++;
    public static readonly int BlackForm = id++;
    public static readonly int CoinForm = id++;
    public static readonly int NewTrailerForm = id++;
    public static readonly int SettingForm = id++;
    public static readonly int OfflineEarningForm = id++;
    public static readonly int ChooseCarForm = id++;
    public static readonly int NewCarUnlockedForm = id++;
    public static readonly int ReleaseTapTutorialForm = id++;
    public static readonly int TapAndHoldTutorialForm = id++;
    public static readonly int LoadingForm = id++;
    public static readonly int AppRateForm = id++;
    public static readonly int FirstLevelMainForm = id++;

    /// <summary>The desktop's pause panel over a run (Escape or the gamepad's start button).</summary>
    public static readonly int PauseForm = id++;
}
