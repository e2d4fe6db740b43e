using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Cargoline.Platform.Physics;
using Game.Car;
using Game.Entity;
using Game.Utility;

namespace Game.LevelObstacle;

/// <summary>The truck whose train reaches into an obstacle's box volume, found without allocating.</summary>
public static class TruckInVolume
{
    private static readonly Collider[] cacheColliders = new Collider[1];

    /// <exception cref="GameLogicException">A car-layer collider in the volume belongs to no truck.</exception>
    public static bool TryFind(Vector3 centre, Vector3 halfExtents, Quaternion rotation, [NotNullWhen(true)] out CarHead? head, [NotNullWhen(true)] out CarHeadProperties? truck)
    {
        head = null;
        truck = null;
        if (Physics.OverlapBoxNonAlloc(centre, halfExtents, cacheColliders, rotation, GameLayerMask.Car) == 0)
        {
            return false;
        }

        Collider hit = cacheColliders[0];
        cacheColliders[0] = null!;
        head = TrainHeadLookup.Find(hit) ?? throw new GameLogicException("撞击到的车辆无法获取 CarHead 脚本,确保车辆车头添加了碰撞体");
        truck = head.GetComponent(EntityComponentID.CarHeadProperties) as CarHeadProperties;
        return truck is not null;
    }
}
