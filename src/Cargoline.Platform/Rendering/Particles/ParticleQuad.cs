using System;
using System.Numerics;
using Cargoline.Platform.Mathematics;

namespace Cargoline.Platform.Rendering.Particles;

/// <summary>
/// The four corners of a particle drawn as a flat quad, in world space, going round the quad. A streak and a ribbon
/// are seen from both sides, so the order only has to go round.
/// </summary>
public static class ParticleQuad
{
    /// <summary>A ribbon is this much narrower than it is long.</summary>
    public const float RibbonAspect = 0.35f;

    /// <summary>A square facing the camera, turned by <paramref name="degrees"/> about the view direction.</summary>
    public static void Billboard(Vector3 center, float size, float degrees, Vector3 right, Vector3 up, Span<Vector3> corners)
    {
        float angle = degrees * MathUtil.Deg2Rad;
        float c = MathF.Cos(angle);
        float s = MathF.Sin(angle);
        float half = size * 0.5f;
        Vector3 r = ((right * c) + (up * s)) * half;
        Vector3 u = ((up * c) - (right * s)) * half;
        corners[0] = center - r - u;
        corners[1] = center + r - u;
        corners[2] = center + r + u;
        corners[3] = center - r + u;
    }

    /// <summary>
    /// A spark's streak: from where the particle was <paramref name="seconds"/> ago to where it is, <paramref name="width"/>
    /// wide and turned about its length to face <paramref name="eye"/>; never shorter than it is wide.
    /// </summary>
    public static void Streak(Vector3 head, Vector3 velocity, float width, float seconds, Vector3 eye, Vector3 fallbackAxis, Span<Vector3> corners)
    {
        float speed = velocity.Length();
        Vector3 along = speed > 1e-4f ? velocity / speed : fallbackAxis;
        float length = MathF.Max(speed * seconds, width);
        Vector3 tail = head - (along * length);
        Vector3 side = Vector3.Cross(along, eye - ((head + tail) * 0.5f));
        float sideLength = side.Length();
        side = sideLength > 1e-5f ? side * (width * 0.5f / sideLength) : Vector3.Zero;
        corners[0] = tail - side;
        corners[1] = head - side;
        corners[2] = head + side;
        corners[3] = tail + side;
    }

    /// <summary>A strip of confetti <paramref name="length"/> long lying in its own x–z plane, turned by <paramref name="rotation"/>.</summary>
    public static void Ribbon(Vector3 center, float length, Quaternion rotation, Span<Vector3> corners)
    {
        Vector3 x = Vector3.Transform(Vector3.UnitX, rotation) * (length * 0.5f);
        Vector3 z = Vector3.Transform(Vector3.UnitZ, rotation) * (length * RibbonAspect * 0.5f);
        corners[0] = center - x - z;
        corners[1] = center + x - z;
        corners[2] = center + x + z;
        corners[3] = center - x + z;
    }
}
