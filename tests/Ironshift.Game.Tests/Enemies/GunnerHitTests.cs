/*
 * Checks what a hit does to a gunner: the health it costs, the flinch and the sound, and what a
 * death reports. The tests call Damage directly on a soldier or creature from GunnerFixture, then
 * read the gunner, its animator and the mission's counters. Time moves only when the host is
 * advanced or stepped, so hits with nothing between them land at the same moment.
 */
using System.Numerics;
using Ironshift.Game.Enemies.Gunners;

namespace Ironshift.Game.Tests.Enemies;

public sealed class GunnerHitTests
{
    /// <summary>
    /// From 100 health, 974 costs 97.4 + 2.5 = 99.9 and leaves 0.1, while 975 costs exactly 100 and
    /// kills. A hit of 0 still costs the fixed 2.5.
    /// </summary>
    [Theory]
    [InlineData(974f, true, 0.1f)]
    [InlineData(975f, false, 0f)]
    [InlineData(0f, true, 97.5f)]
    public void A_hit_costs_a_tenth_of_its_amount_and_two_and_a_half(float amount, bool survives, float health)
    {
        using var f = new GunnerFixture();
        var gunner = f.Soldier(Vector3.Zero);

        gunner.Damage(amount);

        Assert.Equal(survives, !gunner.Death);
        Assert.Equal(health, gunner.Health, 0.01f);
    }

    [Fact]
    public void A_second_hit_during_the_flinch_sounds_but_does_not_flinch_again()
    {
        using var f = new GunnerFixture();
        var gunner = f.Soldier(Vector3.Zero);
        var voice = gunner.Object.GetComponent<Ironshift.Platform.Audio.AudioSource>()!;

        gunner.Damage(10f);
        Assert.True(gunner.E_Anim!.GetBool(GunnerParameters.Hit));
        f.Host.Advance(0.2f);
        gunner.Damage(10f);
        Assert.False(gunner.E_Anim.GetBool(GunnerParameters.Hit));
        Assert.Equal(2, voice.Voices.Count());

        // Half a second after the first hit the flinch is over, so the next hit raises the flag
        // again.
        f.Host.Advance(0.3f);
        gunner.Damage(10f);
        Assert.True(gunner.E_Anim.GetBool(GunnerParameters.Hit));
    }

    [Fact]
    public void A_dead_gunner_reports_sounds_and_asks_for_a_comment_once_and_is_gone_a_second_after_the_first_fatal_hit()
    {
        using var f = new GunnerFixture(mode: 1);
        var gunner = f.Soldier(Vector3.Zero);

        gunner.Damage(1000f);
        f.Host.Advance(0.5f);
        gunner.Damage(1000f);
        gunner.Damage(100000f);

        Assert.Equal(1, f.Mission.Mission.enemyCounter);
        Assert.Equal(1, f.Mission.Mission.temp);
        Assert.True(gunner.voPlayed);
        Assert.Single(gunner.Object.GetComponent<Ironshift.Platform.Audio.AudioSource>()!.Voices);
        // 0.9 seconds after the first fatal hit the gunner is still there, and at 1.1 it is gone.
        // Had the later hits restarted the wait, it would last until 1.5.
        f.Host.Advance(0.4f);
        Assert.False(gunner.IsRemoved);
        f.Host.Advance(0.2f);
        Assert.True(gunner.IsRemoved);
    }

    /// <summary>
    /// In mode 3 the points are paid out as cash too, 150 for a soldier and 50 for a droid. An
    /// open-world gunner pays 70 in all three modes, even in mode 2, where an ordinary one pays
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, 1, 0, 70)]
    [InlineData(2, false, false, 0, 0, 0)]
    [InlineData(3, false, false, 0, 150, 150)]
    [InlineData(3, false, true, 0, 50, 50)]
    [InlineData(1, true, false, 0, 0, 70)]
    [InlineData(2, true, false, 0, 0, 70)]
    [InlineData(3, true, false, 0, 0, 70)]
    public void A_death_reports_by_the_mode_and_an_open_world_gunner_only_pays(int mode, bool openWorld, bool droid, int kills, int points, int cash)
    {
        using var f = new GunnerFixture(mode: mode);
        var gunner = f.Soldier(Vector3.Zero, droid);
        // Set after the soldier's first step, so the death has to read the flag when it reports.
        gunner.OpenWorld = openWorld;

        gunner.Damage(1000f);

        Assert.Equal(kills, f.Mission.Mission.enemyCounter);
        Assert.Equal(points, f.Mission.Mission.points);
        Assert.Equal(cash, f.Mission.Hud.inGameCashCount);
    }

    [Fact]
    public void A_creature_swaps_its_body_for_its_remains_at_once_and_reports_nothing()
    {
        using var f = new GunnerFixture(mode: 1);
        var creature = f.Creature(new Vector3(3f, 0f, 0f));
        // Fetched before the blow, because the creature is gone by the time the remains are
        // checked.
        var remains = creature.replacement!;

        creature.Damage(1000f);
        f.Host.Step();

        Assert.True(creature.IsRemoved);
        Assert.True(remains.ActiveInHierarchy);
        Assert.Null(remains.Parent);
        Assert.Equal(0, f.Mission.Mission.enemyCounter);
    }
}
