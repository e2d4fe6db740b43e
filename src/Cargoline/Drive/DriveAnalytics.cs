/*
 * Polls a drive's recorder once a frame until it shows both an outcome and a head, then ends the
 * run and sends at most one level event for it. Watch has to supply the recorder and the run
 * first; until then each LateUpdate returns early. The outcome selects the event, whose figures
 * come from the head's components and the saved game data.
 */
using System;
using Cargoline.Platform.Core;
using Game.Car;
using Game.Entity;
using Game.GameSystem;
using Game.ReportEvent;

namespace Cargoline.Drive;

/// <summary>
/// Reports the end of a drive as the evaluation of a run does: the victory, crash or out-of-fuel event with the
/// head's press count, fuel and the level fraction, and after a run out of fuel the press recording.
/// </summary>
[ExecutionOrder(210)]
public sealed class DriveAnalytics : Behaviour
{
    private DriveRecorder? recorder;
    private DriveRun? run;
    private bool reported;

    public void Watch(DriveRecorder driveRecorder, DriveRun driveRun)
    {
        recorder = driveRecorder ?? throw new ArgumentNullException(nameof(driveRecorder));
        run = driveRun ?? throw new ArgumentNullException(nameof(driveRun));
    }

    protected override void LateUpdate()
    {
        if (reported || recorder?.Outcome is not { } outcome || recorder.Head is not { } head || run is null)
        {
            return;
        }

        // Set before the lookups below, so a missing system or press recorder drops the event
        // instead of retrying each frame, and EndRun is not called again.
        reported = true;
        run.EndRun();
        if (ReportEventSystem.Get() is not { } report || GameDataSystem.Get() is not { } data
            || head.GetComponent(EntityComponentID.PlayerControlRecorder) is not PlayerControlRecorder presses)
        {
            return;
        }

        var fuel = head.GetComponent(EntityComponentID.CarHeadFuelHandler) as CarHeadFuelHandler;
        var road = head.GetComponent(EntityComponentID.CarRoadInfoUpdater) as CarRoadInfoUpdater;
        // Without road info the fraction is 0; a value such as 1.02 is reported as 1.
        float levelPercent = Math.Clamp(road?.LevelPercent ?? 0f, 0f, 1f);
        int level = run.Level;
        // Only the crash event carries no fuel figure, so it alone is sent when the head has no
        // fuel handler.
        switch (outcome)
        {
            case DriveOutcome.Complete when fuel is not null:
                report.ReportLevelComplete(level, data.CurrentCarId, presses.ValidTouchDownTimes, fuel.FuelRemainedPercent, data.FuelLevel, data.PowerLevel, data.EarningLevel);
                break;
            case DriveOutcome.Crash:
                report.ReportLevelFailedDueToCrash(level, data.CurrentCarId, presses.ValidTouchDownTimes, levelPercent, data.FuelLevel, data.PowerLevel, data.EarningLevel);
                break;
            case DriveOutcome.FuelRunOut when fuel is not null:
                report.ReportLevelFailedDueToOutOfFuel(level, data.CurrentCarId, presses.ValidTouchDownTimes, fuel.FuelRemainedPercent, levelPercent, data.FuelLevel, data.PowerLevel, data.EarningLevel);
                (SystemEntry.GetSystem(SystemID.PlayerControlReportSystem) as PlayerControlReportSystem)?.Report(level, levelPercent);
                break;
        }
    }
}
