using Cargoline.Platform.Core;
using Cargoline.Platform.Physics;
using Game.Car;
using Game.Entity;
using Game.Utility;

namespace Game.LevelObstacle;

/// <summary>Watches the road block's trigger volume for the truck and bursts the block when the truck enters it.</summary>
public sealed class RoadBlockPlayerCarDetector : SpecificEntityComponentBase<RoadBlockEntity>
{
    private static readonly Collider[] cacheColliders = new Collider[1];

    public override int ID => EntityComponentID.RoadBlockPlayerCarDetector;

    /// <exception cref="GameLogicException">A car-layer collider in the volume belongs to no truck.</exception>
    public override void OnEntityUpdate(float elapseSeconds, float realElapseSeconds)
    {
        RoadBlockEntity block = specificOwner!;
        Transform volume = block.TriggerVolume ?? OwnerTransform;
        int found = Physics.OverlapBoxNonAlloc(volume.Position, volume.LocalScale * 0.5f, cacheColliders, volume.Rotation, GameLayerMask.Car);
        if (found == 0)
        {
            return;
        }

        Collider hit = cacheColliders[0];
        cacheColliders[0] = null!;
        CarHead head = TrainHeadLookup.Find(hit) ?? throw new GameLogicException("撞击到的车辆无法获取 CarHead 脚本,确保车辆车头添加了碰撞体");
        if (head.GetComponent(EntityComponentID.CarHeadProperties) is not CarHeadProperties truck)
        {
            return;
        }

        block.Break(truck.CurrentSpeed, head.CachedTransform.Position);
    }
}
