using System.Collections.Generic;
using Cargoline.Platform.Rendering.Particles;

namespace Game.Car;

/// <summary>Plays and stops a car's effect arrays, child systems included; a missing array is nothing to do.</summary>
public static class CarEffects
{
    public static void Play(IReadOnlyList<ParticleSystem>? effects)
    {
        if (effects is null)
        {
            return;
        }

        for (int i = 0; i < effects.Count; i++)
        {
            effects[i].Play();
        }
    }

    /// <summary>Stops emitting; what is already out fades away.</summary>
    public static void Stop(IReadOnlyList<ParticleSystem>? effects)
    {
        if (effects is null)
        {
            return;
        }

        for (int i = 0; i < effects.Count; i++)
        {
            effects[i].Stop();
        }
    }

    /// <summary>Stops emitting and removes what is already out.</summary>
    public static void StopAndClear(IReadOnlyList<ParticleSystem>? effects)
    {
        if (effects is null)
        {
            return;
        }

        for (int i = 0; i < effects.Count; i++)
        {
            effects[i].StopAndClear();
        }
    }
}
