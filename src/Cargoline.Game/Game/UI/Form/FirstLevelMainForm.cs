using System.Numerics;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.Tweening;
using Cargoline.Platform.UI;

namespace Game.UI.Form;

/// <summary>The first level's start screen: only a window that pops in and tells the player how to start.</summary>
public sealed class FirstLevelMainForm : GameUIFormLogic
{
    [SerializeField]
    private RectTransform? windowRoot;

    public RectTransform? WindowRoot => windowRoot;

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (windowRoot is not null)
        {
            Tween.Kill(windowRoot.Transform);
            windowRoot.Transform.LocalScale = Vector3.Zero;
            windowRoot.Transform.TweenLocalScale(1f, 0.4f).SetEase(Ease.OutBack);
        }
    }
}
