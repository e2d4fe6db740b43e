/*
 * Unclamped component-wise vector arithmetic for ValueTween, so an eased t above 1 carries past
 * the end value.
 */
using System.Numerics;

namespace Cargoline.Platform.Tweening;

internal readonly struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + ((to - from) * t);

    public static Vector3 Repeat(Vector3 value, Vector3 from, Vector3 to, int times) => value + ((to - from) * times);
}
