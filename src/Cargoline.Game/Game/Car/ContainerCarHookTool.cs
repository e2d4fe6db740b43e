using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Physics;
using Game.Entity;
using Game.Utility;

namespace Game.Car;

/// <summary>
/// The coupling of a container car: puts its front hook on the rear hook of the car ahead and points it from
/// the ground under its rear axle towards that hook, so that the train bends around curves.
/// </summary>
public sealed class ContainerCarHookTool : SpecificEntityComponentBase<ContainerCar>
{
    private const float ProbeHeight = 2f;
    private const float ProbeLength = 100f;
    private const float AlignRate = 40f;

    // Long enough for the first placement to align the car fully.
    private const float AttachAlignSeconds = 100f;

    private readonly CarBase frontCar;
    private int frontHookStamp;
    private (int Car, int FrontHook, int RearAxle) ownStamps;
    private bool settled;

    public ContainerCarHookTool(CarBase frontCar) => this.frontCar = frontCar;

    public override int ID => EntityComponentID.CarContainerHookTool;

    /// <summary>The car ahead: the head or another container car.</summary>
    public CarBase FrontCar => frontCar;

    public override void OnComponentAttach()
    {
        base.OnComponentAttach();

        // A pooled car still stands where its last run left it, perhaps on another level, and the placement reads
        // the road where the car stands: set it in line behind the car ahead first.
        Transform transform = OwnerTransform;
        transform.Rotation = frontCar.CachedTransform.Rotation;
        SnapToFrontCar(transform);
        UpdatePosition(AttachAlignSeconds);
    }

    /// <summary>Places the car for this frame; called by the head's train, front to back.</summary>
    public void UpdateInQueue(float elapseSeconds) => UpdatePosition(elapseSeconds);

    /// <summary>
    /// Couples the car again; skipped while the car ahead has not moved and this car (hook and axle included) came
    /// to rest at the last placement, since it would land on the same pose.
    /// </summary>
    public void UpdatePosition(float elapseSeconds)
    {
        Transform transform = OwnerTransform;
        int frontStamp = FrontCarHook().PoseStamp;
        if (settled && frontStamp == frontHookStamp && OwnStamps() == ownStamps)
        {
            return;
        }

        Vector3 startPosition = transform.Position;
        Quaternion previous = transform.Rotation;
        Place(transform, previous, elapseSeconds);
        settled = RestingPose.IsUnchanged(transform.Position, transform.Rotation, startPosition, previous);
        if (settled)
        {
            // Nothing visible moved: keep the pose exactly as it was, so its stamp tells the cars behind.
            transform.SetPositionAndRotation(startPosition, previous);
        }

        frontHookStamp = frontStamp;
        ownStamps = OwnStamps();
    }

    private (int, int, int) OwnStamps()
    {
        ContainerCar car = specificOwner!;
        return (car.CachedTransform.PoseStamp, car.FrontHook?.PoseStamp ?? 0, car.RearAxle?.PoseStamp ?? 0);
    }

    private void Place(Transform transform, Quaternion previous, float elapseSeconds)
    {
        CarRoadInfoUpdater road = GetComponentMustContain<CarRoadInfoUpdater>(EntityComponentID.CarRoadInfoUpdater);
        road.RefreshInfo();

        transform.Rotation = Rotation.LookRotation(road.RoadForward, road.RoadUp);
        SnapToFrontCar(transform);

        Vector3 origin = (specificOwner!.RearAxle ?? transform).Position + (road.RoadUp * ProbeHeight);
        if (Physics.Raycast(origin, -road.RoadUp, out RaycastHit hit, ProbeLength, GameLayerMask.Default))
        {
            Vector3 towardsHook = VectorMath.Normalized(FrontCarHook().Position - hit.Point);
            Quaternion target = Rotation.LookRotation(towardsHook, road.RoadUp);
            transform.Rotation = Rotation.Slerp(previous, target, AlignRate * elapseSeconds);
            SnapToFrontCar(transform);
        }
    }

    private void SnapToFrontCar(Transform transform)
    {
        Transform frontHook = specificOwner!.FrontHook ?? transform;
        transform.Position += FrontCarHook().Position - frontHook.Position;
    }

    private Transform FrontCarHook() =>
        frontCar.RearHook ?? throw new GameLogicException(frontCar.Name + " has no rear hook.");
}
