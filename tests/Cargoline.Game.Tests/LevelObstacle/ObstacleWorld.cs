/*
 * Builds a small physics world in which obstacle tests can run without a shipped level. The
 * constructor creates a DrivingWorld, instantiates a scene written as JSON into its engine, lets
 * the LevelObstacleManager choose its active group and runs a few frames; after that the
 * properties hand out the car, the block and the trigger. Tests then spawn a truck, move it with
 * PutHeadAt or drive it, and advance time through World. Disposing the object disposes that world.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Numerics;
using Cargoline.Game.Tests.Car;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics;
using Cargoline.Platform.Serialization;
using Game.Car;
using Game.Entity;
using Game.LevelObstacle;
using Game.Utility;

namespace Cargoline.Game.Tests.LevelObstacle;

/// <summary>
/// A straight test road along +Z with one obstacle group: an NPC car parked at <see cref="NpcZ"/> with four loose parts,
/// its trigger across the road at <see cref="TriggerZ"/>, and a road block at <see cref="BlockZ"/> with a group of four
/// small pieces and a bare root.
/// </summary>
internal sealed class ObstacleWorld : IDisposable
{
    /// <summary>
    /// These are defaults of the constructor. A test that passes its own distances or road must not
    /// measure against them.
    /// </summary>
    public const float NpcZ = 120f;
    public const float TriggerZ = 90f;
    public const float BlockZ = 40f;
    /// <summary>
    /// Used for the car's loose parts and for the road block's pieces alike.
    /// </summary>
    public const int LoosePartCount = 4;

    /// <param name="road">Another road's control points; the car then waits at the road's <paramref name="npcRoadPercent"/>.</param>
    public ObstacleWorld(
        int initialContainerCars = 1, float npcZ = NpcZ, float blockZ = BlockZ, float triggerZ = TriggerZ, bool meshGround = true,
        IReadOnlyList<Vector3>? road = null, double npcRoadPercent = 0.9)
    {
        World = new DrivingWorld(road ?? Roads.Straight(), initialContainerCars: initialContainerCars, withGround: meshGround);
        // With a road of its own the car's place comes from npcRoadPercent and npcZ is ignored;
        // the block and the trigger stay at x = 0 at their z distances.
        Vector3 npcAt = road is null ? new Vector3(0f, 0f, npcZ) : World.Road.EvaluatePosition(npcRoadPercent);
        if (!meshGround)
        {
            // A plain box in place of the mesh ground. Its centre lies half its height below zero,
            // so the top is at y = 0, and it reaches from z = -10 to 210.
            var ground = new GameObject("Ground");
            ground.Transform.Position = new Vector3(0f, -0.5f, 100f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 220f);
        }

        Scene scene = World.Engine.Scenes.CreateScene("TestObstacles");
        ContentSerializer.ParseScene(Json(npcAt, blockZ, triggerZ), "Assets/Game/Scene/TestObstacles.scn", null).Instantiate(scene);
        // Current is read only after the scene has been instantiated, because the manager comes
        // from that scene.
        Manager = LevelObstacleManager.Current ?? throw new InvalidOperationException("The obstacles have no manager.");
        // Has to come before ActiveGroup is read below.
        Manager.RefreshObstacleInLevel(1);

        // Shown at the next update, ticked from the one after.
        World.RunFrames(3);
        Npc = Manager.ActiveGroup!.NpcCars![0];
        Block = Manager.ActiveGroup.RoadBlocks![0];
        Trigger = Manager.ActiveGroup.NpcCarTriggers![0];
    }

    public DrivingWorld World { get; }

    public LevelObstacleManager Manager { get; }

    public NpcCarEntity Npc { get; }

    public RoadBlockEntity Block { get; }

    public NpcCarTrigger Trigger { get; }

    /// <summary>
    /// The order follows breakPartInfos in the JSON: first the root with four pieces, then the bare
    /// root.
    /// </summary>
    public BreakPartInfo PieceGroup => Block.BreakPartInfos![0];

    public BreakPartInfo BareGroup => Block.BreakPartInfos![1];

    /// <summary>Every object of the obstacles with its local placement, to compare before a break and after a reset.</summary>
    public List<(Transform Object, Transform? Parent, Vector3 Position, Quaternion Rotation, Vector3 Scale)> Placements()
    {
        var all = new List<(Transform, Transform?, Vector3, Quaternion, Vector3)>();
        // Eleven entries in a fixed order: four loose parts, four pieces, the two roots and the
        // car itself. The fixed order lets two lists be compared entry by entry, and the parent is
        // stored with the local values because those mean nothing under another parent.
        foreach (GameObject part in Npc.LooseParts!.Concat(PieceGroup.BreakParts!).Append(PieceGroup.RootPart!).Append(BareGroup.RootPart!).Append(Npc.GameObject))
        {
            Transform t = part.Transform;
            all.Add((t, t.Parent, t.LocalPosition, t.LocalRotation, t.LocalScale));
        }

        return all;
    }

    /// <summary>Spawns the truck with car-layer bodies on the head and every container car, as the shipped trucks have.</summary>
    public CarHead SpawnTruck()
    {
        CarHead head = World.SpawnTruck();
        // The colliders are added here because the obstacles are hit by bodies on the car layer;
        // the head gets a shorter box than the container cars.
        AddBodyCollider(head, 3.5f);
        foreach (ContainerCar car in DrivingWorld.Get<CarContainerTruckController>(head, EntityComponentID.CarContainerTruckController).AllContainerCars)
        {
            AddBodyCollider(car, 4.5f);
        }

        return head;
    }

    /// <summary>Puts the head (and its body) there at once; it stays until something drives it.</summary>
    public static void PutHeadAt(CarHead head, float z)
    {
        // On the centre line of the straight road at ground height, so it does not suit a bent
        // road.
        var position = new Vector3(0f, 0f, z);
        head.CachedTransform.Position = position;
        // The body is moved along with the transform so the two do not disagree at the next
        // physics step. A head without a body just has its transform moved.
        head.CarRigidbody?.SetPositionAndRotation(position, head.CachedTransform.Rotation);
    }

    private static void AddBodyCollider(CarBase car, float length)
    {
        // The collider sits on a child object, so the layer applies to it and leaves the car's own
        // object as it was.
        var body = new GameObject("Body", car.CachedTransform) { Layer = GameLayer.Car };
        BoxCollider box = body.AddComponent<BoxCollider>();
        // Centre 1.3 and height 2.4 put the box between 0.1 and 2.5 m, just clear of the road
        // surface.
        box.Center = new Vector3(0f, 1.3f, 0f);
        box.Size = new Vector3(2.4f, 2.4f, length);
    }

    public void Dispose() => World.Dispose();

    private static string Json(Vector3 npcAt, float blockZ, float triggerZ)
    {
        // The invariant culture keeps the decimal point; a decimal comma would break the JSON
        // arrays.
        string F(float v) => v.ToString(CultureInfo.InvariantCulture);
        const string G = "@Obstacles/Group";
        // The parts form a square: i % 2 picks the side and the integer division i / 2 the row, so
        // part 3 sits at x = 0.5, z = 0.5, turned by 90 degrees. Different angles let a reset that
        // mixes up parts show.
        string parts = string.Join(", ", Enumerable.Range(0, LoosePartCount).Select(i =>
            $$"""{"name": "Part{{i}}", "transform": {"position": [{{F((i % 2) - 0.5f)}}, 1.2, {{F((i / 2) - 0.5f)}}], "rotation": [0, {{i * 30}}, 0]}, "components": [{"type": "BoxCollider", "size": [0.4, 0.4, 0.4]}]}"""));
        // Pieces stand in a row at x = -1.5, -0.5, 0.5 and 1.5; being 0.5 wide, they do not touch.
        string pieces = string.Join(", ", Enumerable.Range(0, LoosePartCount).Select(i =>
            $$"""{"name": "Piece{{i}}", "transform": {"position": [{{F(i - 1.5f)}}, 0.6, 0]}, "components": [{"type": "BoxCollider", "size": [0.5, 0.5, 0.5]}]}"""));
        // Three dollar signs make only triple braces insert values, so the single and double
        // braces of the JSON stay text. The car's Volume, 2.2 by 2 by 4.4, is slightly larger than
        // its collider of 2 by 1.2 by 4, so a truck enters the volume before the solid boxes meet.
        return $$$"""
        {"objects": [{"name": "Obstacles", "components": [{"type": "LevelObstacleManager", "obstacleGroups": ["{{{G}}}"]}],
          "children": [{"name": "Group", "components": [{"type": "ObstacleGroup", "npcCars": ["{{{G}}}/Npc"], "roadBlocks": ["{{{G}}}/Block"], "npcCarTriggers": ["{{{G}}}/Trigger"]}],
            "children": [
              {"name": "Npc", "layer": 12, "transform": {"position": [{{{F(npcAt.X)}}}, {{{F(npcAt.Y)}}}, {{{F(npcAt.Z)}}}]},
                "components": [{"type": "Rigidbody", "isKinematic": true}, {"type": "BoxCollider", "center": [0, 0.8, 0], "size": [2, 1.2, 4]},
                  {"type": "NpcCarEntity", "rigidbody": "{{{G}}}/Npc", "collisionVolume": "{{{G}}}/Npc/Volume", "wheelRadius": 0.4,
                   "frontWheels": ["{{{G}}}/Npc/WheelF"], "rearWheels": ["{{{G}}}/Npc/WheelR"],
                   "looseParts": [{{{string.Join(", ", Enumerable.Range(0, LoosePartCount).Select(i => $"\"{G}/Npc/Part{i}\""))}}}]}],
                "children": [
                  {"name": "Volume", "transform": {"position": [0, 1, 0], "scale": [2.2, 2, 4.4]}},
                  {"name": "WheelF", "transform": {"position": [0, 0.4, 1.4]}},
                  {"name": "WheelR", "transform": {"position": [0, 0.4, -1.4]}},
                  {{{parts}}}]},
              {"name": "Trigger", "transform": {"position": [0, 2, {{{F(triggerZ)}}}], "scale": [8, 4, 2]}, "components": [{"type": "NpcCarTrigger", "triggerNpcCars": ["{{{G}}}/Npc"]}]},
              {"name": "Block", "layer": 13, "transform": {"position": [0, 0, {{{F(blockZ)}}}]},
                "components": [{"type": "RoadBlockEntity", "triggerVolume": "{{{G}}}/Block/Trigger", "breakPartInfos": [
                  {"rootPart": "{{{G}}}/Block/Root", "rootRigidbody": "{{{G}}}/Block/Root",
                   "breakParts": [{{{string.Join(", ", Enumerable.Range(0, LoosePartCount).Select(i => $"\"{G}/Block/Root/Piece{i}\""))}}}]},
                  {"rootPart": "{{{G}}}/Block/Bare", "rootRigidbody": "{{{G}}}/Block/Bare"}]}],
                "children": [
                  {"name": "Trigger", "transform": {"position": [0, 1.5, 0], "scale": [6, 3, 2]}},
                  {"name": "Root", "transform": {"position": [-1, 0.3, 0]}, "components": [{"type": "Rigidbody", "isKinematic": true}, {"type": "BoxCollider", "size": [4, 0.6, 0.6]}],
                    "children": [{{{pieces}}}]},
                  {"name": "Bare", "transform": {"position": [2, 0.5, 0.5], "rotation": [0, 20, 0]}, "components": [{"type": "Rigidbody", "isKinematic": true}, {"type": "BoxCollider", "size": [1, 1, 1]}]}]}]}]}]}
        """;
    }
}
