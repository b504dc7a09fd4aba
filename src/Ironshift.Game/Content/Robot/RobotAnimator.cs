/*
 * Builds the state machine that turns the robot's parameters into motion, and keeps one controller
 * per model name and hip height. For looks up or creates a controller; Build declares the
 * parameters and stacks four layers, whose states get their clips from RobotClips. Game code
 * steers the layers through parameters such as Speed, Power and Flip, while clip events call back
 * into CustomCharacterController by method name. Clip lengths for dives and flight come from the
 * same PowerTuning durations and controller constants, which keeps animation and movement in step.
 */
using Ironshift.Game.Player;
using Ironshift.Platform.Animation;
using static Ironshift.Platform.Animation.AnimatorCondition;

namespace Ironshift.Game.Content.Robot;

/// <summary>
/// The robot's animator controller: layer 0 walks (and falls at the end), layer 1 plays the special moves and the flight (raised while a
/// move plays), layer 2 the six powers, layer 3 the hand and head poses the power triggers call for.
/// </summary>
public static class RobotAnimator
{
    /// <summary>
    /// This and PowersLayer are positions in the layer array passed by Build, so reordering that
    /// array means changing them too.
    /// </summary>
    public const int MovesLayer = 1;
    public const int PowersLayer = 2;

    /// <summary>
    /// Shared by all callers, and touched only under its own lock because a Dictionary cannot take
    /// concurrent writes.
    /// </summary>
    private static readonly Dictionary<string, AnimatorController> _built = [];

    /// <summary>The controller for the model named <paramref name="model"/> whose hips stand <paramref name="hipHeight"/> high.</summary>
    public static AnimatorController For(string model, float hipHeight)
    {
        lock (_built)
        {
            // Both values shape the clips: the model name prefixes the joint paths and the hip
            // height is written into the hip curves. Robots that match in both receive the same
            // controller instance.
            var key = $"{model}@{hipHeight}";
            if (!_built.TryGetValue(key, out var controller))
                _built[key] = controller = Build(model, new PoseClip(model, hipHeight));
            return controller;
        }
    }

    /// <summary>
    /// Parameter names are plain strings repeated in the layers' conditions, so a rename must be
    /// made in both places. The layer order here fixes each layer's index.
    /// </summary>
    private static AnimatorController Build(string model, PoseClip c) => new($"Robot {model}",
    [
        new("Speed", AnimatorParameterKind.Float), new("Grounded", AnimatorParameterKind.Bool),
        new("Power", AnimatorParameterKind.Int), new("Flip", AnimatorParameterKind.Bool),
        new("LightSaber", AnimatorParameterKind.Trigger), new("OffLightSaber", AnimatorParameterKind.Trigger),
        new("DevilJin", AnimatorParameterKind.Trigger), new("OffDevilJin", AnimatorParameterKind.Trigger),
        new("MagicBall", AnimatorParameterKind.Bool), new("Crouching", AnimatorParameterKind.Trigger),
        new("Stomp", AnimatorParameterKind.Trigger), new("Kick", AnimatorParameterKind.Trigger),
        new("Death", AnimatorParameterKind.Trigger),
    ],
    [Base(c), Moves(c), Powers(c), Poses(c)]);

    /// <summary>
    /// Gaits change one step at a time: a robot at rest that jumps to speed 7 passes through Walk
    /// before Run, and slows down the same way. Exactly 0.3 or 6 meets neither comparison, so the
    /// current gait holds.
    /// </summary>
    private static AnimatorLayer Base(PoseClip c)
    {
        AnimatorTransition To(string state, AnimatorCondition condition) => new(state, [condition]) { Duration = 0.2f };
        return new AnimatorLayer("Base", "Idle",
        [
            new AnimatorState("Idle", RobotClips.Idle(c)) { Transitions = [To("Walk", Greater("Speed", 0.3f))] },
            new AnimatorState("Walk", RobotClips.Stride(c, "Walk", 0.8f, 28f)) { Transitions = [To("Idle", Less("Speed", 0.3f)), To("Run", Greater("Speed", 6f))] },
            new AnimatorState("Run", RobotClips.Stride(c, "Run", 0.55f, 45f)) { Speed = 1.1f, Transitions = [To("Walk", Less("Speed", 6f))] },
            new AnimatorState("Death", RobotClips.Death(c)) { Loop = false },
        ])
        {
            // Reachable from every state, and Death has no way out, so it is final for this layer.
            AnyStateTransitions = [new AnimatorTransition("Death", [Triggered("Death")]) { Duration = 0.1f }],
        };
    }

    private static AnimatorLayer Moves(PoseClip c)
    {
        // Has no condition, so a finished move returns to Empty on clip time alone, without game
        // code resetting anything.
        var done = new AnimatorTransition("Empty", []) { HasExitTime = true, Duration = 0.15f };
        // Allowing a transition to self lets a repeated trigger restart a move that is already
        // playing.
        AnimatorTransition On(string trigger, string state) => new(state, [Triggered(trigger)]) { Duration = 0.1f, CanTransitionToSelf = true };
        // Rise time plus power 3's dive time, which stretches the flight clip over the whole time
        // in the air.
        var airborne = CustomCharacterController.RisingTime + (PowerTuning.Of(3).Duration / CustomCharacterController.DiveFactor);
        // MagicBall is held by a Bool: it goes on until the flag clears and the exit time is
        // reached, then plays its closing clip. The other moves are one-shot.
        return new AnimatorLayer("Moves", "Empty",
        [
            new AnimatorState("Empty", null) { Transitions = [new AnimatorTransition("MagicBall", [IsTrue("MagicBall")]) { Duration = 0.1f }] },
            new AnimatorState("MagicBall", RobotClips.MagicBall(c)) { Transitions = [new AnimatorTransition("MagicBallEnd", [IsFalse("MagicBall")]) { HasExitTime = true, ExitTime = 0.6f, Duration = 0.1f }] },
            new AnimatorState("MagicBallEnd", RobotClips.MagicBallEnd(c)) { Loop = false, Transitions = [done] },
            new AnimatorState("Flame", RobotClips.Flame(c)) { Loop = false, Transitions = [done] },
            new AnimatorState("Stomp", RobotClips.Stomp(c)) { Loop = false, Transitions = [done] },
            new AnimatorState("Kick", RobotClips.Kick(c)) { Loop = false, Transitions = [done] },
            new AnimatorState("Fly", RobotClips.Fly(c, airborne)) { Loop = false, Transitions = [done] },
        ])
        {
            // The layer starts with no influence, so its moves stay invisible over the walk until
            // its weight is raised.
            Weight = 0f,
            AnyStateTransitions = [On("Crouching", "Flame"), On("Stomp", "Stomp"), On("Kick", "Kick")],
        };
    }

    /// <summary>
    /// Power selects the state and 0 leads back to Empty. One power cannot lead straight into
    /// another, because only Empty has transitions to the power states. Powers 3 and 5 are split
    /// into a rise and a dive, joined by Flip.
    /// </summary>
    private static AnimatorLayer Powers(PoseClip c)
    {
        AnimatorTransition When(int power, string state) => new(state, [EqualTo("Power", power)]) { Duration = 0.12f };
        // Copies the transition with a slower blend. It waits for Power to reach 0, not for the
        // clip to end, so game code must reset Power.
        var back = When(0, "Empty") with { Duration = 0.25f };
        // Dividing the 1.4 second tuning by DiveFactor gives the dive's length; a factor of 2, for
        // example, would give 0.7 seconds.
        var fall3 = PowerTuning.Of(3).Duration / CustomCharacterController.DiveFactor;
        var fall5 = PowerTuning.Of(5).Duration / CustomCharacterController.DiveFactor;
        // On the rises, the Flip transition is listed ahead of the return. Power5Dive also carries
        // an event 1.2 seconds after the fall ends that calls OffPlayDevilJin.
        return new AnimatorLayer("Powers", "Empty",
        [
            new AnimatorState("Empty", null) { Transitions = [When(1, "Power1"), When(2, "Power2"), When(3, "Power3"), When(4, "Power4"), When(5, "Power5")] },
            new AnimatorState("Power1", RobotClips.Power1(c, PowerTuning.Of(1).Duration)) { Loop = false, Transitions = [back] },
            new AnimatorState("Power2", RobotClips.Power2(c, PowerTuning.Of(2).Duration)) { Loop = false, Transitions = [back] },
            new AnimatorState("Power3", RobotClips.Rise(c, "Power3", nameof(CustomCharacterController.FlyPower))) { Loop = false, Transitions = [new("Power3Dive", [IsTrue("Flip")]) { Duration = 0.1f }, back] },
            new AnimatorState("Power3Dive", RobotClips.Dive(c, "Power3Dive", fall3)) { Loop = false, Transitions = [back] },
            new AnimatorState("Power4", RobotClips.Power4(c, PowerTuning.Of(4).Duration)) { Loop = false, Transitions = [back] },
            new AnimatorState("Power5", RobotClips.Rise(c, "Power5", nameof(CustomCharacterController.PlayDevilJin))) { Loop = false, Transitions = [new("Power5Dive", [IsTrue("Flip")]) { Duration = 0.1f }, back] },
            new AnimatorState("Power5Dive", RobotClips.Dive(c, "Power5Dive", fall5, new ClipEvent(fall5 + 1.2f, nameof(CustomCharacterController.OffPlayDevilJin)))) { Loop = false, Transitions = [back] },
        ]);
    }

    /// <summary>
    /// Each pose holds until its own Off trigger arrives, so changing from one to the other goes
    /// through Empty.
    /// </summary>
    private static AnimatorLayer Poses(PoseClip c) => new("Poses", "Empty",
    [
        new AnimatorState("Empty", null) { Transitions = [new("LightSaber", [Triggered("LightSaber")]), new("DevilJin", [Triggered("DevilJin")])] },
        new AnimatorState("LightSaber", RobotClips.LightSaber(c)) { Transitions = [new("Empty", [Triggered("OffLightSaber")])] },
        new AnimatorState("DevilJin", RobotClips.DevilJin(c)) { Transitions = [new("Empty", [Triggered("OffDevilJin")])] },
    ]);
}
