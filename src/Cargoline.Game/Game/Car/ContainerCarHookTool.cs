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

    public ContainerCarHookTool(CarBase frontCar) => this.frontCar = frontCar;

    public override int ID => EntityComponentID.CarContainerHookTool;

    /// <summary>The car ahead: the head or another container car.</summary>
    public CarBase FrontCar => frontCar;

    public override void OnComponentAttach()
    {
        base.OnComponentAttach();
        UpdatePosition(AttachAlignSeconds);
    }

    /// <summary>Places the car for this frame; called by the head's train, front to back.</summary>
    public void UpdateInQueue(float elapseSeconds) => UpdatePosition(elapseSeconds);

    public void UpdatePosition(float elapseSeconds)
    {
        CarRoadInfoUpdater road = GetComponentMustContain<CarRoadInfoUpdater>(EntityComponentID.CarRoadInfoUpdater);
        road.RefreshInfo();

        Transform transform = OwnerTransform;
        Quaternion previous = transform.Rotation;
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
