/*
 * Drives a truck through a small test world and checks the DriveReport for three endings:
 * complete, crash and fuelRunOut. Each test builds a world, lets Drive add the truck, recorder and
 * run, holds the throttle with Press, and steps frames with RunUntil until the recorder has an
 * outcome. BuildReport then gives the figures to check. The vibration service is static state, so
 * it is swapped for a recording one and put back afterwards.
 */
using System;
using System.IO;
using System.Linq;
using System.Numerics;
using System.Text.Json;
using Cargoline.Drive;
using Cargoline.Game.Tests.Car;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics;
using Cargoline.Platform.Services;
using Game.Car;
using Game.Entity;

namespace Cargoline.Game.Tests.Drive;

public sealed class DriveRecorderTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor's body, so this captures the service before it
    /// is replaced.
    /// </summary>
    private readonly IVibrationService previousVibration = Platform.Services.Vibration.Service;
    private readonly TempDirectory folder = new();

    public DriveRecorderTests() => Platform.Services.Vibration.Service = new RecordingVibrationService();

    public void Dispose()
    {
        Platform.Services.Vibration.Service = previousVibration;
        folder.Dispose();
    }

    /// <summary>A truck on the road with the drive's run and recorder, as the drive harness sets them up.</summary>
    private static (CarHead Head, DriveRecorder Recorder, DriveRun Run) Drive(DrivingWorld world)
    {
        CarHead head = world.SpawnTruck();
        var driver = new GameObject("Drive");
        DriveRecorder recorder = driver.AddComponent<DriveRecorder>();
        recorder.Head = head;
        recorder.StartTime = Time.GameTime;
        // The caller owns the run. The tests declare it after the world, so it is disposed before
        // the world is.
        return (head, recorder, new DriveRun(head, level: 1));
    }

    /// <summary>
    /// The seconds are a limit, not a duration: it stops at the first outcome, and returns quietly
    /// if none comes, so callers check the outcome themselves.
    /// </summary>
    private static void RunUntil(DrivingWorld world, DriveRecorder recorder, float seconds)
    {
        for (int i = 0; i < seconds / DrivingWorld.Frame && recorder.Outcome is null; i++)
        {
            world.RunFrames(1);
        }
    }

    [Fact]
    public void A_completed_drive_unloads_into_the_station_and_reports_it()
    {
        using var world = new DrivingWorld(Roads.Straight(40f));
        world.LayUnloadBay();
        (CarHead head, DriveRecorder recorder, DriveRun run) = Drive(world);
        using DriveRun _ = run;

        world.Press();
        RunUntil(world, recorder, 10f);
        Assert.True(run.Started);
        Assert.True(head.ContainComponent(EntityComponentID.CarHeadAudioHandler));
        world.Release();
        // RunUntil stopped at the outcome; these extra seconds let the cargo unload before the
        // pieces are counted.
        world.RunSeconds(3f);

        DriveReport report = recorder.BuildReport();
        Assert.Equal("complete", report.Outcome);
        Assert.Equal(3, report.CargoPiecesUnloaded);
        Assert.Null(report.RollOverStartSeconds);
        // Single also demands that the event was recorded exactly once.
        double stopped = report.Events.Single(e => e.Name == "OnCarFullyStopAtTerminalStation").Time;
        // Fuel use may end up to half a second before the full stop: for a stop at 4.0 s, between
        // 3.5 and 4.0 s.
        Assert.InRange(report.FuelSecondsUsed, stopped - 0.5, stopped);
        // Expects a pulse per 0.25 s of fuel use, with one missing allowed: 3.9 s gives 15.6, cut
        // to 15, so 14 or 15 pass.
        Assert.InRange(report.VibrationPulses, (int)(report.FuelSecondsUsed / 0.25) - 1, (int)(report.FuelSecondsUsed / 0.25));

        string path = Path.Combine(folder.Path, "report.json");
        recorder.WriteReport(path);
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(path));
        Assert.Equal("complete", json.RootElement.GetProperty("outcome").GetString());
        Assert.Equal(3, json.RootElement.GetProperty("cargoPiecesUnloaded").GetInt32());
        // The key must be written with a null value, since GetProperty throws when it is absent.
        Assert.Equal(JsonValueKind.Null, json.RootElement.GetProperty("rollOverStartSeconds").ValueKind);
        Assert.Equal(report.VibrationPulses, json.RootElement.GetProperty("vibrationPulses").GetInt32());
        Assert.Equal(report.FuelSecondsUsed, json.RootElement.GetProperty("fuelSecondsUsed").GetDouble());
    }

    [Fact]
    public void A_drive_that_rolls_over_ends_in_a_crash_with_the_time_it_began()
    {
        // Roll-over speeds of 4 throughout make the truck tip on a straight road once the throttle
        // is held.
        using var world = new DrivingWorld(Roads.Straight(400f), rollOverSpeeds: [.. Enumerable.Repeat(4f, 21)]);
        var ground = new GameObject("Ground");
        // The box is 1 high, so its top lies at -0.02, just under height zero. Its 900 of length
        // reach from -250 to 650, well past both ends of a 400 road.
        ground.Transform.Position = new Vector3(0f, -0.52f, 200f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 900f);
        (CarHead head, DriveRecorder recorder, DriveRun run) = Drive(world);
        using DriveRun _ = run;

        world.Press();
        RunUntil(world, recorder, 10f);

        DriveReport report = recorder.BuildReport();
        Assert.Equal("crash", report.Outcome);
        double began = report.Events.Single(e => e.Name == "OnCarStartRollOver").Time;
        Assert.Equal(began, report.RollOverStartSeconds);
        Assert.InRange(began, 0.5, 3.0);
        Assert.Equal(0, report.CargoPiecesUnloaded);
        Assert.True(head.ContainComponent(EntityComponentID.CarHeadRollOveredFlag));

        // The wreck comes to rest on the ground: the report tells its body's speed, not the road speed it had when
        // the roll-over handed it to physics. (The test truck has no body collider of its own; give it one.)
        BoxCollider hull = head.CarRigidbody!.GameObject.AddComponent<BoxCollider>();
        hull.Size = new Vector3(2.4f, 2.6f, 3.5f);
        // Half the height, which puts the underside of the box at the body's origin.
        hull.Center = new Vector3(0f, 1.3f, 0f);
        world.RunSeconds(6f);
        // A second report from the same recorder, built after the outcome, must carry the current
        // speed.
        DriveReport still = recorder.BuildReport();
        Assert.False(head.CarRigidbody!.IsKinematic);
        Assert.InRange(still.Speed, 0, 0.2);
        Assert.Equal(head.CarRigidbody.Velocity.Length(), still.Speed, 6);
    }

    [Fact]
    public void A_drive_that_runs_dry_ends_once_the_truck_has_stood_still()
    {
        // Ten times the road of the completed drive, so the fuel ends before the road does.
        using var world = new DrivingWorld(Roads.Straight(400f));
        (CarHead head, DriveRecorder recorder, DriveRun run) = Drive(world);
        using DriveRun _ = run;

        world.Press();
        // The limit has to cover 6 s of fuel, the roll to a stop and the delay before failure is
        // declared.
        RunUntil(world, recorder, 20f);

        DriveReport report = recorder.BuildReport();
        Assert.Equal("fuelRunOut", report.Outcome);
        Assert.Equal(6.0, report.FuelSecondsUsed, 2);
        Assert.Equal(report.FuelSecondsUsed, report.FuelBudgetSeconds, 2);
        Assert.Equal(0, report.Speed);
        double ranDry = report.Events.Single(e => e.Name == "OnFuelRunOut").Time;
        // The run stops at the outcome, so its length shows that the failure waited: dry at 6 s
        // with a delay of 1 s must end after 7 s.
        Assert.True(report.Seconds > ranDry + world.Setting.fuelOutFailureEvaluationDelayTime);
    }
}
