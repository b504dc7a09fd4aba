/*
 * Plays the character selection scene frame by frame and checks the robot's animation, voice,
 * caption and effects. xUnit creates a new instance for each test, so each one gets its own host
 * with the scene loaded and one frame run. Input goes in through the pointer, keys or buttons,
 * time moves only through Step and Advance, and results are read from the Show component and the
 * caption strip.
 */
using System.Numerics;
using Ironshift.Game.Content;
using Ironshift.Game.Content.Sounds;
using Ironshift.Game.Presentation.Cutscenes;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Input;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Tests.Frontend;

/// <summary>The robot showcase of the real "Character Selection" scene, touched and clicked as a player does.</summary>
public sealed class ShowcaseTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(seed: 2, registerScenes: GameScenes.Register);

    public ShowcaseTests()
    {
        _host.LoadScene(GameScenes.CharacterSelection);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private PlayAnimationOnCS Show => _host.FindByPath("CharacterSelection")!.GetComponent<PlayAnimationOnCS>()!;

    /// <summary>
    /// Gives null both when the strip is missing and when it or a parent is inactive, so a hidden
    /// caption never passes for a spoken one.
    /// </summary>
    private string? Caption => _host.FindByPath("SubtitleCanvas/Subtitle") is { ActiveInHierarchy: true } strip
        ? strip.Find("Caption")!.GetComponent<Text>()!.Content
        : null;

    // Pressed and let go over the robot, off every button.
    private void TouchTheRobot()
    {
        _host.Input.PointerPosition = new Vector2(640f, 330f);
        _host.Press(Key.MouseLeft);
        _host.Step();
        _host.Release(Key.MouseLeft);
        _host.Step();
    }

    [Fact]
    public void A_hand_points_at_the_robot_until_it_is_touched_then_it_faces_the_front_says_a_line_and_stomps()
    {
        Assert.False(Show.handPointer!.ActiveSelf);
        // The extra 0.1 s carries the clock clearly past the delay, so rounding of frame times
        // cannot decide the result.
        _host.Advance(PlayAnimationOnCS.PointerDelay + 0.1f);
        Assert.True(Show.handPointer.ActiveSelf);
        var stage = Show.animators[0].Object.Parent!.Parent!;

        TouchTheRobot();

        Assert.False(Show.handPointer.ActiveSelf);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // 0.999 allows about 5 degrees off the front.
        Assert.True(Quaternion.Dot(stage.Transform.LocalRotation, Quaternion.Identity) > 0.999f);
        var line = Assert.Single(Show.source!.Voices).Clip;
        // The caption is looked up by the name of the clip that plays, so the check holds
        // whichever line was picked.
        Assert.Equal(VoiceLines.Captions()[line.Name], Caption);
        _host.Step(10);
        Assert.Equal("Stomp", Show.animators[0].GetCurrentStateInfo(0).Name);
        Assert.False(Show.effect!.IsPlaying);
        // Ten frames at 60 a second have already passed, so only the rest of the time to the
        // landing is added. The effect must wait for the foot to land, not start with the
        // animation.
        _host.Advance(PlayAnimationOnCS.StompLands - (10 / 60f));
        Assert.True(Show.effect.IsAlive);
        Assert.Equal(0, Show.no);
    }

    [Fact]
    public void Touched_five_times_the_robot_says_each_of_its_five_lines_once()
    {
        var said = new List<AudioClip>();
        for (var i = 0; i < 5; i++)
        {
            TouchTheRobot();
            said.AddRange(Show.source!.Voices.Select(v => v.Clip));
            // Three seconds let the line end before the next touch. A clip still playing would be
            // collected twice.
            _host.Advance(3f);
        }

        // Both lists are sorted because the order of the lines is left open. Equal lists then mean
        // that each line came exactly once.
        Assert.Equal(VoiceLines.Robot.OrderBy(c => c.Name), said.OrderBy(c => c.Name));
    }

    [Fact]
    public void A_drag_turns_the_stage_without_counting_as_a_touch()
    {
        _host.Input.PointerPosition = new Vector2(640f, 330f);
        _host.Press(Key.MouseLeft);
        _host.Step();
        // Pressed at the same point as a touch. Only the mouse movement between press and release
        // makes it a drag.
        _host.Input.ReportMouseDelta(new Vector2(60f, 0f));
        _host.Step();
        _host.Release(Key.MouseLeft);
        _host.Step();

        Assert.Empty(Show.source!.Voices);
        Assert.NotEqual("Stomp", Show.animators[0].GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void Browsing_revs_the_next_robots_engine_and_talk_plays_its_greeting_with_the_sparkle()
    {
        Assert.True(_host.Click("Canvas/NextRobotButton"));
        Assert.Equal([CutsceneClips.EngineRev], Show.carSource!.Voices.Select(v => v.Clip));

        Assert.True(_host.Click("Canvas/TalkButton"));
        _host.Step();

        Assert.Equal("Your wish is my command.", Caption);
        Assert.True(Show.effectDF!.IsAlive);
        Assert.Equal(1, Show.no);
    }

    [Fact]
    public void The_keyboard_makes_the_robot_stomp_and_greet_as_touch_and_the_talk_button_do()
    {
        _host.Press(Key.G);
        _host.Step();
        _host.Release(Key.G);
        _host.Step(10);
        Assert.Equal("Stomp", Show.animators[0].GetCurrentStateInfo(0).Name);
        // Lets the stomp and its line pass, so the caption checked next belongs to the greeting.
        _host.Advance(3f);

        _host.Press(Key.H);
        _host.Step();
        _host.Release(Key.H);

        Assert.Equal("Your wish is my command.", Caption);
    }
}
