/*
 * Turns one 32-bit state into floats, ranges and points; every draw advances that state through
 * Next, so a copied struct repeats the same sequence.
 */
using System;
using System.Numerics;

namespace Cargoline.Platform.Rendering.Particles;

/// <summary>A small xorshift generator per system, so that effects never draw from the game's random sequence.</summary>
internal struct ParticleRandom
{
    private uint state;

    public ParticleRandom(int seed)
    {
        state = (uint)seed * 2654435761u;
        // Xorshift maps zero to zero, so seed 0 would otherwise yield 0 forever.
        if (state == 0)
        {
            state = 0x9E3779B9u;
        }
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        // Keeps 24 bits, which a float holds exactly, so the result never rounds up to 1.
        return (state >> 8) * (1f / 16777216f);
    }

    public float Range(float min, float max) => min + ((max - min) * Next());

    public Vector3 OnUnitSphere()
    {
        float z = Range(-1f, 1f);
        float angle = Next() * MathF.Tau;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    /// <summary>
    /// Volume grows with the radius cubed: a draw of 0.125 gives radius 0.5.
    /// </summary>
    public Vector3 InUnitSphere() => OnUnitSphere() * MathF.Cbrt(Next());

    public Vector2 InUnitDisc()
    {
        float angle = Next() * MathF.Tau;
        // Square root keeps density even by area; 0.25 gives radius 0.5.
        float r = MathF.Sqrt(Next());
        return new Vector2(r * MathF.Cos(angle), r * MathF.Sin(angle));
    }
}
