/*
 * Holds game time at zero from OnOpen to OnClose, with the close button wired in OnInit as the way
 * out. Closing sets the time scale to 1 outright instead of restoring the value found at opening.
 */
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.UI;

namespace Game.UI.Form;

/// <summary>Stops the game to show that letting go slows the truck before a curve; its button closes it.</summary>
public sealed class ReleaseTapTutorialForm : GameUIFormLogic
{
    [SerializeField]
    private RectTransform? windowRoot;

    [SerializeField]
    private Button? closeButton;

    public RectTransform? WindowRoot => windowRoot;

    public Button? CloseButton => closeButton;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        closeButton?.OnClick.AddListener(CloseSelf);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // The pop-in needs unscaled time, since the next line stops the scaled clock it would
        // otherwise wait on.
        WindowPop.PopIn(windowRoot, unscaledTime: true);
        Time.TimeScale = 0f;
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        Time.TimeScale = 1f;
    }
}
