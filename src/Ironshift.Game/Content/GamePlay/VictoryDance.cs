using System.Numerics;
using Ironshift.Game.Content.Models;
using Ironshift.Platform.Animation;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>The victory models' celebration: both fists pumped over the head, the chest swaying and the head up.</summary>
public static class VictoryDance
{
    public const string State = "Victory";
    private const float Beat = 0.35f;

    /// <summary>One looping state, shared by every victory model.</summary>
    public static AnimatorController Controller { get; } = new("Victory Dance", [],
        [new AnimatorLayer("Base", State, [new AnimatorState(State, Clip())])]);

    private static Clip Clip() => new(State,
    [
        Swing(RigNames.LeftUpperArmPath, new Vector3(-10f, 0f, -150f), new Vector3(-20f, 0f, -172f)),
        Swing(RigNames.RightUpperArmPath, new Vector3(-10f, 0f, 150f), new Vector3(-20f, 0f, 172f)),
        Swing(RigNames.LeftForearmPath, new Vector3(-35f, 0f, 0f), new Vector3(-5f, 0f, 0f)),
        Swing(RigNames.RightForearmPath, new Vector3(-35f, 0f, 0f), new Vector3(-5f, 0f, 0f)),
        Swing(RigNames.TorsoPath, new Vector3(-6f, -7f, 0f), new Vector3(-9f, 7f, 0f)),
        Swing(RigNames.HeadPath, new Vector3(-14f, 6f, 0f), new Vector3(-18f, -6f, 0f)),
    ]);

    // A joint rocks from one pose to the other and back, one beat each way.
    private static ClipCurve Swing(string path, Vector3 from, Vector3 to) =>
        new(path, ClipProperty.LocalRotation, [new ClipKey(0f, from), new ClipKey(Beat, to), new ClipKey(2f * Beat, from)], CurveInterpolation.Smooth);
}
