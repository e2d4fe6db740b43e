using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Cargoline.Platform.Physics;

/// <summary>
/// A collision shape on a game object, on the object's layer. It joins the nearest enabled <see cref="Rigidbody"/> on
/// its object or an ancestor (several colliders make a compound body); without one it is static scenery.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool isTrigger;
    private PhysicsMaterial? material;

    /// <summary>A trigger reports overlaps and never pushes.</summary>
    [SerializeField]
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger != value)
            {
                isTrigger = value;
                MarkShapeDirty();
            }
        }
    }

    [SerializeField]
    public PhysicsMaterial? Material
    {
        get => material;
        set
        {
            material = value;
            MarkShapeDirty();
        }
    }

    public Rigidbody? AttachedRigidbody { get; internal set; }

    public int Layer => GameObject.Layer;

    internal List<RigidBodyShape> Shapes { get; } = [];

    /// <summary>
    /// Shapes built earlier and taken out of the world with the collider, kept for its next attach at the same
    /// scale: switching a collider off and on (cargo thrown free, fences opening) then builds nothing.
    /// </summary>
    internal List<RigidBodyShape> SpareShapes { get; } = [];

    /// <summary>The lossy scale the shapes (in the world or spare) were built for.</summary>
    internal Vector3 BuiltScale { get; set; }

    /// <summary>The Jitter2 body the shapes are on: the attached rigidbody's or the collider's own static body.</summary>
    internal RigidBody? Host { get; set; }

    internal RigidBody? StaticBody { get; set; }

    internal bool Dirty { get; set; }

    /// <summary>A setting changed since the shapes in the world were built; they must not be kept.</summary>
    internal bool ShapesOutdated { get; set; }

    /// <summary>Pose of the transform, relative to the host's transform, when the shapes were last placed.</summary>
    internal Vector3 PlacedPosition { get; set; }

    internal Quaternion PlacedRotation { get; set; } = Quaternion.Identity;

    /// <summary>World pose the own static body was last put at.</summary>
    internal Vector3 StaticPosition { get; set; }

    internal Quaternion StaticRotation { get; set; } = Quaternion.Identity;

    /// <summary>The transform's pose stamp when its pose was last taken into the world; while it holds, syncing skips the collider.</summary>
    internal int SyncedPoseStamp { get; set; }

    /// <summary>Mesh colliders never join a rigidbody.</summary>
    internal virtual bool AlwaysStatic => false;

    /// <summary>Whether kept shapes can be put at a new pose by <see cref="MoveShapes"/>, so that they may be reused.</summary>
    internal virtual bool CanMoveShapes => false;

    /// <summary>Adds this collider's shapes, for a transform at <paramref name="position"/> and <paramref name="rotation"/> in the host's frame.</summary>
    internal abstract void BuildShapes(List<RigidBodyShape> into, Vector3 position, Quaternion rotation, Vector3 scale);

    /// <summary>Moves the built shapes to a new pose in the host's frame (a child collider whose transform moved).</summary>
    internal virtual void MoveShapes(Vector3 position, Quaternion rotation, Vector3 scale)
    {
    }

    protected sealed override void OnEnable() => Engine.Require().Physics.Colliders.MarkDirty(this);

    protected sealed override void OnDisable() => Engine.Require().Physics.Colliders.Detach(this);

    protected sealed override void OnDestroy() => Engine.Current?.Physics.Colliders.Forget(this);

    /// <summary>Rebuilds the shapes at the next step or query, after a change of size or settings.</summary>
    protected void MarkShapeDirty()
    {
        ShapesOutdated = true;
        if (IsActiveAndEnabled)
        {
            Engine.Require().Physics.Colliders.MarkDirty(this);
        }
    }
}
