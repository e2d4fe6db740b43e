using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics.Jitter;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Cargoline.Platform.Physics;

/// <summary>
/// Keeps the world's shapes in step with the scene's colliders: builds them (or reuses the ones a collider kept)
/// when a collider is switched on or changed, puts them on the collider's body or on a static body of its own, and
/// moves them when their transforms move.
/// </summary>
internal sealed class ColliderSync
{
    private readonly World world;
    private readonly List<Rigidbody> bodies;
    private readonly Dictionary<ulong, Collider> shapeOwners;
    private readonly ContactTracker contacts;
    private readonly TriggerTracker triggers;
    private readonly List<Collider> staticColliders = [];
    private readonly List<Collider> dirtyColliders;
    private readonly List<RigidBodyShape> shapeScratch = new(16);
    private readonly List<Collider> colliderScratch;

    /// <param name="capacity">Colliders that may change in one frame (a train's fences and cargo all switch when it tips over).</param>
    public ColliderSync(World world, List<Rigidbody> bodies, Dictionary<ulong, Collider> shapeOwners, ContactTracker contacts, TriggerTracker triggers, int capacity)
    {
        this.world = world;
        this.bodies = bodies;
        this.shapeOwners = shapeOwners;
        this.contacts = contacts;
        this.triggers = triggers;
        dirtyColliders = new List<Collider>(capacity);
        colliderScratch = new List<Collider>(capacity);
    }

    public void MarkDirty(Collider collider)
    {
        if (!collider.Dirty)
        {
            collider.Dirty = true;
            dirtyColliders.Add(collider);
        }
    }

    /// <summary>Takes a collider's shapes out of the world at once, so that queries stop finding it.</summary>
    public void Detach(Collider collider)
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
    public void Forget(Collider collider) => DropSpareShapes(collider);

    /// <summary>A new body takes over the colliders below it, and those switched off now get their shapes ready.</summary>
    public void AdoptBelow(Rigidbody body)
    {
        MarkCollidersBelow(body.Transform);
        PrepareSwitchedOffColliders(body, body.Transform);
    }

    /// <summary>Takes a leaving body's colliders out of the world; those still on find their next host at the next sync.</summary>
    public void Release(Rigidbody body)
    {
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
    }

    /// <summary>Builds and places the shapes of every collider marked since the last call.</summary>
    public void Resolve()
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

    // Static colliders whose transform moved are put there; child colliders of a body follow their transform within it.
    // A collider's transform lies at or below its body's, so an unchanged stamp means an unchanged pose in the body too.
    public void SyncPoses()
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
    // The body gets room for all of them too: one switched off now and on mid-drive (a loose piece knocked off)
    // then attaches its colliders without growing its list.
    private void PrepareSwitchedOffColliders(Rigidbody body, Transform root)
    {
        colliderScratch.Clear();
        root.GameObject.GetComponentsInChildren(colliderScratch, includeInactive: true);
        body.Colliders.Capacity = Math.Max(body.Colliders.Capacity, colliderScratch.Count);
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
            JitterCapacity.Reserve(host, 1, collider.AlwaysStatic ? PhysicsWorld.PairCapacity / 2 : PhysicsWorld.BodyContactCapacity, 0, 1);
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
}
