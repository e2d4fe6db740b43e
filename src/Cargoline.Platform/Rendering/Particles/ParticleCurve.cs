using System;
using System.Collections.Generic;

namespace Cargoline.Platform.Rendering.Particles;

/// <summary>A value over a particle's life (0 at birth, 1 at death), straight lines between keys.</summary>
public sealed class ParticleCurve
{
    private readonly float[] times;
    private readonly float[] values;

    /// <param name="keys">Pairs of (time in 0..1, value), in ascending time.</param>
    public ParticleCurve(IReadOnlyList<(float Time, float Value)> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Count == 0)
        {
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        }

        times = new float[keys.Count];
        values = new float[keys.Count];
        for (int i = 0; i < keys.Count; i++)
        {
            if (i > 0 && keys[i].Time < keys[i - 1].Time)
            {
                throw new ArgumentException("Curve keys must be in ascending time.", nameof(keys));
            }

            times[i] = keys[i].Time;
            values[i] = keys[i].Value;
        }
    }

    /// <summary>A straight line from one value at birth to another at death.</summary>
    public static ParticleCurve Linear(float start, float end) => new([(0f, start), (1f, end)]);

    public float Evaluate(float t) => KeyInterpolation.Evaluate(times, values, t, static (a, b, k) => a + ((b - a) * k));
}
