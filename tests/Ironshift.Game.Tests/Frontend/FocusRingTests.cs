/*
 * Checks that keyboard selection in the menu is made visible by a ring object on a canvas of its
 * own. The ring must be inactive until Tab selects something, and afterwards its screen rectangle
 * must enclose that of the selected control.
 */
using Ironshift.Game.Content;
using Ironshift.Game.Progress;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Input;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Tests.Frontend;

public sealed class FocusRingTests
{
    [Fact]
    public void The_control_the_keyboard_selects_gets_a_frame_around_it_and_none_before()
    {
        using var host = FrontendHost.Create();
        // Both values are stored before the menu starts, because on an empty store it opens with
        // the profile editor showing.
        host.Store.SetInt(StoreKeys.IsFirstTimePP, 1);
        host.Store.SetInt(StoreKeys.RewardGiven(0), 1);
        host.Open(GameScenes.Menu);
        var ring = host.FindByPath("FocusRingCanvas/FocusRing")!;
        Assert.False(ring.ActiveSelf);

        host.Press(Key.Tab);
        host.Step();
        host.Release(Key.Tab);
        host.Step();

        var selected = UiEvents.Of(host).Selected!;
        Assert.True(ring.ActiveSelf);
        var screen = ScreenInfo.Of(host);
        Assert.True(UiLayout.TryGetRect(ring, screen, out var frame));
        Assert.True(UiLayout.TryGetRect(selected.Object, screen, out var control));
        // The comparisons are strict on all four sides, so a ring that merely matches the
        // control's edges fails.
        Assert.True(frame.X < control.X && frame.Y < control.Y && frame.Right > control.Right && frame.Bottom > control.Bottom);
    }
}
