using Cargoline.Platform.Mathematics;

namespace Cargoline.Platform.Rendering.Particles;

/// <summary>A colour drawn between two colours for each particle.</summary>
public readonly record struct ColorRange(Color Min, Color Max)
{
    public static ColorRange Constant(Color color) => new(color, color);

    public Color Lerp(float t) => Color.Lerp(Min, Max, t);

    public static implicit operator ColorRange(Color color) => Constant(color);
}
