/*
 * Builds the controller that PedestrianTemplate puts on every pedestrian and friend. Two switches
 * choose between standing, strolling and running, and one trigger per gesture plays a reaction.
 * Standing is the hub: strolling, running and the gestures all lead back to it.
 */
using Ironshift.Game.World.People;
using Ironshift.Platform.Animation;
using static Ironshift.Platform.Animation.AnimatorCondition;

namespace Ironshift.Game.Content.People;

/// <summary>A pedestrian's state machine: stand, stroll or run by switch; each reaction trigger plays its move through once.</summary>
public static class PedestrianAnimator
{
    public const string IdleState = "Idle";
    public const string WalkState = "Walk";
    public const string RunState = "Run";

    public static AnimatorController Build()
    {
        AnimatorParameter[] parameters =
        [
            AnimatorParameter.Bool(CivillianParameters.Walk),
            AnimatorParameter.Bool(CivillianParameters.Run),
            .. CivillianParameters.Gestures.Select(static g => AnimatorParameter.Trigger(g)),
        ];
        // Each state takes its clip's name, while the any-state transitions below aim at the names
        // in CivillianParameters.Gestures. The two sets must match, or a trigger points at a state
        // that does not exist.
        Clip[] gestures = [PedestrianClips.Waving(), PedestrianClips.Yelling(), PedestrianClips.Angry(), PedestrianClips.Crying()];
        AnimatorState[] states =
        [
            new(IdleState, PedestrianClips.Idle()) { Transitions = [To(WalkState, 0.25f, IsTrue(CivillianParameters.Walk))] },
            new(WalkState, PedestrianClips.Walk()) { Transitions = [To(IdleState, 0.25f, IsFalse(CivillianParameters.Walk))] },
            new(RunState, PedestrianClips.Run()) { Transitions = [To(IdleState, 0.25f, IsFalse(CivillianParameters.Run))] },
            .. gestures.Select(static clip => new AnimatorState(clip.Name, clip)
            {
                Loop = false,
                Transitions = [new AnimatorTransition(IdleState, []) { HasExitTime = true, ExitTime = 1f, Duration = 0.2f }],
            }),
        ];
        // Running can cut in from any state, a gesture included. Gestures may also re-enter
        // themselves, so a trigger fired again restarts the move instead of waiting for its end.
        AnimatorTransition[] any =
        [
            To(RunState, 0.15f, IsTrue(CivillianParameters.Run)),
            .. CivillianParameters.Gestures.Select(static g => To(g, 0.15f, Triggered(g)) with { CanTransitionToSelf = true }),
        ];
        return new AnimatorController("Pedestrian", parameters, [new AnimatorLayer("Base", IdleState, states) { AnyStateTransitions = any }]);
    }

    private static AnimatorTransition To(string state, float blend, params AnimatorCondition[] conditions) =>
        new(state, conditions) { Duration = blend };
}
