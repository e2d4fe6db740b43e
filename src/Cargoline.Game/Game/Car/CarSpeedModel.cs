using System;
using Cargoline.Platform.Mathematics;
using Game.Setting;
using Game.Utility;

namespace Game.Car;

/// <summary>The truck's hand-made speed model: throttle, slopes, friction and the speed caps.</summary>
public static class CarSpeedModel
{
    /// <summary>Integrates one frame of length <paramref name="deltaTime"/>.</summary>
    public static CarSpeedResult Step(LevelCarSetting car, GameSetting game, in CarSpeedInput input, float deltaTime)
    {
        ArgumentNullException.ThrowIfNull(car);
        ArgumentNullException.ThrowIfNull(game);
        float speed = input.Speed;
        bool pushing = input.Throttling && input.Fuelled;
        float acceleration = 0f;
        float cap = car.MaxSpeedMinValue;

        if (pushing)
        {
            if (input.AscendAngle > 0f)
            {
                AnimationCurve curve = car.ForwardAscendingGroundAccelerationCurve
                    ?? throw new GameLogicException("The level car setting has no climbing acceleration curve.");
                float weight = curve.Evaluate(input.AscendAngle / 90f);
                acceleration = MathUtil.Lerp(input.PlainAcceleration, input.AscendingAcceleration, weight);
            }
            else if (speed < car.MaxSpeedMinValue)
            {
                // Level or falling road: the throttle only pushes up to the base cap.
                acceleration = input.PlainAcceleration;
            }
        }

        if (input.DescendAngle > 0f)
        {
            float t = MathUtil.Clamp01(input.DescendAngle / car.DescendSlopMaxAngle);
            cap = MathUtil.Lerp(car.MaxSpeedMinValue, car.MaxSpeedMaxValue, t);
            acceleration += car.Gravity * t;
        }
        else if (input.AscendAngle > 0f)
        {
            acceleration -= car.Gravity * MathUtil.Clamp01(input.AscendAngle / car.AscendSlopeMaxAngle);
        }

        if (pushing && speed < game.MINSpeedWhenThrottling && acceleration < game.ApproachMinSpeedAccelerationWhenThrottling && input.PastStartingPeriod)
        {
            acceleration = game.ApproachMinSpeedAccelerationWhenThrottling;
        }

        float friction = input.Throttling ? car.ThrottleFrictionDeceleration : car.IdleFrictionDeceleration;
        float next = MathUtil.MoveTowards(speed + (acceleration * deltaTime), 0f, friction * deltaTime);

        // A falling cap (at the foot of a descent) does not cut the speed at once: it may only not grow.
        if (cap <= next && cap < input.PreviousMaxSpeed)
        {
            cap = MathF.Max(cap, speed);
        }

        return new CarSpeedResult(MathUtil.Clamp(next, -cap, cap), cap, acceleration);
    }

    /// <summary>
    /// The climbing-acceleration bonus from the Power upgrades: the levels above (or, at most
    /// <see cref="LevelCarSetting.EngineDegradeMaxLevel"/>, below) the level's pass level, plus a share of the
    /// upgrades bought during this level.
    /// </summary>
    public static float ClimbingBonus(LevelCarSetting car, GameSetting game, int powerLevel, int passEngineLevel, int powerUpgradesInLevel)
    {
        ArgumentNullException.ThrowIfNull(car);
        ArgumentNullException.ThrowIfNull(game);
        int levels = powerLevel - passEngineLevel;
        if (levels < 0)
        {
            levels = Math.Max(-car.EngineDegradeMaxLevel, levels);
        }

        return car.ForwardAscendingGroundAccelerationIncreaseWhenEngineUpgrade
            * ((game.EngineUpgradeInLevelEnginePowerIncreasePercent * powerUpgradesInLevel) + levels);
    }
}
