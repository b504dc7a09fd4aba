/*
 * Checks that rebinding a control swaps keys and buttons on a clash, refuses reserved keys, and
 * changes what the running input reads. xUnit builds a new instance for each test, so every test
 * starts from the default bindings in its own `_bindings`. Some tests question the bindings
 * directly; others hand the same object to a headless host, report presses and step the host
 * before reading an axis or control.
 */
using Ironshift.Platform.Input;

namespace Ironshift.Platform.Tests.Input;

public sealed class RebindTests
{
    private readonly InputBindings _bindings = new();

    [Fact]
    public void A_key_another_control_has_is_swapped_between_the_two()
    {
        // By default Jump is on Space and Transform on T, so taking T for Jump must give Space to
        // Transform, and the result names Transform as the control that was changed too.
        var result = _bindings.RebindKey(GameAction.Jump, Key.T);

        Assert.Equal(RebindResult.Done(GameAction.Transform), result);
        Assert.Equal(Key.T, _bindings.KeyFor(GameAction.Jump));
        Assert.Equal(Key.Space, _bindings.KeyFor(GameAction.Transform));
    }

    [Theory]
    [InlineData(Key.Left, "Left is kept for the menus and moving")]
    [InlineData(Key.F11, "F11 is kept for fullscreen")]
    [InlineData(Key.F12, "F12 is kept for screenshots")]
    [InlineData(Key.None, "no key given")]
    public void Reserved_keys_and_no_key_are_refused_naming_what_the_key_is_kept_for(Key key, string reason)
    {
        var result = _bindings.RebindKey(GameAction.Fire, key);

        Assert.Equal(RebindResult.Refused(reason), result);
        Assert.Equal(Key.MouseLeft, _bindings.KeyFor(GameAction.Fire));
    }

    [Fact]
    public void A_movement_direction_rebound_on_keyboard_and_pad_moves_the_robot_and_its_old_key_no_longer_does()
    {
        using var host = Hosting.HeadlessHost.ForTest();
        host.Input.Bindings = _bindings;
        Assert.Equal(RebindResult.Done(), _bindings.RebindKey(GameAction.MoveForward, Key.I));
        _bindings.RebindButton(GameAction.MoveLeft, GamepadButton.LeftShoulder);

        // W was the forward key until the rebind to I, so holding it must leave the axis at zero.
        host.Press(Key.W);
        host.Step();
        Assert.Equal(0f, host.Input.GetAxis(Axes.Vertical));
        // The host already holds this bindings object, so the change reaches it without assigning
        // `Bindings` again, even while W is held down.
        _bindings.RebindKey(GameAction.LookUp, Key.W);
        host.Step();
        Assert.True(host.Input.GetAxis(Axes.MouseY) > 0f, "W now looks up");
        host.Release(Key.W);
        host.Press(Key.I);
        host.Input.ReportGamepadButton(GamepadButton.LeftShoulder, down: true);
        host.Step();

        // Forward on the keyboard gives +1 and left on the pad gives -1, so both devices feed the
        // movement axes.
        Assert.Equal((1f, -1f), (host.Input.GetAxis(Axes.Vertical), host.Input.GetAxis(Axes.Horizontal)));
    }

    [Fact]
    public void Gamepad_buttons_swap_too_and_a_rebound_key_is_what_the_control_reads()
    {
        // FaceDown was on Jump and RightShoulder on Nitro, so Jump receives RightShoulder in
        // exchange.
        _bindings.RebindButton(GameAction.Nitro, GamepadButton.FaceDown);
        Assert.Equal(GamepadButton.RightShoulder, _bindings.ButtonFor(GameAction.Jump));

        using var host = Hosting.HeadlessHost.ForTest();
        host.Input.Bindings = _bindings;
        _bindings.RebindKey(GameAction.Jump, Key.J);
        host.Press(Key.J);
        host.Step();
        Assert.True(host.Input.WasPressed(GameAction.Jump));
    }
}
