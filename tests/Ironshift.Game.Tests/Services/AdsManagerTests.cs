/*
 * Covers the ads manager from loading to showing, closing and paying, for interstitials, rewarded
 * videos, app-open ads and banners. Each test creates its own AdsFixture, advances the host so
 * that loads finish, calls the manager and then looks at what the network is showing, the log or
 * the store. Loads take half a second, so whether an ad is ready depends on how far the host has
 * been advanced before the call.
 */
using Ironshift.Game.Services;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Services.Ads;

namespace Ironshift.Game.Tests.Services;

public sealed class AdsManagerTests
{
    [Fact]
    public void An_interstitial_asked_for_before_it_is_loaded_shows_nothing_and_starts_a_load_and_the_next_request_shows_it()
    {
        using var ads = new AdsFixture();
        ads.Host.Step();

        ads.Manager.ShowInterstitial();
        // 0.2 s is less than the half-second load, so nothing can be showing yet; the single log
        // line proves that one load has begun.
        ads.Host.Advance(0.2f);
        Assert.Null(ads.Network.Showing);
        Assert.Equal(1, ads.LogCount("Loading interstitial ad."));

        ads.LetEverythingLoad();
        ads.Manager.ShowInterstitial();

        Assert.Same(ads.Manager.interstitialAd, ads.Network.Showing);
        Assert.Equal(1, ads.LogCount("Showing interstitial ad."));
    }

    [Fact]
    public void A_failed_interstitial_load_is_not_retried_until_the_next_request()
    {
        using var ads = new AdsFixture(failureRate: 1f);
        ads.LetEverythingLoad();
        // Leaves ample time for an automatic retry, which would show as a second loading line.
        ads.Host.Advance(5f);

        Assert.Null(ads.Manager.interstitialAd);
        Assert.Equal(1, ads.LogCount("Loading interstitial ad."));
        Assert.Equal(1, ads.Host.Log.Lines().Count(l => l.Contains("Interstitial ad failed to load an ad with error : ", StringComparison.Ordinal)));

        ads.Manager.ShowInterstitial();
        ads.Host.Advance(1f);
        Assert.Equal(2, ads.LogCount("Loading interstitial ad."));
    }

    [Fact]
    public void Closing_the_interstitial_loads_the_next_one()
    {
        using var ads = new AdsFixture();
        ads.LetEverythingLoad();
        ads.Manager.ShowInterstitial();
        // Kept so that the replacement can be told apart by identity after the reload.
        var shown = ads.Network.Showing!;

        shown.Close();
        ads.LetEverythingLoad();

        Assert.NotNull(ads.Manager.interstitialAd);
        Assert.NotSame(shown, ads.Manager.interstitialAd);
        Assert.True(ads.Manager.interstitialAd.CanShow());
    }

    [Fact]
    public void Under_the_frequency_cap_interstitials_get_no_fill_in_the_first_minute_and_within_three_minutes_of_the_last_but_rewarded_videos_always_show()
    {
        using var ads = new AdsFixture();
        // The with expression keeps the fixture's half-second loads and changes only the cap and
        // the opening grace period.
        ads.Network.Settings = ads.Network.Settings with { FullScreenCapSeconds = 180f, FullScreenGraceSeconds = 60f };
        ads.LetEverythingLoad();
        var paid = new List<long>();

        // Asked, loaded (or not), asked again: what a player's pauses and win screens do.
        FullScreenAd? Request()
        {
            // Shows an ad that is ready, otherwise starts a load for the second call three seconds
            // later to use. Request returns null when neither attempt put anything on screen.
            ads.Manager.ShowInterstitial();
            ads.LetEverythingLoad();
            ads.Manager.ShowInterstitial();
            var shown = ads.Network.Showing;
            if (shown is not null)
                shown.Paid += value => paid.Add(value.ValueMicros);
            // Lets the impression report its value before the ad is closed, which the check for a
            // single payment of 0 relies on.
            ads.Host.Step();
            shown?.Close();
            ads.Host.Step();
            return shown;
        }

        // Runs about 3 to 6 s after the start, well inside the 60 s grace period.
        Assert.Null(Request());
        Assert.Contains(ads.Host.Log.Lines(), l => l.Contains("[warn] Interstitial ad failed to load an ad with error : No fill.", StringComparison.Ordinal));
        ads.Host.Advance(60f);
        Assert.NotNull(Request());
        Assert.Equal([0L], paid);
        Assert.Null(Request());
        ads.NewRewardButton(1).ShowRewardedVideo();
        Assert.Equal(AdFormat.Rewarded, ads.Network.Showing?.Format);
        ads.Network.Showing!.Close();
        // About 126 s will have passed since the last interstitial when this request ends, still
        // under the cap of 180; the further 60 s below takes it past.
        ads.Host.Advance(120f);
        Assert.Null(Request());
        ads.Host.Advance(60f);
        Assert.NotNull(Request());
    }

    [Fact]
    public void A_rewarded_video_pays_at_its_impression_even_when_closed_at_once_and_a_new_one_loads()
    {
        using var ads = new AdsFixture();
        ads.LetEverythingLoad();
        var button = ads.NewRewardButton(1);

        button.ShowRewardedVideo();
        // Closing before the host steps leaves no time to earn the reward. The coins therefore
        // come from the impression, as the absence of the grant line confirms.
        ads.Network.Showing!.Close();
        ads.Host.Step();

        Assert.Equal(RewardedVideoPayout.CoinReward, ads.Host.Store.GetInt("LevelPoints"));
        Assert.Equal(0, ads.LogCount("Rewarded ad granted a reward: 1 coins"));
        ads.LetEverythingLoad();
        Assert.True(ads.Manager.rewardedAd!.CanShow());
    }

    [Fact]
    public void A_rewarded_video_that_cannot_open_pays_nothing_keeps_the_caller_and_reloads()
    {
        using var ads = new AdsFixture();
        ads.LetEverythingLoad();
        // Occupies the screen, so the rewarded ad shown below cannot open.
        ads.Manager.ShowInterstitial();
        var button = ads.NewRewardButton(1);
        var failing = ads.Manager.rewardedAd!;

        failing.Show();
        ads.Host.Step();
        // Asks while the failed ad is being replaced: the manager remembers this button as the
        // caller but pays it nothing.
        button.ShowRewardedVideo();
        ads.LetEverythingLoad();

        Assert.Equal(0, ads.Host.Store.GetInt("LevelPoints"));
        Assert.Same(button, ads.Manager.Selected_Rewarder);
        Assert.Contains(ads.Host.Log.Lines(), l => l.Contains("Rewarded ad failed to open full screen content with error : ", StringComparison.Ordinal));
        Assert.NotSame(failing, ads.Manager.rewardedAd);
    }

    [Fact]
    public void With_ads_removed_nothing_is_shown_but_hiding_still_works()
    {
        using var ads = new AdsFixture();
        ads.LetEverythingLoad();
        ads.Manager.ShowBanner();
        // Set after the ads have loaded and a banner is up, so the manager has to consult the flag
        // when asked to show, not just at start-up. HideBanner must ignore it, or the banner would
        // stay on screen.
        ads.Host.Store.SetInt("RemoveAds", 1);

        ads.Manager.ShowBigBanner();
        ads.Manager.ShowInterstitial();
        ads.Manager.Show_Rewarded_Ad(ads.NewRewardButton(1));
        ads.Manager.HideBanner();

        Assert.Null(ads.Network.Showing);
        Assert.Empty(ads.Network.VisibleBanners);
        Assert.False(ads.Manager.bannerView!.IsVisible);
        Assert.Equal(0, ads.Host.Store.GetInt("LevelPoints"));
    }

    [Fact]
    public void An_app_open_ad_loaded_more_than_four_hours_ago_is_not_shown()
    {
        using var ads = new AdsFixture();
        var loadedAt = new DateTime(2026, 12, 23, 9, 0, 0, DateTimeKind.Local);
        // A settable clock lets the ad age by hours without running the host that long. It is
        // installed before the load so that the load time is taken from it.
        var clock = new SettableTime(loadedAt);
        ads.Host.Time = clock;
        ads.LetEverythingLoad();
        ads.Manager.Load_AppOpen_Ad(0f);
        ads.LetEverythingLoad();

        clock.Now = loadedAt.AddHours(4).AddMinutes(1);
        ads.Manager.ShowAppOpenAd();
        Assert.Null(ads.Network.Showing);

        // Turning the clock back to three hours shows the same ad, so the refusal did not discard
        // it.
        clock.Now = loadedAt.AddHours(3);
        ads.Manager.ShowAppOpenAd();
        Assert.Same(ads.Manager.appOpenAd, ads.Network.Showing);
    }

    [Fact]
    public void Banners_are_created_hidden_with_their_sizes_and_places_and_shown_on_request()
    {
        using var ads = new AdsFixture();
        ads.LetEverythingLoad();

        Assert.Empty(ads.Network.VisibleBanners);
        ads.Manager.ShowBanner();
        ads.Manager.ShowBigBanner();

        var visible = ads.Network.VisibleBanners.ToArray();
        Assert.Contains(visible, b => b.Size == AdSize.Standard && b.Position == AdPosition.Top);
        Assert.Contains(visible, b => b.Size == AdSize.MediumRectangle && b.Position == AdPosition.BottomLeft);
        // The default of -1 tells a saved 0 from a key that was never written.
        Assert.Equal(0, ads.Host.Store.GetInt("FirstLaunch", -1));
    }

    [Fact]
    public void A_second_layer_removes_itself_and_the_first_survives_scene_changes()
    {
        using var ads = new AdsFixture();
        // The new scene brings its own manager, as a menu scene would on each visit, so loading it
        // creates the duplicate.
        ads.Host.Scenes.Register("Menu", 0, scene => scene.CreateObject("AdsManager").AddComponent<AdsManager>());

        ads.Host.Scenes.Load("Menu");
        ads.Host.Step(2);

        Assert.True(ads.Manager.Exists());
        Assert.Same(ads.Manager, AdsManager.Instance);
        Assert.Single(ads.Host.Scenes.FindComponents<AdsManager>());
    }

    [Fact]
    public void Test_mode_swaps_in_the_networks_test_units()
    {
        using var ads = new AdsFixture();
        // Set before the host has stepped, so the loads that follow pick the test units.
        ads.Manager.Test_Mode = true;
        ads.LetEverythingLoad();

        Assert.Equal(AdNetwork.TestUnitIds[AdFormat.Banner], ads.Manager.bannerView!.UnitId);
        Assert.Equal(AdNetwork.TestUnitIds[AdFormat.Interstitial], ads.Manager.interstitialAd!.UnitId);
        // The configured id keeps its value: the swap does not overwrite this field.
        Assert.Equal("rewarded", ads.Manager.Rewarded_ID);
    }
}
