using Cargoline.Platform.Mathematics;
using Cargoline.Platform.Tweening;

namespace Cargoline.Platform.Cameras;

/// <summary>A change of live camera: its style and how many seconds it takes.</summary>
public readonly record struct CameraBlend(CameraBlendStyle Style, float Duration)
{
    public static CameraBlend Cut => new(CameraBlendStyle.Cut, 0f);

    public bool IsCut => Style == CameraBlendStyle.Cut || !(Duration > 0f);

    /// <summary>How much of the new camera shows after <paramref name="elapsed"/> seconds, 0 to 1.</summary>
    public float Weight(float elapsed)
    {
        if (IsCut)
        {
            return 1f;
        }

        float t = MathUtil.Clamp01(elapsed / Duration);
        return Style == CameraBlendStyle.EaseInOut ? EaseFunctions.Evaluate(Ease.InOutCubic, t) : t;
    }
}
