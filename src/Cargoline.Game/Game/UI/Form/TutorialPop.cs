using System.Numerics;
using Cargoline.Platform.Tweening;
using Cargoline.Platform.UI;

namespace Game.UI.Form;

/// <summary>The tutorials' pop-in: on unscaled time, since a tutorial holds game time at zero.</summary>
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
