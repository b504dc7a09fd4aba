/*
 * Places animated walkers at various spots around a camera and counts the frames on which their
 * arm moves, to see how often each is posed. A near walker and a far one are also run side by
 * side, which shows that a skipped pose delays neither clip time nor events. Model builds a walker
 * and PosesOver steps the host and counts. The counts rely on the clip turning the arm throughout,
 * since a pose that leaves the rotation unchanged isn't seen.
 */
using System.Numerics;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Rendering;

namespace Ironshift.Platform.Tests.Animation;

/// <summary>Characters far from the camera or out of its view are posed less often; their time and events run on as near ones' do.</summary>
public sealed class PoseDetailTests : IDisposable
{
    /// <summary>
    /// Divisible by 4, so that posing on every second or fourth frame gives whole counts of 20 and
    /// 10.
    /// </summary>
    private const int Frames = 40;

    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    private readonly SceneObject _camera;

    public PoseDetailTests()
    {
        // The camera stands at the origin looking along +Z.
        _camera = _host.Scene.CreateObject("camera");
        _camera.AddComponent<Camera>();
    }

    public void Dispose() => _host.Dispose();

    // The arm swings all through the clip, so every pose worked out moves it.
    private static Clip Swing(params ClipEvent[] events) =>
        new("Swing", [new ClipCurve("Arm", ClipProperty.LocalRotation, [new ClipKey(0f, Vector3.Zero), new ClipKey(0.5f, new Vector3(170f, 0f, 0f))])], events);

    private (EventReceiver Receiver, SceneObject Arm) Model(Vector3 at, Clip clip, bool loop = true, IReadOnlyList<AnimatorTransition>? transitions = null)
    {
        var root = _host.Scene.CreateObject("walker");
        root.Transform.Position = at;
        var arm = root.CreateChild("Arm");
        var receiver = root.AddComponent<EventReceiver>();
        var states = new List<AnimatorState> { new("Swing", clip) { Loop = loop, Transitions = transitions ?? [] } };
        // Passing transitions adds a second state for them to lead to. Its event at time 0 records
        // B on entry, which makes the frame of the transition visible in the journal.
        if (transitions is not null)
            states.Add(new AnimatorState("Rest", new Clip("Rest", [new ClipCurve("Arm", ClipProperty.LocalRotation, [new ClipKey(0f, Vector3.Zero)])], [new ClipEvent(0f, "B")])) { Loop = false });
        root.AddComponent<Animator>(a => a.Controller = new AnimatorController("test", [], [new AnimatorLayer("Base", "Swing", states)]));
        return (receiver, arm);
    }

    /// <summary>
    /// Compares the local rotation, so moving the walker itself doesn't count as a pose.
    /// </summary>
    private int PosesOver(SceneObject arm, int frames)
    {
        var poses = 0;
        var last = arm.Transform.LocalRotation;
        for (var i = 0; i < frames; i++)
        {
            _host.Step();
            if (arm.Transform.LocalRotation != last)
                poses++;
            last = arm.Transform.LocalRotation;
        }
        return poses;
    }

    /// <summary>
    /// Distance alone gives full rate at 10, half at 45 and a quarter at 100. The last two are
    /// outside the view and get a quarter although they are closer than 100: one is behind the
    /// camera, the other about 83 degrees off its axis.
    /// </summary>
    public static TheoryData<Vector3, int> Places => new()
    {
        { new Vector3(0f, 0f, 10f), Frames },
        { new Vector3(0f, 0f, 45f), Frames / 2 },
        { new Vector3(0f, 0f, 100f), Frames / 4 },
        { new Vector3(0f, 0f, -10f), Frames / 4 },
        { new Vector3(40f, 0f, 5f), Frames / 4 },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_character_is_posed_every_frame_near_and_in_view_and_less_often_far_off_or_out_of_view(Vector3 at, int poses)
    {
        var (_, arm) = Model(at, Swing());
        // Runs the first frame uncounted, so that the count covers settled playing and not the
        // start.
        _host.Step();

        Assert.Equal(poses, PosesOver(arm, Frames));
    }

    [Fact]
    public void Without_a_camera_every_character_is_posed_every_frame()
    {
        // With no camera there is nothing to measure distance or view from, so even 500 units away
        // the full rate applies.
        _camera.Remove();
        var (_, arm) = Model(new Vector3(0f, 0f, 500f), Swing());
        _host.Step();

        Assert.Equal(Frames, PosesOver(arm, Frames));
    }

    [Fact]
    public void A_far_pose_is_the_one_its_time_has_reached_not_a_slowed_one()
    {
        var (_, near) = Model(new Vector3(0f, 0f, 10f), Swing());
        var (_, far) = Model(new Vector3(0f, 0f, 100f), Swing());

        for (var i = 0; i < Frames; i++)
        {
            var before = far.Transform.LocalRotation;
            _host.Step();
            // Between its poses the far arm holds an older rotation, so it is compared on the
            // frames where it has just changed.
            if (far.Transform.LocalRotation != before)
                Assert.Equal(near.Transform.LocalRotation, far.Transform.LocalRotation);
        }
    }

    [Fact]
    public void Coming_into_view_a_character_is_posed_on_that_frame()
    {
        var (_, arm) = Model(new Vector3(0f, 0f, -10f), Swing());
        _host.Step(3);

        // Moves the walker from behind the camera to in front of it. Four poses in the next four
        // frames mean that the first one didn't wait for the slower rhythm to come round.
        arm.Parent!.Transform.Position = new Vector3(0f, 0f, 10f);

        Assert.Equal(4, PosesOver(arm, 4));
    }

    // Events between two poses, a loop coming round and a clip's end taking its transition all land on the frame they would near the camera.
    public static TheoryData<bool> Loops => new() { true, false };

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_far_character_fires_every_event_once_on_the_frame_a_near_one_does(bool loop)
    {
        var clip = Swing(new ClipEvent(0.02f, "A"), new ClipEvent(0.03f, "C"), new ClipEvent(0.26f, "Shoot_Weapon"), new ClipEvent(0.49f, "A"));
        IReadOnlyList<AnimatorTransition>? toRest = loop ? null : [new AnimatorTransition("Rest", []) { HasExitTime = true, ExitTime = 1f, Duration = 0f }];
        var near = Model(new Vector3(0f, 0f, 10f), clip, loop, toRest).Receiver;
        var far = Model(new Vector3(0f, 0f, 100f), clip, loop, toRest).Receiver;
        var nearFrames = new List<string>();
        var farFrames = new List<string>();

        for (var frame = 0; frame < 90; frame++)
        {
            _host.Step();
            // The frame number goes into each entry, so the final comparison checks when an event
            // fired as well as which and in what order. The journals are emptied after each frame,
            // or old entries would be recorded again.
            nearFrames.AddRange(near.Journal.Select(e => $"{frame} {e}"));
            farFrames.AddRange(far.Journal.Select(e => $"{frame} {e}"));
            near.Journal.Clear();
            far.Journal.Clear();
        }

        Assert.Equal(nearFrames, farFrames);
        // Looping gives four events in each of three passes, 12 in all. Without looping it is the
        // four events once, plus B from entering Rest.
        Assert.Equal(loop ? 12 : 5, farFrames.Count);
    }
}
