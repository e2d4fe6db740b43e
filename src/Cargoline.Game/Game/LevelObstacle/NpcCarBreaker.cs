/*
 * Turns a stored collision into flying debris and puts the car together again on detach.
 * SetCollision has to come before the component is added, because attaching reads both speeds at
 * once; NpcCarEntity.Break keeps that order. Attaching stops the driving, picks parts at random
 * and launches them in the road frame held by NpcCarRoadInfoUpdater, which must still be attached.
 * Each launched part leaves one entry in four parallel lists, and detaching walks these to restore
 * parents and local poses.
 */
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Physics;
using Game.Entity;
using Game.Sound;
using Game.Utility;

namespace Game.LevelObstacle;

/// <summary>
/// The NPC car hit by the truck: a share of its loose parts, growing with the collision speed, flies off forward and
/// upward, and the body itself becomes a free physical body. Detaching puts every part back where it was.
/// </summary>
public sealed class NpcCarBreaker : SpecificEntityComponentBase<NpcCarEntity>
{
    public const int BreakSoundId = 10;

    /// <summary>
    /// Shared by all breakers, so it is filled and emptied within one attach; shuffling this copy
    /// leaves the car's own part list in order.
    /// </summary>
    private static readonly List<GameObject> scratchParts = new(16);

    /// <summary>
    /// The four lists run in step: index i in each describes the same thrown part, so they must
    /// grow and clear together.
    /// </summary>
    private readonly List<Vector3> dropPartOriginLocalPositions = new(16);
    private readonly List<Quaternion> dropPartOriginLocalRotations = new(16);
    private readonly List<Rigidbody> dropPartRigidbodies = new(16);
    private readonly List<Transform?> droppedPartOriginParents = new(16);
    private float collisionSpeed;
    private float playerCarSpeed;

    public override int ID => EntityComponentID.NpcCarBreaker;

    public float CollisionSpeed => collisionSpeed;

    public float PlayerCarSpeed => playerCarSpeed;

    /// <summary>The bodies of the parts thrown off, in the order they flew.</summary>
    public IReadOnlyList<Rigidbody> DropPartRigidbodies => dropPartRigidbodies;

    /// <summary>Sets the hit this breaker acts out when it is next attached.</summary>
    public void SetCollision(float closingSpeed, float truckSpeed)
    {
        collisionSpeed = closingSpeed;
        playerCarSpeed = truckSpeed;
    }

    public override void OnComponentAttach()
    {
        base.OnComponentAttach();
        NpcCarEntity car = specificOwner!;
        // Left attached, the movement would keep writing the car's transform and work against the
        // body freed below.
        RemoveComponent(EntityComponentID.NpcCarMovement);
        RemoveComponent(EntityComponentID.NpcCarWheelController);
        PlayCollisionEffects(car);

        float strength = ThrowOut.Strength(collisionSpeed, car.MINDropPartCollisionSpeed, car.MAXDropPartCollisionSpeed);
        scratchParts.Clear();
        if (car.LooseParts is { } parts)
        {
            for (int i = 0; i < parts.Count; i++)
            {
                scratchParts.Add(parts[i]);
            }
        }

        int count = ThrowOut.PartCount(car.CollisionSpeedToDropPartCountCurve, strength, scratchParts.Count);
        // Once shuffled, the first entries up to count are a random pick that takes no entry
        // twice.
        scratchParts.Shuffle(0);

        var road = GetComponentMustContain<NpcCarRoadInfoUpdater>(EntityComponentID.NpcCarRoadInfoUpdater);
        Quaternion frame = Rotation.LookRotation(road.RoadForward, road.RoadUp);
        float spin = strength * car.DropPartThrowOutMaxAngularSpeed;
        float cone = car.DropPartThrowOutMaxAngle;
        for (int i = 0; i < count; i++)
        {
            // Parts leave at the closing speed times the multiplier: 20 with 0.5 gives 10.
            // Strength sets their number and spin, not this speed.
            ThrowPart(scratchParts[i], ThrowOut.Direction(frame, cone) * (collisionSpeed * car.DropPartThrowOutSpeedMultiplier), spin);
        }

        scratchParts.Clear();
        if (car.Rigidbody is Rigidbody body)
        {
            body.IsKinematic = false;
            // The body scatters in half the parts' cone (45 becomes 22.5) and moves at half the
            // truck's speed, not the closing speed.
            Vector3 direction = ThrowOut.Direction(frame, cone * 0.5f);

            // Released from its drive, the body keeps only what the truck gives it: nothing from a truck standing still.
            body.Velocity = playerCarSpeed > 0f ? direction * (playerCarSpeed * 0.5f) : Vector3.Zero;

            body.AngularVelocity = ThrowOut.Spin(spin);
        }

        SoundUtility.PlaySound(BreakSoundId);
    }

    public override void OnComponentDetach()
    {
        for (int i = 0; i < dropPartRigidbodies.Count; i++)
        {
            Rigidbody body = dropPartRigidbodies[i];
            if (body.IsDestroyed)
            {
                continue;
            }

            Transform part = body.Transform;
            // The parent goes first, since the recorded position and rotation are relative to it.
            part.SetParent(droppedPartOriginParents[i], worldPositionStays: false);
            part.SetLocalPositionAndRotation(dropPartOriginLocalPositions[i], dropPartOriginLocalRotations[i]);
            LoosePartBodies.Remove(body);
        }

        dropPartRigidbodies.Clear();
        dropPartOriginLocalPositions.Clear();
        dropPartOriginLocalRotations.Clear();
        droppedPartOriginParents.Clear();
        if (specificOwner?.Rigidbody is Rigidbody carBody)
        {
            carBody.IsKinematic = true;
        }

        base.OnComponentDetach();
    }

    private static void PlayCollisionEffects(NpcCarEntity car)
    {
        if (car.CollisionFxs is not { } effects)
        {
            return;
        }

        for (int i = 0; i < effects.Count; i++)
        {
            effects[i].Play();
        }
    }

    private void ThrowPart(GameObject part, Vector3 velocity, float spin)
    {
        Transform t = part.Transform;
        Rigidbody? body = LoosePartBodies.Release(part);
        if (body is null)
        {
            // Leaving before anything is recorded keeps the four lists equally long; the part
            // stays on the car.
            return;
        }

        // The local pose is read before unparenting, which holds the world pose and so rewrites
        // the local one.
        dropPartOriginLocalPositions.Add(t.LocalPosition);
        dropPartOriginLocalRotations.Add(t.LocalRotation);
        droppedPartOriginParents.Add(t.Parent);
        t.SetParent(null, worldPositionStays: true);
        body.Velocity = velocity;
        body.AngularVelocity = ThrowOut.Spin(spin);
        dropPartRigidbodies.Add(body);
    }
}
