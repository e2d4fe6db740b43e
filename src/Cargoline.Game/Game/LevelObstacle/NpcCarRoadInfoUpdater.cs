using System.Numerics;
using Cargoline.Platform.Splines;
using Game.Entity;
using Game.Utility;

namespace Game.LevelObstacle;

/// <summary>Where the NPC car is on the road: the road percent and the road's frame there.</summary>
public sealed class NpcCarRoadInfoUpdater : SpecificEntityComponentBase<NpcCarEntity>
{
    private readonly SplineSample sample = new();
    private double roadPercent;
    private Vector3 roadCenter;
    private Vector3 roadForward = Vector3.UnitZ;
    private Vector3 roadRight = Vector3.UnitX;
    private Vector3 roadUp = Vector3.UnitY;

    public override int ID => EntityComponentID.NpcCarRoadInfoUpdater;

    public override int Priority => EntityComponentPriority.CarRoadDetector;

    public double RoadPercent => roadPercent;

    public Vector3 RoadCenter => roadCenter;

    /// <summary>The road's forward direction: the way the truck drives.</summary>
    public Vector3 RoadForward => roadForward;

    public Vector3 RoadRight => roadRight;

    public Vector3 RoadUp => roadUp;

    /// <summary>The way the NPC car faces and drives.</summary>
    public Vector3 RoadBackward => -roadForward;

    public override void OnEntityUpdate(float elapseSeconds, float realElapseSeconds)
    {
        RequireRoad().Project(OwnerTransform.Position, sample);
        Store();
    }

    /// <summary>Travels <paramref name="delta"/> metres along the road from the current percent and takes the road's frame there.</summary>
    public void EvaluateForward(float delta, SplineDirection direction)
    {
        SplinePath road = RequireRoad();
        double percent = road.Travel(roadPercent, delta, direction);
        road.Evaluate(percent, sample);
        Store();
    }

    private void Store()
    {
        roadPercent = sample.Percent;
        roadCenter = sample.Position;
        roadForward = sample.Forward;
        roadRight = sample.Right;
        roadUp = Vector3.Cross(roadForward, roadRight);
    }

    private SplinePath RequireRoad() =>
        specificOwner!.RoadSpline ?? throw new GameLogicException("npc car " + specificOwner.Name + " 没有设置道路曲线");
}
