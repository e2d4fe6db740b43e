/*
 * Blends and repeats colours channel by channel, alpha included, without clamping, so a channel
 * can end up outside from..to.
 */
using Cargoline.Platform.Mathematics;

namespace Cargoline.Platform.Tweening;

internal readonly struct ColorMath : ITweenMath<Color>
{
    public static Color Lerp(Color from, Color to, float t) => new(
        from.R + ((to.R - from.R) * t),
        from.G + ((to.G - from.G) * t),
        from.B + ((to.B - from.B) * t),
        from.A + ((to.A - from.A) * t));

    /// <summary>
    /// A channel with value 0.5, from 0.2, to 0.5 and times 2 becomes 1.1.
    /// </summary>
    public static Color Repeat(Color value, Color from, Color to, int times) => new(
        value.R + ((to.R - from.R) * times),
        value.G + ((to.G - from.G) * times),
        value.B + ((to.B - from.B) * times),
        value.A + ((to.A - from.A) * times));
}
