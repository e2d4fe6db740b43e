/*
 * Presents the screen before a run and keeps its upgrade offers up to date. OnOpen cancels what is
 * left of an earlier slide-out, slides three panels in from their outside points, picks at most
 * one upgrade button for the advertisement style and subscribes to two events that can change that
 * pick. AnimationClose reverses the slide in a coroutine that closes the form at the end. Slides
 * are started with the panel's transform as target, and KillPanelTweens relies on that to stop
 * them.
 */
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.Tweening;
using Cargoline.Platform.UI;
using Game.Advertisement;
using Game.GameEvent;
using Game.GameSystem;
using Game.Utility;

namespace Game.UI.Form;

/// <summary>
/// The start screen between runs: the level, the three upgrades (one of them perhaps for an advertisement),
/// the change-car panel and the settings button; its panels slide in on open and out when the run starts.
/// </summary>
public sealed class MainForm : GameUIFormLogic, IAnimationCloseForm
{
    [SerializeField]
    private Text? levelText;

    [SerializeField]
    private Button? settingButton;

    [SerializeField]
    private RectTransform? topPanelRoot;

    [SerializeField]
    private RectTransform? topPanelOutsidePoint;

    [SerializeField]
    private RectTransform? topPanelInsidePoint;

    [SerializeField]
    private RectTransform? leftPanelRoot;

    [SerializeField]
    private RectTransform? leftPanelOutsidePoint;

    [SerializeField]
    private RectTransform? leftPanelInsidePoint;

    [SerializeField]
    private RectTransform? bottomPanelRoot;

    [SerializeField]
    private RectTransform? bottomPanelOutsidePoint;

    [SerializeField]
    private RectTransform? bottomPanelInsidePoint;

    [SerializeField]
    private float openAnimDuration = 0.5f;

    [SerializeField]
    private float closeAnimDuration = 0.5f;

    [SerializeField]
    private List<UpgradeButton>? upgradeButtons;

    /// <summary>
    /// Scratch list of the buttons the player cannot afford, cleared and refilled on each pick so
    /// that no new list is needed.
    /// </summary>
    private List<UpgradeButton> tempUpgradeButtons = [];

    public string LevelText => levelText?.Value ?? string.Empty;

    public Button? SettingButton => settingButton;

    public IReadOnlyList<UpgradeButton> UpgradeButtons => upgradeButtons ?? [];

    public RectTransform? BottomPanelRoot => bottomPanelRoot;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // Added once at initialisation, since OnClose does not remove it and adding it per opening
        // would open the settings several times on one press.
        settingButton?.OnClick.AddListener(() => UIUtility.OpenForm(FormType.SettingForm));
        tempUpgradeButtons = [];
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (levelText is not null)
        {
            levelText.Value = string.Format(CultureInfo.InvariantCulture, "LEVEL {0}", GameDataSystem.Get()?.CurrentLevel ?? 1);
        }

        // A slide-out still running from the last close must not close this opening.
        KillPanelTweens();
        // Stopping the tweens is not enough, as the coroutine that waits on them ends in
        // CloseSelf. It is found through the object AnimationClose bound it to.
        CommonUtility.KillCoroutine(GameObject);
        SlideIn(topPanelRoot, topPanelOutsidePoint, topPanelInsidePoint);
        SlideIn(leftPanelRoot, leftPanelOutsidePoint, leftPanelInsidePoint);
        SlideIn(bottomPanelRoot, bottomPanelOutsidePoint, bottomPanelInsidePoint);
        TryChangeOneUpgradeButtonToAdvertisementStyle();
        Framework.EventComponent?.Subscribe(GameEventID.OnPropertyUpgrade, OnPropertyUpgrade);
        Framework.EventComponent?.Subscribe(GameEventID.OnRewardAdvertisementLoaded, OnRewardAdvertisementLoaded);
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        // Undoes the subscriptions made in OnOpen, so a closed form does not restyle its buttons
        // and a reopened one handles an event once.
        Framework.EventComponent?.Unsubscribe(GameEventID.OnPropertyUpgrade, OnPropertyUpgrade);
        Framework.EventComponent?.Unsubscribe(GameEventID.OnRewardAdvertisementLoaded, OnRewardAdvertisementLoaded);
    }

    /// <summary>Slides the panels out, then closes the form.</summary>
    public void AnimationClose()
    {
        // A slide-in may still be running if the run starts quickly; it would pull the panels
        // inwards against the slide-out.
        KillPanelTweens();
        IEnumerator routine = SlideOutAndClose();
        CommonUtility.StartCoroutine(routine);
        CommonUtility.BindTarget(routine, GameObject);
    }

    private IEnumerator SlideOutAndClose()
    {
        SlideTo(topPanelRoot, topPanelOutsidePoint, closeAnimDuration);
        SlideTo(leftPanelRoot, leftPanelOutsidePoint, closeAnimDuration);
        // The three slides start together and last equally long, so waiting for the bottom one
        // covers the others.
        Tween bottom = SlideTo(bottomPanelRoot, bottomPanelOutsidePoint, closeAnimDuration);
        // SlideTo returns a default tween when the panel or its point is missing; there is then
        // nothing to wait for and the form closes at once.
        if (bottom.IsActive)
        {
            yield return bottom.WaitForCompletion();
        }

        CloseSelf();
    }

    // At most one button offers the advertisement, and only one the player cannot afford.
    private void TryChangeOneUpgradeButtonToAdvertisementStyle()
    {
        if (upgradeButtons is null)
        {
            return;
        }

        tempUpgradeButtons.Clear();
        // Without game data the player counts as having no coins, so any upgrade with a price
        // above 0 is a candidate.
        int coins = GameDataSystem.Get()?.CoinCount ?? 0;
        foreach (UpgradeButton button in upgradeButtons)
        {
            // Every button goes back to the coin style first, which withdraws an earlier offer
            // before a new one is drawn.
            button.ChangeStyle(UpgradeButton.Style.UpgradeByCoin);
            // With 100 coins and prices of 80, 100 and 150 only the last is a candidate, since an
            // exact match is affordable.
            if (coins < button.CurrentUpgradePrice)
            {
                tempUpgradeButtons.Add(button);
            }
        }

        if (tempUpgradeButtons.Count > 0 && AdvertisementSystem.Get() is { } advertisement && advertisement.CanShowReward())
        {
            // One candidate is drawn at random; the count test above keeps the draw from running
            // on an empty list.
            tempUpgradeButtons[GameRandom.Range(0, tempUpgradeButtons.Count)].ChangeStyle(UpgradeButton.Style.UpgradeByAd);
        }
    }

    /// <summary>
    /// An upgrade can change what the player can afford, so the whole choice is made again.
    /// </summary>
    private void OnPropertyUpgrade(object? sender, BaseEventArgs e) => TryChangeOneUpgradeButtonToAdvertisementStyle();

    private void OnRewardAdvertisementLoaded(object? sender, BaseEventArgs e)
    {
        if (upgradeButtons is null)
        {
            return;
        }

        foreach (UpgradeButton button in upgradeButtons)
        {
            // An offer already on display is kept. Choosing again would draw at random and could
            // move it to another button under the player's finger.
            if (button.CurrentStyle == UpgradeButton.Style.UpgradeByAd)
            {
                return;
            }
        }

        TryChangeOneUpgradeButtonToAdvertisementStyle();
    }

    private void KillPanelTweens()
    {
        KillTweens(topPanelRoot);
        KillTweens(leftPanelRoot);
        KillTweens(bottomPanelRoot);
    }

    private static void KillTweens(RectTransform? panel)
    {
        if (panel is not null)
        {
            // Matches the target set in SlideTo; a slide started with another target would not be
            // stopped here.
            Tween.Kill(panel.Transform);
        }
    }

    private void SlideIn(RectTransform? panel, RectTransform? outside, RectTransform? inside)
    {
        // Without a panel or a starting point there is no slide, and the panel stays where it is.
        if (panel is null || outside is null)
        {
            return;
        }

        // Placed outside before the tween starts, so the slide begins there wherever the last one
        // stopped.
        panel.AnchoredPosition = outside.AnchoredPosition;
        SlideTo(panel, inside, openAnimDuration);
    }

    // A panel and its points share their anchors, so their anchored positions place them alike before any layout has run.
    private static Tween SlideTo(RectTransform? panel, RectTransform? point, float duration) =>
        panel is null || point is null
            ? default
            : panel.TweenAnchoredPosition(point.AnchoredPosition, duration).SetEase(Ease.OutCubic).SetTarget(panel.Transform);
}
