/*
 * Checks how HouseAdPresenter draws the network's ads and what it does to the game clock.
 * WithPresenter attaches it to the manager's object; tests then ask for ads through the manager or
 * a reward button, step the host and read the screen through Visible. Clicks go by object path, so
 * these tests also depend on the names in the presenter's canvas.
 */
using Ironshift.Game.Services.HouseAds;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Tests.Services;

public sealed class HouseAdPresenterTests
{
    private static AdsFixture WithPresenter()
    {
        var ads = new AdsFixture();
        // Sharing the manager's object is why the paths below begin with
        // AdsManager/HouseAdsCanvas.
        ads.Manager.Object.AddComponent<HouseAdPresenter>();
        ads.LetEverythingLoad();
        return ads;
    }

    private sealed record Shown(string Path, string? Text, ScreenRect Rect);

    /// <summary>
    /// Takes a new snapshot per call, so call it again after a step. A hidden ad is missing from
    /// the list, and Text is null for nodes without a text component.
    /// </summary>
    private static List<Shown> Visible(AdsFixture ads) =>
        [.. UiLayout.Snapshot(ads.Host).Select(n => new Shown(n.Object.Path, n.Object.GetComponent<Text>()?.Content, n.Rect))];

    [Fact]
    public void A_shown_banner_is_drawn_at_the_top_centre_with_a_house_advertisement()
    {
        using var ads = WithPresenter();

        ads.Manager.ShowBanner();
        ads.Host.Step();

        var banner = Visible(ads).Single(n => n.Path.EndsWith("/Banner0", StringComparison.Ordinal));
        // Centred on a 1280-wide screen: (1280 - 320) / 2 = 480.
        Assert.Equal((480f, 0f, 320f, 50f), (banner.Rect.X, banner.Rect.Y, banner.Rect.Width, banner.Rect.Height));
        var headline = Visible(ads).Single(n => n.Path.EndsWith("/Banner0/Headline", StringComparison.Ordinal));
        // Accepts any headline in the set, as the choice of advertisement is not fixed here.
        Assert.Contains(headline.Text, HouseAdCreative.All.Select(c => c.Headline));

        ads.Manager.HideBanner();
        ads.Host.Step();
        Assert.DoesNotContain(Visible(ads), n => n.Path.EndsWith("/Banner0", StringComparison.Ordinal));
    }

    [Fact]
    public void An_interstitial_covers_the_screen_until_its_close_button_is_clicked_and_time_runs_on_meanwhile()
    {
        using var ads = WithPresenter();

        ads.Manager.ShowInterstitial();
        ads.Host.Step(2);

        Assert.Contains(Visible(ads), n => n.Path == "AdsManager/HouseAdsCanvas/FullScreenAd");
        Assert.Equal(1f, ads.Host.Clock.TimeScale);
        Assert.True(ads.Host.Click("AdsManager/HouseAdsCanvas/FullScreenAd/Card/Close"));
        ads.Host.Step(2);
        Assert.DoesNotContain(Visible(ads), n => n.Path == "AdsManager/HouseAdsCanvas/FullScreenAd");
        Assert.Null(ads.Network.Showing);
    }

    /// <summary>
    /// The 0 row is a game already paused: closing the video must leave it paused, so a fixed reset
    /// to 1 would fail.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_rewarded_video_holds_the_game_while_it_plays_and_gives_back_the_clock_it_found(float timeScale)
    {
        using var ads = WithPresenter();
        ads.Host.Clock.TimeScale = timeScale;

        ads.NewRewardButton(0).ShowRewardedVideo();
        ads.Host.Step(2);
        Assert.Equal(0f, ads.Host.Clock.TimeScale);
        Assert.True(ads.Host.Click("AdsManager/HouseAdsCanvas/FullScreenAd/Card/Close"));
        ads.Host.Step(2);

        Assert.Equal(timeScale, ads.Host.Clock.TimeScale);
    }

    [Fact]
    public void A_rewarded_video_counts_down_to_its_reward()
    {
        using var ads = WithPresenter();

        ads.NewRewardButton(1).ShowRewardedVideo();
        ads.Host.Step(2);
        Assert.Equal("Reward in 5 s", Countdown(ads));

        // The video holds the time scale at 0, so the countdown has to run on time that ignores
        // the scale. 5.2 s is just past its five seconds.
        ads.Host.Advance(5.2f);
        Assert.Equal("Reward earned", Countdown(ads));
        Assert.Equal(1, ads.LogCount("Rewarded ad granted a reward: 1 coins"));
    }

    private static string? Countdown(AdsFixture ads) =>
        Visible(ads).Single(n => n.Path.EndsWith("/Card/Countdown", StringComparison.Ordinal)).Text;
}
