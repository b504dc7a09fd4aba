using System.Diagnostics;
using System.Globalization;
using Ironshift.Game.Content;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Game.Services;
using Ironshift.Game.World.Population;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Storage;

namespace Ironshift.Bench;

/// <summary>
/// Each mode headless with the city's population at its caps, against the same city with the spawner given
/// nothing to spawn: ms per step, real-time factor at the caps and bytes allocated per step once settled.
/// SIM_MODES (e.g. "2,5") narrows the modes while iterating; SIM_SIDE=caps or empty runs one side only, for a profiler;
/// SIM_PROFILE=N prints the N dearest behaviour types and systems of each run (the profile's own cost in the times).
/// </summary>
public static class SimBench
{
    private const int Rounds = 3;
    private const int Level = 1;
    private const int MeasuredFrames = 1200;

    // The spawner lets the caps fill over a minute or so; past this the bench measures what it has and says so.
    private const int MaxSettleFrames = 90 * 60;
    private const int MinSettleFrames = 600;

    public static void Run(TextWriter output)
    {
        var folder = Directory.CreateTempSubdirectory("ironshift-sim-").FullName;
        try
        {
            var folders = DataFolders.Resolve(folder);
            folders.EnsureCreated();
            output.WriteLine($"sim: load average {LoadAverage()}");
            foreach (var mode in ChosenModes())
                RunMode(mode, folders, output);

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

    private static void RunMode(int mode, DataFolders folders, TextWriter output)
    {
        var full = new List<Sample>();
        var empty = new List<Sample>();
        var side = Environment.GetEnvironmentVariable("SIM_SIDE");
        for (var i = 0; i < Rounds; i++)
        {
            if (side != "empty")
                full.Add(Measure(mode, folders, withCrowd: true));
            if (side != "caps")
                empty.Add(Measure(mode, folders, withCrowd: false));
        }
        if (side is "caps" or "empty")
            return;
        var fullMs = full.Select(s => s.StepMs).Order().ToArray();
        var emptyMs = empty.Select(s => s.StepMs).Order().ToArray();
        var median = fullMs[Rounds / 2];
        var culture = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(culture,
            $"sim: mode {mode}: caps {full[^1].Population}; step ms caps {fullMs[0]:F3} / {median:F3}, empty {emptyMs[0]:F3} / {emptyMs[Rounds / 2]:F3} (min / median), ratio {median / emptyMs[Rounds / 2]:F2}, real-time x{HeadlessHost.DefaultFrameTime * 1000 / median:F0}, bytes per step caps {full.Min(s => s.BytesPerStep):F0}, empty {empty.Min(s => s.BytesPerStep):F0}"));
    }

    private readonly record struct Sample(double StepMs, double BytesPerStep, string Population);

    private static Sample Measure(int mode, DataFolders folders, bool withCrowd)
    {
        using var host = new HeadlessHost(new HostOptions { Folders = folders, Seed = 1 });
        GameScenes.Register(host.Scenes);
        MissionChoices.Apply(host, mode, Level, 0);
        host.Scenes.LoadImmediately(GameScenes.GamePlay);
        var population = AIContoller.manager!;
        if (!withCrowd)
            Empty(population);
        host.Step(2);
        // The roam's ad break freezes the game; a player waves it away, the bench never lets it come.
        foreach (var adBreak in host.Scenes.Active!.FindComponents<AdBreak>().ToList())
            adBreak.Enabled = false;
        var mission = GameManager.instance!;
        mission.Landing_Instrction_off();
        for (var settled = 0; settled < MaxSettleFrames && (settled < MinSettleFrames || (withCrowd && !Full(population))); settled += 60)
        {
            // The robot stands, so the run is a fight and not a death screen.
            mission.playerHealth = float.MaxValue;
            host.Step(60);
        }
        mission.playerHealth = float.MaxValue;
        var counts = $"{population.currentVehicles}/{population.maxVehicles} cars, {population.currentHumans}/{population.maxHumans} people, {population.currentEnemies}/{population.maxEnimes} enemies, {host.Scenes.Active!.FindComponents<Behaviour>().Count()} behaviours";
        var profileRows = int.TryParse(Environment.GetEnvironmentVariable("SIM_PROFILE"), CultureInfo.InvariantCulture, out var rows) ? rows : 0;
        if (profileRows > 0)
            host.Profile = new FrameProfile();
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        var watch = Stopwatch.StartNew();
        host.Step(MeasuredFrames);
        var elapsed = watch.Elapsed.TotalMilliseconds;
        var bytes = GC.GetTotalAllocatedBytes(precise: true) - allocated;
        if (host.Profile is { } profile)
            PrintProfile(mode, withCrowd, profile, profileRows, Console.Out);
        if (host.Clock.TimeScale == 0f || mission.gameOver)
            throw new InvalidOperationException($"Mode {mode} stopped playing while measured: the bench would time a still game.");
        return new Sample(elapsed / MeasuredFrames, (double)bytes / MeasuredFrames, counts);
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
