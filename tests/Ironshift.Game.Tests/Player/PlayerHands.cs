using System.Numerics;
using Ironshift.Game.Enemies.Gunners;
using Ironshift.Game.Mission;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Input;
using Ironshift.Platform.Packages.ThirdPerson;

namespace Ironshift.Game.Tests.Player;

/// <summary>What a player's hands do in a scenario test: the stick and the keys, never the mission's operations.</summary>
internal static class PlayerHands
{
    /// <summary>How close the robot walks to a gunner before it strikes.</summary>
    public const float StrikeRange = 9f;

    /// <summary>Tilts the stick so the robot runs along <paramref name="wish"/> as its camera sees it, for a tenth of a second.</summary>
    public static void RunTowards(HeadlessHost host, Transform robot, Vector3 wish)
    {
        var view = robot.Object.GetComponent<ThirdPersonController>()!.View!;
        var forward = Vector3.Normalize(view.Forward with { Y = 0f });
        var right = Vector3.Normalize(view.Right with { Y = 0f });
        host.SetAxis(Axes.Horizontal, Vector3.Dot(wish, right));
        host.SetAxis(Axes.Vertical, Vector3.Dot(wish, forward));
        host.Press(Key.LeftShift);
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
        var target = host.Scene.FindComponents<Enemy_Controller>()
            .Where(g => !g.IsRemoved && !g.IsDead)
            .OrderBy(g => Vector3.DistanceSquared(g.Transform.Position, robot.Position))
            .FirstOrDefault();
        if (target is null)
        {
            LetGo(host);
            host.Advance(0.1f);
            return;
        }
        var to = target.Transform.Position - robot.Position;
        to.Y = 0f;
        if (to.Length() <= StrikeRange)
        {
            StrikeWithPower1(host);
            return;
        }
        RunTowards(host, robot, Vector3.Normalize(to));
    }

    public static void LetGo(HeadlessHost host)
    {
        host.SetAxis(Axes.Horizontal, 0f);
        host.SetAxis(Axes.Vertical, 0f);
        host.Release(Key.LeftShift);
    }

    /// <summary>An ad break (the open world's timed one, the ranked match's after some kills) holds play until the player carries on: carries on if one is up.</summary>
    public static void ContinueAfterAdBreak(HeadlessHost host)
    {
        if (host.FindByPath("AdBreakCanvas/AdBreakPanel") is { ActiveInHierarchy: true })
        {
            Assert.True(host.Click("AdBreakCanvas/AdBreakPanel/Card/CONTINUEButton"));
            host.Step();
        }
        if (Ironshift.Game.Mission.UIManager.instance?.ContinueScreen is not { ActiveInHierarchy: true } screen)
            return;
        var button = screen.GetComponentsOnOrBelow<Ironshift.Platform.UI.Button>()[0].Object;
        var path = new List<string>();
        for (var at = button; at is not null; at = at.Parent)
            path.Insert(0, at.Name);
        Assert.True(host.Click(string.Join('/', path)));
        host.Step();
    }
}
