/*
 * Advances the truck head's speed by one step per entity update. OnEntityUpdate gathers touch,
 * fuel, slope and the speed and cap left in CarHeadProperties, passes them to CarSpeedModel.Step
 * and writes the result back, so each frame starts from the last one's outcome. The throttle timer
 * chooses between starting and regular accelerations. The climbing bonus is worked out on attach
 * and again after a Power upgrade event, not per frame.
 */
using System;
using Cargoline.Platform.AppFramework;
using Game.Entity;
using Game.GameEvent;
using Game.GameSystem;
using Game.Setting;
using Game.Utility;
using Table;

namespace Game.Car;

/// <summary>Integrates the head's speed each frame from throttle, slope and friction, from the player's first touch on.</summary>
public sealed class CarSpeedUpdater : SpecificEntityComponentBase<CarHead>
{
    /// <summary>
    /// One delegate, made in the constructor, serves both Subscribe and Unsubscribe, so detach
    /// removes exactly what attach added.
    /// </summary>
    private readonly EventHandler<BaseEventArgs> onPropertyUpgrade;
    private float startingPropertyTimer;
    /// <summary>
    /// Negative when the power level is below the level's pass level and in-level upgrades do not
    /// make up for it. With power 3, pass level 8, a degrade limit of 2 and no upgrades in the
    /// level, -5 is held at -2 steps.
    /// </summary>
    private float forwardAscendingGroundAccelerationAddition;

    public CarSpeedUpdater() => onPropertyUpgrade = OnPropertyUpgrade;

    public override int ID => EntityComponentID.CarSpeedUpdater;

    public override int Priority => EntityComponentPriority.CarSpeedUpdater;

    /// <summary>Throttled time with fuel since the updater was attached.</summary>
    public float StartingPropertyTimer => startingPropertyTimer;

    public float ForwardAscendingGroundAccelerationAddition => forwardAscendingGroundAccelerationAddition;

    public float ForwardPlainGroundAcceleration
    {
        get
        {
            LevelCarSetting car = specificOwner!.RequireLevelCarSetting();
            return InStartingPeriod(car) ? car.StartingForwardPlainGroundAcceleration : car.ForwardPlainGroundAcceleration;
        }
    }

    /// <summary>
    /// The upgrade bonus counts only after the starting period; a Power upgrade bought earlier has
    /// no effect on this value until then.
    /// </summary>
    public float ForwardAscendingGroundAcceleration
    {
        get
        {
            LevelCarSetting car = specificOwner!.RequireLevelCarSetting();
            return InStartingPeriod(car)
                ? car.StartingForwardAscendingGroundAcceleration
                : car.ForwardAscendingGroundMaxAcceleration + forwardAscendingGroundAccelerationAddition;
        }
    }

    public override void OnComponentAttach()
    {
        // The timer restarts on every attach, so the starting accelerations apply anew. The bonus
        // is computed before subscribing because the event only reports later upgrades.
        base.OnComponentAttach();
        startingPropertyTimer = 0f;
        RefreshClimbingBonus();
        Framework.EventComponent?.Subscribe(GameEventID.OnPropertyUpgrade, onPropertyUpgrade);
    }

    public override void OnComponentDetach()
    {
        base.OnComponentDetach();
        Framework.EventComponent?.Unsubscribe(GameEventID.OnPropertyUpgrade, onPropertyUpgrade);
    }

    public override void OnEntityUpdate(float elapseSeconds, float realElapseSeconds)
    {
        CarHeadProperties properties = GetComponentMustContain<CarHeadProperties>(EntityComponentID.CarHeadProperties);
        CarRoadInfoUpdater road = GetComponentMustContain<CarRoadInfoUpdater>(EntityComponentID.CarRoadInfoUpdater);
        CarHeadFuelHandler fuel = GetComponentMustContain<CarHeadFuelHandler>(EntityComponentID.CarHeadFuelHandler);
        // The touch receiver is optional: without one the car counts as not throttled and just
        // rolls under slope and friction.
        bool throttling = GetComponent<CarPlayerControlReceiver>(EntityComponentID.CarPlayerControlReceiver)?.IsTouching ?? false;
        bool fuelled = fuel.HaveFuelRemained;
        LevelCarSetting car = specificOwner!.RequireLevelCarSetting();
        GameSetting game = SettingUtility.GameSetting ?? throw new GameLogicException("The game setting is not loaded.");

        // Runs before the input is built, so this frame's time already counts. With a 3 s starting
        // period and the timer at 2.99, a 0.02 s frame gives 3.01 and uses the regular
        // accelerations at once.
        if (throttling && fuelled)
        {
            startingPropertyTimer += elapseSeconds;
        }

        // The strict comparison here is the exact opposite of InStartingPeriod, so the flag and
        // the two accelerations switch in the same frame. CurrentMaxSpeed still holds last frame's
        // cap, which Step needs to keep a falling cap from cutting the speed.
        var input = new CarSpeedInput(
            properties.CurrentSpeed,
            properties.CurrentMaxSpeed,
            road.AscendAngle,
            road.DescendAngle,
            throttling,
            fuelled,
            startingPropertyTimer > car.StartingSpecialSpeedPropertySeconds,
            ForwardPlainGroundAcceleration,
            ForwardAscendingGroundAcceleration);
        CarSpeedResult result = CarSpeedModel.Step(car, game, input, elapseSeconds);
        // Speed and cap are read back as the next frame's input; the acceleration is only
        // published.
        properties.CurrentSpeed = result.Speed;
        properties.CurrentMaxSpeed = result.MaxSpeed;
        properties.CurrentAcceleration = result.Acceleration;
    }

    /// <summary>
    /// Inclusive: a timer equal to the limit still belongs to the starting period.
    /// </summary>
    private bool InStartingPeriod(LevelCarSetting car) => startingPropertyTimer <= car.StartingSpecialSpeedPropertySeconds;

    private void RefreshClimbingBonus()
    {
        GameDataSystem data = GameDataSystem.Get() ?? throw new GameLogicException("There is no game data system.");
        LevelTable.Value level = LevelRows.ForLevel(data.CurrentLevel);

        forwardAscendingGroundAccelerationAddition = CarSpeedModel.ClimbingBonus(
            specificOwner!.RequireLevelCarSetting(),
            SettingUtility.GameSetting ?? throw new GameLogicException("The game setting is not loaded."),
            data.PowerLevel + specificOwner.PowerLevelAddition,
            level.PassEngineLevel,
            data.PowerUpgradeCountInCurrentLevel);
    }

    private void OnPropertyUpgrade(object? sender, BaseEventArgs e)
    {
        // Of the upgradable properties only Power feeds the bonus, so other upgrades need no
        // refresh.
        if (((OnPropertyUpgradeEventArgs)e).PropertyType == PlayerPropertyType.Power)
        {
            RefreshClimbingBonus();
        }
    }
}
