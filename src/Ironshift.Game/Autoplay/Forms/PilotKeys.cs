using Ironshift.Platform.Input;

namespace Ironshift.Game.Autoplay.Forms;

/// <summary>The pilot's keys, through the player's own bindings: taps for the ring, holds for the pedals and triggers.</summary>
public static class PilotKeys
{
    /// <summary>The controls a form holds down; all let go when the pilot hands back.</summary>
    private static readonly GameAction[] _held = [GameAction.Fire, GameAction.Missile, GameAction.Nitro, GameAction.Jump];

    /// <summary>A press and release within one frame: the frame still sees it pressed.</summary>
    public static void Tap(InputState input, GameAction action)
    {
        var key = input.Bindings.KeyFor(action);
        input.ReportKey(key, down: true);
        input.ReportKey(key, down: false);
    }

    public static void Hold(InputState input, GameAction action, bool down) => input.ReportKey(input.Bindings.KeyFor(action), down);

    public static void Stick(InputState input, float ahead, float sideways)
    {
        input.ReportAxis(Axes.Vertical, ahead);
        input.ReportAxis(Axes.Horizontal, sideways);
    }

    public static void LetGo(InputState input)
    {
        Stick(input, 0f, 0f);
        foreach (var action in _held)
            Hold(input, action, down: false);
    }
}
