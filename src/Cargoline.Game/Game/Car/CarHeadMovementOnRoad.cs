using System;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Physics;
using Cargoline.Platform.Splines;
using Game.Entity;
using Game.Utility;

namespace Game.Car;

/// <summary>Places the head on the road each frame at the distance its speed covers, and settles it on the ground under its axles.</summary>
public sealed class CarHeadMovementOnRoad : SpecificEntityComponentBase<CarHead>
{
    private const float ProbeHeight = 2f;
    private const float ProbeLength = 100f;
    private const float SettleRate = 10f;

    private readonly SplineSample splineSample = new();
    private float deviateDistance;

    public override int ID => EntityComponentID.CarHeadMovementOnRoad;

    /// <summary>Sideways offset from the road's centre line along the road's right; driven by the roll-over slide.</summary>
    public float DeviateDistance => deviateDistance;

    public void SetDeviateDistance(float distance) => deviateDistance = distance;

    public override void OnComponentAttach()
    {
        base.OnComponentAttach();
        CarRoadInfoUpdater road = GetComponentMustContain<CarRoadInfoUpdater>(EntityComponentID.CarRoadInfoUpdater);
        OwnerTransform.SetPositionAndRotation(road.CurrentPoint, Rotation.LookRotation(road.RoadForward, road.RoadUp));
        deviateDistance = 0f;
    }

    public override void OnEntityUpdate(float elapseSeconds, float realElapseSeconds)
    {
        CarRoadInfoUpdater road = GetComponentMustContain<CarRoadInfoUpdater>(EntityComponentID.CarRoadInfoUpdater);
        CarHeadProperties properties = GetComponentMustContain<CarHeadProperties>(EntityComponentID.CarHeadProperties);
        CarHead head = specificOwner!;
        SplinePath spline = head.RoadSpline ?? throw new GameLogicException(head.Name + " has no road spline.");

        float speed = properties.CurrentSpeed;
        SplineDirection direction = speed >= 0f ? SplineDirection.Forward : SplineDirection.Backward;
        spline.Evaluate(spline.Travel(road.CurrentRoadPercent, MathF.Abs(speed) * elapseSeconds, direction), splineSample);

        Vector3 up = Vector3.Cross(splineSample.Forward, splineSample.Right);
        Quaternion onRoad = Rotation.LookRotation(splineSample.Forward, up);
        Transform transform = OwnerTransform;
        transform.SetPositionAndRotation(splineSample.Position + (splineSample.Right * deviateDistance), onRoad);

        Vector3 front = ProbeGround(head.FrontAxle, up, " front axle无法检测到地面");
        Vector3 rear = ProbeGround(head.RearAxle, up, " rear axle无法检测到地面");
        Quaternion settled = Rotation.LookRotation(VectorMath.Normalized(front - rear), up);
        transform.Rotation = Rotation.Lerp(onRoad, settled, SettleRate * elapseSeconds);
    }

    private Vector3 ProbeGround(Transform? axle, Vector3 up, string failure)
    {
        Vector3 origin = (axle ?? OwnerTransform).Position + (up * ProbeHeight);
        if (!Physics.Raycast(origin, -up, out RaycastHit hit, ProbeLength, GameLayerMask.Default))
        {
            throw new GameLogicException(specificOwner!.Name + failure);
        }

        return hit.Point;
    }
}
