using System.Numerics;
using Ironshift.Game.Autoplay;
using Ironshift.Game.Enemies.Gunners;
using Ironshift.Game.Mission;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Input;

namespace Ironshift.Game.Tests.Player;

/// <summary>The game's own hands (the ones the bot plays with), driven a tenth of a second at a time.</summary>
internal static class PlayerHands
{
    /// <summary>How close the robot walks to a gunner before it strikes.</summary>
    public const float StrikeRange = Powers.StrikeRange;

    /// <summary>Tilts the stick so the robot runs along <paramref name="wish"/> as its camera sees it, for a tenth of a second.</summary>
    public static void RunTowards(HeadlessHost host, Transform robot, Vector3 wish)
    {
        Hands.Steer(host.Input, robot, wish);
        host.Advance(0.1f);
    }

    /// <summary>Lets go of the stick and presses power 1.</summary>
    public static void StrikeWithPower1(HeadlessHost host)
    {
        LetGo(host);
        host.Press(Key.Digit1);
        host.Step();
        host.Release(Key.Digit1);
        host.Advance(0.1f);
    }

    /// <summary>Turns the stick towards the nearest standing gunner and, once close, presses power 1; with none about, waits a tenth of a second.</summary>
    public static void FightNearestGunner(HeadlessHost host, GameManager mission)
    {
        var robot = mission.activePlayer!.Transform;
        if (NearestGunner(host.Scene, robot.Position) is not { } target)
        {
            LetGo(host);
            host.Advance(0.1f);
            return;
        }
        if (WayTo(robot, target.Transform) is { } way)
            RunTowards(host, robot, way);
        else
            StrikeWithPower1(host);
    }

    public static void LetGo(HeadlessHost host) => Hands.LetGo(host.Input);

    private static Enemy_Controller? NearestGunner(Scene scene, Vector3 from) =>
        scene.FindComponents<Enemy_Controller>()
            .Where(g => !g.IsRemoved && !g.IsDead)
            .MinBy(g => Vector3.DistanceSquared(g.Transform.Position, from));

    // Which way to run to the target on the ground, or null once it is in reach of a strike.
    private static Vector3? WayTo(Transform robot, Transform target)
    {
        var to = target.Position - robot.Position;
        to.Y = 0f;
        return to.Length() <= StrikeRange ? null : Vector3.Normalize(to);
    }

    /// <summary>An ad break (the open world's timed one, the ranked match's after some kills) holds play until the player carries on: carries on if one is up.</summary>
    public static void ContinueAfterAdBreak(HeadlessHost host)
    {
        foreach (var button in Prompts.CarryOnButtons(host))
        {
            Assert.True(GameHost.Click(button));
            host.Step();
        }
    }
}
