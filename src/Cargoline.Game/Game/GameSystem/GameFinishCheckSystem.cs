/*
 * Waits for the truck's end-of-run events and starts the matching evaluation on the current
 * procedure. A terminal stop evaluates in its handler, while an empty tank and a roll-over each
 * start a coroutine that ends in Finish. The two coroutine fields are the shared state: a set
 * field marks a pending check and blocks a second one of its kind, and StopChecks clears both.
 * Whichever path gets through first stops the others and removes the system, so a new attempt
 * needs a new add.
 */
using System;
using System.Collections;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Core;
using Cargoline.Platform.Tasks;
using Game.Car;
using Game.Entity;
using Game.GameEvent;
using Game.Procedure;
using Game.Setting;
using Game.Utility;

namespace Game.GameSystem;

/// <summary>
/// Turns the truck's end-of-run events into one evaluation of the run: at once for a stop at the terminal, after
/// the truck has come to rest and a short delay for an empty tank, after a delay for a roll-over. Lives for one
/// attempt and removes itself when it has started an evaluation, stopping any other check still pending, so a
/// run that both runs dry and rolls over is evaluated once.
/// </summary>
public sealed class GameFinishCheckSystem : SystemBase
{
    /// <summary>
    /// Supplies the delays when the game settings are not available, so a check can still run to
    /// its end.
    /// </summary>
    private static readonly GameSetting DefaultSetting = new();

    /// <summary>
    /// The handlers are kept as delegates so that OnRemove unsubscribes the same objects OnAdd
    /// subscribed.
    /// </summary>
    private readonly EventHandler<BaseEventArgs> onCarFullyStopAtTerminalStation;
    private readonly EventHandler<BaseEventArgs> onFuelRunOut;
    private readonly EventHandler<BaseEventArgs> onCarCompleteRollOver;
    private IEnumerator? fuelRunOutCoroutine;
    private IEnumerator? rollOverCoroutine;

    public GameFinishCheckSystem()
    {
        onCarFullyStopAtTerminalStation = OnCarFullyStopAtTerminalStation;
        onFuelRunOut = OnFuelRunOut;
        onCarCompleteRollOver = OnCarCompleteRollOver;
    }

    public override int ID => SystemID.GameFinishCheckSystem;

    /// <summary>True while a fuel or roll-over check waits to evaluate the run.</summary>
    public bool HasPendingCheck => fuelRunOutCoroutine is not null || rollOverCoroutine is not null;

    public static GameFinishCheckSystem? Get() => SystemEntry.GetSystem(SystemID.GameFinishCheckSystem) as GameFinishCheckSystem;

    public override void OnAdd()
    {
        base.OnAdd();
        EventComponent? events = Framework.EventComponent;
        events?.Subscribe(GameEventID.OnCarFullyStopAtTerminalStation, onCarFullyStopAtTerminalStation);
        events?.Subscribe(GameEventID.OnFuelRunOut, onFuelRunOut);
        events?.Subscribe(GameEventID.OnCarCompleteRollOver, onCarCompleteRollOver);
    }

    public override void OnRemove()
    {
        base.OnRemove();
        EventComponent? events = Framework.EventComponent;
        events?.Unsubscribe(GameEventID.OnCarFullyStopAtTerminalStation, onCarFullyStopAtTerminalStation);
        events?.Unsubscribe(GameEventID.OnFuelRunOut, onFuelRunOut);
        events?.Unsubscribe(GameEventID.OnCarCompleteRollOver, onCarCompleteRollOver);
        StopChecks();
    }

    private static GameSetting Setting => SettingUtility.GameSetting ?? DefaultSetting;

    /// <summary>
    /// Looked up at each use, so the procedure running when the evaluation starts is the one that
    /// counts. It is null when that procedure does not implement IRunEvaluation.
    /// </summary>
    private static IRunEvaluation? Evaluation => Framework.ProcedureComponent?.CurrentProcedure as IRunEvaluation;

    private void OnCarFullyStopAtTerminalStation(object? sender, BaseEventArgs e)
    {
        if (!Available)
        {
            return;
        }

        // Pending checks are stopped first, so a tank that ran dry just before the terminal cannot
        // bring a second evaluation.
        StopChecks();
        Evaluation?.GameCompleteEvaluationAsync().Forget();
        RemoveSelf();
    }

    private void OnFuelRunOut(object? sender, BaseEventArgs e)
    {
        if (!Available || fuelRunOutCoroutine is not null)
        {
            return;
        }

        // The field is set before the start so that a routine that gives up in its first step can
        // clear it. Set afterwards, it would mark a finished check as pending.
        fuelRunOutCoroutine = CheckGameCompleteWhenFuelRunOutCoroutine();
        if (CommonUtility.StartCoroutine(fuelRunOutCoroutine) is null)
        {
            // Nothing was started, so the field is cleared; otherwise it would block later fuel
            // events and keep HasPendingCheck true.
            fuelRunOutCoroutine = null;
        }
    }

    private void OnCarCompleteRollOver(object? sender, BaseEventArgs e)
    {
        if (!Available || rollOverCoroutine is not null)
        {
            return;
        }

        rollOverCoroutine = CarRollOverEvaluationDelayCoroutine();
        if (CommonUtility.StartCoroutine(rollOverCoroutine) is null)
        {
            rollOverCoroutine = null;
        }
    }

    // The truck coasts to rest first; then, while it may still roll on a little, the furthest point it reaches counts.
    private IEnumerator CheckGameCompleteWhenFuelRunOutCoroutine()
    {
        CarHead? head = GameUtility.CurrentCarHead;
        if (head?.GetComponent(EntityComponentID.CarHeadProperties) is not CarHeadProperties properties
            || head.GetComponent(EntityComponentID.CarRoadInfoUpdater) is not CarRoadInfoUpdater road)
        {
            // Without a truck or the needed components there is nothing to measure. The check ends
            // without an evaluation, and the system stays to hear later events.
            fuelRunOutCoroutine = null;
            yield break;
        }

        // The delay starts only once the speed has reached zero, so a long coast does not use it
        // up.
        while (properties.CurrentSpeed > 0f)
        {
            yield return null;
        }

        float timer = 0f;
        float highestLevelPercent = road.LevelPercent;
        float delayTime = Setting.FuelOutFailureEvaluationDelayTime;
        while (timer < delayTime)
        {
            timer += Time.DeltaTime;
            // Keeps the maximum, so rolling back costs nothing: at rest at 0.40, on to 0.42 and
            // back to 0.41 evaluates as 0.42.
            highestLevelPercent = MathF.Max(highestLevelPercent, road.LevelPercent);
            yield return null;
        }

        // Cleared before Finish, whose StopChecks would otherwise stop the very routine that is
        // running.
        fuelRunOutCoroutine = null;
        float levelPercent = Math.Clamp(highestLevelPercent, 0f, 1f);
        Finish(evaluation => evaluation.FuelRunOutEvaluationAsync(levelPercent).Forget());
    }

    private IEnumerator CarRollOverEvaluationDelayCoroutine()
    {
        if (GameUtility.CurrentCarHead?.GetComponent(EntityComponentID.CarRoadInfoUpdater) is not CarRoadInfoUpdater road)
        {
            rollOverCoroutine = null;
            yield break;
        }

        // Taken before the wait, so sliding on or back during the delay does not change the
        // result, unlike in the fuel check.
        float levelPercent = Math.Clamp(road.LevelPercent, 0f, 1f);
        yield return new WaitForSeconds(Setting.CrashFailureEvaluationDelayTime);
        rollOverCoroutine = null;
        Finish(evaluation => evaluation.CrashEvaluationAsync(levelPercent).Forget());
    }

    /// <summary>
    /// The common end of both delayed checks. If the current procedure cannot evaluate, the
    /// callback is skipped, but the system is removed all the same.
    /// </summary>
    private void Finish(Action<IRunEvaluation> startEvaluation)
    {
        if (!Available)
        {
            return;
        }

        StopChecks();
        if (Evaluation is { } evaluation)
        {
            startEvaluation(evaluation);
        }

        RemoveSelf();
    }

    private void StopChecks()
    {
        IEnumerator? fuel = fuelRunOutCoroutine;
        IEnumerator? rollOver = rollOverCoroutine;
        // Both fields are emptied before the routines are stopped, so HasPendingCheck is already
        // false by then. Calling this again finds nothing left to stop.
        fuelRunOutCoroutine = null;
        rollOverCoroutine = null;
        CommonUtility.StopCoroutine(fuel);
        CommonUtility.StopCoroutine(rollOver);
    }
}
