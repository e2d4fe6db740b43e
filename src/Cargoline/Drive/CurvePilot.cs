using System;
using Cargoline.Platform.Splines;
using Game.Car;
using Game.Entity;
using Game.Level;

namespace Cargoline.Drive;

/// <summary>
/// Drives as a careful player does: aims for a fraction of the slowest roll-over limit it could still brake
/// for by coasting (never above the speed cap in force), pulses the throttle between two fractions of that
/// aim to save fuel, and holds it from the finish line on.
/// </summary>
public sealed class CurvePilot(float limitFraction, float pressBelow, float releaseAbove, float coastDeceleration = 4f) : IDrivePilot
{
    private bool pressed;

    public float LimitFraction { get; } = limitFraction;

    public float PressBelow { get; } = pressBelow;

    public float ReleaseAbove { get; } = releaseAbove;

    public bool WantsThrottle(CarHead head)
    {
        ArgumentNullException.ThrowIfNull(head);
        LevelScene? level = LevelScene.Current;
        if (level?.RoadSpline is not { } road
            || head.GetComponent(EntityComponentID.CarRoadInfoUpdater) is not CarRoadInfoUpdater info
            || head.GetComponent(EntityComponentID.CarHeadProperties) is not CarHeadProperties motion)
        {
            return false;
        }

        // Past the finish line the terminal brakes the truck; throttle there would only burn fuel.
        if (info.CurrentRoadPercent >= level.EndPositionPercent)
        {
            pressed = false;
            return false;
        }

        // Below the speed cap too: the throttle pushes no further, and coasting between pulses saves fuel.
        float aim = MathF.Min(AimSpeed(level, road, info.CurrentRoadPercent), motion.CurrentMaxSpeed);
        float speed = motion.CurrentSpeed;
        if (pressed && speed >= aim * ReleaseAbove)
        {
            pressed = false;
        }
        else if (!pressed && speed < aim * PressBelow)
        {
            pressed = true;
        }

        return pressed;
    }

    // The highest speed from which coasting still gets under every limit ahead in time.
    private float AimSpeed(LevelScene level, SplinePath road, double percent)
    {
        float length = (float)road.Length;
        float aim = float.MaxValue;
        int first = Math.Max(0, road.GetPointIndexBefore(percent));
        for (int i = first; i < road.PointCount; i++)
        {
            float limit = level.GetRollOverSpeedAtPoint(i) * LimitFraction;
            float distance = MathF.Max(0f, (float)(road.GetPointPercent(i) - percent) * length);
            float reachable = MathF.Sqrt((limit * limit) + (2f * coastDeceleration * distance));
            aim = MathF.Min(aim, reachable);
            if (distance > 60f)
            {
                break;
            }
        }

        return aim;
    }
}
