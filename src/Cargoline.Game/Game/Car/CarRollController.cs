using System;
using Cargoline.Platform.Mathematics;
using Game.Entity;
using Game.Utility;

namespace Game.Car;

/// <summary>Leans the body and the wheel assembly towards the outside of the bend, more the sharper the bend and the faster the truck.</summary>
public sealed class CarRollController : SpecificEntityComponentBase<CarBase>
{
    private float currentBodyAngleZ;
    private float currentWheelAngleZ;

    public override int ID => EntityComponentID.CarRollController;

    public float CurrentBodyAngleZ => currentBodyAngleZ;

    public float CurrentWheelAngleZ => currentWheelAngleZ;

    public override void OnComponentAttach()
    {
        base.OnComponentAttach();
        currentBodyAngleZ = 0f;
        currentWheelAngleZ = 0f;
    }

    /// <exception cref="GameLogicException">The car is neither a head nor a container car with a head.</exception>
    public override void OnEntityUpdate(float elapseSeconds, float realElapseSeconds)
    {
        CarBase car = specificOwner!;
        float speed = HeadSpeed(car);
        float curve = GetComponent<CarRoadInfoUpdater>(EntityComponentID.CarRoadInfoUpdater)?.RoadCurveAngle ?? 0f;
        float weight = MathUtil.Clamp01(MathF.Abs(curve) / car.MaxRollAngleCorrespondRoadCurveAngle)
            * MathUtil.Clamp01(MathF.Abs(speed) / car.MAXRollAngleCorrespondSpeed);
        float side = CarRollPose.Sign(curve);

        currentBodyAngleZ = Approach(car, currentBodyAngleZ, side * Shape(car.RollAngleAnimationCurve, weight) * car.MAXRollAngle, elapseSeconds);
        CarRollPose.ApplyBodyAngle(car, currentBodyAngleZ);
        currentWheelAngleZ = Approach(car, currentWheelAngleZ, side * Shape(car.WheelRollAngleAnimationCurve, weight) * car.MAXRollAngle, elapseSeconds);
        CarRollPose.ApplyWheelAngle(car, currentWheelAngleZ);
    }

    // An unauthored curve is an empty one: no lean.
    private static float Shape(AnimationCurve? curve, float weight) => curve?.Evaluate(weight) ?? 0f;

    // Leaning in is quick, straightening up is slower; swinging over to the other side counts as leaning in.
    private static float Approach(CarBase car, float current, float target, float elapseSeconds)
    {
        bool leaningIn = MathF.Abs(target) > MathF.Abs(current) || CarRollPose.Sign(target) != CarRollPose.Sign(current);
        float rate = leaningIn ? car.RollInclineSpeed : car.RollResetSpeed;
        return MathUtil.MoveTowards(current, target, rate * elapseSeconds);
    }

    private static float HeadSpeed(CarBase car)
    {
        CarHead head = car as CarHead ?? (car as ContainerCar)?.CarHead ?? throw new GameLogicException("无法获取到车头");
        return (head.GetComponent(EntityComponentID.CarHeadProperties) as CarHeadProperties)?.CurrentSpeed ?? 0f;
    }
}
