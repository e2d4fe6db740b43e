using System;
using System.Collections.Generic;

namespace Cargoline.Platform.Input;

/// <summary>
/// A named control bound to several buttons and axes at once, such as "Throttle" on the left mouse
/// button, Space and the right trigger. It is pressed while any binding is held.
/// </summary>
public sealed class InputAction
{
    private readonly List<InputBinding> bindings = [];
    private readonly InputState? state;

    /// <param name="state">The state to read; null reads the running engine's.</param>
    public InputAction(string name, InputState? state = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        this.state = state;
    }

    public string Name { get; }

    public IReadOnlyList<InputBinding> Bindings => bindings;

    public bool IsPressed
    {
        get
        {
            InputState s = State;
            foreach (InputBinding binding in bindings)
            {
                if (binding.IsHeld(s))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The action went from not pressed to pressed this frame (a tap inside the frame counts).</summary>
    public bool WasPressedThisFrame => !WasPressedLastFrame && (IsPressed || AnyWentDown);

    /// <summary>The action went from pressed to not pressed this frame (a tap inside the frame counts).</summary>
    public bool WasReleasedThisFrame => !IsPressed && (WasPressedLastFrame || AnyWentDown);

    private InputState State => state ?? GameInput.State;

    private bool WasPressedLastFrame
    {
        get
        {
            InputState s = State;
            foreach (InputBinding binding in bindings)
            {
                if (binding.WasHeldLastFrame(s))
                {
                    return true;
                }
            }

            return false;
        }
    }

    private bool AnyWentDown
    {
        get
        {
            InputState s = State;
            foreach (InputBinding binding in bindings)
            {
                if (binding.WentDownThisFrame(s))
                {
                    return true;
                }
            }

            return false;
        }
    }

    public InputAction Bind(Key key) => Bind(InputBinding.Button(InputControl.Of(key)));

    public InputAction Bind(PointerButton button) => Bind(InputBinding.Button(InputControl.Of(button)));

    public InputAction Bind(GamepadButton button) => Bind(InputBinding.Button(InputControl.Of(button)));

    public InputAction Bind(GamepadAxis axis, float threshold = 0.5f) => Bind(InputBinding.AxisAbove(axis, threshold));

    public InputAction Bind(InputBinding binding)
    {
        bindings.Add(binding);
        return this;
    }

    public override string ToString() => Name;
}
