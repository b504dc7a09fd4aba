using Ironshift.Game.Autoplay;
using Ironshift.Game.Content;
using Ironshift.Game.Mission;
using Ironshift.Game.Playtest;
using Ironshift.Game.Progress;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Services.Analytics;

namespace Ironshift.Game.Tests.Autoplay;

/// <summary>
/// The bot plays level 1 of a mode from its intro to its result and on into level 2, by the player's input alone.
/// The ranked match (minutes of play against twenty rivals) and the third-person mode are played by the headless
/// runs of the win table instead: too long for the suite.
/// </summary>
public sealed class AutoplayerTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(seed: 7, registerScenes: GameScenes.Register);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(Modes.Career, "CareerMode1Completed", 300f)]
    [InlineData(Modes.MinesAndMissiles, "Mines&MissilesMode1Completed", 300f)]
    [InlineData(Modes.Zombie, "ZombieMode1Completed", 300f)]
    public void The_bot_wins_level_1_by_fighting_and_goes_on_to_level_2(int mode, string completed, float seconds)
    {
        _host.Services.Set(new PlaytestOptions(Cheats: false, Autoplay: true));
        Autoplayer.AttachIfAsked(_host);
        MissionChoices.Apply(_host, mode, level: 1, robot: 0);
        _host.LoadScene(GameScenes.GamePlay);

        var events = AnalyticsRecorder.For(_host).Events;
        for (var t = 0f; t < seconds && !events.Any(e => e.Text == completed); t += 0.5f)
            _host.Advance(0.5f);
        var mission = GameManager.instance!;
        Assert.True(events.Any(e => e.Text == completed), $"{mission.enemyCounter} down, {mission.points} points, health {mission.playerHealth}");

        for (var t = 0f; t < 30f && _host.Store.GetInt(StoreKeys.CurrentLevel) < 2; t += 0.5f)
            _host.Advance(0.5f);
        Assert.Equal(2, _host.Store.GetInt(StoreKeys.CurrentLevel));
    }

    [Fact]
    public void Holding_the_level_the_bot_restarts_after_a_win_and_plays_the_same_level_again()
    {
        _host.Services.Set(new PlaytestOptions(Cheats: false, Autoplay: true, HoldLevel: true));
        Autoplayer.AttachIfAsked(_host);
        MissionChoices.Apply(_host, Modes.Career, level: 1, robot: 0);
        _host.LoadScene(GameScenes.GamePlay);

        var events = AnalyticsRecorder.For(_host).Events;
        for (var t = 0f; t < 300f && !events.Any(e => e.Text == "CareerMode1Completed"); t += 0.5f)
            _host.Advance(0.5f);
        Assert.Contains(events, e => e.Text == "CareerMode1Completed");

        for (var t = 0f; t < 30f && events.Count(e => e.Text == "CareerMode1Started") < 2; t += 0.5f)
            _host.Advance(0.5f);
        Assert.Equal(2, events.Count(e => e.Text == "CareerMode1Started"));
        Assert.Equal(1, _host.Store.GetInt(StoreKeys.CurrentLevel));
    }
}
