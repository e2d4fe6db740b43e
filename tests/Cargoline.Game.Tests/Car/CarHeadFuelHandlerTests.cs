/*
 * Checks how a truck's fuel allowance is computed, how holding the throttle drains it, and which
 * allowance applies on a level beyond the last row of level data. The first test calls the
 * calculation directly on a parsed car setting, while the others spawn a truck in a driving world
 * and step frames.
 */
using Cargoline.Platform.Serialization;
using Game.Car;
using Game.Entity;
using Game.GameEvent;
using Game.GameSystem;
using Game.Setting;

namespace Cargoline.Game.Tests.Car;

public class CarHeadFuelHandlerTests
{
    private static readonly LevelCarSetting Car = ContentSerializer.ReadAsset<LevelCarSetting>(CarTemplates.CarSetting, "Test.asset", null);

    /// <summary>
    /// The third row shows the floor: on level 10 with fuel level 1 and no upgrades, the budget is
    /// held at 1.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 1, 1, 9f)]
    [InlineData(1, 1, 0, 0, 6f)]
    [InlineData(1, 10, 0, 0, 1f)]
    [InlineData(4, 5, 0, 2, 6f)]
    public void Fuel_budget_counts_fuel_levels_with_a_floor_and_the_upgrades_of_the_level(int fuelLevel, int passLevel, int powerUpgrades, int fuelUpgrades, float expected)
    {
        Assert.Equal(expected, CarHeadFuelHandler.CalculateFuelBudget(Car, new GameSetting(), fuelLevel, passLevel, powerUpgrades, fuelUpgrades), 4);
    }

    [Fact]
    public void Fuel_drains_only_while_held_and_runs_out_once()
    {
        using var world = new DrivingWorld(Roads.Straight(400f));
        int runOuts = 0;
        world.Events.Subscribe(GameEventID.OnFuelRunOut, (_, _) => runOuts++);
        CarHead head = world.SpawnTruck();
        var fuel = (CarHeadFuelHandler)head.GetComponent(EntityComponentID.CarHeadFuelHandler)!;

        world.RunSeconds(1f);
        Assert.Equal(6f, fuel.FuelUseSeconds);
        world.Press();
        world.RunSeconds(3f);
        // 3 of the 6 seconds are used, so 3 / 6 = 0.5, compared to one decimal.
        Assert.Equal(0.5f, fuel.FuelRemainedPercent, 1);

        // Longer than the 3 s left, so the tank empties; the later press on an empty tank must not
        // raise the event again.
        world.RunSeconds(3.2f);
        world.Release();
        world.RunFrames(2);
        world.Press();
        world.RunSeconds(1f);

        Assert.Equal(0f, fuel.FuelUseSeconds);
        Assert.Equal(1, runOuts);
    }

    [Fact]
    public void Past_the_last_level_row_the_truck_is_fuelled_and_driven_by_the_row_that_level_repeats()
    {
        using var world = new DrivingWorld(Roads.Straight());
        GameDataSystem data = GameDataSystem.Get()!;
        for (int i = 0; i < 4; i++)
        {
            data.IncreaseLevel();
        }

        Assert.Equal(5, data.CurrentLevel);
        CarHead head = world.SpawnTruck();
        world.StartDriving(head);
        world.RunFrames(2);

        // Four increases lead from level 1 to level 5, where the truck gets the same 6 s as on
        // level 1.
        Assert.Equal(6f, ((CarHeadFuelHandler)head.GetComponent(EntityComponentID.CarHeadFuelHandler)!).InitialFuelUseSeconds);
        Assert.True(head.ContainComponent(EntityComponentID.CarSpeedUpdater));
    }
}
