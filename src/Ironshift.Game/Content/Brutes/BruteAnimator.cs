/*
 * Turns a brute's clip set into a one-layer animator controller driven by the parameter names in
 * BruteParameters. Attack states, their triggers and their clips are matched purely by index, so
 * the three must keep the same order. Attacks return to standing by exit time, while starting a
 * walk, an attack or the fall goes through the any-state list.
 */
using Ironshift.Game.Enemies.Brutes;
using Ironshift.Platform.Animation;
using static Ironshift.Platform.Animation.AnimatorCondition;

namespace Ironshift.Game.Content.Brutes;

/// <summary>
/// The state machine a brute runs: standing or walking by its two switches, an attack per trigger that plays
/// through once and goes back to standing, and a fall that never ends.
/// </summary>
public static class BruteAnimator
{
    public const string IdleState = "Idle";
    public const string WalkState = "Walk";
    public const string DeathState = "Death";

    /// <summary>
    /// Builds the state name from the trigger name, so renaming a trigger renames its state too; a
    /// move outside the trigger list throws.
    /// </summary>
    public static string AttackState(int move) => "Attack " + BruteParameters.AttackTriggers[move];

    public static AnimatorController Build(string name, BruteClipSet clips)
    {
        AnimatorParameter[] parameters =
        [
            AnimatorParameter.Bool(BruteParameters.Idle),
            AnimatorParameter.Bool(BruteParameters.Walk),
            .. BruteParameters.AttackTriggers.Select(static t => AnimatorParameter.Trigger(t)),
            AnimatorParameter.Trigger(BruteParameters.Death),
        ];
        // These indices make both the attack states and the transitions into them, so the clip set
        // needs at least this many attacks or Build throws.
        var attacks = Enumerable.Range(0, BruteParameters.Attacks).ToList();
        AnimatorState[] states =
        [
            new(IdleState, clips.Idle),
            new(WalkState, clips.Walk) { Transitions = [To(IdleState, 0.25f, IsFalse(BruteParameters.Walk))] },
            .. attacks.Select(n => new AnimatorState(AttackState(n), clips.Attacks[n])
            {
                Loop = false,
                Transitions = [new AnimatorTransition(IdleState, []) { HasExitTime = true, ExitTime = 1f, Duration = 0.2f }],
            }),
            new(DeathState, clips.Death) { Loop = false },
        ];
        // Standing has no transition of its own, so these entries are what take a brute out of it.
        AnimatorTransition[] any =
        [
            To(DeathState, 0.15f, Triggered(BruteParameters.Death)),
            .. attacks.Select(n => To(AttackState(n), 0.15f, Triggered(BruteParameters.AttackTriggers[n]))),
            To(WalkState, 0.25f, IsTrue(BruteParameters.Walk)),
        ];
        return new AnimatorController(name, parameters, [new AnimatorLayer("Base", IdleState, states) { AnyStateTransitions = any }]);
    }

    private static AnimatorTransition To(string state, float blend, params AnimatorCondition[] conditions) =>
        new(state, conditions) { Duration = blend };
}
