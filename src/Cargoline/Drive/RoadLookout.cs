using System;
using Cargoline.Platform.Splines;
using Game.Car;
using Game.Entity;
using Game.Level;
using Game.Setting;

namespace Cargoline.Drive;

/// <summary>
/// What a pilot who knows the level sees from the cab: the roll-over limits of the curves coming up, the
/// slope under the truck and whether it has crossed the finish line.
/// </summary>
public static class RoadLookout
{
    // Curves further ahead than this can wait.
    private const float LookAheadMetres = 60f;

    // At the cap the speed flickers just below it, so a limit this close under it never rolls the truck over.
    private const float HarmlessBelowCap = 0.1f;

    private const float RollingFraction = 0.9f;

    /// <summary>The view at the head's position now; null while there is no level or no truck on its road.</summary>
    public static PilotView? Look(CarHead head, HumanPilotSettings settings, double time)
    {
        ArgumentNullException.ThrowIfNull(head);
        ArgumentNullException.ThrowIfNull(settings);
        LevelScene? level = LevelScene.Current;
        if (level?.RoadSpline is not { } road
            || head.GetComponent(EntityComponentID.CarRoadInfoUpdater) is not CarRoadInfoUpdater info
            || head.GetComponent(EntityComponentID.CarHeadProperties) is not CarHeadProperties motion)
        {
            return null;
        }

        double percent = info.CurrentRoadPercent;
        float length = (float)road.Length;
        bool pastFinish = percent >= level.EndPositionPercent;
        LevelCarSetting? car = level.LevelCarSetting;
        float idle = car?.IdleFrictionDeceleration ?? 5f;
        float levelCap = car?.MaxSpeedMinValue ?? 10f;
        float speed = motion.CurrentSpeed;
        float pull = car is null || car.DescendSlopMaxAngle <= 0 ? 0f : car.Gravity * Math.Clamp(info.DescendAngle / car.DescendSlopMaxAngle, 0f, 1f);
        // Once rolling, a descent that pulls harder than the friction brakes carries the truck for free.
        bool downhill = pull >= idle && speed >= levelCap * RollingFraction;
        // A limit the truck cannot reach (at or above the cap, faster than it goes) is no danger.
        float reach = MathF.Max(motion.CurrentMaxSpeed - HarmlessBelowCap, speed);
        double behind = length > 0 ? Math.Max(0, percent - (settings.AfterCurveMetres / length)) : percent;
        bool inCurve = SlowestLimit(level, road, behind, percent) < reach;
        return new PilotView(time, speed, motion.CurrentMaxSpeed, AimSpeed(level, road, percent, reach, settings), inCurve, downhill, pastFinish);
    }

    // The lowest roll-over limit on the road between two percents.
    private static float SlowestLimit(LevelScene level, SplinePath road, double from, double to)
    {
        float slowest = MathF.Min(CarRollOverDetector.CalculateRollOverSpeed(road, from), CarRollOverDetector.CalculateRollOverSpeed(road, to));
        for (int i = Math.Max(0, road.GetPointIndexBefore(from)); i < road.PointCount && road.GetPointPercent(i) <= to; i++)
        {
            if (road.GetPointPercent(i) >= from)
            {
                slowest = MathF.Min(slowest, level.GetRollOverSpeedAtPoint(i));
            }
        }

        return slowest;
    }

    // The highest speed from which coasting still gets under every limit ahead in time, at the pilot's margin.
    private static float AimSpeed(LevelScene level, SplinePath road, double percent, float reach, HumanPilotSettings settings)
    {
        float length = (float)road.Length;
        float aim = float.MaxValue;
        int first = Math.Max(0, road.GetPointIndexBefore(percent));
        for (int i = first; i < road.PointCount; i++)
        {
            float ahead = (float)(road.GetPointPercent(i) - percent) * length;
            float real = level.GetRollOverSpeedAtPoint(i);
            if (real < reach)
            {
                float limit = real * settings.LimitFraction;
                float distance = MathF.Max(0f, ahead);
                aim = MathF.Min(aim, MathF.Sqrt((limit * limit) + (2f * settings.CurveCoastDeceleration * distance)));
            }

            if (ahead > LookAheadMetres)
            {
                break;
            }
        }

        return aim;
    }
}
