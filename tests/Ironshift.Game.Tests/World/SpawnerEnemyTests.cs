/*
 * Checks how enemies are let out over time: their pace, distance, live cap, kill target, waves,
 * the requested gorilla and the battle zone soldiers. Each test builds a PopulationFixture,
 * adjusts the population controller, and only then calls Start, which wakes the camera's spawner.
 * Progress is read from the mission's total of enemies spawned and the controller's live count;
 * the first never falls when an enemy goes, while the second does through EnemyGone.
 */
using System.Numerics;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Enemies.Gunners;
using Ironshift.Game.Progress;
using Ironshift.Game.World.Population;

namespace Ironshift.Game.Tests.World;

public sealed class SpawnerEnemyTests
{
    private static PopulationFixture City(int mode, int totalKills = 5)
    {
        var city = new PopulationFixture(mode, totalKills: totalKills);
        city.Population.enemyTemplatesMode1 = [city.Template("Gunner")];
        // Both mode lists hold the same template, so a test gets a gunner whichever list its mode
        // draws from.
        city.Population.enemyTemplatesMode2 = city.Population.enemyTemplatesMode1;
        return city;
    }

    private static int Spawned(PopulationFixture city) => city.Mission.Mission.totalEnemiesSpawned;

    [Fact]
    public void Regular_enemies_come_one_at_a_time_within_100_m_of_the_player_five_seconds_apart()
    {
        using var city = City(Modes.Career, totalKills: 30);
        city.Start();
        var times = new List<float>();
        var positions = new List<Vector3>();

        // Polling every 0.1 s dates each spawn to within one poll, and the 0.2 s slack in the
        // checks below absorbs that error.
        for (var t = 0f; t < 40f; t += 0.1f)
        {
            var before = Spawned(city);
            city.Host.Advance(0.1f);
            if (Spawned(city) > before)
            {
                times.Add(t);
                positions.Add(Enemy_Spawner_Custom.instance!.NewEnemies[^1]!.Transform.Position);
            }
        }

        // A 5 s hold followed by 5 s gaps leaves room for at most 7 spawns in 40 s, at about 5, 10
        // and so on up to 35 s. The lower bound allows for passes that find no place to spawn.
        Assert.InRange(times.Count, 3, 7);
        Assert.True(times[0] >= AIContoller.SpawnPause - 0.2f, $"first at {times[0]:F1} s, inside the opening hold");
        Assert.All(times.Zip(times.Skip(1)), pair => Assert.True(pair.Second - pair.First >= AIContoller.SpawnPause - 0.2f, $"{pair.First:F1} s then {pair.Second:F1} s"));
        Assert.All(positions, p => Assert.True(Vector3.Distance(p, city.Player.Transform.Position) <= 100f, $"at {p}"));
        Assert.Equal(times.Count, city.Population.currentEnemies);
        Assert.All(Enemy_Spawner_Custom.instance!.NewEnemies, e => Assert.Same(city.Scene.FindRoot("Spawned Enemies"), e!.Parent));
    }

    [Fact]
    public void No_more_enemies_come_while_the_live_cap_is_full_and_one_more_comes_once_one_is_gone()
    {
        using var city = City(Modes.Career, totalKills: 30);
        // The kill target of 30 is far above this cap, so the cap alone can be what holds spawning
        // at 2.
        city.Population.maxEnimes = 2;
        city.Start();

        city.Host.Advance(40f);
        Assert.Equal(2, Spawned(city));

        city.Population.EnemyGone();
        city.Host.Advance(10f);
        Assert.Equal(3, Spawned(city));
        Assert.Equal(2, city.Population.currentEnemies);
    }

    [Fact]
    public void A_career_level_stops_spawning_once_its_kill_target_is_let_out()
    {
        using var city = City(Modes.Career, totalKills: 3);
        city.Start();

        city.Host.Advance(60f);

        // At one enemy every 5 s, a minute has room for far more than 3, so the stop comes from
        // the target and not from lack of time.
        Assert.Equal(3, Spawned(city));
        Assert.True(city.Population.stop);
    }

    [Fact]
    public void The_third_person_mode_pauses_after_five_and_lets_the_next_wave_out_once_the_first_is_down()
    {
        using var city = City(Modes.ThirdPerson);
        city.Start();

        city.Host.Advance(80f);
        Assert.Equal(5, Spawned(city));
        Assert.True(city.Population.stop);

        // Reporting all five gone brings the live count to 0, which is what lets the next wave
        // start.
        for (var i = 0; i < 5; i++)
            city.Population.EnemyGone();
        city.Host.Advance(20f);

        Assert.True(Spawned(city) > 5, "the second wave never came");
    }

    [Fact]
    public void A_requested_gorilla_comes_at_least_50_m_off_sets_the_live_count_to_two_and_stops_regular_spawning()
    {
        using var city = City(Modes.Career, totalKills: 30);
        // With no regular templates, anything that spawns must be the gorilla, so the total of 1
        // below counts it alone.
        city.Population.enemyTemplatesMode1 = [];
        city.Population.gorilla = city.Template("Gorilla");
        city.Start();
        city.Host.Advance(6f);
        // Starting from 5 shows that the gorilla's arrival sets the live count: the expected 2 is
        // neither 5 plus one nor a count of what is in the scene.
        city.Population.currentEnemies = 5;
        city.Population.spawnGiant = true;

        for (var t = 0f; t < 10f && !city.Population.isGorillaAvailable; t += 0.3f)
            city.Host.Advance(0.3f);

        var gorilla = Assert.Single(city.Spawned("Gorilla"));
        Assert.True(Vector3.Distance(gorilla.Transform.Position, city.Player.Transform.Position) >= 50f);
        Assert.Equal(2, city.Population.currentEnemies);
        Assert.False(city.Population.spawnGiant);
        Assert.True(city.Population.stop);
        Assert.Equal(1, Spawned(city));

        // A second request while the first gorilla is still there must not bring another.
        city.Population.spawnGiant = true;
        city.Host.Advance(10f);
        Assert.Single(city.Spawned("Gorilla"));
    }

    [Fact]
    public void Battle_zone_soldiers_pay_as_the_open_world_and_fill_the_live_cap_without_passing_it()
    {
        using var city = City(Modes.BattleZone);
        var effects = GunnerEffects.Build(city.Scene);
        // A real soldier is needed here, because the plain template has no Enemy_Controller to
        // read OpenWorld from. It sits under the inactive Templates object, and the soldier count
        // below must equal the cap without it.
        city.Population.enemyTemplatesMode2 = [GunnerBuilder.Soldier(city.Scene, city.Templates, effects, Vector3.Zero, 0f, droid: false).Object];
        city.Start();

        city.Host.Advance(30f);

        var soldiers = city.Scene.FindComponents<Enemy_Controller>();
        Assert.Equal(city.Population.maxEnimes, soldiers.Count);
        Assert.All(soldiers, s => Assert.True(s.OpenWorld));
        Assert.Equal(city.Population.maxEnimes, city.Population.currentEnemies);
    }
}
