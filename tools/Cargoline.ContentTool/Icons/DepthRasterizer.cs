using System;
using System.Numerics;

namespace Cargoline.ContentTool.Icons;

/// <summary>
/// Fills triangles into a depth-tested colour buffer, one sample per pixel, colours interpolated across each
/// triangle. The icon renderer draws into it at several samples per final pixel and averages them down, which
/// smooths the edges without the seams that anti-aliasing each triangle on its own leaves between neighbours.
/// </summary>
internal sealed class DepthRasterizer
{
    private readonly float[] depth;
    private readonly Vector3[] color;

    public DepthRasterizer(int width, int height)
    {
        Width = width;
        Height = height;
        depth = new float[width * height];
        color = new Vector3[width * height];
        Array.Fill(depth, float.PositiveInfinity);
    }

    public int Width { get; }

    public int Height { get; }

    public bool IsCovered(int x, int y) => !float.IsPositiveInfinity(depth[(y * Width) + x]);

    public Vector3 ColorAt(int x, int y) => color[(y * Width) + x];

    /// <summary>A triangle in pixel space (x right, y down, z depth: nearer is smaller) with a colour per corner.</summary>
    public void Fill(Vector3 a, Vector3 b, Vector3 c, Vector3 colorA, Vector3 colorB, Vector3 colorC)
    {
        float area = Edge(a, b, c.X, c.Y);
        if (MathF.Abs(area) < 1e-6f)
        {
            return;
        }

        int minX = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int maxX = Math.Min(Width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int minY = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int maxY = Math.Min(Height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        float inverse = 1f / area;
        for (int y = minY; y <= maxY; y++)
        {
            float py = y + 0.5f;
            for (int x = minX; x <= maxX; x++)
            {
                float px = x + 0.5f;
                float wa = Edge(b, c, px, py) * inverse;
                float wb = Edge(c, a, px, py) * inverse;
                float wc = 1f - wa - wb;
                if (wa < 0f || wb < 0f || wc < 0f)
                {
                    continue;
                }

                float z = (wa * a.Z) + (wb * b.Z) + (wc * c.Z);
                int index = (y * Width) + x;
                if (z >= depth[index])
                {
                    continue;
                }

                depth[index] = z;
                color[index] = (wa * colorA) + (wb * colorB) + (wc * colorC);
            }
        }
    }

    private static float Edge(Vector3 from, Vector3 to, float x, float y) => ((to.X - from.X) * (y - from.Y)) - ((to.Y - from.Y) * (x - from.X));
}
