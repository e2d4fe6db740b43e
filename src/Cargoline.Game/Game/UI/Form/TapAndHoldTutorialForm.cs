/*
 * Freezes game time on opening and waits for the touch-down event, whose handler closes the form;
 * OnClose then sets the time scale to 1. The form has no button of its own, so the event
 * subscription is what ends it.
 */
using Cargoline.Platform.AppFramework;
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;
using Cargoline.Platform.UI;
using Game.GameEvent;
using Game.GameSystem;

namespace Game.UI.Form;

/// <summary>Stops the game and asks the player to press and hold; the press closes it and the game runs on.</summary>
public sealed class TapAndHoldTutorialForm : GameUIFormLogic
{
    [SerializeField]
    private RectTransform? windowRoot;

    public RectTransform? WindowRoot => windowRoot;

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Time.TimeScale = 0f;
        WindowPop.PopIn(windowRoot, unscaledTime: true);
        Framework.EventComponent?.Subscribe(GameEventID.OnPlayerTouchDown, OnPlayerTouchDown);
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        // Pairs with the subscription in OnOpen; without it a later touch would still call
        // CloseSelf, and reopening would subscribe the handler again.
        Framework.EventComponent?.Unsubscribe(GameEventID.OnPlayerTouchDown, OnPlayerTouchDown);
        Time.TimeScale = 1f;
    }

    private void OnPlayerTouchDown(object? sender, BaseEventArgs e) => CloseSelf();
}
