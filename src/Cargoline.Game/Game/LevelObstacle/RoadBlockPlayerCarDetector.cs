using Cargoline.Platform.Core;
using Game.Car;
using Game.Entity;
using Game.Utility;

namespace Game.LevelObstacle;

/// <summary>Watches the road block's trigger volume for the truck and bursts the block when the truck enters it.</summary>
public sealed class RoadBlockPlayerCarDetector : SpecificEntityComponentBase<RoadBlockEntity>
{
    public override int ID => EntityComponentID.RoadBlockPlayerCarDetector;

    /// <exception cref="GameLogicException">A car-layer collider in the volume belongs to no truck.</exception>
    public override void OnEntityUpdate(float elapseSeconds, float realElapseSeconds)
    {
        RoadBlockEntity block = specificOwner!;
        Transform volume = block.TriggerVolume ?? OwnerTransform;
        if (!TruckInVolume.TryFind(volume.Position, volume.LocalScale * 0.5f, volume.Rotation, out CarHead? head, out CarHeadProperties? truck))
        {
            return;
        }

        block.Break(truck.CurrentSpeed, head.CachedTransform.Position, head);
    }
}
