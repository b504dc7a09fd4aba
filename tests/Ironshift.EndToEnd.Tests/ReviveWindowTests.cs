/*
 * Plays a career mission through a real window from the briefing until health runs out, and checks
 * that the revive panel appears. The UI dump is the test's view of the game: WindowDriver sends
 * clicks and keys and waits for their effect there, and HealthPercent makes the health text
 * comparable. The analytics file is read while the game still runs, once the briefing has gone.
 */
using static Ironshift.EndToEnd.Tests.MissionWidgets;

namespace Ironshift.EndToEnd.Tests;

public sealed class ReviveWindowTests : IDisposable
{
    private static readonly TimeSpan _firstScreen = TimeSpan.FromSeconds(40);
    private static readonly TimeSpan _nextScreen = TimeSpan.FromSeconds(20);

    private readonly GameProcess _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Turns "75%" into 75; a missing text, or one with no whole number before the sign, throws and
    /// so fails the test.
    /// </summary>
    private static int HealthPercent(UiDumpReader.Widget health) =>
        int.Parse(health.Text!.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture);

    [XInputFact]
    public async Task Clicking_OK_on_the_briefing_of_career_level_3_starts_it_and_running_out_of_health_offers_the_revive()
    {
        var dump = Path.Combine(_game.DataDir, "ui.json");
        using var game = _game.Start(["--mode", "1", "--level", "3", "--cheats", "--seconds", "90", "--window", "1280x720", "--ui-dump", dump]);
        try
        {
            var playing = await WindowDriver.ClickUntil(game, dump, w => w.Path == OkButton, w => !w.Any(x => x.Path.StartsWith(Briefing, StringComparison.Ordinal)), _firstScreen);

            // ClickUntil returns the very dump in which the briefing was gone, so full health is
            // checked before the first F5 is sent.
            Assert.Contains(playing, w => w.Path == Health && w.Text == "100%");
            Assert.Contains(playing, w => w.Path.EndsWith("/robotCount", StringComparison.Ordinal));
            var analytics = await File.ReadAllLinesAsync(Path.Combine(_game.DataDir, "analytics.jsonl"));
            Assert.Contains(analytics, line => line.Contains("\"text\":\"CareerMode3Started\"", StringComparison.Ordinal));

            // Four hits of 200 take the whole 800; the level's gunners may land a round or two besides.
            foreach (var left in new[] { 75, 50, 25, 0 })
                await WindowDriver.PressUntil(game, dump, "F5", w => w.Any(x => x.Path == Health && HealthPercent(x) <= left), _nextScreen);
            // The dump that ended the last press need not show the panel yet, so the panel gets
            // its own wait; health is then checked in the same dump.
            var dying = await UiDumpReader.WaitFor(dump, w => w.Any(x => x.Path.StartsWith("MissionOverlayCanvas/revivePanel/", StringComparison.Ordinal)), _nextScreen);
            Assert.Contains(dying, w => w.Path == Health && HealthPercent(w) <= 0);
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            await game.WaitForExitAsync();
        }
    }
}
