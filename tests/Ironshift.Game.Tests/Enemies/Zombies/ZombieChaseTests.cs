/*
 * Exercises how a zombie finds its target, walks to it and strikes, on the flat ground that
 * ZombieFixture lays out. Each test builds its own fixture, places zombies and player bodies by
 * setting positions, then moves simulated time with Host.Step or Host.Advance and reads counters,
 * animation flags and player health. The fixture's Zombie method steps the host once after
 * spawning, so a zombie has already lived through a frame when a test first looks at it.
 */
using System.Numerics;
using Ironshift.Game.Enemies.Zombies;

namespace Ironshift.Game.Tests.Enemies.Zombies;

public sealed class ZombieChaseTests
{
    [Fact]
    public void Standing_close_draws_one_attack_at_once_then_one_every_ten_seconds_and_stepping_back_in_rearms_at_once()
    {
        using var f = new ZombieFixture();
        f.Mission.Mission.playerHealth = 1e6f;
        var zombie = f.Zombie(new Vector3(1.5f, 0f, 0f));

        // The step inside the spawn helper has already started this attack, so no time is advanced
        // first.
        Assert.Equal(1, zombie.AttacksStarted);
        f.Host.Advance(9.9f);
        Assert.Equal(1, zombie.AttacksStarted);
        // 9.9 + 0.2 gives 10.1 seconds, just past the repeat interval; ten more seconds bring the
        // third attack.
        f.Host.Advance(0.2f);
        Assert.Equal(2, zombie.AttacksStarted);
        f.Host.Advance(10f);
        Assert.Equal(3, zombie.AttacksStarted);

        // Moving the player about 28 metres off disarms the attack. Putting the zombie 1.5 metres
        // away again starts the fourth after two steps, long before another ten seconds have run.
        f.Player.Transform.Position = new Vector3(30f, 1.5f, 0f);
        f.Host.Step();
        Assert.False(zombie.AttackArmed);
        zombie.Transform.Position = new Vector3(28.5f, 0f, 0f);
        f.Host.Step();

        Assert.Equal(4, zombie.AttacksStarted);
        Assert.True(zombie.AttackArmed);
    }

    [Fact]
    public void A_close_zombie_lands_its_blows_through_its_own_animation()
    {
        using var f = new ZombieFixture();
        var before = f.Mission.Mission.playerHealth;
        f.Zombie(new Vector3(1.5f, 0f, 0f));

        f.Host.Advance(2f);

        Assert.True(f.Mission.Mission.playerHealth <= before - 100f, $"health {f.Mission.Mission.playerHealth} of {before}");
    }

    [Fact]
    public void A_blow_hits_each_player_collider_within_two_metres_of_the_hand_once()
    {
        using var f = new ZombieFixture();
        var zombie = f.Zombie(new Vector3(40f, 0f, 0f));
        // Held still, so the hand stays where the targets are put round it.
        f.Mission.Mission.activePlayer = null;
        f.Host.Step();
        var hand = zombie.rightHandHitPoint!.Position;
        f.Player.Transform.Position = hand + new Vector3(1.5f, 0f, 0f);
        var shield = f.Form("Shield", Vector3.Zero);
        shield.Transform.Position = hand + new Vector3(-1.5f, 0f, 0f);
        // The capsule radius is 0.8, so at 3.9 metres its nearest side is still 3.1 from the hand.
        // The crate sits right at the hand on the player layer, and only its tag keeps it out,
        // which leaves two hits.
        f.Form("Far", Vector3.Zero).Transform.Position = hand + new Vector3(0f, 0f, 3.9f);
        var crate = f.Form("Crate", Vector3.Zero);
        (crate.Tag, crate.Transform.Position) = ("Enemy", hand);
        f.Host.Step();
        var before = f.Mission.Mission.playerHealth;

        zombie.RightHandDamage();

        Assert.Equal(before - (2 * zombie.damageAmount), f.Mission.Mission.playerHealth);
    }

    [Fact]
    public void With_no_player_form_a_zombie_stands_and_waits_then_goes_after_the_first_that_appears()
    {
        using var f = new ZombieFixture();
        f.Mission.Mission.activePlayer = null;
        var zombie = f.Zombie(new Vector3(20f, 0f, 0f));
        f.Host.Advance(1f);

        Assert.False(zombie.anim!.GetBool(ZombieParameters.Walk));
        Assert.Equal(0, zombie.AttacksStarted);
        Assert.Equal(new Vector3(20f, 0f, 0f), zombie.Transform.Position);

        f.Mission.Mission.activePlayer = f.Player;
        f.Host.Advance(1f);

        Assert.True(zombie.anim.GetBool(ZombieParameters.Walk));
        Assert.True(zombie.Transform.Position.X < 19f);
    }

    [Fact]
    public void After_a_form_switch_a_zombie_goes_after_the_new_form()
    {
        using var f = new ZombieFixture();
        var zombie = f.Zombie(Vector3.Zero);
        // The old form first draws the zombie towards positive X, so ending below -1 proves that
        // it turned round.
        f.Player.Transform.Position = new Vector3(30f, 1.5f, 0f);
        f.Host.Advance(0.5f);
        var car = f.Form("Car", new Vector3(-30f, 0f, 0f));
        f.Player.SetActive(false);
        f.Mission.Mission.activePlayer = car;

        f.Host.Advance(2f);

        Assert.Same(car, zombie.player);
        Assert.True(zombie.Transform.Position.X < -1f, $"the zombie is at {zombie.Transform.Position}");
    }
}
