namespace Ironshift.EndToEnd.Tests;

public sealed class GamePlayWindowTests : IDisposable
{
    private const string OkButton = "InstructionCanvas/Card/okButton";
    private const string Health = "GamePlayCanvas/HealthBar/healthPercentageText";
    private const string LevelText = "GamePlayCanvas/LevelPanel/levelNumberText";
    private const string AdClose = "AdsManager/HouseAdsCanvas/FullScreenAd/Card/Close";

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

            // Four hits of 200 take the whole 800; the level's gunners may land a round or two besides.
            for (var i = 0; i < 4; i++)
                XInput.Key(game, "F5");
            var dying = await UiDumpReader.WaitFor(dump, w => w.Any(x => x.Path.StartsWith("MissionOverlayCanvas/revivePanel/", StringComparison.Ordinal)), _nextScreen);
            var health = Assert.Single(dying, w => w.Path == Health).Text ?? "";
            Assert.True(int.Parse(health.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture) <= 0, $"health reads {health}");
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            await game.WaitForExitAsync();
        }
    }

    [XInputFact]
    public async Task Finishing_career_level_3_plays_the_ending_pays_the_mission_and_next_level_loads_level_4()
    {
        var dump = Path.Combine(_game.DataDir, "ui.json");
        using var game = _game.Start(["--mode", "1", "--level", "3", "--cheats", "--seconds", "120", "--window", "1280x720", "--ui-dump", dump]);
        try
        {
            await WindowDriver.ClickWhenShown(game, dump, w => w.Path == OkButton, _firstScreen);
            await UiDumpReader.WaitFor(dump, w => !w.Any(x => x.Path.StartsWith("InstructionCanvas/", StringComparison.Ordinal)), _nextScreen);
            XInput.Key(game, "F8");

            // The ending takes over 20 seconds, then the interstitial comes over the win screen.
            var ending = TimeSpan.FromSeconds(60);
            await UiDumpReader.WaitFor(dump, w => w.Any(x => x.Path.StartsWith("victoryCanvas/", StringComparison.Ordinal)), ending);
            var shown = await UiDumpReader.WaitFor(dump, w => w.Any(x => x.Path == AdClose || x.Path.EndsWith("/NEXT LEVELButton", StringComparison.Ordinal)), ending);
            if (shown.Any(x => x.Path == AdClose))
                await WindowDriver.ClickWhenShown(game, dump, w => w.Path == AdClose, _nextScreen);
            await WindowDriver.ClickWhenShown(game, dump, w => w.Path.EndsWith("/NEXT LEVELButton", StringComparison.Ordinal), _nextScreen);
            await UiDumpReader.WaitFor(dump, w => w.Any(x => x.Path == LevelText && x.Text == "Level : 4"), _nextScreen);
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            await game.WaitForExitAsync();
        }

        var store = _game.ReadStore();
        Assert.Equal(("4", "3", "1630"), (store["CurrentLevel"], store["LevelsDone"], store["LevelPoints"]));
        var analytics = await File.ReadAllLinesAsync(Path.Combine(_game.DataDir, "analytics.jsonl"));
        Assert.Contains(analytics, line => line.Contains("\"text\":\"CareerMode3Completed\"", StringComparison.Ordinal));
    }
}
