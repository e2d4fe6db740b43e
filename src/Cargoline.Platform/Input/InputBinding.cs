namespace Cargoline.Platform.Input;

/// <summary>What an action listens to: a button, or a gamepad axis that counts as held beyond a threshold.</summary>
public readonly record struct InputBinding
{
    private InputBinding(InputControl control, GamepadAxis axis, float threshold, bool isAxis)
    {
        Control = control;
        Axis = axis;
        Threshold = threshold;
        IsAxis = isAxis;
    }

    public InputControl Control { get; }

    public GamepadAxis Axis { get; }

    public float Threshold { get; }

    public bool IsAxis { get; }

    public static InputBinding Button(InputControl control) => new(control, default, 0f, isAxis: false);

    /// <summary>The axis is held while its value is above <paramref name="threshold"/>.</summary>
    public static InputBinding AxisAbove(GamepadAxis axis, float threshold) => new(default, axis, threshold, isAxis: true);

    public bool IsHeld(InputState state) => IsAxis ? state.GetAxis(Axis) > Threshold : state.IsHeld(Control);

    public bool WasHeldLastFrame(InputState state) => IsAxis ? state.GetAxisLastFrame(Axis) > Threshold : state.WasHeldLastFrame(Control);

    /// <summary>True when the button went down this frame, even if it came up again in the same frame.</summary>
    public bool WentDownThisFrame(InputState state) => IsAxis ? IsHeld(state) && !WasHeldLastFrame(state) : state.WasPressedThisFrame(Control);

    public override string ToString() => IsAxis ? $"Gamepad {Axis} > {Threshold}" : Control.ToString();
}
