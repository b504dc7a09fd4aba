/*
 * Turns the argument list into one LaunchOptions record, or throws a CommandLineException that
 * Program.Main prints before exiting with code 2. Parse walks the arguments once: a switch flag
 * sets a property by itself, while a flag with a value takes the next argument through Value and
 * passes it to a converter such as PositiveInt or Size. Rules that concern several options run
 * after the loop, so the order of flags does not matter. Numbers are read with the invariant
 * culture, so the same command line means the same on every machine.
 */
using System.Globalization;
using Ironshift.Desktop.Window;
using Ironshift.Game.Content.Levels;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;

namespace Ironshift;

/// <summary>Reads the command line into <see cref="LaunchOptions"/>; a bad argument is a <see cref="CommandLineException"/>.</summary>
public static class CommandLine
{
    /// <summary>
    /// Kept by hand beside the switch in Parse, so a new flag has to be added in both places. Parse
    /// also takes -h and the log level "warn", which the text leaves out.
    /// </summary>
    public const string Usage = """
        Usage: Ironshift [options]
          --headless          run without a window, sound or real input
          --frames N          stop after N frames (not with --seconds)
          --seconds S         stop after S seconds of play (not with --frames)
          --window WxH        open the window at this size (default from settings, 1280x720), at most the screen's
          --screenshot PATH   save the last frame as a PNG (after --frames N, default 60), then exit; needs a window
          --ui-dump PATH      keep a JSON list of the visible widgets in PATH (written whenever it changes)
          --fixed-step        advance 1/60 s of play every frame, however long it took (repeatable screenshots)
          --mode M --level L --robot R
                              start straight into a mission: mode 1-6, level from 1, robot 0-4
          --cheats            in a mission, F5 hurts the player, F6 downs an enemy, F8 finishes the level
                              shows the city's live counts (cars, people, enemies) and R restarts the mission
          --autoplay          a bot plays through the player's stick, mouse, keys and buttons: runs the streets at
                              the nearest enemy, picks its blow (or shoots, in mode 3), takes a car to far targets and
                              an air form to flyers through the form ring, skirts mines and strikes, takes health when
                              hurt, and goes on to the next level after a win (from the level screen at the end of a
                              run too) or restarts after a loss
          --hold-level        with --autoplay: the bot presses RESTART after a win too, so it keeps to one level
          --scene NAME        start in this scene instead of the first one
          --seed N            seed the game's random source (repeatable runs)
          --data-dir DIR      keep saves, settings and the log in DIR (also IRONSHIFT_DATA_DIR)
          --log-level LEVEL   debug, info, warning or error (default info)
          --store-dump        print every saved key and value, then exit
          --lint              build every scene, print what is left unwired, exit 1 if anything is
          --help              show this help
        """;

    /// <summary>
    /// An empty list gives the defaults. For "--mode 3 --level 2", index 0 is the flag, Value moves
    /// to 1 for the 3, the loop steps to 2, and Value takes the 2 at index 3.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            // Only the matching arm runs, so a value is consumed just for flags that take one.
            // Each arm copies the record with one property changed, which makes the last of a
            // repeated flag win. Matching is case-sensitive.
            options = flag switch
            {
                "--headless" => options with { Headless = true },
                "--fixed-step" => options with { FixedStep = true },
                "--cheats" => options with { Cheats = true },
                "--autoplay" => options with { Autoplay = true },
                "--hold-level" => options with { HoldLevel = true },
                "--store-dump" => options with { StoreDump = true },
                "--lint" => options with { Lint = true },
                "--help" or "-h" => options with { Help = true },
                "--frames" => options with { Frames = PositiveInt(flag, Value(args, ref i)) },
                "--seconds" => options with { Seconds = PositiveFloat(flag, Value(args, ref i)) },
                "--scene" => options with { Scene = Value(args, ref i) },
                "--seed" => options with { Seed = AnyInt(flag, Value(args, ref i)) },
                "--data-dir" => options with { DataDir = Folder(flag, Value(args, ref i)) },
                "--log-level" => options with { LogLevel = Level(Value(args, ref i)) },
                "--window" => options with { Window = Size(Value(args, ref i)) },
                "--screenshot" => options with { ScreenshotPath = Value(args, ref i) },
                "--ui-dump" => options with { UiDumpPath = Value(args, ref i) },
                "--mode" => options with { Mode = AnyInt(flag, Value(args, ref i)) },
                "--level" => options with { Level = AnyInt(flag, Value(args, ref i)) },
                "--robot" => options with { Robot = AnyInt(flag, Value(args, ref i)) },
                _ => throw new CommandLineException($"Unknown argument '{flag}'. Run with --help to see the options."),
            };
        }
        // HeadlessLoop prefers a frame count and would silently ignore the seconds if both got
        // through.
        if (options.Frames is not null && options.Seconds is not null)
            throw new CommandLineException("--frames and --seconds both say when to stop; give one of them.");
        if (options.HoldLevel && !options.Autoplay)
            throw new CommandLineException("--hold-level tells the bot what to do after a win, so it needs --autoplay.");
        if (options.Headless && options.ScreenshotPath is not null)
            throw new CommandLineException("--screenshot needs a window, so it cannot be used with --headless.");
        // One of the three options is enough to start a mission; the others fall back to career,
        // level 1 and robot 0. Program.LoadFirstScene uses the same fallbacks, so the mission
        // checked here is the one started; change them together.
        if (options.StartsMission && MissionChoices.Problem(options.Mode ?? Modes.Career, options.Level ?? 1, options.Robot ?? 0) is { } problem)
            throw new CommandLineException(problem);
        // A null count means no upper limit is checked. A missing --level also passes, because
        // comparing null with a number is false.
        if (options.StartsMission && LevelTable.LevelCount(options.Mode ?? Modes.Career) is { } levels && options.Level > levels)
            throw new CommandLineException($"--level must be 1 to {levels} in mode {options.Mode ?? Modes.Career}, not {options.Level}.");
        return options;
    }

    /// <summary>
    /// Returns the argument after the flag and leaves the index on it, so the loop does not read it
    /// as a flag. A following "--" argument counts as a missing value: "--scene --lint" is an
    /// error, not a scene named "--lint". A single dash is allowed, so "--seed -5" works.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int index)
    {
        var flag = args[index];
        if (index + 1 >= args.Count || args[index + 1].StartsWith("--", StringComparison.Ordinal))
            throw new CommandLineException($"{flag} needs a value.");
        index++;
        return args[index];
    }

    /// <summary>
    /// Value lets a blank argument through, as a script with an unset variable would pass, so it is
    /// refused here.
    /// </summary>
    private static string Folder(string flag, string text) =>
        string.IsNullOrWhiteSpace(text) ? throw new CommandLineException($"{flag} needs a folder, not an empty text.") : text;

    /// <summary>
    /// Text beyond the int range fails to parse, so "3000000000" gets the same message as "abc" or
    /// "0".
    /// </summary>
    private static int PositiveInt(string flag, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value > 0
            ? value
            : throw new CommandLineException($"{flag} needs a whole number above 0, not '{text}'.");

    /// <summary>
    /// Takes zero and negatives, which suit a seed. For mode, level and robot, Parse checks the
    /// range afterwards.
    /// </summary>
    private static int AnyInt(string flag, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new CommandLineException($"{flag} needs a whole number, not '{text}'.");

    /// <summary>
    /// "1.5" is accepted and "1,5" refused under any system language. NaN fails the comparison with
    /// 0, and the finite check stops "Infinity", which would give no usable frame limit.
    /// </summary>
    private static float PositiveFloat(string flag, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value > 0 && float.IsFinite(value)
            ? value
            : throw new CommandLineException($"{flag} needs a number of seconds above 0, not '{text}'.");

    /// <summary>
    /// WindowSize.Parse returns null for a size it refuses; the message takes its minimums from the
    /// same type, so it follows a change there.
    /// </summary>
    private static WindowSize Size(string text) =>
        WindowSize.Parse(text) ?? throw new CommandLineException(
            $"--window needs a size such as 1280x720, at least {WindowSize.MinimumWidth}x{WindowSize.MinimumHeight}, not '{text}'.");

    /// <summary>
    /// Lower-cased first, so "Warning" and "WARN" both match.
    /// </summary>
    private static LogLevel Level(string text) => text.ToLowerInvariant() switch
    {
        "debug" => LogLevel.Debug,
        "info" => LogLevel.Info,
        "warning" or "warn" => LogLevel.Warning,
        "error" => LogLevel.Error,
        _ => throw new CommandLineException($"--log-level must be debug, info, warning or error, not '{text}'."),
    };
}

/// <summary>A command line the game cannot run with; the message says why.</summary>
public sealed class CommandLineException(string message) : Exception(message);
