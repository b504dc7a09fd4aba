using Ironshift.Game.Content.GamePlay;
using Ironshift.Game.Mission;
using Ironshift.Game.Player.Forms;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Autoplay.Forms;

/// <summary>
/// Changes form as a player does: the transform key opens the ring (or, in a form, turns back into the robot), a
/// slot key picks the form. An "AD" cover is pressed like a player would, which plays the interstitial and opens
/// the form; a padlocked form is passed over for the next air form.
/// </summary>
public sealed class FormRing
{
    public const int CarSlot = 0;
    public const int FlyingRobotSlot = 6;

    /// <summary>The air forms best first: the fast jet, the nimble drone, the robot's own wings.</summary>
    public static readonly int[] AirSlots = [RobotControls.JetSlot, RobotControls.DroneSlot, FlyingRobotSlot];

    /// <summary>Frames between taps, so the ring's animation shows each press before the next.</summary>
    public const int TapGapFrames = 4;

    private long _tappedOn = -TapGapFrames;

    /// <summary>Presses what takes the robot one step from <paramref name="current"/> towards <paramref name="wanted"/> (an unwanted open ring is folded).</summary>
    public void Step(GameHost host, GameManager mission, FormKind current, FormKind wanted)
    {
        var frame = host.Clock.FrameCount;
        if (frame - _tappedOn < TapGapFrames)
            return;
        var action = Next(host.Scenes.Active, mission, current, wanted);
        if (action is not { } press)
            return;
        PilotKeys.Tap(host.Input, press);
        _tappedOn = frame;
    }

    private static GameAction? Next(Scene scene, GameManager mission, FormKind current, FormKind wanted)
    {
        // In a form the transform key turns back into the robot; on foot it opens the ring, or folds it when not wanted.
        if (current != FormKind.Robot || wanted == FormKind.Robot)
            return current != FormKind.Robot || mission.ButtonRingOpen ? GameAction.Transform : null;
        if (!mission.ButtonRingOpen)
            return GameAction.Transform;
        if (scene.FindComponents<FormRingKeys>().FirstOrDefault(k => k.Object.ActiveInHierarchy) is not { } ring)
            return null;
        var slot = wanted == FormKind.Car ? CarSlot : AirSlots.FirstOrDefault(s => !Padlocked(ring, s), FlyingRobotSlot);
        return slot < FormRingKeys.SlotKeys.Length ? FormRingKeys.SlotKeys[slot] : null;
    }

    /// <summary>A cover a press cannot lift; an "AD" cover lifts when pressed.</summary>
    private static bool Padlocked(FormRingKeys ring, int slot) =>
        slot < ring.locks.Length
        && ring.locks[slot] is { ActiveInHierarchy: true } cover
        && !cover.GetComponentsOnOrBelow<Text>().Any(t => t.Content == "AD");
}
