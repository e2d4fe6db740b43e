using System;
using System.Collections.Generic;
using System.Numerics;

namespace Cargoline.Platform.Input;

/// <summary>
/// What the player's devices did this frame. Writers (the window's input backend, test scripts) queue
/// presses, releases and values at any time; they take effect together when the next frame begins, so
/// a press and a release in the same frame both show as edges of that frame.
/// Pointer positions are in pixels of the play area, origin at its bottom-left corner, y up.
/// </summary>
public sealed class InputState
{
    private static readonly int AxisCount = Enum.GetValues<GamepadAxis>().Length;

    private readonly ButtonSet keys = new(Enum.GetValues<Key>().Length);
    private readonly ButtonSet pointer = new(Enum.GetValues<PointerButton>().Length);
    private readonly ButtonSet gamepad = new(Enum.GetValues<GamepadButton>().Length);
    private readonly List<(InputControl Control, bool Down)> pending = new(32);
    private readonly float[] axes = new float[AxisCount];
    private readonly float[] previousAxes = new float[AxisCount];
    private readonly float[] pendingAxes = new float[AxisCount];
    private Vector2 pendingPointerPosition;
    private float pendingScroll;
    private bool pendingGamepadConnected;

    /// <summary>In screen pixels from the bottom-left corner, y up.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Mouse wheel movement this frame, in notches; positive away from the player.</summary>
    public float ScrollDelta { get; private set; }

    public bool IsGamepadConnected { get; private set; }

    public bool IsHeld(InputControl control) => Set(control.Device).IsHeld(control.Code);

    public bool WasHeldLastFrame(InputControl control) => Set(control.Device).WasHeld(control.Code);

    public bool WasPressedThisFrame(InputControl control) => Set(control.Device).WasPressed(control.Code);

    public bool WasReleasedThisFrame(InputControl control) => Set(control.Device).WasReleased(control.Code);

    public float GetAxis(GamepadAxis axis) => axes[(int)axis];

    public float GetAxisLastFrame(GamepadAxis axis) => previousAxes[(int)axis];

    public void Press(InputControl control) => Queue(control, down: true);

    public void Release(InputControl control) => Queue(control, down: false);

    public void PressKey(Key key) => Press(InputControl.Of(key));

    public void ReleaseKey(Key key) => Release(InputControl.Of(key));

    public void PressPointer(PointerButton button, Vector2 position)
    {
        SetPointerPosition(position);
        Press(InputControl.Of(button));
    }

    public void ReleasePointer(PointerButton button, Vector2 position)
    {
        SetPointerPosition(position);
        Release(InputControl.Of(button));
    }

    public void SetPointerPosition(Vector2 position) => pendingPointerPosition = position;

    public void AddScroll(float notches) => pendingScroll += notches;

    public void SetAxis(GamepadAxis axis, float value) => pendingAxes[(int)axis] = value;

    public void SetGamepadConnected(bool connected) => pendingGamepadConnected = connected;

    /// <summary>Forgets every press and value, as if all devices were let go and unplugged.</summary>
    public void Reset()
    {
        pending.Clear();
        keys.Reset();
        pointer.Reset();
        gamepad.Reset();
        Array.Clear(axes);
        Array.Clear(previousAxes);
        Array.Clear(pendingAxes);
        pendingScroll = 0f;
        ScrollDelta = 0f;
        pendingGamepadConnected = false;
        IsGamepadConnected = false;
    }

    /// <summary>Starts a frame: last frame's edges end and everything queued since takes effect.</summary>
    internal void BeginFrame()
    {
        keys.BeginFrame();
        pointer.BeginFrame();
        gamepad.BeginFrame();
        foreach ((InputControl control, bool down) in pending)
        {
            Set(control.Device).Apply(control.Code, down);
        }

        pending.Clear();
        Array.Copy(axes, previousAxes, AxisCount);
        Array.Copy(pendingAxes, axes, AxisCount);
        PointerPosition = pendingPointerPosition;
        ScrollDelta = pendingScroll;
        pendingScroll = 0f;
        IsGamepadConnected = pendingGamepadConnected;
    }

    private void Queue(InputControl control, bool down)
    {
        int count = Set(control.Device).Count;
        if (control.Code < 0 || control.Code >= count)
        {
            throw new ArgumentOutOfRangeException(nameof(control), control, "No such button.");
        }

        pending.Add((control, down));
    }

    private ButtonSet Set(InputDevice device) => device switch
    {
        InputDevice.Keyboard => keys,
        InputDevice.Pointer => pointer,
        _ => gamepad,
    };

    private sealed class ButtonSet(int count)
    {
        private readonly bool[] held = new bool[count];
        private readonly bool[] wasHeld = new bool[count];
        private readonly bool[] pressed = new bool[count];
        private readonly bool[] released = new bool[count];

        public int Count => held.Length;

        public bool IsHeld(int code) => held[code];

        public bool WasHeld(int code) => wasHeld[code];

        public bool WasPressed(int code) => pressed[code];

        public bool WasReleased(int code) => released[code];

        public void BeginFrame()
        {
            Array.Copy(held, wasHeld, held.Length);
            Array.Clear(pressed);
            Array.Clear(released);
        }

        public void Apply(int code, bool down)
        {
            if (held[code] == down)
            {
                return;
            }

            held[code] = down;
            if (down)
            {
                pressed[code] = true;
            }
            else
            {
                released[code] = true;
            }
        }

        public void Reset()
        {
            Array.Clear(held);
            Array.Clear(wasHeld);
            Array.Clear(pressed);
            Array.Clear(released);
        }
    }
}
