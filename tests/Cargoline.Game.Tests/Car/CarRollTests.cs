using System;
using System.Numerics;
using Cargoline.Platform.Mathematics;
using Game.Car;
using Game.Entity;
using Game.Utility;

namespace Cargoline.Game.Tests.Car;

public class CarRollTests
{
    [Theory]
    [InlineData(30f, -0.6608f, 1.4660f)]
    [InlineData(-30f, 0.6608f, 1.4660f)]
    [InlineData(90f, -2.2f, 1.2f)]
    [InlineData(0f, 0f, 1f)]
    public void A_lean_hinges_on_the_edge_the_body_leans_over(float angle, float x, float y)
    {
        // The body rests at (0, 1, 0); its left and right edges are at x = -1.2 and 1.2 on the ground.
        using var world = new DrivingWorld(Roads.Straight());
        CarHead head = world.SpawnTruck();

        CarRollPose.ApplyBodyAngle(head, angle);

        Assert.True(VectorMath.Approximately(new Vector3(x, y, 0f), head.RollRoot!.LocalPosition, 1e-3f), head.RollRoot.LocalPosition.ToString());
        Assert.True(Rotation.Approximately(Rotation.Euler(0f, 0f, angle), head.RollRoot.LocalRotation));
    }

    // Straightening from a right lean to an upright target counts as a change of side (an upright sign is +1),
    // so it goes at the quick rate.
    [Theory]
    [InlineData(90f, 5f)]
    [InlineData(-90f, 10f)]
    public void In_a_bend_the_body_leans_out_quickly_and_straightens_slowly(float bend, float straightenRate)
    {
        using var world = new DrivingWorld(Roads.Bend(bend, 20f));
        CarHead head = world.SpawnTruck();
        var roll = DrivingWorld.Get<CarRollController>(head, EntityComponentID.CarRollController);
        var road = DrivingWorld.Get<CarRoadInfoUpdater>(head, EntityComponentID.CarRoadInfoUpdater);
        var motion = DrivingWorld.Get<CarHeadProperties>(head, EntityComponentID.CarHeadProperties);

        // Standing in the middle of the bend at the speed of the full lean: the template's linear curve
        // makes the body's lean equal the road's curve angle (its full lean is 10 degrees at 10 degrees of curve).
        head.RemoveComponent(EntityComponentID.CarHeadMovementOnRoad);
        head.CachedTransform.Position = world.Road.GetPointPosition(10);
        motion.CurrentSpeed = head.MAXRollAngleCorrespondSpeed;
        world.RunFrames(6);
        float curve = road.RoadCurveAngle;
        Assert.Equal(MathF.Sign(bend), MathF.Sign(curve));
        Assert.InRange(MathF.Abs(curve), 3f, 10f);
        Assert.Equal(MathF.Sign(bend) * 1f, roll.CurrentBodyAngleZ, 2);

        world.RunSeconds(1f);
        Assert.Equal(curve, roll.CurrentBodyAngleZ, 2);
        Assert.Equal(curve * 0.5f, roll.CurrentWheelAngleZ, 2);
        Assert.True(Rotation.Approximately(Rotation.Euler(0f, 0f, curve), head.RollRoot!.LocalRotation, 0.05f));

        motion.CurrentSpeed = 0f;
        world.RunSeconds(0.2f);
        Assert.Equal(curve - (MathF.Sign(bend) * straightenRate * 0.2f), roll.CurrentBodyAngleZ, 2);
    }

    [Fact]
    public void A_container_car_without_a_head_cannot_lean()
    {
        using var world = new DrivingWorld(Roads.Straight());
        CarHead head = world.SpawnTruck();
        ContainerCar car = DrivingWorld.Get<CarContainerTruckController>(head, EntityComponentID.CarContainerTruckController).AllContainerCars[0];
        var roll = DrivingWorld.Get<CarRollController>(car, EntityComponentID.CarRollController);

        car.SetHead(null, true);

        Assert.Equal("无法获取到车头", Assert.Throws<GameLogicException>(() => roll.OnEntityUpdate(0.1f, 0.1f)).Message);
    }
}
