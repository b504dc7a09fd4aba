using Ironshift.Platform.Animation;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>
/// Animator controllers for widgets that the mission only plays by state name (pop-ups, the form-button ring):
/// one layer of clip-less states, starting in the first.
/// </summary>
public static class UiStates
{
    public static readonly AnimatorController Popup = Of("Popup", "Idle", "Appear", "Disappear");

    public static readonly AnimatorController ButtonRing = Of("ButtonRing", "Idle", "ButtonAppear", "ButtonDisappear");

    private static AnimatorController Of(string name, params string[] states) =>
        new(name, [], [new AnimatorLayer("Base Layer", states[0], [.. states.Select(static s => new AnimatorState(s, null) { Loop = false })])]);
}
