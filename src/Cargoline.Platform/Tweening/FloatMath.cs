/*
 * Gives float tweens unclamped interpolation and a from-to change that can be added repeatedly.
 */
namespace Cargoline.Platform.Tweening;

internal readonly struct FloatMath : ITweenMath<float>
{
    public static float Lerp(float from, float to, float t) => from + ((to - from) * t);

    public static float Repeat(float value, float from, float to, int times) => value + ((to - from) * times);
}
