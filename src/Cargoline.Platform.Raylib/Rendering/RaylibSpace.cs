using System;
using System.Numerics;
using RaylibColor = Raylib_cs.Color;

namespace Cargoline.Platform.Raylib.Rendering;

/// <summary>
/// The one place where the engine's left-handed world (+Z forward) becomes raylib's right-handed one: z is
/// negated, so a matrix M becomes S·M·S with S = diag(1, 1, -1). Raylib matrices are the transpose of the
/// engine's row-vector matrices.
/// </summary>
internal static class RaylibSpace
{
    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);

    /// <summary>A row-vector model or view matrix as raylib expects it.</summary>
    public static Matrix4x4 Matrix(Matrix4x4 m)
    {
        m.M13 = -m.M13;
        m.M23 = -m.M23;
        m.M31 = -m.M31;
        m.M32 = -m.M32;
        m.M34 = -m.M34;
        m.M43 = -m.M43;
        return Matrix4x4.Transpose(m);
    }

    /// <summary>A row-vector projection of camera space looking along +Z, for raylib's eye space looking along -Z.</summary>
    public static Matrix4x4 Projection(Matrix4x4 p)
    {
        p.M31 = -p.M31;
        p.M32 = -p.M32;
        p.M33 = -p.M33;
        p.M34 = -p.M34;
        return Matrix4x4.Transpose(p);
    }

    public static RaylibColor Color(Mathematics.Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
