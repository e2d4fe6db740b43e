namespace Cargoline.Platform.Input;

/// <summary>The kinds of device a button belongs to.</summary>
public enum InputDevice
{
    Keyboard,
    Pointer,
    Gamepad,
}
