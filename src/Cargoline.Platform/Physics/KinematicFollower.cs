using System.Numerics;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.Physics;

/// <summary>
/// Measures how a kinematic body's transform moved over the last frame. The body is driven at that velocity plus a
/// tenth of its remaining pose error per step: closing the whole error every step makes the velocity pulse as 60 Hz
/// frames beat against 50 Hz steps, and loose cargo riding on the body then slips off.
/// </summary>
internal sealed class KinematicFollower
{
    /// <summary>Share of the pose error closed by one step.</summary>
    public const float ErrorFraction = 0.1f;

    private Vector3 lastPosition;
    private Quaternion lastRotation = Quaternion.Identity;
    private double lastTime;
    private int lastFrame = -1;

    public Vector3 Velocity { get; private set; }

    public Vector3 AngularVelocity { get; private set; }

    public bool IsStill => Velocity == Vector3.Zero && AngularVelocity == Vector3.Zero;

    /// <summary>Starts measuring from this pose, with no motion.</summary>
    public void Reset(Vector3 position, Quaternion rotation)
    {
        lastPosition = position;
        lastRotation = rotation;
        lastTime = Time.GameTime;
        lastFrame = Time.FrameCount;
        Velocity = Vector3.Zero;
        AngularVelocity = Vector3.Zero;
    }

    /// <summary>Takes the frame's sample once: the motion since the previous sample over the game time between them.</summary>
    public void Sample(Vector3 position, Quaternion rotation)
    {
        if (Time.FrameCount == lastFrame)
        {
            return;
        }

        float elapsed = (float)(Time.GameTime - lastTime);
        if (elapsed > 1e-6f)
        {
            Velocity = (position - lastPosition) / elapsed;
            AngularVelocity = JitterMath.AngularVelocity(lastRotation, rotation, elapsed);
        }

        lastPosition = position;
        lastRotation = rotation;
        lastTime = Time.GameTime;
        lastFrame = Time.FrameCount;
    }
}
