using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Physics;
using Cargoline.Platform.Rendering.Particles;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.Splines;
using Game.Entity;
using Game.Level;
using Game.Utility;

namespace Game.LevelObstacle;

/// <summary>
/// Oncoming traffic placed on the road: waits on the centre line facing the truck until a trigger starts it,
/// drives towards the truck, and breaks apart when the truck touches it. Every show puts it back at its origin.
/// </summary>
public sealed class NpcCarEntity : MonoEntity
{
    [SerializeField]
    private List<GameObject>? looseParts;

    [SerializeField]
    private float minDropPartCollisionSpeed = 10f;

    [SerializeField]
    private float maxDropPartCollisionSpeed = 30f;

    [SerializeField]
    private AnimationCurve collisionSpeedToDropPartCountCurve = ObstacleCurves.Linear();

    [SerializeField]
    private float dropPartThrowOutMaxAngle = 45f;

    [SerializeField]
    private float dropPartThrowOutSpeedMultiplier = 0.5f;

    [SerializeField]
    private float dropPartThrowOutMaxAngularSpeed = 180f;

    [SerializeField]
    private List<Transform>? frontWheels;

    [SerializeField]
    private List<Transform>? rearWheels;

    [SerializeField]
    private List<Transform>? allWheels;

    [SerializeField]
    private float wheelRadius = 1f;

    [SerializeField]
    private Rigidbody? rigidbody;

    [SerializeField]
    private Transform? collisionVolume;

    [SerializeField]
    private float maxMoveSpeed = 10f;

    [SerializeField]
    private float acceleration = 10f;

    [SerializeField]
    private ParticleSystem[]? collisionFxs;

    // One set of components per car, attached afresh at every show: traffic adds no object in play.
    private readonly NpcCarRoadInfoUpdater roadInfoUpdater = new();
    private readonly NpcCarIdle idle = new();
    private readonly NpcCarMovement movement = new();
    private readonly NpcCarWheelController wheelController = new();
    private readonly NpcCarCollisionDetector collisionDetector = new();
    private readonly NpcCarBreaker breaker = new();

    private SplinePath? roadSpline;
    private Vector3 originPosition;
    private Quaternion originRotation = Quaternion.Identity;

    public SplinePath? RoadSpline => roadSpline;

    public IReadOnlyList<GameObject>? LooseParts => looseParts;

    public float MINDropPartCollisionSpeed => minDropPartCollisionSpeed;

    public float MAXDropPartCollisionSpeed => maxDropPartCollisionSpeed;

    public AnimationCurve CollisionSpeedToDropPartCountCurve => collisionSpeedToDropPartCountCurve;

    public float DropPartThrowOutMaxAngle => dropPartThrowOutMaxAngle;

    public float DropPartThrowOutSpeedMultiplier => dropPartThrowOutSpeedMultiplier;

    public float DropPartThrowOutMaxAngularSpeed => dropPartThrowOutMaxAngularSpeed;

    public IReadOnlyList<Transform>? FrontWheels => frontWheels;

    public IReadOnlyList<Transform>? RearWheels => rearWheels;

    /// <summary>The authored extra wheels, then the front and the rear wheels; complete after initialisation.</summary>
    public IReadOnlyList<Transform>? AllWheels => allWheels;

    public float WheelRadius => wheelRadius;

    public Rigidbody? Rigidbody => rigidbody;

    public Transform? CollisionVolume => collisionVolume;

    public float MAXMoveSpeed => maxMoveSpeed;

    public float Acceleration => acceleration;

    public IReadOnlyList<ParticleSystem>? CollisionFxs => collisionFxs;

    public Vector3 OriginPosition => originPosition;

    public Quaternion OriginRotation => originRotation;

    /// <summary>Driving speed along the road, towards the start.</summary>
    public float CurrentSpeed { get; set; }

    /// <summary>True from the truck's hit until the car is shown again.</summary>
    public bool IsBroken => ContainComponent(EntityComponentID.NpcCarBreaker);

    /// <summary>Starts the car driving towards the truck (called by its triggers).</summary>
    public void OnPlayerCarEnterTrigger()
    {
        RemoveComponent(EntityComponentID.NpcCarIdle);
        AddComponent(movement);
        AddComponent(collisionDetector);
    }

    /// <summary>Breaks the car: <paramref name="collisionSpeed"/> is the closing speed, <paramref name="playerCarSpeed"/> the truck's.</summary>
    public void Break(float collisionSpeed, float playerCarSpeed)
    {
        breaker.SetCollision(collisionSpeed, playerCarSpeed);
        AddComponent(breaker);
    }

    /// <exception cref="GameLogicException">The scene has no level scene.</exception>
    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        LevelScene level = LevelScene.Current ?? throw new GameLogicException("场景中没有LevelScene脚本");
        roadSpline = level.RoadSpline;
        originPosition = CachedTransform.Position;
        originRotation = CachedTransform.Rotation;
        allWheels ??= [];
        if (frontWheels is not null)
        {
            allWheels.AddRange(frontWheels);
        }

        if (rearWheels is not null)
        {
            allWheels.AddRange(rearWheels);
        }

        LoosePartBodies.Prepare(looseParts);
    }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        CurrentSpeed = 0f;
        if (rigidbody is not null)
        {
            rigidbody.IsKinematic = true;
            rigidbody.SetPositionAndRotation(originPosition, originRotation);
        }
        else
        {
            CachedTransform.SetPositionAndRotation(originPosition, originRotation);
        }

        if (collisionFxs is not null)
        {
            foreach (ParticleSystem fx in collisionFxs)
            {
                fx.StopAndClear();
            }
        }
    }

    protected override void OnComponentsInit()
    {
        AddComponent(roadInfoUpdater);
        AddComponent(idle);
        AddComponent(wheelController);
    }
}
