using Cargoline.Platform.Serialization;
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
        WindowPop.PopIn(windowRoot);
    }
}
