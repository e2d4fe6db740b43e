using System;
using System.Numerics;
using Cargoline.Platform.Mathematics;

namespace Cargoline.Platform.Rendering;

/// <summary>
/// Triangles with per-vertex normals, texture coordinates and optional colours. Front faces wind clockwise
/// seen from the front (the cross product of the first two edges points out). Every change bumps
/// <see cref="Version"/>, so the renderer uploads a mesh once and again only after it changed.
/// </summary>
public sealed class Mesh
{
    /// <summary>The most vertices one mesh may have: indices are 16-bit on the GPU.</summary>
    public const int MaxVertices = 65535;

    private static int nextId;

    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Vector2[] uv = [];
    private Color[]? colors;
    private int[] triangles = [];

    public Mesh(string name = "Mesh")
    {
        Name = name;
        Id = System.Threading.Interlocked.Increment(ref nextId);
    }

    public string Name { get; set; }

    /// <summary>Unique per mesh, for sorting draws.</summary>
    public int Id { get; }

    public int Version { get; private set; }

    public Bounds Bounds { get; private set; }

    public int VertexCount => vertices.Length;

    public int IndexCount => triangles.Length;

    public ReadOnlySpan<Vector3> Vertices => vertices;

    public ReadOnlySpan<Vector3> Normals => normals;

    public ReadOnlySpan<Vector2> Uv => uv;

    /// <summary>Empty when the mesh has no vertex colours (white is used).</summary>
    public ReadOnlySpan<Color> Colors => colors;

    public bool HasColors => colors is not null;

    public ReadOnlySpan<int> Triangles => triangles;

    /// <summary>Replaces the whole geometry at once. Missing normals are computed, missing uvs are zero.</summary>
    public void SetGeometry(Vector3[] positions, int[] indices, Vector3[]? vertexNormals = null, Vector2[]? texCoords = null, Color[]? vertexColors = null)
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(indices);
        if (positions.Length > MaxVertices)
        {
            throw new ArgumentException($"Mesh '{Name}' has {positions.Length} vertices; at most {MaxVertices} fit in one mesh.", nameof(positions));
        }

        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{Name}' has {indices.Length} indices, not a whole number of triangles.", nameof(indices));
        }

        foreach (int index in indices)
        {
            if ((uint)index >= (uint)positions.Length)
            {
                throw new ArgumentException($"Mesh '{Name}' has index {index} outside its {positions.Length} vertices.", nameof(indices));
            }
        }

        RequireLength(vertexNormals, positions.Length, nameof(vertexNormals));
        RequireLength(texCoords, positions.Length, nameof(texCoords));
        RequireLength(vertexColors, positions.Length, nameof(vertexColors));
        vertices = positions;
        triangles = indices;
        uv = texCoords ?? new Vector2[positions.Length];
        colors = vertexColors;
        if (vertexNormals is null)
        {
            normals = new Vector3[positions.Length];
            RecalculateNormals();
        }
        else
        {
            normals = vertexNormals;
        }

        RecalculateBounds();
        Version++;
    }

    /// <summary>Replaces the vertex colours (null removes them).</summary>
    public void SetColors(Color[]? vertexColors)
    {
        RequireLength(vertexColors, vertices.Length, nameof(vertexColors));
        colors = vertexColors;
        Version++;
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted average of its triangles' normals.</summary>
    public void RecalculateNormals()
    {
        Array.Clear(normals);
        for (int i = 0; i < triangles.Length; i += 3)
        {
            int a = triangles[i];
            int b = triangles[i + 1];
            int c = triangles[i + 2];
            Vector3 n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }

        for (int i = 0; i < normals.Length; i++)
        {
            normals[i] = VectorMath.Normalized(normals[i]);
        }

        Version++;
    }

    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            Bounds = default;
            return;
        }

        Vector3 min = vertices[0];
        Vector3 max = vertices[0];
        foreach (Vector3 v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        Bounds = Bounds.FromMinMax(min, max);
    }

    public override string ToString() => Name;

    private void RequireLength<T>(T[]? array, int length, string parameter)
    {
        if (array is not null && array.Length != length)
        {
            throw new ArgumentException($"Mesh '{Name}' has {length} vertices but {array.Length} entries in {parameter}.", parameter);
        }
    }
}
