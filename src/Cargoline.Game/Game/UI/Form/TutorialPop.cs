using System.Numerics;
using Cargoline.Platform.Tweening;
using Cargoline.Platform.UI;

namespace Game.UI.Form;

/// <summary>The pop-in of the forms that hold game time at zero (the tutorials and the pause): on unscaled time.</summary>
public static class TutorialPop
{
    public const float Duration = 0.4f;

    public static void PopIn(RectTransform? windowRoot)
    {
        if (windowRoot is null)
        {
            return;
        }

        Tween.Kill(windowRoot.Transform);
        windowRoot.Transform.LocalScale = Vector3.Zero;
        windowRoot.Transform.TweenLocalScale(1f, Duration).SetEase(Ease.OutBack).SetUpdate(true);
    }
}
