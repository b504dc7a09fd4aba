/*
 * Tests the versus card: its countdown, its ticking sound and the random change of names and
 * pictures. The helper wires a card while it is inactive and wakes it last, so frame and time
 * counts in the tests begin with the countdown itself. The random draws are checked both through
 * the components and directly on GetRandom.
 */
using Ironshift.Game.Presentation.Cutscenes;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Tests.Presentation;

public sealed class VersusCardTests
{
    private static CutsceneAnimation Countdown(HeadlessHost host)
    {
        var card = host.Scene.CreateObject("Card", active: false);
        var text = card.CreateChild("timerText").AddComponent<Text>();
        var tick = card.AddComponent<AudioSource>(s => s.Clip = Synth.Tone("tick", 1000f, 0.3f));
        var countdown = card.AddComponent<CutsceneAnimation>(c => (c.timerText, c.source) = (text, tick));
        host.Step();
        card.SetActive(true);
        return countdown;
    }

    [Fact]
    public void From_ten_seconds_the_countdown_shows_nine_at_once_then_zero_for_two_seconds_then_goes_below_zero()
    {
        using var host = HeadlessHost.ForTest();
        var countdown = Countdown(host);
        var shown = new List<string>();
        // Runs 810 frames, or 13.5 s, which takes a countdown from ten about 3.5 s below zero.
        for (var frame = 0; frame < (13 * 60) + 30; frame++)
        {
            host.Step();
            shown.Add(countdown.timerText!.Content);
        }

        Assert.Equal("9", shown[0]);
        var zeros = shown.Count(s => s == "0");
        // Zero stays for two seconds, about 120 frames, as it does when fractions are cut off
        // towards zero: 0.9 and -0.9 both show as 0. The other numbers get one second each.
        Assert.InRange(zeros, 119, 121);
        // Holds only if the zeros form one unbroken run with -1 directly after it.
        Assert.Equal(shown.IndexOf("0") + zeros, shown.IndexOf("-1"));
        Assert.Equal(["9", "8", "7", "6", "5", "4", "3", "2", "1", "0", "-1", "-2", "-3"], shown.Distinct());
    }

    [Fact]
    public void The_countdown_ticks_every_second_from_one_second_after_it_shows()
    {
        using var host = HeadlessHost.ForTest();
        var countdown = Countdown(host);

        // The tick lasts 0.3 s and should start at 1 s and 2 s. The checks at 0.95, 1.05, 1.55 and
        // 2.05 s fall before it, during it, after it and in the next one.
        host.Advance(0.95f);
        Assert.False(countdown.source!.IsPlaying);
        host.Advance(0.1f);
        Assert.True(countdown.source.IsPlaying);
        host.Advance(0.5f);
        Assert.False(countdown.source.IsPlaying);
        host.Advance(0.5f);
        Assert.True(countdown.source.IsPlaying);
    }

    /// <summary>
    /// With one name the changes must keep giving that name instead of searching for a different
    /// one. With none, text and picture stay as they were, so the picture remains null.
    /// </summary>
    [Theory]
    [InlineData(new[] { "ONLY" }, 5, "ONLY")]
    [InlineData(new string[0], 5, "unchanged")]
    public void A_name_list_of_one_is_shown_every_time_and_an_empty_one_leaves_the_name(string[] names, int changes, string expected)
    {
        using var host = HeadlessHost.ForTest();
        Countdown(host);
        var slot = host.Scene.CreateObject("Rival");
        var text = slot.AddComponent<Text>(t => t.Content = "unchanged");
        var image = slot.AddComponent<Image>();
        var picture = Picture.Create("face", 2, 2, (_, _) => Platform.Core.Colour.White);
        var namer = slot.AddComponent<TextChange>(c => (c.textName, c.names) = (text, [.. names]));
        var painter = slot.AddComponent<ImageChange>(c => (c.image, c.sprites) = (image, names.Length == 0 ? [] : [picture]));
        host.Step();

        for (var i = 0; i < changes; i++)
        {
            namer.Changed();
            painter.Changed();
        }

        Assert.Equal(expected, text.Content);
        Assert.Equal(names.Length == 0 ? null : picture, image.Picture);
    }

    [Fact]
    public void Names_dealt_in_turn_never_repeat_the_one_before()
    {
        using var host = HeadlessHost.ForTest(seed: 11);
        var countdown = Countdown(host);

        // The upper bound is exclusive, so the draws are 0, 1 or 2. Two hundred of them are plenty
        // for each value to turn up and for a repeat to show.
        var drawn = Enumerable.Range(0, 200).Select(_ => countdown.GetRandom(0, 3)).ToList();

        Assert.All(drawn.Zip(drawn.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Equal([0, 1, 2], drawn.Distinct().Order());
        // The range from 4 to 5 holds only the value 4, so the rule against repeats has to yield
        // and the second call must return it again.
        Assert.Equal(4, countdown.GetRandom(4, 5));
        Assert.Equal(4, countdown.GetRandom(4, 5));
    }
}
