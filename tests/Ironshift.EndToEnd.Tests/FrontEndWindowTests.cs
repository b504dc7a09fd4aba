/*
 * Runs the real game in a window for a fixed number of frames on an empty data folder and checks
 * what a new player meets first: the consent dialog, then the menu's first start. Each test lets
 * the run end by itself and checks the exit code first, so that a failed run reports its error
 * text. Only then does it read what the run left behind: the screenshot, the UI dump or the saved
 * keys.
 */
namespace Ironshift.EndToEnd.Tests;

public sealed class FrontEndWindowTests : IDisposable
{
    private readonly GameProcess _game = new();

    public void Dispose() => _game.Dispose();

    private static int Count(PngImage image, Func<byte, byte, byte, bool> match)
    {
        var count = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var (r, g, b) = image.PixelAt(x, y);
                if (match(r, g, b))
                    count++;
            }
        }
        return count;
    }

    [DisplayFact]
    public void A_fresh_install_opens_on_the_consent_dialog_and_stores_nothing_until_it_is_answered()
    {
        var shot = Path.Combine(_game.DataDir, "consent.png");

        var (exitCode, _, errors) = _game.Run(["--frames", "30", "--screenshot", shot, "--window", "1280x720"]);

        Assert.True(exitCode == 0, $"exit {exitCode}: {errors}");
        var image = PngImage.Read(shot);
        // Margins between channels, not exact colours, let shaded button pixels count: (40, 160,
        // 90) is green because 160 is above 100, 90 and 110. Grey and white fail both tests.
        var accept = Count(image, static (r, g, b) => g > 100 && g > r + 50 && g > b + 20);
        var decline = Count(image, static (r, g, b) => r > 120 && r > g + 60 && r > b + 60);
        Assert.True(accept > 5000 && decline > 5000, $"accept-green pixels {accept}, decline-red pixels {decline}");
        // ReadStore starts the game a second time on the same folder, so this sees what was saved
        // and not what the first run held in memory.
        Assert.DoesNotContain("IsFirstTime", _game.ReadStore().Keys);
    }

    [DisplayFact]
    public async Task The_first_menu_start_in_a_window_writes_the_fresh_install_keys_and_opens_the_profile_editor_under_the_first_days_calendar()
    {
        var dump = Path.Combine(_game.DataDir, "ui.json");

        var (exitCode, _, errors) = _game.Run(["--scene", "Menu", "--frames", "60", "--window", "1280x720", "--ui-dump", dump]);

        Assert.True(exitCode == 0, $"exit {exitCode}: {errors}");
        var store = _game.ReadStore();
        Assert.Equal(("1", "1", "25", "1"), (store["M4Unlocked"], store["M6Unlocked"], store["Total_Dimond"], store["DiamondsUpdate"]));
        Assert.Equal(("Player Name", "99"), (store["name"], store["avatar"]));
        // The game has already exited, so any readable dump is its last one; the limit matters
        // only when the file is missing or unreadable.
        var shown = await UiDumpReader.WaitFor(dump, _ => true, TimeSpan.FromSeconds(5));
        Assert.Contains(shown, w => w.Path == "Canvas/ProfileCanvas/Window/ProfilePanel/SaveButton");
        Assert.Contains(shown, w => w.Path == "DailyRewardsPanelCanvas/DailyRewardsPanel/Card/CloseButton");
    }
}
