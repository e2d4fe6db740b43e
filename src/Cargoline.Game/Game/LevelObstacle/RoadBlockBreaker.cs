using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Physics;
using Cargoline.Platform.Splines;
using Game.Car;
using Game.Entity;
using Game.Sound;
using Game.Utility;

namespace Game.LevelObstacle;

/// <summary>
/// The road block burst by the truck: in each group a share of the small pieces, growing with the truck's speed,
/// flies away from the truck, and every root piece is released as a free body thrown along the road. Once they have
/// flown for a moment, pieces the truck catches up with are thrown clear of its path.
/// </summary>
public sealed class RoadBlockBreaker : SpecificEntityComponentBase<RoadBlockEntity>
{
    public const int BreakSoundId = 10;

    /// <summary>How long the pieces fly as thrown before the truck's path is kept clear of them.</summary>
    public const float PloughAfter = 0.3f;

    private static readonly List<GameObject> scratchParts = new(32);
    private static readonly SplineSample sample = new();

    private float collisionSpeed;
    private Vector3 collisionPoint;
    private Vector3 roadForward = Vector3.UnitZ;
    private Vector3 roadRight = Vector3.UnitX;
    private Vector3 roadUp = Vector3.UnitY;
    private CarHead? truck;
    private float sinceBreak;

    public override int ID => EntityComponentID.RoadBlockBreaker;

    public float CollisionSpeed => collisionSpeed;

    public Vector3 CollisionPoint => collisionPoint;

    public Vector3 RoadForward => roadForward;

    public Vector3 RoadRight => roadRight;

    public Vector3 RoadUp => roadUp;

    /// <summary>Sets the hit this breaker acts out when it is next attached, and the truck whose path it keeps clear.</summary>
    public void SetCollision(float truckSpeed, Vector3 truckPosition, CarHead? truckHead = null)
    {
        collisionSpeed = truckSpeed;
        collisionPoint = truckPosition;
        truck = truckHead;
        sinceBreak = 0f;
    }

    public override void OnComponentAttach()
    {
        base.OnComponentAttach();
        RoadBlockEntity block = specificOwner!;
        RemoveComponent(EntityComponentID.RoadBlockPlayerCarDetector);
        if (block.RoadSpline is SplinePath road)
        {
            road.Project(OwnerTransform.Position, sample);
            roadForward = sample.Forward;
            roadRight = sample.Right;
            roadUp = Vector3.Cross(roadForward, roadRight);
        }

        float strength = ThrowOut.Strength(collisionSpeed, block.MINBreakPartCollisionSpeed, block.MAXBreakPartCollisionSpeed);
        if (block.BreakPartInfos is { } groups)
        {
            for (int i = 0; i < groups.Count; i++)
            {
                BreakGroup(block, groups[i], strength);
            }
        }

        SoundUtility.PlaySound(BreakSoundId);
    }

    public override void OnEntityUpdate(float elapseSeconds, float realElapseSeconds)
    {
        sinceBreak += elapseSeconds;
        if (sinceBreak < PloughAfter || truck is null || !truck.Available
            || truck.GetComponent(EntityComponentID.CarHeadProperties) is not CarHeadProperties properties
            || specificOwner!.BreakPartInfos is not { } groups)
        {
            return;
        }

        Transform head = truck.CachedTransform;
        Vector3 position = head.Position;
        Vector3 forward = head.Forward;
        Vector3 right = head.Right;
        float speed = properties.CurrentSpeed;
        for (int i = 0; i < groups.Count; i++)
        {
            BreakPartInfo group = groups[i];
            if (group.RootRigidbody is Rigidbody root)
            {
                BrokenPartPlough.Clear(root, position, forward, right, speed);
            }

            if (group.CreatedRigidbodies is { } pieces)
            {
                for (int p = 0; p < pieces.Count; p++)
                {
                    BrokenPartPlough.Clear(pieces[p], position, forward, right, speed);
                }
            }
        }
    }

    private void BreakGroup(RoadBlockEntity block, BreakPartInfo group, float strength)
    {
        float cone = block.BreakPartThrowOutMaxAngle;
        float spin = strength * block.BreakPartThrowOutMaxAngularSpeed;
        scratchParts.Clear();
        if (group.BreakParts is { } parts)
        {
            for (int i = 0; i < parts.Count; i++)
            {
                scratchParts.Add(parts[i]);
            }
        }

        int count = ThrowOut.PartCount(block.CollisionSpeedToBreakPartCountCurve, strength, scratchParts.Count);
        scratchParts.Shuffle(0);
        for (int i = 0; i < count; i++)
        {
            GameObject part = scratchParts[i];
            Vector3 direction = ThrowOut.Direction(AwayFromTruck(part.Transform.Position), cone);
            if (group.KnockOff(part) is Rigidbody body)
            {
                body.Velocity = direction * (collisionSpeed * block.BreakPartThrowOutSpeedMultiplier);
                body.AngularVelocity = ThrowOut.Spin(spin);
            }
        }

        scratchParts.Clear();
        if (group.RootRigidbody is not Rigidbody root)
        {
            return;
        }

        root.IsKinematic = false;
        Vector3 rootDirection = ThrowOut.Direction(AwayFromTruck(root.Transform.Position), cone * 0.5f);
        if (collisionSpeed > 0f)
        {
            root.Position += roadForward * (collisionSpeed * Time.DeltaTime);
            root.Velocity = rootDirection * collisionSpeed;
        }
        else
        {
            root.Velocity = Vector3.Zero;
        }

        root.AngularVelocity = ThrowOut.Spin(spin);
    }

    // Looking from the truck's head through the piece, with the world's up as up.
    private Quaternion AwayFromTruck(Vector3 piece)
    {
        Vector3 away = piece - collisionPoint;
        away = away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : roadForward;
        return Rotation.LookRotation(away, VectorMath.Up);
    }
}
