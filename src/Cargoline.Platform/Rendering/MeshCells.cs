using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Mathematics;

namespace Cargoline.Platform.Rendering;

/// <summary>
/// Cuts a mesh that spans a whole level (the ground, the road's kerbs and paint) into square cells of the ground,
/// each triangle going to the cell its centre lies in. Drawn whole, such a mesh sends every vertex of the level
/// through the vertex stage from anywhere; in cells the camera's frustum leaves out what is behind and beside it.
/// </summary>
public static class MeshCells
{
    /// <summary>
    /// The cells' meshes, in the order their first triangles come in <paramref name="mesh"/>; the mesh itself when it
    /// lies in one cell. <paramref name="toWorld"/> places the mesh, so cells line up across meshes.
    /// </summary>
    public static IReadOnlyList<Mesh> Split(Mesh mesh, Matrix4x4 toWorld, float cellSize = StaticBatching.CellSize)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize);
        ReadOnlySpan<Vector3> vertices = mesh.Vertices;
        ReadOnlySpan<int> triangles = mesh.Triangles;
        var cells = new Dictionary<(int X, int Z), List<int>>();
        var order = new List<List<int>>();
        for (int t = 0; t < triangles.Length; t += 3)
        {
            Vector3 centre = Vector3.Transform((vertices[triangles[t]] + vertices[triangles[t + 1]] + vertices[triangles[t + 2]]) / 3f, toWorld);
            var cell = ((int)MathF.Floor(centre.X / cellSize), (int)MathF.Floor(centre.Z / cellSize));
            if (!cells.TryGetValue(cell, out List<int>? starts))
            {
                starts = [];
                cells.Add(cell, starts);
                order.Add(starts);
            }

            starts.Add(t);
        }

        if (order.Count <= 1)
        {
            return [mesh];
        }

        var meshes = new List<Mesh>(order.Count);
        var remap = new int[vertices.Length];
        foreach (List<int> starts in order)
        {
            meshes.Add(Cut(mesh, starts, remap));
        }

        return meshes;
    }

    // One cell's triangles with only the vertices they use, renumbered in the order they are first met.
    private static Mesh Cut(Mesh mesh, List<int> starts, int[] remap)
    {
        Array.Fill(remap, -1);
        ReadOnlySpan<int> triangles = mesh.Triangles;
        var indices = new int[starts.Count * 3];
        var used = new List<int>();
        for (int i = 0; i < starts.Count; i++)
        {
            for (int k = 0; k < 3; k++)
            {
                int source = triangles[starts[i] + k];
                if (remap[source] < 0)
                {
                    remap[source] = used.Count;
                    used.Add(source);
                }

                indices[(i * 3) + k] = remap[source];
            }
        }

        ReadOnlySpan<Vector3> vertices = mesh.Vertices;
        ReadOnlySpan<Vector3> normals = mesh.Normals;
        ReadOnlySpan<Vector2> uv = mesh.Uv;
        ReadOnlySpan<Color> colors = mesh.Colors;
        var positions = new Vector3[used.Count];
        var cellNormals = new Vector3[used.Count];
        var cellUv = new Vector2[used.Count];
        Color[]? cellColors = mesh.HasColors ? new Color[used.Count] : null;
        for (int i = 0; i < used.Count; i++)
        {
            int source = used[i];
            positions[i] = vertices[source];
            cellNormals[i] = normals[source];
            cellUv[i] = uv[source];
            if (cellColors is not null)
            {
                cellColors[i] = colors[source];
            }
        }

        var cell = new Mesh(mesh.Name);
        cell.SetGeometry(positions, indices, cellNormals, cellUv, cellColors);
        return cell;
    }
}
