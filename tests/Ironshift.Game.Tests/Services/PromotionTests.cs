/*
 * Runs the promotion panel and the cross-promotion button on a headless host whose device opener
 * is swapped for one that just records addresses. The constructor installs that recorder before a
 * test body starts, so the list shows which links were asked for and in what order. xUnit builds a
 * new instance for each test, so the list and the host start fresh and Dispose ends the host.
 */
using Ironshift.Game.Services;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Services;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Tests.Services;

public sealed class PromotionTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();
    private readonly List<Uri> _opened = [];

    public PromotionTests()
    {
        Device.Of(_host).Opener = new RecordingOpener(_opened);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_promotion_panel_shows_one_picture_with_the_game_frozen_and_silent_and_a_link_opens_and_closes_it()
    {
        var canvas = _host.Scene.CreateObject("PromoCanvas", active: false);
        var pictures = Enumerable.Range(0, 3).Select(i => canvas.CreateChild($"promo{i}", active: false)).ToList();
        var promotions = _host.Scene.CreateObject("CustomAds").AddComponent<CustomAds>(c =>
        {
            c.canvas = canvas;
            c.ads = pictures;
            c.links = ["https://example.org/one", "https://example.org/two", "http://example.org/plain"];
        });

        promotions.ShowAd();
        Assert.True(canvas.ActiveSelf);
        // The predicate accepts whichever one of the three pictures was chosen, so the test does
        // not depend on the draw.
        Assert.Single(pictures, p => p.ActiveSelf);
        Assert.Equal(0f, _host.Clock.TimeScale);
        Assert.Equal(0f, AudioMixer.Of(_host).ListenerVolume);

        promotions.LoadLink(1);
        Assert.Equal([new Uri("https://example.org/two")], _opened);
        Assert.False(canvas.ActiveSelf);
        Assert.All(pictures, p => Assert.False(p.ActiveSelf));
        Assert.Equal((1f, 1f), (_host.Clock.TimeScale, AudioMixer.Of(_host).ListenerVolume));

        // Neither call adds an address: entry 2 is a plain http link and index 7 lies past the
        // three links, so the list still holds just the one from index 1.
        promotions.LoadLink(2);
        promotions.LoadLink(7);
        Assert.Single(_opened);
    }

    [Fact]
    public void The_cross_promotion_button_opens_its_address()
    {
        var button = _host.Scene.CreateObject("Promo");
        button.AddComponent<RectTransform>();
        button.AddComponent<Button>();
        button.AddComponent<CustomCrossPromotion>(c => c.link_ = "https://example.org/other-game");
        // The step must come before the click, because OnClick is called without a null check and
        // the test would break if no handler were attached yet.
        _host.Step();

        button.GetComponent<Button>()!.OnClick!();

        Assert.Equal([new Uri("https://example.org/other-game")], _opened);
    }

    private sealed class RecordingOpener(List<Uri> opened) : IAddressOpener
    {
        public void Open(Uri address, Action<string> failed) => opened.Add(address);
    }
}
