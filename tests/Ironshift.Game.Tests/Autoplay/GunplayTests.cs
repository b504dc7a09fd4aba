/*
 * Tests how the bot handles the third-person gun in three parts. The line-of-fire cases build the
 * real robot, a soldier's box and sometimes a wall or ground, then ask whether a round from the
 * muzzle would land. The choice cases feed plain numbers and flags to Gunplay and check the move,
 * the backing off and the stick. The last case drives a ShotWatch through a made-up timeline to
 * see when it reports wasted fire.
 */
using System.Numerics;
using Ironshift.Game.Autoplay;
using Ironshift.Game.Content.GamePlay;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Tests.Autoplay;

/// <summary>The bot with the third-person gun, against the real robot's muzzle: when its rounds land, and what it does when they do not.</summary>
public sealed class GunplayTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public void Dispose() => _host.Dispose();

    private Scene Scene => _host.Scene;

    /// <summary>The third-person robot standing at the origin facing along +Z, as the mission places it.</summary>
    private Transform Robot()
    {
        var robot = ThirdPersonRobot.Build(Scene, 0, FormWeapons.Build(Scene)).Object;
        // Lifted by half the capsule's height, so that the capsule's foot rests at height zero,
        // level with the soldier's feet.
        robot.Transform.Position = new Vector3(0f, robot.GetComponent<CapsuleCollider>()!.Height / 2f, 0f);
        robot.SetActive(true);
        return robot.Transform;
    }

    private SceneObject Box(string name, int layer, Vector3 centre, Vector3 size)
    {
        var box = Scene.CreateObject(name);
        box.Layer = layer;
        box.Transform.Position = centre;
        box.AddComponent<BoxCollider>(c => c.Size = size);
        return box;
    }

    // A soldier's hit box, feet on the ground.
    private SceneObject Soldier(float distance) =>
        Box("Soldier", PhysicsLayers.Enemy, new Vector3(0f, 0.925f, distance), new Vector3(0.6f, 1.85f, 0.45f));

    /// <summary>
    /// Steps the host before asking, so call it after the boxes of the case are in place. The
    /// muzzle is looked up by name under the robot's object, and the test breaks here if the robot
    /// is built without it.
    /// </summary>
    private bool LineOfFire(Transform robot, SceneObject soldier)
    {
        _host.Step();
        return Gunplay.LineOfFire(Scene, robot.Object.Find(Gunplay.MuzzleName)!.Transform, soldier);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_wall_corner_by_the_muzzle_takes_the_round_though_the_robot_itself_sees_the_soldier(bool corner, bool lands)
    {
        var robot = Robot();
        var soldier = Soldier(10f);
        // The muzzle sits off the robot's right shoulder: a corner there leaves the line from the robot's middle clear.
        if (corner)
            Box("Corner", PhysicsLayers.Building, new Vector3(1f, 2f, 3f), new Vector3(1.6f, 4f, 1f));

        _host.Step();
        // Holds in both rows, and shows that sight from the robot's middle cannot tell them apart.
        // The corner spans X from 0.2 to 1.8, which leaves the line at X = 0 free, and only the
        // muzzle's line differs.
        Assert.False(Scene.Linecast(robot.Position, soldier.Transform.Position + Vector3.UnitY, LayerMask.Of(PhysicsLayers.Building), QueryTriggers.Ignore));
        Assert.Equal(lands, LineOfFire(robot, soldier));
    }

    [Theory]
    [InlineData(4f, false)]
    [InlineData(Gunplay.TooClose + 0.5f, true)]
    [InlineData(Gunplay.Keep, true)]
    [InlineData(Gunplay.Range - 0.5f, true)]
    [InlineData(Gunplay.Range + 5f, false)]
    public void The_round_clears_a_soldier_too_close_and_dips_into_the_ground_short_of_one_out_of_range(float distance, bool lands)
    {
        var robot = Robot();
        // One thick and centred at -0.5, so its top lies at height zero and a dipping round meets
        // it there.
        Box("Ground", PhysicsLayers.Ground, new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f));

        Assert.Equal(lands, LineOfFire(robot, Soldier(distance)));
    }

    /// <summary>
    /// Columns are distance, already backing off, facing the target, line of fire, and the expected
    /// move. A line of fire outranks the rest, even at 6 while backing off and not facing. Without
    /// one, distance 10 gives Turn when not facing and Shift when facing, while 13 closes in
    /// although facing.
    /// </summary>
    public static TheoryData<float, bool, bool, bool, GunMove> Moves => new()
    {
        { 10f, false, true, true, GunMove.Fire },
        { 6f, true, false, true, GunMove.Fire },
        { 20f, false, false, false, GunMove.CloseIn },
        { 13f, false, true, false, GunMove.CloseIn },
        { 6f, true, false, false, GunMove.BackOff },
        { 10f, false, false, false, GunMove.Turn },
        { 10f, false, true, false, GunMove.Shift },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void The_gun_fires_whenever_the_round_would_land_and_otherwise_closes_backs_off_turns_or_shifts(float distance, bool backingOff, bool facing, bool lineOfFire, GunMove expected) =>
        Assert.Equal(expected, Gunplay.Choose(distance, backingOff, facing, lineOfFire));

    /// <summary>
    /// Two limits keep the bot from dithering: backing off begins under TooClose, but once begun it
    /// lasts until BackTo is reached.
    /// </summary>
    [Theory]
    [InlineData(false, Gunplay.TooClose - 0.5f, true)]
    [InlineData(false, Gunplay.TooClose + 0.5f, false)]
    [InlineData(true, Gunplay.BackTo - 0.5f, true)]
    [InlineData(true, Gunplay.BackTo + 0.5f, false)]
    public void Backing_off_from_a_runner_goes_on_until_there_is_room_for_a_burst(bool already, float distance, bool expected) =>
        Assert.Equal(expected, Gunplay.BackingOff(already, distance));

    [Theory]
    [InlineData(GunMove.CloseIn, 1f)]
    [InlineData(GunMove.BackOff, -1f)]
    [InlineData(GunMove.Shift, 0f)]
    public void The_stick_runs_in_away_or_across_the_line_of_fire(GunMove move, float along)
    {
        var robot = Scene.CreateObject("Robot").Transform;
        var (wish, tilt) = Gunplay.Stick(move, robot, new Vector3(0f, 0f, 10f));

        Assert.Equal(1f, tilt);
        // The enemy stands at Z = 10 and the robot at the origin, so the sign of Z tells towards,
        // away or across. Rounding first stops a tiny float remainder from passing for a direction
        // in the Shift row.
        Assert.Equal(along, MathF.Sign(MathF.Round(wish.Z, 3)));
    }

    [Fact]
    public void Standing_and_firing_the_stick_is_let_be_so_the_aim_holds() =>
        Assert.Equal((Vector3.Zero, 0f), Gunplay.Stick(GunMove.Fire, Scene.CreateObject("Robot").Transform, new Vector3(0f, 0f, 10f)));

    [Fact]
    public void Fire_that_costs_the_target_nothing_for_a_while_is_noticed_and_a_hit_or_a_new_target_starts_the_watch_again()
    {
        // The drop from 100 to 90 restarts the watch at Patience - 0.1. The third call comes
        // Patience - 0.1 after that and is still in time; the fourth comes Patience + 0.2 after it
        // and reports a miss. The fifth is later still, but names another target and so starts
        // afresh.
        var watch = new ShotWatch();
        var soldier = Scene.CreateObject("Soldier");
        var other = Scene.CreateObject("Other");

        Assert.False(watch.Missing(0f, soldier, 100f));
        Assert.False(watch.Missing(ShotWatch.Patience - 0.1f, soldier, 90f));
        Assert.False(watch.Missing((ShotWatch.Patience * 2f) - 0.2f, soldier, 90f));
        Assert.True(watch.Missing((ShotWatch.Patience * 2f) + 0.1f, soldier, 90f));
        Assert.False(watch.Missing((ShotWatch.Patience * 3f) + 0.2f, other, 90f));
    }
}
