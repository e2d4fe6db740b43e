/*
 * Turns the live particles of one system into world-space vertices on the CPU and passes them to
 * the GPU through one dynamic mesh. The constructor fixes the capacity and the shape, and writes
 * the texture coordinates and indices once. Build then overwrites positions, normals and colors
 * from the front of the arrays, uploads only the part in use and returns a copy of the mesh whose
 * triangle count stops there. Quads depend on the camera, so Build has to run again for each
 * camera before its draw.
 */
using System;
using System.Numerics;
using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Rendering.Particles;
using static Raylib_cs.Raylib;
using RaylibMesh = Raylib_cs.Mesh;

namespace Cargoline.Platform.Raylib.Rendering;

/// <summary>
/// The vertex buffer of one particle system: every live particle written as a camera-facing quad, a streak, a
/// ribbon or a small cube into one dynamic mesh, drawn with a single call.
/// </summary>
internal sealed class ParticleBatch : IDisposable
{
    private const int QuadVertices = 4;
    /// <summary>
    /// Six faces of four corners: corners are not shared between faces, because each face needs its
    /// own normal.
    /// </summary>
    private const int CubeVertices = 24;

    // Billboards closer to the eye than this fade out, so that a puff never fills the picture as a flat square.
    private const float NearFadeStart = 3f;
    /// <summary>
    /// At this distance or nearer a billboard is fully transparent; at 2 units it keeps (2 - 1) /
    /// (3 - 1) = half its alpha.
    /// </summary>
    private const float NearFadeEnd = 1f;

    private static readonly Vector3[] CubeNormals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];

    /// <summary>
    /// Scratch for one quad: ParticleQuad fills it and WriteQuad copies it out before the next
    /// particle overwrites it.
    /// </summary>
    private readonly Vector3[] corners = new Vector3[4];
    private RaylibMesh mesh;

    public unsafe ParticleBatch(int capacity, ParticleRenderMode mode)
    {
        Capacity = capacity;
        Mode = mode;
        int perParticle = mode == ParticleRenderMode.Cube ? CubeVertices : QuadVertices;
        int trianglesPerParticle = mode == ParticleRenderMode.Cube ? 12 : 2;
        // A capacity of zero still gets room for one particle, so the mesh is never empty;
        // Capacity stays 0, so Build writes nothing into it.
        mesh = new RaylibMesh(Math.Max(1, capacity) * perParticle, Math.Max(1, capacity) * trianglesPerParticle);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        // Has to sit between allocation and upload: Build never sends texture coordinates or
        // indices again.
        FillStaticParts(mode);
        UploadMesh(ref mesh, true);
    }

    public int Capacity { get; }

    public ParticleRenderMode Mode { get; }

    /// <summary>Writes the live particles for a camera at <paramref name="eye"/> with the given world axes; returns the mesh to draw.</summary>
    public unsafe RaylibMesh Build(ParticleSystem system, Vector3 eye, Vector3 right, Vector3 up, Vector3 forward, out int written)
    {
        ReadOnlySpan<Particle> particles = system.Particles;
        // Particles past the capacity are left out, which keeps the writes below inside the
        // arrays.
        written = Math.Min(particles.Length, Capacity);
        var positions = new Span<Vector3>(mesh.Vertices, mesh.VertexCount);
        var normals = new Span<Vector3>(mesh.Normals, mesh.VertexCount);
        var colors = new Span<uint>(mesh.Colors, mesh.VertexCount);
        // Billboards and streaks are lit as if they faced straight back at the camera, whatever
        // their own tilt.
        Vector3 facing = RaylibSpace.Point(-forward);
        for (int i = 0; i < written; i++)
        {
            ref readonly Particle p = ref particles[i];
            Vector3 center = system.WorldPosition(p);
            float size = system.CurrentSize(p);
            Color color = system.CurrentColor(p);
            switch (Mode)
            {
                case ParticleRenderMode.Cube:
                    WriteCube(positions, normals, colors, i * CubeVertices, center, size * 0.5f, system.WorldSpin(p), Pack(color));
                    break;
                case ParticleRenderMode.Streak:
                    ParticleQuad.Streak(center, system.WorldVelocity(p), size, system.StreakSeconds, eye, up, corners);
                    WriteQuad(positions, normals, colors, i * QuadVertices, facing, Pack(color));
                    break;
                case ParticleRenderMode.Ribbon:
                    Quaternion spin = system.WorldSpin(p);
                    ParticleQuad.Ribbon(center, size, spin, corners);
                    // A ribbon turns freely, so its normal is its own Y axis after the spin rather
                    // than the camera's direction.
                    WriteQuad(positions, normals, colors, i * QuadVertices, RaylibSpace.Point(Vector3.Transform(Vector3.UnitY, spin)), Pack(color));
                    break;
                default:
                    ParticleQuad.Billboard(center, size, p.Rotation, right, up, corners);
                    // Falls from 1 at NearFadeStart to 0 at NearFadeEnd and scales only the alpha;
                    // the clamp holds it at those ends outside the range.
                    float near = Math.Clamp((Vector3.Distance(center, eye) - NearFadeEnd) / (NearFadeStart - NearFadeEnd), 0f, 1f);
                    WriteQuad(positions, normals, colors, i * QuadVertices, facing, Pack(color with { A = color.A * near }));
                    break;
            }
        }

        int vertices = written * (Mode == ParticleRenderMode.Cube ? CubeVertices : QuadVertices);
        if (written > 0)
        {
            // Buffers 0, 2 and 3 hold positions, normals and colors; only the vertices written
            // this time are sent.
            UpdateMeshBuffer(mesh, 0, mesh.Vertices, vertices * sizeof(Vector3), 0);
            UpdateMeshBuffer(mesh, 2, mesh.Normals, vertices * sizeof(Vector3), 0);
            UpdateMeshBuffer(mesh, 3, mesh.Colors, vertices * 4, 0);
        }

        // A struct copy that shares the arrays and GPU buffers; lowering its triangle count hides
        // leftovers of earlier builds while the field keeps the full count.
        RaylibMesh view = mesh;
        view.TriangleCount = written * (Mode == ParticleRenderMode.Cube ? 12 : 2);
        return view;
    }

    /// <summary>
    /// Frees the arrays and the GPU buffers, so neither Build nor a mesh it returned may be used
    /// afterwards.
    /// </summary>
    public void Dispose() => UnloadMesh(mesh);

    private void WriteQuad(Span<Vector3> positions, Span<Vector3> normals, Span<uint> colors, int v, Vector3 normal, uint color)
    {
        for (int k = 0; k < QuadVertices; k++)
        {
            positions[v + k] = RaylibSpace.Point(corners[k]);
            normals[v + k] = normal;
            colors[v + k] = color;
        }
    }

    private static void WriteCube(Span<Vector3> positions, Span<Vector3> normals, Span<uint> colors, int v, Vector3 center, float half, Quaternion rotation, uint color)
    {
        for (int face = 0; face < CubeNormals.Length; face++)
        {
            Vector3 n = CubeNormals[face];
            // Picks an axis at right angles to the normal, and the cross product gives the third:
            // for n = X, a is Y and b is Z.
            Vector3 a = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            Vector3 b = Vector3.Cross(n, a);
            Vector3 worldNormal = Vector3.Transform(n, rotation);
            int f = v + (face * 4);
            // Each component of n ± a ± b is 1 or -1, so scaling by half gives a cube with edges
            // of twice half, centered on the particle.
            positions[f] = RaylibSpace.Point(center + (Vector3.Transform(n - a - b, rotation) * half));
            positions[f + 1] = RaylibSpace.Point(center + (Vector3.Transform(n - a + b, rotation) * half));
            positions[f + 2] = RaylibSpace.Point(center + (Vector3.Transform(n + a + b, rotation) * half));
            positions[f + 3] = RaylibSpace.Point(center + (Vector3.Transform(n + a - b, rotation) * half));
            for (int k = 0; k < 4; k++)
            {
                normals[f + k] = RaylibSpace.Point(worldNormal);
                colors[f + k] = color;
            }
        }
    }

    /// <summary>
    /// Red goes into the lowest byte, so a little-endian machine stores R, G, B, A in the order the
    /// color buffer is read; opaque red is 0xFF0000FF.
    /// </summary>
    private static uint Pack(Color c) =>
        RaylibSpace.Byte(c.R) | ((uint)RaylibSpace.Byte(c.G) << 8) | ((uint)RaylibSpace.Byte(c.B) << 16) | ((uint)RaylibSpace.Byte(c.A) << 24);

    // Texture coordinates and indices never change. Corners are written counter-clockwise as seen from outside, raylib's front.
    private unsafe void FillStaticParts(ParticleRenderMode mode)
    {
        var uvs = new Span<Vector2>(mesh.TexCoords, mesh.VertexCount);
        var indices = new Span<ushort>(mesh.Indices, mesh.TriangleCount * 3);
        int quadsPerParticle = mode == ParticleRenderMode.Cube ? 6 : 1;
        // Uses the same minimum of one particle as the constructor, so the quads exactly fill the
        // allocated arrays.
        int quads = Math.Max(1, Capacity) * quadsPerParticle;
        QuadLayout.Write(uvs, indices, quads, [new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f), new Vector2(0f, 0f)]);
    }
}
