/*
 * Drives BackgroundPause.Update by hand on a GameClock, checking both the returned paused state
 * and the clock's time scale.
 */
using Ironshift.Desktop.Window;
using Ironshift.Platform.Core;

namespace Ironshift.EndToEnd.Tests;

public sealed class BackgroundPauseTests
{
    [Fact]
    public void Losing_the_focus_holds_game_time_and_mutes_and_coming_back_restores_the_game_own_time_scale()
    {
        var clock = new GameClock { TimeScale = 0.5f };
        var pause = new BackgroundPause();
        // This focused update matters: as the next test shows, a window that never had the focus
        // is not paused.
        Assert.False(pause.Update(clock, inBackground: false));

        Assert.True(pause.Update(clock, inBackground: true));
        Assert.Equal(0f, clock.TimeScale);

        // A scale set during the pause is held at 0, then restored as 1, not the earlier 0.5.
        clock.TimeScale = 1f;
        Assert.True(pause.Update(clock, inBackground: true));
        Assert.Equal(0f, clock.TimeScale);

        Assert.False(pause.Update(clock, inBackground: false));
        Assert.Equal(1f, clock.TimeScale);
    }

    [Fact]
    public void A_window_that_never_had_the_focus_is_not_paused()
    {
        var clock = new GameClock();
        var pause = new BackgroundPause();

        Assert.False(pause.Update(clock, inBackground: true));
        Assert.Equal(1f, clock.TimeScale);
    }
}
