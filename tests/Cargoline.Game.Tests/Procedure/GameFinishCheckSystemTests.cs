/*
 * Fires game events and checks which evaluation GameFinishCheckSystem starts, after what delay and
 * with what level fraction. The constructor makes the recorder the current procedure and gives it
 * a truck before it adds the system. A test then places the truck with MoveTo, fires events, runs
 * frames and reads the recorder's list. A new position shows in LevelPercent only after a frame
 * has run, so the order of moves, frames and reads matters throughout.
 */
using System;
using Cargoline.Game.Tests.Car;
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Core;
using Cargoline.Platform.Splines;
using Game.Car;
using Game.Entity;
using Game.GameEvent;
using Game.GameSystem;

namespace Cargoline.Game.Tests.Procedure;

/// <summary>
/// The outcome checks on a truck that stands where the test puts it (its road movement taken off), with a
/// procedure that records the evaluations started.
/// </summary>
public sealed class GameFinishCheckSystemTests : IDisposable
{
    /// <summary>
    /// The two delays differ so that a test can tell from the timing, or from which one comes
    /// first, which check has run out.
    /// </summary>
    private const float FuelDelay = 0.5f;
    private const float CrashDelay = 1f;

    private readonly DrivingWorld world = new(Roads.Straight(400f));
    private readonly EvaluationRecorder procedure = new();
    private readonly CarHead head;
    private readonly CarHeadProperties properties;
    private readonly CarRoadInfoUpdater road;

    public GameFinishCheckSystemTests()
    {
        world.Setting.fuelOutFailureEvaluationDelayTime = FuelDelay;
        world.Setting.crashFailureEvaluationDelayTime = CrashDelay;
        var procedures = new GameObject("Procedure").AddComponent<ProcedureComponent>();
        procedures.AddProcedure(procedure);
        procedures.SetEntryProcedure<EvaluationRecorder>();
        Framework.ProcedureComponent = procedures;
        head = world.SpawnTruck();
        // Without this component nothing drives the truck along the road, while the road
        // information updater stays and still turns its position into a fraction.
        head.RemoveComponent(EntityComponentID.CarHeadMovementOnRoad);
        procedure.CurrentCarHead = head;
        properties = DrivingWorld.Get<CarHeadProperties>(head, EntityComponentID.CarHeadProperties);
        road = DrivingWorld.Get<CarRoadInfoUpdater>(head, EntityComponentID.CarRoadInfoUpdater);
        SystemEntry.AddSystem(new GameFinishCheckSystem());
        MoveTo(0.3);
        world.RunFrames(2);
    }

    public void Dispose()
    {
        // The procedure component is held in a static property, so it is cleared to keep it from
        // reaching the next test.
        Framework.ProcedureComponent = null;
        world.Dispose();
    }

    [Fact]
    public void A_stop_at_the_terminal_is_evaluated_at_once_and_the_check_leaves()
    {
        Fire(OnCarFullyStopAtTerminalStationEventArgs.Create());
        world.RunFrames(2);

        Assert.Equal(["complete"], procedure.Started.ConvertAll(s => s.Kind));
        Assert.Null(GameFinishCheckSystem.Get());
    }

    [Fact]
    public void An_empty_tank_waits_for_the_truck_to_stop_and_then_the_delay()
    {
        // Two seconds is four times the fuel delay, so an empty list shows that the delay does not
        // run while the truck still moves.
        properties.CurrentSpeed = 6f;
        Fire(OnFuelRunOutEventArgs.Create());
        world.RunSeconds(2f);
        Assert.Empty(procedure.Started);

        properties.CurrentSpeed = 0f;
        double stoppedAt = Time.GameTime;
        world.RunSeconds(FuelDelay + 0.1f);

        (string kind, float percent, double time) = Assert.Single(procedure.Started);
        Assert.Equal("fuel", kind);
        Assert.InRange(time - stoppedAt, FuelDelay - 0.02, FuelDelay + 0.05);
        Assert.Equal(road.LevelPercent, percent, 3);
        Assert.Null(GameFinishCheckSystem.Get());
    }

    /// <summary>
    /// Rolling on from 0.3 to 0.34 reports 0.34, but rolling back to 0.26 still reports 0.3.
    /// </summary>
    [Theory]
    [InlineData(0.3, 0.34, 0.34)]
    [InlineData(0.3, 0.26, 0.3)]
    public void During_the_fuel_delay_the_furthest_point_counts(double stopAt, double rollTo, double reportedAt)
    {
        MoveTo(stopAt);
        world.RunFrames(1);
        float atStop = road.LevelPercent;
        Fire(OnFuelRunOutEventArgs.Create());
        // The check must see the truck at its first position before it is moved, or that point
        // could not count as the furthest.
        world.RunFrames(3);
        MoveTo(rollTo);
        world.RunFrames(1);
        float rolled = road.LevelPercent;
        world.RunSeconds(FuelDelay);

        (string kind, float percent, _) = Assert.Single(procedure.Started);
        Assert.Equal("fuel", kind);
        // The table holds road percentages, while the system reports level fractions, so
        // reportedAt only selects which of the two measured fractions to expect.
        Assert.Equal(reportedAt == rollTo ? rolled : atStop, percent, 4);
    }

    [Fact]
    public void A_stop_at_the_terminal_during_the_fuel_delay_wins()
    {
        Fire(OnFuelRunOutEventArgs.Create());
        world.RunFrames(5);
        Fire(OnCarFullyStopAtTerminalStationEventArgs.Create());
        // Runs well past the fuel delay to show that no fuel evaluation follows the completed one.
        world.RunSeconds(FuelDelay + 1f);

        Assert.Equal(["complete"], procedure.Started.ConvertAll(s => s.Kind));
    }

    [Fact]
    public void A_roll_over_is_evaluated_after_its_delay_with_the_fraction_at_its_completion()
    {
        float atRollOver = road.LevelPercent;
        double firedAt = Time.GameTime;
        Fire(OnCarCompleteRollOverEventArgs.Create());
        world.RunFrames(1);
        // Moves the truck while the delay runs: a fraction read at the end of the delay would
        // belong to 0.5 and not to the place of the roll-over.
        MoveTo(0.5);
        // One frame and 0.9 s have passed, still short of the 1 s delay; the next 0.2 s carries it
        // over.
        world.RunSeconds(CrashDelay - 0.1f);
        Assert.Empty(procedure.Started);

        world.RunSeconds(0.2f);

        (string kind, float percent, double time) = Assert.Single(procedure.Started);
        Assert.Equal("crash", kind);
        Assert.Equal(atRollOver, percent, 4);
        Assert.InRange(time - firedAt, CrashDelay, CrashDelay + 0.1);
    }

    [Fact]
    public void An_empty_tank_and_a_roll_over_in_one_run_are_evaluated_once()
    {
        // The truck is at rest, so the fuel delay of 0.5 s ends before the crash delay of 1 s and
        // its evaluation is the one that counts. The later stop at the terminal must add nothing.
        Fire(OnFuelRunOutEventArgs.Create());
        Fire(OnCarCompleteRollOverEventArgs.Create());
        world.RunSeconds(CrashDelay + FuelDelay + 1f);
        Fire(OnCarFullyStopAtTerminalStationEventArgs.Create());
        world.RunFrames(3);

        Assert.Equal(["fuel"], procedure.Started.ConvertAll(s => s.Kind));
    }

    [Fact]
    public void The_reported_fraction_is_the_levels_and_stays_within_0_and_1()
    {
        MoveTo(0.999);
        world.RunFrames(1);
        // Makes sure that the truck really is at the end of the road, where a fraction above 1
        // would show.
        Assert.True(road.CurrentRoadPercent > 0.99);
        Fire(OnCarCompleteRollOverEventArgs.Create());
        world.RunSeconds(CrashDelay + 0.2f);

        (_, float percent, _) = Assert.Single(procedure.Started);
        Assert.Equal(Math.Clamp(road.LevelPercent, 0f, 1f), percent, 4);
        Assert.InRange(percent, 0f, 1f);
    }

    [Fact]
    public void Removing_the_check_drops_a_pending_evaluation()
    {
        Fire(OnCarCompleteRollOverEventArgs.Create());
        world.RunFrames(2);
        // Removed two frames into the delay; the run that follows outlasts it, so a check still
        // pending would have fired.
        SystemEntry.RemoveSystem(SystemID.GameFinishCheckSystem);
        world.RunSeconds(CrashDelay + 0.5f);

        Assert.Empty(procedure.Started);
    }

    [Fact]
    public void A_head_without_road_information_ends_the_check_without_an_outcome()
    {
        head.RemoveComponent(EntityComponentID.CarRoadInfoUpdater);
        Fire(OnCarCompleteRollOverEventArgs.Create());
        Fire(OnFuelRunOutEventArgs.Create());
        world.RunSeconds(CrashDelay + FuelDelay + 0.5f);

        Assert.Empty(procedure.Started);
        // After an evaluation the system removes itself, but here it stays registered and only
        // gives up its pending checks.
        Assert.NotNull(GameFinishCheckSystem.Get());
        Assert.False(GameFinishCheckSystem.Get()!.HasPendingCheck);
    }

    private void Fire(BaseEventArgs e) => world.Events.Fire(this, e);

    /// <summary>
    /// Takes a share of the road spline from 0 to 1 and sets the position alone; run a frame before
    /// reading the fraction.
    /// </summary>
    private void MoveTo(double roadPercent)
    {
        var sample = new SplineSample();
        world.Road.Evaluate(roadPercent, sample);
        head.CachedTransform.Position = sample.Position;
    }
}
