using System;
using Cargoline.Platform.Splines;
using Game.Entity;
using Game.Level;
using Game.Setting;
using Game.Utility;

namespace Game.Car;

/// <summary>
/// Compares the head's speed with the road's roll-over speed where it is; throttling at or above it for long
/// enough without a break tips the truck over. Also tells how close the truck is to that limit, here or just ahead.
/// </summary>
public sealed class CarRollOverDetector : SpecificEntityComponentBase<CarHead>
{
    private float currentRollOverSpeed;
    private float speedPercentToRollOver;
    private float rollOverDelayTimer;

    public override int ID => EntityComponentID.CarRollOverDetector;

    public float CurrentRollOverSpeed => currentRollOverSpeed;

    /// <summary>The head's speed over the lowest limit here or within a second ahead; 1 is at the limit.</summary>
    public float SpeedPercentToRollOver => speedPercentToRollOver;

    /// <summary>How long the roll-over condition has held without a break.</summary>
    public float RollOverDelayTimer => rollOverDelayTimer;

    /// <summary>The level's roll-over speed at the road percent, interpolated by position between the control points around it.</summary>
    public static float CalculateRollOverSpeed(SplinePath road, double roadPercent)
    {
        ArgumentNullException.ThrowIfNull(road);
        LevelScene? level = LevelScene.Current;
        if (level is null)
        {
            return LevelScene.NoRollOverSpeed;
        }

        int before = road.GetPointIndexBefore(roadPercent);
        int after = road.GetPointIndexAfter(roadPercent);
        float beforeSpeed = level.GetRollOverSpeedAtPoint(before);
        if (before == after)
        {
            return beforeSpeed;
        }

        float afterSpeed = level.GetRollOverSpeedAtPoint(after);
        double beforePercent = road.GetPointPercent(before);
        double afterPercent = road.GetPointPercent(after);
        float t = (float)Math.Clamp((roadPercent - afterPercent) / (beforePercent - afterPercent), 0d, 1d);
        return afterSpeed + ((beforeSpeed - afterSpeed) * t);
    }

    /// <summary>The lowest roll-over speed at the head's prediction samples spread over the distance ahead.</summary>
    public float MultiplePredictDetect(SplinePath road, double startPercent, float forwardPredictDistance)
    {
        ArgumentNullException.ThrowIfNull(road);
        int samples = specificOwner!.RoadCurvePredictResolution;
        float lowest = LevelScene.NoRollOverSpeed;
        float step = forwardPredictDistance / samples;
        for (int k = 1; k <= samples; k++)
        {
            lowest = MathF.Min(lowest, CalculateRollOverSpeed(road, road.Travel(startPercent, step * k, SplineDirection.Forward)));
        }

        return lowest;
    }

    public override void OnEntityUpdate(float elapseSeconds, float realElapseSeconds)
    {
        CarHead head = specificOwner!;
        CarHeadProperties properties = GetComponentMustContain<CarHeadProperties>(EntityComponentID.CarHeadProperties);
        CarRoadInfoUpdater road = GetComponentMustContain<CarRoadInfoUpdater>(EntityComponentID.CarRoadInfoUpdater);
        CarHeadFuelHandler fuel = GetComponentMustContain<CarHeadFuelHandler>(EntityComponentID.CarHeadFuelHandler);
        SplinePath spline = head.RoadSpline ?? throw new GameLogicException(head.Name + " has no road spline.");

        float speed = properties.CurrentSpeed;
        currentRollOverSpeed = CalculateRollOverSpeed(spline, road.CurrentRoadPercent);
        float predicted = MultiplePredictDetect(spline, road.CurrentRoadPercent, head.RoadCurvePredictForwardTime * speed);
        speedPercentToRollOver = MathF.Max(speed / currentRollOverSpeed, speed / predicted);

        // The look-ahead only warns; the limit where the truck is decides.
        bool overLimit = GetComponent<CarPlayerControlReceiver>(EntityComponentID.CarPlayerControlReceiver) is { IsTouching: true }
            && speed >= currentRollOverSpeed
            && fuel.HaveFuelRemained;
        if (!overLimit)
        {
            rollOverDelayTimer = 0f;
            return;
        }

        rollOverDelayTimer += elapseSeconds;
        GameSetting game = SettingUtility.GameSetting ?? throw new GameLogicException("The game setting is not loaded.");
        if (rollOverDelayTimer >= game.RollOverDelayDuration)
        {
            AddComponent(new CarHeadRollOverHandler());
            RemoveSelf();
        }
    }
}
