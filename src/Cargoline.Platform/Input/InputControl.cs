/*
 * Packs a device and an enum member's number into one value, so all buttons share one queue.
 * InputState indexes arrays with the number, so the enums must count from 0 without gaps.
 */
namespace Cargoline.Platform.Input;

/// <summary>One button: a key, a pointer button or a gamepad button.</summary>
public readonly record struct InputControl(InputDevice Device, int Code)
{
    public static InputControl Of(Key key) => new(InputDevice.Keyboard, (int)key);

    public static InputControl Of(PointerButton button) => new(InputDevice.Pointer, (int)button);

    public static InputControl Of(GamepadButton button) => new(InputDevice.Gamepad, (int)button);

    public override string ToString() => Device switch
    {
        InputDevice.Keyboard => $"Key {(Key)Code}",
        InputDevice.Pointer => $"Pointer {(PointerButton)Code}",
        _ => $"Gamepad {(GamepadButton)Code}",
    };
}
