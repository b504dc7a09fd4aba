/*
 * Measures the start-up loading bar in game time, feeding frames of chosen lengths to the host.
 * The bar has to advance by elapsed time and not by frame count, for short frames and for one very
 * long frame alike.
 */
using Ironshift.Game.Content;
using Ironshift.Game.Frontend;
using Ironshift.Platform.Hosting;

namespace Ironshift.Game.Tests.Frontend;

public sealed class LoadingBarTests
{
    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void The_start_up_bar_counts_to_full_in_one_and_a_half_seconds_at_any_frame_rate(float frame)
    {
        using var host = FrontendHost.Create();
        host.Open(GameScenes.Loading);
        var loading = host.Scenes.FindComponent<InitialLoading>()!;

        // Open has already run two default frames, so their time is counted from the start.
        var seconds = 2 * HeadlessHost.DefaultFrameTime;
        // The loop ends when the bar starts the scene load; the five-second limit keeps a stuck
        // bar from hanging the test.
        while (loading.asyncLevelLoad is null && seconds < 5f)
        {
            host.RunFrame(frame);
            seconds += frame;
        }

        // At 30 frames a second this allows about 1.47 to 1.6 seconds.
        Assert.InRange(seconds, 1.5f - frame, 1.5f + (3 * frame));
        Assert.Equal("99 %", loading.percentageTxt!.Content);
    }

    [Fact]
    public void A_long_frame_moves_the_bar_by_as_many_steps_as_passed()
    {
        using var host = FrontendHost.Create();
        host.Open(GameScenes.Loading);
        var loading = host.Scenes.FindComponent<InitialLoading>()!;
        host.Step();

        host.RunFrame(0.3f);
        host.Step();

        // A hundred steps in 1.5 s is 0.015 s a step, so 0.3 s gives 20; the ordinary frames
        // around it may add up to three.
        Assert.InRange(int.Parse(loading.percentageTxt!.Content.TrimEnd(' ', '%'), System.Globalization.CultureInfo.InvariantCulture), 20, 23);
    }
}
