/*
 * Checks what follows a brute's death: the mission counters, the stored lifetime kills, the city's
 * spawn flags, the health bar and the removal of the body. The player stands 80 m away so that no
 * attack mixes in. One test kills the same brute repeatedly to show that death is handled once,
 * and the other follows the fallen body until it is removed.
 */
using System.Numerics;
using Ironshift.Game.Content.Brutes;
using Ironshift.Game.Enemies.Brutes;
using Ironshift.Game.Progress;

namespace Ironshift.Game.Tests.Enemies.Brutes;

public sealed class BruteDeathTests
{
    [Theory]
    [InlineData(Modes.Career, MyType.Gorilla, 1)]
    [InlineData(Modes.Career, MyType.Hammer, 1)]
    [InlineData(Modes.ThirdPerson, MyType.Gorilla, 0)]
    [InlineData(Modes.BattleZone, MyType.Hammer, 0)]
    public void A_brute_killed_twice_reports_once_counts_one_lifetime_kill_and_lets_the_city_spawn_again(int mode, MyType kind, int kills)
    {
        using var f = new BruteFixture(mode);
        f.Player.Transform.Position = new Vector3(0f, 0f, 80f);
        var brute = f.Spawn(kind, Vector3.Zero);
        (f.City.stop, f.City.spawn, f.City.currentEnemies) = (true, false, 2);
        (f.City.isGorillaAvailable, f.City.isHammerAvailable) = (true, true);
        // Read beforehand so that the check is on the increase, whatever total the store begins
        // with.
        var lifetime = f.Mission.Int(StoreKeys.TotalKills);

        // One point more than needed, so the later check of HP against 0 also shows that health
        // does not go negative.
        brute.Damage(brute.HP + 1f);
        f.Host.Advance(1f);
        // A further hit and a direct call to Died must both leave the counters as the first death
        // set them.
        brute.Damage(10f);
        brute.Died();

        var mission = f.Mission.Mission;
        Assert.Equal(kills, mission.enemyCounter);
        // The mission counters move only in the career rows, where kills is 1: a gorilla there
        // gives 1 gorilla and 0 hammers. The lifetime total rises in every row.
        Assert.Equal(kills * (kind == MyType.Gorilla ? 1 : 0), mission.totalGorillaKilled);
        Assert.Equal(kills * (kind == MyType.Hammer ? 1 : 0), mission.totalHammerKilled);
        Assert.Equal(lifetime + 1, f.Mission.Int(StoreKeys.TotalKills));
        Assert.Equal(0f, brute.HP);
        Assert.Equal(0f, brute.healthBar!.FillAmount);
        Assert.False(f.City.stop);
        Assert.True(f.City.spawn);
        Assert.Equal(0, f.City.currentEnemies);
        // Only the flag of the kind that died is cleared; the other must stay true.
        Assert.Equal(kind != MyType.Gorilla, f.City.isGorillaAvailable);
        Assert.Equal(kind != MyType.Hammer, f.City.isHammerAvailable);
        Assert.Equal(BruteAnimator.DeathState, brute.anim!.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void A_fallen_brute_stands_still_and_is_gone_seven_seconds_after_it_fell()
    {
        using var f = new BruteFixture();
        f.Player.Transform.Position = new Vector3(0f, 0f, 80f);
        var brute = f.Spawn(MyType.Gorilla, Vector3.Zero);
        f.Host.Advance(1f);

        brute.Died();
        var at = brute.Transform.Position;
        // 6.9 s and then 0.2 s more bracket the seven seconds: still there just before, gone at
        // 7.1 s.
        f.Host.Advance(6.9f);

        Assert.False(brute.IsRemoved);
        Assert.Equal(at, brute.Transform.Position);
        f.Host.Advance(0.2f);
        Assert.True(brute.IsRemoved);
    }
}
