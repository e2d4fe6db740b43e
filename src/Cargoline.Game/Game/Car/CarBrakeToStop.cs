/*
 * Takes over the head's speed on attach by removing both other speed updaters, which would
 * otherwise keep writing CurrentSpeed, then lowers it each frame.
 */
using Cargoline.Platform.Mathematics;
using Game.Entity;

namespace Game.Car;

/// <summary>Halts the head at a fixed deceleration when the player skips the level.</summary>
public sealed class CarBrakeToStop : SpecificEntityComponentBase<CarHead>
{
    /// <summary>Units per second squared.</summary>
    public const float Deceleration = 20f;

    public override int ID => EntityComponentID.CarBrakeToStop;

    public override void OnComponentAttach()
    {
        base.OnComponentAttach();
        RemoveComponent(EntityComponentID.CarSpeedUpdater);
        RemoveComponent(EntityComponentID.CarFinishSpeedUpdater);
    }

    public override void OnEntityUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (GetComponent<CarHeadProperties>(EntityComponentID.CarHeadProperties) is not CarHeadProperties properties)
        {
            return;
        }

        // MoveTowards stops at 0 without overshooting: a speed of 30 drops to 29.6 after 0.02 s
        // and reaches 0 after 1.5 s.
        float speed = MathUtil.MoveTowards(properties.CurrentSpeed, 0f, Deceleration * elapseSeconds);
        properties.CurrentSpeed = speed;
        // Lowered together, so the maximum never stays above the braked speed.
        properties.CurrentMaxSpeed = speed;
    }
}
