using System;
using System.Linq;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics;
using Cargoline.Platform.Splines;
using Game.Utility;

namespace Cargoline.Game.Tests.Level;

/// <summary>The scenery beside the road is solid for wrecks and thrown cargo, and out of the way of a truck on the road.</summary>
public class ShippedSceneryTests
{
    // Half the road, its kerb, and a truck leaning or lying on its side at the road edge.
    private const float ClearOfTheRoad = 6f;

    // A wreck or a crate thrown from the road gets no further than this from the road's centre; a piece counts
    // when any of it is that near, and a house is the widest piece.
    private const float Reach = 18f;
    private const float HouseRadius = 4.5f;

    // The straight road behind control point 0 on which the train waits.
    private const float LeadIn = 60f;

    public static TheoryData<int> Levels => ShippedLevel.Numbers();

    [Theory]
    [MemberData(nameof(Levels))]
    public void Scenery_within_reach_is_solid_on_its_own_layer_and_clear_of_the_road(int level)
    {
        using var world = new ShippedLevel(level);
        SplinePath road = world.Scene.RoadSpline!;
        Transform scenery = world.Roots[0].Transform.Find("Scenery")!;

        Collider[] solids = world.All<Collider>().Where(c => c.Transform.IsChildOf(scenery)).ToArray();

        Assert.NotEmpty(solids);
        Assert.All(solids, c =>
        {
            Assert.Equal(GameLayer.Scenery, c.Layer);
            Assert.Null(c.AttachedRigidbody);
            Assert.False(c.IsTrigger);
            foreach (Vector3 edge in Outline(c))
            {
                float across = Across(road, edge);
                Assert.True(across > ClearOfTheRoad, $"{c.Transform.Parent!.GameObject.Name} reaches {across:0.0} m from the road");
            }
        });

        // Only pieces a wreck can reach carry colliders: the rest of the scenery costs the physics nothing.
        Assert.All(solids, c => Assert.True(
            Across(road, c.Transform.Position) < Reach + HouseRadius,
            $"{c.Transform.Parent!.GameObject.Name} is solid {Across(road, c.Transform.Position):0.0} m from the road"));
    }

    [Theory]
    [InlineData(GameLayer.Car)]
    [InlineData(GameLayer.CarPhysicShape)]
    [InlineData(GameLayer.Cargo)]
    [InlineData(GameLayer.DroppedCargo)]
    public void A_crate_or_a_wreck_thrown_at_a_tree_stops_against_it_and_the_ground_probe_passes_it(int layer)
    {
        using var world = new ShippedLevel(4);
        Collider trunk = world.All<CapsuleCollider>().First(c => c.Layer == GameLayer.Scenery);
        Vector3 tree = trunk.Transform.Position;
        Vector3 from = tree + new Vector3(-4f, 0f, 0f);

        var crate = new GameObject("Thrown") { Layer = layer };
        crate.Transform.Position = from;
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.6f, 0.6f);
        Rigidbody body = crate.AddComponent<Rigidbody>();
        body.UseGravity = false;
        world.Engine.RunFrame(1f / 60f);
        body.Velocity = new Vector3(10f, 0f, 0f);
        for (int i = 0; i < 90; i++)
        {
            world.Engine.RunFrame(1f / 60f);
        }

        Assert.True(crate.Transform.Position.X < tree.X, $"the crate went through the tree to {crate.Transform.Position}");
        Assert.True(Physics.Raycast(tree + (Vector3.UnitY * 20f), -Vector3.UnitY, out RaycastHit hit, 40f, GameLayerMask.Default));
        Assert.Equal(GameLayer.Default, hit.Collider.Layer);
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    // Across the ground from the road's centre line, the straight road behind the start where the train waits included.
    private static float Across(SplinePath road, Vector3 point)
    {
        var sample = new SplineSample();
        road.Project(point, sample);
        float across = Flat(point - sample.Position).Length();
        road.Evaluate(0d, sample);
        Vector3 behind = Flat(point - sample.Position);
        Vector3 back = Vector3.Normalize(Flat(-sample.Forward));
        float along = Vector3.Dot(behind, back);
        return along is > 0f and < LeadIn ? MathF.Min(across, (behind - (back * along)).Length()) : across;
    }

    // Points round the collider's footprint: a box's corners, a capsule's sides.
    private static Vector3[] Outline(Collider collider)
    {
        Transform t = collider.Transform;
        if (collider is BoxCollider box)
        {
            Vector3 half = box.Size * 0.5f;
            return [.. from x in new[] { -1f, 1f } from z in new[] { -1f, 1f } select t.TransformPoint(box.Center + new Vector3(half.X * x, 0f, half.Z * z))];
        }

        float r = ((CapsuleCollider)collider).Radius * t.LossyScale.X;
        Vector3 c = t.Position;
        return [c + new Vector3(r, 0f, 0f), c - new Vector3(r, 0f, 0f), c + new Vector3(0f, 0f, r), c - new Vector3(0f, 0f, r)];
    }
}
