/*
 * Checks the population of the real city: spawners on the cameras, path nodes on the streets,
 * traffic and gunners after some play, and the creature shooters placed in each career level. The
 * first two tests open a career mission and the second lets it run, while the last loads the
 * gameplay scene and reads the placements as data. Missions, population limits and navigation are
 * reached through static instances and scene systems, so the scene has to be loaded first.
 */
using System.Numerics;
using Ironshift.Game.Content;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Content.Population;
using Ironshift.Game.Enemies.Gunners;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Game.Tests.Mission;
using Ironshift.Game.World.Population;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Navigation;
using Ironshift.Platform.Packages.Vehicles;

namespace Ironshift.Game.Tests.World;

public sealed class PopulationInCityTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);

    public void Dispose() => _host.Dispose();

    private GameManager StartCareer(int level) => _host.OpenMission(Modes.Career, level, settle: 0f);

    [Fact]
    public void Every_player_camera_carries_a_spawner_and_every_street_node_a_path_node_on_the_node_layer()
    {
        StartCareer(2);
        var mission = GameManager.instance!;

        foreach (var camera in new[] { mission.robotCamera, mission.carCamera, mission.tpcam })
            Assert.NotNull(camera!.GetComponent<CreateAI>());
        var nodes = _host.Scene.FindRoot(TrafficNodes.RootName)!.Children;
        Assert.NotEmpty(nodes);
        Assert.All(nodes, n => Assert.True(n.Layer == Platform.Physics.PhysicsLayers.PathNode && n.GetComponent<PathNode>() is not null));
    }

    [Fact]
    public void Traffic_cars_drive_the_streets_upright_and_the_gunners_come_onto_the_streets_under_the_spawned_list()
    {
        var mission = StartCareer(3);
        _host.Advance(3f);
        // The cars are listed once, after 3 s, and their positions are kept as the baseline. Cars
        // spawned later are not in the list, and those removed during the next 20 s are filtered
        // out before the driving checks.
        var cars = _host.Scene.FindComponents<TrafficDriver>().Where(d => d.Object.Name == CreateAI.TrafficCarName).ToList();
        var starts = cars.ToDictionary(c => c, c => c.Transform.Position);

        _host.Advance(20f);

        Assert.Equal(AIContoller.manager!.maxVehicles, cars.Count);
        var driving = cars.Where(c => !c.IsRemoved).ToList();
        // An up vector above 0.9 in Y means a tilt of less than about 26 degrees, and the height
        // limit catches cars that have climbed or been thrown.
        Assert.All(driving, c => Assert.True(c.Transform.Up.Y > 0.9f && c.Transform.Position.Y < 1.5f, $"{c.Object.Name} at {c.Transform.Position}, up {c.Transform.Up}"));
        // Integer division rounds the requirement down: with 7 cars left, 3 must be over 30 m from
        // where they were first seen. Cars waiting in traffic therefore do not fail the test.
        Assert.True(driving.Count(c => Vector3.Distance(c.Transform.Position, starts[c]) > 30f) >= driving.Count / 2, "most cars stood still");

        var surface = _host.Scene.GetSystem<NavigationSurface>();
        var gunners = _host.Scene.FindComponents<Enemy_Controller>().Where(g => !g.IsRemoved).ToList();
        Assert.NotEmpty(gunners);
        Assert.All(gunners, g =>
        {
            Assert.Same(_host.Scene.FindRoot(CityPopulation.SpawnedEnemiesName), g.Object.Parent);
            Assert.True(surface.IsOnSurface(g.Transform.Position), $"{g.Object.Name} at {g.Transform.Position} is off the surface");
        });
        // Every enemy let out is either still in the scene or counted in enemyCounter, so one that
        // vanished uncounted would break this sum.
        Assert.Equal(mission.totalEnemiesSpawned, gunners.Count + mission.enemyCounter);
    }

    [Fact]
    public void Every_career_level_stands_its_creature_shooters_on_the_surface_spread_round_its_start()
    {
        _host.LoadScene(GameScenes.GamePlay);
        _host.Step();
        var mission = GameManager.instance!;
        var surface = _host.Scene.GetSystem<NavigationSurface>();

        for (var i = 0; i < mission.levels!.ChildCount; i++)
        {
            // The level and its player start are matched by child index, so both parents must keep
            // their children in the same order.
            var placements = mission.levels.GetChild(i).GetComponent<PlacedGunners>()!.placements;
            var spawn = mission.PlayerPosition!.GetChild(i).Transform.Position;
            // Integer division adds one shooter every fourth level: levels 1 to 3 place 1, level 4
            // places 2 and level 8 places 3.
            Assert.Equal(1 + ((i + 1) / 4), placements.Count);
            Assert.All(placements, p =>
            {
                Assert.True(p.Kind is GunnerKind.Creature or GunnerKind.Ant or GunnerKind.Spider, $"level {i + 1} places a {p.Kind}");
                Assert.True(surface.IsOnSurface(p.Position), $"level {i + 1}: {p.Position} is off the surface");
                Assert.True(Vector3.Distance(p.Position, spawn) >= LevelEnemies.NearestToSpawn);
                // The q == p test skips the placement itself, whose distance of 0 would otherwise
                // always fail the spacing.
                Assert.True(placements.All(q => q == p || Vector3.Distance(q.Position, p.Position) >= LevelEnemies.Spacing));
            });
        }
    }
}
