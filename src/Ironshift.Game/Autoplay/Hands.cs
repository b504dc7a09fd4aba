using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.Packages.ThirdPerson;

namespace Ironshift.Game.Autoplay;

/// <summary>What a player's hands do in a fight: the stick and the keys, never the mission's operations.</summary>
public static class Hands
{
    /// <summary>Tilts the stick so the robot runs along <paramref name="wish"/> as its camera sees it, sprinting when <paramref name="tilt"/> is full.</summary>
    public static void Steer(InputState input, Transform robot, Vector3 wish, float tilt = 1f)
    {
        var view = robot.Object.GetComponent<ThirdPersonController>()!.View!;
        var forward = Vector3.Normalize(view.Forward with { Y = 0f });
        var right = Vector3.Normalize(view.Right with { Y = 0f });
        input.ReportAxis(Axes.Horizontal, Vector3.Dot(wish, right) * tilt);
        input.ReportAxis(Axes.Vertical, Vector3.Dot(wish, forward) * tilt);
        input.ReportKey(input.Bindings.KeyFor(GameAction.Nitro), down: tilt >= 1f);
    }

    public static void LetGo(InputState input)
    {
        input.ReportAxis(Axes.Horizontal, 0f);
        input.ReportAxis(Axes.Vertical, 0f);
        input.ReportKey(input.Bindings.KeyFor(GameAction.Nitro), down: false);
    }

    /// <summary>Presses or releases the key the player's bindings give <paramref name="action"/>.</summary>
    public static void Key(InputState input, GameAction action, bool down) =>
        input.ReportKey(input.Bindings.KeyFor(action), down);
}
