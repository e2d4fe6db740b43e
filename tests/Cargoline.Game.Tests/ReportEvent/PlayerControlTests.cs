/*
 * Checks two counters of player presses that are fed by game events: PlayerControlRecorder, a
 * component on the truck, and PlayerControlReportSystem, which follows the run's status. The
 * recorder takes overlapping fingers as one press, while the report system counts each finger.
 * Events go through Fire, which also runs a frame, so the counts can be read straight afterwards.
 */
using System;
using Cargoline.Game.Tests.Car;
using Cargoline.Platform.AppFramework;
using Game.Car;
using Game.GameEvent;
using Game.GameSystem;
using Game.Procedure;
using Game.ReportEvent;

namespace Cargoline.Game.Tests.ReportEvent;

public sealed class PlayerControlTests : IDisposable
{
    private readonly RecordingAnalytics analytics = new();
    private readonly DrivingWorld world = new(Roads.Straight());

    public void Dispose()
    {
        world.Dispose();
        analytics.Dispose();
    }

    [Fact]
    public void The_recorder_counts_separate_presses_and_stops_at_the_roll_over()
    {
        CarHead head = world.SpawnTruck();
        var recorder = new PlayerControlRecorder();
        head.AddComponent(recorder);

        // Two fingers pressed together are one press.
        Fire(OnPlayerTouchDownEventArgs.Create(), OnPlayerTouchDownEventArgs.Create(), OnPlayerTouchUpEventArgs.Create(), OnPlayerTouchUpEventArgs.Create());
        Assert.Equal(1, recorder.ValidTouchDownTimes);

        // A release too many does not make the next press count twice.
        Fire(OnPlayerTouchUpEventArgs.Create(), OnPlayerTouchDownEventArgs.Create(), OnPlayerTouchUpEventArgs.Create());
        Assert.Equal(2, recorder.ValidTouchDownTimes);

        // The roll-over comes first in the batch, so the press behind it must already be ignored
        // and the count stays at 2.
        Fire(OnCarStartRollOverEventArgs.Create(), OnPlayerTouchDownEventArgs.Create(), OnPlayerTouchUpEventArgs.Create());
        Assert.Equal(2, recorder.ValidTouchDownTimes);

        // A removed component must stop listening; otherwise this last press could still change
        // its count.
        head.RemoveComponent(recorder);
        Fire(OnPlayerTouchDownEventArgs.Create());
        Assert.Equal(2, recorder.ValidTouchDownTimes);
    }

    [Fact]
    public void A_run_counts_every_finger_from_the_starting_press_and_reports_its_releases()
    {
        // The report system needs this one registered to send its event, and the recording
        // analytics lets the test read the result.
        SystemEntry.AddSystem(new ReportEventSystem(analytics, analytics));
        var controls = new PlayerControlReportSystem();
        SystemEntry.AddSystem(controls);
        world.RunFrames(1);

        // Presses before the run are not its own.
        Fire(OnPlayerTouchDownEventArgs.Create(), OnPlayerTouchUpEventArgs.Create(), OnGameStatuesChangedEventArgs.Create(GameStatus.Playing));
        Assert.True(controls.Recording);
        controls.Report(2, 0.3f);
        // The first three entries are skipped. The count is 1 although no press was fired since
        // Playing began, and ClickPercent is empty because no finger was released during the run.
        Assert.Equal(["Level=2", "ClickCount=1", "LevelPercent=0.30", "ClickPercent="], analytics.Last(ReportEventName.LevelControlInfo)[3..]);

        // Two more fingers make 1 + 2 = 3. Evaluation then ends the recording, so the later press
        // leaves the count at 3.
        Fire(OnPlayerTouchDownEventArgs.Create(), OnPlayerTouchDownEventArgs.Create(), OnPlayerTouchUpEventArgs.Create(), OnGameStatuesChangedEventArgs.Create(GameStatus.Evaluation));
        Assert.False(controls.Recording);
        Fire(OnPlayerTouchDownEventArgs.Create());
        controls.Report(2, 0.3f);
        Assert.Equal("ClickCount=3", analytics.Last(ReportEventName.LevelControlInfo)[4]);
    }

    /// <summary>
    /// The whole batch is fired before the single frame runs, so its events arrive in order with no
    /// frame between them.
    /// </summary>
    private void Fire(params BaseEventArgs[] events)
    {
        foreach (BaseEventArgs e in events)
        {
            world.Events.Fire(this, e);
        }

        world.RunFrames(1);
    }
}
