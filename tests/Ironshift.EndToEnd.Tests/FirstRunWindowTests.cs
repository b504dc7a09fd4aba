/*
 * Plays a first launch through the real window, from the consent dialog to the start of career
 * level 1, then checks what was stored. The game keeps writing its visible widgets to a dump file;
 * each step finds a widget there by path, clicks or types, and waits for the dump to show the
 * result. The store is read only after the process has ended.
 */
using System.Diagnostics;
using static Ironshift.EndToEnd.Tests.MissionWidgets;

namespace Ironshift.EndToEnd.Tests;

public sealed class FirstRunWindowTests : IDisposable
{
    private const string Calendar = "DailyRewardsPanelCanvas/DailyRewardsPanel";
    private const string Profile = "Canvas/ProfileCanvas/Window/ProfilePanel";
    private const string TypedName = "Rook Vexa";

    // Generous: a slow machine starts the runtime, and builds the scenes.
    private static readonly TimeSpan _firstScreen = TimeSpan.FromSeconds(40);
    private static readonly TimeSpan _nextScreen = TimeSpan.FromSeconds(20);

    private readonly GameProcess _game = new();

    public void Dispose() => _game.Dispose();

    [XInputFact]
    public async Task A_fresh_install_clicks_from_consent_through_the_menu_and_profile_to_career_level_1_and_stores_the_first_run()
    {
        var dump = Path.Combine(_game.DataDir, "ui.json");
        using var game = _game.Start(["--seconds", "120", "--window", "1280x720", "--ui-dump", dump]);
        try
        {
            // The first condition picks the widget to click, the second says when the step is
            // done: here, once nothing of the consent dialog is left.
            await WindowDriver.ClickUntil(game, dump, w => w.Path == "Canvas/Consent/Dialog/Window/yesButton", w => !w.Any(x => x.Path.StartsWith("Canvas/Consent/", StringComparison.Ordinal)), _firstScreen);

            // Start-up loading runs by itself; the menu opens with the editor under the first day's calendar.
            await CloseCalendar(game, dump, _firstScreen);
            // The click gives the field the focus, so the typed keys land in it.
            await WindowDriver.ClickWhenShown(game, dump, w => w.Path == $"{Profile}/NameInput", _nextScreen);
            XInput.Type(game, TypedName);
            // Saving before the whole name has arrived could store only part of it.
            await UiDumpReader.WaitFor(dump, w => w.Any(x => x.Path == $"{Profile}/NameInput" && x.Text == TypedName), _nextScreen);
            await WindowDriver.ClickUntil(game, dump, w => w.Path == $"{Profile}/SaveButton", w => !w.Any(x => x.Path.StartsWith(Profile, StringComparison.Ordinal)), _nextScreen);

            // The calendar has been shown on this visit already, so saving the profile does not open it again.
            await WindowDriver.ClickWhenShown(game, dump, w => w.Path == "Canvas/Panel/PlayButton" && w.Text == "PLAY", _nextScreen);
            await WindowDriver.ClickUntil(game, dump, w => w.Path == "Canvas/NextButton", w => w.Any(x => x.Path.EndsWith("/CareerMode", StringComparison.Ordinal)), _nextScreen);
            await WindowDriver.ClickUntil(game, dump, w => w.Path.EndsWith("/CareerMode", StringComparison.Ordinal), w => w.Any(x => x.Path.EndsWith("/CareerLevels/Level1", StringComparison.Ordinal)), _nextScreen);
            // Being visible is not enough: the button must also be interactable before the next
            // step clicks it.
            await WindowDriver.ClickUntil(game, dump, w => w.Path.EndsWith("/CareerLevels/Level1", StringComparison.Ordinal), w => w.Any(x => x.Path == "Canvas/Panel/LevelContainer/PlayButton" && x.Interactable), _nextScreen);
            await WindowDriver.ClickWhenShown(game, dump, w => w.Path == "Canvas/Panel/LevelContainer/PlayButton", _nextScreen);

            // The mission opens on the career intro, which runs by itself, then on the level's briefing, under the
            // interstitial that Play asked for; the player closes it, then OK starts the level.
            await UiDumpReader.WaitFor(dump, w => w.Any(x => x.Path == LevelText && x.Text == "Level : 1"), _firstScreen);
            // Waits for whichever shows, so a run without the interstitial does not time out here.
            var shown = await UiDumpReader.WaitFor(dump, w => w.Any(x => x.Path == AdClose || x.Path == OkButton), _nextScreen);
            if (shown.Any(x => x.Path == AdClose))
                await WindowDriver.ClickUntil(game, dump, w => w.Path == AdClose, w => !w.Any(x => x.Path == AdClose), _nextScreen);
            await WindowDriver.ClickUntil(game, dump, w => w.Path == OkButton, w => !w.Any(x => x.Path.StartsWith(Briefing, StringComparison.Ordinal)), _nextScreen);
        }
        finally
        {
            // Runs after a failed step too, so no game is left behind. A kill leaves no time to
            // save on exit, so the values checked below must have been stored during play.
            game.Kill(entireProcessTree: true);
            await game.WaitForExitAsync();
        }

        var store = _game.ReadStore();
        // Compared as one tuple, so a failure shows all seven values together.
        Assert.Equal(
            ("1", "1", "1", "25", "1", TypedName, "1"),
            (store["IsFirstTime"], store["M4Unlocked"], store["M6Unlocked"], store["Total_Dimond"], store["DiamondsUpdate"], store["name"], store["IsFirstTimePP"]));
    }

    /// <summary>
    /// Done when the whole panel has gone, not just its button. The caller sets the limit, because
    /// the first showing includes start-up loading.
    /// </summary>
    private static async Task CloseCalendar(Process game, string dump, TimeSpan limit)
    {
        await WindowDriver.ClickUntil(game, dump, w => w.Path == $"{Calendar}/Card/CloseButton", w => !w.Any(x => x.Path.StartsWith(Calendar, StringComparison.Ordinal)), limit);
    }
}
