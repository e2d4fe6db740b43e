using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Physics.Jitter;

namespace Cargoline.Platform.Physics;

/// <summary>
/// Measures how a kinematic body's transform moved over the last frame. The body is driven at that velocity plus a
/// tenth of its remaining pose error per step: closing the whole error every step makes the velocity pulse as 60 Hz
/// frames beat against 50 Hz steps, and loose cargo riding on the body then slips off.
/// Each pose is timed by the game time it was set at: a step samples, at the start of a frame, the pose the
/// previous frame left, so dividing by this frame's length would scale the velocity by how much the two frames
/// differ, and uneven frames would shake what rides on the body.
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
        lastTime = PoseTime;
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

        double now = PoseTime;
        float elapsed = (float)(now - lastTime);
        if (elapsed > 1e-6f)
        {
            Velocity = (position - lastPosition) / elapsed;
            AngularVelocity = JitterMath.AngularVelocity(lastRotation, rotation, elapsed);
        }

        lastPosition = position;
        lastRotation = rotation;
        lastTime = now;
        lastFrame = Time.FrameCount;
    }

    // Inside a step the transform still holds the pose of the frame before; outside, the pose of this frame.
    private static double PoseTime => Time.InFixedStep ? Time.FrameStartGameTime : Time.GameTime;
}
