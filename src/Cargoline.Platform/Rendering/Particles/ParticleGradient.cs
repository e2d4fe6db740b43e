using System;
using System.Collections.Generic;
using Cargoline.Platform.Mathematics;

namespace Cargoline.Platform.Rendering.Particles;

/// <summary>A colour over a particle's life (0 at birth, 1 at death), blended straight between keys.</summary>
public sealed class ParticleGradient
{
    private readonly float[] times;
    private readonly Color[] colors;

    /// <param name="keys">Pairs of (time in 0..1, colour), in ascending time.</param>
    public ParticleGradient(IReadOnlyList<(float Time, Color Color)> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Count == 0)
        {
            throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        }

        times = new float[keys.Count];
        colors = new Color[keys.Count];
        for (int i = 0; i < keys.Count; i++)
        {
            if (i > 0 && keys[i].Time < keys[i - 1].Time)
            {
                throw new ArgumentException("Gradient keys must be in ascending time.", nameof(keys));
            }

            times[i] = keys[i].Time;
            colors[i] = keys[i].Color;
        }
    }

    /// <summary>From a colour at birth to the same colour fully transparent at death.</summary>
    public static ParticleGradient FadeOut(Color color) => new([(0f, color), (1f, color.WithAlpha(0f))]);

    public Color Evaluate(float t) => KeyInterpolation.Evaluate(times, colors, t, static (a, b, k) => Color.Lerp(a, b, k));
}
