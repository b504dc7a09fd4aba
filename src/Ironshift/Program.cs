/*
 * Takes the process from its arguments to its exit code. Main parses, answers the runs that need
 * no game (help, lint, store dump), then checks output paths and the data folder, takes the folder
 * lock and opens the log. Run builds the host options and hands over to RunHeadless or
 * RunWindowed; both load the first scene through LoadFirstScene and then run frames with the
 * callback from AfterEachFrame. The lock comes before the log file, so a second copy is turned
 * away without opening the first one's log.
 */
using System.Reflection;
using Ironshift.Desktop;
using Ironshift.Desktop.Window;
using Ironshift.Game.Autoplay;
using Ironshift.Game.Content;
using Ironshift.Game.Playtest;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Settings;
using Ironshift.Platform.Storage;
using Ironshift.Platform.UI;

namespace Ironshift;

public static class Program
{
    /// <summary>
    /// 0 is a normal end, 1 a failure and 2 a refused start. Three names share 2, so only the
    /// message on standard error tells those cases apart.
    /// </summary>
    private const int BadArguments = 2;
    private const int NoDisplay = 2;
    private const int Crashed = 1;
    private const int SecondCopy = 2;

    public static int Main(string[] args)
    {
        LaunchOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException error)
        {
            Console.Error.WriteLine($"Ironshift: {error.Message}");
            return BadArguments;
        }
        // Answered only after the whole line has parsed, so --help beside an unknown flag reports
        // that flag instead.
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        // Comes before the display probe and the data folder, so lint needs no desktop session and
        // does not resolve the player's folder.
        if (options.Lint)
            return LintRun.Run(options.LogLevel);

        // An early check, before any folder is touched. Opening the window can still fail later,
        // which RunWindowed handles.
        if (!options.Headless && !options.StoreDump && DisplayProbe.WhyNoDisplay() is { } reason)
        {
            Console.Error.WriteLine($"Ironshift: no display found ({reason}); run with --headless or under a desktop session.");
            return NoDisplay;
        }

        var folders = DataFolders.Resolve(options.DataDir);
        // Runs before the lock is taken, so the store can be dumped while a copy of the game is
        // playing.
        if (options.StoreDump)
            return DumpStore(folders);
        try
        {
            // Resolved before the game starts, so a bad path is refused at once and not after a
            // long run.
            options = options with
            {
                UiDumpPath = options.UiDumpPath is { } dump ? OutputTarget.Resolve("--ui-dump", dump) : null,
                ScreenshotPath = options.ScreenshotPath is { } shot ? OutputTarget.Resolve("--screenshot", shot) : null,
            };
        }
        catch (CommandLineException error)
        {
            Console.Error.WriteLine($"Ironshift: {error.Message}");
            return BadArguments;
        }

        var access = DataFolderCheck.Check(folders, out var problem);
        if (access == FolderAccess.Unusable)
        {
            Console.Error.WriteLine($"Ironshift: {problem}; give --data-dir a folder the game can write to.");
            return BadArguments;
        }
        // Null means either that the folder is not writable, so no lock was sought, or that
        // another copy holds it; the next test repeats the access check to tell them apart.
        // Declared before the log, the lock is released after the log closes.
        using var folderLock = access == FolderAccess.Writable ? DataFolderLock.TryTake(folders.Data) : null;
        if (access == FolderAccess.Writable && folderLock is null)
        {
            Console.Error.WriteLine($"Ironshift: another copy of the game is already running on the data folder {folders.Data}; close it first.");
            return SecondCopy;
        }

        using var log = new GameLog { MinimumLevel = options.LogLevel };
        using var logged = Log.Use(log);
        if (access == FolderAccess.Writable)
            log.OpenFile(folders.LogFile, GameVersion);
        else
            log.Warning($"Ironshift: {problem}; progress will not be saved this session and the log goes to the terminal only.");
        // Covers exceptions on other threads, which the catch below cannot see. It only logs; the
        // process still ends.
        AppDomain.CurrentDomain.UnhandledException += (_, e) => log.Error($"Unhandled exception: {e.ExceptionObject}");
        try
        {
            return Run(options, folders, log, saving: access == FolderAccess.Writable);
        }
        catch (Exception error)
        {
            // The host has been disposed by now, but the log is still open to take the error.
            log.Error($"The game stopped on an unexpected error: {error}");
            return Crashed;
        }
    }

    private static string GameVersion =>
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    // Reads the file as it is: no folder made, no log file opened, nothing moved aside.
    private static int DumpStore(DataFolders folders)
    {
        if (ProgressSnapshot.Read(folders.ProgressDatabase, out var problem) is not { } entries)
        {
            Console.Error.WriteLine($"Ironshift: {problem}.");
            // A missing file just means nothing has been saved yet, so it is no failure; a file
            // that exists but cannot be read is.
            return File.Exists(folders.ProgressDatabase) ? Crashed : 0;
        }
        StoreDump.Write(entries, Console.Out);
        return 0;
    }

    private static int Run(LaunchOptions options, DataFolders folders, GameLog log, bool saving)
    {
        // Without saving, an in-memory store holds the progress, which then ends with the process.
        var hostOptions = new HostOptions
        {
            Folders = folders,
            Seed = options.Seed,
            Store = saving ? null : ProgressStore.InMemory(folders.ProgressDatabase),
            // A kill's payout would otherwise wait on the disk in the middle of the fight.
            CommitsInBackground = true,
            CollectAfterSceneLoad = true,
            Log = log,
        };
        return options.Headless ? RunHeadless(options, hostOptions) : RunWindowed(options, hostOptions);
    }

    /// <summary>
    /// Signals are registered after the host and so released before it. --fixed-step changes
    /// nothing here, since HeadlessLoop already advances the same host.FrameTime every frame.
    /// </summary>
    private static int RunHeadless(LaunchOptions options, HostOptions hostOptions)
    {
        using var host = new HeadlessHost(hostOptions);
        using var signals = StopSignals.Listen(host);
        SettingsStore.Open(host, hostOptions.Folders.SettingsFile);
        if (!LoadFirstScene(host, options))
            return BadArguments;
        HeadlessLoop.Run(host, options.Frames, options.Seconds, AfterEachFrame(host, options));
        return 0;
    }

    private static int RunWindowed(LaunchOptions options, HostOptions hostOptions)
    {
        var settings = SettingsFile.Load(hostOptions.Folders.SettingsFile);
        // Declared outside the try so that only a failure to create the host counts as a missing
        // display; errors during play reach Main.
        DesktopHost host;
        try
        {
            host = new DesktopHost(hostOptions, settings, options.Window);
        }
        catch (NoDisplayException error)
        {
            Console.Error.WriteLine($"Ironshift: no display found ({error.Message}); run with --headless or under a desktop session.");
            return NoDisplay;
        }
        using (host)
        {
            using var signals = StopSignals.Listen(host);
            // The store gets the settings the window was opened with, so the two start out
            // agreeing.
            SettingsStore.Open(host, hostOptions.Folders.SettingsFile, settings).Changed += changed => host.Window.Apply(changed.Display);
            if (!LoadFirstScene(host, options))
                return BadArguments;
            host.Run(new DesktopRun
            {
                Frames = options.Frames,
                Seconds = options.Seconds,
                ScreenshotPath = options.ScreenshotPath,
                FixedFrameTime = options.FixedStep ? HeadlessHost.DefaultFrameTime : null,
                AfterEachFrame = AfterEachFrame(host, options),
            });
            if (host.ScreenshotFailed)
                return Crashed;
        }
        return 0;
    }

    /// <summary>
    /// The sampler and the dump are created once and live in the returned delegate, so they persist
    /// from frame to frame.
    /// </summary>
    private static Action AfterEachFrame(GameHost host, LaunchOptions options)
    {
        var memory = new MemorySampler(host, collectFirst: options.Headless);
        if (options.UiDumpPath is not { } path)
            return memory.AfterFrame;
        var dump = new UiDumpFile(host, path);
        return () =>
        {
            dump.Write();
            memory.AfterFrame();
        };
    }

    /// <summary>
    /// Scenes, playtest options, the bot and the mission choices are all set up before the load, so
    /// they are in place when the first scene is built. False means an unknown scene name, already
    /// reported.
    /// </summary>
    private static bool LoadFirstScene(GameHost host, LaunchOptions options)
    {
        GameScenes.Register(host.Scenes);
        host.Services.Set(new PlaytestOptions(options.Cheats, options.Autoplay, options.HoldLevel));
        Autoplayer.AttachIfAsked(host);
        if (options.StartsMission)
            MissionChoices.Apply(host, options.Mode ?? Modes.Career, options.Level ?? 1, options.Robot ?? 0);
        // --scene wins even when a mission is asked for: "--mode 3" opens the gameplay scene,
        // while "--mode 3 --scene X" opens X with the mission choices applied.
        var first = options.Scene ?? (options.StartsMission ? GameScenes.GamePlay : GameScenes.First);
        if (host.Scenes.Find(first) is null)
        {
            Console.Error.WriteLine($"Ironshift: there is no scene named '{first}'. Scenes: {string.Join(", ", host.Scenes.Definitions.Select(d => d.Name))}.");
            return false;
        }
        host.Scenes.LoadImmediately(first);
        return true;
    }
}
