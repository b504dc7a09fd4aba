/*
 * Checks what a soldier decides on a tick: fire, reload, chase, stand idle or hold. Most tests
 * call AttackPlayer by hand, one call being one tick, and read the outcome from the animator's
 * flags and the navigation agent. The alert test lets the host's clock run instead, because the
 * run to a new spot takes time. The damage of a round is checked apart from any gunner, straight
 * from Bullet.DamageFor.
 */
using System.Numerics;
using Ironshift.Game.Enemies.Gunners;
using Ironshift.Game.Enemies.Projectiles;

namespace Ironshift.Game.Tests.Enemies;

public sealed class GunnerTickTests
{
    /// <summary>
    /// Each outcome is one mix of animator flag and agent state. Holds is the one with none of the
    /// three flags, no path and an agent that is not stopped.
    /// </summary>
    public enum Expect
    {
        Fires,
        Chases,
        StandsIdle,
        Holds,
    }

    /// <summary>
    /// A player 40 up leaves the gunner idle at either distance. At 39.5 up and 5 across the player
    /// is about 39.8 away and is chased. At exactly the range neither firing nor chasing starts, so
    /// both comparisons must be strict.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, Expect.Fires)]
    [InlineData(30f, 0f, Expect.Chases)]
    [InlineData(5f, 40f, Expect.StandsIdle)]
    [InlineData(30f, 40f, Expect.StandsIdle)]
    [InlineData(5f, 39.5f, Expect.Chases)]
    [InlineData(Gunner.DefaultRange, 0f, Expect.Holds)]
    public void The_tick_shoots_near_chases_far_holds_at_exactly_range_and_never_shoots_up_at_a_high_player(float across, float height, Expect expect)
    {
        using var f = new GunnerFixture();
        var gunner = f.Soldier(Vector3.Zero);
        f.Player.Transform.Position = new Vector3(across, height, 0f);

        gunner.AttackPlayer();

        var anim = gunner.E_Anim!;
        var agent = gunner.E_Nav!;
        Assert.Equal(expect == Expect.Fires, anim.GetBool(GunnerParameters.Fire));
        Assert.Equal(expect == Expect.Chases, anim.GetBool(GunnerParameters.Run));
        Assert.Equal(expect == Expect.StandsIdle, anim.GetBool(GunnerParameters.Idle));
        Assert.Equal(expect is Expect.Chases or Expect.StandsIdle, agent.HasPath);
        Assert.Equal(expect is Expect.Fires or Expect.StandsIdle, agent.IsStopped);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Once_the_mission_is_won_or_lost_gunners_hold_their_fire(bool won, bool lost)
    {
        using var f = new GunnerFixture();
        var gunner = f.Soldier(Vector3.Zero);
        // At 5 away a gunner would normally fire, so the missing flag can only come from the
        // mission's state.
        f.Player.Transform.Position = new Vector3(5f, 0f, 0f);
        (f.Mission.Mission.gameComplete, f.Mission.Mission.gameOver) = (won, lost);

        gunner.AttackPlayer();

        Assert.False(gunner.E_Anim!.GetBool(GunnerParameters.Fire));
    }

    [Fact]
    public void A_burst_lasts_one_tick_then_the_gunner_reloads_and_fires_again_after_the_pause()
    {
        using var f = new GunnerFixture();
        var gunner = f.Soldier(Vector3.Zero);
        f.Player.Transform.Position = new Vector3(5f, 0f, 0f);

        gunner.AttackPlayer();
        // The first call starts the burst and the second ends it, with no time passing between
        // them.
        gunner.AttackPlayer();
        Assert.True(gunner.reload && gunner.randomAnimCheck);
        Assert.False(gunner.E_Anim!.GetBool(GunnerParameters.Fire));
        Assert.True(gunner.E_Anim.GetBool(GunnerParameters.Reload));

        f.Host.Advance(Enemy_Controller.ReloadSeconds + 0.05f);
        gunner.AttackPlayer();

        Assert.False(gunner.reload);
        Assert.True(gunner.E_Anim.GetBool(GunnerParameters.Fire));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_alerted_gunner_runs_to_a_spot_near_the_player_or_gives_up_on_an_unreachable_one_and_fights_on(bool cutOff)
    {
        using var f = new GunnerFixture(islands: cutOff);
        var gunner = f.Soldier(Vector3.Zero);
        // 80 away is the centre of the other island, which no path reaches; 20 away is on the same
        // ground as the gunner.
        f.Player.Transform.Position = new Vector3(cutOff ? 80f : 20f, 0f, 0f);

        gunner.Alert_Enemy();
        Assert.False(gunner.isShooting);
        f.Host.Advance(3.1f);
        // Two steps more than the allowed retries give a gunner that is cut off room to run out of
        // tries.
        f.Host.Step(Enemy_Controller.MaxPositionRetries + 2);

        if (!cutOff)
            Assert.True(Vector3.Distance(gunner.E_Nav!.Destination, f.Player.Transform.Position) <= gunner.range + 0.5f);
        f.Host.Advance(Enemy_Controller.MaxRunSeconds);

        // Back in the fire cycle: ready to shoot, or reloading after a burst.
        Assert.True(gunner.isShooting || gunner.reload);
    }

    /// <summary>
    /// Damage is 3 plus 0.75 a level, so level 1 gives 3.75 and level 10 gives 10.5; from level 11
    /// it stays at 11.25. On level 4 the full damage is 6. Two deaths on that same level lower it
    /// to 5.25, as on level 3, but one death, or two on another level, do not.
    /// </summary>
    [Theory]
    [InlineData(1, -1, 0, 3.75f)]
    [InlineData(10, -1, 0, 10.5f)]
    [InlineData(11, -1, 0, 11.25f)]
    [InlineData(30, -1, 0, 11.25f)]
    [InlineData(4, 2, 4, 5.25f)]
    [InlineData(4, 1, 4, 6f)]
    [InlineData(4, 2, 3, 6f)]
    public void A_round_hurts_more_on_later_levels_and_less_after_two_deaths_on_the_same_one(int level, int deaths, int failedOn, float damage) =>
        Assert.Equal(damage, Bullet.DamageFor(level, deaths, failedOn), 0.001f);
}
