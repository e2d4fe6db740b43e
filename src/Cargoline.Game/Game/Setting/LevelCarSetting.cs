using Cargoline.Platform.Mathematics;

namespace Game.Setting;

/// <summary>The car tuning of one level: speed caps, accelerations, friction, slopes and fuel.</summary>
/// <remarks>The fields are authored in the settings asset and read through the properties.</remarks>
public sealed class LevelCarSetting
{
    /// <summary>Speed cap on the steepest descent.</summary>
    public float maxSpeedMaxValue = 20f;

    /// <summary>Speed cap on level road and climbs, and the truck's first cap.</summary>
    public float maxSpeedMinValue = 10f;

    /// <summary>Throttle acceleration on level road after the starting period.</summary>
    public float forwardPlainGroundAcceleration = 10f;

    /// <summary>Throttle acceleration on the steepest climb after the starting period, before the upgrade bonus.</summary>
    public float forwardAscendingGroundMaxAcceleration = 5f;

    /// <summary>Blend weight from level-road to climbing acceleration, evaluated at climb angle / 90.</summary>
    public AnimationCurve? forwardAscendingGroundAccelerationCurve = null;

    /// <summary>Deceleration towards zero while the player holds the throttle.</summary>
    public float throttleFrictionDeceleration = 2f;

    /// <summary>Deceleration towards zero while the player lets go.</summary>
    public float idleFrictionDeceleration = 5f;

    /// <summary>Share of the roll-over speed at which the too-fast hint shows.</summary>
    public float rollOverWarningSpeedPercent = 0.9f;

    /// <summary>Slope acceleration at the steepest slope, downhill positive.</summary>
    public float gravity = 9.8f;

    /// <summary>Climb angle in degrees at which the full gravity applies.</summary>
    public float ascendSlopeMaxAngle = 60f;

    /// <summary>Descent angle in degrees at which the full gravity and the descent cap apply.</summary>
    public float descendSlopMaxAngle = 60f;

    /// <summary>Seconds of throttle before upgrades.</summary>
    public float baseFuelUseSeconds = 6f;

    /// <summary>Climbing acceleration per power level above the level's pass level.</summary>
    public float forwardAscendingGroundAccelerationIncreaseWhenEngineUpgrade = 1f;

    /// <summary>Most power levels below the pass level that reduce the climbing acceleration.</summary>
    public int engineDegradeMaxLevel = 5;

    /// <summary>Seconds of fuel per fuel level above the level's pass level.</summary>
    public float fuelUseSecondsAdditionWhenFuelUpgrade = 1f;

    /// <summary>Most fuel levels below the pass level that reduce the fuel time.</summary>
    public int fuelDegradeMaxLevel = 5;

    /// <summary>Seconds of throttle during which the starting accelerations apply.</summary>
    public float startingSpecialSpeedPropertySeconds = 2f;

    /// <summary>Level-road acceleration during the starting period.</summary>
    public float startingForwardPlainGroundAcceleration = 5f;

    /// <summary>Climbing acceleration during the starting period.</summary>
    public float startingForwardAscendingGroundAcceleration = 5f;

    public float MaxSpeedMaxValue => maxSpeedMaxValue;

    public float MaxSpeedMinValue => maxSpeedMinValue;

    public float ForwardPlainGroundAcceleration => forwardPlainGroundAcceleration;

    public float ForwardAscendingGroundMaxAcceleration => forwardAscendingGroundMaxAcceleration;

    public AnimationCurve? ForwardAscendingGroundAccelerationCurve => forwardAscendingGroundAccelerationCurve;

    public float ThrottleFrictionDeceleration => throttleFrictionDeceleration;

    public float IdleFrictionDeceleration => idleFrictionDeceleration;

    public float RollOverWarningSpeedPercent => rollOverWarningSpeedPercent;

    public float Gravity => gravity;

    public float AscendSlopeMaxAngle => ascendSlopeMaxAngle;

    public float DescendSlopMaxAngle => descendSlopMaxAngle;

    public float BaseFuelUseSeconds => baseFuelUseSeconds;

    public float ForwardAscendingGroundAccelerationIncreaseWhenEngineUpgrade => forwardAscendingGroundAccelerationIncreaseWhenEngineUpgrade;

    public int EngineDegradeMaxLevel => engineDegradeMaxLevel;

    public float FuelUseSecondsAdditionWhenFuelUpgrade => fuelUseSecondsAdditionWhenFuelUpgrade;

    public int FuelDegradeMaxLevel => fuelDegradeMaxLevel;

    public float StartingSpecialSpeedPropertySeconds => startingSpecialSpeedPropertySeconds;

    public float StartingForwardPlainGroundAcceleration => startingForwardPlainGroundAcceleration;

    public float StartingForwardAscendingGroundAcceleration => startingForwardAscendingGroundAcceleration;
}
