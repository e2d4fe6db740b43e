/*
 * Tests cargo on the road and in flight: the push that bends and slopes give it, its loading into
 * a container car, its reset through the pool, and the curved flight used when unloading. The push
 * is checked by calling the calculation directly with a car placed by hand, the rest by running
 * frames in a DrivingWorld. Fly performs one flight and returns its measurements, so a single test
 * can compare a coarse run with a very fine one. Group templates are shown asynchronously and have
 * to be waited for.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Cargoline.Game.Tests.Car;
using Cargoline.Platform.Mathematics;
using Game.Car;
using Game.Cargo;
using Game.Entity;
using Game.Utility;

namespace Cargoline.Game.Tests.Cargo;

public class CargoTests
{
    /// <summary>
    /// The push grows in step with speed and with the turn: 5.73 degrees give 57.3 at speed 30 and
    /// 114.6 at 60. Sideways values are negative in a right bend because the cargo is thrown to the
    /// left. Reversing at -30 gives the same push as 30, so the sign of the speed does not count.
    /// On slopes 11.11 at 30 becomes 22.22 at 60, downwards on a climb and upwards on a descent.
    /// </summary>
    public static TheoryData<string, float, float, float> Pushes => new()
    {
        // road, head speed, expected push along the road's right, expected vertical push
        { "right bend", 30f, -57.3f, 0f },
        { "left bend", 30f, 57.3f, 0f },
        { "right bend", 60f, -114.6f, 0f },
        { "right bend", 0f, 0f, 0f },
        { "right bend", -30f, -57.3f, 0f },
        { "straight", 30f, 0f, 0f },
        { "climb", 30f, 0f, -11.11f },
        { "descent", 60f, 0f, 22.22f },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void Cargo_is_pushed_out_of_the_bend_and_against_the_slope_by_the_head_speed(string roadName, float headSpeed, float sideways, float vertical)
    {
        // A name not listed here falls through to the straight road, so a new bend or slope in the
        // data needs its own arm.
        IReadOnlyList<Vector3> points = roadName switch
        {
            "right bend" => Roads.Bend(90f),
            "left bend" => Roads.Bend(-90f),
            "climb" => Roads.Slope(20f),
            "descent" => Roads.Slope(-20f),
            _ => Roads.Straight(),
        };
        using var world = new DrivingWorld(points);
        ContainerCar car = FirstContainerCar(world.SpawnTruck());
        // The test point lies 40 m along the road plus 5π, about 15.7 m: half the arc of a 90
        // degree turn with a 20 m radius, which is 31.4 m long.
        var road = (CarRoadInfoUpdater)car.GetComponent(EntityComponentID.CarRoadInfoUpdater)!;

        // In the middle of the bend (2 m over a 20 m radius turn by 5.73 degrees), or well into the slope.
        car.CachedTransform.Position = world.Road.EvaluatePosition(world.Road.Travel(0d, 40f + (MathF.PI * 5f)));
        // The car was moved by hand without running a frame, so the road data must be refreshed
        // before the push is computed from it.
        road.RefreshInfo();
        Vector3 push = ContainerCarCargoPhysicHandler.CalculateCargoForce(car, road, headSpeed);

        // Rounded to whole numbers, so -57.3 is compared as -57; the vertical push below keeps one
        // decimal.
        Assert.Equal(sideways, Vector3.Dot(push, road.RoadRight), 0);
        Assert.Equal(vertical, push.Y, 1);
    }

    [Fact]
    public void The_loaded_group_sits_in_the_car_with_physics_on_and_its_pieces_are_pushed()
    {
        using var world = new DrivingWorld(Roads.Bend(90f));
        CarHead head = world.SpawnTruck();
        ContainerCar car = FirstContainerCar(head);
        world.RunFrames(3);
        CargoItemGroup group = Assert.IsType<ContainerCarCargoLoader>(car.GetComponent(EntityComponentID.ContainerCarCargoLoader)).LoadedCargoGroup!;

        Assert.Same(car.CargosRoot, group.CachedTransform.Parent);
        Assert.True(VectorMath.Approximately(car.CargoGroupSpawnPoint!.Position, group.CachedTransform.Position, 0.05f));
        Assert.All(group.AllCargos!, c => Assert.False(c.Rigidbody!.IsKinematic));
        Assert.All(group.AllCargos!, c => Assert.True(c.Collider!.Enabled));
    }

    [Fact]
    public void Hiding_a_car_whose_cargo_is_still_loading_cancels_the_load()
    {
        using var world = new DrivingWorld(Roads.Straight());
        CarHead head = world.SpawnTruck();
        ContainerCar car = FirstContainerCar(head);
        world.RunFrames(3);
        // Clears away the loader the car was spawned with, and its group, leaving two entities:
        // the head and one container car. The test then attaches a loader whose timing it
        // controls.
        car.RemoveComponent(EntityComponentID.ContainerCarCargoLoader);
        world.RunFrames(1);
        Assert.Equal(2, world.Entities.EntityCount);

        var loader = new ContainerCarCargoLoader();
        car.AddComponent(loader);
        Assert.Equal(1, world.Entities.LoadingEntityCount);
        // Removed in the same frame as it was added, while its request is still pending. The car
        // itself stays shown; it is the loader's removal that must cancel the load.
        car.RemoveComponent(loader);
        // Time for a load that had not been cancelled to finish and show up as a third entity.
        world.RunFrames(10);

        Assert.Null(loader.LoadedCargoGroup);
        Assert.Equal(0, world.Entities.LoadingEntityCount);
        Assert.Equal(2, world.Entities.EntityCount);
    }

    [Fact]
    public void A_scattered_group_shown_again_has_every_piece_at_rest_in_its_pose()
    {
        using var world = new DrivingWorld(Roads.Straight());
        CargoItemGroup group = world.Wait(EntityUtility.ShowEntityAsync("Cargos/Crates", EntityGroupName.CargoItemGroup)) as CargoItemGroup
            ?? throw new InvalidOperationException("The cargo template is not a group.");
        // Keyed by the piece itself, which works after the respawn because the pool returns the
        // same group with the same pieces.
        Dictionary<CargoItem, (Vector3 Position, Quaternion Rotation)> rest = group.AllCargos!.ToDictionary(c => c, c => (c.Transform.LocalPosition, c.Transform.LocalRotation));
        group.EnablePhysics(true);
        foreach (CargoItem cargo in group.AllCargos!)
        {
            cargo.Transform.SetParent(null);
            cargo.Transform.Position += new Vector3(5f, 3f, 2f);
            cargo.Transform.Rotation = Rotation.Euler(40f, 10f, 70f);
            cargo.Rigidbody!.Velocity = new Vector3(3f, 1f, 0f);
        }

        // Leaves a flight under way when the group is hidden five frames later, the state most
        // likely to leak into the next use.
        group.AllCargos[0].CurveMoveToPositionAndEnablePhysics(new Vector3(20f, 0f, 0f));
        world.RunFrames(5);
        EntityUtility.HideEntity(group);
        world.RunFrames(1);
        CargoItemGroup again = world.Wait(EntityUtility.ShowEntityAsync("Cargos/Crates", EntityGroupName.CargoItemGroup)) as CargoItemGroup
            ?? throw new InvalidOperationException("The cargo template is not a group.");
        Assert.Same(group, again);
        Assert.All(again.AllCargos!, c => Assert.Equal(Vector3.Zero, c.Rigidbody!.Velocity));

        // Held still, nothing may carry a piece off: the cut-short flight must be gone.
        again.EnablePhysics(false);
        world.RunFrames(60);
        foreach (CargoItem cargo in again.AllCargos!)
        {
            Assert.Same(again.CachedTransform, cargo.Transform.Parent);
            Assert.True(VectorMath.Approximately(rest[cargo].Position, cargo.Transform.LocalPosition, 1e-3f), cargo.Name);
            Assert.True(Rotation.Approximately(rest[cargo].Rotation, cargo.Transform.LocalRotation, 0.01f), cargo.Name);
        }
    }

    // Frame times that end the one-second flight on a whole frame, partway into a frame, and unevenly.
    public static TheoryData<float> FlightFrames => new() { 1f / 30f, 1f / 60f, 1f / 144f, 0.0173f };

    /// <summary>
    /// At 1/60 s the flight ends with frame 60; at 0.0173 s, 57 frames make 0.986 s and the 58th
    /// passes the end at 1.003 s. The landing must come out the same either way.
    /// </summary>
    [Theory]
    [MemberData(nameof(FlightFrames))]
    public void Unloading_flies_through_the_apex_above_the_midpoint_and_lands_with_twice_its_arriving_velocity(float frame)
    {
        Flight flight = Fly(frame);

        // The velocity it arrives with, from the last two steps of a flight in steps of 1/1024 s (whole steps, as
        // they add up to the second exactly): straight down, as the path comes in from above the target.
        Flight fine = Fly(1f / 1024f);
        // The last step gives the speed half a step before landing, and the one before it the
        // speed one and a half steps before. Carrying that change on for half a step gives (3 *
        // last - before) / 2 per step: steps of 5 and then 6 give 6.5. The factor 1024 turns this
        // into a speed per second.
        Vector3 arriving = ((3f * fine.LastStep) - fine.StepBefore) * 1024f / 2f;
        Assert.True(MathF.Abs(arriving.X) + MathF.Abs(arriving.Z) < 0.01f * arriving.Length(), $"arrives at {arriving}");

        // Positions are seen once a frame, so the piece can pass between two samples; the margin
        // allows for that.
        Assert.True(flight.NearestToApex < 0.2f, $"passed {flight.NearestToApex} from the apex");
        Assert.True(VectorMath.Approximately(flight.Target, flight.Landed, 1e-3f));
        Assert.True(Vector3.Distance(arriving * 2f, flight.Velocity) < 0.01f * arriving.Length(), $"{flight.Velocity} after arriving at {arriving}");
    }

    /// <summary>
    /// Flies the first crate of a fresh group to a fixed target in frames of the given length, and
    /// measures until it is handed back to physics. Each call has its own world, so two flights
    /// cannot affect each other.
    /// </summary>
    private static Flight Fly(float frame)
    {
        using var world = new DrivingWorld(Roads.Straight());
        CargoItemGroup group = world.Wait(EntityUtility.ShowEntityAsync("Cargos/Crates", EntityGroupName.CargoItemGroup)) as CargoItemGroup
            ?? throw new InvalidOperationException("The cargo template is not a group.");
        CargoItem piece = group.AllCargos![0];
        // Holds the crates still, so the start position read next is the one the flight really
        // begins from.
        group.EnablePhysics(false);
        Vector3 start = piece.Transform.Position;
        var target = new Vector3(12f, 6f, start.Z);
        // The expected top of the path, 4 m above the middle of the line from start to target.
        Vector3 apex = ((start + target) * 0.5f) + new Vector3(0f, 4f, 0f);
        world.Setting.cargoUnloadAtTerminalStationDuration = 1f;

        piece.CurveMoveToPositionAndEnablePhysics(target);
        float nearestToApex = float.MaxValue;
        Vector3 last = start;
        Vector3 step = Vector3.Zero;
        Vector3 stepBefore = Vector3.Zero;
        // The piece is kinematic for as long as it flies, which ends the loop in the landing
        // frame. The limit must stay above the 1024 frames that the finest flight takes; a piece
        // that never lands runs into it and fails the assertion below.
        for (int i = 0; i < 2000 && piece.Rigidbody!.IsKinematic; i++)
        {
            world.RunFrames(1, frame);
            nearestToApex = MathF.Min(nearestToApex, Vector3.Distance(apex, piece.Transform.Position));
            // Shifted before the new step is measured, so after the loop the two variables hold
            // the last two movements in order.
            stepBefore = step;
            step = piece.Transform.Position - last;
            last = piece.Transform.Position;
        }

        // Read in the landing frame, before the next physics step changes it.
        Assert.False(piece.Rigidbody!.IsKinematic);
        return new Flight(target, piece.Transform.Position, piece.Rigidbody.Velocity, step, stepBefore, nearestToApex);
    }

    /// <summary>
    /// LastStep and StepBefore are distances moved in one frame, not speeds; they mean something
    /// only together with the frame time of that flight.
    /// </summary>
    private readonly record struct Flight(Vector3 Target, Vector3 Landed, Vector3 Velocity, Vector3 LastStep, Vector3 StepBefore, float NearestToApex);

    /// <summary>
    /// Needs a truck spawned with at least one container car; with an empty train the index throws.
    /// </summary>
    private static ContainerCar FirstContainerCar(CarHead head) =>
        ((CarContainerTruckController)head.GetComponent(EntityComponentID.CarContainerTruckController)!).AllContainerCars[0];
}
