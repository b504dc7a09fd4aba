using Ironshift.Game.Content.Models;
using Ironshift.Game.Content.Robot;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using static Ironshift.Platform.Animation.AnimatorCondition;

namespace Ironshift.Game.Content.Frontend;

/// <summary>A showcase robot's animator: it idles on the stage and stomps on the "Stomp" trigger.</summary>
public static class ShowcaseAnimator
{
    public static AnimatorController For(SceneObject robot)
    {
        var poses = new PoseClip(robot.Name, Humanoid.Joint(robot, RigNames.Hips).Transform.LocalPosition.Y);
        var fighting = RobotClips.Stomp(poses);
        // The same move without its damage event: nothing on the stage takes a hit.
        var stomp = new Clip(fighting.Name, fighting.Curves, length: fighting.Length);
        var back = new AnimatorTransition("Idle", []) { HasExitTime = true, Duration = 0.15f };
        return new AnimatorController($"Showcase {robot.Name}", [new("Stomp", AnimatorParameterKind.Trigger)],
        [
            new AnimatorLayer("Base", "Idle",
            [
                new AnimatorState("Idle", RobotClips.Idle(poses)),
                new AnimatorState("Stomp", stomp) { Loop = false, Transitions = [back] },
            ])
            {
                AnyStateTransitions = [new AnimatorTransition("Stomp", [Triggered("Stomp")]) { Duration = 0.1f, CanTransitionToSelf = true }],
            },
        ]);
    }
}
