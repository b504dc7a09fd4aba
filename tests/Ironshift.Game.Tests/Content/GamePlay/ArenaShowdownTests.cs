/*
 * Plays the arena intro in simulated time and reads what is on screen at chosen moments. The
 * constructor picks mode and robot before loading the scene, so the intro starts with them. From
 * there each advance adds to the last, so changing one shifts every later check in the same test.
 */
using Ironshift.Game.Content;
using Ironshift.Game.Content.GamePlay;
using Ironshift.Game.Content.Sounds;
using Ironshift.Game.Presentation.Cutscenes;
using Ironshift.Game.Progress;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Tests.Content.GamePlay;

/// <summary>The last-robot-standing intro of the real gameplay scene: the line-up, the versus card and the briefing after.</summary>
public sealed class ArenaShowdownTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(seed: 9, registerScenes: GameScenes.Register);

    public ArenaShowdownTests()
    {
        MissionChoices.Apply(_host, Modes.LastRobotStanding, level: 1, robot: 3);
        _host.LoadScene(GameScenes.GamePlay);
    }

    public void Dispose() => _host.Dispose();

    private string TextAt(string path) => _host.FindByPath(path)!.GetComponent<Text>()!.Content;

    /// <summary>
    /// Gives null when the subtitle strip is missing or hidden, so a leftover text on a hidden
    /// strip is not taken for a spoken line.
    /// </summary>
    private string? Caption => _host.FindByPath("SubtitleCanvas/Subtitle") is { ActiveInHierarchy: true } strip ? strip.Find("Caption")!.GetComponent<Text>()!.Content : null;

    [Fact]
    public void Five_rivals_step_in_during_the_first_shot_and_the_card_then_counts_down_to_the_briefing()
    {
        _host.Advance(9.5f);
        var lineUp = _host.FindByPath("CutsceneObj/LineUp")!;
        // The spawn markers sit beside the rivals under the same parent and are left out by name.
        Assert.Equal(5, lineUp.Children.Count(c => c.ActiveSelf && !c.Name.StartsWith("Spawnpoint", StringComparison.Ordinal)));

        _host.Advance(2f);
        Assert.Equal("BASTION", TextAt("CutsceneObj2/VersusCard/PlayerSide/Name"));
        Assert.NotEqual("", TextAt("CutsceneObj2/VersusCard/RivalSide/Name"));
        Assert.Equal("17", TextAt("CutsceneObj2/VersusCard/Countdown/timerText"));

        // The clock goes from 11.5 to 28.9 seconds, where the count shows zero but the card is
        // still up. The next 0.2 seconds take it past the end, and the briefing replaces the card.
        _host.Advance(17.4f);
        Assert.Equal("0", TextAt("CutsceneObj2/VersusCard/Countdown/timerText"));
        _host.Advance(0.2f);
        Assert.False(_host.FindByPath("CutsceneObj2")!.ActiveSelf);
        Assert.True(_host.FindByPath("InstructionCanvas")!.ActiveInHierarchy);
        Assert.Contains(Caption, VoiceLines.Arena.Select(c => VoiceLines.Captions()[c.Name]));
    }

    [Fact]
    public void The_rivals_face_and_name_flip_as_the_card_stays_up()
    {
        _host.Advance(11f);
        var names = new HashSet<string>();
        // Eight samples, one flip apart, must give at least five different names, so up to three
        // repeats are accepted.
        for (var i = 0; i < 8; i++)
        {
            names.Add(TextAt("CutsceneObj2/VersusCard/RivalSide/Name"));
            _host.Advance(ArenaShowdown.FlipSeconds);
        }

        Assert.InRange(names.Count, 5, 8);
        Assert.NotNull(_host.FindByPath("CutsceneObj2/VersusCard/RivalSide")!.GetComponent<ImageChange>()!.image!.Picture);
    }
}
