/*
 * Checks that spoken lines bring up the right caption for the right time, and that the table of
 * lines and its sound files agree. The mission's voices are built in a headless host, Say makes
 * one kind of speaker talk, and Shown reads the caption back from the scene. The expected text and
 * duration come from the clip that is playing, so a randomly chosen line can be checked as well.
 */
using Ironshift.Game.Content.GamePlay;
using Ironshift.Game.Content.Sounds;
using Ironshift.Game.Mission;
using Ironshift.Game.Presentation.Voice;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Settings;

namespace Ironshift.Game.Tests.Presentation;

public sealed class SubtitleTests
{
    /// <summary>
    /// The voices must be built before Say is called, since that goes through shared instances and
    /// assumes they exist.
    /// </summary>
    private static HeadlessHost MissionVoicesHost()
    {
        var host = HeadlessHost.ForTest(seed: 5);
        MissionVoices.Build(host.Scene);
        host.Step();
        return host;
    }

    /// <summary>
    /// Gives null when the strip is missing or hidden, so a null means that the player sees no
    /// subtitle, whatever text the caption still holds.
    /// </summary>
    private static string? Shown(HeadlessHost host) =>
        host.FindByPath("SubtitleCanvas/Subtitle") is { ActiveInHierarchy: true } strip ? strip.Find("Caption")!.GetComponent<Platform.UI.Text>()!.Content : null;

    public static TheoryData<string> Speakers => ["comment", "man", "woman", "announcer"];

    private static void Say(HeadlessHost host, string speaker)
    {
        switch (speaker)
        {
            case "comment": VoiceOverHandler.PlayRandomVoiceOver(); break;
            case "man": ExternalSoundManager.instance!.PlayMaleCivillianSpeech(); break;
            case "woman": ExternalSoundManager.instance!.PlayFemaleCivillianSpeech(); break;
            default:
                // The announcer is not part of the mission's voices and is built here. It speaks
                // only after VoiceDelay, so the time is moved 0.05 s past that and the line is
                // already playing when Say returns, as with the other speakers.
                MissionAudio.Announcer(host.Scene);
                host.Step();
                Vorn_XRemainingBots.instance!.PlayVoiceOver("15");
                host.Advance(Vorn_XRemainingBots.VoiceDelay + 0.05f);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Speakers))]
    public void Every_spoken_line_shows_what_it_says_until_just_after_it_ends(string speaker)
    {
        using var host = MissionVoicesHost();

        Say(host, speaker);

        var playing = host.Scene.FindComponents<AudioSource>().SelectMany(s => s.Voices).Single();
        Assert.Equal(VoiceLines.Captions()[playing.Clip.Name], Shown(host));
        // The caption lingers after the clip but stays up for at least the minimum time, so short
        // lines can still be read. The checks fall just under 0.1 s before and about 0.1 s after
        // the end; the announcer's 0.05 s fits within that margin.
        var up = MathF.Max((float)playing.Clip.LengthSeconds + Subtitles.LingerSeconds, Subtitles.MinimumSeconds);
        host.Advance(up - 0.1f);
        Assert.NotNull(Shown(host));
        host.Advance(0.2f);
        Assert.Null(Shown(host));
    }

    [Theory]
    [MemberData(nameof(Speakers))]
    public void With_subtitles_switched_off_a_line_is_heard_but_not_shown(string speaker)
    {
        using var host = MissionVoicesHost();
        // The setting is changed before the line is spoken, and the single voice below shows that
        // only the caption is suppressed.
        SettingsStore.Open(host, host.Options.Folders.SettingsFile).Change(s => s.Subtitles = false);

        Say(host, speaker);

        Assert.Single(host.Scene.FindComponents<AudioSource>().SelectMany(s => s.Voices));
        Assert.Null(Shown(host));
    }

    [Fact]
    public void A_new_line_replaces_the_caption_and_keeps_it_up_for_its_own_length()
    {
        using var host = MissionVoicesHost();
        var source = host.Scene.CreateObject("Speaker").AddComponent<AudioSource>();
        host.Step();
        // The first and the last of the twelve comments, which have different captions.
        var (first, second) = (VoiceLines.KillComments[0], VoiceLines.KillComments[11]);

        Subtitles.Speak(source, first);
        host.Advance(1f);
        Subtitles.Speak(source, second);
        // Counts from the second line alone. The end of the first line's time must not take the
        // new caption down.
        host.Advance(MathF.Max((float)second.LengthSeconds, Subtitles.MinimumSeconds));

        Assert.Equal("Total destruction!", Shown(host));
    }

    [Fact]
    public void Every_line_of_the_table_is_a_short_clip_with_a_caption()
    {
        // Fixed counts catch a line that was dropped from the table or could not be read, which
        // the checks per line would not notice.
        Assert.Equal((12, 8, 6), (VoiceLines.KillComments.Count, VoiceLines.MalePassersBy.Count, VoiceLines.FemalePassersBy.Count));
        Assert.All(VoiceLines.Table, line =>
        {
            var clip = AudioClip.Load(Path.Combine(VoiceLines.Folder, line.Name + ".wav"));
            Assert.InRange(clip!.LengthSeconds, 0.3, 4);
        });
        var captions = VoiceLines.Captions();
        Assert.Equal("15 robots remain", captions["remain-15"]);
        Assert.All(VoiceLines.Table, line => Assert.Equal(line.Text, captions[line.Name]));
    }

    [Fact]
    public void A_table_line_without_its_text_is_skipped_and_logged()
    {
        using var host = HeadlessHost.ForTest();
        var path = Path.Combine(Directory.CreateTempSubdirectory("ironshift-lines-").FullName, "lines.tsv");
        // Holds one good line, a comment, a blank line, a line without a tab and one whose text is
        // only spaces. The last two are logged, hence two messages, while the comment and the
        // blank line are passed over silently. A missing file gives an empty table.
        File.WriteAllLines(path, ["# comment", "kill-01\tEnemy down!", "kill-02", "", "kill-03\t  "]);

        var lines = VoiceLines.ReadTable(path);

        Assert.Equal([new VoiceLines.Line("kill-01", "Enemy down!")], lines);
        Assert.Equal(2, host.Log.Lines().Count(l => l.Contains("is not 'name<tab>text'", StringComparison.Ordinal)));
        Assert.Empty(VoiceLines.ReadTable(path + ".missing"));
    }
}
