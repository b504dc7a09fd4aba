/*
 * Plays the gem pickup through in the real mission scene: the robot is steered by simulated input
 * to the nearest gem, and the gem counter and the gem's removal are then checked.
 */
using System.Numerics;
using Ironshift.Game.Content;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Game.Tests.Mission;
using Ironshift.Game.Tests.Player;
using Ironshift.Game.World.Pickups;
using Ironshift.Platform.Hosting;

namespace Ironshift.Game.Tests.World;

public sealed class PickupsInSceneTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_robot_that_runs_into_the_gem_ahead_of_its_start_collects_five_gems_and_sees_them_counted()
    {
        var robot = _host.OpenMission(Modes.MinesAndMissiles, level: 1, settle: 0.5f).activePlayer!.Transform;
        var gem = _host.Scene.FindComponents<PickUpsHandler>().Where(static p => p.isDimond)
            .OrderBy(p => Vector3.Distance(p.Transform.Position, robot.Position)).First();

        // The heading is worked out again each turn and flattened to the ground, so the robot
        // corrects its course as it runs. Taken ends the loop early; otherwise it gives up after
        // about fifty turns and the assertion reports both positions.
        for (var t = 0f; t < 5f && !gem.Taken; t += 0.1f)
            PlayerHands.RunTowards(_host, robot, Vector3.Normalize((gem.Transform.Position - robot.Position) with { Y = 0f }));
        PlayerHands.LetGo(_host);
        _host.Advance(0.3f);

        Assert.True(gem.Taken, $"robot at {robot.Position}, gem at {gem.Transform.Position}");
        Assert.Equal(UIManager.GemsPerPickup, Wallet.Gems(_host.Store));
        // Taken comes before removal, so the gem gets a further second to leave the scene.
        _host.Advance(1f);
        Assert.True(gem.IsRemoved);
    }
}
