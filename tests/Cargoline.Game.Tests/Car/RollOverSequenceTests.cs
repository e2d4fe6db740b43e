using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Physics;
using Game.Car;
using Game.Cargo;
using Game.Entity;
using Game.GameEvent;
using Game.Utility;

namespace Cargoline.Game.Tests.Car;

public class RollOverSequenceTests
{
    // Tipping takes the lean over from the roll controller.
    private static bool Tipping(CarBase car) => !car.ContainComponent(EntityComponentID.CarRollController);

    [Fact]
    public void The_head_tips_slows_slides_out_of_the_bend_and_is_handed_to_physics()
    {
        using DrivingWorld world = TruckInBend.Spawn(90f, out CarHead head, out _);
        var starts = new List<double>();
        var completes = new List<double>();
        world.Events.Subscribe(GameEventID.OnCarStartRollOver, (_, _) => starts.Add(Time.GameTime));
        world.Events.Subscribe(GameEventID.OnCarCompleteRollOver, (_, _) => completes.Add(Time.GameTime));
        var motion = DrivingWorld.Get<CarHeadProperties>(head, EntityComponentID.CarHeadProperties);
        var road = DrivingWorld.Get<CarRoadInfoUpdater>(head, EntityComponentID.CarRoadInfoUpdater);
        var movement = DrivingWorld.Get<CarHeadMovementOnRoad>(head, EntityComponentID.CarHeadMovementOnRoad);
        float lean = DrivingWorld.Get<CarRollController>(head, EntityComponentID.CarRollController).CurrentBodyAngleZ;

        var handler = new CarHeadRollOverHandler();
        head.AddComponent(handler);

        Assert.All(
            [EntityComponentID.CarPlayerControlReceiver, EntityComponentID.CarFinishLineDetector, EntityComponentID.CarPhysicShapeUpdater, EntityComponentID.CarRollController],
            id => Assert.False(head.ContainComponent(id)));
        Assert.All(
            [EntityComponentID.CarFrictionSparkFxHandler, EntityComponentID.CarCollideFxHandler, EntityComponentID.CarEngineSmokeFxHandler, EntityComponentID.CarHeadRollOveredFlag],
            id => Assert.True(head.ContainComponent(id)));
        Assert.Equal(lean, handler.StartBodyRollAngleZ);
        Assert.Equal(90f, handler.EndBodyRollAngeleZ);
        Assert.Equal(1f, handler.RollDirection);

        // The template's tuning: the head lands at half its 10 m/s, and slides 0.8 of the half road width (10 m / 2).
        Assert.Equal(5f, handler.EndSpeed);
        Assert.Equal(4f, handler.SlideOutDistance, 4);

        world.RunSeconds(0.5f);
        Assert.Single(starts);

        // 29 of the 1 s tipping's 60 frames (the frame in which the handler arrived does not tick it): 10 - 5 * 29/60.
        Assert.Equal(7.583, motion.CurrentSpeed, 0.002);
        Assert.Equal(motion.CurrentSpeed, motion.CurrentMaxSpeed);
        Assert.Equal(0f, motion.CurrentAcceleration);
        Assert.False(handler.IsFrictionOnGround);

        world.RunSeconds(0.55f);
        Assert.True(handler.IsFrictionOnGround);
        Assert.True(head.RollRoot!.LocalRotation.Z > 0.6f);

        // Sliding sideways towards the outside of a right-hand bend: its left, the road's -right. Of 92 ticks, 60
        // tipped it; the other 32 slid it 32/60 of the 4 m slide in 1 s.
        world.RunSeconds(0.5f);
        Assert.Equal(-2.133, movement.DeviateDistance, 0.07);
        Assert.Empty(completes);

        Vector3 velocity = Vector3.Zero;
        for (int i = 0; i < 60 && head.ContainComponent(EntityComponentID.CarHeadRollOverHandler); i++)
        {
            world.RunFrames(1);
            velocity = head.CarRigidbody!.Velocity;
        }

        Assert.False(head.ContainComponent(EntityComponentID.CarHeadRollOverHandler));
        Assert.False(head.ContainComponent(EntityComponentID.CarHeadMovementOnRoad));
        Assert.False(head.ContainComponent(EntityComponentID.CarWheelController));
        Assert.False(head.CarRigidbody!.IsKinematic);
        // Along the road at the 5 m/s it landed with; out of the bend by the curve angle (multiplier 1), which over the
        // 2 m it is measured on a 25 m radius is 2/25 rad = 4.58 degrees.
        Assert.Equal(5.0, Vector3.Dot(velocity, road.RoadForward), 0.05);
        Assert.Equal(-4.58, Vector3.Dot(velocity, road.RoadRight), 0.05);

        world.RunFrames(2);
        Assert.Single(completes);
        Assert.Single(starts);
    }

    [Fact]
    public void Container_cars_tip_one_tenth_of_a_second_apart_and_throw_the_highest_piece_first()
    {
        using DrivingWorld world = TruckInBend.Spawn(90f, out CarHead head, out ContainerCar[] train);
        var tippedAt = new double?[train.Length];
        var thrown = train.Select(_ => new List<string>()).ToArray();
        CargoItem[][] pieces = [.. train.Select(c => DrivingWorld.Get<ContainerCarCargoLoader>(c, EntityComponentID.ContainerCarCargoLoader).LoadedCargoGroup!.AllCargos!.ToArray())];
        double start = Time.GameTime;

        // Held at rest in their groups (the test car has no floor): C on top, A and B level below it.
        Assert.All(train, c => DrivingWorld.Get<ContainerCarCargoLoader>(c, EntityComponentID.ContainerCarCargoLoader).LoadedCargoGroup!.EnablePhysics(false));
        Assert.All(pieces.SelectMany(p => p), p => p.ResetCargo());
        head.AddComponent(new CarHeadRollOverHandler());
        Assert.All(train, c => Assert.True(c.OpenFenceCollidersRoot!.ActiveSelf && !c.CloseFenceCollidersRoot!.ActiveSelf));
        Assert.All(train, c => Assert.False(c.ContainComponent(EntityComponentID.ContainerCarCargoPhysicHandler)));
        for (int frame = 0; frame < 180 && head.ContainComponent(EntityComponentID.CarHeadRollOverHandler); frame++)
        {
            for (int k = 0; k < train.Length; k++)
            {
                if (tippedAt[k] is null && Tipping(train[k]))
                {
                    tippedAt[k] = Time.GameTime - start;
                }

                thrown[k].AddRange(pieces[k].Where(p => p.Transform.Parent is null && !thrown[k].Contains(p.Name)).Select(p => p.Name));
            }

            world.RunFrames(1);
        }

        // Tipping starts at once for the first car, then one interval later for each car behind.
        for (int k = 0; k < train.Length; k++)
        {
            Assert.InRange(tippedAt[k]!.Value, (0.1 * k) - 0.001, (0.1 * k) + (2 * DrivingWorld.Frame) + 0.001);
        }

        // C lies on top of A and B; on a tie the earlier of the list goes first.
        Assert.All(thrown, order => Assert.Equal(["C", "A", "B"], order));
    }

    [Fact]
    public void When_the_head_is_handed_over_the_cars_drop_their_cargo_and_join_the_car_ahead()
    {
        using DrivingWorld world = TruckInBend.Spawn(-90f, out CarHead head, out ContainerCar[] train);
        var headMotion = DrivingWorld.Get<CarHeadProperties>(head, EntityComponentID.CarHeadProperties);
        head.AddComponent(new CarHeadRollOverHandler());
        world.RunSeconds(0.3f);
        CargoItem[] pieces = [.. train.SelectMany(c => DrivingWorld.Get<ContainerCarCargoLoader>(c, EntityComponentID.ContainerCarCargoLoader).LoadedCargoGroup!.AllCargos!)];
        Assert.All(pieces, p => Assert.NotNull(p.Transform.Parent));
        var roads = train.Select(c => DrivingWorld.Get<CarRoadInfoUpdater>(c, EntityComponentID.CarRoadInfoUpdater)).ToArray();
        var handlers = train.Select(c => DrivingWorld.Get<ContainerCarRollOverHandler>(c, EntityComponentID.ContainerCarRollOverHandler)).ToArray();
        Assert.All(handlers, h => Assert.Equal(-1f, h.RollDirection));

        // Cut short before the cars have tipped far enough to throw anything: everything leaves at once.
        head.RemoveComponent(EntityComponentID.CarHeadRollOverHandler);
        world.RunFrames(1);

        // 17 ticks of the 1 s tipping before it was cut short: the head runs at 10 - 5 * 17/60.
        const float headSpeed = 8.583f;
        Assert.Equal(headSpeed, headMotion.CurrentSpeed, 0.002);
        Assert.All(pieces, p => Assert.Null(p.Transform.Parent));
        Assert.All(pieces, p => Assert.False(p.Rigidbody!.IsKinematic));
        CarBase[] fronts = [head, train[0], train[1]];
        for (int k = 0; k < train.Length; k++)
        {
            ContainerCar car = train[k];
            Assert.False(car.CarRigidbody!.IsKinematic);
            Assert.False(car.ContainComponent(EntityComponentID.CarContainerHookTool));
            Assert.False(car.ContainComponent(EntityComponentID.CarWheelController));
            Assert.False(handlers[k].IsFrictionOnGround);

            // Half as fast again as the head (1.5 * 8.583), and out of the left-hand bend, to the road's right: the two
            // cars in the 25 m arc by its 4.58 degrees over 2 m, the last, still half on the straight before it, by less.
            Assert.Equal(12.875, Vector3.Dot(car.CarRigidbody.Velocity, roads[k].RoadForward), 0.01);
            float outwards = Vector3.Dot(car.CarRigidbody.Velocity, roads[k].RoadRight);
            if (k < 2)
            {
                Assert.Equal(4.58, outwards, 0.05);
            }
            else
            {
                Assert.InRange(outwards, 1f, 4.5f);
            }

            ConfigurableJoint joint = handlers[k].ConfigurableJoint!;
            Assert.Same(car.GameObject, joint.GameObject);
            Assert.Same(fronts[k].CarRigidbody, joint.ConnectedBody);
            Assert.True(VectorMath.Approximately(new Vector3(0f, 0.4f, 2.5f), joint.Anchor, 1e-3f));
            Assert.True(VectorMath.Approximately(new Vector3(0f, 0.4f, k == 0 ? -2f : -2.5f), joint.ConnectedAnchor, 1e-3f));
            Assert.Equal((45f, 100f, 60f), (joint.HighAngularXLimit, joint.AngularYLimit, joint.AngularZLimit));
            Assert.Equal((100f, 100f), (joint.BreakForce, joint.BreakTorque));
        }

        foreach (ContainerCar car in train)
        {
            Transform tilted = car.RollRoot!;
            CarRoadInfoUpdater road = roads[Array.IndexOf(train, car)];
            foreach (CargoItem piece in DrivingWorld.Get<ContainerCarCargoLoader>(car, EntityComponentID.ContainerCarCargoLoader).LoadedCargoGroup!.AllCargos!)
            {

                // Along the road at the head's 8.583 m/s, and out of the tipped car's open side at the template's 3 m/s.
                Vector3 expected = (road.RoadForward * headSpeed) + (tilted.Up * 3f);
                Assert.True(Vector3.Distance(expected, piece.Rigidbody!.Velocity) < 0.05f, piece.Rigidbody.Velocity.ToString());
            }
        }

        // Hiding the train takes the joints away with the handlers.
        ConfigurableJoint first = handlers[0].ConfigurableJoint!;
        EntityUtility.HideEntity(head);
        world.RunFrames(1);
        Assert.True(first.IsDestroyed);
    }
}
