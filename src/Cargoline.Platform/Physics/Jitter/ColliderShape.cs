using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Cargoline.Platform.Physics.Jitter;

/// <summary>A primitive shape placed in its body's frame, tagged with its collider.</summary>
internal sealed class ColliderShape : TransformedShape, IColliderShape
{
    public ColliderShape(Collider owner, RigidBodyShape shape, JVector translation, JMatrix rotation)
        : base(shape, translation, rotation)
    {
        Owner = owner;
    }

    public Collider Owner { get; }
}
