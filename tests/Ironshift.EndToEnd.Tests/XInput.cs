using System.Diagnostics;

namespace Ironshift.EndToEnd.Tests;

/// <summary>Real pointer input into the X display through xdotool, as a player's mouse would give it.</summary>
public static class XInput
{
    public static bool Available => Executables.Find("xdotool") is not null;

    /// <summary>Presses and releases the left button at a point inside the window of that game process (window pixels).</summary>
    public static void Click(Process game, int x, int y)
    {
        var window = WindowOf(game);
        // Held for a moment so the game sees the press and the release on different frames, even when it runs slowly
        // beside other windows.
        Run(game, "mousemove", "--window", window, x.ToString(System.Globalization.CultureInfo.InvariantCulture), y.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "sleep", "0.3", "mousedown", "1", "sleep", "0.4", "mouseup", "1");
    }

    /// <summary>Types text into the game's window key by key, as a player would; the field must have the focus.</summary>
    public static void Type(Process game, string text) => Run(game, "type", "--window", WindowOf(game), "--delay", "80", text);

    /// <summary>Presses and releases one key (an X key name such as "F5") in the game's window.</summary>
    public static void Key(Process game, string key)
    {
        var window = WindowOf(game);
        // Held for a moment, like the click, so a busy game sees it down on a frame of its own.
        Run(game, "keydown", "--window", window, key, "sleep", "0.4", "keyup", "--window", window, key, "sleep", "0.1");
    }

    private static string WindowOf(Process game) =>
        Run(game, "search", "--sync", "--onlyvisible", "--pid", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

    // xdotool talks to the display the game was started on.
    private static string Run(Process game, params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (game.StartInfo.Environment.TryGetValue("DISPLAY", out var display) && display is not null)
            start.Environment["DISPLAY"] = display;
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
        {
            process.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', arguments)} did not finish.");
        }
        return output;
    }
}
