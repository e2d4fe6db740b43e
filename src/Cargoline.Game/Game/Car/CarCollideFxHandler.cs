/*
 * Polls whichever roll-over handler the car carries, the head's first and then the container
 * car's, and plays the burst when that handler reports ground friction.
 */
using Game.Entity;

namespace Game.Car;

/// <summary>One burst of collision effects when a rolling car lands on its side.</summary>
public sealed class CarCollideFxHandler : SpecificEntityComponentBase<CarBase>
{
    public override int ID => EntityComponentID.CarCollideFxHandler;

    public override void OnEntityUpdate(float elapseSeconds, float realElapseSeconds)
    {
        bool landed;
        if (GetComponent<CarHeadRollOverHandler>(EntityComponentID.CarHeadRollOverHandler) is CarHeadRollOverHandler head)
        {
            landed = head.IsFrictionOnGround;
        }
        else if (GetComponent<ContainerCarRollOverHandler>(EntityComponentID.ContainerCarRollOverHandler) is ContainerCarRollOverHandler car)
        {
            landed = car.IsFrictionOnGround;
        }
        else
        {
            // No roll-over has begun, so the component stays attached and looks again next frame.
            return;
        }

        if (landed)
        {
            CarEffects.Play(specificOwner!.CollideFxs);
            // Friction can last many frames; removal keeps the burst from replaying on each.
            RemoveSelf();
        }
    }
}
