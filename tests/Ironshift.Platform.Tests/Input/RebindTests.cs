using Ironshift.Platform.Input;

namespace Ironshift.Platform.Tests.Input;

public sealed class RebindTests
{
    private readonly InputBindings _bindings = new();

    [Fact]
    public void A_key_another_control_has_is_swapped_between_the_two()
    {
        var result = _bindings.RebindKey(GameAction.Jump, Key.T);

        Assert.Equal(RebindResult.Done(GameAction.Transform), result);
        Assert.Equal(Key.T, _bindings.KeyFor(GameAction.Jump));
        Assert.Equal(Key.Space, _bindings.KeyFor(GameAction.Transform));
    }

    [Theory]
    [InlineData(Key.W)]
    [InlineData(Key.Left)]
    [InlineData(Key.F11)]
    [InlineData(Key.None)]
    public void Movement_keys_fullscreen_and_no_key_are_refused_with_a_reason(Key key)
    {
        var result = _bindings.RebindKey(GameAction.Fire, key);

        Assert.False(result.Applied);
        Assert.False(string.IsNullOrEmpty(result.Reason));
        Assert.Equal(Key.MouseLeft, _bindings.KeyFor(GameAction.Fire));
    }

    [Fact]
    public void Gamepad_buttons_swap_too_and_a_rebound_key_is_what_the_control_reads()
    {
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
