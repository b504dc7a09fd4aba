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
/// Start-up in the window, each launch a fresh process as a player's is: our first frame against a bare raylib
/// window's, turn about, and the time a returning player waits for a menu that takes clicks. Times run from starting
/// the process to the line it prints at each moment.
/// </summary>
public static class StartupBench
{
    private const int Rounds = 5;
    private const string PlayButton = "Canvas/Panel/PlayButton";
    private const string FirstFrameLine = "first frame";
    private const string MenuLine = "menu takes clicks";

    /// <summary>The suites a launch runs in its own process.</summary>
    public const string BareSuite = "startup-bare";
    public const string OursSuite = "startup-ours";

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
            Launch(BareSuite, folder);
            Launch(OursSuite, folder);
            var ratios = new double[Rounds];
            var menus = new double[Rounds];
            for (var round = 0; round < Rounds; round++)
            {
                var bare = Launch(BareSuite, folder);
                var ours = Launch(OursSuite, folder);
                ratios[round] = ours[FirstFrameLine] / bare[FirstFrameLine];
                menus[round] = ours[MenuLine];
            }
            output.WriteLine(Ratios.Line("startup: first frame vs a bare raylib window's, from process start", ratios));
            output.WriteLine(Ratios.Line("startup: seconds to an interactive menu, returning player, from process start", menus));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Runs one launch in a child process; seconds from its start to each line it printed.</summary>
    private static Dictionary<string, double> Launch(string suite, string dataFolder)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Run as "dotnet bench.dll", the child needs the assembly named again.
        var self = Environment.GetCommandLineArgs()[0];
        if (self.EndsWith(".dll", StringComparison.Ordinal))
            start.ArgumentList.Add(self);
        start.ArgumentList.Add(suite);
        start.ArgumentList.Add(dataFolder);
        var watch = Stopwatch.StartNew();
        using var child = Process.Start(start)!;
        var errors = new List<string>();
        child.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
                lock (errors) errors.Add(line);
        };
        child.BeginErrorReadLine();
        var moments = new Dictionary<string, double>();
        while (child.StandardOutput.ReadLine() is { } line)
            moments[line] = watch.Elapsed.TotalSeconds;
        child.WaitForExit();
        if (!moments.ContainsKey(FirstFrameLine))
            throw new InvalidOperationException($"The {suite} launch ended with code {child.ExitCode} before its first frame: {string.Join(" / ", errors.TakeLast(3))}");
        return moments;
    }

    /// <summary>In the child: our game from the first scene until the menu's Play button takes clicks.</summary>
    public static void RunOurs(string dataFolder, TextWriter output)
    {
        var folders = DataFolders.Resolve(dataFolder);
        var settings = new GameSettings { Display = { VSync = false, FrameCap = 0 } };
        using var host = new DesktopHost(new HostOptions { Folders = folders, Seed = 1 }, settings, new WindowSize(1280, 720));
        GameScenes.Register(host.Scenes);
        host.Scenes.LoadImmediately(GameScenes.First);
        var watch = Stopwatch.StartNew();
        host.RunFrame(1f / 60f);
        output.WriteLine(FirstFrameLine);
        output.Flush();
        var last = watch.Elapsed.TotalSeconds;
        while (!MenuTakesClicks(host) && watch.Elapsed.TotalSeconds < 20)
        {
            var now = watch.Elapsed.TotalSeconds;
            host.RunFrame((float)(now - last));
            last = now;
        }
        output.WriteLine(MenuLine);
    }

    /// <summary>In the child: a bare raylib window and its first frame.</summary>
    public static void RunBare(TextWriter output)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        output.WriteLine(FirstFrameLine);
        Raylib.CloseWindow();
    }

    private static bool MenuTakesClicks(GameHost host) =>
        host.Scenes.ActiveSceneName == GameScenes.Menu
        && UiLayout.Snapshot(host).Any(n => n.Object.Path == PlayButton && n.GroupInteractable && n.Object.GetComponent<Selectable>() is { IsInteractableInHierarchy: true });
}
