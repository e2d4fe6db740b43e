/*
 * Adds up one rolling angle from the car's speed and gives it to every wheel, so front and rear
 * turn together; attaching starts it again from zero.
 */
using System;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Game.Entity;

namespace Game.LevelObstacle;

/// <summary>Spins the NPC car's wheels with its driving speed.</summary>
public sealed class NpcCarWheelController : SpecificEntityComponentBase<NpcCarEntity>
{
    private float realWheelRadius;
    private float rotateXAngle;

    public override int ID => EntityComponentID.NpcCarWheelController;

    public float RealWheelRadius => realWheelRadius;

    public float RotateXAngle => rotateXAngle;

    public override void OnComponentAttach()
    {
        base.OnComponentAttach();
        rotateXAngle = 0f;
        NpcCarEntity car = specificOwner!;
        // The first front wheel's world scale stands for all wheels; without front wheels the
        // radius is used unscaled.
        realWheelRadius = car.FrontWheels is { Count: > 0 } front ? car.WheelRadius * front[0].LossyScale.X : car.WheelRadius;
    }

    public override void OnEntityUpdate(float elapseSeconds, float realElapseSeconds)
    {
        NpcCarEntity car = specificOwner!;

        // A wheel of no size cannot roll; its angle stays as it is.
        if (realWheelRadius > 0f)
        {
            // Distance over circumference, in degrees: speed 10 for 0.1 s on radius 0.5 is 1 /
            // 3.14 of a turn, about 115.
            rotateXAngle += car.CurrentSpeed * elapseSeconds / (realWheelRadius * 2f * MathF.PI) * 360f;
        }

        if (car.AllWheels is not { } wheels)
        {
            return;
        }

        for (int i = 0; i < wheels.Count; i++)
        {
            Transform wheel = wheels[i];
            wheel.LocalRotation = Rotation.Euler(rotateXAngle, 0f, 0f);
        }
    }
}
