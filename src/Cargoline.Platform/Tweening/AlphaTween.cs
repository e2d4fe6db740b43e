/*
 * Interpolates alpha from the value read in Startup to the one given to Setup, re-reading the
 * colour on each Render so that changes made elsewhere to its other channels survive.
 */
using Cargoline.Platform.Mathematics;

namespace Cargoline.Platform.Tweening;

/// <summary>Fades only the alpha of a colour, leaving its hue to whoever else sets it.</summary>
internal sealed class AlphaTween : TweenCore
{
    private TweenBinding<Color> binding;
    private float start;
    private float end;

    public void Setup(TweenBinding<Color> colorBinding, float endAlpha, float duration)
    {
        binding = colorBinding;
        end = endAlpha;
        Duration = duration;
    }

    protected override void Startup() => start = binding.Get().A;

    protected override void Render(float eased, int loop)
    {
        float from = start;
        float to = end;
        if (LoopType == LoopType.Incremental)
        {
            // Each loop shifts both ends by the full change: 0 to 0.25 becomes 0.5 to 0.75 at loop
            // 2.
            from += (end - start) * loop;
            to += (end - start) * loop;
        }

        binding.Set(binding.Get().WithAlpha(from + ((to - from) * eased)));
    }

    protected override void OnRecycle() => binding = default;
}
