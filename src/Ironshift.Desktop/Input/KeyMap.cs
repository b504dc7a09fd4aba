/*
 * Holds the fixed tables that pair the game's input names with raylib's, which DesktopInput walks
 * on every poll. Keys and Buttons carry held state, PadAxes carries analogue values with a sign to
 * multiply by, and Edits carries text editing presses. A control missing from a table is not
 * polled through it, so supporting a new one starts with a row here. The mouse buttons have no
 * rows, because DesktopInput reports them itself.
 */
using Ironshift.Platform.Input;
using Raylib_cs;
using PadAxis = Raylib_cs.GamepadAxis;
using PadButton = Raylib_cs.GamepadButton;

namespace Ironshift.Desktop.Input;

/// <summary>The game's keys and pad buttons against Raylib's.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Each game key may appear only once. KeyChanges remembers state by game key, so with two rows
    /// for one key, holding just the first would report down and then up again on every poll.
    /// </summary>
    public static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();

    /// <summary>
    /// Raylib calls the shoulder buttons Trigger1 and the triggers Trigger2. The triggers are also
    /// in PadAxes, so one pull can show up both as a button and as an analogue value.
    /// </summary>
    public static readonly (Platform.Input.GamepadButton Button, PadButton Raylib)[] Buttons =
    [
        (Platform.Input.GamepadButton.FaceDown, PadButton.RightFaceDown),
        (Platform.Input.GamepadButton.FaceRight, PadButton.RightFaceRight),
        (Platform.Input.GamepadButton.FaceLeft, PadButton.RightFaceLeft),
        (Platform.Input.GamepadButton.FaceUp, PadButton.RightFaceUp),
        (Platform.Input.GamepadButton.LeftShoulder, PadButton.LeftTrigger1),
        (Platform.Input.GamepadButton.RightShoulder, PadButton.RightTrigger1),
        (Platform.Input.GamepadButton.LeftTrigger, PadButton.LeftTrigger2),
        (Platform.Input.GamepadButton.RightTrigger, PadButton.RightTrigger2),
        (Platform.Input.GamepadButton.Select, PadButton.MiddleLeft),
        (Platform.Input.GamepadButton.Start, PadButton.MiddleRight),
        (Platform.Input.GamepadButton.LeftStick, PadButton.LeftThumb),
        (Platform.Input.GamepadButton.RightStick, PadButton.RightThumb),
        (Platform.Input.GamepadButton.DpadUp, PadButton.LeftFaceUp),
        (Platform.Input.GamepadButton.DpadDown, PadButton.LeftFaceDown),
        (Platform.Input.GamepadButton.DpadLeft, PadButton.LeftFaceLeft),
        (Platform.Input.GamepadButton.DpadRight, PadButton.LeftFaceRight),
    ];

    /// <summary>Raylib's stick y grows downwards; the game's grows upwards.</summary>
    public static readonly (Platform.Input.GamepadAxis Axis, PadAxis Raylib, float Sign)[] PadAxes =
    [
        (Platform.Input.GamepadAxis.LeftX, PadAxis.LeftX, 1f),
        (Platform.Input.GamepadAxis.LeftY, PadAxis.LeftY, -1f),
        (Platform.Input.GamepadAxis.RightX, PadAxis.RightX, 1f),
        (Platform.Input.GamepadAxis.RightY, PadAxis.RightY, -1f),
        (Platform.Input.GamepadAxis.LeftTrigger, PadAxis.LeftTrigger, 1f),
        (Platform.Input.GamepadAxis.RightTrigger, PadAxis.RightTrigger, 1f),
    ];

    /// <summary>
    /// Two rows may share an edit here, as Enter and keypad Enter do for Submit, because each press
    /// is passed on as an event and no held state is kept per edit.
    /// </summary>
    public static readonly (TextEditKey Edit, KeyboardKey Raylib)[] Edits =
    [
        (TextEditKey.Backspace, KeyboardKey.Backspace),
        (TextEditKey.Delete, KeyboardKey.Delete),
        (TextEditKey.Left, KeyboardKey.Left),
        (TextEditKey.Right, KeyboardKey.Right),
        (TextEditKey.Home, KeyboardKey.Home),
        (TextEditKey.End, KeyboardKey.End),
        (TextEditKey.Submit, KeyboardKey.Enter),
        (TextEditKey.Submit, KeyboardKey.KpEnter),
    ];

    /// <summary>
    /// Runs once, when the class is initialised, and reads none of the other tables, so the order
    /// of the fields does not matter to it.
    /// </summary>
    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(Key, KeyboardKey)>();
        // The three loops step through both enums in parallel, so they rely on each run being
        // consecutive and in the same order on both sides: letter 2 pairs Key.A + 2 with
        // KeyboardKey.C, and digit 7 pairs Key.Digit0 + 7 with KeyboardKey.Seven.
        for (var letter = 0; letter < 26; letter++)
            keys.Add((Key.A + letter, KeyboardKey.A + letter));
        for (var digit = 0; digit < 10; digit++)
            keys.Add((Key.Digit0 + digit, KeyboardKey.Zero + digit));
        // Offsets 0 to 11 cover F1 to F12.
        for (var function = 0; function < 12; function++)
            keys.Add((Key.F1 + function, KeyboardKey.F1 + function));
        // These follow no common order in the two enums and are paired by name. Enter, Backspace,
        // Delete, Home, End, Left and Right are in Edits too, so one press of them arrives both as
        // a key and as a text edit; keypad Enter is only in Edits and so only submits text.
        keys.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete),
            (Key.Insert, KeyboardKey.Insert), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash), (Key.Semicolon, KeyboardKey.Semicolon),
            (Key.Apostrophe, KeyboardKey.Apostrophe), (Key.LeftBracket, KeyboardKey.LeftBracket),
            (Key.RightBracket, KeyboardKey.RightBracket), (Key.Backslash, KeyboardKey.Backslash), (Key.Grave, KeyboardKey.Grave),
        ]);
        return [.. keys];
    }
}
