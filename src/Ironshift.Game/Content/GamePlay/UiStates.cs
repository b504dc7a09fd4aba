using System.Numerics;
using Ironshift.Game.Mission;
using Ironshift.Platform.Animation;
using static Ironshift.Platform.Animation.AnimatorCondition;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>
/// Animator controllers for widgets the mission plays by state name (pop-ups, the form-button ring: one layer of
/// clip-less states, starting in the first) or by a flag (the drone button's pop).
/// </summary>
public static class UiStates
{
    public const string PopState = "Pop";

    public static readonly AnimatorController Popup = Of("Popup", "Idle", "Appear", "Disappear");

    public static readonly AnimatorController ButtonRing = Of("ButtonRing", "Idle", "ButtonAppear", "ButtonDisappear");

    /// <summary>A button that throbs while the mission holds "buttonPop" on, and rests at its size when it lets go.</summary>
    public static readonly AnimatorController ButtonPop = new("ButtonPop", [AnimatorParameter.Bool(UIManager.ButtonPop)],
    [
        new AnimatorLayer("Base Layer", "Idle",
        [
            new AnimatorState("Idle", null) { Loop = false, Transitions = [new(PopState, [IsTrue(UIManager.ButtonPop)])] },
            new AnimatorState(PopState, Throb()) { Transitions = [new("Idle", [IsFalse(UIManager.ButtonPop)])] },
        ]),
    ]);

    private static AnimatorController Of(string name, params string[] states) =>
        new(name, [], [new AnimatorLayer("Base Layer", states[0], [.. states.Select(static s => new AnimatorState(s, null) { Loop = false })])]);

    private static Clip Throb() => new("Throb",
    [
        new ClipCurve("", ClipProperty.LocalScale, [new(0f, Vector3.One), new(0.3f, new Vector3(1.25f, 1.25f, 1f)), new(0.6f, Vector3.One)]),
    ]);
}
