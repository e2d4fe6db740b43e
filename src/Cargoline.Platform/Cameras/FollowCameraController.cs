using System.Numerics;
using Cargoline.Platform.Core;
using Cargoline.Platform.Mathematics;

namespace Cargoline.Platform.Cameras;

/// <summary>A plain chase camera: stays behind and above a target, looking at it, smoothed over a few frames.</summary>
[ExecutionOrder(100)]
public sealed class FollowCameraController : Behaviour
{
    public Transform? Target { get; set; }

    /// <summary>Offset in the target's heading frame: +Z is ahead of it, +Y above.</summary>
    public Vector3 Offset { get; set; } = new(0f, 15f, -15f);

    /// <summary>Point looked at, in the target's frame.</summary>
    public Vector3 LookOffset { get; set; } = new(0f, 0f, -2f);

    /// <summary>Seconds to close most of the distance to the wanted pose.</summary>
    public float Smoothing { get; set; } = 0.25f;

    /// <summary>Jumps to the wanted pose at once, as after a new target.</summary>
    public void Snap()
    {
        if (Target is not null)
        {
            Transform.Position = WantedPosition(Target);
            Transform.LookAt(Target.TransformPoint(LookOffset));
        }
    }

    protected internal override void LateUpdate()
    {
        if (Target is null || Target.IsDestroyed)
        {
            return;
        }

        float t = Smoothing <= 0f ? 1f : MathUtil.Clamp01(Time.UnscaledDeltaTime / Smoothing);
        Transform.Position = Vector3.Lerp(Transform.Position, WantedPosition(Target), t);
        Transform.LookAt(Target.TransformPoint(LookOffset));
    }

    // Heading only: a truck tipping over should not roll the camera with it.
    private Vector3 WantedPosition(Transform target)
    {
        Vector3 forward = target.Forward;
        forward.Y = 0f;
        Quaternion heading = forward.LengthSquared() > 1e-6f ? Rotation.LookRotation(forward) : Quaternion.Identity;
        return target.Position + Vector3.Transform(Offset, heading);
    }
}
