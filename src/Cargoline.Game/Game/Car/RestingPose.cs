using System;
using System.Numerics;

namespace Game.Car;

/// <summary>
/// Tells a car that came to rest: a new pose within float noise of the old one. A car at rest keeps its old pose
/// exactly, so the transform's pose stamp stays put and the work that depends on it can be skipped.
/// </summary>
internal static class RestingPose
{
    private const float Distance = 1e-5f;

    // Per quaternion component: about 2e-6 rad of turn.
    private const float Rotation = 1e-6f;

    public static bool IsUnchanged(Vector3 position, Quaternion rotation, Vector3 previousPosition, Quaternion previousRotation)
    {
        if (Vector3.DistanceSquared(position, previousPosition) >= Distance * Distance)
        {
            return false;
        }

        // q and -q are the same turn.
        Quaternion difference = Quaternion.Dot(rotation, previousRotation) < 0f ? rotation + previousRotation : rotation - previousRotation;
        return MathF.Abs(difference.X) < Rotation && MathF.Abs(difference.Y) < Rotation
            && MathF.Abs(difference.Z) < Rotation && MathF.Abs(difference.W) < Rotation;
    }
}
