/*
 * Checks the cutscene actors, sequencer and voice components by running them on a headless host
 * whose time moves only when a test steps or advances it. A test builds its scene objects, usually
 * inactive so that the fields are filled before anything wakes, activates them, lets a measured
 * time pass and looks at what is visible or audible. The margins of about a tenth of a second
 * around each expected moment pin the timing from both sides. Sounds are judged by the voices an
 * audio source holds, not by listening to output.
 */
using System.Numerics;
using Ironshift.Game.Content.Brutes;
using Ironshift.Game.Content.City;
using Ironshift.Game.Content.Sounds;
using Ironshift.Game.Mission;
using Ironshift.Game.Presentation.Cutscenes;
using Ironshift.Game.Presentation.Voice;
using Ironshift.Game.Progress;
using Ironshift.Game.Tests.Mission;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;

namespace Ironshift.Game.Tests.Presentation;

public sealed class CutsceneActorTests
{
    /// <summary>
    /// Builds a ring with five marks and the given number of robot kinds, then activates it. The
    /// ring stays inactive until the manager has its lists, so a test's timing counts from the
    /// return of this method.
    /// </summary>
    private static (CutsceneEnemiesManager Manager, SceneObject Ring) LineUp(HeadlessHost host, int kinds)
    {
        var templates = host.Scene.CreateObject("Templates", active: false);
        var robots = Enumerable.Range(0, kinds).Select(i => templates.CreateChild($"Robot {i}")).ToList();
        var ring = host.Scene.CreateObject("Ring", active: false);
        // The ring stands away from the origin so that a robot placed by a mark's local position
        // would show up in the wrong place. Mark 2, at local (6, 0, 5), lies at (106, 0, 5) in the
        // world.
        ring.Transform.Position = new Vector3(100f, 0f, 0f);
        var marks = Enumerable.Range(0, 5).Select(i =>
        {
            var mark = ring.CreateChild($"Mark {i}").Transform;
            mark.LocalPosition = new Vector3(i * 3f, 0f, 5f);
            return mark;
        }).ToList();
        var manager = ring.AddComponent<CutsceneEnemiesManager>(m => (m.Robots, m.Spawnpoints) = (robots, marks));
        host.Step();
        ring.SetActive(true);
        return (manager, ring);
    }

    /// <summary>
    /// The marks are children of the ring too, so the name prefix separates the robots from them.
    /// The tests rely on a spawned robot keeping its template's name and on the children being
    /// listed in spawning order.
    /// </summary>
    private static List<SceneObject> Robots(SceneObject ring) => [.. ring.Children.Where(c => c.Name.StartsWith("Robot", StringComparison.Ordinal))];

    [Fact]
    public void Five_robots_step_onto_their_marks_one_by_one_never_the_same_kind_twice_running()
    {
        using var host = HeadlessHost.ForTest(seed: 4);
        var (_, ring) = LineUp(host, kinds: 3);

        // The first robot exists at 0.75 s but is still hidden, and it is visible at 0.85 s. The
        // other four then get 1.8 s each, which ends the line-up by about 8.05 s.
        host.Advance(0.75f);
        Assert.Single(Robots(ring));
        Assert.False(Robots(ring)[0].ActiveSelf);
        host.Advance(0.1f);
        Assert.True(Robots(ring)[0].ActiveSelf);
        host.Advance(1.8f * 4);

        var robots = Robots(ring);
        Assert.Equal(5, robots.Count);
        Assert.All(robots, r => Assert.True(r.ActiveSelf));
        Assert.Equal(Enumerable.Range(0, 5).Select(i => new Vector3(100f + (i * 3f), 0f, 5f)), robots.Select(r => r.Transform.Position));
        // Pairs each robot with the next one, giving four pairs for five robots. The name stands
        // for the kind, because it carries the template's number.
        Assert.All(robots.Zip(robots.Skip(1)), pair => Assert.NotEqual(pair.First.Name, pair.Second.Name));
    }

    /// <summary>
    /// With a single kind the rule against repeats has to give way, or the line-up would stop after
    /// one robot. With no kinds there is nothing to draw from, and the manager must cope with the
    /// empty list.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(0, 0)]
    public void One_kind_of_robot_fills_every_mark_and_none_leaves_the_ring_empty(int kinds, int robots)
    {
        using var host = HeadlessHost.ForTest();
        var (_, ring) = LineUp(host, kinds);

        host.Advance(10f);

        Assert.Equal(robots, Robots(ring).Count);
    }

    [Fact]
    public void The_sequencer_shows_each_object_after_its_real_time_pause_even_while_the_game_is_paused()
    {
        using var host = HeadlessHost.ForTest();
        var holder = host.Scene.CreateObject("Sequence", active: false);
        var sound = holder.AddComponent<AudioSource>();
        // The tone lasts 3 s, longer than the whole test, so its voice is still there at both
        // counts. The second entry has no audio and must therefore leave the count at one.
        var whoosh = Synth.Tone("whoosh", 400f, 3f);
        var (first, second) = (host.Scene.CreateObject("First"), host.Scene.CreateObject("Second"));
        holder.AddComponent<SequenceActivator>(s => s.sequence =
        [
            new() { g = first, time = 0.5f, audio = whoosh },
            new() { g = second, time = 1f },
        ]);
        host.Step();
        // Scaled time stands still from here on, so a pause measured in game time would never end.
        host.Clock.TimeScale = 0f;

        holder.SetActive(true);
        host.Step();
        Assert.False(first.ActiveSelf || second.ActiveSelf);
        // Thirty frames at 60 a second are 0.5 s, the first pause. Sixty more bring the total to
        // 91 frames, about 1.52 s, just enough for both pauses end to end (0.5 + 1 s).
        host.Step(30);
        Assert.True(first.ActiveSelf);
        Assert.Single(sound.Voices);
        Assert.False(second.ActiveSelf);
        host.Step(60);
        Assert.True(second.ActiveSelf);
        Assert.Single(sound.Voices);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void The_laser_zaps_every_two_seconds_and_once_more_at_half_a_second_when_it_is_a_laser(bool isLaser, int zaps)
    {
        using var host = HeadlessHost.ForTest();
        var gun = host.Scene.CreateObject("Laser");
        var source = gun.AddComponent<AudioSource>();
        // A zap of 0.05 s lasts about three frames, so the voices are gathered after each frame.
        // The set counts a voice once however many frames it is seen in.
        var heard = new HashSet<AudioVoice>();
        gun.AddComponent<CutsceneLaserShoot>(l => (l.source, l.laserClip, l.isLaser) = (source, Synth.Tone("zap", 1500f, 0.05f), isLaser));

        // 150 frames are 2.5 s. That holds the two regular zaps, two seconds apart, and for a
        // laser the extra one at half a second.
        for (var frame = 0; frame < 150; frame++)
        {
            host.Step();
            heard.UnionWith(source.Voices);
        }

        Assert.Equal(zaps, heard.Count);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_hammer_giant_says_its_line_five_seconds_into_its_intro_and_the_gorilla_says_nothing(bool isHammer, int lines)
    {
        using var host = HeadlessHost.ForTest();
        var brute = host.Scene.CreateObject("Brute");
        var sounds = CutsceneActorSounds.Attach(brute, isHammer);

        host.Advance(CutsceneSounds.HammerLineSeconds - 0.1f);
        Assert.Empty(sounds.source!.Voices);
        host.Advance(0.2f);

        // Counts only the taunt, so other sounds the actor may make do not disturb the result for
        // either brute.
        Assert.Equal(lines, sounds.source.Voices.Count(v => v.Clip == VoiceLines.HammerTaunt));
    }

    [Fact]
    public void The_hammer_giants_intro_says_its_line_with_its_caption_while_it_stands_in_the_street()
    {
        using var f = new MissionFixture();
        var subtitles = SubtitleCanvas.Build(f.Host.Scene);
        var holder = f.Host.Scene.CreateObject("Intro Pieces", active: false);
        (f.Mission.cutScenes, f.Mission.cutscenePos) = BruteCutscenes.Build(holder, CityLayout.Default);
        f.Host.Step();

        f.Mission.StartSequence(f.Mission.HammerCutscene());
        // Adds up the stages before the line is spoken and stops 0.1 s short of it. The next 0.2 s
        // cross that moment, so the caption must appear within this window.
        f.Host.Advance(0.8f + GameManager.HammerIntro.First + CutsceneSounds.HammerLineSeconds - 0.1f);
        Assert.False(subtitles.caption!.Object.Parent!.ActiveSelf);
        f.Host.Advance(0.2f);

        Assert.True(subtitles.caption.Object.Parent!.ActiveSelf);
        Assert.Equal("Who dares wake the hammer?", subtitles.caption.Content);
    }

    [Fact]
    public void A_brute_without_footstep_sounds_steps_silently()
    {
        using var host = HeadlessHost.ForTest();
        var brute = host.Scene.CreateObject("Brute");
        var sounds = CutsceneActorSounds.Attach(brute, isHammer: false);
        // Only the footstep list is emptied. The chest beat must still sound, which shows that the
        // silence comes from the missing clips and not from a dead audio source.
        sounds.clips.Clear();
        host.Step();

        sounds.PlayFootSound();
        sounds.PlayChestBeat();

        Assert.Equal([CutsceneClips.ChestBeat], sounds.source!.Voices.Select(v => v.Clip));
    }

    [Theory]
    [InlineData(Modes.LastRobotStanding, 1)]
    [InlineData(Modes.Career, 0)]
    [InlineData(Modes.Zombie, 0)]
    public void The_briefings_welcome_is_spoken_only_in_the_arena(int mode, int lines)
    {
        using var host = HeadlessHost.ForTest();
        // The mode has to be chosen before the object wakes, because the decision to speak is
        // taken on activation. No step follows SetActive, so the voice must already be started or
        // held back when that call returns.
        MissionChoices.Apply(host, mode, level: 1, robot: 0);
        var welcome = host.Scene.CreateObject("Welcome", active: false);
        var voice = welcome.AddComponent<AudioSource>();
        welcome.AddComponent<DisbaleVoiceOver>();
        welcome.AddComponent<RandomVoiceOver>(v => v.voiceOvers = [.. VoiceLines.Arena]);

        welcome.SetActive(true);

        Assert.Equal(lines, voice.Voices.Count());
    }
}
