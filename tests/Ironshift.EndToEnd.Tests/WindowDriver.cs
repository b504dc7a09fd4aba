using System.Diagnostics;

namespace Ironshift.EndToEnd.Tests;

/// <summary>Drives a running game the way a player does: waits for a widget in the UI dump, then clicks it.</summary>
public static class WindowDriver
{
    private static readonly TimeSpan _answer = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan _settle = TimeSpan.FromSeconds(0.25);

    /// <summary>Clicks the middle of the first interactable widget that matches, once the dump shows it standing still.</summary>
    public static async Task ClickWhenShown(Process game, string dump, Func<UiDumpReader.Widget, bool> match, TimeSpan limit)
    {
        var deadline = DateTimeOffset.UtcNow + limit;
        var target = await Shown(dump, match, limit);
        // The dump is written as soon as anything moves, so a widget may be seen mid-way through sliding or growing in.
        while (true)
        {
            await Task.Delay(_settle);
            var again = await Shown(dump, match, deadline - DateTimeOffset.UtcNow);
            if (again == target)
                break;
            target = again;
        }
        XInput.Click(game, target.X + (target.W / 2), target.Y + (target.H / 2));
    }

    /// <summary>
    /// Clicks a widget until the dump shows <paramref name="done"/>: a click a busy game missed is given again while
    /// the widget is still there to click.
    /// </summary>
    public static async Task<IReadOnlyList<UiDumpReader.Widget>> ClickUntil(Process game, string dump, Func<UiDumpReader.Widget, bool> match, Func<IReadOnlyList<UiDumpReader.Widget>, bool> done, TimeSpan limit)
    {
        var deadline = DateTimeOffset.UtcNow + limit;
        await ClickWhenShown(game, dump, match, limit);
        while (true)
        {
            if (await Answered(dump, done, deadline) is { } answer)
                return answer;
            if (UiDumpReader.Read(dump) is { } shown && shown.Any(x => match(x) && x.Interactable))
                await ClickWhenShown(game, dump, match, deadline - DateTimeOffset.UtcNow);
        }
    }

    private static async Task<UiDumpReader.Widget> Shown(string dump, Func<UiDumpReader.Widget, bool> match, TimeSpan limit)
    {
        var widgets = await UiDumpReader.WaitFor(dump, w => w.Any(x => match(x) && x.Interactable), limit);
        return widgets.First(x => match(x) && x.Interactable);
    }

    /// <summary>
    /// Presses a key until the dump shows <paramref name="done"/>: a busy game can miss a press that comes and goes
    /// between two of its frames, so an unanswered press is given again.
    /// </summary>
    public static async Task<IReadOnlyList<UiDumpReader.Widget>> PressUntil(Process game, string dump, string key, Func<IReadOnlyList<UiDumpReader.Widget>, bool> done, TimeSpan limit)
    {
        var deadline = DateTimeOffset.UtcNow + limit;
        while (true)
        {
            XInput.Key(game, key);
            if (await Answered(dump, done, deadline) is { } answer)
                return answer;
        }
    }

    // The dump once it shows done, or null after a few seconds without; past the deadline the wait fails.
    private static async Task<IReadOnlyList<UiDumpReader.Widget>?> Answered(string dump, Func<IReadOnlyList<UiDumpReader.Widget>, bool> done, DateTimeOffset deadline)
    {
        var left = deadline - DateTimeOffset.UtcNow;
        try
        {
            return await UiDumpReader.WaitFor(dump, done, left < _answer ? left : _answer);
        }
        catch (TimeoutException) when (DateTimeOffset.UtcNow + _answer < deadline)
        {
            return null;
        }
    }
}
