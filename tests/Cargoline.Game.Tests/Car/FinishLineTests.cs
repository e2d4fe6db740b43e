/*
 * Covers the end of a run: crossing the finish line, braking towards the stop point, and the
 * separate brake used when a run is skipped. TruckBeforeFinish places a truck just short of the
 * line, gives it a speed and records the finish and stop events in order. The tests then run frame
 * by frame until an event appears, with a frame limit so that a missing event ends in a failed
 * assertion and not in an endless loop. The components under test appear and disappear during the
 * run, so the tests look them up each frame.
 */
using System.Collections.Generic;
using System.Numerics;
using Game.Car;
using Game.Entity;
using Game.GameEvent;

namespace Cargoline.Game.Tests.Car;

public class FinishLineTests
{
    /// <summary>A truck a few units before the finish line of a straight road, rolling at the speed, with nobody else writing it.</summary>
    private static DrivingWorld TruckBeforeFinish(float speed, out CarHead head, out List<string> events)
    {
        var world = new DrivingWorld(Roads.Straight());
        var seen = new List<string>();
        world.Events.Subscribe(GameEventID.OnCarReachFinishLine, (_, _) => seen.Add("finish"));
        world.Events.Subscribe(GameEventID.OnCarFullyStopAtTerminalStation, (_, _) => seen.Add("stop"));
        head = world.SpawnTruck();
        // The straight road runs along Z, so this is 3 units before the line. At a speed of 20 a
        // frame covers a third of a unit, and the line is reached after about nine frames.
        head.CachedTransform.Position = world.Level.TerminalStation!.FinishLinePoint!.Position - new Vector3(0f, 0f, 3f);
        world.RunFrames(1);
        // Set after the frame above has run. StartDriving is not called, so no speed updater
        // changes the value before the finish line.
        DrivingWorld.Get<CarHeadProperties>(head, EntityComponentID.CarHeadProperties).CurrentSpeed = speed;
        events = seen;
        return world;
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(12f)]
    public void Past_the_finish_line_the_truck_brakes_by_distance_and_stops_at_the_stop_point(float arrival)
    {
        using DrivingWorld world = TruckBeforeFinish(arrival, out CarHead head, out List<string> events);
        var motion = DrivingWorld.Get<CarHeadProperties>(head, EntityComponentID.CarHeadProperties);
        float maxSpeed = motion.CurrentMaxSpeed;
        float? speedAtHalfway = null;
        CarFinishSpeedUpdater? brake = null;
        for (int i = 0; i < 300 && !events.Contains("stop"); i++)
        {
            world.RunFrames(1);
            // Keeps the first brake found, because it is removed from the head at the stop while
            // its length and initial speed are still checked afterwards.
            brake ??= head.GetComponent(EntityComponentID.CarFinishSpeedUpdater) as CarFinishSpeedUpdater;
            if (brake is not null && speedAtHalfway is null && brake.MoveLength >= brake.BrakeLength * 0.5f)
            {
                speedAtHalfway = motion.CurrentSpeed;
            }
        }

        Assert.Equal(["finish", "stop"], events);
        Assert.False(head.ContainComponent(EntityComponentID.CarFinishLineDetector));
        Assert.False(head.ContainComponent(EntityComponentID.CarFinishSpeedUpdater));
        Assert.Equal(10f, brake!.BrakeLength, 1);
        Assert.Equal(arrival, brake.InitialSpeed);

        // Halfway the speed has fallen by half, but never below the station's crawl speed.
        Assert.Equal(System.MathF.Max(arrival * 0.5f, world.Setting.carMinSpeedInTerminalStation), speedAtHalfway!.Value, 0);
        Assert.Equal(0f, motion.CurrentSpeed);
        Assert.Equal(maxSpeed, motion.CurrentMaxSpeed);
        // The braking counts from the finish line, which the head crossed up to two frames of travel before.
        float stopZ = world.Level.TerminalStation!.CarStopPoint!.Position.Z;
        // The tolerance grows with speed: at 20, two frames of travel are about 0.67 units, to
        // which 0.2 is added.
        Assert.InRange(head.CachedTransform.Position.Z, stopZ - 0.2f, stopZ + (arrival * 2f * DrivingWorld.Frame) + 0.2f);

        // Another second shows that the stop event is not repeated and that nothing sets the truck
        // moving again.
        world.RunSeconds(1f);
        Assert.Equal(["finish", "stop"], events);
        Assert.Equal(0f, motion.CurrentSpeed);
    }

    [Fact]
    public void Arriving_slower_than_the_crawl_speed_the_truck_is_brought_up_to_it()
    {
        using DrivingWorld world = TruckBeforeFinish(2f, out CarHead head, out List<string> events);
        var motion = DrivingWorld.Get<CarHeadProperties>(head, EntityComponentID.CarHeadProperties);
        var speeds = new List<float>();
        for (int i = 0; i < 600 && !events.Contains("stop"); i++)
        {
            world.RunFrames(1);
            // Speeds count only once the brake has moved the truck, since the arrival speed of 2
            // still holds before that.
            if (head.GetComponent(EntityComponentID.CarFinishSpeedUpdater) is CarFinishSpeedUpdater { MoveLength: > 0f })
            {
                speeds.Add(motion.CurrentSpeed);
            }
        }

        Assert.Contains("stop", events);
        Assert.NotEmpty(speeds);
        Assert.All(speeds, s => Assert.Equal(world.Setting.carMinSpeedInTerminalStation, s));
    }

    [Fact]
    public void With_no_road_left_to_brake_on_the_truck_stops_at_once()
    {
        using DrivingWorld world = TruckBeforeFinish(15f, out CarHead head, out List<string> events);
        var motion = DrivingWorld.Get<CarHeadProperties>(head, EntityComponentID.CarHeadProperties);
        // Leaves a braking distance of zero, so a speed worked out from the share of distance
        // covered would have nothing to divide by.
        world.Level.TerminalStation!.CarStopPoint!.Position = world.Level.TerminalStation.FinishLinePoint!.Position;

        for (int i = 0; i < 60 && !events.Contains("finish"); i++)
        {
            world.RunFrames(1);
        }

        world.RunFrames(3);
        Assert.Equal(["finish", "stop"], events);
        Assert.Equal(0f, motion.CurrentSpeed);
    }

    [Fact]
    public void A_skipped_run_brakes_at_a_fixed_rate_and_stays_stopped()
    {
        using var world = new DrivingWorld(Roads.Straight(400f));
        CarHead head = world.SpawnTruck();
        world.StartDriving(head);
        world.RunFrames(1);
        var motion = DrivingWorld.Get<CarHeadProperties>(head, EntityComponentID.CarHeadProperties);
        motion.CurrentSpeed = 15f;

        head.AddComponent(new CarBrakeToStop());
        // Adding the brake must remove the speed updater, or the two would write the same speed.
        Assert.False(head.ContainComponent(EntityComponentID.CarSpeedUpdater));
        // Falling from 15 to 5 matches 20 per second over 30 frames, half a second, with one of
        // the 31 frames not braking.
        world.RunFrames(31);
        Assert.Equal(5f, motion.CurrentSpeed, 3);
        // The cap follows the speed down, so the truck has no room to gain speed again.
        Assert.Equal(motion.CurrentSpeed, motion.CurrentMaxSpeed);

        world.RunSeconds(1f);
        Assert.Equal(0f, motion.CurrentSpeed);
        Assert.Equal(0f, motion.CurrentMaxSpeed);
    }
}
