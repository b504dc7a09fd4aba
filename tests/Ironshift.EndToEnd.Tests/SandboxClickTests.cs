/*
 * Checks that a widget's rectangle in the UI dump is where a real click reaches it. The test finds
 * the sandbox button in the dump, has WindowDriver click the middle of its rectangle, and takes
 * the label's new text in a later dump as proof that the click arrived.
 */
namespace Ironshift.EndToEnd.Tests;

public sealed class SandboxClickTests : IDisposable
{
    private readonly GameProcess _game = new();

    public void Dispose() => _game.Dispose();

    [XInputFact]
    public async Task A_click_at_a_buttons_dumped_rectangle_changes_what_the_ui_dump_shows()
    {
        var dump = Path.Combine(_game.DataDir, "ui.json");
        using var game = _game.Start(["--scene", "Sandbox", "--seconds", "60", "--window", "1280x720", "--ui-dump", dump]);
        try
        {
            var widgets = await UiDumpReader.WaitFor(dump, w => w.Any(x => x.Path == "SandboxCanvas/clickButton"), TimeSpan.FromSeconds(40));
            var button = widgets.Single(w => w.Path == "SandboxCanvas/clickButton");
            Assert.True(button.Interactable);
            Assert.Equal("Not clicked yet", widgets.Single(w => w.Path == "SandboxCanvas/clickLabel").Text);

            // Waiting for any changed text, not for the expected one, makes a wrong label fail in
            // the next assertion with its text instead of as a timeout.
            var after = await WindowDriver.ClickUntil(game, dump, w => w.Path == "SandboxCanvas/clickButton", w => w.Any(x => x.Path == "SandboxCanvas/clickLabel" && x.Text != "Not clicked yet"), TimeSpan.FromSeconds(15));
            Assert.StartsWith("Clicked", after.Single(w => w.Path == "SandboxCanvas/clickLabel").Text, StringComparison.Ordinal);
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            await game.WaitForExitAsync();
        }
    }
}
