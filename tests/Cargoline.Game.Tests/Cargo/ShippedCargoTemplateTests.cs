/*
 * Checks the cargo templates that come with the game, first as data and then in a physics run. The
 * first theory instantiates each group and inspects its pieces. The second puts a group on a
 * container car the way the loader does, steps the engine for four seconds and measures where the
 * pieces ended up. Both take their names from ShippedTemplates, so a group added there is tested
 * without a change here.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Game.Tests.Content;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics;
using Cargoline.Platform.Rendering;
using Game.Car;
using Game.Cargo;

namespace Cargoline.Game.Tests.Cargo;

/// <summary>The committed cargo groups: their pieces, and how they settle on a container car's bed.</summary>
public class ShippedCargoTemplateTests
{
    private const int CargoLayer = 9;

    // The floor inside the closed fences, from the middle of the cargo floor.
    private const float InnerHalfWidth = 0.9f;
    private const float InnerHalfLength = 1.95f;

    public static TheoryData<string> CargoGroups() => new(ShippedTemplates.CargoNames);

    /// <summary>Each cargo kind on the container car of a different truck.</summary>
    public static TheoryData<string, string> CargoOnCars()
    {
        var data = new TheoryData<string, string>();
        string[] trucks = [.. ShippedTemplates.TruckNames];
        string[] cargos = [.. ShippedTemplates.CargoNames];
        for (int i = 0; i < cargos.Length; i++)
        {
            // Even positions take the truck's first container car, odd ones the following type:
            // cargo 0 goes on truck 0's _Container_First, cargo 1 on truck 1's _Container. There
            // must be at least as many trucks as cargo kinds, or the index runs out.
            data.Add(cargos[i], $"Car/{trucks[i]}{(i % 2 == 0 ? "_Container_First" : "_Container")}");
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(CargoGroups))]
    public void Every_piece_is_a_loose_cargo_item_on_the_cargo_layer(string name)
    {
        using var engine = new Engine(new EngineOptions { Headless = true });
        GameObject root = ShippedTemplates.Instantiate(ShippedTemplates.NewStore(), "Cargos/" + name);
        CargoItemGroup group = root.GetComponent<CargoItemGroup>()!;

        var items = new List<CargoItem>();
        root.GetComponentsInChildren(items);
        Assert.InRange(group.AllCargos!.Count, 6, 12);
        // Order counts too: the group's list must name the pieces found in its hierarchy, in the
        // same sequence, with none missing or extra.
        Assert.Equal(items, group.AllCargos);
        foreach (CargoItem item in items)
        {
            Assert.Equal(CargoLayer, item.GameObject.Layer);
            // The item's references must point at components on its own object, not at those of a
            // neighbouring piece.
            Assert.Same(item.GetComponent<Rigidbody>(), item.Rigidbody);
            Assert.Same(item.GetComponent<Collider>(), item.Collider);
            Assert.False(item.Rigidbody!.IsKinematic);
            Assert.InRange(item.Rigidbody.Mass, 0.5f, 10f);
            Assert.NotNull(item.GetComponent<MeshRenderer>()?.Mesh);
        }
    }

    [Theory]
    [MemberData(nameof(CargoOnCars))]
    public void A_group_dropped_on_the_bed_settles_inside_the_closed_fences(string cargo, string carPath)
    {
        using var engine = new Engine(new EngineOptions { Headless = true });
        AssetStore store = ShippedTemplates.NewStore();
        ContainerCar car = ShippedTemplates.Instantiate(store, carPath).GetComponent<ContainerCar>()!;
        // Away from the origin and turned by about 34 degrees, so that a mix-up of world and local
        // coordinates would show.
        car.Transform.SetPositionAndRotation(new Vector3(3f, 0.5f, -2f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f));

        // As the cargo loader places a loaded group.
        GameObject group = ShippedTemplates.Instantiate(store, "Cargos/" + cargo);
        group.Transform.SetParent(car.CargosRoot, worldPositionStays: true);
        // Set after parenting and in world terms, so the group lands on the spawn point whatever
        // offset it had before.
        group.Transform.SetPositionAndRotation(car.CargoGroupSpawnPoint!.Position, car.Transform.Rotation);
        List<CargoItem> pieces = [.. group.GetComponent<CargoItemGroup>()!.AllCargos!];

        for (int frame = 0; frame < 240; frame++)
        {
            engine.RunFrame(1f / 60f);
        }

        Transform floor = car.CargoGroupSpawnPoint;
        foreach (CargoItem piece in pieces)
        {
            // Measured in the floor's own axes, which makes the fence limits hold despite the
            // car's turn. A height of 0 or less means that the piece's origin sank through the
            // bed.
            Vector3 local = floor.InverseTransformPoint(piece.Transform.Position);
            Assert.True(MathF.Abs(local.X) < InnerHalfWidth && MathF.Abs(local.Z) < InnerHalfLength && local.Y > 0f && local.Y < 1.5f,
                $"{piece.GameObject.Name} left the bed: {local}");
            Assert.True(piece.Rigidbody!.Velocity.Length() < 0.1f, $"{piece.GameObject.Name} still moves at {piece.Rigidbody.Velocity}");
        }
    }
}
