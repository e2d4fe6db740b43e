/*
 * Shows the result of a finished run and pays its reward once. OnOpen keeps the open data, draws
 * the advertisement multiplier and starts the Reveal coroutine, which hides the elements, fills in
 * the texts and pops the parts in one after another. Either button claims the reward through
 * rewardClaimed and ends in Collect, which blocks input, flies the coins and then credits through
 * the open data, lifts the block and closes the form. The multiplier has to be drawn before Reveal
 * starts, because Reveal prints it and the advertisement callback later multiplies by the same
 * field. The loaded cargo sprite belongs to the form until OnClose gives it back.
 */
using System;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.Tweening;
using Cargoline.Platform.UI;
using Game.Advertisement;
using Game.Procedure;
using Game.ReportEvent;
using Game.Setting;
using Game.Sound;
using Game.Utility;
using Table;

namespace Game.UI.Form;

/// <summary>
/// The end of a run: the outcome, the cargo unlock counting up, and two ways to collect the reward, plain or
/// multiplied for a rewarded advertisement; the coins fly to the counter, then the form reports back and closes.
/// </summary>
public sealed class EvaluationForm : GameUIFormLogic
{
    public const float WindowPopDuration = 0.4f;
    public const float ElementPopDuration = 0.3f;
    public const float ProgressCountDuration = 1f;

    // "0%" to "100%", made once, so the count-up allocates nothing.
    private static readonly string[] PercentTexts = BuildPercentTexts();

    [SerializeField]
    private RectTransform? windowRoot;

    [SerializeField]
    private Text? levelStatusText;

    [SerializeField]
    private RectTransform? cargoUnlockProgressRoot;

    [SerializeField]
    private RectTransform? youEarnedTextTransform;

    [SerializeField]
    private Button? watchAdButton;

    [SerializeField]
    private Text? watchAdRewardCoinCountText;

    [SerializeField]
    private Text? watchAdRewardMultipleNumberText;

    [SerializeField]
    private Button? normalRewardButton;

    [SerializeField]
    private Text? normalRewardCoinCountText;

    [SerializeField]
    private Image? cargoIconImage;

    [SerializeField]
    private Image? cargoIconBgImage;

    [SerializeField]
    private Text? nextCargoUnlockProgressText;

    /// <summary>
    /// Drawn once per opening, so the amount printed on the advertisement button and the amount
    /// paid after it come from the same number.
    /// </summary>
    private int rewardMultiple;
    private EvaluationFormOpenParameter? openParameter;
    /// <summary>
    /// The sprite this form must give back: set when a load arrives, unloaded when another replaces
    /// it or the form closes.
    /// </summary>
    private Cargoline.Platform.UI.Sprite? loadedCargoSprite;

    // Set by the first press that collects: a run's reward is credited once, whatever is pressed after.
    private bool rewardClaimed;

    public int RewardMultiple => rewardMultiple;

    /// <summary>
    /// Read back from the widget, not from the open data, so it is empty while the widget is
    /// unassigned and holds the previous text until Reveal writes a new one.
    /// </summary>
    public string LevelStatusText => levelStatusText?.Value ?? string.Empty;

    public string WatchAdRewardCoinCountText => watchAdRewardCoinCountText?.Value ?? string.Empty;

    public string WatchAdRewardMultipleNumberText => watchAdRewardMultipleNumberText?.Value ?? string.Empty;

    public string NormalRewardCoinCountText => normalRewardCoinCountText?.Value ?? string.Empty;

    public string NextCargoUnlockProgressText => nextCargoUnlockProgressText?.Value ?? string.Empty;

    public float CargoIconFill => cargoIconImage?.FillAmount ?? 0f;

    public Button? WatchAdButton => watchAdButton;

    public Button? NormalRewardButton => normalRewardButton;

    /// <summary>The title of an outcome.</summary>
    public static string StatusText(LevelCompleteStatus status) => status switch
    {
        LevelCompleteStatus.Complete => "LEVEL COMPLETE!",
        LevelCompleteStatus.Crash => "CRASHED!",
        LevelCompleteStatus.FuelRunOut => "OUT OF FUEL!",
        LevelCompleteStatus.Skip => "TRY AGAIN!",
        _ => throw new ArgumentOutOfRangeException(nameof(status), status, null),
    };

    /// <summary>The range the advertisement's multiplier is drawn from, both ends included, for an outcome.</summary>
    public static RangeInt RewardMultipleRange(GameSetting setting, LevelCompleteStatus status)
    {
        ArgumentNullException.ThrowIfNull(setting);
        // An outcome without a range of its own throws, as in StatusText, so a new
        // LevelCompleteStatus member has to be added to both switches.
        return status switch
        {
            LevelCompleteStatus.Complete => setting.RewardMultipleRangeWhenLevelComplete,
            LevelCompleteStatus.Crash => setting.RewardMultipleRangeWhenFailedDueToCrash,
            LevelCompleteStatus.FuelRunOut => setting.RewardMultipleRangeWhenFailedDueToOutOfFuel,
            LevelCompleteStatus.Skip => setting.RewardMultipleRangeWhenFailedDueToOutOfSkip,
            _ => throw new ArgumentOutOfRangeException(nameof(status), status, null),
        };
    }

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // The listeners are added here and not in OnOpen, since nothing removes them on close and
        // adding them per opening would stack them up.
        watchAdButton?.OnClick.AddListener(OnWatchAdClicked);
        normalRewardButton?.OnClick.AddListener(GiveNormalReward);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Without open data of this type no multiplier is drawn and no reveal starts.
        if (userData is not EvaluationFormOpenParameter parameter)
        {
            return;
        }

        openParameter = parameter;
        rewardClaimed = false;
        // With no settings loaded, the ranges come from a default GameSetting.
        GameSetting setting = SettingUtility.GameSetting ?? new GameSetting();
        rewardMultiple = RewardMultipleRange(setting, parameter.levelCompleteStatus).Random();
        IEnumerator routine = Reveal(parameter);
        CommonUtility.StartCoroutine(routine);
        // Ties the coroutine to the form's object, so it can be found and stopped through that
        // object.
        CommonUtility.BindTarget(routine, GameObject);
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        if (loadedCargoSprite is not null)
        {
            ResourceUtility.UnLoadAsset(loadedCargoSprite);
            loadedCargoSprite = null;
        }
    }

    /// <summary>Collects the plain reward.</summary>
    public void GiveNormalReward()
    {
        // A null openParameter means the form has not yet been opened with a run, so there is
        // nothing to pay.
        if (rewardClaimed || openParameter is null)
        {
            return;
        }

        rewardClaimed = true;
        Collect(openParameter.rewardCoinCount, normalRewardButton, false);
    }

    private void OnWatchAdClicked()
    {
        // When no advertisement can be shown the press does nothing and leaves the reward
        // unclaimed, so the plain button still works.
        if (rewardClaimed || openParameter is not { } parameter || AdvertisementSystem.Get() is not { } advertisement || !advertisement.CanShowReward())
        {
            return;
        }

        // Claimed before the advertisement starts, so a press on the plain button cannot collect
        // while it is showing. Collect itself does not check the flag, which lets the callback
        // through.
        rewardClaimed = true;
        UIUtility.EnableFullScreenUIBlock(true);
        advertisement.ShowReward(success =>
        {
            // A failed advertisement pays the unmultiplied count, sends the coins from the plain
            // button and reports false to onComplete.
            if (!success)
            {
                // The player still gets the plain reward.
                Collect(parameter.rewardCoinCount, normalRewardButton, false);
                return;
            }

            // With a reward of 50 and a multiplier of 3 this collects 150, the number Reveal
            // printed on the button.
            Collect(parameter.rewardCoinCount * rewardMultiple, watchAdButton, true);
            ReportEventSystem.Get()?.ReportRewardAdClose(RewardAdLocate.EvaluationMultipleReward);
        });
    }

    private void Collect(int coins, Button? from, bool isWatchedRewardAd)
    {
        // Taken now, because Landed may run only after the coins have flown and must credit the
        // run that was collected.
        EvaluationFormOpenParameter? parameter = openParameter;
        UIUtility.EnableFullScreenUIBlock(true);

        // The open data credits the run's reward once, whatever presses slip past the block.
        void Landed()
        {
            // TryCredit calls onComplete before it returns, so the run's evaluation hears the
            // result before the block is lifted and the form closes.
            parameter?.TryCredit(coins, isWatchedRewardAd);
            UIUtility.EnableFullScreenUIBlock(false);
            CloseSelf();
        }

        CoinForm? coinForm = UIUtility.GetForm<CoinForm>(FormType.CoinForm);
        // With no coins or no coin form there is no flight to wait for, but Landed must still run:
        // even a reward of 0 has to reach onComplete, and the block has to be lifted.
        if (coins > 0 && coinForm is not null)
        {
            SoundUtility.PlaySound(CoinForm.CoinSoundId);
            // The coins start at the pressed button, or at the form's own position if that button
            // is unassigned.
            coinForm.FlyCoins(from?.Transform.Position ?? Transform.Position, Landed);
        }
        else
        {
            Landed();
        }
    }

    private IEnumerator Reveal(EvaluationFormOpenParameter parameter)
    {
        // The icons are made transparent before the load is requested, so the fade in its callback
        // starts from 0 and is not undone here.
        cargoIconImage.SetAlpha(0f);
        cargoIconBgImage.SetAlpha(0f);
        SetCargoProgress(parameter.oldCargoUnlockProgress);
        LoadCargoIcon(parameter.unlockCargoId);

        // All the parts shrink to nothing before the first pop, otherwise the later ones would
        // stand at full size while they wait their turn.
        SetScale(windowRoot, 0f);
        SetScale(levelStatusText?.GetComponent<RectTransform>(), 0f);
        SetScale(cargoUnlockProgressRoot, 0f);
        SetScale(youEarnedTextTransform, 0f);
        SetScale(watchAdButton?.GetComponent<RectTransform>(), 0f);
        SetScale(normalRewardButton?.GetComponent<RectTransform>(), 0f);

        if (levelStatusText is not null)
        {
            levelStatusText.Value = StatusText(parameter.levelCompleteStatus);
        }

        SetText(watchAdRewardCoinCountText, (parameter.rewardCoinCount * rewardMultiple).ToString(CultureInfo.InvariantCulture));
        SetText(watchAdRewardMultipleNumberText, string.Format(CultureInfo.InvariantCulture, "X{0}", rewardMultiple));
        SetText(normalRewardCoinCountText, parameter.rewardCoinCount.ToString(CultureInfo.InvariantCulture));

        yield return Pop(windowRoot, WindowPopDuration);
        yield return Pop(levelStatusText?.GetComponent<RectTransform>(), ElementPopDuration);
        yield return Pop(cargoUnlockProgressRoot, ElementPopDuration);
        // Equal values skip the count-up, which would otherwise hold back the reward buttons for a
        // second with nothing moving.
        if (parameter.oldCargoUnlockProgress != parameter.newCargoUnlockProgress)
        {
            // The tween runs on floats and is rounded for display, so 44.6 shows as 45%. Waiting
            // for it keeps the rewards from appearing before the count has ended.
            yield return Tween.Float(parameter.oldCargoUnlockProgress, parameter.newCargoUnlockProgress, ProgressCountDuration,
                value => SetCargoProgress((int)MathF.Round(value))).WaitForCompletion();
        }

        // The "you earned" line comes with the rewards it introduces.
        yield return Pop(youEarnedTextTransform, ElementPopDuration);
        yield return Pop(watchAdButton?.GetComponent<RectTransform>(), ElementPopDuration);
        yield return Pop(normalRewardButton?.GetComponent<RectTransform>(), ElementPopDuration);
    }

    private void LoadCargoIcon(int cargoId)
    {
        // An id without a table row loads nothing, and the two icon images stay transparent.
        if (!CargoTable.valueDic.TryGetValue(cargoId, out CargoTable.Value? row))
        {
            return;
        }

        ResourceUtility.LoadSprite("Cargo/" + row.Icon, sprite =>
        {
            // The load may finish after the form has gone. The sprite is then given back at once,
            // since OnClose has already run and would not release it.
            if (sprite is null || !Available)
            {
                ResourceUtility.UnLoadAsset(sprite);
                return;
            }

            // Releases the sprite of an earlier opening or load before its reference is
            // overwritten and lost.
            if (loadedCargoSprite is not null)
            {
                ResourceUtility.UnLoadAsset(loadedCargoSprite);
            }

            loadedCargoSprite = sprite;
            // The icon and its background share one sprite; only the icon's fill follows the
            // progress, so the background shows the whole shape behind it.
            foreach (Image? image in (ReadOnlySpan<Image?>)[cargoIconImage, cargoIconBgImage])
            {
                if (image is not null)
                {
                    image.Sprite = sprite;
                    image.TweenAlpha(1f, 0.3f);
                }
            }
        });
    }

    private void SetCargoProgress(int percent)
    {
        // The cast folds both range checks into one: -1 becomes 4294967295 and fails the test just
        // as 101 does. Such values are formatted on the spot instead of indexing outside the
        // table.
        SetText(nextCargoUnlockProgressText, (uint)percent <= 100 ? PercentTexts[percent] : string.Format(CultureInfo.InvariantCulture, "{0}%", percent));
        if (cargoIconImage is not null)
        {
            cargoIconImage.FillAmount = percent / 100f;
        }
    }

    /// <summary>
    /// OutBack overshoots full size a little before settling on it, which makes the pop. A missing
    /// element yields null, so the sequence goes on without it.
    /// </summary>
    private static Cargoline.Platform.Tasks.YieldInstruction? Pop(RectTransform? element, float duration) =>
        element is null ? null : element.Transform.TweenLocalScale(1f, duration).SetEase(Ease.OutBack).WaitForCompletion();

    private static string[] BuildPercentTexts()
    {
        // 101 entries, so that a percentage from 0 to 100 is its own index.
        var texts = new string[101];
        for (int i = 0; i < texts.Length; i++)
        {
            texts[i] = string.Format(CultureInfo.InvariantCulture, "{0}%", i);
        }

        return texts;
    }

    private static void SetScale(RectTransform? element, float scale)
    {
        if (element is not null)
        {
            element.Transform.LocalScale = new Vector3(scale);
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
