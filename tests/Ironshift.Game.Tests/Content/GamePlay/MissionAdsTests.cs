/*
 * Checks how adverts tie into a mission: videos that buy a power or a sky, the battle zone's timed
 * break, and the banner on the pause screen, with the mission's opening music checked beside them.
 * StartMission brings a mode into play whether or not it has a briefing, and WatchVideo then sees
 * an offered video through to its close. Several tests also watch the clock, because the game has
 * to stand still behind an advert and run again afterwards.
 */
using Ironshift.Game.Content;
using Ironshift.Game.Content.City;
using Ironshift.Game.Content.Sounds;
using Ironshift.Game.Mission;
using Ironshift.Game.Presentation;
using Ironshift.Game.Progress;
using Ironshift.Game.Services;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Rendering;
using Ironshift.Platform.Services.Ads;

namespace Ironshift.Game.Tests.Content.GamePlay;

public sealed class MissionAdsTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A path that does not exist counts as not showing, so a false result covers both hidden and
    /// absent objects. StartMission relies on this for the mode without a briefing.
    /// </summary>
    private bool Showing(string path) => _host.FindByPath(path) is { ActiveInHierarchy: true };

    private void StartMission(int mode)
    {
        MissionChoices.Apply(_host, mode, level: 2, robot: 0);
        _host.LoadScene(GameScenes.GamePlay);
        _host.Advance(3f);
        // The battle zone starts without a briefing.
        if (Showing("InstructionCanvas/Card/okButton"))
            Assert.True(_host.Click("InstructionCanvas/Card/okButton"));
        _host.Advance(1f);
    }

    // The house video shows for its countdown, pays at its impression and closes on its button.
    private void WatchVideo()
    {
        // The video must have come up within two steps of the click that asked for it. It stays in
        // Showing after the countdown until Close is called, and the last two steps let the game
        // act on the result.
        _host.Step(2);
        Assert.NotNull(AdNetwork.For(_host).Showing);
        _host.Advance(6f);
        AdNetwork.For(_host).Showing!.Close();
        _host.Step(2);
    }

    [Fact]
    public void A_video_lifts_the_fire_covers_of_every_robot_and_leaves_the_tornado_locked()
    {
        StartMission(Modes.Career);
        var mission = GameManager.instance!;
        Assert.True(Showing("RobotCanvas/FirePower/VideoLock"));

        Assert.True(_host.Click("RobotCanvas/FirePower/VideoLock"));
        WatchVideo();

        // One video clears the fire cover of all three robots, not only the one being played,
        // while the three tornado covers stay in place.
        Assert.All(new[] { mission.fire1, mission.fire2, mission.fire3 }, c => Assert.False(c!.ActiveSelf));
        Assert.All(new[] { mission.tornado1, mission.tornado2, mission.tornado3 }, c => Assert.True(c!.ActiveSelf));
    }

    [Fact]
    public void A_night_bought_with_a_video_darkens_the_sky_and_the_fog_and_the_game_waits_while_it_plays()
    {
        StartMission(Modes.Career);
        var sun = _host.Scene.FindComponent<Light>()!;
        // The day's values are read first, as the baseline that the night is measured against.
        var (daySun, dayAmbient) = (sun.Intensity, RenderSettings.For(_host.Scene).AmbientColour);

        Assert.True(_host.Click("GamePlayCanvas/WeatherButton"));
        Assert.True(_host.Click("GamePlayCanvas/SkySwitcher/NIGHTButton"));
        _host.Step(2);
        Assert.Equal(0f, _host.Clock.TimeScale);
        WatchVideo();

        var settings = RenderSettings.For(_host.Scene);
        Assert.Same(CitySkies.Night, settings.Sky);
        Assert.Equal(CitySkies.Night.Horizon, settings.FogColour);
        // Night must bring both the sun and the ambient green below half of their day values; a
        // slight dimming fails.
        Assert.True(sun.Intensity < daySun / 2f);
        Assert.True(settings.AmbientColour.G < dayAmbient.G / 2f);
        Assert.Equal(1f, _host.Clock.TimeScale);
        Assert.False(Showing("GamePlayCanvas/SkySwitcher"));
    }

    [Fact]
    public void Morning_bought_after_night_brings_the_first_light_back()
    {
        StartMission(Modes.Career);
        var sun = _host.Scene.FindComponent<Light>()!;
        var (daySun, dayAmbient) = (sun.Intensity, RenderSettings.For(_host.Scene).AmbientColour);
        var skies = SkyBoxManager.Instance!;

        // Calls the sky manager directly, without videos, since only the return of the light is
        // tested. Morning has to bring back the values from before Night, not build on the dimmed
        // ones.
        skies.Night();
        skies.Morning();

        Assert.Equal(daySun, sun.Intensity, 1e-4f);
        Assert.Equal(dayAmbient, RenderSettings.For(_host.Scene).AmbientColour);
    }

    [Fact]
    public void The_battle_zone_stops_for_an_ad_break_every_forty_seconds_and_continue_carries_on()
    {
        StartMission(Modes.BattleZone);
        // The soldiers must not end the roam with a revive offer (which stops the clock) before the break is due.
        GameManager.instance!.playerHealth = float.MaxValue;
        // StartMission has already run about 4 seconds, so this reaches about Period - 2 from the
        // load and the next 6 seconds reach Period + 4. The break must fall between the two.
        _host.Advance(AdBreak.Period - 6f);
        Assert.False(Showing("AdBreakCanvas/AdBreakPanel"));
        _host.Advance(6f);
        Assert.True(Showing("AdBreakCanvas/AdBreakPanel"));
        Assert.Equal(0f, _host.Clock.TimeScale);

        Assert.True(_host.Click("AdBreakCanvas/AdBreakPanel/Card/CONTINUEButton"));

        Assert.False(Showing("AdBreakCanvas/AdBreakPanel"));
        Assert.Equal(1f, _host.Clock.TimeScale);
    }

    [Fact]
    public void The_big_banner_shows_while_the_game_is_paused_and_goes_with_the_pause_screen()
    {
        StartMission(Modes.Career);
        var ads = AdsManager.Instance!;

        UIManager.instance!.OnPause();
        _host.Step(2);
        Assert.True(ads.BigbannerView!.IsVisible);
        // No step follows: hiding the pause screen has to take the banner down at once.
        UIManager.instance.pauseScreen!.SetActive(false);

        Assert.False(ads.BigbannerView.IsVisible);
    }

    [Fact]
    public void Missions_with_an_objective_have_no_ad_break()
    {
        StartMission(Modes.Career);
        _host.Advance(90f);

        // The canvas must be missing altogether, not merely hidden.
        Assert.Null(_host.FindByPath("AdBreakCanvas"));
    }

    [Fact]
    public void A_new_players_first_career_mission_plays_the_gentle_fifth_track()
    {
        MissionChoices.Apply(_host, Modes.Career, level: 1, robot: 0);
        _host.LoadScene(GameScenes.GamePlay);
        _host.Step();

        // Index 4 is the fifth track. The mission is loaded without writing any progress to the
        // store first, which is what makes this a new player.
        Assert.Same(MissionTracks.Roaming[4], UIManager.instance!.GamePlay_Bg!.GetComponent<AudioSource>()!.Clip);
        Assert.True(MissionTracks.Roaming.Count >= 5);
    }
}
