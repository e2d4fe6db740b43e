using System;
using System.Numerics;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Splines;
using Game.Entity;
using Game.Level;
using Game.Utility;

namespace Game.Car;

/// <summary>
/// Projects the car onto the road and derives the road's frame, slope and curvature there, and the car's
/// progress through the level.
/// </summary>
public sealed class CarRoadInfoUpdater : SpecificEntityComponentBase<CarBase>
{
    /// <summary>Slopes closer to level than this count as level, so float noise cannot flip the speed model's branch.</summary>
    public const float LevelSlopeTolerance = 0.01f;

    private readonly bool autoUpdate;
    private SplineSample? mainSplineSample;
    private double currentRoadPercent;
    private float levelPercent;
    private Vector3 roadForward;
    private Vector3 roadUp;
    private Vector3 roadRight;
    private float ascendAngle;
    private float descendAngle;
    private float roadCurveAngle;
    private int projectedPoseStamp;
    private bool projected;

    /// <param name="autoUpdate">True on the head; a container car's coupling refreshes it instead.</param>
    public CarRoadInfoUpdater(bool autoUpdate) => this.autoUpdate = autoUpdate;

    public override int ID => EntityComponentID.CarRoadInfoUpdater;

    public override int Priority => EntityComponentPriority.CarRoadDetector;

    public bool AutoUpdate => autoUpdate;

    public SplineSample? MainSplineSample => mainSplineSample;

    public Vector3 CurrentPoint => mainSplineSample?.Position ?? Vector3.Zero;

    public double CurrentRoadPercent => currentRoadPercent;

    public float LevelPercent => levelPercent;

    public Vector3 RoadForward => roadForward;

    public Vector3 RoadUp => roadUp;

    public Vector3 RoadRight => roadRight;

    public float AscendAngle => ascendAngle;

    public float DescendAngle => descendAngle;

    public bool IsAscendingSlope => ascendAngle > 0f;

    public bool IsDescendingSlope => descendAngle > 0f;

    /// <summary>Signed turn of the road around the car; positive when it turns towards the road's right.</summary>
    public float RoadCurveAngle => roadCurveAngle;

    /// <summary>Projects the car at once, so that components attached after this one find the road frame.</summary>
    public override void OnComponentAttach()
    {
        base.OnComponentAttach();
        mainSplineSample = new SplineSample();
        projected = false;
        RefreshInfo();
    }

    public override void OnEntityUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (autoUpdate)
        {
            RefreshInfo();
        }
    }

    /// <summary>Recomputes everything from the car's current position; a car that has not moved since keeps what it has.</summary>
    public void RefreshInfo()
    {
        int stamp = OwnerTransform.PoseStamp;
        if (projected && stamp == projectedPoseStamp)
        {
            return;
        }

        projected = true;
        projectedPoseStamp = stamp;
        SplinePath road = RequireRoad();
        SplineSample sample = mainSplineSample ??= new SplineSample();
        road.Project(OwnerTransform.Position, sample);
        currentRoadPercent = sample.Percent;
        roadForward = sample.Forward;
        roadRight = sample.Right;
        roadUp = Vector3.Cross(roadForward, roadRight);

        roadCurveAngle = DetectRoadAngle(currentRoadPercent);

        if (LevelScene.Current is LevelScene level)
        {
            levelPercent = (float)InverseLerp(level.StartPositionPercent, level.EndPositionPercent, currentRoadPercent);
        }

        ascendAngle = 0f;
        descendAngle = 0f;
        float fromUp = VectorMath.Angle(roadForward, VectorMath.Up);
        if (fromUp < 90f - LevelSlopeTolerance)
        {
            ascendAngle = 90f - fromUp;
        }
        else if (fromUp > 90f + LevelSlopeTolerance)
        {
            descendAngle = fromUp - 90f;
        }
    }

    /// <summary>
    /// The signed angle by which the road turns over <see cref="CarBase.RoadCurveRateDetectDistance"/> centred on
    /// <paramref name="detectPercent"/>, measured in the plane perpendicular to the normal (the road's up by default).
    /// </summary>
    public float DetectRoadAngle(double detectPercent, Vector3? overridePlaneNormal = null)
    {
        SplinePath road = RequireRoad();
        Vector3 normal = overridePlaneNormal ?? roadUp;
        float halfDistance = specificOwner!.RoadCurveRateDetectDistance * 0.5f;
        SplineSample sample = GameUtility.temporarySplineSample;

        road.Evaluate(road.Travel(detectPercent, halfDistance, SplineDirection.Backward), sample);
        Vector3 before = VectorMath.ProjectOnPlane(sample.Forward, normal);
        road.Evaluate(road.Travel(detectPercent, halfDistance, SplineDirection.Forward), sample);
        Vector3 after = VectorMath.ProjectOnPlane(sample.Forward, normal);
        return VectorMath.SignedAngle(before, after, normal);
    }

    private static double InverseLerp(double from, double to, double value) =>
        from == to ? 0d : Math.Clamp((value - from) / (to - from), 0d, 1d);

    private SplinePath RequireRoad() =>
        specificOwner?.RoadSpline ?? throw new GameLogicException(OwnerEntity?.Name + " has no road spline.");
}
