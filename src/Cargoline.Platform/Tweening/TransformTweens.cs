using System;
using System.Numerics;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.Tweening;

/// <summary>Tweens of a transform's placement; each is targeted at the transform, so <c>Tween.Kill(transform)</c> stops them.</summary>
public static class TransformTweens
{
    public static Tween TweenPosition(this Transform transform, Vector3 end, float duration) =>
        Tween.To(transform, static t => ((Transform)t).Position, static (t, v) => ((Transform)t).Position = v, end, duration);

    public static Tween TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        Tween.To(transform, static t => ((Transform)t).LocalPosition, static (t, v) => ((Transform)t).LocalPosition = v, end, duration);

    /// <summary>Moves only the local height, leaving the other two local coordinates to others.</summary>
    public static Tween TweenLocalPositionY(this Transform transform, float endY, float duration) =>
        Tween.To(transform, static t => ((Transform)t).LocalPosition.Y, static (t, y) => SetLocalY((Transform)t, y), endY, duration);

    public static Tween TweenLocalScale(this Transform transform, Vector3 end, float duration) =>
        Tween.To(transform, static t => ((Transform)t).LocalScale, static (t, v) => ((Transform)t).LocalScale = v, end, duration);

    public static Tween TweenLocalScale(this Transform transform, float end, float duration) =>
        TweenLocalScale(transform, new Vector3(end), duration);

    /// <summary>Turns to a world rotation by the shorter way.</summary>
    public static Tween TweenRotation(this Transform transform, Quaternion end, float duration) =>
        Tween.To(transform, static t => ((Transform)t).Rotation, static (t, q) => ((Transform)t).Rotation = q, end, duration);

    public static Tween TweenLocalRotation(this Transform transform, Quaternion end, float duration) =>
        Tween.To(transform, static t => ((Transform)t).LocalRotation, static (t, q) => ((Transform)t).LocalRotation = q, end, duration);

    /// <summary>Moves the world position along a path from where the transform is when the tween starts.</summary>
    public static Tween TweenPath(this Transform transform, ReadOnlySpan<Vector3> points, float duration, PathType type = PathType.CubicBezier) =>
        Tween.Path(transform, static t => ((Transform)t).Position, static (t, v) => ((Transform)t).Position = v, points, duration, type);

    private static void SetLocalY(Transform transform, float y)
    {
        Vector3 local = transform.LocalPosition;
        transform.LocalPosition = local with { Y = y };
    }
}
