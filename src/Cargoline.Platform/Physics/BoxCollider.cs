/*
 * Turns a size and centre into a Jitter2 box; a new size marks the built shape outdated, so the
 * next attach builds another instead of reusing it.
 */
using System.Numerics;
using Cargoline.Platform.Serialization;
using Jitter2.Collision.Shapes;

namespace Cargoline.Platform.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="PrimitiveCollider.Center"/>, in the object's local space.</summary>
public sealed class BoxCollider : PrimitiveCollider
{
    private Vector3 size = Vector3.One;

    [SerializeField]
    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            MarkShapeDirty();
        }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale, out Vector3 center, out Quaternion axis)
    {
        PrimitiveFrame(out center, out axis);
        Vector3 scaled = Vector3.Abs(size) * scale;
        // BoxShape takes full side lengths, so a size of 2 at scale 1.5 gives a side of 3.
        return new BoxShape(Positive(scaled.X), Positive(scaled.Y), Positive(scaled.Z));
    }

    internal override void PrimitiveFrame(out Vector3 center, out Quaternion axis)
    {
        center = Center;
        axis = Quaternion.Identity;
    }
}
