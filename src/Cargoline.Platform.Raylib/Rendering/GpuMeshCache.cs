/*
 * Keeps raylib meshes on the GPU, keyed by engine mesh and stamped with the version they were
 * uploaded from. Get compares that stamp with the mesh's current version and uploads again when
 * they differ, while ReleaseUnused sweeps out entries that no renderer in the given list refers
 * to. Upload converts the data to raylib's conventions and drops most of the CPU arrays
 * afterwards. Uploading and unloading are graphics calls, so the window's context must be current,
 * also in Dispose.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Rendering;
using static Raylib_cs.Raylib;
using EngineMesh = Cargoline.Platform.Rendering.Mesh;
using RaylibMesh = Raylib_cs.Mesh;

namespace Cargoline.Platform.Raylib.Rendering;

/// <summary>
/// GPU copies of engine meshes: uploaded on first use, again after the mesh changed, and released once no
/// live renderer uses the mesh any more.
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    private readonly Dictionary<EngineMesh, Entry> entries = [];
    /// <summary>
    /// Scratch collections for ReleaseUnused, kept as fields so that a sweep reuses their storage.
    /// </summary>
    private readonly HashSet<EngineMesh> live = [];
    private readonly List<EngineMesh> stale = [];

    public int Count => entries.Count;

    /// <summary>
    /// The result is valid only until the mesh is uploaded again or released, so callers should ask
    /// again rather than keep it.
    /// </summary>
    public RaylibMesh Get(EngineMesh mesh)
    {
        if (entries.TryGetValue(mesh, out Entry entry))
        {
            if (entry.Version == mesh.Version)
            {
                return entry.Gpu;
            }

            // The old buffers go first, because the entry holding their handles is overwritten
            // below.
            UnloadMesh(entry.Gpu);
        }

        RaylibMesh gpu = Upload(mesh);
        entries[mesh] = new Entry(gpu, mesh.Version);
        return gpu;
    }

    /// <summary>Releases the GPU copies of meshes that no live renderer holds.</summary>
    public void ReleaseUnused(IReadOnlyList<MeshRenderer> renderers)
    {
        live.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            // A renderer without a mesh fails this pattern and keeps nothing alive.
            if (renderers[i].Mesh is EngineMesh mesh)
            {
                live.Add(mesh);
            }
        }

        // Unused meshes are collected first and removed in a second pass, so entries is not
        // changed while its keys are enumerated.
        stale.Clear();
        foreach (EngineMesh mesh in entries.Keys)
        {
            if (!live.Contains(mesh))
            {
                stale.Add(mesh);
            }
        }

        foreach (EngineMesh mesh in stale)
        {
            UnloadMesh(entries[mesh].Gpu);
            entries.Remove(mesh);
        }

        // Emptied again so that the scratch collections do not keep released meshes reachable
        // until the next sweep.
        stale.Clear();
        live.Clear();
    }

    public void Dispose()
    {
        foreach (Entry entry in entries.Values)
        {
            UnloadMesh(entry.Gpu);
        }

        // With the entries gone, a second Dispose has nothing to unload twice.
        entries.Clear();
    }

    // Copies the mesh into raylib's layout (z negated, winding reversed to match), uploads it and frees the CPU
    // side except the indices: raylib draws a mesh without a CPU index array as a plain triangle list.
    private static unsafe RaylibMesh Upload(EngineMesh mesh)
    {
        // Raylib counts triangles, not indices: 36 indices make 12 triangles, and the index span
        // below is 12 * 3 long.
        var gpu = new RaylibMesh(mesh.VertexCount, mesh.IndexCount / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        var positions = new Span<Vector3>(gpu.Vertices, gpu.VertexCount);
        var normals = new Span<Vector3>(gpu.Normals, gpu.VertexCount);
        var uvs = new Span<Vector2>(gpu.TexCoords, gpu.VertexCount);
        var indices = new Span<ushort>(gpu.Indices, gpu.TriangleCount * 3);
        ReadOnlySpan<Vector3> sourcePositions = mesh.Vertices;
        ReadOnlySpan<Vector3> sourceNormals = mesh.Normals;
        ReadOnlySpan<Vector2> sourceUvs = mesh.Uv;
        for (int i = 0; i < sourcePositions.Length; i++)
        {
            positions[i] = RaylibSpace.Point(sourcePositions[i]);
            normals[i] = RaylibSpace.Point(sourceNormals[i]);
            uvs[i] = sourceUvs[i];
        }

        if (mesh.HasColors)
        {
            gpu.AllocColors();
            // Four bytes per vertex in RGBA order, so vertex 2 fills bytes 8 to 11.
            var colors = new Span<byte>(gpu.Colors, gpu.VertexCount * 4);
            ReadOnlySpan<Mathematics.Color> sourceColors = mesh.Colors;
            for (int i = 0; i < sourceColors.Length; i++)
            {
                colors[(i * 4) + 0] = RaylibSpace.Byte(sourceColors[i].R);
                colors[(i * 4) + 1] = RaylibSpace.Byte(sourceColors[i].G);
                colors[(i * 4) + 2] = RaylibSpace.Byte(sourceColors[i].B);
                colors[(i * 4) + 3] = RaylibSpace.Byte(sourceColors[i].A);
            }
        }

        ReadOnlySpan<int> triangles = mesh.Triangles;
        // Negating z mirrors the mesh, which turns front faces into back faces; swapping the last
        // two corners, 0, 1, 2 to 0, 2, 1, turns them back.
        for (int i = 0; i < triangles.Length; i += 3)
        {
            indices[i] = (ushort)triangles[i];
            indices[i + 1] = (ushort)triangles[i + 2];
            indices[i + 2] = (ushort)triangles[i + 1];
        }

        // False asks for static buffers, as a changed mesh gets a new upload instead of an update
        // in place. The CPU arrays may be freed only after this call has copied them.
        UploadMesh(ref gpu, false);
        FreeCpuCopy(ref gpu);
        return gpu;
    }

    /// <summary>
    /// The pointers are nulled because UnloadMesh later frees whatever they still hold. Colors is
    /// already null for a mesh without colours, and freeing null does nothing.
    /// </summary>
    private static unsafe void FreeCpuCopy(ref RaylibMesh gpu)
    {
        MemFree(gpu.Vertices);
        MemFree(gpu.Normals);
        MemFree(gpu.TexCoords);
        MemFree(gpu.Colors);
        gpu.Vertices = null;
        gpu.Normals = null;
        gpu.TexCoords = null;
        gpu.Colors = null;
    }

    private readonly record struct Entry(RaylibMesh Gpu, int Version);
}
