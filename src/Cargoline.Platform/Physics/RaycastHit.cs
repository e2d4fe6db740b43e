/*
 * Holds one ray hit by value; body and transform are looked up through its collider at each read.
 */
using System.Numerics;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    /// <summary>
    /// On a default hit the collider is null, so this and the transform below throw.
    /// </summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public Transform Transform => Collider.Transform;
}
