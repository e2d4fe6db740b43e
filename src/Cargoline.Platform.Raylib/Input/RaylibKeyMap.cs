/*
 * Translates keys between the engine's enum and raylib's with two pure switch tables, one per
 * direction. RaylibInputBackend uses both: ToRaylib to ask whether an engine key is down,
 * FromRaylib to turn raylib's queued presses back into engine keys. The tables must stay mirror
 * images: a key missing from the first is not seen as held, and one missing from the second loses
 * taps shorter than a frame.
 */
using Cargoline.Platform.Input;
using RaylibKey = Raylib_cs.KeyboardKey;

namespace Cargoline.Platform.Raylib.Input;

/// <summary>Engine keys to raylib's key codes and back.</summary>
internal static class RaylibKeyMap
{
    /// <summary>
    /// The range arms add an offset, so both enums must keep these runs contiguous and in the same
    /// order: F3 is F1 + 2 on either side. Keys without an arm give Null.
    /// </summary>
    public static RaylibKey ToRaylib(Key key) => key switch
    {
        Key.Space => RaylibKey.Space,
        Key.Enter => RaylibKey.Enter,
        Key.Escape => RaylibKey.Escape,
        Key.Backspace => RaylibKey.Backspace,
        Key.Tab => RaylibKey.Tab,
        Key.LeftShift => RaylibKey.LeftShift,
        Key.RightShift => RaylibKey.RightShift,
        Key.LeftControl => RaylibKey.LeftControl,
        Key.RightControl => RaylibKey.RightControl,
        Key.LeftAlt => RaylibKey.LeftAlt,
        Key.RightAlt => RaylibKey.RightAlt,
        Key.Left => RaylibKey.Left,
        Key.Right => RaylibKey.Right,
        Key.Up => RaylibKey.Up,
        Key.Down => RaylibKey.Down,
        >= Key.F1 and <= Key.F12 => RaylibKey.F1 + (key - Key.F1),
        >= Key.Digit0 and <= Key.Digit9 => RaylibKey.Zero + (key - Key.Digit0),
        >= Key.A and <= Key.Z => RaylibKey.A + (key - Key.A),
        _ => RaylibKey.Null,
    };

    /// <summary>
    /// Unmapped codes give Key.None, which PollKeys marks as tapped but then skips.
    /// </summary>
    public static Key FromRaylib(RaylibKey key) => key switch
    {
        RaylibKey.Space => Key.Space,
        RaylibKey.Enter => Key.Enter,
        RaylibKey.Escape => Key.Escape,
        RaylibKey.Backspace => Key.Backspace,
        RaylibKey.Tab => Key.Tab,
        RaylibKey.LeftShift => Key.LeftShift,
        RaylibKey.RightShift => Key.RightShift,
        RaylibKey.LeftControl => Key.LeftControl,
        RaylibKey.RightControl => Key.RightControl,
        RaylibKey.LeftAlt => Key.LeftAlt,
        RaylibKey.RightAlt => Key.RightAlt,
        RaylibKey.Left => Key.Left,
        RaylibKey.Right => Key.Right,
        RaylibKey.Up => Key.Up,
        RaylibKey.Down => Key.Down,
        >= RaylibKey.F1 and <= RaylibKey.F12 => Key.F1 + (key - RaylibKey.F1),
        >= RaylibKey.Zero and <= RaylibKey.Nine => Key.Digit0 + (key - RaylibKey.Zero),
        >= RaylibKey.A and <= RaylibKey.Z => Key.A + (key - RaylibKey.A),
        _ => Key.None,
    };
}
