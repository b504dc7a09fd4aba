using Ironshift.Platform.Animation;
using static Ironshift.Platform.Animation.AnimatorCondition;

namespace Ironshift.Game.Content.ThirdPerson;

/// <summary>
/// The state machine a wrapped enemy runs on the parameters the package's AI sets: idle and walk by "Speed", one
/// attack per "Attack", and a fall on "Dead" that never leaves.
/// </summary>
public static class WrappedAnimator
{
    public const string Speed = "Speed";
    public const string Attack = "Attack";
    public const string Dead = "Dead";

    private const float WalksFrom = 0.4f;

    public static AnimatorController Build(string name, Clip idle, Clip walk, Clip attack, Clip fall)
    {
        AnimatorParameter[] parameters = [AnimatorParameter.Float(Speed), AnimatorParameter.Trigger(Attack), AnimatorParameter.Bool(Dead)];
        AnimatorState[] states =
        [
            new("Idle", idle) { Transitions = [To("Walk", 0.2f, Greater(Speed, WalksFrom))] },
            new("Walk", walk) { Transitions = [To("Idle", 0.2f, Less(Speed, WalksFrom))] },
            new("Attack", attack) { Loop = false, Transitions = [new AnimatorTransition("Idle", []) { HasExitTime = true, ExitTime = 1f, Duration = 0.1f }] },
            new("Fall", fall) { Loop = false },
        ];
        AnimatorTransition[] any =
        [
            To("Fall", 0.15f, IsTrue(Dead)),
            To("Attack", 0.05f, Triggered(Attack), IsFalse(Dead)) with { CanTransitionToSelf = true },
        ];
        return new AnimatorController(name, parameters, [new AnimatorLayer("Base", "Idle", states) { AnyStateTransitions = any }]);
    }

    private static AnimatorTransition To(string state, float blend, params AnimatorCondition[] conditions) =>
        new(state, conditions) { Duration = blend };
}
