/*
 * Checks the meshes that MeshBuilder generates and the rules Mesh applies to its geometry. A table
 * of primitives drives one test of counts, winding and normals, while further tests look at the
 * shape of single primitives. Ribbon and kerb are built along a shared curved path, and their
 * counts are derived from its number of points. The last tests cover rejected input and the
 * version counter on Mesh itself.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Rendering;

namespace Cargoline.Platform.Tests.Rendering;

public class MeshBuilderTests
{
    private static readonly List<Vector3> Curve = CurvedPath();

    /// <summary>
    /// Counts are written as sums of parts. The cylinder has 9 columns of 2 vertices, as the seam
    /// is doubled, plus 10 per cap: 38. The wedge has three quads and two triangles: 3 × 4 + 2 × 3
    /// = 18 vertices. The kerb's four profile points make three strips with two vertices each, so 6
    /// per path point.
    /// </summary>
    public static TheoryData<string, Mesh, int, int> Primitives => new()
    {
        { "box", MeshBuilder.Box(new Vector3(2f, 4f, 6f)), 24, 36 },
        { "cylinder", MeshBuilder.Cylinder(0.5f, 2f, 8), ((8 + 1) * 2) + (2 * (8 + 2)), (8 * 6) + (2 * 8 * 3) },
        { "sphere", MeshBuilder.Sphere(1f, 8, 4), 9 * 5, ((4 - 2) * 8 * 6) + (2 * 8 * 3) },
        { "plane", MeshBuilder.Plane(10f, 20f, 2, 3), 3 * 4, 2 * 3 * 6 },
        { "wedge", MeshBuilder.Wedge(new Vector3(2f, 1f, 3f)), 18, 24 },
        { "ribbon", MeshBuilder.Ribbon(Curve, 4f), Curve.Count * 2, (Curve.Count - 1) * 6 },
        { "kerb", MeshBuilder.Extrude(Curve, [new(-1f, 0f), new(-1f, 0.2f), new(1f, 0.2f), new(1f, 0f)]), Curve.Count * 6, (Curve.Count - 1) * 3 * 6 },
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitives_have_expected_counts_and_faces_wound_towards_their_normals(string name, Mesh mesh, int vertices, int indices)
    {
        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(indices, mesh.IndexCount);
        ReadOnlySpan<Vector3> v = mesh.Vertices;
        ReadOnlySpan<Vector3> n = mesh.Normals;
        ReadOnlySpan<int> t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // Summed over the three corners, because on smooth shapes each corner has a normal of
            // its own.
            Vector3 normal = n[t[i]] + n[t[i + 1]] + n[t[i + 2]];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"{name}: triangle {i / 3} faces away from its normals");
        }

        foreach (Vector3 normal in n)
        {
            Assert.Equal(1f, normal.Length(), 3);
        }
    }

    [Fact]
    public void Closed_shapes_have_outward_normals()
    {
        foreach (Mesh mesh in new[] { MeshBuilder.Box(Vector3.One), MeshBuilder.Cylinder(1f, 1f), MeshBuilder.Sphere(1f), MeshBuilder.Wedge(Vector3.One) })
        {
            ReadOnlySpan<Vector3> v = mesh.Vertices;
            ReadOnlySpan<Vector3> n = mesh.Normals;
            for (int i = 0; i < v.Length; i++)
            {
                // Works because these shapes are convex. The wedge's slope passes through the
                // centre of its bounds, where the product is zero, so rounding needs the small
                // negative allowance.
                Assert.True(Vector3.Dot(v[i] - mesh.Bounds.Center, n[i]) >= -1e-4f, $"{mesh.Name} vertex {i} normal points inwards");
            }
        }
    }

    [Theory]
    [InlineData(2f, 4f, 6f)]
    [InlineData(0.5f, 0.5f, 0.5f)]
    public void Box_bounds_match_its_size(float x, float y, float z)
    {
        Mesh box = MeshBuilder.Box(new Vector3(x, y, z));
        Assert.Equal(Vector3.Zero, box.Bounds.Center);
        Assert.Equal(new Vector3(x, y, z), box.Bounds.Size);
    }

    [Fact]
    public void Wedge_slopes_down_towards_the_front()
    {
        Mesh wedge = MeshBuilder.Wedge(new Vector3(2f, 1f, 4f));
        ReadOnlySpan<Vector3> v = wedge.Vertices;
        foreach (Vector3 p in v)
        {
            // The wedge is 4 long and ends at z = 2, so this picks the vertices of the front edge,
            // which must lie at the bottom, half the height of 1 below the middle.
            if (p.Z > 1.9f)
            {
                Assert.Equal(-0.5f, p.Y, 4);
            }
        }

        Assert.Equal(new Vector3(2f, 1f, 4f), wedge.Bounds.Size);
    }

    [Fact]
    public void Ribbon_runs_level_beside_the_path_at_its_offset()
    {
        Mesh ribbon = MeshBuilder.Ribbon([Vector3.Zero, new Vector3(0f, 0f, 10f)], 2f, offset: 3f, lift: 0.1f);
        ReadOnlySpan<Vector3> v = ribbon.Vertices;
        foreach (Vector3 p in v)
        {
            // The path runs along +Z, so an offset of 3 shifts the middle to x = 3, and half the
            // width of 2 on each side gives 2 to 4.
            Assert.InRange(p.X, 2f - 1e-4f, 4f + 1e-4f);
            Assert.Equal(0.1f, p.Y, 4);
        }

        foreach (Vector3 n in ribbon.Normals)
        {
            Assert.True(VectorMath.Approximately(n, Vector3.UnitY));
        }

        // V holds the distance along the path, so the last vertex has its full length of 10.
        Assert.Equal(10f, ribbon.Uv[^1].Y, 4);
    }

    [Fact]
    public void Dashed_ribbon_cuts_the_path_into_dashes()
    {
        Mesh dashes = MeshBuilder.DashedRibbon([Vector3.Zero, new Vector3(0f, 0f, 10f)], 0.2f, dashLength: 2f, gapLength: 1f);

        // Dashes start at 0, 3, 6 and 9 m; the last is cut short by the path's end.
        Assert.Equal(4 * 6, dashes.IndexCount);
        foreach (Vector3 p in dashes.Vertices)
        {
            // A dash and its gap repeat every 3 m, and remainders of 0 to 2 are dash. A start at
            // 3, 6 or 9 may round to just below and leave almost 3, which the second condition
            // accepts.
            float along = p.Z % 3f;
            Assert.True(along <= 2f + 1e-4f || along >= 3f - 1e-4f, $"vertex at z={p.Z} lies in a gap");
        }
    }

    [Fact]
    public void Geometry_is_checked_before_it_is_taken()
    {
        var mesh = new Mesh("bad");
        // In turn: an index past the last of three vertices, an index count that is no multiple of
        // three, one vertex over the limit, and two normals for one vertex.
        Assert.Throws<ArgumentException>(() => mesh.SetGeometry([Vector3.Zero, Vector3.One, Vector3.UnitX], [0, 1, 3]));
        Assert.Throws<ArgumentException>(() => mesh.SetGeometry([Vector3.Zero, Vector3.One, Vector3.UnitX], [0, 1]));
        Assert.Throws<ArgumentException>(() => mesh.SetGeometry(new Vector3[Mesh.MaxVertices + 1], []));
        Assert.Throws<ArgumentException>(() => mesh.SetGeometry([Vector3.Zero], [], vertexNormals: [Vector3.UnitY, Vector3.UnitY]));
    }

    [Fact]
    public void Every_change_bumps_the_version()
    {
        Mesh mesh = MeshBuilder.Box(Vector3.One);
        int version = mesh.Version;
        mesh.SetColors(new Color[mesh.VertexCount]);
        Assert.True(mesh.Version > version);
        // Read afresh, so that the second change has to raise the version by itself.
        version = mesh.Version;
        mesh.RecalculateNormals();
        Assert.True(mesh.Version > version);
    }

    /// <summary>
    /// Gives 13 points on an arc of radius 20, from the origin heading +Z and bending towards +X
    /// through 1.8 radians, while climbing 0.2 per point to 2.4. Bend and slope together test
    /// winding on more than a flat, straight path.
    /// </summary>
    private static List<Vector3> CurvedPath()
    {
        var path = new List<Vector3>();
        for (int i = 0; i <= 12; i++)
        {
            float a = i * 0.15f;
            path.Add(new Vector3(20f * (1f - MathF.Cos(a)), 0.2f * i, 20f * MathF.Sin(a)));
        }

        return path;
    }
}
