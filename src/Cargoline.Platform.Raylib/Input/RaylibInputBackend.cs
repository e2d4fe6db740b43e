using System;
using System.Numerics;
using Cargoline.Platform.Input;
using static Raylib_cs.Raylib;
using RaylibAxis = Raylib_cs.GamepadAxis;
using RaylibButton = Raylib_cs.GamepadButton;
using RaylibKey = Raylib_cs.KeyboardKey;
using RaylibMouse = Raylib_cs.MouseButton;

namespace Cargoline.Platform.Raylib.Input;

/// <summary>
/// Reads raylib's keyboard, mouse and first gamepad once a frame and queues the changes into an
/// <see cref="InputState"/>. Pointer positions become screen pixels from the bottom-left, y up.
/// </summary>
public sealed class RaylibInputBackend
{
    private const int Gamepad = 0;

    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();
    private static readonly GamepadAxis[] PadAxes = Enum.GetValues<GamepadAxis>();

    private readonly bool[] tapped = new bool[Keys.Length];

    /// <summary>Queues this frame's device changes; call after raylib polled its events and before the engine frame.</summary>
    /// <param name="pointer">False leaves the pointer to whoever else presses it (a script playing the game).</param>
    public void Poll(InputState state, int windowHeight, bool pointer = true)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (pointer)
        {
            Vector2 mouse = GetMousePosition();
            state.SetPointerPosition(new Vector2(mouse.X, windowHeight - mouse.Y));
            state.AddScroll(GetMouseWheelMove());
            PollPointer(state, PointerButton.Left, RaylibMouse.Left);
            PollPointer(state, PointerButton.Right, RaylibMouse.Right);
            PollPointer(state, PointerButton.Middle, RaylibMouse.Middle);
        }

        PollKeys(state);
        PollGamepad(state);
    }

    // Queues only changes against the state the last frame ended with.
    private static void Queue(InputState state, InputControl control, bool down, bool tappedSinceLastPoll = false)
    {
        bool held = state.IsHeld(control);
        if ((down || tappedSinceLastPoll) && !held)
        {
            state.Press(control);
        }

        if (!down && (held || tappedSinceLastPoll))
        {
            state.Release(control);
        }
    }

    private static void PollPointer(InputState state, PointerButton button, RaylibMouse raylibButton) =>
        Queue(state, InputControl.Of(button), IsMouseButtonDown(raylibButton));

    private void PollKeys(InputState state)
    {
        // Raylib queues key presses, so a tap shorter than a frame still counts as a press.
        Array.Clear(tapped);
        for (int key = GetKeyPressed(); key != 0; key = GetKeyPressed())
        {
            tapped[(int)RaylibKeyMap.FromRaylib((RaylibKey)key)] = true;
        }

        foreach (Key key in Keys)
        {
            if (key != Key.None)
            {
                Queue(state, InputControl.Of(key), IsKeyDown(RaylibKeyMap.ToRaylib(key)), tapped[(int)key]);
            }
        }
    }

    private static void PollGamepad(InputState state)
    {
        bool connected = IsGamepadAvailable(Gamepad);
        state.SetGamepadConnected(connected);
        foreach (GamepadButton button in PadButtons)
        {
            Queue(state, InputControl.Of(button), connected && IsGamepadButtonDown(Gamepad, ToRaylib(button)));
        }

        foreach (GamepadAxis axis in PadAxes)
        {
            state.SetAxis(axis, connected ? ReadAxis(axis) : 0f);
        }
    }

    private static float ReadAxis(GamepadAxis axis) => axis switch
    {
        GamepadAxis.LeftX => GetGamepadAxisMovement(Gamepad, RaylibAxis.LeftX),
        GamepadAxis.LeftY => -GetGamepadAxisMovement(Gamepad, RaylibAxis.LeftY),
        GamepadAxis.RightX => GetGamepadAxisMovement(Gamepad, RaylibAxis.RightX),
        GamepadAxis.RightY => -GetGamepadAxisMovement(Gamepad, RaylibAxis.RightY),

        // Raylib reports triggers from -1 (released) to 1 (fully pulled).
        GamepadAxis.LeftTrigger => (GetGamepadAxisMovement(Gamepad, RaylibAxis.LeftTrigger) + 1f) * 0.5f,
        _ => (GetGamepadAxisMovement(Gamepad, RaylibAxis.RightTrigger) + 1f) * 0.5f,
    };

    private static RaylibButton ToRaylib(GamepadButton button) => button switch
    {
        GamepadButton.South => RaylibButton.RightFaceDown,
        GamepadButton.East => RaylibButton.RightFaceRight,
        GamepadButton.West => RaylibButton.RightFaceLeft,
        GamepadButton.North => RaylibButton.RightFaceUp,
        GamepadButton.LeftShoulder => RaylibButton.LeftTrigger1,
        GamepadButton.RightShoulder => RaylibButton.RightTrigger1,
        GamepadButton.Select => RaylibButton.MiddleLeft,
        GamepadButton.Start => RaylibButton.MiddleRight,
        GamepadButton.LeftStick => RaylibButton.LeftThumb,
        GamepadButton.RightStick => RaylibButton.RightThumb,
        GamepadButton.DPadUp => RaylibButton.LeftFaceUp,
        GamepadButton.DPadDown => RaylibButton.LeftFaceDown,
        GamepadButton.DPadLeft => RaylibButton.LeftFaceLeft,
        _ => RaylibButton.LeftFaceRight,
    };
}
