using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Rendering;
using static Raylib_cs.Raylib;
using RaylibMesh = Raylib_cs.Mesh;

namespace Cargoline.Platform.Raylib.Rendering;

/// <summary>
/// Every blob shadow a camera can see, written as one dark quad each into one dynamic mesh and drawn with a
/// single call. The mesh grows when a frame has more shadows than any before it.
/// </summary>
internal sealed class ShadowBatch : IDisposable
{
    /// <summary>The patch is half dark at three quarters of its half-size, so the quad reaches past the footprint by this much.</summary>
    public const float Margin = 4f / 3f;

    // Quads beyond this are dropped rather than overflowing 16-bit indices.
    private const int MaxShadows = 65536 / 4;

    private RaylibMesh mesh;
    private int capacity;

    public ShadowBatch()
    {
        Allocate(256);
    }

    /// <summary>Writes the shadows the camera sees; returns the mesh to draw and how many were written.</summary>
    public unsafe RaylibMesh Build(IReadOnlyList<BlobShadow> shadows, Camera camera, out int written)
    {
        written = 0;
        Frustum frustum = camera.Frustum;
        for (int i = 0; i < shadows.Count; i++)
        {
            BlobShadow shadow = shadows[i];
            if (!camera.CanSeeLayer(shadow.GameObject.Layer) || !frustum.Intersects(shadow.Reach) || !shadow.TryProject(out ShadowQuad quad))
            {
                continue;
            }

            if (written == capacity)
            {
                if (capacity == MaxShadows)
                {
                    break;
                }

                Grow();
            }

            Write(written++, quad);
        }

        int vertices = written * 4;
        if (written > 0)
        {
            UpdateMeshBuffer(mesh, 0, mesh.Vertices, vertices * sizeof(Vector3), 0);
            UpdateMeshBuffer(mesh, 3, mesh.Colors, vertices * 4, 0);
        }

        RaylibMesh view = mesh;
        view.TriangleCount = written * 2;
        return view;
    }

    public void Dispose() => UnloadMesh(mesh);

    private unsafe void Write(int index, in ShadowQuad quad)
    {
        var positions = new Span<Vector3>(mesh.Vertices, mesh.VertexCount);
        var colors = new Span<uint>(mesh.Colors, mesh.VertexCount);
        Vector3 r = quad.HalfRight * Margin;
        Vector3 f = quad.HalfForward * Margin;
        int v = index * 4;
        positions[v] = RaylibSpace.Point(quad.Center - r - f);
        positions[v + 1] = RaylibSpace.Point(quad.Center + r - f);
        positions[v + 2] = RaylibSpace.Point(quad.Center + r + f);
        positions[v + 3] = RaylibSpace.Point(quad.Center - r + f);
        uint color = (uint)RaylibSpace.Byte(quad.Opacity) << 24;
        for (int k = 0; k < 4; k++)
        {
            colors[v + k] = color;
        }
    }

    private unsafe void Grow()
    {
        int used = capacity * 4;
        var positions = new Vector3[used];
        new Span<Vector3>(mesh.Vertices, used).CopyTo(positions);
        var colors = new uint[used];
        new Span<uint>(mesh.Colors, used).CopyTo(colors);
        UnloadMesh(mesh);
        Allocate(Math.Min(capacity * 2, MaxShadows));
        positions.CopyTo(new Span<Vector3>(mesh.Vertices, used));
        colors.CopyTo(new Span<uint>(mesh.Colors, used));
    }

    // Texture coordinates, normals and indices never change.
    private unsafe void Allocate(int quads)
    {
        capacity = quads;
        mesh = new RaylibMesh(quads * 4, quads * 2);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        var normals = new Span<Vector3>(mesh.Normals, mesh.VertexCount);
        var uvs = new Span<Vector2>(mesh.TexCoords, mesh.VertexCount);
        var indices = new Span<ushort>(mesh.Indices, mesh.TriangleCount * 3);
        normals.Fill(Vector3.UnitY);
        QuadLayout.Write(uvs, indices, quads, [new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f)]);

        UploadMesh(ref mesh, true);
    }
}
