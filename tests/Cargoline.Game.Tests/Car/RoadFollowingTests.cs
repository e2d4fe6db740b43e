/*
 * Exercises a spawned truck on generated roads: what it reads from the road, how touches and fuel
 * drive it, how it sits on the ground and how its wheels turn. Some tests move the head and
 * refresh its road information directly, which isolates the calculation from driving. Others
 * press, release and run the world for a time, so their limits follow from the accelerations,
 * friction and fuel time in the car setting template. The wheel tests set a speed and call the
 * controller by hand with a chosen time step, which makes the expected angles exact.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Game.Car;
using Game.Entity;
using Game.GameEvent;
using Game.Utility;

namespace Cargoline.Game.Tests.Car;

public class RoadFollowingTests
{
    [Theory]
    [InlineData(90f, 1f)]
    [InlineData(-90f, -1f)]
    public void Curve_angle_is_positive_when_the_road_turns_right(float bendDegrees, float sign)
    {
        using var world = new DrivingWorld(Roads.Bend(bendDegrees));
        CarHead head = world.SpawnTruck();
        var road = (CarRoadInfoUpdater)head.GetComponent(EntityComponentID.CarRoadInfoUpdater)!;

        // In the middle of the arc, 2 m of road turn by 2 m / 20 m radius.
        double middle = world.Road.Travel(0d, 40f + (MathF.PI * 20f / 4f));
        // The arc begins after 40 units of straight road and is a quarter circle of radius 20, so
        // half of its length is pi * 20 / 4. An angle of 2 / 20 = 0.1 radians is about 5.7
        // degrees, negative for a left bend.
        float expected = sign * 2f / 20f * 180f / MathF.PI;
        Assert.Equal(expected, road.DetectRoadAngle(middle, Vector3.UnitY), 0);
        // The point at 20 lies on the straight part before the bend, so no angle may be found
        // there.
        Assert.Equal(0f, road.DetectRoadAngle(world.Road.Travel(0d, 20f), Vector3.UnitY), 2);
    }

    /// <summary>
    /// Ascent and descent are separate angles that are not negative: a slope of -15 gives 0 and 15.
    /// The slope of 0.005 must count as level, so that tiny deviations do not switch the slope
    /// flags on.
    /// </summary>
    [Theory]
    [InlineData(20f, 20f, 0f)]
    [InlineData(-15f, 0f, 15f)]
    [InlineData(0.005f, 0f, 0f)]
    [InlineData(0f, 0f, 0f)]
    public void Slope_angles_come_from_the_road_direction(float slope, float ascend, float descend)
    {
        using var world = new DrivingWorld(Roads.Slope(slope));
        CarHead head = world.SpawnTruck();
        var road = (CarRoadInfoUpdater)head.GetComponent(EntityComponentID.CarRoadInfoUpdater)!;

        head.CachedTransform.Position = world.Road.EvaluatePosition(world.Road.Travel(0d, 80f));
        // The information is not recalculated by moving the transform, so it is refreshed before
        // reading.
        road.RefreshInfo();

        Assert.Equal(ascend, road.AscendAngle, 1);
        Assert.Equal(descend, road.DescendAngle, 1);
        Assert.Equal(ascend > 0f, road.IsAscendingSlope);
        Assert.Equal(descend > 0f, road.IsDescendingSlope);
        // Forward, right and up must form a consistent frame; with a flipped right vector this
        // product would point down.
        Assert.True(VectorMath.Approximately(Vector3.Cross(road.RoadForward, road.RoadRight), road.RoadUp));
    }

    [Fact]
    public void Road_and_level_percents_follow_the_truck()
    {
        using var world = new DrivingWorld(Roads.Straight());
        CarHead head = world.SpawnTruck();
        var road = (CarRoadInfoUpdater)head.GetComponent(EntityComponentID.CarRoadInfoUpdater)!;
        double start = world.Level.StartPositionPercent;
        double end = world.Level.EndPositionPercent;

        Assert.Equal(world.Road.GetPointPercent(1), start, 6);
        // The level ends at the finish line, the third point from the end, and not at the end of
        // the road. It starts at the second point, so some road lies outside the level on both
        // sides.
        Assert.Equal(world.Road.GetPointPercent(world.Road.PointCount - 3), end, 3);
        Assert.Equal(start, road.CurrentRoadPercent, 3);
        Assert.Equal(0f, road.LevelPercent, 3);

        PlaceAt(head, road, world.Road.EvaluatePosition((start + end) / 2d));
        Assert.Equal(0.5f, road.LevelPercent, 2);
        Assert.Equal((start + end) / 2d, road.CurrentRoadPercent, 3);

        // Beyond the finish line and before the start the level percent is held at 1 and 0.
        PlaceAt(head, road, world.Road.EvaluatePosition(1d));
        Assert.Equal(1f, road.LevelPercent);
        PlaceAt(head, road, world.Road.EvaluatePosition(0d));
        Assert.Equal(0f, road.LevelPercent);
    }

    [Fact]
    public void Holding_accelerates_along_the_road_and_releasing_coasts_to_a_stop()
    {
        using var world = new DrivingWorld(Roads.Straight());
        CarHead head = world.SpawnTruck();
        var properties = (CarHeadProperties)head.GetComponent(EntityComponentID.CarHeadProperties)!;
        Assert.Equal(10f, properties.CurrentMaxSpeed);
        world.StartDriving(head);

        world.Press();
        world.RunSeconds(1f);
        // During the first 2 s the starting acceleration of 5 less throttle friction of 2 gives
        // about 3 after one second.
        Assert.InRange(properties.CurrentSpeed, 2.5f, 3.2f);

        world.RunSeconds(3f);
        // The push stops at the cap and friction then takes 2 / 60, about 0.03, in a frame, so the
        // speed hovers just under 10.
        Assert.InRange(properties.CurrentSpeed, 9.9f, 10f);
        Assert.True(head.CachedTransform.Position.Z > 20f);
        Assert.Equal(0f, head.CachedTransform.Position.X, 2);

        world.Release();
        // Idle friction of 5 needs 2 s to take away a speed of 10, which leaves half a second to
        // spare.
        world.RunSeconds(2.5f);
        Assert.Equal(0f, properties.CurrentSpeed);
    }

    [Fact]
    public void Two_overlapping_touches_and_one_release_keep_the_throttle()
    {
        using var world = new DrivingWorld(Roads.Straight());
        CarHead head = world.SpawnTruck();
        var receiver = (CarPlayerControlReceiver)head.GetComponent(EntityComponentID.CarPlayerControlReceiver)!;

        // A release without a press must not bring the count below zero, or the next press would
        // only return it to zero and be lost.
        world.Release();
        world.RunFrames(1);
        Assert.Equal(0, receiver.TouchingCount);

        world.Press();
        world.Press();
        world.Release();
        world.RunFrames(1);
        // Two presses less one release leave one touch, which still holds the throttle.
        Assert.True(receiver.IsTouching);
    }

    [Fact]
    public void Without_fuel_the_throttle_only_adds_throttle_friction()
    {
        using var world = new DrivingWorld(Roads.Straight(400f));
        var runOuts = new List<int>();
        world.Events.Subscribe(GameEventID.OnFuelRunOut, (_, _) => runOuts.Add(1));
        CarHead head = world.SpawnTruck();
        var properties = (CarHeadProperties)head.GetComponent(EntityComponentID.CarHeadProperties)!;
        var fuel = (CarHeadFuelHandler)head.GetComponent(EntityComponentID.CarHeadFuelHandler)!;
        Assert.Equal(6f, fuel.InitialFuelUseSeconds);
        world.StartDriving(head);

        world.Press();
        // Fuel lasts 6 s of throttle, so the extra 0.2 s makes sure it has run out before the
        // speed is taken for comparison.
        world.RunSeconds(6.2f);
        Assert.False(fuel.HaveFuelRemained);
        float speed = properties.CurrentSpeed;

        world.RunSeconds(1f);
        // With the throttle held but no push, one second costs exactly the throttle friction of 2,
        // not the idle friction of 5.
        Assert.Equal(speed - 2f, properties.CurrentSpeed, 1);
        Assert.Single(runOuts);
    }

    [Fact]
    public void Released_on_a_steep_climb_the_truck_rolls_back_down()
    {
        // The slope must be steep enough for gravity to beat idle friction of 5. At 40 degrees
        // gravity pulls with 9.8 * 40 / 60, about 6.5; at 20 degrees it would be about 3.3 and the
        // truck would stand still.
        using var world = new DrivingWorld(Roads.Slope(40f));
        CarHead head = world.SpawnTruck();
        var properties = (CarHeadProperties)head.GetComponent(EntityComponentID.CarHeadProperties)!;
        var road = (CarRoadInfoUpdater)head.GetComponent(EntityComponentID.CarRoadInfoUpdater)!;
        world.StartDriving(head);
        world.Press();
        world.RunSeconds(3f);
        Assert.True(road.IsAscendingSlope);
        // Taken at the release, when the truck may still be moving up, so the 2 s below must cover
        // the rest of the climb and the way back past this point.
        double highest = road.CurrentRoadPercent;

        world.Release();
        world.RunSeconds(2f);

        Assert.True(properties.CurrentSpeed < 0f);
        Assert.True(road.CurrentRoadPercent < highest);
    }

    [Fact]
    public void The_head_is_pitched_to_the_ground_under_its_axles()
    {
        using var world = new DrivingWorld(Roads.Slope(20f));
        CarHead head = world.SpawnTruck();
        world.StartDriving(head);
        world.Press();
        world.RunSeconds(4f);

        // The projection removes any sideways part of the heading, so only the pitch is compared
        // with the slope of 20 degrees.
        float pitch = VectorMath.Angle(VectorMath.ProjectOnPlane(head.CachedTransform.Forward, Vector3.UnitX), Vector3.UnitZ);
        Assert.InRange(pitch, 19f, 21f);
    }

    [Theory]
    [InlineData("FrontAxle", "TestHead front axle无法检测到地面")]
    [InlineData("RearAxle", "TestHead rear axle无法检测到地面")]
    public void An_axle_without_ground_under_it_fails_with_its_message(string axle, string message)
    {
        using var world = new DrivingWorld(Roads.Straight());
        CarHead head = world.SpawnTruck();
        // A frame on good ground comes first, so the failure below can only be due to the moved
        // axle.
        world.RunFrames(1);

        // Move the axle far off the road surface, sideways.
        head.CachedTransform.Find(axle)!.LocalPosition = new Vector3(30f, 0f, 0f);
        // Updates the head directly instead of running an engine frame, so the exception comes
        // straight to the assertion.
        GameLogicException error = Assert.Throws<GameLogicException>(() => head.OnUpdate(DrivingWorld.Frame, DrivingWorld.Frame));

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void Wheels_spin_by_distance_and_steer_by_the_curve()
    {
        using var world = new DrivingWorld(Roads.Bend(90f));
        CarHead head = world.SpawnTruck();
        var wheels = (CarWheelController)head.GetComponent(EntityComponentID.CarWheelController)!;
        var properties = (CarHeadProperties)head.GetComponent(EntityComponentID.CarHeadProperties)!;
        Assert.Equal(1f, wheels.RealWheelRadius);

        // A quarter of a second at 2 pi covers pi / 2 units. With a radius of 1, from 0.5 times
        // the wheels' scale of 2, that is a quarter turn.
        properties.CurrentSpeed = 2f * MathF.PI;
        wheels.OnEntityUpdate(0.25f, 0.25f);
        Assert.Equal(90f, wheels.RotateXAngle, 3);

        Transform rearLeft = head.NonSteerWheelTransforms![0];
        Transform frontLeft = head.SteerWheelTransforms![0];
        Assert.True(Rotation.Approximately(Rotation.Euler(90f, 0f, 0f), rearLeft.LocalRotation, 0.01f));
        var road = (CarRoadInfoUpdater)head.GetComponent(EntityComponentID.CarRoadInfoUpdater)!;
        // Steered wheels share the spin and also turn with the road's curve, limited to the
        // template's maximum of 30 degrees either way.
        Assert.True(Rotation.Approximately(Rotation.Euler(90f, Math.Clamp(road.RoadCurveAngle, -30f, 30f), 0f), frontLeft.LocalRotation, 0.01f));
    }

    [Fact]
    public void Container_wheels_spin_at_the_head_speed_and_need_a_head()
    {
        using var world = new DrivingWorld(Roads.Straight());
        CarHead head = world.SpawnTruck();
        var train = (CarContainerTruckController)head.GetComponent(EntityComponentID.CarContainerTruckController)!;
        ContainerCar car = train.AllContainerCars[0];
        var wheels = (CarWheelController)car.GetComponent(EntityComponentID.CarWheelController)!;
        ((CarHeadProperties)head.GetComponent(EntityComponentID.CarHeadProperties)!).CurrentSpeed = MathF.PI;

        wheels.OnEntityUpdate(1f, 1f);
        // One second at pi covers pi units, a full turn for a radius of 0.5. The angle reads 360
        // and is not wrapped to 0.
        Assert.Equal(360f, wheels.RotateXAngle, 3);

        // The container takes its speed from the head's properties, so without a head the update
        // must fail with a message and not spin at a stale speed.
        car.SetHead(null, true);
        GameLogicException error = Assert.Throws<GameLogicException>(() => wheels.OnEntityUpdate(1f, 1f));
        Assert.Equal("TestContainer无法获取到CarHeadProperties组件", error.Message);
    }

    private static void PlaceAt(CarHead head, CarRoadInfoUpdater road, Vector3 position)
    {
        head.CachedTransform.Position = position;
        road.RefreshInfo();
    }
}
