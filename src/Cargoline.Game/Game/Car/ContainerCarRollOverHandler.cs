using System;
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Physics;
using Game.Cargo;
using Game.Entity;
using Game.Utility;

namespace Game.Car;

/// <summary>
/// A container car's part of the roll-over: after its delay it tips onto the same side as the head, throws its
/// cargo out topmost piece first, and once the head is in the hands of physics follows it there, jointed to
/// the car ahead.
/// </summary>
public sealed class ContainerCarRollOverHandler : SpecificEntityComponentBase<ContainerCar>
{
    private const float FrontSpeedMultiple = 1.5f;

    private readonly List<CargoItem> allCargos = [];
    private readonly HashSet<CargoItem> thrownCargos = [];
    private readonly float rollDirection;
    private float rollOverTimer;
    private float delay;
    private float startBodyRollAngleZ;
    private float endBodyRollAngeleZ;
    private IEnumerator? rollOverCoroutine;
    private float throwCargoTimer;
    private float cargoThrowOutInterval;
    private ConfigurableJoint? configurableJoint;
    private bool isFrictionOnGround;

    /// <param name="delay">Seconds to wait before tipping.</param>
    /// <param name="rollDirection">+1 to fall onto the left side, -1 onto the right.</param>
    public ContainerCarRollOverHandler(float delay, float rollDirection)
    {
        this.delay = delay;
        this.rollDirection = rollDirection;
    }

    public override int ID => EntityComponentID.ContainerCarRollOverHandler;

    public float RollDirection => rollDirection;

    /// <summary>True while the car lies on its side and the head is still sliding.</summary>
    public bool IsFrictionOnGround => isFrictionOnGround;

    /// <summary>The coupling to the car ahead made when the car was handed to physics, or null.</summary>
    public ConfigurableJoint? ConfigurableJoint => configurableJoint;

    public IReadOnlyCollection<CargoItem> ThrownCargos => thrownCargos;

    public float CargoThrowOutInterval => cargoThrowOutInterval;

    public override void OnComponentAttach()
    {
        base.OnComponentAttach();
        ContainerCar car = specificOwner!;
        rollOverCoroutine = CompleteRollOverCoroutine();
        CommonUtility.StartCoroutine(rollOverCoroutine);

        // The fences open: the cargo is no longer held.
        car.CloseFenceCollidersRoot?.SetActive(false);
        car.OpenFenceCollidersRoot?.SetActive(true);

        // Room for every piece now, so the throwing that follows grows nothing.
        int pieces = LoadedCargos()?.Count ?? 0;
        allCargos.Capacity = Math.Max(allCargos.Capacity, pieces);
        thrownCargos.EnsureCapacity(pieces);

        AddComponent(new CarFrictionSparkFxHandler());
        AddComponent(new CarCollideFxHandler());
        RemoveComponent(EntityComponentID.ContainerCarCargoPhysicHandler);
        RemoveComponent(EntityComponentID.CarPhysicShapeUpdater);
    }

    public override void OnComponentDetach()
    {
        base.OnComponentDetach();
        allCargos.Clear();
        CommonUtility.StopCoroutine(rollOverCoroutine);
        rollOverCoroutine = null;
        if (configurableJoint is not null)
        {
            EngineObject.Destroy(configurableJoint);
            configurableJoint = null;
        }
    }

    public IEnumerator CompleteRollOverCoroutine()
    {
        while (delay > 0f)
        {
            delay -= Time.DeltaTime;
            yield return null;
        }

        StartTipping();
        while (true)
        {
            rollOverTimer += Time.DeltaTime;
            float t = rollOverTimer / specificOwner!.RollOverToLandDuration;
            float angle = MathUtil.Lerp(startBodyRollAngleZ, endBodyRollAngeleZ, t);
            CarRollPose.ApplyWholeCarAngle(specificOwner, angle);
            isFrictionOnGround = t >= 1f;
            if (specificOwner.CarHead?.ContainComponent(EntityComponentID.CarHeadRollOverHandler) != true)
            {
                break;
            }

            throwCargoTimer += Time.DeltaTime;
            if (MathF.Abs(angle) >= specificOwner.CargoThrowOutRollOverAngle && throwCargoTimer >= cargoThrowOutInterval)
            {
                // The next piece leaves anywhere from at once to two intervals later.
                throwCargoTimer = GameRandom.Range(-cargoThrowOutInterval, cargoThrowOutInterval);
                TryThrowOutOneCargo();
            }

            yield return null;
        }

        isFrictionOnGround = false;
        ThrowOutAllCargos();
        ConnectToPreviousCarAndHandOverToPhysics();
        rollOverCoroutine = null;
    }

    /// <summary>Throws out the highest piece still aboard (the earlier in the list on a tie).</summary>
    public void TryThrowOutOneCargo()
    {
        CargoItem? highest = null;
        float highestY = float.NegativeInfinity;
        for (int i = 0; i < allCargos.Count; i++)
        {
            CargoItem cargo = allCargos[i];
            float y = cargo.Transform.LocalPosition.Y;
            if (!thrownCargos.Contains(cargo) && (highest is null || y > highestY))
            {
                highest = cargo;
                highestY = y;
            }
        }

        if (highest is null)
        {
            return;
        }

        CarRoadInfoUpdater road = GetComponentMustContain<CarRoadInfoUpdater>(EntityComponentID.CarRoadInfoUpdater);
        ThrowOut(highest, road, HeadProperties());
    }

    /// <summary>Throws out every piece still aboard, in list order.</summary>
    public void ThrowOutAllCargos()
    {
        CarRoadInfoUpdater road = GetComponentMustContain<CarRoadInfoUpdater>(EntityComponentID.CarRoadInfoUpdater);
        if (HeadProperties() is not CarHeadProperties head)
        {
            return;
        }

        for (int i = 0; i < allCargos.Count; i++)
        {
            if (!thrownCargos.Contains(allCargos[i]))
            {
                ThrowOut(allCargos[i], road, head);
            }
        }
    }

    /// <summary>The velocity the car leaves the road with: half as fast again as the head, and out of the bend.</summary>
    public Vector3 CalculateCentrifugalForce()
    {
        CarRoadInfoUpdater road = GetComponentMustContain<CarRoadInfoUpdater>(EntityComponentID.CarRoadInfoUpdater);
        if (HeadProperties() is not CarHeadProperties head)
        {
            return Vector3.Zero;
        }

        return (road.RoadForward * (head.CurrentSpeed * FrontSpeedMultiple))
            - (road.RoadRight * (road.RoadCurveAngle * specificOwner!.CentrifugalForceMultiplyToRoadCurveAngle));
    }

    /// <summary>Lets physics move the car, jointed by its front joint point to the rear joint point of the car ahead.</summary>
    public void ConnectToPreviousCarAndHandOverToPhysics()
    {
        ContainerCar car = specificOwner!;
        Rigidbody? body = car.CarRigidbody;
        if (body is not null)
        {
            body.IsKinematic = false;
        }

        CarBase? frontCar = null;
        if (GetComponent<ContainerCarHookTool>(EntityComponentID.CarContainerHookTool) is ContainerCarHookTool hookTool)
        {
            frontCar = hookTool.FrontCar;
            RemoveComponent(hookTool);
        }

        RemoveComponent(EntityComponentID.CarWheelController);
        if (body is null)
        {
            return;
        }

        body.Velocity = CalculateCentrifugalForce();

        // A car that was not coupled has nothing to be jointed to.
        if (frontCar?.CarRigidbody is not Rigidbody frontBody)
        {
            return;
        }

        ConfigurableJoint joint = body.GameObject.AddComponent<ConfigurableJoint>();
        joint.ConnectedBody = frontBody;
        joint.ConnectedAnchor = JointPoint(frontBody.Transform, frontCar.RearJointPoint);
        joint.Anchor = JointPoint(body.Transform, car.FrontJointPoint);
        joint.HighAngularXLimit = car.AngularXLimit;
        joint.AngularYLimit = car.AngularYLimit;
        joint.AngularZLimit = car.AngularZLimit;
        joint.BreakForce = car.JointBreakForce;
        joint.BreakTorque = car.JointBreakTorqueForce;
        configurableJoint = joint;
    }

    private static Vector3 JointPoint(Transform body, Transform? point) =>
        point is null ? Vector3.Zero : body.InverseTransformPoint(point.Position);

    private void StartTipping()
    {
        ContainerCar car = specificOwner!;
        IReadOnlyList<CargoItem>? pieces = LoadedCargos();
        if (pieces is { Count: > 0 })
        {
            allCargos.AddRange(pieces);
            cargoThrowOutInterval = car.CargoThrowOutTotalDuration / pieces.Count;
        }

        if (GetComponent<CarRollController>(EntityComponentID.CarRollController) is CarRollController roll)
        {
            startBodyRollAngleZ = roll.CurrentBodyAngleZ;
            endBodyRollAngeleZ = rollDirection * 90f;
            RemoveComponent(roll);
        }
    }

    private IReadOnlyList<CargoItem>? LoadedCargos() =>
        (GetComponent<ContainerCarCargoLoader>(EntityComponentID.ContainerCarCargoLoader) as ContainerCarCargoLoader)?.LoadedCargoGroup?.AllCargos;

    private CarHeadProperties? HeadProperties() =>
        specificOwner?.CarHead?.GetComponent(EntityComponentID.CarHeadProperties) as CarHeadProperties;

    // Along the road at the truck's speed, and out of the open side of the tipped car.
    private void ThrowOut(CargoItem cargo, CarRoadInfoUpdater road, CarHeadProperties? head)
    {
        thrownCargos.Add(cargo);
        cargo.Transform.SetParent(null, worldPositionStays: true);
        cargo.EnablePhysics(true);
        if (head is not null && cargo.Rigidbody is Rigidbody body)
        {
            Transform tilted = specificOwner!.RollRoot ?? specificOwner.CachedTransform;
            body.Velocity = (road.RoadForward * head.CurrentSpeed) + (tilted.Up * specificOwner.CargoThrowOutSpeed);
        }
    }
}
