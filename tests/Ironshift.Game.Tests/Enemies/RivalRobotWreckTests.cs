/*
 * Follows one rival robot's wreck through its whole fall in the real arena. Killing the rival
 * replaces it with a detached wreck that moves backwards, lies still and finally gives way to a
 * blast. The test advances by fractions of BrokenRobot's own durations to look inside each phase,
 * and each advance starts where the last one ended.
 */
using System.Numerics;
using Ironshift.Game.Content;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Enemies.Ranged;
using Ironshift.Game.Progress;
using Ironshift.Game.Tests.Mission;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Tests.Enemies;

/// <summary>A rival robot downed in the real last-robot-standing arena.</summary>
public sealed class RivalRobotWreckTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_downed_rival_staggers_back_topples_lies_still_then_blows_up_where_it_lay()
    {
        _host.OpenMission(Modes.LastRobotStanding, level: 1, settle: 0.5f);
        var rival = _host.Scene.FindComponents<EnemyFireGroundedRobot>().First();
        var wreck = rival.replacement!;
        // Position and facing are read before the kill, because the rival is removed by the next
        // step.
        var (at, facing) = (rival.Transform.Position, rival.Transform.Forward);

        rival.ReduceEnemyHealth(rival.enemyHealth);
        _host.Step();

        Assert.True(rival.IsRemoved);
        Assert.True(wreck.ActiveInHierarchy);
        Assert.Null(wreck.Parent);
        Assert.Null(_host.Scene.FindByName("Robot Blast"));
        _host.Advance(BrokenRobot.ToppleSeconds * 0.5f);
        // A negative product means movement against the old facing, here by more than 0.4 m.
        Assert.True(Vector3.Dot(wreck.Transform.Position - at, facing) < -0.4f, "it staggers backwards");

        _host.Advance(BrokenRobot.ToppleSeconds * 0.5f + 0.1f);
        Assert.Null(wreck.GetComponent<Rigidbody>());
        var lying = wreck.Transform.Position;
        Assert.True(Vector3.Dot(wreck.Find("Enemy Robot")!.Transform.Up, Vector3.UnitY) < 0.2f, "it lies on its back");
        _host.Advance(BrokenRobot.LiesFor * 0.8f);
        Assert.Equal(lying, wreck.Transform.Position);

        // Completes the lying time, with 0.1 s to spare for the removal and the blast.
        _host.Advance(BrokenRobot.LiesFor * 0.2f + 0.1f);
        Assert.True(wreck.IsRemoved);
        var blast = _host.Scene.FindByName("Robot Blast");
        Assert.NotNull(blast);
        Assert.True(Vector3.Distance(lying, blast.Transform.Position) < 0.01f);
    }
}
