/*
 * Places each committed template on a straight road, checks how it is set up, breaks it at 40,
 * runs four seconds and then compares it with its state before the break. Place builds the scene,
 * Colliders gathers what the layer checks need, and Placements takes the snapshot, which must come
 * before Break. Traffic and road blocks follow the same course, but the road blocks also compare
 * the number of physics bodies.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Cargoline.Game.Tests.Car;
using Cargoline.Game.Tests.Content;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics;
using Game.LevelObstacle;
using Game.Utility;

namespace Cargoline.Game.Tests.LevelObstacle;

/// <summary>The committed traffic and road-block templates on a test road: hit as hard as the game hits, then reset.</summary>
public class ShippedObstacleTemplateTests
{
    public static TheoryData<string> TrafficKinds => new() { "Car", "Van", "Bus", "Tractor" };

    public static TheoryData<string> RoadBlockKinds => new() { "Barrier", "Cones", "CratePile", "HayBales" };

    [Theory]
    [MemberData(nameof(TrafficKinds))]
    public void Every_kind_of_traffic_throws_all_its_loose_parts_onto_the_road_at_full_strength_and_is_whole_again_after_a_reset(string kind)
    {
        using var world = new DrivingWorld(Roads.Straight());
        GameObject car = Place(world, $"Traffic/{kind}", new Vector3(0f, 0f, 60f));
        NpcCarEntity npc = car.GetComponent<NpcCarEntity>()!;
        var before = Placements(car);

        Assert.InRange(npc.LooseParts!.Count, 4, 12);
        // Inactive children are included, so a collider that is switched on later must have the
        // right layer too.
        Assert.All(Colliders(car), c => Assert.Equal(GameLayer.NpcCar, c.GameObject.Layer));
        Assert.True(npc.WheelRadius > 0f && npc.AllWheels!.Count >= 4);
        Assert.All(npc.LooseParts, p => Assert.False(p.GetComponent<Rigidbody>()!.Enabled));

        npc.Break(40f, 10f);
        world.RunSeconds(4f);

        Assert.All(npc.LooseParts, p => Assert.Null(p.Transform.Parent));
        // A part below -0.2 has fallen through the ground and one above 6 is still flying high.
        // The car itself is appended because it must stay on the ground as well.
        Assert.All(npc.LooseParts.Append(car), p => Assert.InRange(p.Transform.Position.Y, -0.2f, 6f));

        // Switching the object off and on is the reset here. The loose parts have no parent by
        // now, so they must be fetched back from outside the hierarchy.
        car.SetActive(false);
        car.SetActive(true);
        world.RunFrames(3);
        Assert.Equal(before, Placements(car));
        Assert.All(npc.LooseParts, p => Assert.False(p.GetComponent<Rigidbody>()!.Enabled));
    }

    [Theory]
    [MemberData(nameof(RoadBlockKinds))]
    public void Every_road_block_spans_the_road_bursts_onto_it_and_is_whole_again_after_a_reset(string kind)
    {
        using var world = new DrivingWorld(Roads.Straight());
        GameObject blockObject = Place(world, $"RoadBlock/{kind}", new Vector3(0f, 0f, 60f));
        RoadBlockEntity block = blockObject.GetComponent<RoadBlockEntity>()!;
        var before = Placements(blockObject);
        int bodies = world.Engine.Physics.BodyCount;

        Assert.All(Colliders(blockObject), c => Assert.Equal(GameLayer.RoadBlock, c.GameObject.Layer));
        // Kerb to kerb of the game's 4.5 m road.
        Assert.True(block.TriggerVolume!.LocalScale.X >= 4.5f);
        Assert.True(block.BreakPartInfos!.Count >= 2);
        // A group may have no small pieces, in which case its BreakParts is null and counts as
        // empty.
        var pieces = block.BreakPartInfos.SelectMany(g => g.BreakParts ?? []).ToList();
        Assert.All(pieces, p => Assert.Equal(Vector3.One, p.Transform.LocalScale));

        // The hit comes from 57, three metres before the block at 60, so the roots must end up
        // beyond 60.
        block.Break(40f, new Vector3(0f, 1f, 57f));
        world.RunSeconds(4f);

        Assert.All(pieces, p => Assert.Null(p.Transform.Parent));
        Assert.All(pieces.Concat(block.BreakPartInfos.Select(g => g.RootPart!)), p => Assert.InRange(p.Transform.Position.Y, -0.2f, 6f));
        Assert.All(block.BreakPartInfos, g => Assert.True(g.RootPart!.Transform.Position.Z > 60f));

        blockObject.SetActive(false);
        blockObject.SetActive(true);
        world.RunFrames(3);
        Assert.Equal(before, Placements(blockObject));
        Assert.Equal(bodies, world.Engine.Physics.BodyCount);
    }

    // Land beside the road as well, as in a level: parts fly off far to the sides.
    private static GameObject Place(DrivingWorld world, string template, Vector3 position)
    {
        var land = new GameObject("Land");
        // The box is 1 m thick, so its top lies at -0.52 + 0.5 = -0.02, just under height zero. It
        // reaches from -100 to 300 along the road and 100 m to each side.
        land.Transform.Position = new Vector3(0f, -0.52f, 100f);
        land.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 400f);
        AssetStore store = ShippedTemplates.NewStore();
        GameObject placed = ShippedTemplates.Instantiate(store, template);
        placed.Transform.Position = position;
        // Lets the new object start up before the caller takes its snapshot.
        world.RunFrames(3);
        return placed;
    }

    private static List<Collider> Colliders(GameObject root)
    {
        var found = new List<Collider>();
        root.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    /// <summary>
    /// Local values are compared exactly. Sorting by name keeps the result independent of the order
    /// in which parts rejoin their parent; parts with equal names keep their hierarchy order,
    /// because OrderBy is stable.
    /// </summary>
    private static List<(string, Vector3, Quaternion, Vector3)> Placements(GameObject root)
    {
        var all = new List<Transform>();
        root.GetComponentsInChildren(all, includeInactive: true);
        return all.Select(t => (t.GameObject.Name, t.LocalPosition, t.LocalRotation, t.LocalScale)).OrderBy(p => p.Name, System.StringComparer.Ordinal).ToList();
    }
}
