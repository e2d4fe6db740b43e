using System.Numerics;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.Physics;

/// <summary>A contact as seen from one of its two colliders. One instance is reused for every notice.</summary>
public sealed class Collision
{
    internal Collision()
    {
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>This side's collider.</summary>
    public Collider ThisCollider { get; private set; } = null!;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public GameObject GameObject => Collider.GameObject;

    /// <summary>Velocity of this side relative to the other, metres per second; on enter, as it was before the impact.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>A contact point in world space (the last known one for an exit).</summary>
    public Vector3 Point { get; private set; }

    /// <summary>Contact normal pointing from the other collider towards this one.</summary>
    public Vector3 Normal { get; private set; }

    internal void Set(Collider self, Collider other, Vector3 relativeVelocity, Vector3 point, Vector3 normal)
    {
        ThisCollider = self;
        Collider = other;
        RelativeVelocity = relativeVelocity;
        Point = point;
        Normal = normal;
    }
}
