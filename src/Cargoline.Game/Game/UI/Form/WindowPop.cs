using System.Numerics;
using Cargoline.Platform.Tweening;
using Cargoline.Platform.UI;

namespace Game.UI.Form;

/// <summary>A form's window scaling up from nothing with a slight overshoot as the form opens.</summary>
public static class WindowPop
{
    public const float Duration = 0.4f;

    /// <summary>
    /// Pops <paramref name="windowRoot"/> in over <paramref name="duration"/> seconds; with
    /// <paramref name="unscaledTime"/> it runs while game time is held at zero (the tutorials, the pause).
    /// </summary>
    public static void PopIn(RectTransform? windowRoot, float duration = Duration, bool unscaledTime = false)
    {
        if (windowRoot is null)
        {
            return;
        }

        Tween.Kill(windowRoot.Transform);
        windowRoot.Transform.LocalScale = Vector3.Zero;
        windowRoot.Transform.TweenLocalScale(1f, duration).SetEase(Ease.OutBack).SetUpdate(unscaledTime);
    }
}
