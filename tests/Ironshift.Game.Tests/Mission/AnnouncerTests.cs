/*
 * Checks that the announcer turns a count given as text into one of twenty voice lines and stays
 * silent when no line fits or the clip is missing. Each test builds an announcer in a headless
 * scene, steps the host once, triggers a count and advances game time past the delay before
 * looking at the voices on the announcer's source. Most call PlayVoiceOver directly; the mission
 * test gets there through a kill.
 */
using Ironshift.Game.Content.GamePlay;
using Ironshift.Game.Content.Sounds;
using Ironshift.Game.Mission;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;

namespace Ironshift.Game.Tests.Mission;

public sealed class AnnouncerTests
{
    /// <summary>
    /// Index i belongs to the count 5 × (i + 1), so "20" is index 3 and "100" is index 19. Each
    /// clip has its own name and tone, which lets a test tell which one was played.
    /// </summary>
    private static readonly AudioClip[] _lines = [.. Enumerable.Range(0, 20).Select(i => Synth.Tone($"line{i}", 200f + i, 1f))];

    private static AudioClip[] Saying(Vorn_XRemainingBots announcer) => [.. announcer.source!.Voices.Select(v => v.Clip)];

    [Theory]
    [InlineData("5", 0)]
    [InlineData("20", 3)]
    [InlineData("55", 10)]
    [InlineData("100", 19)]
    public void A_count_is_announced_with_its_line_at_top_priority_after_three_and_a_half_game_seconds(string count, int line)
    {
        using var host = HeadlessHost.ForTest();
        var announcer = MissionAudio.Announcer(host.Scene, _lines);
        host.Step();

        announcer.PlayVoiceOver(count);
        // 3.4 seconds stops just short of the delay and the next 0.2 makes 3.6, so the line has to
        // start between the two checks.
        host.Advance(3.4f);
        Assert.Empty(Saying(announcer));

        host.Advance(0.2f);
        Assert.Equal([_lines[line]], Saying(announcer));
        Assert.Equal(0, announcer.source!.Priority);
    }

    /// <summary>
    /// The text has to match exactly: "020" and " 20" stay silent though both would parse as 20. 0
    /// and 105 lie one step outside the range, and 17 is not a multiple of five.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("17")]
    [InlineData("105")]
    [InlineData("-5")]
    [InlineData("020")]
    [InlineData(" 20")]
    [InlineData("twenty")]
    [InlineData("")]
    public void Any_other_text_says_nothing(string text)
    {
        using var host = HeadlessHost.ForTest();
        var announcer = MissionAudio.Announcer(host.Scene, _lines);
        host.Step();

        announcer.PlayVoiceOver(text);
        host.Advance(4f);

        Assert.Empty(Saying(announcer));
    }

    [Fact]
    public void A_second_announcer_removes_its_own_object_and_the_first_keeps_speaking()
    {
        using var host = HeadlessHost.ForTest();
        var first = MissionAudio.Announcer(host.Scene, _lines);
        var second = MissionAudio.Announcer(host.Scene, _lines);
        host.Step();

        Assert.False(second.Object.Exists());
        Assert.Same(first, Vorn_XRemainingBots.instance);
        first.PlayVoiceOver("10");
        host.Advance(3.6f);
        Assert.Equal([_lines[1]], Saying(first));
    }

    [Fact]
    public void The_kill_that_leaves_twenty_robots_standing_announces_twenty_and_the_next_kill_announces_nothing()
    {
        using var m = new MissionFixture(mode: 6, totalKills: 20);
        // From 21, the first kill leaves 20, which has the line at index 3, and the second leaves
        // 19, which has none.
        m.Mission.aliveEnemies = 21;
        var announcer = MissionAudio.Announcer(m.Host.Scene, _lines);
        m.Host.Step();

        m.Mission.killingGangstarCount();
        m.Host.Advance(3.6f);
        Assert.Equal([_lines[3]], Saying(announcer));

        m.Mission.killingGangstarCount();
        m.Host.Advance(3.6f);
        // The earlier line may still be listed or already gone; only a different clip fails the
        // test.
        Assert.DoesNotContain(Saying(announcer), c => c != _lines[3]);
    }

    [Fact]
    public void The_shipped_lines_all_load_and_a_missing_folder_leaves_every_line_silent()
    {
        Assert.All(AnnouncerLines.Clips, clip => Assert.InRange(clip!.LengthSeconds, 0.5, 4));

        var missing = AnnouncerLines.Load(Path.Combine(Path.GetTempPath(), "ironshift-no-such-folder"));
        // A failed load still gives twenty entries, all null, so an index worked out from a count
        // stays in range.
        Assert.Equal(20, missing.Count);
        Assert.All(missing, Assert.Null);

        using var host = HeadlessHost.ForTest();
        var announcer = MissionAudio.Announcer(host.Scene, missing);
        host.Step();
        announcer.PlayVoiceOver("20");
        host.Advance(4f);
        Assert.Empty(Saying(announcer));
    }
}
