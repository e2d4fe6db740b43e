/*
 * Turns a radius, total height and direction into a Jitter2 capsule. Each setter marks the built
 * shape outdated, so the next attach builds a new one. The direction is used twice and both uses
 * must agree: to pick the scale along the capsule, and to turn its axis.
 */
using System;
using System.Numerics;
using Cargoline.Platform.Serialization;
using Jitter2.Collision.Shapes;

namespace Cargoline.Platform.Physics;

/// <summary>A capsule of <see cref="Radius"/> and total <see cref="Height"/> (caps included) along <see cref="Direction"/>.</summary>
public sealed class CapsuleCollider : PrimitiveCollider
{
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleDirection direction = CapsuleDirection.Y;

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

    [SerializeField]
    public float Height
    {
        get => height;
        set
        {
            height = value;
            MarkShapeDirty();
        }
    }

    [SerializeField]
    public CapsuleDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            MarkShapeDirty();
        }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale, out Vector3 center, out Quaternion axis)
    {
        PrimitiveFrame(out center, out axis);
        (float along, float across) = direction switch
        {
            CapsuleDirection.X => (scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleDirection.Z => (scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        // A capsule has a single radius, so the larger of the two cross scales sets it.
        float r = Positive(MathF.Abs(radius) * across);
        // CapsuleShape wants the length between the caps: height 2 and radius 0.5 at scale (1, 3,
        // 2) give r = 1 and 6 - 2 = 4.
        float cylinder = Positive((MathF.Abs(height) * along) - (2f * r));
        return new CapsuleShape(r, cylinder);
    }

    // Jitter2 capsules run along local Y.
    internal override void PrimitiveFrame(out Vector3 center, out Quaternion axis)
    {
        center = Center;
        // The quarter turns carry +Y onto +X or +Z.
        axis = direction switch
        {
            CapsuleDirection.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
            CapsuleDirection.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
    }
}
