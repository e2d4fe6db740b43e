using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Mathematics;
using Game.Cargo;
using Game.Entity;

namespace Game.Car;

/// <summary>
/// Pushes the loose cargo outwards in curves, down on climbs and up on descents, harder the faster the truck
/// goes, so that it shifts and rattles inside the fences.
/// </summary>
public sealed class ContainerCarCargoPhysicHandler : SpecificEntityComponentBase<ContainerCar>
{
    public override int ID => EntityComponentID.ContainerCarCargoPhysicHandler;

    public override bool NeedFixedUpdate => true;

    /// <summary>The force on each piece: towards the outside of the bend, against the slope, scaled by the head's speed.</summary>
    public static Vector3 CalculateCargoForce(ContainerCar car, CarRoadInfoUpdater road, float headSpeed)
    {
        ArgumentNullException.ThrowIfNull(car);
        ArgumentNullException.ThrowIfNull(road);
        float curve = road.RoadCurveAngle;
        float side = MathUtil.Clamp01(MathF.Abs(curve) / car.MAXCentrifugalForceRoadAngle) * car.MAXSideCentrifugalForce;
        Vector3 push = curve < 0f ? road.RoadRight * side : -road.RoadRight * side;
        if (road.AscendAngle > 0f)
        {
            push += VectorMath.Down * (road.AscendAngle / 90f * car.MAXVerticalCentrifugalForce);
        }
        else if (road.DescendAngle > 0f)
        {
            push += VectorMath.Up * (road.DescendAngle / 90f * car.MAXVerticalCentrifugalForce);
        }

        // Not clamped: above the nominal speed the push keeps growing.
        return push * (MathF.Abs(headSpeed) / car.MAXCentrifugalForceCarSpeed);
    }

    public override void OnEntityFixedUpdate(float elapseSeconds, float realElapseSeconds)
    {
        ContainerCar car = specificOwner!;
        IReadOnlyList<CargoItem>? cargos = GetComponent<ContainerCarCargoLoader>(EntityComponentID.ContainerCarCargoLoader)?.LoadedCargoGroup?.AllCargos;
        if (cargos is null || car.CarHead?.GetComponent(EntityComponentID.CarHeadProperties) is not CarHeadProperties head)
        {
            return;
        }

        CarRoadInfoUpdater road = GetComponentMustContain<CarRoadInfoUpdater>(EntityComponentID.CarRoadInfoUpdater);
        Vector3 force = CalculateCargoForce(car, road, head.CurrentSpeed);
        for (int i = 0; i < cargos.Count; i++)
        {
            cargos[i].Rigidbody?.AddForce(force);
        }
    }
}
