/*
 * Builds simple shapes on demand and keeps one mesh for each kind and side count. Get is the way
 * in: it clamps the side count, looks in the cache and calls Build on a miss. Round shapes pass
 * through Faceted, which splits shared corners so that each triangle is lit flat. Callers receive
 * the cached instance itself, so changing its geometry would change every object that uses it.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Rendering;

namespace Game.Scenery;

/// <summary>
/// Shared flat-shaded unit meshes (centred, 1 × 1 × 1), scaled into shape by their object's transform.
/// Flat faces give the faceted low-poly look even on round shapes.
/// </summary>
public static class PrimitiveMeshes
{
    private static readonly Dictionary<(PrimitiveShapeKind Kind, int Segments), Mesh> Cache = [];

    public static Mesh Get(PrimitiveShapeKind kind, int segments)
    {
        // Clamped before the lookup, so 1 and 3 share an entry, as do 32 and 100.
        int sides = Math.Clamp(segments, 3, 32);
        // Lookup, build and insertion happen under one lock; otherwise two threads could both miss
        // and the second Add would throw on the duplicate key.
        lock (Cache)
        {
            if (!Cache.TryGetValue((kind, sides), out Mesh? mesh))
            {
                mesh = Build(kind, sides);
                Cache.Add((kind, sides), mesh);
            }

            return mesh;
        }
    }

    /// <summary>A copy in which every triangle has its own corners and its face normal.</summary>
    public static Mesh Faceted(Mesh source, string name)
    {
        ArgumentNullException.ThrowIfNull(source);
        ReadOnlySpan<Vector3> v = source.Vertices;
        ReadOnlySpan<int> t = source.Triangles;
        var positions = new Vector3[t.Length];
        var normals = new Vector3[t.Length];
        var indices = new int[t.Length];
        // Takes three indices per triangle, so the index count must be a multiple of three.
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 a = v[t[i]];
            Vector3 b = v[t[i + 1]];
            Vector3 c = v[t[i + 2]];
            Vector3 n = Vector3.Cross(b - a, c - a);
            // A triangle without area has a zero cross product, and normalizing that would give
            // NaN; it gets an upward normal instead.
            n = n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY;
            positions[i] = a;
            positions[i + 1] = b;
            positions[i + 2] = c;
            normals[i] = normals[i + 1] = normals[i + 2] = n;
            indices[i] = i;
            indices[i + 1] = i + 1;
            indices[i + 2] = i + 2;
        }

        var mesh = new Mesh(name);
        mesh.SetGeometry(positions, indices, normals);
        return mesh;
    }

    private static Mesh Build(PrimitiveShapeKind kind, int sides) => kind switch
    {
        PrimitiveShapeKind.Box => MeshBuilder.Box(Vector3.One),
        PrimitiveShapeKind.Cylinder => Faceted(MeshBuilder.Cylinder(0.5f, 1f, sides), "Cylinder"),
        PrimitiveShapeKind.Cone => Cone(sides),
        PrimitiveShapeKind.Sphere => Faceted(MeshBuilder.Sphere(0.5f, sides, Math.Max(3, (sides / 2) + 1)), "Sphere"),
        PrimitiveShapeKind.Wedge => MeshBuilder.Wedge(Vector3.One),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a primitive shape."),
    };

    // Base circle of radius 0.5 at y = -0.5, apex at y = +0.5.
    private static Mesh Cone(int sides)
    {
        var positions = new List<Vector3>();
        var indices = new List<int>();
        var apex = new Vector3(0f, 0.5f, 0f);
        var baseCentre = new Vector3(0f, -0.5f, 0f);
        for (int i = 0; i < sides; i++)
        {
            Vector3 a = RimPoint(i, sides);
            Vector3 b = RimPoint(i + 1, sides);
            // Each step adds one side and one base triangle, so 8 sides give 16 triangles.
            AddOutward(positions, indices, a, b, apex, Vector3.Zero);
            AddOutward(positions, indices, a, b, baseCentre, new Vector3(0f, 1f, 0f));
        }

        var mesh = new Mesh("Cone");
        mesh.SetGeometry([.. positions], [.. indices]);
        return Faceted(mesh, "Cone");
    }

    private static Vector3 RimPoint(int i, int sides)
    {
        // The last step asks for i equal to sides, a full turn, which meets the first point again
        // up to rounding and closes the rim.
        float angle = i * MathF.Tau / sides;
        return new Vector3(MathF.Cos(angle) * 0.5f, -0.5f, MathF.Sin(angle) * 0.5f);
    }

    // Winds the triangle so that its front faces away from the inside point.
    private static void AddOutward(List<Vector3> positions, List<int> indices, Vector3 a, Vector3 b, Vector3 c, Vector3 inside)
    {
        // Same corner order as in Faceted, so the winding chosen here also decides which way the
        // final normal points. With 4 sides, the first side triangle gives a dot product of -0.125
        // and is flipped.
        Vector3 n = Vector3.Cross(b - a, c - a);
        Vector3 centroid = (a + b + c) / 3f;
        if (Vector3.Dot(n, centroid - inside) < 0f)
        {
            (b, c) = (c, b);
        }

        int first = positions.Count;
        positions.Add(a);
        positions.Add(b);
        positions.Add(c);
        indices.Add(first);
        indices.Add(first + 1);
        indices.Add(first + 2);
    }
}
