/*
 * Checks the truck head and container car templates against the geometry and starting state that
 * driving, tipping and cargo loading build on. The theories take their paths from two data
 * methods, which derive them from ShippedTemplates.TruckNames, and a separate fact ties those
 * names to the car table. Each theory starts a headless engine, instantiates one template from a
 * new store and measures the resulting objects. Only the effects test also runs a frame, because
 * it has to see what starts playing without being told to.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Cargoline.Game.Tests.Content;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.Rendering.Particles;
using Game.Car;

namespace Cargoline.Game.Tests.Car;

/// <summary>The committed truck heads and container cars: their working points, bodies, proxies, fences and effects.</summary>
public class ShippedCarTemplateTests
{
    /// <summary>
    /// Slack in metres for measured positions; the exact comparisons below do not use it.
    /// </summary>
    private const float Tolerance = 0.011f;
    private const int CarLayer = 8;
    private const int PhysicShapeLayer = 14;

    /// <summary>
    /// Yields three paths per truck: the head, the first container car and the following one. A
    /// name added to TruckNames is covered without further changes.
    /// </summary>
    public static TheoryData<string> CarTemplates()
    {
        var data = new TheoryData<string>();
        foreach (string truck in ShippedTemplates.TruckNames)
        {
            data.Add($"Car/{truck}_Head");
            data.Add($"Car/{truck}_Container_First");
            data.Add($"Car/{truck}_Container");
        }

        return data;
    }

    /// <summary>
    /// Leaves the heads out, because the fence test needs a ContainerCar component on the root.
    /// </summary>
    public static TheoryData<string> ContainerTemplates()
    {
        var data = new TheoryData<string>();
        foreach (string truck in ShippedTemplates.TruckNames)
        {
            data.Add($"Car/{truck}_Container_First");
            data.Add($"Car/{truck}_Container");
        }

        return data;
    }

    /// <summary>
    /// The theories see only TruckNames, so a truck present in the table alone would go untested if
    /// this comparison did not fail.
    /// </summary>
    [Fact]
    public void Every_truck_of_the_car_table_has_its_templates()
    {
        Assert.Equal(ShippedTemplates.TruckNames, ShippedTemplates.TableEntityNames());
    }

    [Theory]
    [MemberData(nameof(CarTemplates))]
    public void Wheels_stand_on_the_road_under_the_axles_with_the_hooks_at_road_height(string path)
    {
        using var engine = new Engine(new EngineOptions { Headless = true });
        CarBase car = ShippedTemplates.Instantiate(ShippedTemplates.NewStore(), path).GetComponent<CarBase>()!;

        Assert.Equal(4, car.SteerWheelTransforms!.Count + car.NonSteerWheelTransforms!.Count);
        foreach (Transform wheel in car.SteerWheelTransforms.Concat(car.NonSteerWheelTransforms))
        {
            // The radius is stored unscaled, so a wheel of radius 0.5 at scale 0.8 must have its
            // centre at height 0.4.
            float radius = car.WheelRadius * wheel.LossyScale.X;
            Assert.True(MathF.Abs(wheel.Position.Y - radius) < Tolerance, $"{wheel.Name} centre at {wheel.Position.Y} for radius {radius}");
            // The centre check relies on the stored radius alone; this one makes sure that the
            // visible mesh reaches the road as well.
            Assert.True(MathF.Abs(wheel.GetComponent<MeshRenderer>()!.WorldBounds.Min.Y) < Tolerance, $"{wheel.Name} does not touch the road");
            // The sign of Z picks the axle, which requires the car's origin to lie between the
            // front and rear wheels.
            float axleZ = wheel.Position.Z > 0f ? car.FrontAxle!.Position.Z : car.RearAxle!.Position.Z;
            Assert.True(MathF.Abs(wheel.Position.Z - axleZ) < Tolerance, $"{wheel.Name} is not under its axle");
        }

        // This also passes for a car with no steering wheels, since an empty list has nothing to
        // fail.
        Assert.All(car.SteerWheelTransforms, wheel => Assert.True(wheel.Position.Z > 0f, $"{wheel.Name} steers but is not at the front"));
        Assert.Equal(0f, car.FrontHook!.Position.Y, 3);
        Assert.Equal(0f, car.RearHook!.Position.Y, 3);
        Assert.True(car.FrontHook.Position.Z > car.FrontAxle!.Position.Z && car.RearHook.Position.Z < car.RearAxle!.Position.Z);
        // Clearing Y on both sides compares only the ground position: a joint point must stand
        // exactly above its hook, with no tolerance.
        Assert.Equal(car.FrontHook.Position with { Y = 0f }, car.FrontJointPoint!.Position with { Y = 0f });
        Assert.Equal(car.RearHook.Position with { Y = 0f }, car.RearJointPoint!.Position with { Y = 0f });
        Assert.True(car.FrontJointPoint.Position.Y > 0.3f, "joint points sit at drawbar height");
    }

    [Theory]
    [MemberData(nameof(CarTemplates))]
    public void A_car_tipped_onto_either_pivot_keeps_its_colliders_above_the_road(string path)
    {
        using var engine = new Engine(new EngineOptions { Headless = true });
        GameObject root = ShippedTemplates.Instantiate(ShippedTemplates.NewStore(), path);
        CarBase car = root.GetComponent<CarBase>()!;
        Transform body = car.RollRoot!;
        // The pivots are siblings of the body, not children, so they stay in place while the body
        // turns about them.
        Assert.Same(root.Transform, body.Parent);
        Assert.Same(root.Transform, car.WheelRollRoot!.Parent);
        Assert.Same(root.Transform, car.RollLeftPivot!.Parent);
        Assert.Same(root.Transform, car.RollRightPivot!.Parent);
        Assert.Equal(new Vector3(-1.2f, 0f, 0f), car.RollLeftPivot.LocalPosition);
        Assert.Equal(new Vector3(1.2f, 0f, 0f), car.RollRightPivot.LocalPosition);

        // Every collider of the body, the open fences included, lies between the pivots and above the road,
        // so a body turned 90 degrees about a pivot rests on the road instead of sinking into it.
        var colliders = new List<BoxCollider>();
        // Inactive objects must be included, because the open fences start switched off and would
        // otherwise be skipped.
        body.GameObject.GetComponentsInChildren(colliders, includeInactive: true);
        // Without this, a body with no colliders would pass the loop unchecked.
        Assert.NotEmpty(colliders);
        foreach (BoxCollider collider in colliders)
        {
            Assert.Equal(CarLayer, collider.GameObject.Layer);
            foreach (Vector3 corner in ShippedTemplates.Corners(collider, body))
            {
                // Tipped 90 degrees about the right pivot, a corner at X = 1.0 ends 1.2 - 1.0 =
                // 0.2 above the road, while one at X = 1.3 would end 0.1 below it.
                Assert.True(MathF.Abs(corner.X) <= 1.2f + Tolerance && corner.Y >= -Tolerance, $"{collider.GameObject.Name} reaches {corner}");
            }
        }

        Assert.Same(root.GetComponent<Rigidbody>(), car.CarRigidbody);
        // The body starts kinematic because the game moves the car along the road; the roll-over
        // hands it to physics later.
        Assert.True(car.CarRigidbody!.IsKinematic);
    }

    [Theory]
    [MemberData(nameof(CarTemplates))]
    public void The_proxy_body_and_the_effects_are_in_place_and_idle(string path)
    {
        using var engine = new Engine(new EngineOptions { Headless = true });
        CarBase car = ShippedTemplates.Instantiate(ShippedTemplates.NewStore(), path).GetComponent<CarBase>()!;

        Rigidbody proxy = car.PhysicShapeRigidbody!;
        Assert.True(proxy.IsKinematic);
        Assert.Equal(PhysicShapeLayer, proxy.GameObject.Layer);
        // The proxy must start inactive, so its collider takes no part until something switches it
        // on.
        Assert.False(proxy.GameObject.ActiveSelf);
        Assert.Same(car.Transform, proxy.Transform.Parent);
        Assert.NotNull(proxy.GetComponent<BoxCollider>());

        // Copies the left effects into a new list, so the AddRange calls leave the car's own
        // collection unchanged.
        var effects = new List<ParticleSystem>(car.LeftGroundFrictionFxs!);
        effects.AddRange(car.RightGroundFrictionFxs!);
        effects.AddRange(car.CollideFxs!);
        if (car is CarHead head)
        {
            Assert.NotEmpty(head.ThrottleSmokeFxs!);
            Assert.NotEmpty(head.EngineSmokeFxs!);
            effects.AddRange(head.ThrottleSmokeFxs!);
            effects.AddRange(head.EngineSmokeFxs!);
        }

        // Indexing the first entry also requires each side to have at least one friction effect.
        Assert.True(car.LeftGroundFrictionFxs![0].Transform.Position.X < 0f && car.RightGroundFrictionFxs![0].Transform.Position.X > 0f);
        // An effect set to start by itself might not show as playing until a frame has run.
        engine.RunFrame(1f / 60f);
        Assert.All(effects, fx => Assert.False(fx.IsPlaying, $"{fx.GameObject.Name} plays before the game starts it"));
    }

    [Theory]
    [MemberData(nameof(ContainerTemplates))]
    public void Closed_fences_stand_thick_and_tall_around_the_cargo_floor_and_open_ones_start_inactive(string path)
    {
        using var engine = new Engine(new EngineOptions { Headless = true });
        ContainerCar car = ShippedTemplates.Instantiate(ShippedTemplates.NewStore(), path).GetComponent<ContainerCar>()!;
        Transform body = car.RollRoot!;
        Assert.True(car.CloseFenceCollidersRoot!.ActiveSelf);
        Assert.False(car.OpenFenceCollidersRoot!.ActiveSelf);
        Assert.True(car.CargosRoot!.IsChildOf(body) && car.CargoGroupSpawnPoint!.IsChildOf(body), "cargo rides on the leaning body");
        float floor = car.CargoGroupSpawnPoint.LocalPosition.Y;

        var walls = new List<BoxCollider>();
        car.CloseFenceCollidersRoot.GetComponentsInChildren(walls);
        Assert.Equal(4, walls.Count);
        foreach (BoxCollider wall in walls)
        {
            Vector3[] corners = [.. ShippedTemplates.Corners(wall, body)];
            // Folding the corners with component-wise Min and Max gives the wall's extent along
            // the body's axes.
            Vector3 min = corners.Aggregate(Vector3.Min);
            Vector3 max = corners.Aggregate(Vector3.Max);
            // The smaller horizontal extent is the thickness whichever way the wall runs: X for a
            // side wall, Z for an end wall.
            Assert.True(MathF.Min(max.X - min.X, max.Z - min.Z) >= 0.3f - 1e-4f, $"{wall.GameObject.Name} is thinner than 0.3 m");
            // With a floor at 1.0 the wall must reach up to 1.9 and start no higher than 1.0, so
            // that no gap opens beneath it. The 1e-4 absorbs float rounding.
            Assert.True(max.Y >= floor + 0.9f - 1e-4f && min.Y <= floor + 1e-4f, $"{wall.GameObject.Name} spans {min.Y}..{max.Y} over a floor at {floor}");
        }
    }
}
