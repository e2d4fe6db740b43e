using System.Collections.Generic;
using Game.Entity;
using Game.Utility;

namespace Game.Car;

/// <summary>The head's train of container cars: couples new cars, moves them after the head each frame and hides them with it.</summary>
public sealed class CarContainerTruckController : SpecificEntityComponentBase<CarHead>
{
    private readonly List<ContainerCar> allContainerCars = [];

    public override int ID => EntityComponentID.CarContainerTruckController;

    public override int Priority => EntityComponentPriority.CarContainerTruckController;

    /// <summary>The train behind the head, front to back.</summary>
    public IReadOnlyList<ContainerCar> AllContainerCars => allContainerCars;

    /// <summary>Couples the car behind the last car of the train, or behind the head.</summary>
    /// <exception cref="GameLogicException">The car is missing or already coupled.</exception>
    public void HookNewContainerTruck(ContainerCar? containerCar)
    {
        if (containerCar is null || containerCar.ContainComponent(EntityComponentID.CarContainerHookTool))
        {
            throw new GameLogicException("add new container truck err");
        }

        CarBase frontCar = allContainerCars.Count > 0 ? allContainerCars[^1] : specificOwner!;
        containerCar.AddComponent(new ContainerCarHookTool(frontCar));
        allContainerCars.Add(containerCar);
    }

    /// <summary>Front to back, so that each car follows a car that has already moved this frame.</summary>
    public override void OnEntityUpdate(float elapseSeconds, float realElapseSeconds)
    {
        foreach (ContainerCar containerCar in allContainerCars)
        {
            if (containerCar.GetComponent(EntityComponentID.CarContainerHookTool) is ContainerCarHookTool hookTool)
            {
                hookTool.UpdateInQueue(elapseSeconds);
            }
        }
    }

    /// <summary>The head is being hidden: the whole train goes with it.</summary>
    public override void OnComponentDetach()
    {
        base.OnComponentDetach();
        foreach (ContainerCar containerCar in allContainerCars)
        {
            EntityUtility.HideEntity(containerCar);
        }

        allContainerCars.Clear();
    }
}
