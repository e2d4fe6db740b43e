using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics;

namespace Game.LevelObstacle;

/// <summary>
/// The bodies of the pieces that can come off an obstacle. Each piece gets its body once, switched off while the
/// piece sits in place; knocking it off switches the body on and putting it back switches it off, so a break
/// adds no object once the level is loaded.
/// </summary>
public static class LoosePartBodies
{
    /// <summary>Gives every piece a switched-off body (keeping an authored one and its mass).</summary>
    public static void Prepare(IReadOnlyList<GameObject>? parts)
    {
        if (parts is null)
        {
            return;
        }

        foreach (GameObject part in parts)
        {
            if (part is null)
            {
                continue;
            }

            // Switched on once now, at level load, the body gets its physics body, which switching it off keeps for
            // the break; the first break of the level then builds nothing either.
            Rigidbody body = part.GetComponent<Rigidbody>() ?? part.AddComponent<Rigidbody>();
            body.Enabled = true;
            body.Enabled = false;
        }
    }

    /// <summary>Switches the piece's body on as a free body; null when the piece has none (it was never prepared).</summary>
    public static Rigidbody? Release(GameObject part)
    {
        Rigidbody? body = part.GetComponent<Rigidbody>();
        if (body is null)
        {
            return null;
        }

        body.IsKinematic = false;
        body.Enabled = true;
        return body;
    }

    /// <summary>Puts the body to sleep and switches it off; a body destroyed meanwhile is skipped.</summary>
    public static void Remove(Rigidbody body)
    {
        if (body.IsDestroyed)
        {
            return;
        }

        body.Sleep();
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        body.Enabled = false;
    }
}
