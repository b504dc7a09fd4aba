/*
 * Covers three ways flyers enter a mission: SpawnFlying fills free points on a timer,
 * SpawnFlyingEnemies sends one along a route when shown, and FlyingEnemyEnabler wakes flyers
 * already placed. For the timed spawner, a flyer holds the index of its point, the point is marked
 * as taken, and Release undoes both the mark and the count. The constructor sets up that spawner
 * with three routes, and tests advance the host by its FirstSpawn and SpawnPeriod.
 */
using System.Numerics;
using Ironshift.Game.Enemies.Vehicles;
using Ironshift.Game.Frontend;
using Ironshift.Game.Progress;
using Ironshift.Game.World.Flying;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Packages.Waypoints;

namespace Ironshift.Game.Tests.World;

public sealed class FlyingSpawnTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();
    private readonly SceneObject _robot;
    private readonly SpawnFlying _spawner;

    public FlyingSpawnTests()
    {
        _robot = _host.Scene.CreateObject("Robot");
        var templates = _host.Scene.CreateObject("Templates", active: false);
        var drone = templates.CreateChild("Drone");
        // The template carries both components because the tests read the route from WaypointMover
        // and the point's index from DroneDamag on the copies.
        drone.AddComponent<WaypointMover>();
        drone.AddComponent<DroneDamag>();
        var root = _host.Scene.CreateObject("SpawnFlying");
        var points = Enumerable.Range(0, 3).Select(i =>
        {
            var route = root.CreateChild($"Route {i}").AddComponent<WaypointHolder>();
            route.Points.Add(route.Object.CreateChild("Corner").Transform);
            // The spawn point is made a child of its route, so a search upward from the point
            // finds the WaypointHolder its flyer must follow.
            var spawn = route.Object.CreateChild("Spawn Point");
            spawn.Transform.Position = new Vector3(i * 20f, 60f, 0f);
            return spawn.AddComponent<WayPointData>();
        }).ToArray();
        _spawner = root.AddComponent<SpawnFlying>(s => (s.max, s.player, s.flyingEnemies, s.spawnPoints) = (3, [_robot.Transform], [drone], points));
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds a new list on each read and leaves out flyers that no longer exist, which the
    /// spawner's own list may still contain.
    /// </summary>
    private List<SceneObject> Flyers => [.. _spawner.spawnnedEnemies.Where(static f => f.Exists())];

    [Fact]
    public void Flyers_go_out_on_free_points_with_their_route_and_point_and_never_two_on_one_point()
    {
        // Twelve periods give far more chances to spawn than there are places, so a broken cap or
        // a doubled point would show.
        _host.Advance(SpawnFlying.FirstSpawn + (SpawnFlying.SpawnPeriod * 12));

        Assert.True(_spawner.startSpawnning);
        Assert.InRange(_spawner.current, 1, _spawner.max);
        Assert.Equal(_spawner.current, Flyers.Count);
        var held = Flyers.Select(static f => f.GetComponent<DroneDamag>()!.currentWpIndex).ToList();
        Assert.Equal(held.Count, held.Distinct().Count());
        foreach (var flyer in Flyers)
        {
            var index = flyer.GetComponent<DroneDamag>()!.currentWpIndex;
            Assert.True(_spawner.spawnPoints[index].containsEnemy);
            Assert.Same(_spawner.spawnPoints[index].GetComponentOnOrAbove<WaypointHolder>(), flyer.GetComponent<WaypointMover>()!.Holder);
        }
    }

    [Fact]
    public void With_every_point_taken_nothing_is_spawned_though_the_count_is_below_the_cap()
    {
        // Raising the cap to 10 rules it out as the reason for an empty sky, which leaves just the
        // taken points.
        _spawner.max = 10;
        foreach (var point in _spawner.spawnPoints)
            point.containsEnemy = true;

        _host.Advance(SpawnFlying.FirstSpawn + (SpawnFlying.SpawnPeriod * 4));

        Assert.Equal(0, _spawner.current);
        Assert.Empty(Flyers);
    }

    [Fact]
    public void A_downed_flyer_frees_its_point_once_and_a_point_never_handed_out_changes_nothing()
    {
        // Stopping 0.1 seconds after the first spawn catches the moment when exactly one flyer is
        // out.
        _host.Advance(SpawnFlying.FirstSpawn + 0.1f);
        var flyer = Assert.Single(Flyers).GetComponent<DroneDamag>()!;
        var index = flyer.currentWpIndex;

        flyer.ReduceEnemyHealth(DroneDamag.FullHealth);
        // The kill has already freed the point, so this second release must not take the count
        // from 0 to -1. Indices -1 and 99 lie outside the three points and must be ignored.
        _spawner.Release(index);
        _spawner.Release(-1);
        _spawner.Release(99);

        Assert.False(_spawner.spawnPoints[index].containsEnemy);
        Assert.Equal(0, _spawner.current);
    }

    [Fact]
    public void A_brute_clears_the_sky_and_keeps_it_clear_while_it_lives_even_with_the_player_on_the_ground()
    {
        _host.Advance(SpawnFlying.FirstSpawn + (SpawnFlying.SpawnPeriod * 2));
        Assert.NotEmpty(Flyers);
        // Keeps the flyers themselves, because a later read of Flyers would leave out the removed
        // ones.
        var sent = Flyers;

        // The flag is set before the clearing, so the three periods that follow cannot refill the
        // sky.
        _spawner.giantAvailable = true;
        _spawner.DestroyFlying();
        _host.Advance(SpawnFlying.SpawnPeriod * 3);

        Assert.All(sent, static f => Assert.True(f.IsRemoved));
        Assert.False(_spawner.startSpawnning);
        Assert.Equal(0, _spawner.current);
        Assert.All(_spawner.spawnPoints, static p => Assert.False(p.containsEnemy));

        _spawner.giantAvailable = false;
        // One period after the flag is dropped is enough for spawning to resume, with no other
        // call to restart it.
        _host.Advance(SpawnFlying.SpawnPeriod);
        Assert.True(_spawner.startSpawnning);
        Assert.NotEmpty(Flyers);
    }

    [Fact]
    public void Spawning_stops_when_the_player_leaves_the_watched_bodies_only_while_a_brute_lives()
    {
        _host.Advance(SpawnFlying.FirstSpawn + 0.1f);
        // The robot is the only body the spawner watches. Hiding it does not stop the spawning by
        // itself, and the stop comes once giantAvailable is set too.
        _robot.SetActive(false);
        _host.Advance(SpawnFlying.SpawnPeriod);
        Assert.True(_spawner.startSpawnning);

        _spawner.giantAvailable = true;
        _host.Advance(SpawnFlying.SpawnPeriod);
        Assert.False(_spawner.startSpawnning);
    }

    [Fact]
    public void A_spawner_with_no_templates_or_points_draws_nothing()
    {
        // The two empty cases are tried one at a time: first points without a template, then a
        // template without points.
        _spawner.flyingEnemies = [];
        _host.Advance(SpawnFlying.FirstSpawn + SpawnFlying.SpawnPeriod);
        _spawner.spawnPoints = [];
        _spawner.flyingEnemies = [_host.Scene.CreateObject("Drone", active: false)];
        _host.Advance(SpawnFlying.SpawnPeriod);

        Assert.Equal(0, _spawner.current);
    }

    [Fact]
    public void A_route_spawner_sends_one_flyer_along_its_route_each_time_it_is_shown()
    {
        var template = _host.Scene.CreateObject("Route Drone", active: false);
        template.AddComponent<WaypointMover>();
        var route = _host.Scene.CreateObject("Route").AddComponent<WaypointHolder>();
        var at = _host.Scene.CreateObject("Start");
        at.Transform.Position = new Vector3(5f, 40f, 5f);
        // The sender is created inactive so that its route, start and template are set before the
        // first showing sends a flyer.
        var sender = _host.Scene.CreateObject("Sender", active: false);
        sender.AddComponent<SpawnFlyingEnemies>(s => (s.wpHolder, s.spawnPoint, s.enemyTemplate) = (route, at.Transform, template));

        sender.SetActive(true);
        // Hiding must neither send a flyer nor take back the first, so two showings leave two
        // flyers.
        sender.SetActive(false);
        sender.SetActive(true);
        _host.Step();

        // The template shares the name but is inactive, so the filter counts just the copies,
        // which must have been switched on.
        var sent = _host.Scene.AllObjects().Where(static o => o.Name == "Route Drone" && o.ActiveInHierarchy).ToList();
        Assert.Equal(2, sent.Count);
        Assert.All(sent, s => Assert.Same(route, s.GetComponent<WaypointMover>()!.Holder));
    }

    /// <summary>
    /// A group of n may show at most n - 1 in a mode that wakes it: 4 children give 3, and a single
    /// child gives 0, as in the Career row. A 0 beside 4 children means the mode leaves that group
    /// asleep.
    /// </summary>
    public static TheoryData<int, int[], int[]> Groups => new()
    {
        // mode, children per group (bomb, mid, edge), the most each group may show
        { Modes.Career, [1, 1, 1], [0, 0, 0] },
        { Modes.MinesAndMissiles, [4, 4, 4], [3, 3, 3] },
        { Modes.LastRobotStanding, [4, 4, 4], [3, 0, 0] },
        { Modes.Zombie, [4, 4, 4], [0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void Placed_flyers_wake_by_mode_always_fewer_than_their_group_holds(int mode, int[] sizes, int[] most)
    {
        // The mode has to be in place before EnableEnemies is called, since the expected limits
        // depend on it.
        LevelSelectionScript.instance = new LevelSelectionScript { modeNumber = mode };
        var groups = sizes.Select((n, g) =>
        {
            var group = _host.Scene.CreateObject($"Group {g}", active: false);
            for (var i = 0; i < n; i++)
                group.CreateChild($"Flyer {i}", active: false);
            return group;
        }).ToArray();
        var enabler = _host.Scene.CreateObject("Enabler").AddComponent<FlyingEnemyEnabler>(e => (e.bombEnemies, e.midEnemies, e.edgeEnemies) = (groups[0], groups[1], groups[2]));
        _host.Step();

        // The rounds run without a reset between them, so flyers woken by repeated calls must not
        // add up to a full group.
        for (var round = 0; round < 20; round++)
            enabler.EnableEnemies();

        // ActiveSelf is read on the children, so the result does not depend on whether the group
        // itself is active. The lower bound of 0 allows a draw that wakes none.
        for (var g = 0; g < groups.Length; g++)
            Assert.InRange(groups[g].Transform.Children.Count(static c => c.Object.ActiveSelf), 0, most[g]);
    }
}
