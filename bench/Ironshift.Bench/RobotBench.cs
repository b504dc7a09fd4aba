using System.Numerics;
using Ironshift.Game.Content;
using Ironshift.Game.Enemies.Gunners;
using Ironshift.Game.Mission;
using Ironshift.Game.Player;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;

namespace Ironshift.Bench;

/// <summary>
/// The robot's heavy blows in career level 3 with every placed gunner gathered round it: what one area blow and one
/// stomp cost (the overlap, the receiver sweep over every collider and the hit sparks), min / median / max of rounds.
/// </summary>
public static class RobotBench
{
    private const int Rounds = 5;
    private const int Calls = 200;

    public static void Run(TextWriter output)
    {
        using var host = HeadlessHost.ForTest(seed: 3, registerScenes: GameScenes.Register);
        MissionChoices.Apply(host, Modes.Career, level: 3, robot: 0);
        host.LoadScene(GameScenes.GamePlay);
        host.Advance(0.5f);
        host.Click("InstructionCanvas/Card/okButton");
        host.Step();
        var robot = GameManager.instance!.activePlayer!;
        var gunners = host.Scene.FindComponents<Enemy_Controller>();
        for (var i = 0; i < gunners.Count; i++)
        {
            var angle = i * MathF.Tau / gunners.Count;
            gunners[i].Transform.Position = robot.Transform.Position + new Vector3(MathF.Sin(angle) * 10f, -1f, MathF.Cos(angle) * 10f);
        }
        host.Step(2);
        var powers = robot.GetComponent<CustomCharacterController>()!;
        var moves = robot.GetComponent<RobotPlayerCustomController>()!;
        var colliders = host.Scene.OverlapSphereCount(robot.Transform.Position, RobotPlayerCustomController.StompRadius);
        output.WriteLine($"robot: {gunners.Count} gunners within 10 m, {colliders} colliders within the stomp's 25 m");
        Report(output, "area blow", () => powers.Damage(), host);
        Report(output, "stomp", () => moves.StompDamage(), host);
    }

    private static void Report(TextWriter output, string what, Action blow, HeadlessHost host)
    {
        blow();
        host.Step();
        var samples = new double[Rounds];
        for (var r = 0; r < Rounds; r++)
        {
            samples[r] = Ratios.Time(blow, Calls) * 1000.0;
            // A frame between rounds, short of the second after which the downed gunners leave.
            host.Advance(0.05f);
        }
        output.WriteLine(Ratios.Line($"robot: {what}, us per blow", samples, "F0"));
    }

    private static int OverlapSphereCount(this Scene scene, Vector3 centre, float radius) =>
        Platform.Physics.PhysicsQuery.OverlapSphere(scene, centre, radius, triggers: Platform.Physics.QueryTriggers.Ignore).Count;
}
