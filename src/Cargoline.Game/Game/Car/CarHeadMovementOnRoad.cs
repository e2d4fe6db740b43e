/*
 * Moves the head along its spline each frame: the road percent from CarRoadInfoUpdater is advanced
 * by speed times frame time, the head is set on that sample with its sideways offset, and ground
 * probes at both axles then tilt it. Speed comes from CarHeadProperties, and
 * CarHeadRollOverHandler drives the offset while the head slides on its side. Once the head is at
 * rest, pose stamps let later frames skip the spline and raycast work until something changes.
 */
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
    private float placedDeviateDistance;
    private (int Head, int FrontAxle, int RearAxle) placedStamps;
    private bool settled;

    public override int ID => EntityComponentID.CarHeadMovementOnRoad;

    /// <summary>Sideways offset from the road's centre line along the road's right; driven by the roll-over slide.</summary>
    public float DeviateDistance => deviateDistance;

    public void SetDeviateDistance(float distance) => deviateDistance = distance;

    public override void OnComponentAttach()
    {
        base.OnComponentAttach();
        // CarRoadInfoUpdater has to be attached first, because its own attach projects the car and
        // fills in the point and axes read here.
        CarRoadInfoUpdater road = GetComponentMustContain<CarRoadInfoUpdater>(EntityComponentID.CarRoadInfoUpdater);
        OwnerTransform.SetPositionAndRotation(road.CurrentPoint, Rotation.LookRotation(road.RoadForward, road.RoadUp));
        deviateDistance = 0f;
        settled = false;
    }

    public override void OnEntityUpdate(float elapseSeconds, float realElapseSeconds)
    {
        CarRoadInfoUpdater road = GetComponentMustContain<CarRoadInfoUpdater>(EntityComponentID.CarRoadInfoUpdater);
        CarHeadProperties properties = GetComponentMustContain<CarHeadProperties>(EntityComponentID.CarHeadProperties);
        CarHead head = specificOwner!;
        SplinePath spline = head.RoadSpline ?? throw new GameLogicException(head.Name + " has no road spline.");

        float speed = properties.CurrentSpeed;
        Transform transform = OwnerTransform;

        // A standing head that came to rest last frame, axles and all, would land on the same pose again.
        if (settled && speed == 0f && deviateDistance == placedDeviateDistance && Stamps(head) == placedStamps)
        {
            return;
        }

        Vector3 startPosition = transform.Position;
        Quaternion startRotation = transform.Rotation;
        SplineDirection direction = speed >= 0f ? SplineDirection.Forward : SplineDirection.Backward;
        // The distance is unsigned and the direction carries the sign: at speed -5 and a 0.02 s
        // frame the head travels 0.1 backward.
        spline.Evaluate(spline.Travel(road.CurrentRoadPercent, MathF.Abs(speed) * elapseSeconds, direction), splineSample);

        Vector3 up = Vector3.Cross(splineSample.Forward, splineSample.Right);
        Quaternion onRoad = Rotation.LookRotation(splineSample.Forward, up);
        transform.SetPositionAndRotation(splineSample.Position + (splineSample.Right * deviateDistance), onRoad);

        Vector3 front = ProbeGround(head.FrontAxle, up, " front axle无法检测到地面");
        Vector3 rear = ProbeGround(head.RearAxle, up, " rear axle无法检测到地面");
        Quaternion onGround = Rotation.LookRotation(VectorMath.Normalized(front - rear), up);
        // The blend starts from the road rotation every frame, not from last frame's result; a
        // 0.02 s frame gives a weight of 0.2 towards the ground rotation.
        transform.Rotation = Rotation.Lerp(onRoad, onGround, SettleRate * elapseSeconds);

        settled = speed == 0f && RestingPose.IsUnchanged(transform.Position, transform.Rotation, startPosition, startRotation);
        if (settled)
        {
            transform.SetPositionAndRotation(startPosition, startRotation);
        }

        // Recorded after the last pose write, so this method's own changes do not read as outside
        // movement on the next frame.
        placedDeviateDistance = deviateDistance;
        placedStamps = Stamps(head);
    }

    private static (int, int, int) Stamps(CarHead head) =>
        (head.CachedTransform.PoseStamp, head.FrontAxle?.PoseStamp ?? 0, head.RearAxle?.PoseStamp ?? 0);

    /// <summary>
    /// The ray starts 2 above the axle and is 100 long, so it finds ground down to 98 below it. A
    /// missing axle falls back to the head's own position; no hit throws.
    /// </summary>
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
