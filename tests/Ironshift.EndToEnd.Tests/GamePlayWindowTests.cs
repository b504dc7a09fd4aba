namespace Ironshift.EndToEnd.Tests;

public sealed class GamePlayWindowTests : IDisposable
{
    private const string OkButton = "InstructionCanvas/Card/okButton";
    private const string Health = "GamePlayCanvas/HealthBar/healthPercentageText";

    private static readonly TimeSpan _firstScreen = TimeSpan.FromSeconds(40);
    private static readonly TimeSpan _nextScreen = TimeSpan.FromSeconds(20);

    private readonly GameProcess _game = new();

    public void Dispose() => _game.Dispose();

    [XInputFact]
    public async Task Clicking_OK_on_the_briefing_of_career_level_3_starts_it_and_running_out_of_health_offers_the_revive()
    {
        var dump = Path.Combine(_game.DataDir, "ui.json");
        using var game = _game.Start(["--mode", "1", "--level", "3", "--cheats", "--seconds", "90", "--window", "1280x720", "--ui-dump", dump]);
        try
        {
            await WindowDriver.ClickWhenShown(game, dump, w => w.Path == OkButton, _firstScreen);
            var playing = await UiDumpReader.WaitFor(dump, w => !w.Any(x => x.Path.StartsWith("InstructionCanvas/", StringComparison.Ordinal)), _nextScreen);

            Assert.Contains(playing, w => w.Path == Health && w.Text == "100%");
            Assert.Contains(playing, w => w.Path.EndsWith("/robotCount", StringComparison.Ordinal));
            var analytics = await File.ReadAllLinesAsync(Path.Combine(_game.DataDir, "analytics.jsonl"));
            Assert.Contains(analytics, line => line.Contains("\"text\":\"CareerMode3Started\"", StringComparison.Ordinal));

            // Four hits of 200 take the whole 800.
            for (var i = 0; i < 4; i++)
                XInput.Key(game, "F5");
            var dying = await UiDumpReader.WaitFor(dump, w => w.Any(x => x.Path.StartsWith("MissionOverlayCanvas/revivePanel/", StringComparison.Ordinal)), _nextScreen);
            Assert.Contains(dying, w => w.Path == Health && w.Text == "0%");
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            await game.WaitForExitAsync();
        }
    }
}
