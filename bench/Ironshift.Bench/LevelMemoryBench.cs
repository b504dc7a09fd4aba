using System.Globalization;
using Ironshift.Game.Autoplay;
using Ironshift.Game.Content;
using Ironshift.Game.Content.Levels;
using Ironshift.Game.Mission;
using Ironshift.Game.Playtest;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Storage;

namespace Ironshift.Bench;

/// <summary>
/// Whether memory that grows from level to level is the levels' content or something kept from the levels before:
/// one host has the bot play levels 1 to N in turn, a minute each; then a fresh host per level loads that level
/// alone and plays the same minute. Both read the live heap after a full collection. A gap that widens with the
/// level is a leak; equal columns mean a bigger level simply holds more.
/// Usage: levels [mode=6] [levels=14] [seconds=60].
/// </summary>
public static class LevelMemoryBench
{
    public const string Suite = "levels";

    private const float Step = 0.5f;

    public static void Run(IReadOnlyList<string> args, TextWriter output)
    {
        var mode = Argument(args, 0, Modes.LastRobotStanding);
        var levels = Math.Min(Argument(args, 1, 14), LevelTable.LevelCount(mode) ?? 1);
        var seconds = Argument(args, 2, 60);
        var folder = Directory.CreateTempSubdirectory("ironshift-levels-").FullName;
        try
        {
            var played = PlayInTurn(folder, mode, levels, seconds);
            output.WriteLine($"levels: mode {mode}, {seconds} s of play a level; live heap after a full collection (MiB)");
            output.WriteLine("| level | after levels 1..N in one host | level N alone in a fresh host | gap |");
            output.WriteLine("|---|---|---|---|");
            for (var level = 1; level <= levels; level++)
            {
                var fresh = PlayAlone(folder, mode, level, seconds);
                var gap = Math.Round(played[level - 1] - fresh, 1);
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"| {level} | {played[level - 1]:F1} | {fresh:F1} | {gap:+0.0;-0.0;0.0} |"));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static double[] PlayInTurn(string folder, int mode, int levels, int seconds)
    {
        using var host = BotHost(Path.Combine(folder, "in-turn"));
        var heaps = new double[levels];
        for (var level = 1; level <= levels; level++)
            heaps[level - 1] = Play(host, mode, level, seconds);
        return heaps;
    }

    private static double PlayAlone(string folder, int mode, int level, int seconds)
    {
        using var host = BotHost(Path.Combine(folder, $"alone-{level}"));
        return Play(host, mode, level, seconds);
    }

    // Each host on a data folder of its own, so every one starts from a fresh save.
    private static HeadlessHost BotHost(string folder)
    {
        var folders = DataFolders.Resolve(folder);
        folders.EnsureCreated();
        var host = new HeadlessHost(new HostOptions { Folders = folders, Seed = 1 });
        GameScenes.Register(host.Scenes);
        // Held, so a win inside the minute replays the level rather than moving the run on to the next one.
        host.Services.Set(new PlaytestOptions(Cheats: false, Autoplay: true, HoldLevel: true));
        Autoplayer.AttachIfAsked(host);
        return host;
    }

    private static double Play(HeadlessHost host, int mode, int level, int seconds)
    {
        MissionChoices.Apply(host, mode, level, 0);
        Enter(host);
        for (var t = 0f; t < seconds; t += Step)
            host.Advance(Step);
        return MemorySampler.LiveBytes() / (1024.0 * 1024.0);
    }

    // The next level goes through the loading screen as every way out of a mission does: it also lets go of a
    // pause or an ad break the minute ended in, which would freeze the next level.
    private static void Enter(HeadlessHost host)
    {
        if (UIManager.instance is not { } hud || GameManager.instance is not { } leaving)
        {
            host.LoadScene(GameScenes.GamePlay);
            return;
        }
        hud.Loading(GameScenes.GamePlay);
        for (var t = 0f; t < 30f && ReferenceEquals(GameManager.instance, leaving); t += Step)
            host.Advance(Step);
        if (ReferenceEquals(GameManager.instance, leaving))
            throw new InvalidOperationException("The loading screen never brought the next level in.");
    }

    private static int Argument(IReadOnlyList<string> args, int index, int fallback) =>
        index < args.Count && int.TryParse(args[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value > 0
            ? value
            : fallback;
}
