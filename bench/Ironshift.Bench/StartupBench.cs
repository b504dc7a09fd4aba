using System.Diagnostics;
using Ironshift.Desktop;
using Ironshift.Desktop.Window;
using Ironshift.Game.Content;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Settings;
using Ironshift.Platform.Storage;
using Ironshift.Platform.UI;
using Raylib_cs;

namespace Ironshift.Bench;

/// <summary>
/// Start-up in the window: our first frame against a bare raylib window's, turn about in one process, and the time
/// a returning player waits for a menu that takes clicks.
/// </summary>
public static class StartupBench
{
    private const int Rounds = 5;
    private const string PlayButton = "Canvas/Panel/PlayButton";

    public static void Run(TextWriter output)
    {
        if (DisplayProbe.WhyNoDisplay() is { } reason)
        {
            output.WriteLine($"startup: skipped: no display ({reason})");
            return;
        }
        var folder = Directory.CreateTempSubdirectory("ironshift-bench-").FullName;
        try
        {
            var folders = DataFolders.Resolve(folder);
            folders.EnsureCreated();
            using (var store = ProgressStore.Open(folders.ProgressDatabase))
            {
                store.SetInt(StoreKeys.IsFirstTime, 1);
                store.SetInt(StoreKeys.IsFirstTimePP, 1);
            }
            Launch(folders, untilMenu: false);
            BareFirstFrame();
            var ratios = new double[Rounds];
            var menus = new double[Rounds];
            for (var round = 0; round < Rounds; round++)
            {
                var bare = BareFirstFrame();
                var (first, menu) = Launch(folders, untilMenu: true);
                ratios[round] = first / bare;
                menus[round] = menu / 1000;
            }
            output.WriteLine(Ratios.Line("startup: first frame vs a bare raylib window's", ratios));
            output.WriteLine(Ratios.Line("startup: seconds to an interactive menu, returning player", menus));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Milliseconds to our first frame on screen and, when asked, to the menu's Play button taking clicks.</summary>
    private static (double FirstFrame, double Menu) Launch(DataFolders folders, bool untilMenu)
    {
        var watch = Stopwatch.StartNew();
        var settings = new GameSettings { Display = { VSync = false, FrameCap = 0 } };
        using var host = new DesktopHost(new HostOptions { Folders = folders, Seed = 1 }, settings, new WindowSize(1280, 720));
        GameScenes.Register(host.Scenes);
        host.Scenes.LoadImmediately(GameScenes.First);
        var last = watch.Elapsed.TotalSeconds;
        host.RunFrame(1f / 60f);
        var firstFrame = watch.Elapsed.TotalMilliseconds;
        while (untilMenu && !MenuTakesClicks(host) && watch.Elapsed.TotalSeconds < 20)
        {
            var now = watch.Elapsed.TotalSeconds;
            host.RunFrame((float)(now - last));
            last = now;
        }
        return (firstFrame, watch.Elapsed.TotalMilliseconds);
    }

    private static bool MenuTakesClicks(GameHost host) =>
        host.Scenes.ActiveSceneName == GameScenes.Menu
        && UiLayout.Snapshot(host).Any(n => n.Object.Path == PlayButton && n.GroupInteractable && n.Object.GetComponent<Selectable>() is { IsInteractableInHierarchy: true });

    private static double BareFirstFrame()
    {
        var watch = Stopwatch.StartNew();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        var elapsed = watch.Elapsed.TotalMilliseconds;
        Raylib.CloseWindow();
        return elapsed;
    }
}
