/*
 * Blends a bound value between two ends, leaving the arithmetic to TMath. Setup, and SetStart if
 * used, must come before the base class calls Startup, after which each Render writes through the
 * binding.
 */
namespace Cargoline.Platform.Tweening;

/// <summary>Moves one value from its start (read when the delay ends, unless given) to an end value.</summary>
internal sealed class ValueTween<T, TMath> : TweenCore
    where TMath : struct, ITweenMath<T>
{
    private TweenBinding<T> binding;
    private T? start;
    private T? end;
    private bool hasStart;

    public void Setup(TweenBinding<T> valueBinding, T endValue, float duration)
    {
        binding = valueBinding;
        end = endValue;
        Duration = duration;
    }

    public void SetStart(T startValue)
    {
        start = startValue;
        hasStart = true;
    }

    protected override void Startup()
    {
        if (!hasStart)
        {
            start = binding.Get();
        }
    }

    protected override void Render(float eased, int loop)
    {
        T from = start!;
        T to = end!;
        if (LoopType == LoopType.Incremental && loop > 0)
        {
            // Both ends shift by one whole span per finished loop: with Vector3Math, a component
            // going from 2 to 5 runs from 8 to 11 in loop 2.
            from = TMath.Repeat(start!, start!, end!, loop);
            to = TMath.Repeat(end!, start!, end!, loop);
        }

        binding.Set(TMath.Lerp(from, to, eased));
    }

    protected override void OnRecycle()
    {
        binding = default;
        start = default;
        end = default;
        // Left set, this would make the tween's next life skip reading its start.
        hasStart = false;
    }
}
