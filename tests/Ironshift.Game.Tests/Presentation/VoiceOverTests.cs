/*
 * Runs the random voice-over handler on a headless host and checks which clips reach its audio
 * source. Handler builds the object and steps the host, after which requests go through the static
 * PlayRandomVoiceOver. Requests paces those calls so that lines do not overlap, and the tests
 * compare the clips found in the source's Voices.
 */
using Ironshift.Game.Presentation.Voice;
using Ironshift.Game.Tests.Enemies;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Hosting;

namespace Ironshift.Game.Tests.Presentation;

public sealed class VoiceOverTests
{
    /// <summary>
    /// Clips differ in name and pitch, and their length of 1 is shorter than the 1.5 s pause in
    /// Requests.
    /// </summary>
    private static AudioClip[] Lines(int count) => [.. Enumerable.Range(0, count).Select(i => Synth.Tone($"comment {i}", 300f + (i * 50f), 1f))];

    private static VoiceOverHandler Handler(HeadlessHost host, AudioClip[] clips)
    {
        var comments = host.Scene.CreateObject("VoiceOverHandler");
        var source = comments.AddComponent<AudioSource>();
        var handler = comments.AddComponent<VoiceOverHandler>(v => (v.source, v.voiceOvers) = (source, [.. clips]));
        host.Step();
        return handler;
    }

    // One request a second and a half apart, each after the last line has ended; what was said, in order.
    private static List<AudioClip> Requests(HeadlessHost host, VoiceOverHandler handler, int count)
    {
        var said = new List<AudioClip>();
        for (var i = 0; i < count; i++)
        {
            VoiceOverHandler.PlayRandomVoiceOver();
            // Voices is read before time moves on. A silent request adds nothing, so the length of
            // the list is the number of lines heard.
            said.AddRange(handler.source!.Voices.Select(v => v.Clip));
            host.Advance(1.5f);
        }
        return said;
    }

    [Fact]
    public void Five_kills_within_one_comment_give_one_comment()
    {
        using var host = HeadlessHost.ForTest(seed: 3);
        var handler = Handler(host, Lines(4));

        // The requests fall at 0, 0.1, 0.2, 0.3 and 0.4 s, all inside the first clip's second.
        for (var i = 0; i < 5; i++)
        {
            VoiceOverHandler.PlayRandomVoiceOver();
            host.Advance(0.1f);
        }

        Assert.Single(handler.source!.Voices);
        Assert.Single(handler.previous);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void Three_lines_over_six_kills_each_play_twice_and_never_twice_running(int seed)
    {
        using var host = HeadlessHost.ForTest(seed: seed);
        var clips = Lines(3);
        var handler = Handler(host, clips);

        var said = Requests(host, handler, 6);

        Assert.Equal(6, said.Count);
        Assert.All(clips, clip => Assert.Equal(2, said.Count(s => s == clip)));
        // Pairs neighbours, so it also covers the third and fourth lines, where a new round could
        // open with the clip that closed the last one.
        Assert.All(said.Zip(said.Skip(1)), pair => Assert.NotSame(pair.First, pair.Second));
    }

    /// <summary>
    /// With one clip the rule against repeats has to give way: three requests, three identical
    /// lines.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 3)]
    public void A_list_of_one_repeats_its_line_and_an_empty_list_stays_silent(int clips, int heard)
    {
        using var host = HeadlessHost.ForTest();
        var handler = Handler(host, Lines(clips));

        Assert.Equal(heard, Requests(host, handler, 3).Count);
    }

    [Fact]
    public void A_downed_gunner_gets_its_comment_a_second_later_although_it_is_gone_by_then()
    {
        using var f = new GunnerFixture(mode: 1);
        var handler = Handler(f.Host, Lines(3));
        var gunner = f.Soldier(System.Numerics.Vector3.Zero);
        f.Host.Step();

        gunner.Damage(100000f);
        // Stops 0.1 s short of the delay; the next 0.2 s crosses it.
        f.Host.Advance(VoiceOverHandler.CommentDelay - 0.1f);
        Assert.Empty(handler.source!.Voices);
        f.Host.Advance(0.2f);

        // Proves that the pending comment does not depend on the gunner still existing.
        Assert.True(gunner.IsRemoved);
        Assert.Single(handler.source.Voices);
    }

    [Fact]
    public void A_second_handler_removes_itself_and_the_first_keeps_speaking()
    {
        using var host = HeadlessHost.ForTest();
        var first = Handler(host, Lines(2));
        var second = Handler(host, Lines(2));

        Assert.Same(first, VoiceOverHandler.instance);
        // The step inside Handler has already given the second handler its chance to leave.
        Assert.True(second.Object.IsRemoved);
    }
}
