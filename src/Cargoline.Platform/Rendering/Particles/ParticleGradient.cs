using System;
using System.Collections.Generic;
using Cargoline.Platform.Mathematics;

namespace Cargoline.Platform.Rendering.Particles;

/// <summary>A colour over a particle's life (0 at birth, 1 at death), blended straight between keys and held beyond the ends.</summary>
public sealed class ParticleGradient
{
    private readonly GradientKey[] keys;

    /// <param name="keys">Keys in ascending time.</param>
    public ParticleGradient(IReadOnlyList<GradientKey> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Count == 0)
        {
            throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        }

        this.keys = new GradientKey[keys.Count];
        for (int i = 0; i < keys.Count; i++)
        {
            if (i > 0 && keys[i].Time < keys[i - 1].Time)
            {
                throw new ArgumentException("Gradient keys must be in ascending time.", nameof(keys));
            }

            this.keys[i] = keys[i];
        }
    }

    /// <summary>From a colour at birth to the same colour fully transparent at death.</summary>
    public static ParticleGradient FadeOut(Color color) => new([new GradientKey(0f, color), new GradientKey(1f, color.WithAlpha(0f))]);

    public Color Evaluate(float t)
    {
        if (t <= keys[0].Time)
        {
            return keys[0].Color;
        }

        for (int i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].Time)
            {
                float span = keys[i].Time - keys[i - 1].Time;
                return Color.Lerp(keys[i - 1].Color, keys[i].Color, span > 0f ? (t - keys[i - 1].Time) / span : 1f);
            }
        }

        return keys[^1].Color;
    }
}
