/*
 * Shows what unlocks next and opens the choose-car form on a click. OnOpen picks one of two
 * backgrounds, depending on whether a truck is waiting to unlock, and starts loading its icon.
 * OnUpdate rewrites the countdown about once a second from UnlockCarSystem, which owns the
 * remaining time. The icon loads asynchronously, so its callback must cope with a closed form or
 * an earlier icon, and OnClose gives back the loaded sprite and drops the event subscription.
 */
using System;
using System.Globalization;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.UI;
using Game.GameEvent;
using Game.GameSystem;
using Game.Utility;
using Table;

namespace Game.UI.Form;

/// <summary>The change-car button of the start screen, with the next truck's icon and the countdown to its unlock.</summary>
public sealed class ChangeCarPanel : StaticUIElement
{
    [SerializeField]
    private GameObject? bgPanelWithUnlockTimerObject;

    [SerializeField]
    private GameObject? bgPanelOnlyButtonObject;

    [SerializeField]
    private Button? changeCarButton;

    [SerializeField]
    private Text? timerText;

    [SerializeField]
    private Image? carHeadIconImage;

    /// <summary>
    /// Seconds gathered since the last rewrite of the countdown text.
    /// </summary>
    private float timerTextUpdateTimer;
    /// <summary>
    /// Held by this panel from the load callback until UnloadSprite gives it back.
    /// </summary>
    private Sprite? loadedCarHeadSprite;

    public string TimerText => timerText?.Value ?? string.Empty;

    public Button? ChangeCarButton => changeCarButton;

    public Image? CarHeadIconImage => carHeadIconImage;

    public bool ShowsTimer => bgPanelWithUnlockTimerObject is { ActiveSelf: true };

    /// <summary>
    /// The countdown as hours, minutes and seconds; hours run past 23, so a day and an hour shows as 25:00:00.
    /// </summary>
    public static string FormatCountdown(float remainedSeconds)
    {
        // Negative time counts as zero and fractions are cut off: 3725.9 becomes 3725, shown as
        // 01:02:05.
        long total = (long)MathF.Max(0f, remainedSeconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", total / 3600, total / 60 % 60, total % 60);
    }

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        changeCarButton?.OnClick.AddListener(() => UIUtility.OpenForm(FormType.ChooseCarForm));
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Starting at a full second makes the first update write the text, so no old countdown
        // stays on screen for a second.
        timerTextUpdateTimer = 1f;
        RefreshIcon();
        Framework.EventComponent?.Subscribe(GameEventID.OnNewCarUnlocked, OnNewCarUnlocked);
        bool waiting = UnlockCarSystem.Get() is { ThereIsNextCarWaitingForUnlock: true };
        bgPanelWithUnlockTimerObject?.SetActive(waiting);
        bgPanelOnlyButtonObject?.SetActive(!waiting);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        timerTextUpdateTimer += elapseSeconds;
        if (UnlockCarSystem.Get() is { ThereIsNextCarWaitingForUnlock: true } unlock && timerTextUpdateTimer >= 1f)
        {
            // Subtracting keeps the overshoot, so 1.25 leaves 0.25 and the rhythm does not drift
            // as it would with a reset to zero.
            timerTextUpdateTimer -= 1f;
            if (timerText is not null)
            {
                timerText.Value = FormatCountdown(unlock.NextCarUnlockRemainedSeconds);
            }
        }
    }

    public override void OnClose()
    {
        base.OnClose();
        UnloadSprite();
        // Pairs with the subscription in OnOpen; without it a closed panel would go on loading
        // icons, and reopening would subscribe again.
        Framework.EventComponent?.Unsubscribe(GameEventID.OnNewCarUnlocked, OnNewCarUnlocked);
    }

    private void OnNewCarUnlocked(object? sender, BaseEventArgs e) => RefreshIcon();

    private void RefreshIcon()
    {
        // Comes before the lookup, so the old icon is given back even when no truck is next.
        UnloadSprite();
        if (UnlockCarSystem.Get() is not { ThereIsNextCarWaitingForUnlock: true } unlock
            || !CarTable.valueDic.TryGetValue(unlock.NextUnlockCarId, out CarTable.Value? row))
        {
            return;
        }

        // Transparent until the new sprite arrives, when the callback fades it in.
        carHeadIconImage.SetAlpha(0f);
        ResourceUtility.LoadSprite("CarHeadIcon/" + row.HeadIcon, sprite =>
        {
            // A close before the icon arrived leaves nothing to show it on.
            if (sprite is null || ownerForm is not { Available: true })
            {
                // No field holds this sprite yet, so OnClose could not have released it; it has to
                // go back here.
                ResourceUtility.UnLoadAsset(sprite);
                return;
            }

            // Loads are not cancelled, so two refreshes close together can both arrive; the first
            // sprite must be released before the field is overwritten.
            UnloadSprite();
            loadedCarHeadSprite = sprite;
            if (carHeadIconImage is not null)
            {
                carHeadIconImage.Sprite = sprite;
                carHeadIconImage.TweenAlpha(1f, 0.3f);
            }
        });
    }

    private void UnloadSprite()
    {
        if (loadedCarHeadSprite is not null)
        {
            ResourceUtility.UnLoadAsset(loadedCarHeadSprite);
            // Cleared so that a repeated call, such as a refresh followed by the load callback,
            // does not unload the same sprite twice.
            loadedCarHeadSprite = null;
        }
    }
}
