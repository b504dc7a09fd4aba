/*
 * Drives an Animator through whole frames of a headless host and checks what comes out: the arm's
 * transform, the current state, and the calls that clip events make on an EventReceiver. The
 * helpers build up in layers: ArmPitch makes a curve, Pose a still clip, OneState a controller
 * around one clip, and Model the scene object that plays it. A typical test sets parameters or the
 * frame time, steps the host, then reads the results, because poses and events appear as frames
 * run. The last test needs no frames, since a bad controller is refused in its constructor.
 */
using System.Numerics;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;

namespace Ironshift.Platform.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// The path is relative to the object that holds the Animator, so it has to match the children
    /// Model creates, or the curves would find no arm to move.
    /// </summary>
    private const string ArmPath = "Body/LeftArm";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the clock, scene and log
    /// start fresh and a changed FrameTime or TimeScale can't leak into another test.
    /// </summary>
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Keys hold Euler degrees with just X set, the same axis that Pitch reads back, so a test can
    /// compare keyed degrees with the arm directly.
    /// </summary>
    private static ClipCurve ArmPitch(params (float Time, float Degrees)[] keys) =>
        new(ArmPath, ClipProperty.LocalRotation, keys.Select(static k => new ClipKey(k.Time, new Vector3(k.Degrees, 0f, 0f))));

    /// <summary>
    /// Two equal keys hold the arm still while giving the clip a length of one second, so the time
    /// within the clip doesn't affect the angle and event counts are easy to work out.
    /// </summary>
    private static Clip Pose(string name, float degrees, params ClipEvent[] events) =>
        new(name, [ArmPitch((0f, degrees), (1f, degrees))], events);

    private static AnimatorController OneState(Clip clip, bool loop = true) =>
        new("test", [], [new AnimatorLayer("Base", "Only", [new AnimatorState("Only", clip) { Loop = loop }])]);

    /// <summary>
    /// The receiver sits on the same object as the Animator, which is where events look up their
    /// operations by name. The arm is returned so that tests can read the pose that results.
    /// </summary>
    private (Animator Animator, EventReceiver Receiver, SceneObject Arm) Model(AnimatorController controller)
    {
        var root = _host.Scene.CreateObject("soldier");
        var arm = root.CreateChild("Body").CreateChild("LeftArm");
        var receiver = root.AddComponent<EventReceiver>();
        var animator = root.AddComponent<Animator>(a => a.Controller = controller);
        return (animator, receiver, arm);
    }

    private static float Pitch(SceneObject part) => Euler.Signed(part.Transform.LocalEulerAngles.X);

    [Theory]
    [InlineData(true, 3.2f, 3)]
    [InlineData(true, 0.4f, 0)]
    [InlineData(false, 3.2f, 1)]
    public void An_animation_event_fires_once_per_pass_of_the_clip_and_reaches_the_named_operation(bool loop, float seconds, int shots)
    {
        // Both events sit at 0.5 s of a 1 s clip. Looping for 3.2 s passes 0.5, 1.5 and 2.5, so
        // three shots; 0.4 s stops short of the first; without looping the clip is passed once,
        // however long it runs. The second event carries a number, which has to arrive as the
        // argument of Damage.
        var clip = Pose("Fire", 0f, new ClipEvent(0.5f, "Shoot_Weapon"), new ClipEvent(0.5f, "Damage", 25f));
        var (_, receiver, _) = Model(OneState(clip, loop));

        _host.Advance(seconds);

        Assert.Equal(shots, receiver.Journal.Count(static j => j == "Shoot_Weapon"));
        Assert.Equal(shots, receiver.Journal.Count(static j => j == "Damage 25"));
    }

    [Fact]
    public void A_long_frame_fires_every_event_it_jumps_past_once_each_in_order()
    {
        // The events are listed out of time order on purpose: they must fire by time, not by their
        // place in the list.
        var clip = new Clip("Steps", [ArmPitch((0f, 0f), (1f, 0f))], [new ClipEvent(0.3f, "C"), new ClipEvent(0.1f, "A"), new ClipEvent(0.2f, "B")]);
        var (_, receiver, _) = Model(OneState(clip));
        // A short first frame brings the clip to 0.05 s, before the earliest event. The 0.3 s
        // frame then reaches 0.35 s and jumps past 0.1, 0.2 and 0.3 at once.
        _host.FrameTime = 0.05f;
        _host.Step();

        _host.FrameTime = 0.3f;
        _host.Step();

        Assert.Equal(["A", "B", "C"], receiver.Journal);
    }

    [Fact]
    public void Changing_the_time_scale_neither_repeats_nor_skips_events_and_time_scale_zero_holds_them()
    {
        var (_, receiver, _) = Model(OneState(Pose("Tick", 0f, new ClipEvent(0.25f, "A"))));
        float[] scales = [1f, 0.3f, 2.5f, 0f, 1.7f, 0.05f];
        // Sums the scaled time in a double, so that rounding over 300 frames stays too small to
        // shift the expected count.
        var played = 0.0;
        for (var frame = 0; frame < 300; frame++)
        {
            _host.Clock.TimeScale = scales[frame % scales.Length];
            _host.Step();
            played += _host.Clock.DeltaTime;
        }

        // The event falls at 0.25 s of each one-second pass, so it is due at 0.25, 1.25, 2.25 and
        // so on. With 3.3 s played this gives floor(3.05) + 1 = 4; below 0.25 s it gives 0.
        var passes = (int)Math.Floor(played - 0.25) + 1;
        Assert.Equal(passes, receiver.Journal.Count);

        _host.Clock.TimeScale = 0f;
        _host.Advance(2f);
        Assert.Equal(passes, receiver.Journal.Count);
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_one_transition_it_fires()
    {
        // Three transitions wait on the same trigger: two in a row on the base layer and one on
        // the upper layer. If the trigger outlived its first use, the base layer would run on to
        // Down or the upper layer would flinch.
        var hit = new AnimatorTransition("Hit", [AnimatorCondition.Triggered("Hit")]) { Duration = 0f };
        var down = new AnimatorTransition("Down", [AnimatorCondition.Triggered("Hit")]) { Duration = 0f };
        var flinch = new AnimatorTransition("Flinch", [AnimatorCondition.Triggered("Hit")]) { Duration = 0f };
        var controller = new AnimatorController("gunner", [AnimatorParameter.Trigger("Hit")],
        [
            new AnimatorLayer("Base", "Idle",
            [
                new AnimatorState("Idle", null) { Transitions = [hit] },
                new AnimatorState("Hit", null) { Transitions = [down] },
                new AnimatorState("Down", null),
            ]),
            new AnimatorLayer("Upper", "Rest", [new AnimatorState("Rest", null) { Transitions = [flinch] }, new AnimatorState("Flinch", null)]),
        ]);
        var (animator, _, _) = Model(controller);

        animator.SetTrigger("Hit");
        // Ten frames give a trigger that was left set ample chance to fire a second transition.
        _host.Step(10);

        Assert.True(animator.GetCurrentStateInfo(0).IsName("Hit"));
        Assert.True(animator.GetCurrentStateInfo(1).IsName("Rest"));
        // A trigger can be read like a bool, and reads false once a transition has used it.
        Assert.False(animator.GetBool("Hit"));

        animator.SetTrigger("Hit");
        _host.Step();
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Down"));
    }

    [Fact]
    public void A_bool_moves_the_layer_to_a_state_and_back_blending_the_pose_on_the_way()
    {
        var controller = new AnimatorController("runner", [AnimatorParameter.Bool("Run")],
        [
            new AnimatorLayer("Base", "Idle",
            [
                new AnimatorState("Idle", Pose("Idle", 0f)) { Transitions = [new AnimatorTransition("Run", [AnimatorCondition.IsTrue("Run")]) { Duration = 0.5f }] },
                new AnimatorState("Run", Pose("Run", 80f)) { Transitions = [new AnimatorTransition("Idle", [AnimatorCondition.IsFalse("Run")]) { Duration = 0.5f }] },
            ]),
        ]);
        var (animator, _, arm) = Model(controller);
        _host.FrameTime = 0.05f;
        _host.Step();

        animator.SetBool("Run", true);
        // Six frames of 0.05 s are 0.3 s into a 0.5 s blend from 0 to 80 degrees, so a linear mix
        // is near 48. The wide range leaves room for which frame the blend starts on.
        _host.Step(6);
        Assert.True(animator.IsInTransition(0));
        Assert.InRange(Pitch(arm), 20f, 60f);

        // Ten more frames make 0.8 s since the bool was set, well past the blend, so the pose must
        // be purely that of Run.
        _host.Step(10);
        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Run"));
        Assert.Equal(80f, Pitch(arm), 0.1f);

        animator.SetBool("Run", false);
        _host.Advance(1f);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
        Assert.Equal(0f, Pitch(arm), 0.1f);
    }

    [Fact]
    public void A_state_with_an_exit_time_plays_out_its_clip_before_it_leaves()
    {
        // The way back to Idle has no conditions and depends on the exit time alone. Stomp has no
        // curves to take a length from, so its 0.8 s is given outright: it is still playing at 0.5
        // s and has left by 1 s.
        var controller = new AnimatorController("brute", [AnimatorParameter.Trigger("Stomp")],
        [
            new AnimatorLayer("Base", "Idle",
            [
                new AnimatorState("Idle", null) { Transitions = [new AnimatorTransition("Stomp", [AnimatorCondition.Triggered("Stomp")]) { Duration = 0f }] },
                new AnimatorState("Stomp", new Clip("Stomp", [], length: 0.8f)) { Loop = false, Transitions = [new AnimatorTransition("Idle", []) { HasExitTime = true, Duration = 0f }] },
            ]),
        ]);
        var (animator, _, _) = Model(controller);
        _host.FrameTime = 0.05f;

        animator.SetTrigger("Stomp");
        _host.Advance(0.5f);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Stomp"));

        _host.Advance(0.5f);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void A_clip_moves_a_child_found_by_its_name_path()
    {
        var clip = new Clip("Crouch",
        [
            new ClipCurve(ArmPath, ClipProperty.LocalPosition, [new ClipKey(0f, Vector3.Zero), new ClipKey(1f, new Vector3(0f, -1f, 0f))]),
            new ClipCurve(ArmPath, ClipProperty.LocalScale, [new ClipKey(0f, Vector3.One), new ClipKey(1f, new Vector3(2f, 2f, 2f))], CurveInterpolation.Smooth),
            ArmPitch((0f, 0f), (1f, 90f)),
        ]);
        var (_, _, arm) = Model(OneState(clip, loop: false));
        // One frame lands a quarter of the way through the clip, where linear and smooth curves
        // give clearly different values.
        _host.FrameTime = 0.25f;

        _host.Step();

        Assert.Equal(-0.25f, arm.Transform.LocalPosition.Y, 1e-4f);
        Assert.Equal(22.5f, Pitch(arm), 0.01f);
        // Smooth easing at t = 0.25 gives 3t² - 2t³ = 0.1875 - 0.03125 = 0.15625, added to the
        // starting scale of 1. A linear curve would give 1.25.
        Assert.Equal(1.15625f, arm.Transform.LocalScale.X, 1e-4f);

        // This takes the time to 2.25 s, past the end of the clip, where a clip that doesn't loop
        // holds its last key.
        _host.Step(8);
        Assert.Equal(-1f, arm.Transform.LocalPosition.Y, 1e-4f);
        Assert.Equal(90f, Pitch(arm), 0.05f);
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(0.5f, 40f)]
    [InlineData(1f, 70f)]
    public void A_layers_weight_blends_its_pose_over_the_layers_below(float weight, float pitch)
    {
        // The upper pose is mixed over the lower by weight: 10 + (70 - 10) × 0.5 = 40. The layer
        // starts at weight 0, so the other cases also prove that SetLayerWeight overrides the
        // value it was built with.
        var controller = new AnimatorController("robot", [],
        [
            new AnimatorLayer("Base", "Walk", [new AnimatorState("Walk", Pose("Walk", 10f))]),
            new AnimatorLayer("Arms", "MagicBall", [new AnimatorState("MagicBall", Pose("MagicBall", 70f))]) { Weight = 0f },
        ]);
        var (animator, _, arm) = Model(controller);

        animator.SetLayerWeight(1, weight);
        _host.Step();

        Assert.Equal(weight, animator.GetLayerWeight(1));
        Assert.Equal(pitch, Pitch(arm), 0.05f);
    }

    [Fact]
    public void Play_jumps_to_a_state_by_name_and_reports_it()
    {
        // No transition joins the two states, so Play alone can reach Fly. At speed 2, 0.25 s of
        // play covers 0.5 s of the one-second clip, hence a normalized time of 0.5.
        var controller = new AnimatorController("robot", [],
        [
            new AnimatorLayer("Base", "Walk", [new AnimatorState("Walk", Pose("Walk", 0f)), new AnimatorState("Fly", Pose("Fly", 45f)) { Speed = 2f }]),
        ]);
        var (animator, _, arm) = Model(controller);

        animator.Play("Fly");
        _host.Advance(0.25f);

        var info = animator.GetCurrentStateInfo(0);
        Assert.Equal("Fly", info.Name);
        Assert.Equal(0.5f, info.NormalizedTime, 0.05f);
        Assert.Equal(45f, Pitch(arm), 0.05f);
    }

    [Fact]
    public void A_disabled_animator_holds_its_pose_and_fires_no_events()
    {
        // The animator is disabled at about 0.25 s, before the event at 0.5 s. Had its time run
        // on, the next two seconds would have moved the arm and passed the event twice.
        var (animator, receiver, arm) = Model(OneState(new Clip("Swing", [ArmPitch((0f, 0f), (1f, 90f))], [new ClipEvent(0.5f, "A")], length: 1f)));
        _host.Advance(0.25f);
        var held = Pitch(arm);

        animator.Enabled = false;
        _host.Advance(2f);

        Assert.Equal(held, Pitch(arm));
        Assert.Empty(receiver.Journal);
    }

    [Fact]
    public void A_copy_of_an_animated_template_moves_its_own_parts()
    {
        var (animator, _, templateArm) = Model(OneState(new Clip("Swing", [ArmPitch((0f, 0f), (1f, 90f))])));
        _host.Advance(0.5f);
        var template = animator.Object;
        // Switching the template off freezes its arm, so a later change there could come only from
        // the copy driving the wrong object.
        template.SetActive(false);
        var before = Pitch(templateArm);

        var copy = _host.Scene.Spawn(template, Vector3.Zero, Quaternion.Identity);
        _host.Advance(0.25f);

        // Exact equality is meant: the copy's curves have to be bound to children of the copy,
        // found by path under its own root.
        Assert.Equal(before, Pitch(templateArm));
        Assert.True(Pitch(copy.Find(ArmPath)!) > 1f);
    }

    [Fact]
    public void Unknown_names_are_logged_and_ignored()
    {
        // A wrong name must not throw: setters and Play log a line and change nothing, and reading
        // an unknown bool gives false.
        var (animator, _, _) = Model(OneState(Pose("Idle", 0f)));

        animator.SetBool("Nope", true);
        animator.SetFloat("Nope", 1f);
        animator.Play("Nowhere");

        Assert.False(animator.GetBool("Nope"));
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Only"));
        Assert.Contains(_host.Log.Lines(), static l => l.Contains("no parameter 'Nope'", StringComparison.Ordinal));
        Assert.Contains(_host.Log.Lines(), static l => l.Contains("no state 'Nowhere'", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("destination")]
    [InlineData("parameter")]
    [InlineData("kind")]
    [InlineData("default")]
    [InlineData("endless")]
    public void A_broken_controller_fails_when_it_is_made(string fault)
    {
        // Each fault breaks one rule: a destination that isn't in the layer, a parameter that
        // isn't declared, a numeric comparison on a bool, or a transition with neither condition
        // nor exit time. The fallback arm is a valid transition, used when the fault lies in the
        // layer's default state.
        var transition = fault switch
        {
            "destination" => new AnimatorTransition("Nowhere", [AnimatorCondition.IsTrue("Run")]),
            "parameter" => new AnimatorTransition("B", [AnimatorCondition.IsTrue("Missing")]),
            "kind" => new AnimatorTransition("B", [AnimatorCondition.Greater("Run", 1f)]),
            "endless" => new AnimatorTransition("B", []),
            _ => new AnimatorTransition("B", [AnimatorCondition.IsTrue("Run")]),
        };
        var layer = new AnimatorLayer("Base", fault == "default" ? "C" : "A",
            [new AnimatorState("A", null) { Transitions = [transition] }, new AnimatorState("B", null)]);

        // Just the controller is built inside the lambda, so the exception has to come from its
        // constructor. Assert.Throws wants exactly ArgumentException; a derived type would fail.
        Assert.Throws<ArgumentException>(() => new AnimatorController("broken", [AnimatorParameter.Bool("Run")], [layer]));
    }
}
