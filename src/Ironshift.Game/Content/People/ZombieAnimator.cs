using Ironshift.Game.Enemies.Zombies;
using Ironshift.Platform.Animation;
using static Ironshift.Platform.Animation.AnimatorCondition;

namespace Ironshift.Game.Content.People;

/// <summary>
/// A zombie's state machine: standing or walking by "Walk", a blow or a kick played through once per trigger
/// (a trigger fired again while one plays waits for it to end), and a fall that never gets up.
/// </summary>
public static class ZombieAnimator
{
    public const string IdleState = "Idle";
    public const string WalkState = "Walk";
    public const string AttackState = "Attack";
    public const string KickState = "Kick";
    public const string DeadState = "Dead";

    public static AnimatorController Build(float hipHeight)
    {
        AnimatorParameter[] parameters =
        [
            AnimatorParameter.Bool(ZombieParameters.Walk),
            AnimatorParameter.Trigger(ZombieParameters.Attack),
            AnimatorParameter.Trigger(ZombieParameters.Kick),
            AnimatorParameter.Trigger(ZombieParameters.Dead),
        ];
        AnimatorState[] states =
        [
            new(IdleState, ZombieClips.Idle()) { Transitions = [To(WalkState, 0.3f, IsTrue(ZombieParameters.Walk))] },
            new(WalkState, ZombieClips.Walk()) { Transitions = [To(IdleState, 0.3f, IsFalse(ZombieParameters.Walk))] },
            Once(AttackState, ZombieClips.Attack()),
            Once(KickState, ZombieClips.Kick()),
            new(DeadState, ZombieClips.Dead(hipHeight)) { Loop = false },
        ];
        AnimatorTransition[] any =
        [
            To(DeadState, 0.1f, Triggered(ZombieParameters.Dead)),
            To(KickState, 0.1f, Triggered(ZombieParameters.Kick)),
            To(AttackState, 0.1f, Triggered(ZombieParameters.Attack)),
        ];
        return new AnimatorController("Zombie", parameters, [new AnimatorLayer("Base", IdleState, states) { AnyStateTransitions = any }]);
    }

    // Played through, then back to standing (or walking, if "Walk" is on by then).
    private static AnimatorState Once(string name, Clip clip) => new(name, clip)
    {
        Loop = false,
        Transitions = [new AnimatorTransition(IdleState, []) { HasExitTime = true, ExitTime = 1f, Duration = 0.15f }],
    };

    private static AnimatorTransition To(string state, float blend, params AnimatorCondition[] conditions) =>
        new(state, conditions) { Duration = blend };
}
