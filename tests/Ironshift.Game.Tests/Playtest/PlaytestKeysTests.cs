/*
 * Checks the playtest keys in a mission fixture: F5 hurts the player, F6 kills the nearest enemy
 * and F8 completes the level. Each test adds the key component itself and presses through Tap,
 * then reads the mission's counters. The F6 kill is scored by the enemy's own death, so what it
 * adds depends on the mode.
 */
using System.Numerics;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Playtest;
using Ironshift.Game.Tests.Mission;
using Ironshift.Platform.Input;

namespace Ironshift.Game.Tests.Playtest;

public sealed class PlaytestKeysTests
{
    /// <summary>
    /// In mode 1 the kill raises the enemy counter and gives no points; in mode 5 it gives 150
    /// points and leaves the counter at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 150)]
    public void F6_strikes_the_nearest_enemy_whose_own_death_reports_by_the_mode(int mode, int points)
    {
        using var m = new MissionFixture(mode: mode, totalKills: 5, points: 1000);
        m.Host.Scene.CreateObject("PlaytestKeys").AddComponent<PlaytestKeys>();
        var templates = GunnerEffects.Build(m.Host.Scene);
        var near = GunnerBuilder.Soldier(m.Host.Scene, m.Host.Scene.CreateObject("Level"), templates, new Vector3(4f, 0f, 0f), 0f, droid: false);
        var far = GunnerBuilder.Soldier(m.Host.Scene, m.Host.Scene.CreateObject("Level"), templates, new Vector3(40f, 0f, 0f), 0f, droid: false);
        m.Host.Step();

        Tap(m, Key.F6);

        Assert.True(near.Death);
        Assert.False(far.Death);
        Assert.Equal(points, m.Mission.points);
        Assert.Equal(mode == 1 ? 1 : 0, m.Mission.enemyCounter);
    }

    [Fact]
    public void F6_with_no_enemy_about_counts_nothing()
    {
        using var m = new MissionFixture(mode: 1, totalKills: 5);
        m.Host.Scene.CreateObject("PlaytestKeys").AddComponent<PlaytestKeys>();

        Tap(m, Key.F6);

        Assert.Equal(0, m.Mission.enemyCounter);
    }

    [Fact]
    public void F5_hurts_the_player_and_F8_finishes_the_level()
    {
        using var m = new MissionFixture(mode: 1, totalKills: 5);
        m.Host.Scene.CreateObject("PlaytestKeys").AddComponent<PlaytestKeys>();

        Tap(m, Key.F5);
        Assert.Equal(800f - PlaytestKeys.Hurt, m.Mission.playerHealth);

        Tap(m, Key.F8);
        // F8 brings the counter up to the fixture's totalKills of 5, as if the kills had been
        // made.
        Assert.Equal(5, m.Mission.enemyCounter);
        Assert.True(m.Mission.gameComplete);
    }

    /// <summary>
    /// The key works in the step after the press. The step after the release leaves it up for a
    /// while, so a following Tap counts as a new press.
    /// </summary>
    private static void Tap(MissionFixture m, Key key)
    {
        m.Host.Press(key);
        m.Host.Step();
        m.Host.Release(key);
        m.Host.Step();
    }
}
