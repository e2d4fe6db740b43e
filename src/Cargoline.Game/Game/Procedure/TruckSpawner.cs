using System;
using System.Numerics;
using System.Threading.Tasks;
using Game.Car;
using Game.Entity;
using Game.GameSystem;
using Game.Level;
using Game.Setting;
using Game.Utility;
using Table;

namespace Game.Procedure;

/// <summary>Spawns a truck head and its train of container cars and sets them up on the current level's road.</summary>
public static class TruckSpawner
{
    private static readonly GameSetting DefaultSetting = new();

    /// <summary>Container cars of every truck: the ones the player earned plus the ones every train starts with, never more than the settings allow.</summary>
    public static int ContainerCarCount => TrainLength(GameDataSystem.Get()?.ContainerCarAddition ?? 0, SettingUtility.GameSetting ?? DefaultSetting);

    /// <summary>The earned cars plus the initial ones, within 0 and the settings' maximum; no sum overflows.</summary>
    public static int TrainLength(int containerCarAddition, GameSetting setting)
    {
        ArgumentNullException.ThrowIfNull(setting);
        long count = (long)containerCarAddition + setting.InitialContainerCarCount;
        return (int)Math.Clamp(count, 0, Math.Max(0, setting.MAXContainerCarCount));
    }

    /// <summary>Shows the head of the car; null when the template's logic is not a head.</summary>
    /// <exception cref="TableKeyNotFoundException">The car is not in the car table.</exception>
    public static async Task<CarHead?> LoadHeadCarAsync(int carId)
    {
        GameEntityLogic? entity = await EntityUtility.ShowEntityAsync("Car/" + CarRow(carId).EntityName + "_Head", EntityGroupName.Car);
        return entity as CarHead;
    }

    /// <summary>Gives a new head the level's tuning and road, stands it at the start point and attaches its components.</summary>
    public static void PlaceHead(CarHead head)
    {
        ArgumentNullException.ThrowIfNull(head);
        LevelScene level = LevelScene.Current ?? throw new GameLogicException("There is no level scene to place the truck in.");
        head.SetLevelCarSetting(level.LevelCarSetting);
        level.GetStartPoint(out Vector3 position, out Quaternion rotation);
        head.CachedTransform.SetPositionAndRotation(position, rotation);
        head.SetRoadSpline(level.RoadSpline);
        CarUtility.AddInitComponentsToCarHead(head);
    }

    /// <summary>
    /// Spawns the train and couples each car behind the previous one, the first behind the head. The cars are
    /// asked for together, so a train of any length arrives in one frame; they are set up and coupled in order.
    /// </summary>
    /// <exception cref="GameLogicException">The head has no train controller.</exception>
    public static async Task LoadContainerCarAsync(int carId, CarHead head)
    {
        ArgumentNullException.ThrowIfNull(head);
        string entityName = CarRow(carId).EntityName;
        int count = ContainerCarCount;
        var shows = new Task<GameEntityLogic?>[count];
        for (int i = 0; i < count; i++)
        {
            shows[i] = EntityUtility.ShowEntityAsync("Car/" + entityName + (i == 0 ? "_Container_First" : "_Container"), EntityGroupName.Car);
        }

        int coupled = 0;
        try
        {
            for (; coupled < count; coupled++)
            {
                var containerCar = await shows[coupled] as ContainerCar;
                if (containerCar is not null)
                {
                    containerCar.SetRoadSpline(LevelScene.Current?.RoadSpline);
                    containerCar.SetHead(head, coupled == 0);
                    CarUtility.AddInitComponentsToContainerCar(containerCar);
                }

                if (head.GetComponent(EntityComponentID.CarContainerTruckController) is not CarContainerTruckController train)
                {
                    throw new GameLogicException("车头必须要CarContainerTruckController组件");
                }

                train.HookNewContainerTruck(containerCar);
            }
        }
        catch
        {
            await HideUncoupledAsync(shows, coupled);
            throw;
        }
    }

    // Hiding the head takes its coupled cars along; the cars behind a failed one were shown too and would stay behind.
    private static async Task HideUncoupledAsync(Task<GameEntityLogic?>[] shows, int firstUncoupled)
    {
        for (int i = firstUncoupled; i < shows.Length; i++)
        {
            try
            {
                if (await shows[i] is { } car)
                {
                    EntityUtility.HideEntity(car);
                }
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                // This car's own show failed; nothing of it is left to hide.
            }
        }
    }

    /// <summary>The whole truck: head shown and placed, then its train.</summary>
    public static async Task<CarHead> SpawnTruckAsync(int carId)
    {
        CarHead head = await LoadHeadCarAsync(carId) ?? throw new GameLogicException("The head template of car " + carId + " is not a truck head.");
        PlaceHead(head);
        await LoadContainerCarAsync(carId, head);
        return head;
    }

    private static CarTable.Value CarRow(int carId) =>
        CarTable.valueDic.TryGetValue(carId, out CarTable.Value? row) ? row : throw new TableKeyNotFoundException(typeof(CarTable), carId);
}
