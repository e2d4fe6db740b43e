using System;

namespace Cargoline.Platform.Rendering.Particles;

/// <summary>Looks up a value between sorted keys; before the first and after the last key the end values hold.</summary>
internal static class KeyInterpolation
{
    public static T Evaluate<T>(float[] times, T[] values, float t, Func<T, T, float, T> lerp)
    {
        if (t <= times[0])
        {
            return values[0];
        }

        for (int i = 1; i < times.Length; i++)
        {
            if (t <= times[i])
            {
                float span = times[i] - times[i - 1];
                return lerp(values[i - 1], values[i], span > 0f ? (t - times[i - 1]) / span : 1f);
            }
        }

        return values[^1];
    }
}
