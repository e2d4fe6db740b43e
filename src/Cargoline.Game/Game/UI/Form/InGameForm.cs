/*
 * Drives the display during a run by reading the truck's state on every update and reacting to two
 * truck events. OnInit keeps the original colours, OnOpen resets what the last run left behind and
 * subscribes, and OnClose unsubscribes. While the game is playing, OnUpdate looks up the truck's
 * head once and hands it to the progress, icon, fuel and warning steps, which tolerate a missing
 * head or component. Reaching the finish line or starting AnimationClose sets stopUpdating, and
 * only the next OnOpen clears it. Tweens are stopped by target, so a tween has to be started on
 * the same target that is later killed.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.Tasks;
using Cargoline.Platform.Tweening;
using Cargoline.Platform.UI;
using Game.Car;
using Game.Entity;
using Game.GameEvent;
using Game.GameSystem;
using Game.Level;
using Game.Procedure;
using Game.Setting;
using Game.Utility;

namespace Game.UI.Form;

/// <summary>
/// The HUD of a run: level, level progress, fuel gauge, a fuel icon floating over the truck that blinks when
/// fuel runs low, the too-fast warning before a roll-over, the skip button, and a pause button for a player
/// with only a mouse, which opens the same pause panel as the back key.
/// </summary>
public sealed class InGameForm : GameUIFormLogic, IAnimationCloseForm
{
    [SerializeField]
    private Button? skipButton;

    [SerializeField]
    private Button? pauseButton;

    [SerializeField]
    private Text? levelText;

    [SerializeField]
    private Image? levelProgressImage;

    [SerializeField]
    private Image? fuelIconImage;

    /// <summary>
    /// The switch for the icon's visibility and the space its position is worked out in; the rect
    /// that moves is fuelIconRectTransform.
    /// </summary>
    [SerializeField]
    private RectTransform? fuelIconRootRectTransform;

    [SerializeField]
    private RectTransform? fuelIconRectTransform;

    /// <summary>
    /// Added to the icon's local Y, in the units of the icon root's space rather than in screen
    /// pixels.
    /// </summary>
    [SerializeField]
    private float fuelIconDistanceUpToCarHead = 200f;

    [SerializeField]
    private Image? fuelProgressImage;

    [SerializeField]
    private GameObject? lowFuelHintObject;

    /// <summary>
    /// A fraction of a full tank, compared with FuelRemainedPercent, so 0.15 means fifteen
    /// hundredths.
    /// </summary>
    [SerializeField]
    private float lowFuelHintPercent = 0.15f;

    [SerializeField]
    private Color lowFuelIconGlitterColor = Color.White;

    [SerializeField]
    private float lowFuelIconGlitterDuration = 0.3f;

    // The fuel bar's colour while fuel is low.
    [SerializeField]
    private Color lowFuelBarColor = Color.White;

    [SerializeField]
    private GameObject? outOfFuelHintObject;

    [SerializeField]
    private GameObject? tooFastHintObject;

    /// <summary>
    /// Only this root moves; the outside and inside points are read for their positions.
    /// </summary>
    [SerializeField]
    private RectTransform? topPanelRoot;

    [SerializeField]
    private RectTransform? topPanelOutsidePoint;

    [SerializeField]
    private RectTransform? topPanelInsidePoint;

    [SerializeField]
    private float showAnimationDuration = 1f;

    [SerializeField]
    private float closeAnimationDuration = 1f;

    /// <summary>
    /// Keeps the warning's state between updates, so it has to be reset with Hide when a run starts
    /// or the truck rolls over.
    /// </summary>
    private readonly TooFastWarningTimer tooFastWarning = new();
    private Color fuelIconOriginColor;
    private Color fuelBarOriginColor;
    /// <summary>
    /// The state LowFuelHintRule compares against, which makes the hint and the blink change only
    /// on a crossing and not on every update.
    /// </summary>
    private bool lowFuelHintEnabled;
    private bool stopUpdating;

    public Button? SkipButton => skipButton;

    public Button? PauseButton => pauseButton;

    public string LevelText => levelText?.Value ?? string.Empty;

    public float LevelProgress => levelProgressImage?.FillAmount ?? 0f;

    public float FuelProgress => fuelProgressImage?.FillAmount ?? 0f;

    public bool LowFuelHintEnabled => lowFuelHintEnabled;

    public bool IsLowFuelHintShown => lowFuelHintObject is { ActiveSelf: true };

    public bool IsTooFastWarningShown => tooFastHintObject is { ActiveSelf: true };

    public bool IsFuelIconShown => fuelIconRootRectTransform is { GameObject.ActiveSelf: true };

    public bool StopUpdating => stopUpdating;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        skipButton?.OnClick.AddListener(OnSkipClicked);
        pauseButton?.OnClick.AddListener(OnPauseClicked);
        // The colours are taken here, before any blink or low-fuel tint has touched the images;
        // taken at a later opening they could be a tinted value.
        fuelIconOriginColor = fuelIconImage?.Color ?? Color.White;
        fuelBarOriginColor = fuelProgressImage?.Color ?? Color.White;
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // OnSkipClicked hides the button, so each opening has to bring it back.
        skipButton?.GameObject.SetActive(true);
        // Starting values for the time before the first update in play: no progress and a full
        // tank.
        SetFill(levelProgressImage, 0f);
        SetFill(fuelProgressImage, 1f);
        if (levelText is not null)
        {
            levelText.Value = string.Format(CultureInfo.InvariantCulture, "LEVEL {0}", GameDataSystem.Get()?.CurrentLevel ?? 1);
        }

        fuelIconRootRectTransform?.GameObject.SetActive(true);
        // Paired with the calls in OnClose, which must name the same methods; a subscription left
        // over would handle the event twice after the next opening.
        Framework.EventComponent?.Subscribe(GameEventID.OnCarReachFinishLine, OnCarReachFinishLine);
        Framework.EventComponent?.Subscribe(GameEventID.OnCarStartRollOver, OnCarStartRollOver);
        if (topPanelRoot is not null && topPanelOutsidePoint is not null && topPanelInsidePoint is not null)
        {
            // Stops a slide still running from the last time, which would fight the new one over
            // the same position.
            Tween.Kill(topPanelRoot.Transform);
            // The panel and its points share their anchors, so their anchored positions agree before any layout has run.
            topPanelRoot.AnchoredPosition = topPanelOutsidePoint.AnchoredPosition;
            topPanelRoot.TweenAnchoredPosition(topPanelInsidePoint.AnchoredPosition, showAnimationDuration).SetEase(Ease.OutCubic).SetTarget(topPanelRoot.Transform);
        }

        // Clears the blink, tint, hints and warning that the previous run may have left on, since
        // the same form object can be opened again.
        StopFuelIconBlink();
        ShowLowFuel(false);
        outOfFuelHintObject?.SetActive(false);
        tooFastWarning.Hide();
        tooFastHintObject?.SetActive(false);
        stopUpdating = false;
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        Framework.EventComponent?.Unsubscribe(GameEventID.OnCarReachFinishLine, OnCarReachFinishLine);
        Framework.EventComponent?.Unsubscribe(GameEventID.OnCarStartRollOver, OnCarStartRollOver);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // Outside play the display stays as it was last drawn.
        if (stopUpdating || GameUtility.CurrentGameStatus != GameStatus.Playing)
        {
            return;
        }

        CarHead? head = GameUtility.CurrentCarHead;
        // The flag component's presence is the whole signal. It is read once, so progress and
        // warning agree within an update.
        bool rolledOver = head is not null && head.ContainComponent(EntityComponentID.CarHeadRollOveredFlag);
        UpdateLevelProgress(head, rolledOver);
        UpdateFuelIconPosition(head);
        UpdateFuel(head);
        UpdateTooFastWarning(head, rolledOver, elapseSeconds);
    }

    /// <summary>Slides the top panel out, then closes the form.</summary>
    public void AnimationClose()
    {
        IEnumerator routine = SlideOutAndClose();
        CommonUtility.StartCoroutine(routine);
        CommonUtility.BindTarget(routine, GameObject);
    }

    private IEnumerator SlideOutAndClose()
    {
        // Set first, so that no later update can start the blink again after it is stopped below.
        stopUpdating = true;
        if (topPanelRoot is not null)
        {
            Tween.Kill(topPanelRoot.Transform);
        }

        StopFuelIconBlink();
        outOfFuelHintObject?.SetActive(false);
        if (topPanelRoot is not null && topPanelOutsidePoint is not null)
        {
            // Waits for the slide before closing. If the panel or its outside point is missing
            // there is nothing to wait for and the form closes straight away.
            yield return topPanelRoot.TweenAnchoredPosition(topPanelOutsidePoint.AnchoredPosition, closeAnimationDuration)
                .SetEase(Ease.OutCubic)
                .SetTarget(topPanelRoot.Transform)
                .WaitForCompletion();
        }

        CloseSelf();
    }

    private void UpdateLevelProgress(CarHead? head, bool rolledOver)
    {
        // After a roll-over the bar keeps its last value instead of following a tumbling truck.
        if (LevelScene.Current is not null && head is not null && !rolledOver
            && head.GetComponent(EntityComponentID.CarRoadInfoUpdater) is CarRoadInfoUpdater road)
        {
            SetFill(levelProgressImage, road.LevelPercent);
        }
    }

    private void UpdateFuelIconPosition(CarHead? head)
    {
        if (fuelIconRootRectTransform is not { GameObject.ActiveSelf: true } root || fuelIconRectTransform is null
            || LevelCameraController.Current?.MainCamera is not { } camera || head is null)
        {
            return;
        }

        // The head's world position goes to screen space, then to the icon root's local space, and
        // is raised by the offset: a local Y of 50 with an offset of 200 puts the icon at 250. If
        // the conversion fails, the icon stays where it was.
        Vector3 screen = camera.WorldToScreenPoint(head.CachedTransform.Position);
        if (Canvas is { } canvas && canvas.ScreenPointToLocal(root, new Vector2(screen.X, screen.Y), out Vector2 local))
        {
            fuelIconRectTransform.AnchoredPosition = new Vector2(local.X, local.Y + fuelIconDistanceUpToCarHead);
        }
    }

    private void UpdateFuel(CarHead? head)
    {
        if (head?.GetComponent(EntityComponentID.CarHeadFuelHandler) is not CarHeadFuelHandler fuel)
        {
            return;
        }

        float f = fuel.FuelRemainedPercent;
        SetFill(fuelProgressImage, f);
        // With a limit of 0.15, falling from 0.16 to 0.15 gives TurnOn, falling on to 0.10 gives
        // None, and reaching 0 or refuelling to 0.5 gives TurnOff.
        switch (LowFuelHintRule.Next(lowFuelHintEnabled, f, lowFuelHintPercent))
        {
            case LowFuelHintRule.Change.TurnOn:
                ShowLowFuel(true);
                // Loops back and forth without end, so StopFuelIconBlink has to stop it. Starting
                // it only on TurnOn keeps a second endless tween from being added on the next
                // update.
                fuelIconImage?.TweenColor(lowFuelIconGlitterColor, lowFuelIconGlitterDuration).SetLoops(-1, LoopType.Yoyo);
                break;
            case LowFuelHintRule.Change.TurnOff:
                ShowLowFuel(false);
                StopFuelIconBlink();
                break;
        }
    }

    private void ShowLowFuel(bool low)
    {
        lowFuelHintEnabled = low;
        lowFuelHintObject?.SetActive(low);
        if (fuelProgressImage is not null)
        {
            fuelProgressImage.Color = low ? lowFuelBarColor : fuelBarOriginColor;
        }
    }

    private void UpdateTooFastWarning(CarHead? head, bool rolledOver, float deltaTime)
    {
        // A missing or overturned truck clears the timer as well as the object, so no remaining
        // display time carries over.
        if (head is null || rolledOver)
        {
            tooFastWarning.Hide();
            ShowTooFastWarning(false);
            return;
        }

        // Without any one of these components the danger cannot be judged, and the warning is left
        // as it stands.
        if (head.GetComponent(EntityComponentID.CarRollOverDetector) is not CarRollOverDetector detector
            || head.GetComponent(EntityComponentID.CarPlayerControlReceiver) is not CarPlayerControlReceiver control
            || head.GetComponent(EntityComponentID.CarHeadFuelHandler) is not CarHeadFuelHandler fuel)
        {
            return;
        }

        // Falls back to nine tenths of the roll-over speed when the truck has no level setting,
        // and to a duration of 1 when there are no game settings.
        float warningPercent = head.LevelCarSetting?.RollOverWarningSpeedPercent ?? 0.9f;
        float minDuration = SettingUtility.GameSetting?.MINRollOverWarningDuration ?? 1f;
        bool inDanger = TooFastWarningTimer.IsInDanger(detector.SpeedPercentToRollOver, warningPercent, control.IsTouching, fuel.HaveFuelRemained);
        // The timer and not the momentary danger decides what is shown; it is given the minimum
        // duration and the elapsed time for that.
        ShowTooFastWarning(tooFastWarning.Update(inDanger, minDuration, deltaTime));
    }

    private void ShowTooFastWarning(bool show)
    {
        // Called on every update, so the object is touched only when its state really changes.
        if (tooFastHintObject is not null && tooFastHintObject.ActiveSelf != show)
        {
            tooFastHintObject.SetActive(show);
        }
    }

    private void StopFuelIconBlink()
    {
        if (fuelIconImage is not null)
        {
            // Killed before the colour is restored, because a live tween would overwrite it, and a
            // stopped one leaves the icon at whatever shade it had reached.
            Tween.Kill(fuelIconImage);
            fuelIconImage.Color = fuelIconOriginColor;
        }
    }

    private void OnSkipClicked()
    {
        // Skipping works only while the game procedure is current. The button is hidden before the
        // skip begins, so it cannot be pressed twice; the task is not awaited here.
        if (Framework.ProcedureComponent?.CurrentProcedure is ProcedureGame procedure)
        {
            skipButton?.GameObject.SetActive(false);
            procedure.SkipGameAsync().Forget();
        }
    }

    // Only a run goes under the pause panel, as with the back key; the slide-out at its end is no longer one.
    private static void OnPauseClicked()
    {
        // The second test keeps another pause panel from opening on top of a pause already in
        // force.
        if (GameUtility.CurrentGameStatus == GameStatus.Playing && !PauseForm.IsGamePaused)
        {
            UIUtility.OpenForm(FormType.PauseForm);
        }
    }

    private void OnCarReachFinishLine(object? sender, BaseEventArgs e)
    {
        // Freezes the gauges at their values on the line; the icon root is hidden until the next
        // opening.
        stopUpdating = true;
        fuelIconRootRectTransform?.GameObject.SetActive(false);
        outOfFuelHintObject?.SetActive(false);
    }

    private void OnCarStartRollOver(object? sender, BaseEventArgs e) => fuelIconRootRectTransform?.GameObject.SetActive(false);

    private static void SetFill(Image? image, float amount)
    {
        if (image is not null)
        {
            image.FillAmount = amount;
        }
    }

    /// <summary>Shows the HUD as in a run for a look at the form: progress, fuel and, when asked, the warning.</summary>
    public void ShowSample(float levelProgress, float fuelProgress, bool tooFast)
    {
        SetFill(levelProgressImage, levelProgress);
        SetFill(fuelProgressImage, fuelProgress);
        ShowTooFastWarning(tooFast);
        // Passing false as the current state makes the rule answer TurnOn exactly when the fuel is
        // low but not empty: 0.1 shows the hint under a limit of 0.15, 0 and 0.5 do not. The blink
        // is not started.
        ShowLowFuel(LowFuelHintRule.Next(false, fuelProgress, lowFuelHintPercent) == LowFuelHintRule.Change.TurnOn);
    }
}
