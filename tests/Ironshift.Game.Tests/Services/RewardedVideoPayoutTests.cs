/*
 * Checks what a reward button pays for its index, with a new AdsFixture in each test. Most tests
 * call RewardAfterAd directly and so skip the video, while the last one goes through
 * ShowRewardedVideo and looks at the ad network and the log as well. Payouts act on shared
 * managers in the scene, so each test first adds the manager it needs or clears it.
 */
using Ironshift.Game.Mission;
using Ironshift.Game.Presentation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Tests.Services;

public sealed class RewardedVideoPayoutTests
{
    private static readonly Sky[] _skies =
    [
        new(Colour.White, Colour.White, Colour.White),
        new(Colour.Red, Colour.Red, Colour.Red),
        new(Colour.Black, Colour.Black, Colour.Black),
        new(Colour.Grey, Colour.Grey, Colour.Grey),
    ];

    [Theory]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    [InlineData(7, 2)]
    [InlineData(8, 3)]
    public void Sky_payouts_switch_the_weather(int index, int sky)
    {
        using var ads = new AdsFixture();
        // The spread makes a new collection but keeps the same Sky objects, so the reference
        // comparison below works: index 6 must give the object at position 1.
        ads.Host.Scene.CreateObject("Sky").AddComponent<SkyBoxManager>(m => m.skyboxes = [.. _skies]);

        ads.NewRewardButton(index).RewardAfterAd();

        Assert.Same(_skies[sky], RenderSettings.For(ads.Host.Scene).Sky);
    }

    [Fact]
    public void Power_payouts_lift_their_three_locks_only()
    {
        using var ads = new AdsFixture();
        // Locks 0 to 2 go to fire and 3 to 5 to tornado, so index 3 must leave three off and three
        // on, and index 4 then switches off the rest.
        var locks = Enumerable.Range(0, 6).Select(i => ads.Host.Scene.CreateObject($"lock{i}")).ToArray();
        ads.Host.Scene.CreateObject("GameManager").AddComponent<GameManager>(g =>
        {
            (g.fire1, g.fire2, g.fire3) = (locks[0], locks[1], locks[2]);
            (g.tornado1, g.tornado2, g.tornado3) = (locks[3], locks[4], locks[5]);
        });

        ads.NewRewardButton(3).RewardAfterAd();
        Assert.Equal([false, false, false, true, true, true], locks.Select(l => l.ActiveSelf));
        ads.NewRewardButton(4).RewardAfterAd();
        Assert.All(locks, l => Assert.False(l.ActiveSelf));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(9)]
    public void Without_the_screens_they_need_or_with_an_unknown_index_payouts_do_nothing_and_do_not_fail(int index)
    {
        using var ads = new AdsFixture();
        // Clearing both instances leaves indices 3 and 5 with no locks or sky to act on, while 0
        // and 9 have no payout. An exception would fail the test as surely as a changed point
        // total.
        SkyBoxManager.Instance = null;
        GameManager.instance = null;

        ads.NewRewardButton(index).RewardAfterAd();

        Assert.Equal(0, ads.Host.Store.GetInt("LevelPoints"));
    }

    [Fact]
    public void A_reward_button_with_index_zero_shows_a_video_but_pays_nothing()
    {
        using var ads = new AdsFixture();
        ads.LetEverythingLoad();

        ads.NewRewardButton(0).ShowRewardedVideo();
        ads.Host.Step();

        Assert.NotNull(ads.Network.Showing);
        Assert.Equal(0, ads.Host.Store.GetInt("LevelPoints"));
        Assert.Equal(1, ads.LogCount("Rewarded ad recorded an impression."));
    }
}
