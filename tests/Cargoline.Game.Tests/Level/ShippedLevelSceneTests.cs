/*
 * Checks rules that the committed level scenes must keep for the game to work on them: road under
 * the truck and its train, usable roll-over speeds, a straight braking road, start and terminal in
 * the right place, tutorial triggers within reach and a bounded number of renderers. Every theory
 * runs once per level number and loads its own ShippedLevel. Expected values come from the scene's
 * spline and objects, so a failure points to the level's content as often as to code.
 */
using System;
using System.Linq;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.Splines;
using Game.Level;
using Game.Utility;

namespace Cargoline.Game.Tests.Level;

public class ShippedLevelSceneTests
{
    /// <summary>
    /// Metres of road needed behind control point 0, where the train waits before the start.
    /// </summary>
    private const float TrainWaitingRoad = 55f;

    // Probes fall between the surface's cross-sections, as a moving truck's do: a ray exactly along a
    // shared triangle edge can slip between the two triangles.
    private const float ProbeStep = 0.5f;
    private const float ProbeShift = 0.23f;
    /// <summary>
    /// Points on the braking road must have a roll-over speed above this, so that a truck at this
    /// speed does not tip there.
    /// </summary>
    private const float DescentCap = 20f;

    public static TheoryData<int> Levels => ShippedLevel.Numbers();

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_ground_probes_find_road_under_both_sides_everywhere_the_truck_and_its_train_can_be(int level)
    {
        using var world = new ShippedLevel(level);
        SplinePath road = world.Scene.RoadSpline!;
        var sample = new SplineSample();
        road.Evaluate(0d, sample);
        // The spline has no points before its start, so the waiting road is taken as a straight
        // line backwards from there.
        Vector3 back = -sample.Forward;
        // Goes from 55.23 m down to 0.23 m in half-metre steps.
        for (float d = TrainWaitingRoad + ProbeShift; d > 0f; d -= ProbeStep)
        {
            AssertRoadUnder(sample.Position + (back * d), sample.Right, $"{d} m behind control point 0");
        }

        for (double along = ProbeShift; along < road.Length; along += ProbeStep)
        {
            // Evaluate takes a share of the road, not metres: 50 m along a 200 m road is 0.25.
            road.Evaluate(along / road.Length, sample);
            AssertRoadUnder(sample.Position, sample.Right, $"road percent {sample.Percent:0.000}");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_control_point_has_a_positive_finite_roll_over_speed_and_the_braking_road_has_no_curve(int level)
    {
        using var world = new ShippedLevel(level);
        SplinePath road = world.Scene.RoadSpline!;
        TerminalStation terminal = world.Scene.TerminalStation!;
        var stop = new SplineSample();
        road.Project(terminal.CarStopPoint!.Position, stop);

        for (int i = 0; i < road.PointCount; i++)
        {
            float speed = world.Scene.GetRollOverSpeedAtPoint(i);
            Assert.True(float.IsFinite(speed) && speed > 0f && speed < LevelScene.NoRollOverSpeed, $"point {i}: {speed}");
        }

        // The index one past the last point has no record and gets the "cannot roll over" value.
        Assert.Equal(LevelScene.NoRollOverSpeed, world.Scene.GetRollOverSpeedAtPoint(road.PointCount));
        double finish = world.Scene.EndPositionPercent;
        // The truck has 10 to 15 m between finish line and stop point, with 5 cm allowed for
        // measuring along the curve.
        Assert.InRange(road.CalculateLength(finish, stop.Percent), 10d - 0.05d, 15d + 0.05d);
        // Starts at the point before the finish and ends at the one after the stop, so that the
        // road segments around both ends are covered too.
        for (int i = road.GetPointIndexBefore(finish); i <= road.GetPointIndexAfter(stop.Percent); i++)
        {
            Assert.True(world.Scene.GetRollOverSpeedAtPoint(i) > DescentCap, $"point {i} between the finish line and the stop point");
        }

        var atFinish = new SplineSample();
        road.Evaluate(finish, atFinish);
        // 0.9999 allows less than one degree between the two directions.
        Assert.True(Vector3.Dot(atFinish.Forward, stop.Forward) > 0.9999f, "the braking road is straight");
        Assert.True(stop.Percent < 1d, "the road goes on into the terminal");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_start_point_is_control_point_one_under_the_start_station(int level)
    {
        using var world = new ShippedLevel(level);
        SplinePath road = world.Scene.RoadSpline!;

        world.Scene.GetStartPoint(out Vector3 start, out Quaternion rotation);

        Assert.True(Vector3.Distance(road.GetPointPosition(1), start) < 1e-3f);
        Assert.InRange(Vector3.Distance(road.GetPointPosition(0), start), 2f, 6f);
        Assert.True(Vector3.Distance(world.Scene.StartStation!.Transform.Position, start) < 0.01f);
        Assert.True(world.Scene.StartPositionPercent < world.Scene.EndPositionPercent);
        // A positive dot product means the truck faces towards control point 2 and not back down
        // the road.
        Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitZ, rotation), road.GetPointPosition(2) - start) > 0f);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Cargo_unloaded_at_the_terminal_lands_on_the_bay_floor(int level)
    {
        using var world = new ShippedLevel(level);
        Transform area = world.Scene.TerminalStation!.CargoUnloadAreaHandler!;
        // The area's local box is one unit high, so y = -0.5 is its bottom face, whatever the
        // object's scale and position.
        Vector3 bottom = area.TransformPoint(new Vector3(0f, -0.5f, 0f));

        // The position is random, so one draw would prove little; twenty must all lie half a metre
        // above the floor.
        for (int i = 0; i < 20; i++)
        {
            Vector3 target = world.Scene.TerminalStation.RandomCargoUnloadPosition();
            Assert.True(Physics.Raycast(target, -Vector3.UnitY, out RaycastHit hit, 5f, GameLayerMask.Default));
            Assert.Equal(bottom.Y, hit.Point.Y, 0.02f);
            Assert.Equal(0.5f, target.Y - hit.Point.Y, 0.02f);
        }

        // Counts particle systems under the terminal that wait to be started; those that play on
        // awake are left out.
        Assert.Equal(2, world.All<Cargoline.Platform.Rendering.Particles.ParticleSystem>().Count(p => !p.PlayOnAwake && p.Transform.IsChildOf(world.Scene.TerminalStation.Transform)));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Tutorial_levels_have_triggers_the_truck_meets_and_the_others_have_obstacle_groups(int level)
    {
        using var world = new ShippedLevel(level);
        var triggers = world.All<TutorialTrigger>();

        Assert.Equal(level <= 3, world.Scene.ShowTutorialInThisLevel);
        Assert.Equal(level <= 3 ? 2 : 0, triggers.Count);
        // With room for one collider the overlap count stops at 1, so the check below means "at
        // least one", and the identity check makes sure it is this trigger.
        var found = new Collider[1];
        foreach (TutorialTrigger trigger in triggers)
        {
            Assert.Equal(GameLayer.TutorialTrigger, trigger.GameObject.Layer);
            var onRoad = new SplineSample();
            // Takes the road point nearest to the trigger, so a trigger set too far off the road
            // for the truck to meet it fails.
            world.Scene.RoadSpline!.Project(trigger.Transform.Position, onRoad);
            Assert.Equal(1, Physics.OverlapSphereNonAlloc(onRoad.Position, 1f, found, GameLayerMask.TutorialTrigger, QueryTriggerInteraction.Collide));
            Assert.Same(trigger.GameObject, found[0].GameObject);
        }

        Assert.Equal(level <= 3 ? [TutorialStep.TapAndHold, TutorialStep.ReleaseTap] : [], triggers.Select(t => t.TutorialStep));
        // Levels from 4 up need at least three obstacle groups; the tutorial levels get by with
        // one.
        Assert.InRange(world.All<ObstacleGroup>().Count, level >= 4 ? 3 : 1, 8);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Only_the_road_the_ground_and_the_unload_bay_collide_on_the_default_layer_and_the_scenery_is_batched(int level)
    {
        using var world = new ShippedLevel(level);

        // Names are made distinct and sorted, so the number of colliders per name does not matter,
        // but a stray solid object adds a name and fails the comparison.
        string[] solid = world.All<Collider>().Where(c => c.Layer == GameLayer.Default).Select(c => c.GameObject.Name).Distinct().Order().ToArray();
        var drawn = world.All<MeshRenderer>().Where(r => r.IsActiveAndEnabled && r.Visible).ToList();
        int roadCells = drawn.Count(r => r.GameObject.Name == "RoadSurface");
        int groundCells = drawn.Count(r => r.GameObject.Name == "Ground");

        Assert.Equal(["BayFloorCollider", "BayKerbHall", "BayWallBack", "BayWallFront", "BayWallRight", "GroundCollider", "RoadCollider"], solid);
        // Scenery folds into one mesh per kind of surface and ground cell: a few dozen renderers, not hundreds.
        Assert.InRange(drawn.Count - roadCells - groundCells, 1, 60);

        // The road and the ground span the level, so they are drawn in cells the frustum can leave out.
        Assert.InRange(roadCells, 2, 40);
        Assert.InRange(groundCells, 2, 80);
    }

    /// <summary>
    /// Casts three rays down across the road, at the centre and 1.2 m to either side. They start 2
    /// m above the given centre, so a hit at 1.85 to 2.15 m puts the surface within 15 cm of that
    /// height. The name check catches other ground lying over the road.
    /// </summary>
    private static void AssertRoadUnder(Vector3 centre, Vector3 right, string where)
    {
        // Height is taken out of the sideways direction, so on a banked road the offsets are still
        // 1.2 m measured level.
        Vector3 across = Vector3.Normalize(new Vector3(right.X, 0f, right.Z));
        foreach (float offset in (ReadOnlySpan<float>)[-1.2f, 0f, 1.2f])
        {
            Vector3 from = centre + (across * offset) + (Vector3.UnitY * 2f);
            Assert.True(Physics.Raycast(from, -Vector3.UnitY, out RaycastHit hit, 100f, GameLayerMask.Default), $"no ground {where}, {offset} m across");
            Assert.True(hit.Collider.GameObject.Name == "RoadCollider", $"{hit.Collider.GameObject.Name} instead of the road {where}, {offset} m across");
            Assert.InRange(hit.Distance, 1.85f, 2.15f);
        }
    }
}
