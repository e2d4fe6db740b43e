using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Cargoline.Platform.Physics;

/// <summary>
/// The engine's rigid-body world on Jitter2: keeps bodies, colliders and joints in step with the scene, runs the
/// fixed steps single-threaded (so runs repeat exactly), and delivers contact, trigger and joint notices after each.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    // Contact pairs the world is ready for without allocating: a full train thrown over with all its cargo.
    private const int PairCapacity = 1024;

    // Per body: a car's colliders, the arbiters of a piece buried in a pile, a car's couplings, and the island a
    // whole train and its cargo form once they touch. Ground meshes under a pile take half the pairs.
    private const int BodyShapeCapacity = 32;
    private const int BodyContactCapacity = 32;
    private const int BodyJointCapacity = 8;
    private const int IslandCapacity = 192;

    // Bodies, and colliders changed in one frame (a train's fences and cargo all switch when it tips over).
    private const int BodyCapacity = 256;

    private readonly World world;
    private readonly LayerCollisionMatrix layers = new();
    private readonly Dictionary<ulong, Collider> shapeOwners = [];
    private readonly ContactTracker contacts;
    private readonly TriggerTracker triggers = new(PairCapacity / 4);
    private readonly PhysicsQueries queries;
    private readonly NoticeDispatcher dispatcher = new();
    private readonly List<Rigidbody> bodies = new(BodyCapacity);
    private readonly List<Collider> staticColliders = [];
    private readonly List<Collider> dirtyColliders = new(BodyCapacity);
    private readonly List<ConfigurableJoint> joints = new(BodyCapacity / 8);
    private readonly List<ConfigurableJoint> brokenJoints = new(BodyCapacity / 8);
    private readonly List<ContactNotice> collisionNotices = new(PairCapacity);
    private readonly List<ContactNotice> triggerNotices = new(PairCapacity / 4);
    private readonly List<RigidBodyShape> shapeScratch = new(16);
    private readonly List<Collider> colliderScratch = new(BodyCapacity);

    internal PhysicsWorld()
    {
        world = new World
        {
            Gravity = JitterMath.ToJ(DefaultGravity),
            AllowDeactivation = true,

            // The regular solver's order varies from one process to the next, even single-threaded.
            SolveMode = SolveMode.Deterministic,
            BroadPhaseFilter = new CollisionFilter(layers),
            NarrowPhaseFilter = new TriangleEdgeCollisionFilter(),
        };
        contacts = new ContactTracker(world, shapeOwners, PairCapacity);
        queries = new PhysicsQueries(world.DynamicTree);
        WorldWarmUp.Fill(world, 192, PairCapacity, IslandCapacity);
    }

    public Vector3 Gravity
    {
        get => JitterMath.ToNumerics(world.Gravity);
        set => world.Gravity = JitterMath.ToJ(value);
    }

    /// <summary>Whether resting bodies may sleep; on by default.</summary>
    public bool AllowSleeping
    {
        get => world.AllowDeactivation;
        set => world.AllowDeactivation = value;
    }

    /// <summary>Whether queries report trigger colliders when they do not say; true by default.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>When on, every query first takes transform moves into the world (statics, placements, explicit moves of dynamic bodies).</summary>
    public bool AutoSyncTransforms { get; set; }

    public int BodyCount => bodies.Count;

    public int ContactPairCount => contacts.PairCount;

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore) => layers.Ignore(layerA, layerB, ignore);

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => layers.IsIgnored(layerA, layerB);

    /// <summary>Takes transform moves into the world now, without simulating.</summary>
    public void SyncTransforms()
    {
        ResolveColliders();
        SyncColliderPoses();
        foreach (Rigidbody body in bodies)
        {
            body.SyncFromTransform();
        }
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggerInteraction)
    {
        PrepareQuery();
        return queries.Raycast(origin, direction, out hit, maxDistance, layerMask, HitsTriggers(triggerInteraction));
    }

    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask, QueryTriggerInteraction triggerInteraction)
    {
        PrepareQuery();
        return queries.OverlapSphere(center, radius, results, layerMask, HitsTriggers(triggerInteraction));
    }

    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, Collider[] results, int layerMask, QueryTriggerInteraction triggerInteraction)
    {
        PrepareQuery();
        return queries.OverlapBox(center, halfExtents, orientation, results, layerMask, HitsTriggers(triggerInteraction));
    }

    public void Dispose()
    {
        if (!world.IsDisposed)
        {
            world.Dispose();
        }
    }

    /// <summary>Moves the world on by a step and gathers what touched, without calling any behaviour.</summary>
    internal void Simulate(float deltaTime)
    {
        ResolveColliders();
        SyncColliderPoses();
        foreach (Rigidbody body in bodies)
        {
            body.BeforeStep(deltaTime);
        }

        BuildJoints();
        world.Step(deltaTime, multiThread: false);
        foreach (Rigidbody body in bodies)
        {
            body.AfterStep();
        }

        CheckJoints(deltaTime);
        collisionNotices.Clear();
        triggerNotices.Clear();
        contacts.Collect(collisionNotices);
        triggers.Collect(world.DynamicTree, layers, triggerNotices);
    }

    /// <summary>Hands the last step's joint breaks, contacts and trigger overlaps to the behaviours.</summary>
    internal void DeliverNotices()
    {
        dispatcher.DeliverBreaks(brokenJoints);
        brokenJoints.Clear();
        dispatcher.DeliverCollisions(collisionNotices);
        dispatcher.DeliverTriggers(triggerNotices);
    }

    internal void Add(Rigidbody body)
    {
        RigidBody jitterBody = world.CreateRigidBody();
        JitterCapacity.Reserve(jitterBody, BodyShapeCapacity, BodyContactCapacity, BodyJointCapacity, IslandCapacity);
        jitterBody.BeginCollide += contacts.BeginHandlerFor(jitterBody);
        body.Attach(jitterBody);
        bodies.Add(body);
        MarkCollidersBelow(body.Transform);
        PrepareSwitchedOffColliders(body.Transform);
        foreach (ConfigurableJoint joint in joints)
        {
            if (!joint.IsBroken && !joint.IsBuilt)
            {
                joint.NeedsBuild = true;
            }
        }
    }

    internal void Remove(Rigidbody body)
    {
        if (body.Body is null)
        {
            return;
        }

        foreach (ConfigurableJoint joint in joints)
        {
            if (joint.BuiltBody == body || joint.BuiltConnectedBody == body)
            {
                DestroyConstraints(joint);
                joint.NeedsBuild = true;
            }
        }

        colliderScratch.Clear();
        colliderScratch.AddRange(body.Colliders);
        foreach (Collider collider in colliderScratch)
        {
            Detach(collider);
            if (collider.IsActiveAndEnabled)
            {
                MarkDirty(collider);
            }
        }

        bodies.Remove(body);
        world.Remove(body.Detach());
    }

    internal void Add(ConfigurableJoint joint)
    {
        joints.Add(joint);
        joint.NeedsBuild = !joint.IsBroken;
    }

    internal void Remove(ConfigurableJoint joint)
    {
        DestroyConstraints(joint);
        joints.Remove(joint);
    }

    internal void Rebuild(ConfigurableJoint joint)
    {
        DestroyConstraints(joint);
        joint.NeedsBuild = true;
    }

    internal void MarkDirty(Collider collider)
    {
        if (!collider.Dirty)
        {
            collider.Dirty = true;
            dirtyColliders.Add(collider);
        }
    }

    /// <summary>Takes a collider's shapes out of the world at once, so that queries stop finding it.</summary>
    internal void Detach(Collider collider)
    {
        if (collider.Host is null)
        {
            return;
        }

        if (collider.StaticBody is not null)
        {
            world.Remove(collider.StaticBody);
            staticColliders.Remove(collider);
            collider.StaticBody = null;
        }
        else if (collider.AttachedRigidbody is { } body && body.Body == collider.Host)
        {
            // One at a time: Jitter2's batch removal builds a set on every call.
            foreach (RigidBodyShape shape in collider.Shapes)
            {
                collider.Host.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            }

            body.Colliders.Remove(collider);
            body.RefreshShapes();
        }

        // Kept shapes keep their owner entries too, so switching back on adds nothing to the table.
        DropSpareShapes(collider);
        if (collider.ShapesOutdated || collider.IsDestroyed || !collider.CanMoveShapes)
        {
            ForgetOwners(collider.Shapes);
        }
        else
        {
            collider.SpareShapes.AddRange(collider.Shapes);
        }

        collider.Shapes.Clear();
        collider.Host = null;
        collider.AttachedRigidbody = null;
        contacts.Forget(collider);
        triggers.Forget(collider);
    }

    /// <summary>Lets go of the shapes a destroyed collider kept for later.</summary>
    internal void Forget(Collider collider) => DropSpareShapes(collider);

    private void DropSpareShapes(Collider collider)
    {
        ForgetOwners(collider.SpareShapes);
        collider.SpareShapes.Clear();
    }

    private void ForgetOwners(List<RigidBodyShape> shapes)
    {
        foreach (RigidBodyShape shape in shapes)
        {
            shapeOwners.Remove(shape.ShapeId);
        }
    }

    private static Rigidbody? FindRigidbody(Collider collider)
    {
        for (Transform? t = collider.Transform; t is not null; t = t.Parent)
        {
            Rigidbody? body = t.GameObject.GetComponent<Rigidbody>();
            if (body is { IsActiveAndEnabled: true, Body: not null })
            {
                return body;
            }
        }

        return null;
    }

    private static void RelativePose(Transform host, Transform child, out Vector3 position, out Quaternion rotation)
    {
        if (host == child)
        {
            position = Vector3.Zero;
            rotation = Quaternion.Identity;
            return;
        }

        Quaternion inverse = Quaternion.Inverse(host.Rotation);
        position = Vector3.Transform(child.Position - host.Position, inverse);
        rotation = Quaternion.Normalize(inverse * child.Rotation);
    }

    private bool HitsTriggers(QueryTriggerInteraction interaction) => interaction switch
    {
        QueryTriggerInteraction.Collide => true,
        QueryTriggerInteraction.Ignore => false,
        _ => QueriesHitTriggers,
    };

    private void PrepareQuery()
    {
        if (AutoSyncTransforms)
        {
            SyncTransforms();
        }
        else
        {
            ResolveColliders();
        }
    }

    private void MarkCollidersBelow(Transform root)
    {
        colliderScratch.Clear();
        root.GameObject.GetComponentsInChildren(colliderScratch);
        foreach (Collider collider in colliderScratch)
        {
            if (collider.IsActiveAndEnabled)
            {
                MarkDirty(collider);
            }
        }
    }

    // Colliders under a body that are switched off now (fences that open when a car tips over) get their shapes
    // built already, so switching them on in play builds nothing; the attach puts them in place.
    private void PrepareSwitchedOffColliders(Transform root)
    {
        colliderScratch.Clear();
        root.GameObject.GetComponentsInChildren(colliderScratch, includeInactive: true);
        foreach (Collider collider in colliderScratch)
        {
            if (!collider.IsActiveAndEnabled && collider.Host is null && collider.SpareShapes.Count == 0 && collider.CanMoveShapes && !collider.AlwaysStatic && !collider.IsDestroyed)
            {
                Vector3 scale = collider.Transform.LossyScale;
                collider.BuildShapes(collider.SpareShapes, Vector3.Zero, Quaternion.Identity, scale);
                collider.BuiltScale = scale;
                collider.ShapesOutdated = false;
                collider.Shapes.Capacity = Math.Max(collider.Shapes.Capacity, collider.SpareShapes.Count);
                foreach (RigidBodyShape shape in collider.SpareShapes)
                {
                    shapeOwners[shape.ShapeId] = collider;
                }
            }
        }

        colliderScratch.Clear();
    }

    private void ResolveColliders()
    {
        for (int i = 0; i < dirtyColliders.Count; i++)
        {
            Collider collider = dirtyColliders[i];
            collider.Dirty = false;
            Detach(collider);
            if (collider.IsActiveAndEnabled && !collider.IsDestroyed)
            {
                Attach(collider);
            }
        }

        dirtyColliders.Clear();
    }

    private void Attach(Collider collider)
    {
        Rigidbody? body = collider.AlwaysStatic ? null : FindRigidbody(collider);
        Transform hostTransform = body?.Transform ?? collider.Transform;
        RelativePose(hostTransform, collider.Transform, out Vector3 position, out Quaternion rotation);
        Vector3 scale = collider.Transform.LossyScale;
        shapeScratch.Clear();
        bool reuse = !collider.ShapesOutdated && collider.SpareShapes.Count > 0 && collider.BuiltScale == scale;
        if (reuse)
        {
            shapeScratch.AddRange(collider.SpareShapes);
            collider.SpareShapes.Clear();
        }
        else
        {
            DropSpareShapes(collider);
            collider.BuildShapes(shapeScratch, position, rotation, scale);
            collider.BuiltScale = scale;
        }

        collider.ShapesOutdated = false;
        RigidBody host;
        if (body is null)
        {
            host = world.CreateRigidBody();
            JitterCapacity.Reserve(host, 1, collider.AlwaysStatic ? PairCapacity / 2 : BodyContactCapacity, 0, 1);
            host.Tag = collider;
            host.MotionType = MotionType.Static;
            host.Position = JitterMath.ToJ(collider.Transform.Position);
            host.Orientation = JitterMath.ToJ(collider.Transform.Rotation);
            host.Friction = collider.Material?.Friction ?? PhysicsMaterial.DefaultFriction;
            host.Restitution = collider.Material?.Bounciness ?? 0f;
            host.BeginCollide += contacts.BeginHandlerFor(host);
            collider.StaticBody = host;
            collider.StaticPosition = collider.Transform.Position;
            collider.StaticRotation = collider.Transform.Rotation;
            staticColliders.Add(collider);
        }
        else
        {
            host = body.Body!;
        }

        collider.Shapes.AddRange(shapeScratch);
        if (reuse)
        {
            collider.MoveShapes(position, rotation, scale);
        }

        foreach (RigidBodyShape shape in shapeScratch)
        {
            shapeOwners[shape.ShapeId] = collider;
            host.AddShape(shape, MassInertiaUpdateMode.Preserve);
        }

        collider.Host = host;
        collider.AttachedRigidbody = body;
        collider.PlacedPosition = position;
        collider.PlacedRotation = rotation;
        collider.SyncedPoseStamp = collider.Transform.PoseStamp;
        if (body is not null)
        {
            body.Colliders.Add(collider);
            body.RefreshShapes();
        }

        if (collider.IsTrigger)
        {
            triggers.Add(collider);
        }
    }

    // Static colliders whose transform moved are put there; child colliders of a body follow their transform within it.
    // A collider's transform lies at or below its body's, so an unchanged stamp means an unchanged pose in the body too.
    private void SyncColliderPoses()
    {
        foreach (Collider collider in staticColliders)
        {
            Transform t = collider.Transform;
            if (t.PoseStamp == collider.SyncedPoseStamp)
            {
                continue;
            }

            Vector3 position = t.Position;
            Quaternion rotation = t.Rotation;
            if (position != collider.StaticPosition || rotation != collider.StaticRotation)
            {
                RigidBody host = collider.StaticBody!;
                host.Position = JitterMath.ToJ(position);
                host.Orientation = JitterMath.ToJ(rotation);
                collider.StaticPosition = position;
                collider.StaticRotation = rotation;
            }

            collider.SyncedPoseStamp = t.PoseStamp;
        }

        foreach (Rigidbody body in bodies)
        {
            foreach (Collider collider in body.Colliders)
            {
                if (collider.Transform == body.Transform || collider.Transform.PoseStamp == collider.SyncedPoseStamp)
                {
                    continue;
                }

                RelativePose(body.Transform, collider.Transform, out Vector3 position, out Quaternion rotation);
                if (position != collider.PlacedPosition || rotation != collider.PlacedRotation)
                {
                    collider.MoveShapes(position, rotation, collider.Transform.LossyScale);
                    collider.PlacedPosition = position;
                    collider.PlacedRotation = rotation;
                }

                collider.SyncedPoseStamp = collider.Transform.PoseStamp;
            }
        }
    }

    private void BuildJoints()
    {
        foreach (ConfigurableJoint joint in joints)
        {
            if (!joint.NeedsBuild || joint.IsBroken)
            {
                continue;
            }

            Rigidbody? own = joint.GetComponent<Rigidbody>();
            Rigidbody? connected = joint.ConnectedBody;
            if (own is not { IsActiveAndEnabled: true, Body: not null } || (connected is not null && connected.Body is null) || connected == own)
            {
                continue;
            }

            Build(joint, own, connected);
        }
    }

    private void Build(ConfigurableJoint joint, Rigidbody own, Rigidbody? connected)
    {
        // The first body carries the limits' frame, so the twist and swing measured are this body's.
        RigidBody first = connected?.Body ?? world.NullBody;
        RigidBody second = own.Body!;
        Transform t = joint.Transform;
        Vector3 anchor = t.TransformPoint(joint.Anchor);
        Vector3 connectedAnchor = connected is null ? joint.ConnectedAnchor : connected.Transform.TransformPoint(joint.ConnectedAnchor);

        Vector3 twistAxis = SafeNormalize(t.TransformDirection(joint.Axis), t.Right);
        Vector3 secondary = t.TransformDirection(joint.SecondaryAxis);
        secondary = SafeNormalize(secondary - (twistAxis * Vector3.Dot(twistAxis, secondary)), AnyPerpendicular(twistAxis));
        Vector3 tertiary = Vector3.Cross(twistAxis, secondary);

        var socket = world.CreateConstraint<BallSocket>(first, second);
        socket.Initialize(JitterMath.ToJ(anchor));
        socket.Anchor1 = JitterMath.ToJ(connectedAnchor);
        var twist = world.CreateConstraint<TwistAngle>(first, second);
        twist.Initialize(JitterMath.ToJ(twistAxis), JitterMath.ToJ(twistAxis), joint.TwistLimit());

        // Tilting the twist axis towards Z turns it about Y, so the Y limit bounds the swing along Z.
        var cone = world.CreateConstraint<EllipticalConeLimit>(first, second);
        cone.Initialize(JitterMath.ToJ(twistAxis), JitterMath.ToJ(tertiary), ConfigurableJoint.SwingLimit(joint.AngularYLimit), ConfigurableJoint.SwingLimit(joint.AngularZLimit));

        joint.Socket = socket;
        joint.Twist = twist;
        joint.Cone = cone;
        joint.BuiltBody = own;
        joint.BuiltConnectedBody = connected;
        joint.NeedsBuild = false;
        if (!joint.EnableCollision && connected is not null)
        {
            own.IgnoredBodies.Add(connected);
            connected.IgnoredBodies.Add(own);
        }
    }

    private void DestroyConstraints(ConfigurableJoint joint)
    {
        RemoveConstraint(joint.Socket);
        RemoveConstraint(joint.Twist);
        RemoveConstraint(joint.Cone);
        joint.Socket = null;
        joint.Twist = null;
        joint.Cone = null;
        if (joint.BuiltBody is { } own && joint.BuiltConnectedBody is { } connected && !joint.EnableCollision)
        {
            own.IgnoredBodies.Remove(connected);
            connected.IgnoredBodies.Remove(own);
        }

        joint.BuiltBody = null;
        joint.BuiltConnectedBody = null;
    }

    private void RemoveConstraint(Constraint? constraint)
    {
        if (constraint is { IsValid: true })
        {
            world.Remove(constraint);
        }
    }

    // The impulses a joint applied over the step, divided by the step, are the force and torque it took to hold.
    private void CheckJoints(float deltaTime)
    {
        foreach (ConfigurableJoint joint in joints)
        {
            if (joint.Socket is not { } socket || joint.Twist is not { } twist || joint.Cone is not { } cone)
            {
                continue;
            }

            if (!socket.Body1.IsActive && !socket.Body2.IsActive)
            {
                continue;
            }

            float twistImpulse = twist.Impulse;
            float coneImpulse = cone.Impulse;
            joint.CurrentForce = socket.Impulse.Length() / deltaTime;
            joint.CurrentTorque = MathF.Sqrt((twistImpulse * twistImpulse) + (coneImpulse * coneImpulse)) / deltaTime;
            if (joint.CurrentForce > joint.BreakForce || joint.CurrentTorque > joint.BreakTorque)
            {
                DestroyConstraints(joint);
                joint.IsBroken = true;
                brokenJoints.Add(joint);
            }
        }
    }

    private static Vector3 SafeNormalize(Vector3 value, Vector3 fallback) =>
        value.LengthSquared() > 1e-12f ? Vector3.Normalize(value) : fallback;

    private static Vector3 AnyPerpendicular(Vector3 axis) =>
        Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
}
