/*
 * Builds the Jitter2 sphere for a collider and places it at Center with no rotation, since a
 * sphere looks the same however it is turned.
 */
using System;
using System.Numerics;
using Cargoline.Platform.Serialization;
using Jitter2.Collision.Shapes;

namespace Cargoline.Platform.Physics;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="PrimitiveCollider.Center"/>; the largest axis of the scale scales the radius.</summary>
public sealed class SphereCollider : PrimitiveCollider
{
    private float radius = 0.5f;

    [SerializeField]
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            MarkShapeDirty();
        }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale, out Vector3 center, out Quaternion axis)
    {
        PrimitiveFrame(out center, out axis);
        // The sign of the radius is dropped and the largest scale axis wins: radius -0.5 under
        // scale (1, 3, 2) passes 1.5 to Positive.
        return new SphereShape(Positive(MathF.Abs(radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))));
    }

    internal override void PrimitiveFrame(out Vector3 center, out Quaternion axis)
    {
        center = Center;
        axis = Quaternion.Identity;
    }
}
