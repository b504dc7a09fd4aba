/*
 * Copies the state of raylib's devices into an InputState, one Poll at a time. Poll settles the
 * cursor mode first, then hands on keys and mouse buttons through KeyChanges, the pointer,
 * touches, typed text and gamepad 0, with KeyMap pairing the game's names with raylib's. The touch
 * ids, held keys and cursor mode remembered between polls are what turn raylib's current state
 * into changes, so one instance has to serve the whole run.
 */
using System.Numerics;
using System.Text;
using Ironshift.Platform.Input;
using Raylib_cs;

namespace Ironshift.Desktop.Input;

/// <summary>Reads keyboard, mouse, touch and gamepad from the window into the game's input state.</summary>
public sealed class DesktopInput
{
    private const int Pad = 0;

    /// <summary>
    /// Ids reported as down by the last poll; an id missing from the next one gets its release from
    /// this set.
    /// </summary>
    private readonly HashSet<int> _touchIds = [];
    private readonly StringBuilder _typed = new();
    private readonly KeyChanges _keys = new();
    private bool _cursorDisabled;

    public void Poll(InputState input)
    {
        if (!Raylib.IsWindowReady())
            return;
        ApplyCursor(input);
        foreach (var (key, raylib) in KeyMap.Keys)
            _keys.Report(input, key, Raylib.IsKeyDown(raylib));
        _keys.Report(input, Key.MouseLeft, Raylib.IsMouseButtonDown(MouseButton.Left));
        _keys.Report(input, Key.MouseRight, Raylib.IsMouseButtonDown(MouseButton.Right));
        _keys.Report(input, Key.MouseMiddle, Raylib.IsMouseButtonDown(MouseButton.Middle));
        var pixels = PixelsPerPoint();
        // A 1280x720 window rendered at 2560x1440 gives a scale of (2, 2), so a mouse at (100, 50)
        // is reported at (200, 100).
        input.PointerPosition = Raylib.GetMousePosition() * pixels;
        input.ReportMouseDelta(Raylib.GetMouseDelta() * pixels);
        input.ReportWheel(Raylib.GetMouseWheelMove());
        PollTouches(input, pixels);
        PollText(input);
        PollGamepad(input);
    }

    /// <summary>Render pixels per window point, so pointer positions match the HiDPI render size.</summary>
    private static Vector2 PixelsPerPoint()
    {
        var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var render = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        // A window with no size would make this a division by zero, so the scale falls back to 1.
        return screen.X > 0 && screen.Y > 0 ? render / screen : Vector2.One;
    }

    private void ApplyCursor(InputState input)
    {
        // The lock holds only while the window has focus: switching away frees the cursor, and
        // coming back takes it again without the game asking.
        var wantDisabled = input.CursorLocked && Raylib.IsWindowFocused();
        if (wantDisabled == _cursorDisabled)
            return;
        _cursorDisabled = wantDisabled;
        if (wantDisabled)
            Raylib.DisableCursor();
        else
            Raylib.EnableCursor();
    }

    // Raylib on the desktop reports the mouse as one touch point; only more than one is real multi-touch.
    private void PollTouches(InputState input, Vector2 pixels)
    {
        var count = Raylib.GetTouchPointCount();
        // With fingers still remembered the method goes on even at a count of 0 or 1, so that
        // dropping from two touches to one releases both ids.
        if (count <= 1 && _touchIds.Count == 0)
            return;
        var seen = new HashSet<int>();
        if (count > 1)
        {
            for (var i = 0; i < count; i++)
            {
                var id = Raylib.GetTouchPointId(i);
                seen.Add(id);
                input.ReportTouch(id, Raylib.GetTouchPosition(i) * pixels, down: true);
            }
        }
        foreach (var gone in _touchIds.Except(seen))
            input.ReportTouch(gone, Vector2.Zero, down: false);
        // Except is evaluated lazily against this set, so it may be cleared only after the
        // releases have gone out.
        _touchIds.Clear();
        _touchIds.UnionWith(seen);
    }

    private void PollText(InputState input)
    {
        _typed.Clear();
        // Each call takes one character off raylib's queue and 0 means it is empty, so several
        // typed within a frame all arrive, in order.
        for (var codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            if (Rune.IsValid(codepoint))
                _typed.Append(new Rune(codepoint).ToString());
        }
        if (_typed.Length > 0)
            input.ReportText(_typed.ToString());
        foreach (var (edit, raylib) in KeyMap.Edits)
        {
            if (Raylib.IsKeyPressed(raylib) || Raylib.IsKeyPressedRepeat(raylib))
                input.ReportTextEdit(edit);
        }
    }

    private static void PollGamepad(InputState input)
    {
        input.GamepadConnected = Raylib.IsGamepadAvailable(Pad);
        foreach (var (button, raylib) in KeyMap.Buttons)
            input.ReportGamepadButton(button, input.GamepadConnected && Raylib.IsGamepadButtonDown(Pad, raylib));
        foreach (var (axis, raylib, sign) in KeyMap.PadAxes)
        {
            // A missing pad reads 0 on each axis; triggers need their own check below, as (0 + 1)
            // / 2 would leave them half pulled.
            var value = input.GamepadConnected ? Raylib.GetGamepadAxisMovement(Pad, raylib) * sign : 0f;
            // Raylib reads released triggers as -1; the game's triggers run 0..1.
            if (axis is Platform.Input.GamepadAxis.LeftTrigger or Platform.Input.GamepadAxis.RightTrigger)
                value = input.GamepadConnected ? (value + 1f) / 2f : 0f;
            input.ReportGamepadAxis(axis, value);
        }
    }
}
