using System;

namespace Cargoline.Platform.Cameras;

/// <summary>Frame-rate independent damping: a damping time of d seconds closes 99 % of a gap in d seconds.</summary>
public static class Damper
{
    private static readonly float Ln100 = MathF.Log(100f);

    /// <summary>The part of <paramref name="gap"/> to close this frame; all of it when the damping time is 0 or the time step negative (a snap).</summary>
    public static float Damp(float gap, float dampingTime, float deltaTime)
    {
        if (dampingTime <= 0f || deltaTime < 0f)
        {
            return gap;
        }

        return gap * (1f - MathF.Exp(-Ln100 * deltaTime / dampingTime));
    }
}
