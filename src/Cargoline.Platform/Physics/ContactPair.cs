using System.Collections.Generic;
using System.Numerics;
using Jitter2.Dynamics;

namespace Cargoline.Platform.Physics;

/// <summary>Two colliders in contact, with the shape-pair arbiters that keep them touching (several for a mesh).</summary>
internal sealed class ContactPair
{
    public Collider A { get; set; } = null!;

    public Collider B { get; set; } = null!;

    public bool IsNew { get; set; }

    // Room for as many shape contacts as a body keeps: a crate on a road mesh touches several of its triangles
    // at once, and a list growing mid-drive would allocate.
    public List<ArbiterKey> Arbiters { get; } = new(PhysicsWorld.BodyContactCapacity);

    public Vector3 RelativeVelocity { get; set; }

    public Vector3 Point { get; set; }

    public Vector3 Normal { get; set; }

    public void Clear()
    {
        A = null!;
        B = null!;
        IsNew = false;
        Arbiters.Clear();
        RelativeVelocity = Vector3.Zero;
        Point = Vector3.Zero;
        Normal = Vector3.Zero;
    }
}
