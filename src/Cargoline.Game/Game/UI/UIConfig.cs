using System.Collections.Generic;

namespace Game.UI;

/// <summary>The template asset and the depth (which names the UI group) of every form.</summary>
public static class UIConfig
{
    private static readonly Dictionary<int, UIAssetInfo> uiAssetInfoDic = new()
    {
        [FormType.ControlForm] = new UIAssetInfo("ControlForm", 1),
        [FormType.MainForm] = new UIAssetInfo("MainForm", 3),
        [FormType.InGameForm] = new UIAssetInfo("InGameForm", 3),
        [FormType.EvaluationForm] = new UIAssetInfo("EvaluationForm", 3),
        [FormType.BlackForm] = new UIAssetInfo("BlackForm", 10),
        [FormType.CoinForm] = new UIAssetInfo("CoinForm", 5),
        [FormType.NewTrailerForm] = new UIAssetInfo("NewTrailerForm", 3),
        [FormType.SettingForm] = new UIAssetInfo("SettingForm", 3),
        [FormType.OfflineEarningForm] = new UIAssetInfo("OfflineEarningForm", 4),
        [FormType.ChooseCarForm] = new UIAssetInfo("ChooseCarForm", 3),
        [FormType.NewCarUnlockedForm] = new UIAssetInfo("NewCarUnlockedForm", 5),
        [FormType.ReleaseTapTutorialForm] = new UIAssetInfo("ReleaseTapTutorialForm", 3),
        [FormType.TapAndHoldTutorialForm] = new UIAssetInfo("TapAndHoldTutorialForm", 3),
        [FormType.LoadingForm] = new UIAssetInfo("LoadingForm", 9),
        [FormType.AppRateForm] = new UIAssetInfo("AppRateForm", 3),
        [FormType.FirstLevelMainForm] = new UIAssetInfo("FirstLevelMainForm", 3),
        [FormType.PauseForm] = new UIAssetInfo("PauseForm", 3),
    };

    /// <summary>Every form id the game knows, with its asset and depth.</summary>
    public static IReadOnlyDictionary<int, UIAssetInfo> All => uiAssetInfoDic;

    /// <summary>The form's asset name and depth; false, with "ErrorForm" and 1, for an id nobody configured.</summary>
    public static bool GetUiAssetNameAndDepth(int formType, out string assetName, out int depth)
    {
        if (uiAssetInfoDic.TryGetValue(formType, out UIAssetInfo? info))
        {
            assetName = info.assetName;
            depth = info.uiDepth;
            return true;
        }

        assetName = "ErrorForm";
        depth = 1;
        return false;
    }

    /// <summary>Where a form comes from: its template's file name and its depth.</summary>
    public sealed class UIAssetInfo(string assetName, int uiDepth)
    {
        /// <summary>The template's file name, without folder or extension.</summary>
        public readonly string assetName = assetName;

        /// <summary>The depth, which is also the name of the form's UI group.</summary>
        public readonly int uiDepth = uiDepth;
    }
}
