using System.Numerics;
using Cargoline.Platform.Mathematics;

namespace Cargoline.Platform.Rendering;

/// <summary>The six planes of a camera's view volume, for skipping what it cannot see.</summary>
public readonly struct Frustum
{
    private readonly Vector4 left;
    private readonly Vector4 right;
    private readonly Vector4 bottom;
    private readonly Vector4 top;
    private readonly Vector4 near;
    private readonly Vector4 far;

    /// <summary>Planes of a row-vector world-to-clip matrix with depth from -1 to 1.</summary>
    public Frustum(Matrix4x4 worldToClip)
    {
        Matrix4x4 m = worldToClip;
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = c4 + c1;
        right = c4 - c1;
        bottom = c4 + c2;
        top = c4 - c2;
        near = c4 + c3;
        far = c4 - c3;
    }

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public bool Intersects(Bounds bounds) =>
        Inside(left, bounds) && Inside(right, bounds) && Inside(bottom, bounds) && Inside(top, bounds) && Inside(near, bounds) && Inside(far, bounds);

    private static bool Inside(Vector4 plane, Bounds bounds)
    {
        Vector3 n = new(plane.X, plane.Y, plane.Z);
        Vector3 e = bounds.Extents;
        float radius = (System.MathF.Abs(n.X) * e.X) + (System.MathF.Abs(n.Y) * e.Y) + (System.MathF.Abs(n.Z) * e.Z);
        return Vector3.Dot(n, bounds.Center) + plane.W >= -radius;
    }
}
