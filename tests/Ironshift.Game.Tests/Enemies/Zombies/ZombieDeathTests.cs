/*
 * Covers how a zombie loses health, dies and leaves the scene, and what each way out does to the
 * shared counters. The mission holds killCount and totalEnemiesSpawned, while the population
 * controller holds currentEnemies. Tests seed those counters by hand, because spawning through the
 * fixture stands in for a spawner that would have raised them, then cause a death or a clearing
 * and compare. A kill and a clearing differ: only the clearing takes the zombie back out of the
 * spawned total.
 */
using System.Numerics;
using Ironshift.Game.Enemies.Damage;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Tests.Enemies.Zombies;

public sealed class ZombieDeathTests
{
    [Fact]
    public void Nine_blows_of_a_thousand_leave_a_zombie_standing_the_tenth_drops_it_and_later_hits_change_nothing()
    {
        using var f = new ZombieFixture();
        var zombie = f.Zombie(new Vector3(10f, 0f, 0f));

        for (var i = 0; i < 9; i++)
            zombie.Damage(1000f);
        Assert.Equal(77.5f, zombie.health, 3);
        Assert.False(zombie.Death);

        // The first of these blows takes more than the 77.5 left, and health stops at exactly
        // zero. The second reaches a dead zombie, and the kill count of one shows that it is not
        // counted again.
        zombie.Damage(1000f);
        zombie.Damage(1000f);

        Assert.True(zombie.Death);
        Assert.Equal(0f, zombie.health);
        Assert.Equal(1, f.Mission.Mission.killCount);
    }

    /// <summary>
    /// Starting from three enemies, mode 5 goes to one kill and two left, while mode 1 keeps zero
    /// kills and three left. The profile total rises to one in both.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 2)]
    [InlineData(1, 0, 3)]
    public void Only_the_zombie_mode_reports_the_kill_and_lowers_the_enemy_count_yet_every_kill_adds_one_to_the_profile(int mode, int kills, int enemiesLeft)
    {
        using var f = new ZombieFixture(mode);
        f.Population.currentEnemies = 3;
        var zombie = f.Zombie(new Vector3(10f, 0f, 0f));

        zombie.Damage(1e5f);

        Assert.Equal(kills, f.Mission.Mission.killCount);
        Assert.Equal(enemiesLeft, f.Population.currentEnemies);
        Assert.Equal(1, f.Mission.Int("TotalKills"));
        Assert.Equal("", zombie.Object.Tag);
    }

    [Fact]
    public void A_dead_zombie_falls_opens_its_portal_at_three_seconds_and_is_gone_at_four_point_two()
    {
        using var f = new ZombieFixture();
        var zombie = f.Zombie(new Vector3(10f, 0f, 0f));
        zombie.Damage(1e5f);
        f.Host.Step();

        Assert.Single(Live(f, "Zombie Down"));
        // The checks straddle each moment: 2.9 seconds is just before the portal, 3.1 just after
        // it, and 4.3 just past the removal.
        f.Host.Advance(2.9f);
        Assert.Empty(Live(f, "Death Portal"));
        f.Host.Advance(0.2f);
        Assert.Single(Live(f, "Death Portal"));
        Assert.False(zombie.Object.IsRemoved);
        f.Host.Advance(1.2f);

        Assert.True(zombie.Object.IsRemoved);
    }

    [Fact]
    public void A_zombie_run_over_and_blown_up_and_left_far_behind_lowers_the_enemy_count_once()
    {
        using var f = new ZombieFixture();
        f.Population.currentEnemies = 2;
        f.Mission.Mission.totalEnemiesSpawned = 2;
        var zombie = f.Zombie(new Vector3(10f, 0f, 0f));

        // Three exits are tried on one zombie. The car kill comes first and takes the count from 2
        // to 1; the blast and the distance then find it already dead. The spawned total stays at
        // 2, since a killed zombie is not replaced.
        zombie.GetComponent<CarCollisionKill>()!.KillZombie();
        zombie.Damage(1e5f);
        zombie.Transform.Position = new Vector3(100f, 0f, 0f);
        f.Host.Step();

        Assert.Equal(1, f.Population.currentEnemies);
        Assert.Equal(2, f.Mission.Mission.totalEnemiesSpawned);
        Assert.Equal(1, f.Mission.Mission.killCount);
    }

    /// <summary>
    /// The row at exactly 75 pins the limit as exclusive: a zombie standing on it stays.
    /// </summary>
    [Theory]
    [InlineData(80f, false, true)]
    [InlineData(75f, false, false)]
    [InlineData(80f, true, false)]
    public void A_living_zombie_beyond_seventy_five_metres_that_no_camera_sees_is_cleared_and_leaves_the_counts(float away, bool seen, bool cleared)
    {
        using var f = new ZombieFixture();
        (f.Population.currentEnemies, f.Mission.Mission.totalEnemiesSpawned) = (1, 1);
        var zombie = f.Zombie(new Vector3(10f, 0f, 0f));
        if (seen)
        {
            var eye = f.Host.Scene.CreateObject("Camera");
            // The camera stands ten metres short of the zombie and faces it, so the 80 metre row
            // differs from the first only in being seen.
            eye.Transform.Position = new Vector3(away - 10f, 2f, 0f);
            eye.Transform.LookAt(new Vector3(away, 1f, 0f));
            eye.AddComponent<Camera>();
        }
        // Held where it is put, level with the player's middle, so the distance is exactly along the street.
        zombie.agent!.Enabled = false;
        zombie.Transform.Position = new Vector3(away, 1.5f, 0f);

        f.Host.Step(2);

        Assert.Equal(cleared, zombie.Object.IsRemoved);
        Assert.Equal(cleared ? 0 : 1, f.Population.currentEnemies);
        Assert.Equal(cleared ? 0 : 1, f.Mission.Mission.totalEnemiesSpawned);
    }

    [Fact]
    public void A_first_wave_zombie_cleared_far_away_reopens_the_spawner_for_its_replacement()
    {
        using var f = new ZombieFixture();
        var mission = f.Mission.Mission;
        (mission.zombieWave1, mission.zombieWave2, mission.totalZombies) = (4, 6, 10);
        (mission.totalEnemiesSpawned, f.Population.currentEnemies, mission.enemyCounter) = (4, 3, 1);
        mission.spawnEnemies = false;
        var zombie = f.Zombie(new Vector3(10f, 0f, 0f));

        zombie.Transform.Position = new Vector3(120f, 0f, 0f);
        f.Host.Step(2);

        Assert.True(zombie.Object.IsRemoved);
        Assert.Equal(3, mission.totalEnemiesSpawned);
        Assert.True(mission.spawnEnemies);
    }

    private static List<Platform.Core.SceneObject> Live(ZombieFixture f, string name) =>
        [.. f.Host.Scene.AllObjects().Where(o => o.Name == name && o.ActiveInHierarchy && !o.IsRemoved)];
}
