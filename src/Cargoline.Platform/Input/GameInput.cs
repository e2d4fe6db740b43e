/*
 * Forwards each query to the running engine's input state, looked up again on every call, so
 * callers follow a change of engine. Key, pointer and gamepad enums first become an InputControl,
 * which lets all three share the same held, pressed and released lookups. Queued input shows up
 * here when that state begins its next frame.
 */
using System.Numerics;
using Cargoline.Platform.Core;

namespace Cargoline.Platform.Input;

/// <summary>Read access to the running engine's input; without an engine every button is up and every value zero.</summary>
public static class GameInput
{
    /// <summary>
    /// Shared fallback, so that readers need no null check while no engine is running.
    /// </summary>
    private static readonly InputState Idle = new();

    /// <summary>The running engine's input state, where scripts and tests press and release.</summary>
    public static InputState State => Engine.Current?.Input ?? Idle;

    public static Vector2 PointerPosition => State.PointerPosition;

    public static float ScrollDelta => State.ScrollDelta;

    public static bool IsGamepadConnected => State.IsGamepadConnected;

    public static bool GetKey(Key key) => State.IsHeld(InputControl.Of(key));

    /// <summary>
    /// A key tapped within one frame is down and up in that frame, yet GetKey is false.
    /// </summary>
    public static bool GetKeyDown(Key key) => State.WasPressedThisFrame(InputControl.Of(key));

    public static bool GetKeyUp(Key key) => State.WasReleasedThisFrame(InputControl.Of(key));

    public static bool GetPointer(PointerButton button) => State.IsHeld(InputControl.Of(button));

    public static bool GetPointerDown(PointerButton button) => State.WasPressedThisFrame(InputControl.Of(button));

    public static bool GetPointerUp(PointerButton button) => State.WasReleasedThisFrame(InputControl.Of(button));

    public static bool GetGamepadButton(GamepadButton button) => State.IsHeld(InputControl.Of(button));

    public static bool GetGamepadButtonDown(GamepadButton button) => State.WasPressedThisFrame(InputControl.Of(button));

    public static bool GetGamepadButtonUp(GamepadButton button) => State.WasReleasedThisFrame(InputControl.Of(button));

    public static float GetAxis(GamepadAxis axis) => State.GetAxis(axis);
}
