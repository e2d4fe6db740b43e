using System;
using Game.Entity;

namespace Game.Car;

/// <summary>The components a head and a container car get when they are set up for a level.</summary>
public static class CarUtility
{
    /// <summary>In this order: later components find the earlier ones in their attach work.</summary>
    public static void AddInitComponentsToCarHead(GameEntityLogic carHead)
    {
        ArgumentNullException.ThrowIfNull(carHead);
        carHead.AddComponent(new CarPlayerControlReceiver());
        carHead.AddComponent(new CarHeadProperties());
        carHead.AddComponent(new CarRoadInfoUpdater(autoUpdate: true));
        carHead.AddComponent(new CarHeadMovementOnRoad());
        carHead.AddComponent(new CarWheelController());
        carHead.AddComponent(new CarRollController());
        carHead.AddComponent(new CarContainerTruckController());
        carHead.AddComponent(new CarRollOverDetector());
        carHead.AddComponent(new CarFinishLineDetector());
        carHead.AddComponent(new CarHeadFuelHandler());
        carHead.AddComponent(new CarHeadThrottleSmokeFX());
        carHead.AddComponent(new CarVibrateHandler());
        carHead.AddComponent(new CarPhysicShapeUpdater());
    }

    /// <summary>The road information is refreshed by the coupling, not by itself.</summary>
    public static void AddInitComponentsToContainerCar(GameEntityLogic containerCar)
    {
        ArgumentNullException.ThrowIfNull(containerCar);
        containerCar.AddComponent(new CarRoadInfoUpdater(autoUpdate: false));
        containerCar.AddComponent(new CarWheelController());
        containerCar.AddComponent(new CarRollController());
        containerCar.AddComponent(new ContainerCarCargoLoader());
        containerCar.AddComponent(new ContainerCarCargoPhysicHandler());
        containerCar.AddComponent(new CarPhysicShapeUpdater());
    }
}
