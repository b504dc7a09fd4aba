/*
 * Plays the real GamePlay scene and checks where gunners are placed and how they act there. A test
 * chooses the level or mode first, loads the scene, lets the host run and then reads the gunners
 * or their placements from PlacedGunners. StartLevel does this for a career level, up to pressing
 * OK on the instruction card. The mode and the mission are reached through static instances, which
 * are shared between tests, so the order of set-up and loading matters.
 */
using System.Numerics;
using Ironshift.Game.Content;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Content.GamePlay;
using Ironshift.Game.Enemies.Gunners;
using Ironshift.Game.Frontend;
using Ironshift.Game.Mission;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Navigation;

namespace Ironshift.Game.Tests.Enemies;

public sealed class GunnersInLevelTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);

    public GunnersInLevelTests()
    {
        // Static fields outlive the host, so a value left by an earlier test could decide the mode
        // or level of this one. xUnit creates the class anew for each test, so this runs before
        // every one.
        LevelSelectionScript.instance = null;
        CharacterSelection.instance = null;
        LevelStats.instance = null;
    }

    public void Dispose() => _host.Dispose();

    private List<Gunner> StartLevel(int level)
    {
        // Stored before the load, so that the scene starts with this level.
        _host.Store.SetInt("CurrentLevel", level);
        _host.LoadScene(GameScenes.GamePlay);
        // The card needs this time to come up; the click below fails the test if the button cannot
        // be pressed.
        _host.Advance(0.5f);
        Assert.True(_host.Click("InstructionCanvas/Card/okButton"));
        _host.Step();
        return GameManager.instance!.activeLevel!.GetComponent<PlacedGunners>()!.Gunners;
    }

    [Fact]
    public void A_career_level_places_enough_gunners_on_the_streets_and_they_close_in_on_the_robot()
    {
        var gunners = StartLevel(3);
        var mission = GameManager.instance!;
        var surface = _host.Scene.GetSystem<NavigationSurface>();
        var robot = _host.Scenes.FindWithTag(PlayerRobot.Tag)!;

        Assert.True(gunners.OfType<Enemy_Controller>().Count() >= mission.levelStatsRef!.totalKills);
        Assert.All(gunners, g => Assert.True(surface.IsOnSurface(g.Transform.Position), $"{g.Object.Name} at {g.Transform.Position} is off the surface"));
        // The smallest distance is compared, not that of one gunner, so the nearest one afterwards
        // may be a different gunner.
        var before = gunners.Min(g => Vector3.Distance(g.Transform.Position, robot.Transform.Position));

        _host.Advance(6f);

        var after = gunners.Where(g => !g.IsRemoved).Min(g => Vector3.Distance(g.Transform.Position, robot.Transform.Position));
        Assert.True(after < before - 5f, $"nearest gunner went from {before:F1} m to {after:F1} m");
    }

    [Fact]
    public void A_blow_on_a_placed_gunner_counts_one_kill_and_the_gunner_is_gone_a_second_later()
    {
        var gunner = StartLevel(2).OfType<Enemy_Controller>().First();

        gunner.Damage(100000f);
        // This second blow reaches a gunner that is dead but not yet removed, and must not count
        // again.
        gunner.Damage(100000f);
        _host.Advance(1.1f);

        Assert.Equal(1, GameManager.instance!.enemyCounter);
        Assert.True(gunner.IsRemoved);
    }

    [Fact]
    public void The_battle_zone_switches_on_the_open_world_gunners_round_wherever_the_robot_starts()
    {
        // Set before the load, because the scene picks its mode while it starts.
        LevelSelectionScript.instance = new LevelSelectionScript { modeNumber = 2 };
        _host.LoadScene(GameScenes.GamePlay);
        _host.Advance(0.5f);

        var robot = _host.Scenes.FindWithTag(PlayerRobot.Tag)!;
        var zones = _host.Scene.FindRoot("BattleZoneGunners")!;
        // The zones are all children of one root and differ in being active; exactly one may be
        // switched on.
        var live = Enumerable.Range(0, zones.ChildCount).Select(zones.GetChild).Where(z => z.ActiveSelf).ToList();
        var gunners = Assert.Single(live).GetComponent<PlacedGunners>()!.Gunners;
        Assert.Equal(LevelEnemies.BattleZoneSoldiers, gunners.OfType<Enemy_Controller>().Count(g => g.OpenWorld));
        // Half a second has been played since the placing, so gunners may have moved; the lower
        // bound gives them 2 of slack.
        Assert.All(gunners, g => Assert.InRange(Vector3.Distance(g.Transform.Position, robot.Transform.Position), LevelEnemies.NearestToSpawn - 2f, 120f));
    }

    [Fact]
    public void Every_career_level_places_soldiers_for_its_kills_on_the_surface_spread_round_its_start()
    {
        // One load is enough for every level, since the placements can be read from levels that
        // are not being played.
        _host.LoadScene(GameScenes.GamePlay);
        _host.Step();
        var mission = GameManager.instance!;
        var surface = _host.Scene.GetSystem<NavigationSurface>();

        for (var i = 0; i < mission.levels!.ChildCount; i++)
        {
            var level = mission.levels.GetChild(i);
            var placements = level.GetComponent<PlacedGunners>()!.placements;
            // Start points are matched to levels by index, so the children of both objects must
            // stay in the same order.
            var spawn = mission.PlayerPosition!.GetChild(i).Transform.Position;
            // Creatures are left out of the count, because their deaths report no kill and could
            // not help to finish the level.
            Assert.True(placements.Count(p => p.Kind is GunnerKind.Soldier or GunnerKind.Droid) >= level.GetComponent<LevelStats>()!.totalKills, $"level {i + 1}");
            Assert.All(placements, p =>
            {
                Assert.True(surface.IsOnSurface(p.Position), $"level {i + 1}: {p.Position} is off the surface");
                Assert.True(Vector3.Distance(p.Position, spawn) >= LevelEnemies.NearestToSpawn);
                // A placement is not compared with itself, as that distance is 0 and would always
                // fail.
                Assert.True(placements.All(q => q == p || Vector3.Distance(q.Position, p.Position) >= LevelEnemies.Spacing));
            });
        }
    }

    [Fact]
    public void The_third_person_level_places_gunners_worth_more_than_its_points()
    {
        LevelSelectionScript.instance = new LevelSelectionScript { modeNumber = 3 };
        _host.LoadScene(GameScenes.GamePlay);
        _host.Step();
        var level = GameManager.instance!.activeLevel!;

        var worth = level.GetComponent<PlacedGunners>()!.placements.Sum(p => p.Kind switch
        {
            GunnerKind.Soldier => Enemy_Controller.SoldierPoints,
            GunnerKind.Droid => Enemy_Controller.DroidPoints,
            _ => 0,
        });

        // Strictly more, so the level can still be won with some gunners left standing.
        Assert.True(worth > level.GetComponent<LevelStats>()!.points);
    }
}
