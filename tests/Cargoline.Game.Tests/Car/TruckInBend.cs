using Cargoline.Platform.Core;
using Game.Car;
using Game.Entity;

namespace Cargoline.Game.Tests.Car;

/// <summary>A three-car truck standing in the middle of a bend at <see cref="Speed"/>, with nobody writing its speed: ready to roll over.</summary>
internal static class TruckInBend
{
    public const float Speed = 10f;

    public static DrivingWorld Spawn(float bend, out CarHead head, out ContainerCar[] train)
    {
        GameRandom.InitState(7);
        var world = new DrivingWorld(Roads.Bend(bend, 25f), initialContainerCars: 3);
        head = world.SpawnTruck();
        head.CachedTransform.Position = world.Road.GetPointPosition(8);
        world.RunFrames(2);
        DrivingWorld.Get<CarHeadProperties>(head, EntityComponentID.CarHeadProperties).CurrentSpeed = Speed;
        world.RunFrames(1);
        train = [.. DrivingWorld.Get<CarContainerTruckController>(head, EntityComponentID.CarContainerTruckController).AllContainerCars];
        return world;
    }
}
