/*
 * Tests two scene components that drive the ads manager: AdBreak, which opens a panel on a
 * game-time timer and stops the clock, and BigBanner, which ties the large banner to its object's
 * active state. Both run on AdsFixture, whose manager and network supply the ads.
 */
using Ironshift.Game.Services;

namespace Ironshift.Game.Tests.Services;

public sealed class AdBreakTests
{
    [Fact]
    public void The_panel_comes_every_forty_seconds_of_game_time_while_enabled_and_the_interstitial_button_restores_time()
    {
        using var ads = new AdsFixture();
        var panel = ads.Host.Scene.CreateObject("AdPanel", active: false);
        var adBreak = ads.Host.Scene.CreateObject("AdBreak").AddComponent<AdBreak>(b =>
        {
            b.AdPanel = panel;
            b.InvokeHere = true;
        });

        // 39.5 s and then 1 s more bracket the forty-second mark.
        ads.Host.Advance(39.5f);
        Assert.False(panel.ActiveSelf);
        ads.Host.Advance(1f);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0f, ads.Host.Clock.TimeScale);

        // The time scale is 0 here, so this long wait adds no game time towards the next panel.
        ads.Host.Advance(100f);
        adBreak.ShowInterstitial();
        adBreak.ClosePanel();
        Assert.Equal(1f, ads.Host.Clock.TimeScale);
        Assert.Same(ads.Manager.interstitialAd, ads.Network.Showing);

        ads.Network.Showing!.Close();
        ads.Host.Advance(39f);
        Assert.False(panel.ActiveSelf);
        // Disabled at 39 s, the timer passes 44 s without opening the panel.
        adBreak.Enabled = false;
        ads.Host.Advance(5f);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void A_copy_without_the_timer_flag_never_shows_the_panel()
    {
        using var ads = new AdsFixture();
        var panel = ads.Host.Scene.CreateObject("AdPanel", active: false);
        ads.Host.Scene.CreateObject("AdBreak").AddComponent<AdBreak>(b => b.AdPanel = panel);

        ads.Host.Advance(90f);

        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void The_big_banner_shows_exactly_while_its_holder_is_active()
    {
        using var ads = new AdsFixture();
        ads.LetEverythingLoad();
        var holder = ads.Host.Scene.CreateObject("BigBannerHolder", active: false);
        holder.AddComponent<BigBanner>();

        holder.SetActive(true);
        Assert.True(ads.Manager.BigbannerView!.IsVisible);
        // A second show while visible must not need a second hide.
        ads.Manager.ShowBigBanner();
        holder.SetActive(false);
        Assert.False(ads.Manager.BigbannerView.IsVisible);
    }
}
