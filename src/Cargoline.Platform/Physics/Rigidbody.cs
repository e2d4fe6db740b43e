using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics.Jitter;
using Cargoline.Platform.Serialization;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Cargoline.Platform.Physics;

/// <summary>
/// A simulated body for the colliders on its object and its children. A dynamic body is moved by physics and writes
/// its pose to the transform after each step; moving the transform itself (not an ancestor) teleports it. A
/// kinematic body follows its transform by velocity so that what rests on it rides along. Angular velocities are in
/// radians per second, world space.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private const float RestTolerance = 1e-4f;

    private readonly KinematicFollower follower = new();
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool useGravity = true;
    private bool isKinematic;
    private bool continuousCollision;
    private Vector3 storedVelocity;
    private Vector3 storedAngularVelocity;
    private Vector3 force;
    private Vector3 torque;
    private Vector3 angularAcceleration;
    private Vector3 deltaVelocity;
    private Vector3 angularImpulse;
    private Vector3 deltaAngularVelocity;
    private bool velocityOverride;
    private bool atRest;
    private Vector3 restPosition;
    private Quaternion restRotation;
    private Transform? writtenParent;
    private Vector3 writtenLocalPosition;
    private Quaternion writtenLocalRotation;
    private Vector3 stepWrittenPosition;
    private Quaternion stepWrittenRotation;
    private bool stepWritten;

    [SerializeField]
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A mass is a positive finite number.");
            }

            mass = value;
            Body?.SetMassInertia(mass);
        }
    }

    /// <summary>Linear drag per second: each step keeps 1 / (1 + drag × step) of the velocity.</summary>
    [SerializeField]
    public float Drag
    {
        get => drag;
        set
        {
            drag = NonNegative(value);
            ApplyDamping();
        }
    }

    [SerializeField]
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = NonNegative(value);
            ApplyDamping();
        }
    }

    [SerializeField]
    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Body is not null)
            {
                Body.AffectedByGravity = value;
            }
        }
    }

    /// <summary>
    /// Kinematic bodies follow their transform and push dynamic ones without being pushed. Becoming dynamic keeps the
    /// velocity and takes the transform's pose at the next step.
    /// </summary>
    [SerializeField]
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
            {
                return;
            }

            isKinematic = value;
            ClearForces();
            if (Body is null)
            {
                return;
            }

            Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value)
            {
                atRest = false;
                follower.Reset(Transform.Position, Transform.Rotation);
            }
            else
            {
                Body.SetMassInertia(mass);
                PlacementPending = true;
            }
        }
    }

    /// <summary>
    /// Sweeps the body's motion between steps so that it cannot pass through a thin collider at speed (a small piece
    /// thrown at 30 m/s moves 0.6 m a step); costs more collision work, so only for small fast bodies.
    /// </summary>
    [SerializeField]
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set
        {
            continuousCollision = value;
            if (Body is not null)
            {
                Body.EnableCcd = value;
            }
        }
    }

    /// <summary>Metres per second. Set on a kinematic body, it replaces the follow velocity for the next step.</summary>
    public Vector3 Velocity
    {
        get => Body is null ? storedVelocity : JitterMath.ToNumerics(Body.Velocity);
        set
        {
            storedVelocity = value;
            if (Body is not null)
            {
                Body.Velocity = JitterMath.ToJ(value);
                velocityOverride = isKinematic;
                atRest = false;
            }
        }
    }

    /// <summary>Radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null ? storedAngularVelocity : JitterMath.ToNumerics(Body.AngularVelocity);
        set
        {
            storedAngularVelocity = value;
            if (Body is not null)
            {
                Body.AngularVelocity = JitterMath.ToJ(value);
                velocityOverride = isKinematic;
                atRest = false;
            }
        }
    }

    /// <summary>The body's position; setting it moves body and transform at once (a reset, not a motion).</summary>
    public Vector3 Position
    {
        get => Body is null ? Transform.Position : JitterMath.ToNumerics(Body.Position);
        set
        {
            Transform.Position = value;
            if (Body is not null)
            {
                Body.Position = JitterMath.ToJ(value);
                AfterTeleport();
            }
        }
    }

    public Quaternion Rotation
    {
        get => Body is null ? Transform.Rotation : JitterMath.ToNumerics(Body.Orientation);
        set
        {
            Transform.Rotation = value;
            if (Body is not null)
            {
                Body.Orientation = JitterMath.ToJ(Transform.Rotation);
                AfterTeleport();
            }
        }
    }

    /// <summary>True while the body rests in a sleeping island (or is not in the world).</summary>
    public bool IsSleeping => Body is null || !Body.IsActive;

    internal RigidBody? Body { get; private set; }

    /// <summary>The Jitter2 body kept while this rigid body is switched off, taken back when it is switched on.</summary>
    internal RigidBody? ParkedBody { get; set; }

    internal List<Collider> Colliders { get; } = [];

    /// <summary>Bodies joined to this one by a joint that does not let them collide.</summary>
    internal List<Rigidbody> IgnoredBodies { get; } = [];

    /// <summary>
    /// The next step takes the transform's pose as it stands (first placement, switched on again, or becoming
    /// dynamic); until then every move of the transform or of its ancestors is a jump, not a motion.
    /// </summary>
    internal bool PlacementPending { get; set; }

    public void Sleep() => Body?.SetActivationState(false);

    public void WakeUp() => Body?.SetActivationState(true);

    /// <summary>
    /// Adds a force in newtons (or an impulse, acceleration or velocity change) for the next step. A force or
    /// acceleration added inside a step acts for that step; one added during a frame acts for the frame's time, so
    /// that a push made once a frame is as strong at any frame rate.
    /// </summary>
    public void AddForce(Vector3 value, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic)
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force when !Time.InFixedStep:
                deltaVelocity += value * (Time.DeltaTime / mass);
                break;
            case ForceMode.Acceleration when !Time.InFixedStep:
                deltaVelocity += value * Time.DeltaTime;
                break;
            case ForceMode.Force:
                force += value;
                break;
            case ForceMode.Acceleration:
                force += value * mass;
                break;
            case ForceMode.Impulse:
                deltaVelocity += value / mass;
                break;
            default:
                deltaVelocity += value;
                break;
        }
    }

    /// <summary>
    /// Adds a torque in newton-metres (or its impulse, acceleration or velocity change) about the world axes; like a
    /// force, one added during a frame acts for the frame's time.
    /// </summary>
    public void AddTorque(Vector3 value, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic)
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force when !Time.InFixedStep:
                angularImpulse += value * Time.DeltaTime;
                break;
            case ForceMode.Acceleration when !Time.InFixedStep:
                deltaAngularVelocity += value * Time.DeltaTime;
                break;
            case ForceMode.Force:
                torque += value;
                break;
            case ForceMode.Acceleration:
                angularAcceleration += value;
                break;
            case ForceMode.Impulse:
                angularImpulse += value;
                break;
            default:
                deltaAngularVelocity += value;
                break;
        }
    }

    public void AddForceAtPosition(Vector3 value, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(value, mode);
        AddTorque(Vector3.Cross(position - Position, value), mode);
    }

    /// <summary>Teleports the body and its transform to a pose at once; cheaper than setting the position and the rotation apart.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        if (Body is not null)
        {
            Place(Body, position, Transform.Rotation);
            AfterTeleport();
        }
    }

    /// <summary>A kinematic body moves there by velocity over the next step; a dynamic one is placed there.</summary>
    public void MovePosition(Vector3 position)
    {
        if (isKinematic)
        {
            Transform.Position = position;
        }
        else
        {
            Position = position;
        }
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (isKinematic)
        {
            Transform.Rotation = rotation;
        }
        else
        {
            Rotation = rotation;
        }
    }

    internal void Attach(RigidBody body)
    {
        Body = body;
        body.Tag = this;
        body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = useGravity;
        body.EnableCcd = continuousCollision;
        body.SetMassInertia(mass);
        ApplyDamping();
        PlaceAtTransform();
        body.Velocity = JitterMath.ToJ(storedVelocity);
        body.AngularVelocity = JitterMath.ToJ(storedAngularVelocity);
        PlacementPending = true;
    }

    /// <summary>A body leaves the world without its motion: switched on again, it starts at rest where it is placed.</summary>
    internal RigidBody Detach()
    {
        RigidBody body = Body!;
        storedVelocity = Vector3.Zero;
        storedAngularVelocity = Vector3.Zero;
        velocityOverride = false;
        Body = null;
        ClearForces();
        return body;
    }

    /// <summary>Mass, inertia and surface after the set of colliders changed.</summary>
    internal void RefreshShapes()
    {
        if (Body is null)
        {
            return;
        }

        Body.SetMassInertia(mass);
        PhysicsMaterial? material = null;
        foreach (Collider collider in Colliders)
        {
            if (collider.Material is not null)
            {
                material = collider.Material;
                break;
            }
        }

        Body.Friction = material?.Friction ?? PhysicsMaterial.DefaultFriction;
        Body.Restitution = material?.Bounciness ?? 0f;
    }

    /// <summary>Takes placements, explicit transform moves and forces into the body before a step.</summary>
    internal void BeforeStep(float dt)
    {
        RigidBody body = Body!;
        if (PlacementPending)
        {
            PlaceAtTransform();
        }

        if (isKinematic)
        {
            Follow(body, dt);
            return;
        }

        if (TransformMovedExplicitly())
        {
            PlaceAtTransform();
        }

        ApplyForces(body, dt);
    }

    /// <summary>Used by transform syncing outside a step: placements and explicit moves, no motion.</summary>
    internal void SyncFromTransform()
    {
        if (PlacementPending)
        {
            // Queries see the body where it stands now, but the placement stays open until the step: a tree
            // switched on is often placed in several moves (a trailer coupled, then turned onto the ground),
            // and each of them, its parent's too, puts the body there instead of setting it moving.
            PlaceAtTransform();
            PlacementPending = true;
        }
        else if (!isKinematic && TransformMovedExplicitly())
        {
            PlaceAtTransform();
        }
    }

    internal void AfterStep()
    {
        if (isKinematic)
        {
            return;
        }

        RigidBody body = Body!;
        Vector3 position = JitterMath.ToNumerics(body.Position);
        Quaternion rotation = JitterMath.ToNumerics(body.Orientation);

        // A root body still where the last step left it, on a transform nobody touched since, would write the very same pose.
        Transform t = Transform;
        if (stepWritten && t.Parent is null && writtenParent is null && SameBits(position, stepWrittenPosition) && SameBits(rotation, stepWrittenRotation) &&
            SameBits(t.LocalPosition, writtenLocalPosition) && SameBits(t.LocalRotation, writtenLocalRotation))
        {
            return;
        }

        t.SetPositionAndRotation(position, rotation);
        RecordWrittenPose();
        stepWrittenPosition = position;
        stepWrittenRotation = rotation;
        stepWritten = true;
    }

    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) &&
        BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y) &&
        BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    private static bool SameBits(Quaternion a, Quaternion b) =>
        SameBits(new Vector3(a.X, a.Y, a.Z), new Vector3(b.X, b.Y, b.Z)) && BitConverter.SingleToInt32Bits(a.W) == BitConverter.SingleToInt32Bits(b.W);

    protected override void OnEnable() => Engine.Require().Physics.Add(this);

    protected override void OnDisable() => Engine.Require().Physics.Remove(this);

    protected override void OnDestroy() => Engine.Current?.Physics.Forget(this);

    private static float NonNegative(float value) =>
        value >= 0f && !float.IsInfinity(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Drag is 0 or more.");

    private void Follow(RigidBody body, float dt)
    {
        Vector3 target = Transform.Position;
        Quaternion targetRotation = Transform.Rotation;
        follower.Sample(target, targetRotation);
        if (velocityOverride)
        {
            velocityOverride = false;
            return;
        }

        Vector3 bodyPosition = JitterMath.ToNumerics(body.Position);
        Quaternion bodyRotation = JitterMath.ToNumerics(body.Orientation);
        if (follower.IsStill)
        {
            if (atRest && target == restPosition && targetRotation == restRotation)
            {
                return;
            }

            Vector3 spin = JitterMath.AngularVelocity(bodyRotation, targetRotation, 1f);
            if (Vector3.Distance(target, bodyPosition) < RestTolerance && spin.Length() < RestTolerance)
            {
                // Settle exactly, with zero velocity, so that the body and what rests on it can sleep.
                Place(body, target, targetRotation);
                body.Velocity = JVector.Zero;
                body.AngularVelocity = JVector.Zero;
                atRest = true;
                restPosition = target;
                restRotation = targetRotation;
                return;
            }
        }

        atRest = false;
        float gain = KinematicFollower.ErrorFraction / dt;
        body.Velocity = JitterMath.ToJ(follower.Velocity + ((target - bodyPosition) * gain));
        body.AngularVelocity = JitterMath.ToJ(follower.AngularVelocity + (JitterMath.AngularVelocity(bodyRotation, targetRotation, 1f) * gain));
    }

    private void ApplyForces(RigidBody body, float dt)
    {
        if (force == Vector3.Zero && torque == Vector3.Zero && angularAcceleration == Vector3.Zero &&
            deltaVelocity == Vector3.Zero && angularImpulse == Vector3.Zero && deltaAngularVelocity == Vector3.Zero)
        {
            return;
        }

        body.SetActivationState(true);
        Vector3 linear = deltaVelocity + (force * (dt / mass));
        JVector fromTorque = JVector.Transform(JitterMath.ToJ(angularImpulse + (torque * dt)), body.Data.InverseInertiaWorld);
        Vector3 angular = JitterMath.ToNumerics(fromTorque) + deltaAngularVelocity + (angularAcceleration * dt);
        body.Velocity += JitterMath.ToJ(linear);
        body.AngularVelocity += JitterMath.ToJ(angular);
        ClearForces();
    }

    private void ClearForces()
    {
        force = Vector3.Zero;
        torque = Vector3.Zero;
        angularAcceleration = Vector3.Zero;
        deltaVelocity = Vector3.Zero;
        angularImpulse = Vector3.Zero;
        deltaAngularVelocity = Vector3.Zero;
    }

    // A new parent with the world pose kept is no move; placing the body anyway would drop its contacts.
    private bool TransformMovedExplicitly()
    {
        Transform t = Transform;
        if (t.Parent == writtenParent && t.LocalPosition == writtenLocalPosition && t.LocalRotation == writtenLocalRotation)
        {
            return false;
        }

        RigidBody body = Body!;
        if (Vector3.DistanceSquared(t.Position, JitterMath.ToNumerics(body.Position)) < 1e-10f &&
            MathF.Abs(Quaternion.Dot(t.Rotation, JitterMath.ToNumerics(body.Orientation))) > 1f - 1e-7f)
        {
            RecordWrittenPose();
            return false;
        }

        return true;
    }

    private void PlaceAtTransform()
    {
        Place(Body!, Transform.Position, Transform.Rotation);
        AfterTeleport();
    }

    // Each pose setter of the body refits it in the broadphase; writing the position raw leaves one refit for both.
    private static void Place(RigidBody body, Vector3 position, Quaternion rotation)
    {
        body.Data.Position = JitterMath.ToJ(position);
        body.Orientation = JitterMath.ToJ(rotation);
    }

    private void AfterTeleport()
    {
        PlacementPending = false;
        atRest = false;
        follower.Reset(Transform.Position, Transform.Rotation);
        RecordWrittenPose();
    }

    private void RecordWrittenPose()
    {
        stepWritten = false;
        Transform t = Transform;
        writtenParent = t.Parent;
        writtenLocalPosition = t.LocalPosition;
        writtenLocalRotation = t.LocalRotation;
    }

    private void ApplyDamping()
    {
        if (Body is null)
        {
            return;
        }

        float step = Time.FixedDeltaTime;
        Body.Damping = (Loss(drag, step), Loss(angularDrag, step));
    }

    private static float Loss(float perSecond, float step) => perSecond * step / (1f + (perSecond * step));
}
