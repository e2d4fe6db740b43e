using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Physics.Jitter;
using Cargoline.Platform.Serialization;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Cargoline.Platform.Physics;

/// <summary>A collider made of one convex primitive (box, sphere, capsule) that can sit on a rigidbody.</summary>
public abstract class PrimitiveCollider : Collider
{
    private Vector3 center;

    /// <summary>The primitive's centre in the object's local space.</summary>
    [SerializeField]
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            MarkShapeDirty();
        }
    }

    internal sealed override void BuildShapes(List<RigidBodyShape> into, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        RigidBodyShape primitive = CreatePrimitive(Vector3.Abs(scale), out Vector3 center, out Quaternion axis);
        into.Add(new ColliderShape(this, primitive, ShapeTranslation(position, rotation, scale, center), JitterMath.ToMatrix(rotation * axis)));
    }

    internal sealed override bool CanMoveShapes => true;

    internal sealed override void MoveShapes(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (Shapes.Count != 1 || Shapes[0] is not ColliderShape shape)
        {
            return;
        }

        PrimitiveFrame(out Vector3 center, out Quaternion axis);
        shape.Translation = ShapeTranslation(position, rotation, scale, center);
        shape.Transformation = JitterMath.ToMatrix(rotation * axis);
    }

    /// <summary>The primitive in the collider's own frame, scaled, with its centre and the rotation that aligns its axis.</summary>
    internal abstract RigidBodyShape CreatePrimitive(Vector3 scale, out Vector3 center, out Quaternion axis);

    /// <summary>The centre and the rotation that aligns the primitive's axis, without building a shape.</summary>
    internal abstract void PrimitiveFrame(out Vector3 center, out Quaternion axis);

    protected static float Positive(float value) => value > 1e-4f ? value : 1e-4f;

    private static JVector ShapeTranslation(Vector3 position, Quaternion rotation, Vector3 scale, Vector3 center) =>
        JitterMath.ToJ(position + Vector3.Transform(center * scale, rotation));
}
