using System;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Splines;
using Game.Entity;
using Game.GameEvent;
using Game.GameSystem;
using Game.Level;
using Game.Setting;
using Game.Utility;

namespace Game.Car;

/// <summary>
/// Brakes the head from its arrival speed over the road left to the terminal's stop point, slowing with
/// distance, never below the station's crawl speed, and stops it dead at the point.
/// </summary>
public sealed class CarFinishSpeedUpdater : SpecificEntityComponentBase<CarHead>
{
    private float brakeLength;
    private float initialSpeed;
    private float moveLength;

    public override int ID => EntityComponentID.CarFinishSpeedUpdater;

    public override int Priority => EntityComponentPriority.CarSpeedUpdater;

    /// <summary>Road length from the finish line to the stop point.</summary>
    public float BrakeLength => brakeLength;

    public float InitialSpeed => initialSpeed;

    /// <summary>Distance covered since the finish line.</summary>
    public float MoveLength => moveLength;

    /// <exception cref="GameLogicException">There is no level scene, or it has no road or stop point.</exception>
    public override void OnComponentAttach()
    {
        base.OnComponentAttach();
        RemoveComponent(EntityComponentID.CarSpeedUpdater);
        initialSpeed = GetComponentMustContain<CarHeadProperties>(EntityComponentID.CarHeadProperties).CurrentSpeed;
        LevelScene level = LevelScene.Current ?? throw new GameLogicException("There is no level scene to stop the truck in.");
        SplinePath road = level.RoadSpline ?? throw new GameLogicException(level.Name + " has no road spline.");
        if (level.TerminalStation?.CarStopPoint is not { } stopPoint)
        {
            throw new GameLogicException(level.Name + " has no terminal stop point.");
        }

        SplineSample sample = GameUtility.temporarySplineSample;
        road.Project(stopPoint.Position, sample, 0d, 1d);
        brakeLength = (float)road.CalculateLength(level.EndPositionPercent, sample.Percent);
        moveLength = 0f;
    }

    public override void OnEntityUpdate(float elapseSeconds, float realElapseSeconds)
    {
        CarHeadProperties properties = GetComponentMustContain<CarHeadProperties>(EntityComponentID.CarHeadProperties);

        // No road left to brake on: stop here.
        if (brakeLength <= 0f)
        {
            Stop(properties);
            return;
        }

        GameSetting game = SettingUtility.GameSetting ?? throw new GameLogicException("The game setting is not loaded.");
        float speed = MathUtil.Lerp(initialSpeed, 0f, moveLength / brakeLength);
        speed = MathF.Max(speed, game.CarMinSpeedInTerminalStation);
        properties.CurrentSpeed = speed;
        moveLength += speed * elapseSeconds;
        if (moveLength >= brakeLength)
        {
            Stop(properties);
        }
    }

    private void Stop(CarHeadProperties properties)
    {
        properties.CurrentSpeed = 0f;
        RemoveSelf();
        Framework.EventComponent?.Fire(this, OnCarFullyStopAtTerminalStationEventArgs.Create());
    }
}
