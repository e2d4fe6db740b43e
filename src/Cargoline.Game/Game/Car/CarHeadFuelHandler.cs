using System;
using Cargoline.Platform.AppFramework;
using Game.Entity;
using Game.GameEvent;
using Game.GameSystem;
using Game.Level;
using Game.Setting;
using Game.Sound;
using Game.Utility;
using Table;

namespace Game.Car;

/// <summary>The fuel budget: seconds of throttle, drained only while the player holds the screen.</summary>
public sealed class CarHeadFuelHandler : SpecificEntityComponentBase<CarHead>
{
    private const int FuelRunOutSoundId = 5;

    private readonly EventHandler<BaseEventArgs> onPropertyUpgrade;
    private float fuelUseSeconds;
    private float initialFuelUseSeconds;
    private float fuelRemainedPercent;
    private bool fuelRunOutEventFired;

    public CarHeadFuelHandler() => onPropertyUpgrade = OnPropertyUpgrade;

    public override int ID => EntityComponentID.CarHeadFuelHandler;

    /// <summary>Throttle time left.</summary>
    public float FuelUseSeconds => fuelUseSeconds;

    /// <summary>The full budget.</summary>
    public float InitialFuelUseSeconds => initialFuelUseSeconds;

    /// <summary>Share of the budget left as of the last throttled frame.</summary>
    public float FuelRemainedPercent => fuelRemainedPercent;

    public bool HaveFuelRemained => fuelUseSeconds > 0f;

    /// <summary>
    /// The budget in seconds: the base time plus a time per Fuel level above the level's pass level (at most
    /// <see cref="LevelCarSetting.FuelDegradeMaxLevel"/> levels below it count) and shares of the upgrades bought during the level.
    /// </summary>
    public static float CalculateFuelBudget(LevelCarSetting car, GameSetting game, int fuelLevel, int passFuelLevel, int powerUpgradesInLevel, int fuelUpgradesInLevel)
    {
        ArgumentNullException.ThrowIfNull(car);
        ArgumentNullException.ThrowIfNull(game);
        int levels = fuelLevel - passFuelLevel;
        if (levels < 0)
        {
            levels = Math.Max(-car.FuelDegradeMaxLevel, levels);
        }

        return car.BaseFuelUseSeconds + (car.FuelUseSecondsAdditionWhenFuelUpgrade
            * ((game.EngineUpgradeInLevelFuelTimeIncreasePercent * powerUpgradesInLevel) + levels + (game.FuelUpgradeInLevelIncreasePercent * fuelUpgradesInLevel)));
    }

    /// <summary>Refills the tank to the budget of the current upgrades, with the current level's car tuning.</summary>
    public void RefreshFuelTime()
    {
        GameDataSystem data = GameDataSystem.Get() ?? throw new GameLogicException("There is no game data system.");
        LevelTable.Value level = LevelRows.ForLevel(data.CurrentLevel);

        LevelCarSetting car = LevelScene.Current?.LevelCarSetting ?? throw new GameLogicException("The level scene has no car setting.");
        float budget = CalculateFuelBudget(
            car,
            SettingUtility.GameSetting ?? throw new GameLogicException("The game setting is not loaded."),
            data.FuelLevel + specificOwner!.FuelLevelAddition,
            level.PassFuelLevel,
            data.PowerUpgradeCountInCurrentLevel,
            data.FuelUpgradeCountInCurrentLevel);
        fuelUseSeconds = budget;
        initialFuelUseSeconds = budget;
    }

    public override void OnComponentAttach()
    {
        base.OnComponentAttach();
        fuelRemainedPercent = 1f;
        RefreshFuelTime();
        Framework.EventComponent?.Subscribe(GameEventID.OnPropertyUpgrade, onPropertyUpgrade);
    }

    public override void OnComponentDetach()
    {
        base.OnComponentDetach();
        Framework.EventComponent?.Unsubscribe(GameEventID.OnPropertyUpgrade, onPropertyUpgrade);
    }

    public override void OnEntityUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (GetComponent<CarPlayerControlReceiver>(EntityComponentID.CarPlayerControlReceiver) is not { IsTouching: true })
        {
            return;
        }

        fuelUseSeconds = MathF.Max(0f, fuelUseSeconds - elapseSeconds);
        if (fuelUseSeconds <= 0f && !fuelRunOutEventFired)
        {
            fuelRunOutEventFired = true;
            Framework.EventComponent?.Fire(this, OnFuelRunOutEventArgs.Create());
            SoundUtility.PlaySound(FuelRunOutSoundId);
        }

        fuelRemainedPercent = fuelUseSeconds / initialFuelUseSeconds;
    }

    private void OnPropertyUpgrade(object? sender, BaseEventArgs e)
    {
        PlayerPropertyType property = ((OnPropertyUpgradeEventArgs)e).PropertyType;
        if (property is PlayerPropertyType.Fuel or PlayerPropertyType.Power)
        {
            RefreshFuelTime();
        }
    }
}
