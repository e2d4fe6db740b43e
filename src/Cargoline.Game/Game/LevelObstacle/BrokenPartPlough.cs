using System;
using System.Numerics;
using Cargoline.Platform.Physics;

namespace Game.LevelObstacle;

/// <summary>
/// Keeps broken obstacle parts from riding in front of the truck: the head's body is kinematic, so a part it catches
/// up with would be shoved along the road for the rest of the level. A part in the head's path, ahead of it and not
/// outrunning it, is thrown clear to the nearer side instead.
/// </summary>
public static class BrokenPartPlough
{
    /// <summary>Half the width, about the head's middle, in which a part is in its path (a head's half width and a bale's).</summary>
    public const float PathHalfWidth = 2.2f;

    /// <summary>How far ahead of the head's middle a part counts as caught: the head's front and a part's length.</summary>
    public const float Reach = 5f;

    /// <summary>How much faster than the truck a part may move and still be caught: a shoved part keeps the head's pace.</summary>
    public const float PaceMargin = 1f;

    /// <summary>The sideways speed a caught part leaves the path at.</summary>
    public const float ClearSpeed = 4f;

    /// <summary>Below this speed the truck shoves nothing: pieces lying before a standing truck stay put.</summary>
    public const float MinTruckSpeed = 0.5f;

    /// <summary>Throws <paramref name="part"/> clear when the moving truck is upon it.</summary>
    public static void Clear(Rigidbody part, Vector3 truckPosition, Vector3 truckForward, Vector3 truckRight, float truckSpeed)
    {
        if (truckSpeed < MinTruckSpeed || part.IsDestroyed || part.IsKinematic || !part.Enabled)
        {
            return;
        }

        Vector3 offset = part.Position - truckPosition;
        float ahead = Vector3.Dot(offset, truckForward);
        float aside = Vector3.Dot(offset, truckRight);
        Vector3 velocity = part.Velocity;
        float along = Vector3.Dot(velocity, truckForward);
        if (ahead <= 0f || ahead > Reach || MathF.Abs(aside) > PathHalfWidth || along > truckSpeed + PaceMargin)
        {
            return;
        }

        // Out of the way at the truck's own pace, on the side the part already leans to.
        float side = aside < 0f ? -1f : 1f;
        float across = Vector3.Dot(velocity, truckRight);
        velocity += truckForward * (truckSpeed - along);
        velocity += truckRight * ((side * MathF.Max(ClearSpeed, side * across)) - across);
        part.Velocity = velocity;
    }
}
