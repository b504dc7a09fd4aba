using Ironshift.Desktop;
using Ironshift.Desktop.Window;
using Ironshift.Game.Content;
using Ironshift.Platform.Core;
using Ironshift.Platform.Settings;
using Ironshift.Platform.Storage;

namespace Ironshift.Bench;

/// <summary>The game in a real 1280x720 window for a suite: seeded, its scenes registered, on a data folder thrown away afterwards.</summary>
public static class BenchWindow
{
    /// <summary>Frames as fast as they come: no vertical sync, no cap.</summary>
    public static GameSettings Unthrottled() => new() { Display = { VSync = false, FrameCap = 0 } };

    /// <summary>Runs <paramref name="body"/> in the window, or says in one line why the suite was skipped.</summary>
    public static void Run(string suite, TextWriter output, Action<DesktopHost> body, GameSettings? settings = null)
    {
        if (DisplayProbe.WhyNoDisplay() is { } reason)
        {
            output.WriteLine($"{suite}: skipped: no display ({reason})");
            return;
        }
        var folder = Directory.CreateTempSubdirectory("ironshift-bench-").FullName;
        try
        {
            var folders = DataFolders.Resolve(folder);
            folders.EnsureCreated();
            using var host = new DesktopHost(new HostOptions { Folders = folders, Seed = 1 }, settings ?? Unthrottled(), new WindowSize(1280, 720));
            GameScenes.Register(host.Scenes);
            body(host);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
