using System;
using System.Collections.Generic;
using System.Globalization;
using Cargoline.Drive;
using Cargoline.Platform.Core;
using Cargoline.Platform.UI;
using Game.Advertisement;
using Game.Car;
using Game.GameSystem;
using Game.Procedure;
using Game.UI;
using Game.UI.Form;
using Game.Utility;

namespace Cargoline.Autoplay;

/// <summary>
/// Plays the game as a player would, through the pointer: on the start screen it now and then buys an upgrade
/// it can afford and presses the road to start; it drives by <see cref="AutoplayPolicy"/> in a style drawn for
/// each attempt; it taps the tutorials away, collects each reward (sometimes the multiplied one, watching the
/// advertisement) and declines the rating. It takes a moment to look before each tap. Every choice comes from
/// its own random numbers, seeded, so a seeded headless run plays the same way again.
/// </summary>
public sealed class AutoPlayer : Behaviour
{
    /// <summary>The chance, on each start screen, of buying an upgrade that is for sale.</summary>
    public const double UpgradeChance = 0.6;

    /// <summary>The chance of paying for an upgrade with a rewarded advertisement when that is what a button offers.</summary>
    public const double AdUpgradeChance = 0.3;

    /// <summary>The chance of watching the advertisement for the multiplied reward when one is ready.</summary>
    public const double WatchAdChance = 0.3;

    // How the autoplayer sees the road: the curves' real limits; its style decides how close to them it goes.
    private static readonly HumanPilotSettings Eyes = new(1f, 0.9f, 0.98f);

    private readonly PointerHand hand = new();
    private readonly List<UpgradeButton> forSale = new(3);
    private Random random = new();
    private ProcedureGame? procedure;
    private AutoplayPolicy? policy;
    private object? lookingAt;
    private double lookedUntil;
    private GameStatus lastStatus;
    private int upgradesToBuy;
    private UpgradeButton? chosenUpgrade;
    private bool upgradeByAd;
    private int failuresOnLevel;
    private LevelCompleteStatus? lastOutcome;
    private EvaluationForm? collectedFrom;
    private EvaluationForm? decidedOn;
    private bool watchAd;

    /// <summary>Starts playing the procedure's game with choices drawn from the seed.</summary>
    public void Play(ProcedureGame game, int seed)
    {
        procedure = game ?? throw new ArgumentNullException(nameof(game));
        random = new Random(seed);
        procedure.EvaluationStarted += OnEvaluationStarted;
    }

    protected override void OnDestroy()
    {
        if (procedure is not null)
        {
            procedure.EvaluationStarted -= OnEvaluationStarted;
        }
    }

    protected override void Update()
    {
        if (procedure is null || hand.FinishTap())
        {
            return;
        }

        GameStatus status = procedure.CurrentGameStatus;
        bool newStartScreen = status == GameStatus.Ready && lastStatus != GameStatus.Ready;
        lastStatus = status;
        if (newStartScreen)
        {
            PlanStartScreen();
        }

        if (UIUtility.GetForm<ReleaseTapTutorialForm>(FormType.ReleaseTapTutorialForm) is { Available: true } release)
        {
            hand.Release();
            TapWhenLooked(release, release.CloseButton?.GetComponent<RectTransform>());
        }
        else if (UIUtility.IsFormOpened(FormType.TapAndHoldTutorialForm))
        {
            // The tutorial asks for a fresh press: let go of the throttle and press again.
            if (hand.IsDown)
            {
                hand.Release();
            }
            else if (Looked(UIUtility.GetForm(FormType.TapAndHoldTutorialForm)))
            {
                hand.TryHoldPad(TouchPad());
            }
        }
        else if (UIUtility.GetForm<AppRateForm>(FormType.AppRateForm) is { Available: true } rate)
        {
            hand.Release();
            TapWhenLooked(rate, rate.CancelText?.GetComponent<RectTransform>());
        }
        else if (UIUtility.GetForm<NewTrailerForm>(FormType.NewTrailerForm) is { Available: true } trailer)
        {
            hand.Release();
            TapWhenPopped(trailer, trailer.GetButton);
        }
        else if (UIUtility.GetForm<OfflineEarningForm>(FormType.OfflineEarningForm) is { Available: true } offline)
        {
            hand.Release();
            TapWhenPopped(offline, offline.NormalButton);
        }
        else if (UIUtility.GetForm<EvaluationForm>(FormType.EvaluationForm) is { Available: true } evaluation)
        {
            hand.Release();
            Collect(evaluation);
        }
        else if (status == GameStatus.Ready)
        {
            OnStartScreen();
        }
        else if (status == GameStatus.Playing && procedure.CurrentCarHead is { } head)
        {
            lookingAt = null;
            Drive(head);
        }
        else
        {
            lookingAt = null;
            hand.Release();
        }

        if (!UIUtility.IsFormOpened(FormType.EvaluationForm))
        {
            collectedFrom = null;
            decidedOn = null;
        }
    }

    private void PlanStartScreen()
    {
        upgradesToBuy = random.NextDouble() < UpgradeChance ? 1 : 0;
        upgradeByAd = random.NextDouble() < AdUpgradeChance;
        policy = null;
        lookingAt = null;
        chosenUpgrade = null;
    }

    private void OnStartScreen()
    {
        GameUIFormLogic? startScreen = UIUtility.GetForm(FormType.MainForm) is { Available: true } main ? main
            : UIUtility.GetForm(FormType.FirstLevelMainForm) is { Available: true } first ? first
            : null;
        if (startScreen is null || hand.IsDown)
        {
            return;
        }

        if (chosenUpgrade is not { Button.Interactable: true })
        {
            chosenUpgrade = upgradesToBuy > 0 && startScreen is MainForm mainForm ? ChooseUpgrade(mainForm) : null;
        }

        if (chosenUpgrade is { } upgrade)
        {
            if (TapWhenLooked(upgrade, upgrade.Button?.GetComponent<RectTransform>()))
            {
                upgradesToBuy--;
                chosenUpgrade = null;
                Log.Info(string.Create(CultureInfo.InvariantCulture, $"Autoplay: bought a {upgrade.PropertyType} upgrade {(upgrade.CurrentStyle == UpgradeButton.Style.UpgradeByAd ? "with an advertisement" : "for " + upgrade.CurrentUpgradePrice + " coins")}."));
            }

            return;
        }

        if (Looked(startScreen) && hand.TryHoldPad(TouchPad()))
        {
            var style = AttemptStyle.Draw(random, failuresOnLevel);
            policy = new AutoplayPolicy(style);
            policy.Pressed(Time.GameTime);
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Autoplay: level {GameDataSystem.Get()?.CurrentLevel}, attempt after {failuresOnLevel} failures, taking the curves at {style.Boldness:0.00} of their limit{(style.TapsInCurves ? ", tapping through them" : ", holding through them")}."));
        }
    }

    // An upgrade for sale: after running dry, fuel first; else any the player can pay for, at random.
    private UpgradeButton? ChooseUpgrade(MainForm form)
    {
        forSale.Clear();
        foreach (UpgradeButton button in form.UpgradeButtons)
        {
            bool byAd = button.CurrentStyle == UpgradeButton.Style.UpgradeByAd;
            if (button.Button is { Interactable: true } && (!byAd || (upgradeByAd && AdvertisementSystem.Get()?.CanShowReward() == true)))
            {
                if (lastOutcome == LevelCompleteStatus.FuelRunOut && button.PropertyType == PlayerPropertyType.Fuel)
                {
                    return button;
                }

                forSale.Add(button);
            }
        }

        return forSale.Count == 0 ? null : forSale[random.Next(forSale.Count)];
    }

    private void Drive(CarHead head)
    {
        if (policy is null || RoadLookout.Look(head, Eyes, Time.GameTime) is not { } view)
        {
            return;
        }

        bool wants = policy.Decide(view, Time.GameTime);
        if (wants && !hand.IsDown)
        {
            hand.TryHoldPad(TouchPad());
        }
        else if (!wants && hand.IsDown)
        {
            hand.Release();
        }
    }

    // The reward once its buttons have popped in: the multiplied one now and then, when an advertisement is ready.
    private void Collect(EvaluationForm evaluation)
    {
        if (evaluation == collectedFrom)
        {
            return;
        }

        if (decidedOn != evaluation)
        {
            decidedOn = evaluation;
            watchAd = random.NextDouble() < WatchAdChance;
        }

        Button? choice = watchAd && evaluation.WatchAdButton is { Interactable: true } && AdvertisementSystem.Get()?.CanShowReward() == true
            ? evaluation.WatchAdButton
            : evaluation.NormalRewardButton;
        if (choice is not null && choice.Transform.LossyScale.X > 0.999f && TapWhenLooked(evaluation, choice.GetComponent<RectTransform>()))
        {
            collectedFrom = evaluation;
        }
    }

    // Taps a button of a dialog once the dialog has popped open and the player has looked at it.
    private void TapWhenPopped(object dialog, Button? button)
    {
        if (button is not null && button.Transform.LossyScale.X > 0.999f)
        {
            TapWhenLooked(dialog, button.GetComponent<RectTransform>());
        }
    }

    // Taps the element once the player has had a moment to look at what it belongs to.
    private bool TapWhenLooked(object what, RectTransform? element) => Looked(what) && hand.TryTap(element);

    // True once a short, random look at something new on the screen has passed, in real time (a tutorial stops game time).
    private bool Looked(object? what)
    {
        if (what is null)
        {
            return false;
        }

        double now = Time.UnscaledTime;
        if (!ReferenceEquals(lookingAt, what))
        {
            lookingAt = what;
            lookedUntil = now + 0.3 + (0.5 * random.NextDouble());
        }

        return now >= lookedUntil;
    }

    private static RectTransform? TouchPad() =>
        UIUtility.GetForm<ControlForm>(FormType.ControlForm) is { Available: true, TouchPadObject: { } pad } ? pad.GetComponent<RectTransform>() : null;

    private void OnEvaluationStarted(RunEvaluation run)
    {
        lastOutcome = run.Outcome;
        failuresOnLevel = run.Outcome == LevelCompleteStatus.Complete ? 0 : failuresOnLevel + 1;
    }
}
