using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Physics.Jitter;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.Serialization;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Cargoline.Platform.Physics;

/// <summary>
/// Static triangle-mesh scenery (roads, ground). It never joins a rigidbody; rays hit only the front faces of its triangles.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] vertices = [];
    private int[] indices = [];
    private Mesh? sharedMesh;

    public int TriangleCount => indices.Length / 3;

    internal override bool AlwaysStatic => true;

    // Always on its own static body at its own transform, so its shapes never need moving.
    internal override bool CanMoveShapes => true;

    /// <summary>A render mesh whose triangles become the collision surface; authored content names one by path.</summary>
    [SerializeField]
    public Mesh? SharedMesh
    {
        get => sharedMesh;
        set
        {
            sharedMesh = value;
            if (value is not null)
            {
                SetMesh(value.Vertices.ToArray(), value.Triangles.ToArray());
            }
        }
    }

    /// <summary>Sets the mesh in the object's local space; triangles wind clockwise as seen from their front.</summary>
    public void SetMesh(Vector3[] meshVertices, int[] meshIndices)
    {
        ArgumentNullException.ThrowIfNull(meshVertices);
        ArgumentNullException.ThrowIfNull(meshIndices);
        if (meshIndices.Length % 3 != 0)
        {
            throw new ArgumentException($"A triangle list needs a multiple of 3 indices, not {meshIndices.Length}.", nameof(meshIndices));
        }

        foreach (int index in meshIndices)
        {
            if ((uint)index >= (uint)meshVertices.Length)
            {
                throw new ArgumentException($"Index {index} is outside the {meshVertices.Length} vertices.", nameof(meshIndices));
            }
        }

        vertices = meshVertices;
        indices = meshIndices;
        MarkShapeDirty();
    }

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (indices.Length == 0)
        {
            return;
        }

        var placed = new JVector[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            placed[i] = JitterMath.ToJ(position + Vector3.Transform(vertices[i] * scale, rotation));
        }

        var mesh = new TriangleMesh(placed, indices, ignoreDegenerated: true);
        int count = mesh.Indices.Length;
        for (int i = 0; i < count; i++)
        {
            into.Add(new MeshTriangleShape(this, mesh, i));
        }
    }
}
