/*
 * Opens the registered level 1 scene with a chosen robot and checks its two dangers from above,
 * the drones and the air strike. The drone test waits through the spawner's first periods and
 * looks at what it let out. The strike test first shuts off the other sources of damage, then
 * steers the robot to the marker and polls in short steps for the missile and its blast, found by
 * name.
 */
using System.Numerics;
using Ironshift.Game.Content;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Game.Tests.Mission;
using Ironshift.Game.Tests.Player;
using Ironshift.Game.World.Flying;
using Ironshift.Game.World.Hazards;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;

namespace Ironshift.Game.Tests.World;

public sealed class MinesAndMissilesSceneTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Settles for a single 60 Hz frame, so a test can change the spawn switches almost as soon as
    /// the mission opens.
    /// </summary>
    private GameManager Start(int robot) => _host.OpenMission(Modes.MinesAndMissiles, level: 1, robot, settle: 1f / 60f);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Drones_go_out_over_the_roofs_while_the_robot_the_player_chose_is_on_the_ground(int robot)
    {
        var mission = Start(robot);

        _host.Advance(SpawnFlying.FirstSpawn + SpawnFlying.SpawnPeriod);

        var sky = SpawnFlying.instance!;
        Assert.Same(mission.activePlayer!.Transform, sky.player[0]);
        // Checked first because Assert.All passes on an empty list.
        Assert.True(sky.current > 0);
        Assert.All(sky.spawnnedEnemies, static d => Assert.True(d.Transform.Position.Y > 50f));
    }

    /// <summary>
    /// Skips objects that are inactive or under an inactive parent, and gives null when none is
    /// left, so callers can poll it.
    /// </summary>
    private SceneObject? Live(string name) => _host.Scene.AllObjects().FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy);

    [Fact]
    public void The_robot_that_runs_onto_the_strike_marker_is_hit_once_when_the_missile_lands_on_it()
    {
        var mission = Start(robot: 0);
        // Only the strike may hurt the robot here: no gunners, mines or flyers are let out.
        (mission.spawnEnemies, mission.spawnMines) = (false, false);
        var flyers = FlyingEnemyEnabler.instance!;
        foreach (var group in new[] { flyers.bombEnemies, flyers.midEnemies, flyers.edgeEnemies })
            group!.SetActive(false);
        // The patrol drones hold off as they do while a brute fights.
        SpawnFlying.instance!.giantAvailable = true;
        // Clears the drones already out, after the flag is set so that new ones do not take their
        // place.
        SpawnFlying.instance.DestroyFlying();
        var marker = mission.missileSpawnCross!;
        var robot = mission.activePlayer!.Transform;
        Assert.True(marker.ActiveSelf);

        for (var t = 0f; t < 2.5f; t += 0.1f)
        {
            // Worked out afresh each round from both positions, with height dropped so that the
            // robot is steered level. Stopping within 2 units also keeps a zero-length vector out
            // of Normalize, which would give NaN.
            var to = (marker.Transform.Position - robot.Position) with { Y = 0f };
            if (to.Length() < 2f)
                PlayerHands.LetGo(_host);
            else
                PlayerHands.RunTowards(_host, robot, Vector3.Normalize(to));
        }
        PlayerHands.LetGo(_host);
        SceneObject? missile = null;
        for (var t = 0f; t < 3f && missile is null; t += 0.05f)
        {
            _host.Advance(0.05f);
            missile = Live("StrikeMissile");
        }
        Assert.NotNull(missile);
        for (var t = 0f; t < 2f && Live("Strike Blast") is null; t += 0.05f)
            _host.Advance(0.05f);

        Assert.NotNull(Live("Strike Blast"));
        // An exact match also shows that nothing else hurt the robot before the strike; the same
        // check 3 s later shows that the hit does not repeat.
        Assert.Equal(GameManager.StartHealth - AirStrike.Damage, mission.playerHealth);
        _host.Advance(3f);
        Assert.Equal(GameManager.StartHealth - AirStrike.Damage, mission.playerHealth);
    }
}
