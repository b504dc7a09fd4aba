/*
 * Checks how an EnemyControllerWrap shows its health and what its death changes in the mission,
 * the city and the store. Each test takes its scene and mission from a BruteFixture, builds the
 * enemy through Wrapped and then acts on it only through Damage. The results of a death are read
 * at once, except for the removal, which needs the host's clock to move.
 */
using Ironshift.Game.Enemies.ThirdPerson;
using Ironshift.Game.Progress;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Tests.Enemies.Brutes;

public sealed class WrappedEnemyTests
{
    [Fact]
    public void A_wrapped_enemy_at_its_default_health_shows_a_bar_only_a_fifth_full()
    {
        using var f = new BruteFixture();
        var enemy = Wrapped(f);

        enemy.Damage(0f);

        // A hit of zero still costs health: 97.5 is left, and on a bar scaled to 500 that fills
        // 0.195.
        Assert.Equal(97.5f / 500f, enemy.Health_Bar!.FillAmount, 0.001f);
    }

    [Theory]
    [InlineData(Modes.Career, false, 1, 0, 1)]
    [InlineData(Modes.ThirdPerson, false, 0, 500, 1)]
    [InlineData(Modes.BattleZone, false, 0, 0, 1)]
    [InlineData(Modes.BattleZone, true, 0, 0, 0)]
    public void A_wrapped_death_reports_by_the_mode_once_pauses_the_city_and_calls_the_sixth_kill_s_gorilla(int mode, bool openWorld, int kills, int points, int lifetime)
    {
        using var f = new BruteFixture(mode, totalKills: 40);
        // With five kills already counted, the one death below is the sixth.
        f.Mission.Mission.killCount = 5;
        (f.City.spawn, f.City.currentEnemies) = (true, 3);
        var enemy = Wrapped(f);
        enemy.OpenWorld = openWorld;
        // Compared as a difference, so the check holds whatever count the store starts with.
        var before = f.Mission.Int(StoreKeys.TotalKills);

        enemy.Damage(1e10f);
        // This blow falls on an enemy that is already dead and must change nothing: the city goes
        // from 3 enemies to 2, not to 1.
        enemy.Damage(1e10f);

        Assert.Equal(kills, f.Mission.Mission.enemyCounter);
        Assert.Equal(points, f.Mission.Mission.points);
        Assert.Equal(before + lifetime, f.Mission.Int(StoreKeys.TotalKills));
        Assert.Equal(2, f.City.currentEnemies);
        // Career kills count towards the level's own marks; the other modes call a gorilla on kill six, which opens the paused gate.
        var called = mode != Modes.Career;
        Assert.Equal(called, f.City.spawnGiant);
        Assert.Equal(called, f.City.spawn);
        f.Host.Advance(1.6f);
        Assert.True(enemy.IsRemoved);
    }

    private static EnemyControllerWrap Wrapped(BruteFixture f)
    {
        var enemy = f.Host.Scene.CreateObject("Wrapped").AddComponent<EnemyControllerWrap>(w =>
            w.Health_Bar = f.Host.Scene.CreateObject("Bar").AddComponent<Image>());
        f.Host.Step();
        return enemy;
    }
}
