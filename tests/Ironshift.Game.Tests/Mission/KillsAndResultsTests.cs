/*
 * Checks how kills, points and rank turn into a mission result and saved progress. Each test
 * builds its own MissionFixture, calls the game manager or HUD controller directly instead of
 * playing enemies out, and reads back mission fields or integers from the host's store. Many store
 * keys are spelled out as literals, so a renamed key fails here instead of silently dropping a
 * player's saved progress. Counters are often set by hand to put the mission just before or just
 * after a threshold.
 */
using Ironshift.Game.Progress;

namespace Ironshift.Game.Tests.Mission;

public sealed class KillsAndResultsTests
{
    [Theory]
    [InlineData(1, 5, "LevelsDone", 2, 5, "M6Unlocked")]
    [InlineData(4, 7, "LevelsDoneM4", 4, 5, "M5Unlocked")]
    [InlineData(1, 2, "LevelsDone", 9, 9, null)]
    [InlineData(6, 12, "LevelsDoneM6", 3, 4, null)]
    [InlineData(5, 1, "LevelsDoneM5", 0, 1, null)]
    public void A_win_raises_the_modes_levels_done_and_opens_modes_at_their_thresholds(int mode, int level, string key, int before, int after, string? opened)
    {
        using var m = new MissionFixture(mode: mode, level: level);
        m.Host.Store.SetInt(key, before);

        // The saved count never drops in these cases: winning level 2 with 9 stored leaves 9. It
        // does not simply take the level number either, as level 7 of mode 4 moves 4 to 5 and
        // level 12 of mode 6 moves 3 to 4.
        m.Hud.UnlockNextLevel();

        Assert.Equal(after, m.Int(key));
        // A null means the case makes no claim about opened modes. It does not assert that none
        // opened.
        if (opened is not null)
            Assert.Equal(1, m.Int(opened));
    }

    [Fact]
    public void Kills_reach_the_objective_only_once_the_brute_quotas_are_met_and_each_pays_70()
    {
        using var m = new MissionFixture(mode: 1, totalKills: 2);
        // Two kills would meet totalKills, but the hammer quota of one is still open and holds the
        // win back.
        m.Stats.hammerToKill = 1;

        m.Mission.killingGangstarCount();
        m.Mission.killingGangstarCount();
        Assert.False(m.Mission.gameComplete);

        // The quota counter is set by hand, since killingGangstarCount does not raise it here. The
        // next kill then finds both conditions met.
        m.Mission.totalHammerKilled = 1;
        m.Mission.killingGangstarCount();
        Assert.True(m.Mission.gameComplete);
        // The two kills made before the quota was met count and pay too: 3 x 70 = 210.
        Assert.Equal((3, 3, 210), (m.Mission.enemyCounter, m.Mission.killCount, m.Int("LevelPoints")));

        m.Host.Advance(4.5f);
        Assert.True(m.Hud.gameWinScreen!.ActiveSelf);
    }

    [Fact]
    public void Points_stop_counting_at_the_target_and_reaching_it_wins_in_mines_and_missiles()
    {
        using var m = new MissionFixture(mode: 4, points: 300);

        m.Mission.AddPoints(150);
        m.Mission.CheckGameOver();
        Assert.False(m.Mission.gameComplete);
        m.Mission.AddPoints(150);
        // A plain sum would now be 450, but the total stays at the target of 300.
        m.Mission.AddPoints(150);
        m.Mission.CheckGameOver();

        Assert.Equal(300, m.Mission.points);
        Assert.True(m.Mission.gameComplete);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    public void Every_enemy_down_adds_to_the_profiles_kill_total_whichever_route_it_reports(int mode)
    {
        // The high kill and point targets keep the mission from ending between the two reports.
        using var m = new MissionFixture(mode: mode, totalKills: 20, points: 10_000);
        m.Host.Store.SetInt(StoreKeys.TotalKills, 4);

        m.Mission.killingGangstarCount();
        m.Mission.AddPoints(150);

        Assert.Equal(6, m.Int(StoreKeys.TotalKills));
    }

    [Fact]
    public void The_best_rank_is_kept_a_rank_below_one_counts_as_one_and_ranks_up_to_15_unlock_the_next_level()
    {
        using var m = new MissionFixture(mode: 6, level: 2, totalKills: 20);
        // The rank key uses the zero-based level number, so level 2 is stored under MyRank1.
        m.Host.Store.SetInt("MyRank1", 3);

        // The rank is totalKills + 1 - enemyCounter, here 20 + 1 - 2 = 19. That is worse than the
        // stored 3 and outside the top 15, so nothing is saved.
        m.Mission.enemyCounter = 2;
        Assert.Equal(19, m.Mission.EvaluateRank());
        Assert.Equal(3, m.Int("MyRank1"));
        Assert.Equal(0, m.Int("LevelsDoneM6"));

        m.Mission.enemyCounter = 19;
        Assert.Equal(2, m.Mission.EvaluateRank());
        Assert.Equal(2, m.Int("MyRank1"));
        Assert.Equal((2, 1), (m.Int("MyUnlockedRank"), m.Int("LevelsDoneM6")));

        // The formula gives 21 - 25 = -4, which is raised to 1.
        m.Mission.enemyCounter = 25;
        Assert.Equal(1, m.Mission.EvaluateRank());
        Assert.Equal(1, m.Int("MyRank1"));
    }

    [Fact]
    public void In_last_robot_standing_each_rival_down_pays_100_and_counts_the_standing_robots_down()
    {
        using var m = new MissionFixture(mode: 6, level: 1, totalKills: 20);
        m.Mission.aliveEnemies = 21;

        m.Mission.killingGangstarCount();

        Assert.Equal((20, 20, 1), (m.Mission.aliveEnemies, m.Mission.currentRank, m.Mission.killCount));
        Assert.Equal(100, m.Int("LevelPoints"));
    }

    [Theory]
    [InlineData(1, 4, 6)]
    [InlineData(3, 6, 10)]
    public void Zombie_waves_grow_with_the_level(int level, int first, int second)
    {
        using var m = new MissionFixture(mode: 5, level: level);
        m.Host.Scene.CreateObject("Waves").AddComponent<Ironshift.Game.Mission.ZombieWaves>();
        // The step lets ZombieWaves start and write its wave sizes into the mission. Level 1 gives
        // 4 + 6 = 10 zombies and level 3 gives 6 + 10 = 16.
        m.Host.Step();

        Assert.Equal((first, second, first + second), (m.Mission.zombieWave1, m.Mission.zombieWave2, m.Mission.totalZombies));
    }

    [Fact]
    public void The_second_wave_gate_stops_the_spawner_after_the_first_wave_and_lets_the_rest_out_only_when_opened()
    {
        using var m = new MissionFixture(mode: 5);
        (m.Mission.zombieWave1, m.Mission.totalZombies, m.Mission.spawnEnemies) = (4, 10, true);

        // The spawned count has reached the first wave's size while the gate is still closed, so
        // spawning must stop.
        m.Mission.totalEnemiesSpawned = 4;
        m.Mission.StartSecondWave();
        Assert.False(m.Mission.spawnEnemies);

        m.Mission.startSecondWave = true;
        // With the gate open, 5 lies beyond the first wave but within the total of 10, so spawning
        // resumes. At 11 the total is passed and it stops again.
        m.Mission.totalEnemiesSpawned = 5;
        m.Mission.StartSecondWave();
        Assert.True(m.Mission.spawnEnemies);
        m.Mission.totalEnemiesSpawned = 11;
        m.Mission.StartSecondWave();
        Assert.False(m.Mission.spawnEnemies);
    }
}
