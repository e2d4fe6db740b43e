/*
 * Runs the head's roll-over in two timed phases after CarRollOverDetector attaches it. Attaching
 * strips the driving components, fixes the fall side from the road's curve, records start and end
 * values for angle and speed, and gives each container car its own handler. Updates first tip the
 * body while writing the falling speed into CarHeadProperties, which CarHeadMovementOnRoad keeps
 * reading to move the head; they then push the sideways offset outward. When the slide ends, the
 * road movement is removed, the rigidbody takes over and the handler removes itself.
 */
using System.Collections.Generic;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Physics;
using Game.Entity;
using Game.GameEvent;
using Game.GameSystem;
using Game.Setting;
using Game.Sound;
using Game.Utility;

namespace Game.Car;

/// <summary>
/// The head's roll-over: tips the body onto its side while it keeps sliding along the road and slowing down,
/// drags it on its side towards the outside edge, then hands it to physics. The container cars follow one by one.
/// </summary>
public sealed class CarHeadRollOverHandler : SpecificEntityComponentBase<CarHead>
{
    private const int RollOverSoundId = 2;

    /// <summary>
    /// Both timers rely on starting at zero in a new instance; attaching does not reset them.
    /// </summary>
    private float rollToLandTimer;
    private float frictionOnGroundTimer;
    private float startBodyRollAngleZ;
    private float endBodyRollAngeleZ;
    private float startSpeed;
    private float endSpeed;
    private bool isFrictionOnGround;
    private float slideOutDistance;

    public override int ID => EntityComponentID.CarHeadRollOverHandler;

    /// <summary>True from the moment the head lies on its side.</summary>
    public bool IsFrictionOnGround => isFrictionOnGround;

    /// <summary>+1 when the head falls onto its left side, -1 onto its right.</summary>
    public float RollDirection => CarRollPose.Sign(endBodyRollAngeleZ);

    public float StartBodyRollAngleZ => startBodyRollAngleZ;

    public float EndBodyRollAngeleZ => endBodyRollAngeleZ;

    public float StartSpeed => startSpeed;

    public float EndSpeed => endSpeed;

    public float SlideOutDistance => slideOutDistance;

    public override void OnComponentAttach()
    {
        base.OnComponentAttach();
        CarHead head = specificOwner!;

        // The player has lost the truck; the proxy body goes back under the head.
        RemoveComponent(EntityComponentID.CarPlayerControlReceiver);
        RemoveComponent(EntityComponentID.CarSpeedUpdater);
        RemoveComponent(EntityComponentID.CarFinishLineDetector);
        RemoveComponent(EntityComponentID.CarPhysicShapeUpdater);

        AddComponent(new CarFrictionSparkFxHandler());
        AddComponent(new CarCollideFxHandler());
        AddComponent(new CarEngineSmokeFxHandler());
        // Stays on the head when this handler removes itself, so the rolled-over state can still
        // be recognised afterwards.
        AddComponent(new CarHeadRollOveredFlag());

        CarRoadInfoUpdater road = GetComponentMustContain<CarRoadInfoUpdater>(EntityComponentID.CarRoadInfoUpdater);
        // The curve is read once, so the head and all container cars get the same fall side even
        // if the road bends the other way during the slide.
        float fallSide = CarRollPose.Sign(road.RoadCurveAngle);
        if (GetComponent<CarRollController>(EntityComponentID.CarRollController) is CarRollController roll)
        {
            // The current lean is taken before the controller goes, so tipping continues from it
            // without a jump. Left attached, the controller would keep pulling the body back to
            // its own lean angle.
            startBodyRollAngleZ = roll.CurrentBodyAngleZ;
            endBodyRollAngeleZ = fallSide * 90f;
            RemoveComponent(roll);
        }

        if (GetComponent<CarHeadProperties>(EntityComponentID.CarHeadProperties) is CarHeadProperties properties)
        {
            startSpeed = properties.CurrentSpeed;
            // The end speed is a share of the speed at the start: 20 with a share of 0.5 ends at
            // 10, and passes 15 halfway through the tipping.
            endSpeed = properties.CurrentSpeed * head.CompleteRollOverSpeedDurationPercent;
        }

        if (GetComponent<CarContainerTruckController>(EntityComponentID.CarContainerTruckController) is CarContainerTruckController train)
        {
            IReadOnlyList<ContainerCar> cars = train.AllContainerCars;
            for (int k = 0; k < cars.Count; k++)
            {
                // The first argument grows with the car's place in the list: an interval of 0.2
                // gives 0, 0.2 and 0.4 for the first three cars.
                cars[k].AddComponent(new ContainerCarRollOverHandler(head.ContainerCarRollOverInterval * k, fallSide));
            }
        }

        GameSetting game = SettingUtility.GameSetting ?? throw new GameLogicException("The game setting is not loaded.");
        // Half the road width is the way from the centre line to the edge, and the percent takes a
        // share of it: width 10 and share 0.8 give 4.
        slideOutDistance = game.RoadWidth * head.RollOverFrictionOnGroundSlideToRoadEdgePercent * 0.5f;
        Framework.EventComponent?.Fire(this, OnCarStartRollOverEventArgs.Create());
    }

    public override void OnEntityUpdate(float elapseSeconds, float realElapseSeconds)
    {
        CarHead head = specificOwner!;
        rollToLandTimer += elapseSeconds;
        float t = MathUtil.Clamp01(rollToLandTimer / head.RollOverToLandDuration);
        if (t < 1f)
        {
            Tip(head, t);
            return;
        }

        // The frame that completes the tipping falls through to here, so the slide timer already
        // counts that frame's whole elapsed time.
        isFrictionOnGround = true;
        frictionOnGroundTimer += elapseSeconds;
        float u = MathUtil.Clamp01(frictionOnGroundTimer / head.RollOverFrictionOnGroundDuration);
        CarRoadInfoUpdater road = GetComponentMustContain<CarRoadInfoUpdater>(EntityComponentID.CarRoadInfoUpdater);
        CarHeadMovementOnRoad movement = GetComponentMustContain<CarHeadMovementOnRoad>(EntityComponentID.CarHeadMovementOnRoad);

        // Towards the outside of the bend: the side the head fell to.
        movement.SetDeviateDistance(-u * slideOutDistance * RollDirection);
        if (u < 1f)
        {
            return;
        }

        HandOverToPhysics(head, road);
    }

    private void Tip(CarHead head, float t)
    {
        CarRollPose.ApplyWholeCarAngle(head, MathUtil.LerpUnclamped(startBodyRollAngleZ, endBodyRollAngeleZ, t));
        if (GetComponent<CarHeadProperties>(EntityComponentID.CarHeadProperties) is CarHeadProperties properties)
        {
            float speed = MathUtil.LerpUnclamped(startSpeed, endSpeed, t);
            // Speed and cap are written together with zero acceleration, so readers of the motion
            // record see one consistent state while CarHeadMovementOnRoad carries the head on.
            properties.CurrentSpeed = speed;
            properties.CurrentMaxSpeed = speed;
            properties.CurrentAcceleration = 0f;
        }
    }

    private void HandOverToPhysics(CarHead head, CarRoadInfoUpdater road)
    {
        SoundUtility.PlaySound(RollOverSoundId);
        // Road movement has to stop before the body turns dynamic, or it would go on setting the
        // head's pose each frame against the physics.
        RemoveComponent(EntityComponentID.CarHeadMovementOnRoad);
        RemoveComponent(EntityComponentID.CarWheelController);
        float speed = (GetComponent<CarHeadProperties>(EntityComponentID.CarHeadProperties) as CarHeadProperties)?.CurrentSpeed ?? 0f;
        if (head.CarRigidbody is Rigidbody body)
        {
            body.IsKinematic = false;
            // The sideways part points to the outside of the bend: speed 10, curve 20 and
            // multiplier 0.1 give 10 forward and 2 to the left.
            body.Velocity = (road.RoadForward * speed) - (road.RoadRight * (road.RoadCurveAngle * head.CentrifugalForceMultiplyToRoadCurveAngle));
        }

        RemoveSelf();
        Framework.EventComponent?.Fire(this, OnCarCompleteRollOverEventArgs.Create());
    }
}
