using System;
using System.Numerics;

namespace Cargoline.Platform.Raylib.Rendering;

/// <summary>The parts of a batch of quads that never change: each quad's four corner texture coordinates and its two triangles.</summary>
internal static class QuadLayout
{
    /// <param name="cornerUvs">The texture coordinates of a quad's four corners, in vertex order.</param>
    public static void Write(Span<Vector2> uvs, Span<ushort> indices, int quads, ReadOnlySpan<Vector2> cornerUvs)
    {
        for (int q = 0; q < quads; q++)
        {
            int v = q * 4;
            cornerUvs.CopyTo(uvs.Slice(v, 4));
            int i = q * 6;
            indices[i] = (ushort)v;
            indices[i + 1] = (ushort)(v + 1);
            indices[i + 2] = (ushort)(v + 2);
            indices[i + 3] = (ushort)v;
            indices[i + 4] = (ushort)(v + 2);
            indices[i + 5] = (ushort)(v + 3);
        }
    }
}
