using System;
using Cargoline.Platform.Core;
using Game.Car;
using Game.Entity;
using Game.Utility;

namespace Game.LevelObstacle;

/// <summary>Watches the NPC car's collision volume for the truck and breaks the car when the truck touches it.</summary>
public sealed class NpcCarCollisionDetector : SpecificEntityComponentBase<NpcCarEntity>
{
    public override int ID => EntityComponentID.NpcCarCollisionDetector;

    /// <exception cref="GameLogicException">A car-layer collider in the volume belongs to no truck.</exception>
    public override void OnEntityUpdate(float elapseSeconds, float realElapseSeconds)
    {
        NpcCarEntity car = specificOwner!;
        Transform volume = car.CollisionVolume ?? OwnerTransform;
        if (!TruckInVolume.TryFind(volume.Position, volume.LossyScale * 0.5f, volume.Rotation, out CarHead? head, out CarHeadProperties? truck))
        {
            return;
        }

        float collisionSpeed = MathF.Abs(car.CurrentSpeed + truck.CurrentSpeed);
        car.Break(collisionSpeed, truck.CurrentSpeed);
        RemoveSelf();
    }
}
