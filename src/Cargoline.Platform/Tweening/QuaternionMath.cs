/*
 * Interpolates and repeats rotations for tweens, normalizing the quaternions it computes.
 */
using System;
using System.Numerics;

namespace Cargoline.Platform.Tweening;

internal readonly struct QuaternionMath : ITweenMath<Quaternion>
{
    // Slerp takes the shorter way round.
    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Normalize(Quaternion.Slerp(from, to, t));

    public static Quaternion Repeat(Quaternion value, Quaternion from, Quaternion to, int times)
    {
        Quaternion step = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        // A quaternion and its negation are the same rotation; W >= 0 picks the one turning at
        // most half a circle, as Slerp does.
        if (step.W < 0f)
        {
            step = -step;
        }

        float angle = 2f * MathF.Acos(Math.Clamp(step.W, -1f, 1f));
        float sine = MathF.Sqrt(MathF.Max(0f, 1f - (step.W * step.W)));
        // Without a turn there is no axis, and the division below would fail.
        if (sine < 1e-6f)
        {
            return value;
        }

        var axis = new Vector3(step.X, step.Y, step.Z) / sine;
        return Quaternion.Normalize(Quaternion.CreateFromAxisAngle(axis, angle * times) * value);
    }
}
