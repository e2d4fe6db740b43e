namespace Cargoline.Platform.Rendering.Particles;

/// <summary>A value drawn uniformly between two bounds for each particle.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static FloatRange Constant(float value) => new(value, value);

    public float Lerp(float t) => Min + ((Max - Min) * t);

    public static implicit operator FloatRange(float value) => Constant(value);
}
