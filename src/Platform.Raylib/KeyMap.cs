/*
 * Translates engine keys to raylib's, listing single keys one by one and shifting letters, digits
 * and function keys by their distance from the first of their range.
 */
using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>The window library's key for each engine key.</summary>
public static class KeyMap
{
    /// <summary>
    /// The range arms need both enums to keep these runs consecutive and in the same order: Key.C
    /// is 2 past Key.A and gives KeyboardKey.A + 2. A key with no arm gives Null.
    /// </summary>
    public static KeyboardKey ToRaylib(Key key) => key switch
    {
        Key.Escape => KeyboardKey.Escape,
        Key.Enter => KeyboardKey.Enter,
        Key.Space => KeyboardKey.Space,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Tab => KeyboardKey.Tab,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        _ => KeyboardKey.Null,
    };
}
