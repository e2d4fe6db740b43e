/*
 * Offers the same coin amount in two ways, and both buttons end in Gain, which hands the coins to
 * the coin form or straight to the game data. OnOpen takes the amount from its parameter and fills
 * the texts; the buttons, wired in OnInit, read that parameter again when pressed. The normal
 * button pays and closes at once, while the advertisement button does so only from the callback
 * that reports success. OnClose drops the parameter, after which neither button pays.
 */
using System.Globalization;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.UI;
using Game.Advertisement;
using Game.GameSystem;
using Game.ReportEvent;
using Game.Setting;

namespace Game.UI.Form;

/// <summary>
/// The coins earned while the game was away: taken as they are, or multiplied for watching a rewarded
/// advertisement. The coins fly to the counter and are credited after the form has gone.
/// </summary>
public sealed class OfflineEarningForm : GameUIFormLogic
{
    public const float PopDuration = 0.4f;

    [SerializeField]
    private RectTransform? windowRoot;

    [SerializeField]
    private Button? watchAdButton;

    [SerializeField]
    private Text? watchAdCoinCountText;

    [SerializeField]
    private Text? watchAdCoinMultipleText;

    [SerializeField]
    private Button? normalButton;

    [SerializeField]
    private Text? normalCoinCountText;

    private OfflineEarningFormOpenParameter? openParameter;

    public RectTransform? WindowRoot => windowRoot;

    public Button? WatchAdButton => watchAdButton;

    public Button? NormalButton => normalButton;

    public string WatchAdCoinCountText => watchAdCoinCountText?.Value ?? string.Empty;

    public string WatchAdCoinMultipleText => watchAdCoinMultipleText?.Value ?? string.Empty;

    public string NormalCoinCountText => normalCoinCountText?.Value ?? string.Empty;

    public OfflineEarningFormOpenParameter? Parameter => openParameter;

    /// <summary>
    /// Read from the settings at each use; when there are none, the default value of a new
    /// GameSetting applies.
    /// </summary>
    private static int Multiple => (SettingUtility.GameSetting ?? new GameSetting()).OfflineEarningWatchAdMultiple;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        watchAdButton?.OnClick.AddListener(OnWatchAdClicked);
        normalButton?.OnClick.AddListener(OnNormalClicked);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        openParameter = userData as OfflineEarningFormOpenParameter;
        WindowPop.PopIn(windowRoot, PopDuration);

        // A missing parameter counts as 0 coins. With 120 coins and a multiple of 3, the texts
        // show 360, X3 and 120.
        int coins = openParameter?.coinCount ?? 0;
        int multiple = Multiple;
        SetText(watchAdCoinCountText, (coins * multiple).ToString(CultureInfo.InvariantCulture));
        SetText(watchAdCoinMultipleText, string.Format(CultureInfo.InvariantCulture, "X{0}", multiple));
        SetText(normalCoinCountText, coins.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        openParameter = null;
    }

    private void OnWatchAdClicked()
    {
        // The pattern copies the reference into a local that the callback captures, so the payout
        // does not depend on openParameter, which OnClose sets to null.
        if (openParameter is not { } parameter || AdvertisementSystem.Get() is not { } advertisement || !advertisement.CanShowReward())
        {
            return;
        }

        // The block covers the UI while the advertisement runs, so that no second press can claim
        // the coins again; the callback lifts it on success and on failure.
        UIUtility.EnableFullScreenUIBlock(true);
        advertisement.ShowReward(success =>
        {
            // An advertisement not watched to the end pays nothing and leaves the offer as it was.
            if (success)
            {
                Gain(parameter.coinCount * Multiple, watchAdButton);
                ReportEventSystem.Get()?.ReportRewardAdClose(RewardAdLocate.OfflineEarningMultipleReward);
            }

            UIUtility.EnableFullScreenUIBlock(false);
            if (success)
            {
                CloseSelf();
            }
        });
    }

    private void OnNormalClicked()
    {
        // With no parameter there is nothing to pay, and the form stays open.
        if (openParameter is not { } parameter)
        {
            return;
        }

        Gain(parameter.coinCount, normalButton);
        CloseSelf();
    }

    // The coin form credits the coins when its burst lands; without it they are credited at once.
    private void Gain(int coins, Button? from)
    {
        if (UIUtility.GetForm<CoinForm>(FormType.CoinForm) is { } coinForm)
        {
            // The burst starts at the pressed button, or at the form's own position when that
            // button is not assigned.
            coinForm.BurstCoinAndGain(coins, from?.Transform.Position ?? Transform.Position, null);
        }
        else
        {
            GameDataSystem.Get()?.IncreaseCoin(coins);
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
