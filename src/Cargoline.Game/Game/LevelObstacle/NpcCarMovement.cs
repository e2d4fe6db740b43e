/*
 * Moves the car by distance along the spline, not by physics, using the road position kept by
 * NpcCarRoadInfoUpdater.
 */
using System;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Splines;
using Game.Entity;

namespace Game.LevelObstacle;

/// <summary>Drives the NPC car along the road towards its start, speeding up to its top speed.</summary>
public sealed class NpcCarMovement : SpecificEntityComponentBase<NpcCarEntity>
{
    public override int ID => EntityComponentID.NpcCarMovement;

    public override void OnEntityUpdate(float elapseSeconds, float realElapseSeconds)
    {
        NpcCarEntity car = specificOwner!;
        // From rest with acceleration 10, a 0.1 s update gives speed 1 and, just below, a step of
        // 0.1; the cap holds at top speed.
        car.CurrentSpeed = MathF.Min(car.MAXMoveSpeed, car.CurrentSpeed + (car.Acceleration * elapseSeconds));
        var road = GetComponentMustContain<NpcCarRoadInfoUpdater>(EntityComponentID.NpcCarRoadInfoUpdater);
        road.EvaluateForward(car.CurrentSpeed * elapseSeconds, SplineDirection.Backward);
        OwnerTransform.SetPositionAndRotation(road.RoadCenter, Rotation.LookRotation(road.RoadBackward, road.RoadUp));
    }
}
