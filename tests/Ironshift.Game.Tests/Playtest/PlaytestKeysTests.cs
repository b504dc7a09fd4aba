using Ironshift.Game.Playtest;
using Ironshift.Game.Tests.Mission;
using Ironshift.Platform.Input;

namespace Ironshift.Game.Tests.Playtest;

public sealed class PlaytestKeysTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 150)]
    public void F6_downs_one_enemy_through_the_modes_report(int mode, int points)
    {
        using var m = new MissionFixture(mode: mode, totalKills: 5, points: 1000);
        m.Host.Scene.CreateObject("PlaytestKeys").AddComponent<PlaytestKeys>();

        Tap(m, Key.F6);

        Assert.Equal(points, m.Mission.points);
        Assert.Equal(mode == 1 ? 1 : 0, m.Mission.enemyCounter);
    }

    [Fact]
    public void F5_hurts_the_player_and_F8_finishes_the_level()
    {
        using var m = new MissionFixture(mode: 1, totalKills: 5);
        m.Host.Scene.CreateObject("PlaytestKeys").AddComponent<PlaytestKeys>();

        Tap(m, Key.F5);
        Assert.Equal(800f - PlaytestKeys.Hurt, m.Mission.playerHealth);

        Tap(m, Key.F8);
        Assert.Equal(5, m.Mission.enemyCounter);
        Assert.True(m.Mission.gameComplete);
    }

    private static void Tap(MissionFixture m, Key key)
    {
        m.Host.Press(key);
        m.Host.Step();
        m.Host.Release(key);
        m.Host.Step();
    }
}
