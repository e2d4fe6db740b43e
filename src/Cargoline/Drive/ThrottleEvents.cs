/*
 * Polls one input action each frame and fires a touch event only on its press and release edges,
 * so listeners must remember for themselves that the throttle is held.
 */
using Cargoline.Platform.Core;
using Cargoline.Platform.Input;
using Game.GameEvent;
using Game.GameSystem;

namespace Cargoline.Drive;

/// <summary>Turns the throttle (mouse button, Space or a gamepad trigger) into the game's touch events.</summary>
public sealed class ThrottleEvents : Behaviour
{
    private readonly InputAction throttle = new InputAction("Throttle")
        .Bind(PointerButton.Left)
        .Bind(Key.Space)
        .Bind(GamepadAxis.RightTrigger, 0.5f)
        .Bind(GamepadAxis.LeftTrigger, 0.5f);

    protected override void Update()
    {
        if (throttle.WasPressedThisFrame)
        {
            // Without an event component the press is dropped, not queued for a later frame.
            Framework.EventComponent?.Fire(this, OnPlayerTouchDownEventArgs.Create());
        }
        else if (throttle.WasReleasedThisFrame)
        {
            Framework.EventComponent?.Fire(this, OnPlayerTouchUpEventArgs.Create());
        }
    }
}
