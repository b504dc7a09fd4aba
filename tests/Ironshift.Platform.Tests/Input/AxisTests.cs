/*
 * Checks how keys, mouse, gamepad and touch are merged into axes, actions and touches. Tests
 * report raw input to the host or its InputState and then step a frame, after which the merged
 * values are read. The order matters: reports made before a Step show up in that frame, and
 * pressed, released and touch phases describe the change from the frame before.
 */
using System.Numerics;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Input;

namespace Ironshift.Platform.Tests.Input;

public sealed class AxisTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    private InputState Input => _host.Input;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(Key.D, Axes.Horizontal, 1f)]
    [InlineData(Key.Left, Axes.Horizontal, -1f)]
    [InlineData(Key.W, Axes.Vertical, 1f)]
    [InlineData(Key.Down, Axes.Vertical, -1f)]
    public void Movement_keys_drive_the_move_axes(Key key, string axis, float expected)
    {
        _host.Press(key);
        _host.Step();
        Assert.Equal(expected, Input.GetAxis(axis));

        _host.Release(key);
        _host.Step();
        Assert.Equal(0f, Input.GetAxis(axis));
    }

    [Fact]
    public void Opposite_keys_cancel_and_keys_with_a_stick_never_pass_full_travel()
    {
        _host.Press(Key.A);
        _host.Press(Key.D);
        // Stick and key both push the vertical axis fully the same way; their sum would be 2, but
        // the axis is held to 1.
        Input.ReportGamepadAxis(GamepadAxis.LeftY, 1f);
        _host.Press(Key.W);
        _host.Step();

        Assert.Equal(0f, Input.GetAxis(Axes.Horizontal));
        Assert.Equal(1f, Input.GetAxis(Axes.Vertical));
    }

    /// <summary>
    /// The middle case shows that travel is rescaled beyond the dead zone. With a zone of 0.15,
    /// (0.575 - 0.15) / 0.85 = 0.5, so the axis grows from zero without a jump and still reaches
    /// full travel.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.575f, 0.5f)]
    [InlineData(-1f, -1f)]
    public void The_left_stick_drives_horizontal_past_its_dead_zone(float stick, float expected)
    {
        Input.ReportGamepadAxis(GamepadAxis.LeftX, stick);
        _host.Step();

        Assert.Equal(expected, Input.GetAxis(Axes.Horizontal), 3);
        // A stick resting inside the dead zone must not count as the gamepad being used.
        Assert.Equal(stick != 0.1f ? InputDevice.Gamepad : InputDevice.None, Input.LastDevice);
    }

    [Fact]
    public void The_mouse_looks_only_while_the_cursor_is_locked_and_its_first_travel_after_locking_is_ignored()
    {
        Input.ReportMouseDelta(new Vector2(30, 0));
        _host.Step();
        Assert.Equal(0f, Input.GetAxis(Axes.MouseX));
        // The raw delta is reported even with a free cursor; only the look axis is held at zero.
        Assert.Equal(new Vector2(30, 0), Input.MouseDelta);

        Input.CursorLocked = true;
        // A large jump, as can come with locking the cursor, which would swing the view if this
        // first travel weren't dropped.
        Input.ReportMouseDelta(new Vector2(500, 300));
        _host.Step();
        Assert.Equal(0f, Input.GetAxis(Axes.MouseX));

        Input.MouseSensitivity = 2f;
        Input.ReportMouseDelta(new Vector2(10, -5));
        _host.Step();
        Assert.Equal(10 * InputState.MouseAxisPerPixel * 2f, Input.GetAxis(Axes.MouseX), 4);
        // The vertical sign is flipped: a reported -5 gives a positive axis value.
        Assert.Equal(5 * InputState.MouseAxisPerPixel * 2f, Input.GetAxis(Axes.MouseY), 4);
    }

    [Fact]
    public void The_right_stick_looks_around_like_the_mouse()
    {
        Input.ReportGamepadAxis(GamepadAxis.RightX, -1f);
        _host.Step();

        // Full deflection gives a fixed amount of look per frame, on the same axis the mouse uses.
        Assert.Equal(-InputState.StickLookPerFrame, Input.GetAxis(Axes.MouseX), 4);
    }

    [Fact]
    public void A_gamepad_button_presses_the_key_of_its_control_so_key_readers_see_it_too()
    {
        Input.ReportGamepadButton(GamepadButton.FaceDown, down: true);
        _host.Step();
        // The button is seen as Space and, through that key, as the jump action, so code reading
        // either one works with a gamepad.
        Assert.True(Input.WasPressed(Key.Space));
        Assert.True(Input.IsHeld(GameAction.Jump));

        Input.ReportGamepadButton(GamepadButton.FaceDown, down: false);
        _host.Step();
        Assert.True(Input.WasReleased(GameAction.Jump));
    }

    [Fact]
    public void A_pulled_trigger_fires()
    {
        // An analogue value turned into a press: pulled this far, the trigger counts as the left
        // mouse button, which is the key behind Fire.
        Input.ReportGamepadAxis(GamepadAxis.RightTrigger, 0.9f);
        _host.Step();

        Assert.True(Input.WasPressed(GameAction.Fire));
        Assert.True(Input.IsHeld(Key.MouseLeft));
    }

    [Fact]
    public void The_free_mouse_with_its_button_down_is_one_touch_with_phases()
    {
        Input.PointerPosition = new Vector2(10, 10);
        _host.Press(Key.MouseLeft);
        _host.Step();
        Assert.Equal(TouchPhase.Began, Assert.Single(Input.Touches).Phase);

        Input.PointerPosition = new Vector2(15, 10);
        _host.Step();
        var moved = Assert.Single(Input.Touches);
        Assert.Equal((TouchPhase.Moved, new Vector2(5, 0)), (moved.Phase, moved.Delta));

        _host.Release(Key.MouseLeft);
        _host.Step();
        // The ended touch stays listed for exactly one frame, so readers can see the release, and
        // is gone in the next.
        Assert.Equal(TouchPhase.Ended, Assert.Single(Input.Touches).Phase);
        _host.Step();
        Assert.Empty(Input.Touches);
        // The touch made from the mouse doesn't make touch the device in use.
        Assert.Equal(InputDevice.None, Input.LastDevice);
    }

    [Fact]
    public void Real_fingers_replace_the_mouse_and_mark_touch_as_the_device_in_use()
    {
        _host.Press(Key.MouseLeft);
        Input.ReportTouch(3, new Vector2(100, 100), down: true);
        Input.ReportTouch(4, new Vector2(200, 100), down: true);
        _host.Step();

        // The mouse button is still held, yet only the two fingers are listed. Sorted, as the
        // order of touches isn't part of the check.
        Assert.Equal([3, 4], Input.Touches.Select(t => t.Id).Order());
        Assert.Equal(InputDevice.Touch, Input.LastDevice);
    }
}
