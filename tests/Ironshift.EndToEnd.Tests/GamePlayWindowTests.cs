/*
 * Plays one career mission through a real window, from the briefing to the start of the next
 * level, then checks what the game saved. The test steers by the UI dump: WindowDriver sends a
 * click or key and repeats it until the dump shows the result. The steps must keep their order,
 * because each waits for a screen that the one before leads to. The saved keys are read only after
 * the game has exited.
 */
using static Ironshift.EndToEnd.Tests.MissionWidgets;

namespace Ironshift.EndToEnd.Tests;

public sealed class GamePlayWindowTests : IDisposable
{
    /// <summary>
    /// Used where a level has to load: the first wait also covers the start of the process, the
    /// last one the loading of level 4.
    /// </summary>
    private static readonly TimeSpan _firstScreen = TimeSpan.FromSeconds(40);
    private static readonly TimeSpan _nextScreen = TimeSpan.FromSeconds(20);

    private readonly GameProcess _game = new();

    public void Dispose() => _game.Dispose();

    [XInputFact]
    public async Task Finishing_career_level_3_plays_the_ending_pays_the_mission_and_next_level_loads_level_4()
    {
        var dump = Path.Combine(_game.DataDir, "ui.json");
        using var game = _game.Start(["--mode", "1", "--level", "3", "--cheats", "--seconds", "120", "--window", "1280x720", "--ui-dump", dump]);
        try
        {
            await WindowDriver.ClickUntil(game, dump, w => w.Path == OkButton, w => !w.Any(x => x.Path.StartsWith(Briefing, StringComparison.Ordinal)), _firstScreen);
            // F8 downs the level's enemies at once: the kill counter leaves 0.
            await WindowDriver.PressUntil(game, dump, "F8", w => !w.Any(x => x.Path.EndsWith("/robotCount/remainingRobot", StringComparison.Ordinal) && x.Text == "0"), _nextScreen);

            // The ending takes over 20 seconds, then the interstitial comes over the win screen.
            var ending = TimeSpan.FromSeconds(60);
            await UiDumpReader.WaitFor(dump, w => w.Any(x => x.Path.StartsWith("victoryCanvas/", StringComparison.Ordinal)), ending);
            // Either the advert or the button may be seen first, so both end the wait. The close
            // click is made only if this same dump held the advert, since otherwise ClickUntil
            // would wait for a widget that may not come.
            var shown = await UiDumpReader.WaitFor(dump, w => w.Any(x => x.Path == AdClose || x.Path.EndsWith("/NEXT LEVELButton", StringComparison.Ordinal)), ending);
            if (shown.Any(x => x.Path == AdClose))
                await WindowDriver.ClickUntil(game, dump, w => w.Path == AdClose, w => !w.Any(x => x.Path == AdClose), _nextScreen);
            await WindowDriver.ClickUntil(game, dump, w => w.Path.EndsWith("/NEXT LEVELButton", StringComparison.Ordinal), w => w.Any(x => x.Path == LevelText && x.Text == "Level : 4"), _firstScreen);
        }
        finally
        {
            // Runs after a failed wait too, so no game is left behind; waiting for the exit keeps
            // the process from using the folder while it is read and later deleted.
            game.Kill(entireProcessTree: true);
            await game.WaitForExitAsync();
        }

        var store = _game.ReadStore();
        Assert.Equal(("4", "3", "1630"), (store["CurrentLevel"], store["LevelsDone"], store["LevelPoints"]));
        var analytics = await File.ReadAllLinesAsync(Path.Combine(_game.DataDir, "analytics.jsonl"));
        Assert.Contains(analytics, line => line.Contains("\"text\":\"CareerMode3Completed\"", StringComparison.Ordinal));
    }
}
