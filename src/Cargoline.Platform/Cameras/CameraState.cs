using System.Numerics;

namespace Cargoline.Platform.Cameras;

/// <summary>Where a camera is, where it looks and how wide: what a virtual camera hands the brain.</summary>
public readonly record struct CameraState(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    /// <summary>The state <paramref name="t"/> of the way from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static CameraState Lerp(in CameraState from, in CameraState to, float t) => new(
        Vector3.Lerp(from.Position, to.Position, t),
        Mathematics.Rotation.Slerp(from.Rotation, to.Rotation, t),
        Mathematics.MathUtil.Lerp(from.FieldOfView, to.FieldOfView, t));
}
