using System.Diagnostics;
using System.Globalization;
using Ironshift.Game.Autoplay;
using Ironshift.Game.Content;
using Ironshift.Game.Mission;
using Ironshift.Game.Playtest;
using Ironshift.Game.Progress;
using Ironshift.Game.Services;
using Ironshift.Game.World.Population;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Storage;

namespace Ironshift.Bench;

/// <summary>
/// Each mode headless with the city's population at its caps, against the same city with the spawner given
/// nothing to spawn: ms per step, real-time factor at the caps and bytes allocated per step once settled; then each
/// step's own time pooled over the rounds (median, p99, max), the collections and GC pause, and the slowest steps
/// over <see cref="SimSteps.SpikeFactor"/> times the median with the collection that fell in them.
/// SIM_MODES (e.g. "2,5") narrows the modes while iterating; SIM_SIDE=caps or empty runs one side only, for a profiler;
/// SIM_LEVEL picks the level (a number, or "busiest" for the window budget's level); SIM_AUTOPLAY=1 lets the bot play
/// (its own time is a row of the slow steps); SIM_PROFILE=N prints the N dearest behaviour types and systems of each run;
/// SIM_WORST=N instead profiles every step and names what took the time in the N slowest (the profile's cost is in the times).
/// </summary>
public static class SimBench
{
    private const int Rounds = 3;
    private const int MeasuredFrames = 1200;
    private const int DefaultSpikesShown = 5;

    // The spawner lets the caps fill over a minute or so; past this the bench measures what it has and says so.
    private const int MaxSettleFrames = 90 * 60;
    private const int MinSettleFrames = 600;

    private sealed record Settings(int Level, bool Autoplay, int ProfileRows, int WorstSteps);

    public static void Run(TextWriter output)
    {
        var folder = Directory.CreateTempSubdirectory("ironshift-sim-").FullName;
        try
        {
            var folders = DataFolders.Resolve(folder);
            folders.EnsureCreated();
            output.WriteLine($"sim: load average {LoadAverage()}");
            foreach (var mode in ChosenModes())
                RunMode(mode, ChosenSettings(mode), folders, output);

            output.WriteLine($"sim: load average {LoadAverage()}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static IEnumerable<int> ChosenModes() =>
        Environment.GetEnvironmentVariable("SIM_MODES") is { Length: > 0 } list
            ? list.Split(',').Select(m => int.Parse(m, CultureInfo.InvariantCulture))
            : Enumerable.Range(1, Modes.Count);

    private static Settings ChosenSettings(int mode)
    {
        var level = Environment.GetEnvironmentVariable("SIM_LEVEL") switch
        {
            "busiest" => BudgetMission.BusiestLevel(mode),
            { Length: > 0 } number => int.Parse(number, CultureInfo.InvariantCulture),
            _ => 1,
        };
        return new Settings(level, Environment.GetEnvironmentVariable("SIM_AUTOPLAY") == "1", Number("SIM_PROFILE"), Number("SIM_WORST"));
    }

    private static int Number(string variable) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static void RunMode(int mode, Settings settings, DataFolders folders, TextWriter output)
    {
        var full = new List<Sample>();
        var empty = new List<Sample>();
        var side = Environment.GetEnvironmentVariable("SIM_SIDE");
        for (var i = 0; i < Rounds; i++)
        {
            if (side != "empty")
                full.Add(Measure(mode, settings, folders, withCrowd: true));
            if (side != "caps")
                empty.Add(Measure(mode, settings, folders, withCrowd: false));
        }
        var name = $"sim: mode {mode} level {settings.Level}{(settings.Autoplay ? " autoplay" : "")}";
        PrintSteps($"{name} caps filling", full.Select(static s => s.Filling), settings, output);
        PrintSteps($"{name} caps", full.Select(static s => s.Steps), settings, output);
        PrintSteps($"{name} empty", empty.Select(static s => s.Steps), settings, output);
        if (side is "caps" or "empty")
            return;
        var fullMs = full.Select(s => s.StepMs).Order().ToArray();
        var emptyMs = empty.Select(s => s.StepMs).Order().ToArray();
        var median = fullMs[Rounds / 2];
        var culture = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(culture,
            $"{name}: caps {full[^1].Population}; step ms caps {fullMs[0]:F3} / {median:F3}, empty {emptyMs[0]:F3} / {emptyMs[Rounds / 2]:F3} (min / median), ratio {median / emptyMs[Rounds / 2]:F2}, real-time x{HeadlessHost.DefaultFrameTime * 1000 / median:F0}, bytes per step caps {full.Min(s => s.BytesPerStep):F0}, empty {empty.Min(s => s.BytesPerStep):F0}, load ms {SimSteps.Median(full.Select(static s => s.LoadMs)):F0} (GC pause {SimSteps.Median(full.Select(static s => s.LoadPauseMs)):F0})"));
    }

    private static void PrintSteps(string name, IEnumerable<SimSteps> runs, Settings settings, TextWriter output)
    {
        var rounds = runs.ToList();
        if (rounds.Count == 0)
            return;
        var ms = rounds.SelectMany(static s => s.Ms).ToArray();
        if (ms.Length == 0)
        {
            output.WriteLine($"{name}: no steps (the mission ended before)");
            return;
        }
        var gen = (int g) => rounds.Sum(s => s.Collections[g]);
        var spikes = rounds.SelectMany(static (s, round) => s.Spikes.Select(spike => (Round: round + 1, Spike: spike))).ToArray();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name}: {ms.Length} steps over {rounds.Count} rounds: median {SimSteps.Median(ms):F2}, p99 {SimSteps.Percentile(ms, 0.99):F2}, max {ms.Max():F2} ms; collections gen0 {gen(0)}, gen1 {gen(1)}, gen2 {gen(2)}, GC pause {rounds.Sum(static s => s.PauseMs):F1} ms, compiling {rounds.Sum(static s => s.JitMs):F1} ms; {spikes.Length} steps over {SimSteps.SpikeFactor}x the median"));
        var shown = settings.WorstSteps > 0 ? settings.WorstSteps : DefaultSpikesShown;
        foreach (var (round, spike) in spikes.OrderByDescending(static s => s.Spike.Ms).Take(shown))
        {
            var collection = spike.Generation < 0 ? "no collection" : $"gen{spike.Generation} collection, pause {spike.PauseMs:F1} ms";
            collection += string.Create(CultureInfo.InvariantCulture, $", compiling {spike.JitMs:F1} ms");
            var rows = spike.Rows.Length > 0 ? $": {spike.Rows}" : "";
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{name}: slow step {spike.Step} of round {round}: {spike.Ms:F2} ms ({collection}){rows}"));
        }
    }

    /// <summary>A round: the steady steps' mean time and bytes, the live counts, the level's load time and the GC pause in it, and each step of the fill from the load and of the steady run.</summary>
    private sealed record Sample(double StepMs, double BytesPerStep, string Population, double LoadMs, double LoadPauseMs, SimSteps Filling, SimSteps Steps);

    private static Sample Measure(int mode, Settings settings, DataFolders folders, bool withCrowd)
    {
        using var host = new HeadlessHost(new HostOptions { Folders = folders, Seed = 1, CommitsInBackground = true, CollectAfterSceneLoad = true });
        GameScenes.Register(host.Scenes);
        var bot = settings.Autoplay ? new SimSteps.TimedSource(new Autoplayer()) : null;
        if (bot is not null)
        {
            host.Services.Set(new PlaytestOptions(Cheats: false, Autoplay: true));
            host.InputSources.Add(bot);
        }
        MissionChoices.Apply(host, mode, settings.Level, 0);
        var loading = Stopwatch.StartNew();
        var pausedBefore = GC.GetTotalPauseDuration();
        host.Scenes.LoadImmediately(GameScenes.GamePlay);
        var loadMs = loading.Elapsed.TotalMilliseconds;
        var loadPauseMs = (GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds;
        var population = AIContoller.manager!;
        if (!withCrowd)
            Empty(population);
        host.Step(2);
        // The roam's ad break freezes the game; a player waves it away, the bench never lets it come.
        foreach (var adBreak in host.Scenes.Active!.FindComponents<AdBreak>().ToList())
            adBreak.Enabled = false;
        var mission = GameManager.instance!;
        mission.Landing_Instrction_off();
        // The robot stands, so the run is a fight and not a death screen.
        void KeepStanding() => mission.playerHealth = float.MaxValue;
        bool Stopped() => host.Clock.TimeScale == 0f || mission.gameOver;
        if (settings.WorstSteps > 0 || settings.ProfileRows > 0)
            host.Profile = new FrameProfile();
        var filling = new SimSteps { Bot = bot, ProfileEachStep = settings.WorstSteps > 0 };
        for (var settled = 0; settled < MaxSettleFrames && (settled < MinSettleFrames || (withCrowd && !Full(population))); settled += 60)
            filling.Run(host, () => host.Step(1), 60, KeepStanding, Stopped);
        KeepStanding();
        var counts = $"{population.currentVehicles}/{population.maxVehicles} cars, {population.currentHumans}/{population.maxHumans} people, {population.currentEnemies}/{population.maxEnimes} enemies, {host.Scenes.Active!.FindComponents<Behaviour>().Count()} behaviours";
        host.Profile?.Clear();
        var steps = new SimSteps { Bot = bot, ProfileEachStep = settings.WorstSteps > 0 };
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        var watch = Stopwatch.StartNew();
        steps.Run(host, () => host.Step(1), MeasuredFrames, KeepStanding, Stopped);
        var elapsed = watch.Elapsed.TotalMilliseconds;
        var bytes = GC.GetTotalAllocatedBytes(precise: true) - allocated;
        if (host.Profile is { } profile && settings.WorstSteps == 0)
            PrintProfile(mode, withCrowd, profile, settings.ProfileRows, Console.Out);
        // The bot may end the mission (won or lost) while the caps fill or while measured; without it a still game is a fault of the run.
        if (bot is null && Stopped())
            throw new InvalidOperationException($"Mode {mode} stopped playing while measured: the bench would time a still game.");
        var measured = Math.Max(steps.Ms.Count, 1);
        return new Sample(elapsed / measured, (double)bytes / measured, counts, loadMs, loadPauseMs, filling, steps);
    }

    private static void PrintProfile(int mode, bool withCrowd, FrameProfile profile, int rows, TextWriter output)
    {
        foreach (var row in profile.Rows().Take(rows))
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"sim: mode {mode} {(withCrowd ? "caps" : "empty")}: {row.Name}.{row.Moment}: {row.Milliseconds / MeasuredFrames * 1000:F1} us per step, {row.Calls / (double)MeasuredFrames:F1} calls, {row.Bytes / (double)MeasuredFrames:F0} bytes"));
        }
    }

    private static bool Full(AIContoller population) =>
        population.currentVehicles >= population.maxVehicles
        && population.currentHumans >= population.maxHumans
        && population.currentEnemies >= population.maxEnimes;

    private static void Empty(AIContoller population)
    {
        (population.vehicleTemplates, population.humanTemplates) = ([], []);
        (population.enemyTemplatesMode1, population.enemyTemplatesMode2, population.enemyTemplatesMode3) = ([], [], []);
        (population.zombie, population.gorilla, population.hammer, population.mineTemplate) = (null, null, null, null);
    }

    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
}
