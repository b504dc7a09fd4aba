using Ironshift.Game.Autoplay;
using Ironshift.Game.Content;
using Ironshift.Game.Mission;
using Ironshift.Game.Playtest;
using Ironshift.Game.Progress;
using Ironshift.Platform.Hosting;

namespace Ironshift.Game.Tests.Autoplay;

public sealed class AutoplayerTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_bot_gets_past_the_intro_and_the_briefing_and_wins_career_level_1_by_fighting()
    {
        _host.Services.Set(new PlaytestOptions(Cheats: false, Autoplay: true));
        Autoplayer.AttachIfAsked(_host);
        MissionChoices.Apply(_host, Modes.Career, level: 1, robot: 0);
        _host.LoadScene(GameScenes.GamePlay);

        var won = _host.FindByPath("ResultCanvas/gameWinScreen");
        for (var t = 0f; t < 300f && won is not { ActiveInHierarchy: true }; t += 0.5f)
        {
            _host.Advance(0.5f);
            won = _host.FindByPath("ResultCanvas/gameWinScreen");
        }

        var mission = GameManager.instance!;
        Assert.True(won is { ActiveInHierarchy: true }, $"{mission.enemyCounter} of {mission.levelStatsRef!.totalKills} down");
        Assert.Equal(1, _host.Store.GetInt(StoreKeys.LevelsDone));
    }
}
