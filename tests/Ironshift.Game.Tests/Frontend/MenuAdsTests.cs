/*
 * Exercises the menu's rewarded video and its links to other games. The constructor opens the menu
 * on a shared field host with a recording opener in place, so links end up in a list and no
 * browser is started. xUnit creates a new instance of the class for each test, so host and list
 * start afresh and Dispose releases the host afterwards.
 */
using Ironshift.Game.Content;
using Ironshift.Game.Progress;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Services;
using Ironshift.Platform.Services.Ads;

namespace Ironshift.Game.Tests.Frontend;

public sealed class MenuAdsTests : IDisposable
{
    private readonly HeadlessHost _host = FrontendHost.Create();
    private readonly List<Uri> _opened = [];

    public MenuAdsTests()
    {
        Device.Of(_host).Opener = new RecordingOpener(_opened);
        _host.Open(GameScenes.Menu);
        _host.Advance(3f);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A path that finds nothing counts as not showing, and so does an active object under an
    /// inactive parent.
    /// </summary>
    private bool Showing(string path) => _host.FindByPath(path) is { ActiveInHierarchy: true };

    [Fact]
    public void The_free_coins_video_pays_a_thousand_and_says_so()
    {
        // Read first so that the test checks the gain and does not depend on the starting balance.
        var before = _host.Store.GetInt(StoreKeys.LevelPoints);

        _host.ClickOrFail("Canvas/Panel/FreeCoinsButton");
        _host.Step(2);
        Assert.NotNull(AdNetwork.For(_host).Showing);
        // The test ends the video itself, and the two frames after it let the payment and the
        // panel come through.
        AdNetwork.For(_host).Showing!.Close();
        _host.Step(2);

        Assert.Equal(before + 1000, _host.Store.GetInt(StoreKeys.LevelPoints));
        Assert.True(Showing("Canvas/WatchAdRewardPanel"));
    }

    [Fact]
    public void The_featured_panel_shows_one_of_our_games_with_the_menu_frozen_and_silent_and_its_link_opens_the_store_page()
    {
        _host.ClickOrFail("Canvas/Panel/FeaturedButton");

        // Which of the three games appears is not fixed, so the visible one is looked up and its
        // index reused for the click.
        var shown = Enumerable.Range(0, 3).Where(i => Showing($"Canvas/FeaturedPanel/Window/Promo{i}")).ToList();
        Assert.Single(shown);
        Assert.Equal((0f, 0f), (_host.Clock.TimeScale, AudioMixer.Of(_host).ListenerVolume));

        _host.ClickOrFail($"Canvas/FeaturedPanel/Window/Promo{shown[0]}/GetButton");

        Assert.Single(_opened);
        Assert.Contains("/games/", _opened[0].AbsoluteUri, StringComparison.Ordinal);
        Assert.False(Showing("Canvas/FeaturedPanel"));
        // Following the link must also close the panel and undo the freeze and the mute.
        Assert.Equal((1f, 1f), (_host.Clock.TimeScale, AudioMixer.Of(_host).ListenerVolume));
    }

    [Fact]
    public void The_other_game_button_opens_its_store_page()
    {
        _host.ClickOrFail("Canvas/Panel/OtherGameButton");

        Assert.Equal([new Uri("https://ironshift.example.com/games/air-robot")], _opened);
    }
}
