/*
 * Shows hits in an empty scene and checks the sparks, the flash and the brief slowing of the
 * clock. HitFeedback.Show adds its objects to the scene, and stepping the host lets them run out.
 * Heavy hits also change the clock's TimeScale through a HitStop.
 */
using System.Numerics;
using Ironshift.Game.Presentation;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Tests.Player;

public sealed class HitFeedbackTests
{
    [Fact]
    public void Every_hit_throws_sparks_and_a_flash_that_clear_themselves_away()
    {
        using var host = HeadlessHost.ForTest();

        HitFeedback.Show(host.Scene, new Vector3(4f, 0f, 2f), heavy: false);
        host.Step();

        var sparks = Assert.Single(host.Scene.FindComponents<ParticleSystem>());
        Assert.True(sparks.ParticleCount > 0);
        Assert.Single(host.Scene.FindComponents<Light>());
        Assert.Equal(1f, host.Clock.TimeScale);
        host.Advance(1f);
        Assert.Empty(host.Scene.FindComponents<ParticleSystem>());
    }

    [Theory]
    [InlineData(1f, null, 1f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, null, 0f)]
    [InlineData(0.5f, null, 0.5f)]
    public void A_heavy_hit_holds_the_game_still_for_a_moment_and_never_undoes_a_pause(float before, float? pausedDuring, float after)
    {
        using var host = HeadlessHost.ForTest();
        host.Clock.TimeScale = before;

        HitFeedback.Show(host.Scene, Vector3.Zero, heavy: true);
        // Only a clock running at 1 is slowed; one that is paused or already at 0.5 is left as it
        // is. Ten steps later the hold is over, and a pause set during it must still stand at 0
        // instead of going back to 1.
        Assert.Equal(before == 1f ? HitStop.Slow : before, host.Clock.TimeScale);
        host.Step();
        if (pausedDuring is { } paused)
            host.Clock.TimeScale = paused;
        host.Step(10);

        Assert.Equal(after, host.Clock.TimeScale);
    }

    [Fact]
    public void A_burst_of_heavy_hits_shares_one_hold_and_a_hold_taken_away_is_made_again()
    {
        using var host = HeadlessHost.ForTest();

        for (var i = 0; i < 5; i++)
            HitFeedback.Show(host.Scene, new Vector3(i, 0f, 0f), heavy: true);
        host.Step();
        var hold = Assert.Single(host.Scene.FindComponents<HitStop>());
        hold.Object.Remove();
        host.Step();
        // A heavy hit slows only a clock that runs at 1, so the scale is put back by hand after
        // the hold is removed.
        host.Clock.TimeScale = 1f;

        HitFeedback.Show(host.Scene, Vector3.Zero, heavy: true);

        Assert.Equal(HitStop.Slow, host.Clock.TimeScale);
        Assert.Single(host.Scene.FindComponents<HitStop>());
    }
}
