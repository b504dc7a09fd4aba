using System.Diagnostics;

namespace Ironshift.EndToEnd.Tests;

/// <summary>Drives a running game the way a player does: waits for a widget in the UI dump, then clicks it.</summary>
public static class WindowDriver
{
    /// <summary>Clicks the middle of the first interactable widget that matches, once the dump shows one.</summary>
    public static async Task ClickWhenShown(Process game, string dump, Func<UiDumpReader.Widget, bool> match, TimeSpan limit)
    {
        var widgets = await UiDumpReader.WaitFor(dump, w => w.Any(x => match(x) && x.Interactable), limit);
        var target = widgets.First(x => match(x) && x.Interactable);
        XInput.Click(game, target.X + (target.W / 2), target.Y + (target.H / 2));
    }
}
