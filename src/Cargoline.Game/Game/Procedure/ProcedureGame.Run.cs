/*
 * Takes a run from the first touch on the start screen to the reload that follows its end. The
 * touch handler moves the status from Ready to Playing; a win, an empty tank, a crash or a skip
 * then moves it to Evaluation. All four endings go on through the evaluation form, a possible
 * interstitial and PostEvaluationProcessAsync, which saves and starts ReloadLevel. A win raises
 * the level and the cargo progress, while the other three share FailedRunEvaluationAsync and
 * replay the same level. The status and the current head are fields shared with the loading side,
 * which sets Ready again and so permits the next run.
 */
using System;
using System.Threading.Tasks;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Tasks;
using Game.Advertisement;
using Game.Car;
using Game.Entity;
using Game.GameSystem;
using Game.Level;
using Game.ReportEvent;
using Game.UI;
using Game.UI.Form;
using Game.Utility;
using Table;

namespace Game.Procedure;

/// <summary>The run side of the game procedure: the start at the first touch, the four endings and their evaluations.</summary>
public sealed partial class ProcedureGame
{
    /// <summary>Heard as each finished run's evaluation begins; the record learns its coins once they are credited.</summary>
    public event Action<RunEvaluation>? EvaluationStarted;

    // The first touch on the start screen starts the run; the same touch also reaches the truck's throttle.
    private void OnPlayerTouchDown(object? sender, BaseEventArgs e)
    {
        // The subscription lasts as long as the procedure, so touches also arrive while loading,
        // playing or evaluating; those are dropped here.
        if (currentGameStatus != GameStatus.Ready || currentCarHead is not { } head)
        {
            return;
        }

        // Leaving Ready first makes later touches of the same run fail the check above, so a run
        // begins once.
        ChangeCurrentGameStatus(GameStatus.Playing);
        CloseWithAnimation(FormType.MainForm);
        // The first load opens this form instead of MainForm on level 1, so whichever of the two
        // is up gets closed. One that is still opening counts too.
        if (UIUtility.IsFormOpenedOrOpening(FormType.FirstLevelMainForm))
        {
            UIUtility.CloseForm(FormType.FirstLevelMainForm);
        }

        UIUtility.OpenForm(FormType.InGameForm);
        RunStart.Begin(head, Data.CurrentLevel, CurrentCarId, LevelScene.Current?.ShowTutorialInThisLevel == true);
    }

    /// <summary>The truck stopped at the terminal: the level is won, its cargo unloaded, its reward paid, the next level loaded.</summary>
    public async Task GameCompleteEvaluationAsync()
    {
        GameDataSystem data = Data;
        // The finished level has to be read before IncreaseLevel: the reports, the trailer check
        // and the interstitial rule use it, while the coin reward uses newLevel.
        int level = data.CurrentLevel;
        data.IncreaseLevel();
        int newLevel = data.CurrentLevel;
        // Read before AdvanceCargoProgress, which may change the current cargo, so the form names
        // the cargo this run was working towards.
        int unlockCargoId = data.NextCargoID;
        AdvanceCargoProgress(data, out int oldProgress, out int newProgress);
        bool addContainerCar = GameUtility.WillAddContainerCarInLevel(level);
        if (addContainerCar)
        {
            data.IncreaseContainerCarCount();
        }

        CarHead? head = currentCarHead;
        // Without a head, or without either component, the report is left out and the evaluation
        // still goes on.
        if (Recorder(head) is { } recorder && FuelHandler(head) is { } fuel)
        {
            ReportEventSystem.Get()?.ReportLevelComplete(level, CurrentCarId, recorder.ValidTouchDownTimes, fuel.FuelRemainedPercent, data.FuelLevel, data.PowerLevel, data.EarningLevel);
        }

        var run = new RunEvaluation(level, LevelCompleteStatus.Complete);
        EvaluationStarted?.Invoke(run);
        PreEvaluationProcess(1f);
        head?.AddComponent(new CarCargoUnloadAtTerminalStation());
        // The forms wait for the configured unloading duration plus 1, so they do not cover the
        // unloading that was just started.
        await FrameTask.Delay(Setting.CargoUnloadAtTerminalStationDuration + 1f);
        if (addContainerCar)
        {
            await ShowNewTrailerFormAsync();
        }

        bool watchedRewardAd = await WaitEvaluationFormAsync(run, new EvaluationFormOpenParameter
        {
            rewardCoinCount = GameUtility.CalculateLevelCompleteCoinReward(newLevel),
            levelCompleteStatus = LevelCompleteStatus.Complete,
            unlockCargoId = unlockCargoId,
            oldCargoUnlockProgress = oldProgress,
            newCargoUnlockProgress = newProgress,
        });
        // A watched reward advertisement spares the player the interstitial.
        if (!watchedRewardAd)
        {
            await TryPlayInterstitialAdAsync(level);
        }

        await PostEvaluationProcessAsync(level, newLevel);
    }

    /// <summary>The tank ran dry and the truck came to rest short of the terminal: a part reward, the same level again.</summary>
    public async Task FuelRunOutEvaluationAsync(float levelPercent)
    {
        // The fraction feeds both the advertisement accumulation and the coin reward, so it is
        // held to 0..1 before either uses it.
        levelPercent = Math.Clamp(levelPercent, 0f, 1f);
        PreEvaluationProcess(levelPercent);
        GameDataSystem data = Data;
        int level = data.CurrentLevel;
        if (Recorder(currentCarHead) is { } recorder && FuelHandler(currentCarHead) is { } fuel)
        {
            ReportEventSystem.Get()?.ReportLevelFailedDueToOutOfFuel(level, CurrentCarId, recorder.ValidTouchDownTimes, fuel.FuelRemainedPercent, levelPercent, data.FuelLevel, data.PowerLevel, data.EarningLevel);
        }

        TryReportPlayerControlInfo(level, levelPercent);
        await FailedRunEvaluationAsync(level, GameUtility.CalculateLevelFailedCoinReward(level, levelPercent), LevelCompleteStatus.FuelRunOut);
    }

    /// <summary>The truck rolled over: a part reward, the same level again.</summary>
    public async Task CrashEvaluationAsync(float levelPercent)
    {
        levelPercent = Math.Clamp(levelPercent, 0f, 1f);
        PreEvaluationProcess(levelPercent);
        GameDataSystem data = Data;
        int level = data.CurrentLevel;
        if (Recorder(currentCarHead) is { } recorder)
        {
            ReportEventSystem.Get()?.ReportLevelFailedDueToCrash(level, CurrentCarId, recorder.ValidTouchDownTimes, levelPercent, data.FuelLevel, data.PowerLevel, data.EarningLevel);
        }

        await FailedRunEvaluationAsync(level, GameUtility.CalculateLevelFailedCoinReward(level, levelPercent), LevelCompleteStatus.Crash);
    }

    /// <summary>The player gave the run up: the truck brakes where it is, a small reward, the same level again. Only while playing.</summary>
    public async Task SkipGameAsync()
    {
        // PreEvaluationProcess leaves Playing before the first await below, so a second call
        // during the evaluation returns here.
        if (currentGameStatus != GameStatus.Playing
            || currentCarHead is not { } head
            || head.GetComponent(EntityComponentID.CarRoadInfoUpdater) is not CarRoadInfoUpdater road)
        {
            return;
        }

        float levelPercent = road.LevelPercent;
        GameDataSystem data = Data;
        int level = data.CurrentLevel;
        if (Recorder(head) is { } recorder && FuelHandler(head) is { } fuel)
        {
            ReportEventSystem.Get()?.ReportLevelSkip(level, CurrentCarId, recorder.ValidTouchDownTimes, fuel.FuelRemainedPercent, levelPercent, data.FuelLevel, data.PowerLevel, data.EarningLevel);
        }

        TryReportPlayerControlInfo(level, levelPercent);
        PreEvaluationProcess(levelPercent);
        head.RemoveComponent(EntityComponentID.CarFinishLineDetector);
        head.RemoveComponent(EntityComponentID.CarPlayerControlReceiver);
        head.AddComponent(new CarBrakeToStop());
        // The skip is already the outcome of this attempt, so its check goes now;
        // StartOutcomeChecks adds a new one at the reload and copes with none being registered.
        SystemEntry.RemoveSystem(SystemID.GameFinishCheckSystem);
        await FailedRunEvaluationAsync(level, GameUtility.CalculateLevelSkipCoinReward(level, levelPercent), LevelCompleteStatus.Skip);
    }

    // Old and new progress towards the next cargo; reaching 100 makes it the current cargo and starts over at 0.
    private static void AdvanceCargoProgress(GameDataSystem data, out int oldProgress, out int newProgress)
    {
        int cargoId = data.CurrentCargoID;
        int nextCargoId = data.NextCargoID;
        // A cargo without a table row throws before any progress is written.
        if (!CargoTable.valueDic.TryGetValue(cargoId, out CargoTable.Value? cargo))
        {
            throw new TableKeyNotFoundException(typeof(CargoTable), cargoId);
        }

        oldProgress = data.NextCargoUnlockProgress;
        // The sum is made in long so that it cannot overflow, then capped at 100. From 80 with a
        // step of 30, newProgress is 100 and the form shows 80 to 100, while the stored value
        // restarts at 0 and the surplus 10 is dropped. From 40 it is 70, stored as it is.
        newProgress = (int)Math.Min(100L, (long)oldProgress + cargo.UnlockProgress);
        data.NextCargoUnlockProgress = newProgress;
        if (newProgress >= 100)
        {
            data.CurrentCargoID = nextCargoId;
            data.NextCargoUnlockProgress = 0;
        }
    }

    /// <summary>
    /// Common first step of every ending: it closes the run's forms and adds to the interstitial
    /// accumulation.
    /// </summary>
    private void PreEvaluationProcess(float levelPercent)
    {
        ChangeCurrentGameStatus(GameStatus.Evaluation);
        CloseWithAnimation(FormType.InGameForm);
        UIUtility.CloseForm(FormType.ControlForm);
        GameDataSystem data = Data;
        // A short run still adds the configured minimum: if that were 0.3, a run of 0.1 would add
        // 0.3 and a run of 0.8 would add 0.8.
        data.InterstitialAdLevelPercentAccumulation += MathF.Max(Setting.InterstitialAdMinLevelPercentAccumulation, levelPercent);
    }

    /// <summary>
    /// Callers run PreEvaluationProcess first and pass in the reward. Level and cargo progress stay
    /// untouched, so old and new progress are the same value and the form shows no advance.
    /// </summary>
    private async Task FailedRunEvaluationAsync(int level, int rewardCoinCount, LevelCompleteStatus status)
    {
        GameDataSystem data = Data;
        var run = new RunEvaluation(level, status);
        EvaluationStarted?.Invoke(run);
        bool watchedRewardAd = await WaitEvaluationFormAsync(run, new EvaluationFormOpenParameter
        {
            rewardCoinCount = rewardCoinCount,
            levelCompleteStatus = status,
            unlockCargoId = data.NextCargoID,
            oldCargoUnlockProgress = data.NextCargoUnlockProgress,
            newCargoUnlockProgress = data.NextCargoUnlockProgress,
        });
        if (!watchedRewardAd)
        {
            await TryPlayInterstitialAdAsync(level);
        }

        await PostEvaluationProcessAsync(level, level);
    }

    // The form pays the reward and answers whether an advertisement was watched. Where the form cannot open,
    // the normal reward is paid here, so no run goes unpaid and the game moves on.
    private static async Task<bool> WaitEvaluationFormAsync(RunEvaluation run, EvaluationFormOpenParameter parameter)
    {
        bool evaluationComplete = false;
        bool isRewardAdWatched = false;
        // Set before the form opens, because this callback alone ends the wait below.
        parameter.onComplete = watched =>
        {
            isRewardAdWatched = watched;
            evaluationComplete = true;
        };
        if (await OpenFormAndWaitAsync(FormType.EvaluationForm, parameter) is null)
        {
            // No form means no player choice, so the plain reward is credited with no
            // advertisement watched; the loop below relies on this credit raising onComplete.
            parameter.TryCredit(parameter.rewardCoinCount, false);
        }

        while (!evaluationComplete)
        {
            await FrameTask.NextFrame();
        }

        // CreditedCoinCount is read only after completion, so the record gets what was really
        // paid, which can differ from rewardCoinCount.
        run.Credit(parameter.CreditedCoinCount, isRewardAdWatched);
        return isRewardAdWatched;
    }

    /// <summary>
    /// Waits until the player closes the form. If it cannot open, onClose would never come, so the
    /// method returns at once and the evaluation continues.
    /// </summary>
    private async Task ShowNewTrailerFormAsync()
    {
        bool closed = false;
        var parameter = new NewTrailerFormOpenParameter { carId = CurrentCarId, onClose = () => closed = true };
        if (await OpenFormAndWaitAsync(FormType.NewTrailerForm, parameter) is null)
        {
            return;
        }

        while (!closed)
        {
            await FrameTask.NextFrame();
        }
    }

    private static Task TryPlayInterstitialAdAsync(int level) => InterstitialRule.TryPlayInterstitialAdAsync(level);

    /// <summary>
    /// Saves before the reload, so the new level, cargo and coins are stored first, and darkens the
    /// screen before the scene changes.
    /// </summary>
    private async Task PostEvaluationProcessAsync(int oldLevel, int newLevel)
    {
        ReportEventSystem.Get()?.ReportEvaluationComplete(oldLevel);
        Data.SaveData();
        await UIUtility.ShowBlackMaskAsync(BlackMaskFadeSeconds);
        // Levels 4 and 5 load the next scene; 4 and 4 reset the one in place. The reload is not
        // awaited, so the evaluation's task ends while loading still runs.
        ReloadLevel(newLevel != oldLevel).Forget();
    }

    /// <summary>
    /// The system is registered only up to LastPlayerControlReportLevel; on later levels this does
    /// nothing.
    /// </summary>
    private static void TryReportPlayerControlInfo(int level, float levelPercent)
    {
        if (SystemEntry.GetSystem(SystemID.PlayerControlReportSystem) is PlayerControlReportSystem system)
        {
            system.Report(level, levelPercent);
        }
    }

    /// <summary>
    /// Does nothing for a form that is not open. A form with its own closing animation is asked to
    /// play it; others close at once.
    /// </summary>
    private static void CloseWithAnimation(int formType)
    {
        if (!UIUtility.IsFormOpened(formType))
        {
            return;
        }

        if (UIUtility.GetForm(formType) is IAnimationCloseForm animated)
        {
            animated.AnimationClose();
        }
        else
        {
            UIUtility.CloseForm(formType);
        }
    }

    /// <summary>
    /// Null for a missing head as well as for a head without the component, so callers need one
    /// check.
    /// </summary>
    private static PlayerControlRecorder? Recorder(CarHead? head) =>
        head?.GetComponent(EntityComponentID.PlayerControlRecorder) as PlayerControlRecorder;

    /// <summary>
    /// Follows the same null rule as Recorder.
    /// </summary>
    private static CarHeadFuelHandler? FuelHandler(CarHead? head) =>
        head?.GetComponent(EntityComponentID.CarHeadFuelHandler) as CarHeadFuelHandler;
}
