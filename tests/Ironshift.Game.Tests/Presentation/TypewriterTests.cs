/*
 * Tests the two components that type a text into a box character by character. The helper selects
 * a game mode, fills in the typer while its object is inactive and then wakes it, and the tests
 * advance the host and compare the text shown and the key click.
 */
using Ironshift.Game.Presentation.Cutscenes;
using Ironshift.Game.Progress;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Tests.Presentation;

public sealed class TypewriterTests
{
    /// <summary>
    /// The mode is applied first because it decides which line is typed. Two modes use the text
    /// given here in the field text, one uses textBZ, and the rest bring lines of their own.
    /// </summary>
    private static (AutoTyper Typer, Text Box, AudioSource Click) Typer(HeadlessHost host, int mode)
    {
        MissionChoices.Apply(host, mode, level: 1, robot: 0);
        var line = host.Scene.CreateObject("ModeLine", active: false);
        var box = line.AddComponent<Text>();
        var click = line.AddComponent<AudioSource>(s => s.Clip = Synth.Tone("key", 900f, 1f));
        var typer = line.AddComponent<AutoTyper>(t => (t.textBox, t.text, t.textBZ) = (box, "career line", "third-person line"));
        line.SetActive(true);
        return (typer, box, click);
    }

    [Theory]
    [InlineData(Modes.Career, "career line")]
    [InlineData(Modes.BattleZone, "career line")]
    [InlineData(Modes.ThirdPerson, "third-person line")]
    [InlineData(Modes.MinesAndMissiles, "Avoid Mines & Missiles and Destroy your enemies!")]
    [InlineData(Modes.Zombie, "Land into the city occupied by evil Zombots and clear the city!")]
    [InlineData(Modes.LastRobotStanding, "IN THIS GAME YOU HAVE TO FIGHT FOR YOUR SURVIVAL. KILL ALL THE ENEMIES AND BE THE LAST ROBOT STANDING!")]
    public void Each_mode_types_its_own_line_once(int mode, string line)
    {
        using var host = HeadlessHost.ForTest();
        var (typer, box, _) = Typer(host, mode);

        // A wait of 0.04 s ends on the third frame at 60 frames a second.
        host.Advance((line.Length + 2) * 3 / 60f);

        Assert.Equal(line, box.Content);
        // The line has been used up by the typing, so asking for it again gives an empty text and
        // it cannot be typed twice.
        Assert.Equal("", typer.TakeFor(mode));
    }

    [Fact]
    public void The_line_comes_a_character_at_a_time_with_a_key_click()
    {
        using var host = HeadlessHost.ForTest();
        var (_, box, click) = Typer(host, Modes.Career);

        host.Step();
        Assert.Equal("", box.Content);
        Assert.False(click.IsPlaying);
        host.Advance(0.25f);

        // At three frames a character, 0.25 s or 15 frames give about five characters. The range
        // allows one either way for the frame on which typing starts.
        Assert.InRange(box.Content.Length, 4, 6);
        Assert.StartsWith(box.Content, "career line", StringComparison.Ordinal);
        // The click tone lasts 1 s, so it is still sounding here whichever character started it.
        Assert.True(click.IsPlaying);
    }

    [Fact]
    public void The_second_typer_types_its_text_silently()
    {
        using var host = HeadlessHost.ForTest();
        var caption = host.Scene.CreateObject("Caption");
        var box = caption.AddComponent<Text>();
        // The source has a working clip, so silence means that this typer does not play it, not
        // that there was nothing to play.
        var quiet = caption.AddComponent<AudioSource>(s => s.Clip = Synth.Tone("key", 900f, 1f));
        caption.AddComponent<AutoTyper2>(t => (t.textBox, t.text) = (box, "Drive them out."));

        host.Advance(1f);

        Assert.Equal("Drive them out.", box.Content);
        Assert.False(quiet.IsPlaying);
    }
}
