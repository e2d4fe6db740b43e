/*
 * Tests the truck as a train: where it spawns, how container cars couple behind the head, and what
 * hiding and pooling do to the head, its cars and its physics proxy. A test spawns the truck in a
 * DrivingWorld and, where motion matters, calls StartDriving, then Press, then runs some seconds.
 * The pooling tests hide the head, run one frame and spawn again, relying on the pool to hand back
 * the same object. AssertCoupled and Heading hold the geometry checks that several steps share.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Physics;
using Game.Car;
using Game.Entity;
using Game.Utility;

namespace Cargoline.Game.Tests.Car;

public class TruckTrainTests
{
    [Fact]
    public void Spawned_truck_stands_at_control_point_one_facing_along_the_road()
    {
        using var world = new DrivingWorld(Roads.Straight());
        CarHead head = world.SpawnTruck();

        world.Level.GetStartPoint(out Vector3 position, out Quaternion rotation);
        Assert.True(VectorMath.Approximately(world.Road.GetPointPosition(1), position, 1e-3f));
        Assert.True(Rotation.Approximately(Rotation.LookRotation(Vector3.UnitZ, Vector3.UnitY), rotation, 0.1f));
        Assert.True(VectorMath.Approximately(position, head.CachedTransform.Position, 1e-2f));
        Assert.Same(world.Level.LevelCarSetting, head.LevelCarSetting);
        Assert.Same(world.Road, head.RoadSpline);
    }

    [Fact]
    public void Three_container_cars_couple_to_head_first_and_second_and_move_in_that_order()
    {
        using var world = new DrivingWorld(Roads.Bend(90f, 25f), initialContainerCars: 3);
        CarHead head = world.SpawnTruck();
        var train = (CarContainerTruckController)head.GetComponent(EntityComponentID.CarContainerTruckController)!;

        IReadOnlyList<ContainerCar> cars = train.AllContainerCars;
        Assert.Equal(3, cars.Count);
        // The car each hook tool believes is ahead of it; the expected list is the train shifted
        // back by one, with the head in front.
        CarBase[] fronts = [.. cars.Select(c => ((ContainerCarHookTool)c.GetComponent(EntityComponentID.CarContainerHookTool)!).FrontCar)];
        Assert.Equal<CarBase>([head, cars[0], cars[1]], fronts);

        Assert.Equal(
            ["Assets/Game/Entity/Car/Test_Container_First.tpl", "Assets/Game/Entity/Car/Test_Container.tpl", "Assets/Game/Entity/Car/Test_Container.tpl"],
            cars.Select(c => c.Entity!.EntityAssetName));

        // Aligned at attach: each front hook sits on the rear hook ahead.
        AssertCoupled(head, cars);

        // Driving has to be started before the press, and the press is held for the whole run, as
        // nothing releases it.
        world.StartDriving(head);
        world.Press();
        world.RunSeconds(4f);

        // Moved this frame in train order: every car is coupled to where the car ahead is now.
        Assert.True(head.CachedTransform.Position.Z > 20f);
        AssertCoupled(head, cars);
    }

    [Fact]
    public void Appending_a_missing_or_already_coupled_car_fails()
    {
        // The default world gives the truck at least one container car, which the second case
        // needs as its already coupled car.
        using var world = new DrivingWorld(Roads.Straight());
        CarHead head = world.SpawnTruck();
        var train = (CarContainerTruckController)head.GetComponent(EntityComponentID.CarContainerTruckController)!;

        Assert.Equal("add new container truck err", Assert.Throws<GameLogicException>(() => train.HookNewContainerTruck(null)).Message);
        Assert.Equal("add new container truck err", Assert.Throws<GameLogicException>(() => train.HookNewContainerTruck(train.AllContainerCars[0])).Message);
    }

    [Fact]
    public void Hiding_the_head_hides_the_whole_train()
    {
        using var world = new DrivingWorld(Roads.Straight(), initialContainerCars: 2);
        CarHead head = world.SpawnTruck();
        var train = (CarContainerTruckController)head.GetComponent(EntityComponentID.CarContainerTruckController)!;
        // Copied, because hiding the head empties the controller's own list and the cars would be
        // out of reach for the checks.
        ContainerCar[] cars = [.. train.AllContainerCars];

        EntityUtility.HideEntity(head);
        world.RunFrames(1);

        Assert.Empty(train.AllContainerCars);
        Assert.All(cars, c => Assert.False(c.Available));
        Assert.False(head.Available);
    }

    [Fact]
    public void A_pooled_train_spawned_again_stands_in_line_behind_its_head_at_the_start()
    {
        using var world = new DrivingWorld(Roads.Bend(90f, 25f), initialContainerCars: 2);
        CarHead head = world.SpawnTruck();
        var train = (CarContainerTruckController)head.GetComponent(EntityComponentID.CarContainerTruckController)!;
        world.StartDriving(head);
        world.Press();
        world.RunSeconds(9f);
        ContainerCar[] before = [.. train.AllContainerCars];
        // Guards the test's own setup: a dot product below 0.9 means the last car has turned more
        // than about 26 degrees. Had it stayed straight, a stale pose could not be told from a
        // fresh one after the respawn.
        Assert.True(Vector3.Dot(before[^1].CachedTransform.Forward, Vector3.UnitZ) < 0.9f, "the train has not turned into the bend");

        EntityUtility.HideEntity(head);
        world.RunFrames(1);
        CarHead again = world.SpawnTruck();
        var trainAgain = (CarContainerTruckController)again.GetComponent(EntityComponentID.CarContainerTruckController)!;

        Assert.Same(head, again);
        // Compared as sets, since the pool may hand the same cars back in another order.
        Assert.Equal(before.ToHashSet(), trainAgain.AllContainerCars.ToHashSet());
        AssertCoupled(again, trainAgain.AllContainerCars);
        // Heading only: each car still pitches towards the hook ahead from the ground under its rear axle.
        foreach (ContainerCar car in trainAgain.AllContainerCars)
        {
            // A dot product of 0.999 allows about 2.6 degrees between the headings.
            Assert.True(Vector3.Dot(Heading(car), Heading(again)) > 0.999f, $"{car.Name} heads {Heading(car)}, its head {Heading(again)}");
        }
    }

    [Fact]
    public void A_rolled_over_head_shown_again_is_back_in_its_rest_pose()
    {
        using var world = new DrivingWorld(Roads.Straight());
        CarHead head = world.SpawnTruck();
        // Both rest poses are read before the roots are moved; they are the values the reused head
        // must return to exactly.
        Vector3 bodyRest = head.RollRoot!.LocalPosition;
        Vector3 wheelRest = head.WheelRollRoot!.LocalPosition;
        head.RollRoot.SetLocalPositionAndRotation(bodyRest + Vector3.UnitX, Rotation.Euler(0f, 0f, 80f));
        head.WheelRollRoot.SetLocalPositionAndRotation(wheelRest - Vector3.UnitX, Rotation.Euler(0f, 0f, -30f));
        head.CarRigidbody!.IsKinematic = false;
        head.CollideFxs![0].Play();
        head.EngineSmokeFxs![0].Play();
        // Frames for the effects to emit particles, so that the later count of 0 shows they were
        // cleared and not just stopped.
        world.RunFrames(10);

        EntityUtility.HideEntity(head);
        world.RunFrames(1);
        CarHead again = world.SpawnTruck();

        Assert.Same(head, again);
        Assert.Equal(bodyRest, again.RollRoot!.LocalPosition);
        Assert.Equal(wheelRest, again.WheelRollRoot!.LocalPosition);
        Assert.Equal(Quaternion.Identity, again.RollRoot.LocalRotation);
        Assert.Equal(Quaternion.Identity, again.WheelRollRoot.LocalRotation);
        Assert.True(again.CarRigidbody!.IsKinematic);
        Assert.False(again.CollideFxs![0].IsPlaying);
        Assert.Equal(0, again.CollideFxs[0].ParticleCount);
        Assert.False(again.EngineSmokeFxs![0].IsPlaying);
    }

    [Fact]
    public void The_proxy_body_follows_the_driven_head_at_its_speed_and_returns_under_it_when_hidden()
    {
        using var world = new DrivingWorld(Roads.Straight());
        CarHead head = world.SpawnTruck();
        Rigidbody proxy = head.PhysicShapeRigidbody!;
        Assert.True(proxy.GameObject.ActiveSelf);
        // While the head is shown its proxy stands free in the scene, so the head's transform does
        // not carry it along; it has to be moved by itself.
        Assert.Null(proxy.Transform.Parent);
        world.StartDriving(head);
        world.Press();
        world.RunSeconds(4f);

        // The proxy may trail a little: at 10 m/s a frame of 1/60 s covers about 0.17 m, so 0.3 m
        // is less than two frames of travel.
        Assert.True(VectorMath.Approximately(head.CachedTransform.Position, proxy.Transform.Position, 0.3f));
        // A frame's travel over the frame's time: the truck's 10 m/s, whatever the physics step.
        Assert.Equal(10f, proxy.Velocity.Length(), 1);

        EntityUtility.HideEntity(head);
        world.RunFrames(1);
        // Back under the head with a zero offset, the proxy goes into the pool along with it and
        // starts the next spawn from the head's own position.
        Assert.Same(head.CachedTransform, proxy.Transform.Parent);
        Assert.False(proxy.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, proxy.Transform.LocalPosition);
    }

    /// <summary>
    /// The forward direction flattened onto the ground, so that pitch does not count. It needs a
    /// car that is not pointing straight up or down, where the flattened vector has no length to
    /// normalize.
    /// </summary>
    private static Vector3 Heading(CarBase car)
    {
        Vector3 forward = car.CachedTransform.Forward;
        return Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z));
    }

    /// <summary>
    /// Walks the train from the head, measuring the gap between each car's front hook and the rear
    /// hook ahead. The 1 mm limit also checks the order of movement: a car moved before the one
    /// ahead would be a frame behind, about 0.17 m at 10 m/s and 60 frames a second. An empty list
    /// passes, so the caller must know that the train has cars.
    /// </summary>
    private static void AssertCoupled(CarHead head, IReadOnlyList<ContainerCar> cars)
    {
        CarBase ahead = head;
        foreach (ContainerCar car in cars)
        {
            Assert.True(Vector3.Distance(ahead.RearHook!.Position, car.FrontHook!.Position) < 1e-3f, $"{car.Name} is not on the hook ahead");
            ahead = car;
        }
    }
}
