namespace Cargoline.Platform.Tweening;

/// <summary>The arithmetic a value tween needs on its value type.</summary>
internal interface ITweenMath<T>
{
    /// <summary>Interpolates without clamping, so overshooting eases overshoot the value too.</summary>
    static abstract T Lerp(T from, T to, float t);

    /// <summary>The change from <paramref name="from"/> to <paramref name="to"/>, applied <paramref name="times"/> times to <paramref name="value"/>.</summary>
    static abstract T Repeat(T value, T from, T to, int times);
}
