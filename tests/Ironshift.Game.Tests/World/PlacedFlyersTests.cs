/*
 * Checks the flying enemies placed in the real gameplay scene: which groups a level start wakes,
 * how a woken flyer follows its loop, and how a career level's scout approaches the player. Each
 * test goes through StartLevel, which picks the mode, loads the scene and dismisses the
 * instruction card. The tests then reach the flyers through the static
 * FlyingEnemyEnabler.instance, which must be set by the loaded scene first.
 */
using System.Numerics;
using Ironshift.Game.Content;
using Ironshift.Game.Content.Hazards;
using Ironshift.Game.Frontend;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Game.World.Flying;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Packages.Waypoints;

namespace Ironshift.Game.Tests.World;

public sealed class PlacedFlyersTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);

    public void Dispose() => _host.Dispose();

    private static FlyingEnemyEnabler Enabler => FlyingEnemyEnabler.instance!;

    private static SceneObject[] Groups => [Enabler.bombEnemies!, Enabler.midEnemies!, Enabler.edgeEnemies!];

    /// <summary>
    /// The mode and level are stored before the scene loads, so they are in place when it starts
    /// up. The groups must be asleep until the ok button is clicked, which shows that the click,
    /// not the load, wakes them.
    /// </summary>
    private void StartLevel(int mode)
    {
        LevelSelectionScript.instance = new LevelSelectionScript { modeNumber = mode };
        _host.Store.SetInt(StoreKeys.CurrentLevel, 2);
        _host.LoadScene(GameScenes.GamePlay);
        _host.Step(2);
        Assert.All(Groups, static g => Assert.False(g.ActiveSelf));
        Assert.True(_host.Click("InstructionCanvas/Card/okButton"));
        _host.Step();
    }

    public static TheoryData<int, bool> Modes_ => new()
    {
        { Modes.Career, true },
        { Modes.MinesAndMissiles, true },
        { Modes.Zombie, false },
    };

    [Theory]
    [MemberData(nameof(Modes_))]
    public void The_level_start_wakes_all_three_groups_or_none_by_mode_and_never_a_whole_group(int mode, bool wakes)
    {
        StartLevel(mode);

        foreach (var group in Groups)
        {
            Assert.Equal(wakes, group.ActiveSelf);
            var shown = group.Transform.Children.Count(static c => c.Object.ActiveSelf);
            // A woken group may show no flyers at all, but at least one must stay hidden, so the
            // upper bound is PerGroup - 1. In a mode that wakes nothing the range closes to
            // exactly 0.
            Assert.InRange(shown, 0, wakes ? FlyingGroups.PerGroup - 1 : 0);
        }
    }

    [Fact]
    public void A_woken_flyer_far_from_the_player_flies_its_loop_at_its_height()
    {
        StartLevel(Modes.Career);
        // The share woken is drawn again each time; a few calls make sure one is out.
        for (var call = 0; call < 10; call++)
            Enabler.EnableEnemies();
        var player = GameManager.instance!.activePlayer!.Transform.Position;
        // The flyer is picked at least 20 m beyond SkyFlyer.Reach, so that the player does not
        // draw it off its loop during the two seconds measured.
        var flyer = Groups.SelectMany(static g => g.Transform.Children).Select(static c => c.Object)
            .First(f => f.ActiveInHierarchy && Vector3.Distance(f.Transform.Position, player) > SkyFlyer.Reach + 20f);
        var route = flyer.GetComponent<WaypointMover>()!.Holder!;
        var from = flyer.Transform.Position;

        _host.Advance(2f);

        var moved = flyer.Transform.Position - from;
        // Two seconds of straight flight cover twice the speed. The lower bound leaves room for
        // bends in the loop, where the straight distance between start and end is shorter than the
        // path flown.
        Assert.InRange(moved.Length(), SkyFlyer.Speed * 1.5f, SkyFlyer.Speed * 2.1f);
        Assert.Equal(route.PointAt(0).Y, flyer.Transform.Position.Y, 0.01f);
        Assert.Same(flyer.Parent!.Parent, route.Object.Parent);
    }

    [Fact]
    public void A_career_level_sends_its_scout_low_down_the_start_street_to_face_the_player_and_the_drone_reminder_counts_it()
    {
        StartLevel(Modes.Career);

        var scout = Assert.Single(_host.Scene.AllObjects(), static o => o.Name.StartsWith("Scout Drone", StringComparison.Ordinal) && o.ActiveInHierarchy);
        var hud = UIManager.instance!;
        Assert.True(hud.droneAir);
        Assert.True(hud.drons >= 1);

        _host.Advance(12f);

        var player = GameManager.instance!.activePlayer!.Transform.Position;
        // After 12 s the scout must be holding near its hover distance, give or take 5 m, and the
        // next check wants it below half the height of its far point.
        Assert.InRange(Vector3.Distance(scout.Transform.Position, player), FlyingGroups.ScoutHover - 5f, FlyingGroups.ScoutHover + 5f);
        Assert.InRange(scout.Transform.Position.Y, FlyingGroups.ScoutNear.Height, FlyingGroups.ScoutFar.Height / 2f);
    }
}
