/*
 * Tests how brutes attack: the wait between strikes, holding back during an intro, the area slam
 * and the thrown prop. Each test places the player and a brute in a BruteFixture and then either
 * lets the host run or calls the brute's attack methods directly. Timing is read from the animator
 * through Attacks, which samples once per frame, while damage is read as the change in the
 * mission's playerHealth.
 */
using System.Numerics;
using Ironshift.Game.Enemies.Brutes;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Tests.Enemies.Brutes;

public sealed class BruteAttackTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(MyType.Gorilla, 10f)]
    [InlineData(MyType.Hammer, 3f)]
    public void A_brute_in_reach_strikes_at_once_and_not_again_before_its_wait(MyType kind, float wait)
    {
        using var f = new BruteFixture();
        f.Player.Transform.Position = new Vector3(0f, 0f, 6f);
        var brute = f.Spawn(kind, Vector3.Zero);

        // The window is the wait plus 2.5 s. For the gorilla that is 12.5 s, enough for one strike
        // near 0 and another soon after 10.
        var attacks = Attacks(f, brute, wait + 2.5f);

        Assert.True(attacks.Count >= 2, $"{attacks.Count} attacks");
        Assert.True(attacks[0] < 0.2f, $"first at {attacks[0]}");
        // Strikes are sampled once per frame, so the measured gap may be one frame short of the
        // real one.
        Assert.True(attacks[1] - attacks[0] >= wait - Frame, $"again after {attacks[1] - attacks[0]}");
    }

    [Fact]
    public void Stepping_out_of_reach_and_back_brings_a_new_attack_at_once_and_the_old_wait_does_not_cut_the_next_short()
    {
        using var f = new BruteFixture();
        f.Player.Transform.Position = new Vector3(0f, 0f, 6f);
        var brute = f.Spawn(MyType.Gorilla, Vector3.Zero);
        // The result is not needed; this only leaves the brute about 3 s into its wait when the
        // player steps away.
        Attacks(f, brute, 3f);

        f.Player.Transform.Position = new Vector3(0f, 0f, 80f);
        f.Host.Step(2);
        Assert.False(brute.isAttacking);
        Assert.True(brute.anim!.GetBool(BruteParameters.Walk));
        // Placed relative to the brute, because it may have moved while the player was away.
        f.Player.Transform.Position = brute.Transform.Position + new Vector3(0f, 0f, 6f);
        var after = Attacks(f, brute, 11f);

        // The move blends in from the walk, so the attack shows a moment after it starts.
        Assert.True(after.Count >= 1 && after[0] < 0.5f, "no attack on coming back");
        // One strike in 11 s is allowed, since the wait may be longer than its minimum. If the
        // first wait were still running, its remaining 7 s or so would bring the second strike too
        // early and fail here.
        Assert.True(after.Count == 1 || after[1] - after[0] >= EnemyController.GorillaWait.Min - Frame, $"struck at {string.Join(", ", after)}");
    }

    [Fact]
    public void A_brute_holds_back_while_a_brute_intro_is_on_screen()
    {
        using var f = new BruteFixture();
        // Out of reach, so a brute that is free to act has to walk towards the player along Z.
        f.Player.Transform.Position = new Vector3(0f, 0f, 40f);
        f.Mission.Mission.StartSequence(f.Mission.Mission.HammerCutscene());
        var brute = f.Spawn(MyType.Gorilla, Vector3.Zero);

        f.Host.Advance(5f);
        // The intro is still running after 5 s, so the brute must not have moved at all.
        Assert.Equal(Vector3.Zero, brute.Transform.Position);
        f.Host.Advance(10f);
        Assert.True(brute.Transform.Position.Z > 10f);
    }

    [Fact]
    public void A_slam_hurts_once_for_each_player_body_in_reach_and_nothing_else()
    {
        using var f = new BruteFixture();
        // Two bodies should count, the player at 4 m and the second body at 3 m, which gives twice
        // areaDamageVal. Each of the others fails one condition: the sensor is a trigger, the
        // third lacks the tag, and the last is too far away.
        f.Player.Transform.Position = new Vector3(0f, 0f, 4f);
        Body(f, "Second Body", new Vector3(3f, 0f, 0f), tag: "Player", trigger: false);
        Body(f, "Sensor", new Vector3(-3f, 0f, 0f), tag: "Player", trigger: true);
        Body(f, "Untagged", new Vector3(0f, 0f, -3f), tag: "Untagged", trigger: false);
        Body(f, "Far Body", new Vector3(90f, 0f, 0f), tag: "Player", trigger: false);
        var brute = f.Spawn(MyType.Gorilla, Vector3.Zero);
        f.Host.Step();
        // Read just before the slam with no frame in between, so no other attack can change the
        // difference.
        var before = f.Mission.Mission.playerHealth;

        brute.ShowCracks();

        Assert.Equal(before - (2 * brute.areaDamageVal), f.Mission.Mission.playerHealth, 0.01f);
        Assert.True(brute.crackParticle!.ActiveSelf);
    }

    [Fact]
    public void A_thrown_prop_lands_where_the_player_stood_and_hurts_a_player_it_meets()
    {
        using var f = new BruteFixture();
        f.Player.Transform.Position = new Vector3(0f, 0f, 30f);
        var brute = f.Spawn(MyType.Gorilla, Vector3.Zero);
        // Its own attacks would hurt the player too; only the throws called here count.
        brute.Enabled = false;
        // The prop is chosen first, and SpawnLargeProjectile then throws it.
        brute.SelectRandomProp();
        brute.SpawnLargeProjectile();
        var thrown = f.Host.Scene.FindComponents<Game.Enemies.Projectiles.LargeProjectileMover>().Single(p => p.Object.ActiveInHierarchy);
        // The player moves after the throw, so the prop must land at the old spot and not follow.
        f.Player.Transform.Position = new Vector3(25f, 0f, 0f);
        f.Host.Advance(2f);
        Assert.Equal(new Vector3(0f, 0f, 30f), thrown.Transform.Position);

        var before = f.Mission.Mission.playerHealth;
        // The player now stays at the spot being aimed at, so this throw hits. The expected loss
        // is read from the first prop, so both throws must carry the same damage.
        brute.SelectRandomProp();
        brute.SpawnLargeProjectile();
        f.Host.Advance(2f);
        Assert.Equal(before - thrown.damage, f.Mission.Mission.playerHealth, 0.01f);
    }

    // The moments, seconds from now, at which the brute went into an attack move.
    private static List<float> Attacks(BruteFixture f, EnemyController brute, float seconds)
    {
        var starts = new List<float>();
        var was = false;
        for (var t = 0f; t < seconds; t += Frame)
        {
            f.Host.Step();
            var attacking = brute.anim!.GetCurrentStateInfo(0).Name.StartsWith("Attack", StringComparison.Ordinal);
            // Counts only the change into an attack state, so a move lasting many frames gives one
            // entry. A move already under way at the first frame counts as starting at 0.
            if (attacking && !was)
                starts.Add(t);
            was = attacking;
        }
        return starts;
    }

    /// <summary>
    /// All bodies share the player layer, so only tag, trigger flag and distance can set them
    /// apart.
    /// </summary>
    private static void Body(BruteFixture f, string name, Vector3 at, string tag, bool trigger)
    {
        var body = f.Host.Scene.CreateObject(name);
        (body.Tag, body.Layer) = (tag, PhysicsLayers.Player);
        body.Transform.Position = at;
        body.AddComponent<BoxCollider>(c => (c.Size, c.IsTrigger) = (Vector3.One, trigger));
    }
}
