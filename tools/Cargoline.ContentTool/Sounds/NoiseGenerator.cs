namespace Cargoline.ContentTool.Sounds;

/// <summary>Seeded white noise (xorshift64*), the same on every machine and runtime.</summary>
internal sealed class NoiseGenerator
{
    private ulong state;

    public NoiseGenerator(ulong seed)
    {
        state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextUnit()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return ((state * 2685821657736338717UL) >> 11) * (1.0 / (1UL << 53));
    }

    /// <summary>Uniform in [-1, 1).</summary>
    public double Next() => (NextUnit() * 2.0) - 1.0;

    /// <summary>Uniform in [min, max).</summary>
    public double Range(double min, double max) => min + ((max - min) * NextUnit());
}
