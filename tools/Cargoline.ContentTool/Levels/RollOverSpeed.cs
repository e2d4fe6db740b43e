using System;

namespace Cargoline.ContentTool.Levels;

/// <summary>
/// The speed at which the truck rolls over in a curve, from the lateral acceleration it can stand:
/// v = sqrt(a × R). Straights and gentle bends get a value well above the descent cap.
/// </summary>
internal static class RollOverSpeed
{
    public const float LateralAcceleration = 4f;
    public const float Cap = 30f;

    public static float ForRadius(float radius)
    {
        if (float.IsNaN(radius) || radius <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "A curve radius is a positive number of metres.");
        }

        return MathF.Round(MathF.Min(MathF.Sqrt(LateralAcceleration * radius), Cap), 2);
    }
}
