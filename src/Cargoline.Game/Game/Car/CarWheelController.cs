/*
 * Turns a car's wheel transforms each frame, for the head and for container cars alike. Attach
 * fixes the effective radius; each update then adds the distance rolled to one shared spin angle
 * and writes it to both wheel sets, with a steering angle added on the steer wheels. The speed
 * comes from the head's CarHeadProperties, whichever car owns the component.
 */
using System;
using System.Collections.Generic;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Game.Entity;
using Game.Utility;

namespace Game.Car;

/// <summary>Spins the wheels at the head's speed and steers the steer wheels by the curve under the car.</summary>
public sealed class CarWheelController : SpecificEntityComponentBase<CarBase>
{
    private float rotateXAngle;
    private float realWheelRadius;

    public override int ID => EntityComponentID.CarWheelController;

    /// <summary>Accumulated spin in degrees, unbounded.</summary>
    public float RotateXAngle => rotateXAngle;

    /// <summary>The wheel radius including the wheels' scale.</summary>
    public float RealWheelRadius => realWheelRadius;

    public override void OnComponentAttach()
    {
        base.OnComponentAttach();
        CarBase car = specificOwner!;
        IReadOnlyList<Transform>? plainWheels = car.NonSteerWheelTransforms;
        // The first non-steer wheel's world X scale stands for all wheels and is read only here,
        // so later scaling is not followed. Without such wheels the radius stays unscaled.
        realWheelRadius = plainWheels is { Count: > 0 } ? car.WheelRadius * plainWheels[0].LossyScale.X : car.WheelRadius;
    }

    public override void OnEntityUpdate(float elapseSeconds, float realElapseSeconds)
    {
        CarBase car = specificOwner!;
        float speed = SpeedSource(car).CurrentSpeed;

        // A wheel without a radius cannot turn by distance.
        if (realWheelRadius > 0f)
        {
            // Distance over circumference gives turns, times 360 gives degrees. At speed 10, a
            // 0.02 s frame and radius 0.5, 0.2 / 3.14 turns is about 22.9 degrees. A negative
            // speed spins the wheels backwards.
            rotateXAngle += speed * elapseSeconds / (realWheelRadius * 2f * MathF.PI) * 360f;
        }

        float curve = GetComponentMustContain<CarRoadInfoUpdater>(EntityComponentID.CarRoadInfoUpdater).RoadCurveAngle;
        // The road's curve angle is used directly as the steering angle, limited to the same
        // maximum on both sides.
        float steer = MathUtil.Clamp(curve, -car.MaxSteerAngle, car.MaxSteerAngle);
        if (car.NonSteerWheelTransforms is IReadOnlyList<Transform> plainWheels)
        {
            for (int i = 0; i < plainWheels.Count; i++)
            {
                plainWheels[i].LocalRotation = Rotation.Euler(rotateXAngle, 0f, 0f);
            }
        }

        if (car.SteerWheelTransforms is IReadOnlyList<Transform> steerWheels)
        {
            for (int i = 0; i < steerWheels.Count; i++)
            {
                steerWheels[i].LocalRotation = Rotation.Euler(rotateXAngle, steer, 0f);
            }
        }
    }

    private CarHeadProperties SpeedSource(CarBase car)
    {
        if (car is CarHead)
        {
            return GetComponentMustContain<CarHeadProperties>(EntityComponentID.CarHeadProperties);
        }

        // A container car has no speed of its own and borrows the head's, so SetHead must have run
        // before the first update; without a head this throws.
        return (car as ContainerCar)?.CarHead?.GetComponent(EntityComponentID.CarHeadProperties) as CarHeadProperties
            ?? throw new GameLogicException(car.Name + "无法获取到CarHeadProperties组件");
    }
}
