using System;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;

namespace Game.LevelObstacle;

/// <summary>The random directions and spins that broken obstacle parts fly off with.</summary>
public static class ThrowOut
{
    /// <summary>Collision strength: 0 at the minimum speed and below, 1 once the speed passes the minimum by the maximum.</summary>
    public static float Strength(float collisionSpeed, float minSpeed, float maxSpeed) =>
        MathUtil.Clamp01((collisionSpeed - minSpeed) / maxSpeed);

    /// <summary>How many of <paramref name="partCount"/> parts come off at strength <paramref name="strength"/> (halves to even).</summary>
    public static int PartCount(AnimationCurve curve, float strength, int partCount) =>
        (int)Math.Round(curve.Evaluate(strength) * partCount, MidpointRounding.ToEven);

    /// <summary>
    /// A direction in the cone of half-width <paramref name="maxAngle"/> degrees around the frame's forward axis, tilted
    /// upwards only (pitch in [−a, 0], yaw in [−a, a]).
    /// </summary>
    public static Vector3 Direction(Quaternion frame, float maxAngle)
    {
        Quaternion tilt = Rotation.Euler(GameRandom.Range(-maxAngle, 0f), GameRandom.Range(-maxAngle, maxAngle), 0f);
        return Vector3.Transform(Vector3.UnitZ, frame * tilt);
    }

    /// <summary>
    /// An angular velocity in radians per second with each component in ±<paramref name="limitDegrees"/>, a limit
    /// authored in degrees per second like every angle of the game.
    /// </summary>
    public static Vector3 Spin(float limitDegrees)
    {
        float limit = limitDegrees * MathUtil.Deg2Rad;
        return new Vector3(GameRandom.Range(-limit, limit), GameRandom.Range(-limit, limit), GameRandom.Range(-limit, limit));
    }
}
