/*
 * Collects transformed vertices, normals, colours and shifted indices in shared lists and turns
 * them into a mesh whenever the next piece would not fit. Combine walks the pieces in order; its
 * local functions Append and Flush work on the same lists, and Flush must empty all of them
 * together because indices count from the start of the current batch.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Mathematics;

namespace Cargoline.Platform.Rendering;

/// <summary>
/// Merges many placed meshes into as few meshes as fit, so that static scenery costs a few draw calls.
/// Each piece's tint is baked into the vertex colours, so pieces of different colours still merge.
/// </summary>
public static class MeshCombiner
{
    public static IReadOnlyList<Mesh> Combine(IReadOnlyList<MeshInstance> pieces, string name = "Combined")
    {
        ArgumentNullException.ThrowIfNull(pieces);
        var result = new List<Mesh>();
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colors = new List<Color>();
        var indices = new List<int>();
        foreach (MeshInstance piece in pieces)
        {
            Mesh mesh = piece.Mesh;
            if (mesh.VertexCount == 0)
            {
                continue;
            }

            // Flushing before appending keeps each piece whole within one mesh.
            if (positions.Count + mesh.VertexCount > Mesh.MaxVertices)
            {
                Flush();
            }

            Append(piece);
        }

        Flush();
        return result;

        void Append(MeshInstance piece)
        {
            Mesh mesh = piece.Mesh;
            Matrix4x4 m = piece.Transform;
            // The inverse transpose keeps normals at right angles to surfaces under uneven scale;
            // a transform without an inverse falls back to itself.
            Matrix4x4 normalMatrix = Matrix4x4.Invert(m, out Matrix4x4 inverse) ? Matrix4x4.Transpose(inverse) : m;
            // A negative determinant means the transform mirrors, which reverses winding, so two
            // indices of each triangle are swapped below.
            bool mirrored = m.GetDeterminant() < 0f;
            int baseIndex = positions.Count;
            ReadOnlySpan<Vector3> v = mesh.Vertices;
            ReadOnlySpan<Vector3> n = mesh.Normals;
            ReadOnlySpan<Vector2> uv = mesh.Uv;
            ReadOnlySpan<Color> c = mesh.Colors;
            for (int i = 0; i < v.Length; i++)
            {
                positions.Add(Vector3.Transform(v[i], m));
                normals.Add(VectorMath.Normalized(Vector3.TransformNormal(n[i], normalMatrix)));
                uvs.Add(uv[i]);
                colors.Add(mesh.HasColors ? c[i] * piece.Tint : piece.Tint);
            }

            ReadOnlySpan<int> t = mesh.Triangles;
            for (int i = 0; i < t.Length; i += 3)
            {
                indices.Add(baseIndex + t[i]);
                indices.Add(baseIndex + (mirrored ? t[i + 2] : t[i + 1]));
                indices.Add(baseIndex + (mirrored ? t[i + 1] : t[i + 2]));
            }
        }

        void Flush()
        {
            if (positions.Count == 0)
            {
                return;
            }

            // Names run "Combined", "Combined 2", "Combined 3".
            var mesh = new Mesh(result.Count == 0 ? name : $"{name} {result.Count + 1}");
            // The spreads copy the lists into new arrays, so clearing them afterwards leaves the
            // mesh intact.
            mesh.SetGeometry([.. positions], [.. indices], [.. normals], [.. uvs], [.. colors]);
            result.Add(mesh);
            positions.Clear();
            normals.Clear();
            uvs.Clear();
            colors.Clear();
            indices.Clear();
        }
    }
}
