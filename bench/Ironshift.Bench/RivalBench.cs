using System.Diagnostics;
using System.Globalization;
using Ironshift.Desktop;
using Ironshift.Desktop.Window;
using Ironshift.Game.Content;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Enemies.Ranged;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Settings;
using Ironshift.Platform.Storage;

namespace Ironshift.Bench;

/// <summary>
/// Last robot standing level 10 with all its rivals set on the robot at once, against the same level with none:
/// headless simulated seconds per real second, and the frame time in the window, alternated, min / median / max.
/// </summary>
public static class RivalBench
{
    private const int Level = 10;
    private const int Rounds = 3;
    private const int SettleFrames = 480;
    private const int SimulatedFrames = 1200;
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 240;

    public static void Run(TextWriter output)
    {
        var folder = Directory.CreateTempSubdirectory("ironshift-bench-").FullName;
        try
        {
            var folders = DataFolders.Resolve(folder);
            folders.EnsureCreated();
            Report(output, "headless, simulated s per real s", Alternate(withRivals => Simulate(folders, withRivals)), higherIsBetter: true);
            if (DisplayProbe.WhyNoDisplay() is { } reason)
                output.WriteLine($"rivals: window skipped: no display ({reason})");
            else
                DrawAll(folders, output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (List<double> With, List<double> Without) Alternate(Func<bool, double> measure)
    {
        var with = new List<double>();
        var without = new List<double>();
        for (var i = 0; i < Rounds; i++)
        {
            with.Add(measure(true));
            without.Add(measure(false));
        }
        return (with, without);
    }

    private static void Report(TextWriter output, string what, (List<double> With, List<double> Without) runs, bool higherIsBetter)
    {
        static string Spread(List<double> values) => string.Create(CultureInfo.InvariantCulture,
            $"{values.Min():F2} / {values.Order().ElementAt(values.Count / 2):F2} / {values.Max():F2}");
        var with = runs.With.Order().ElementAt(runs.With.Count / 2);
        var without = runs.Without.Order().ElementAt(runs.Without.Count / 2);
        var ratio = higherIsBetter ? without / with : with / without;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"rivals: {what}: level {Level} rivals {Spread(runs.With)}, no rivals {Spread(runs.Without)} (min / median / max), cost ratio {ratio:F2}"));
    }

    private static void StartMission(GameHost host, bool withRivals)
    {
        MissionChoices.Apply(host, Modes.LastRobotStanding, Level, 0);
        host.Scenes.LoadImmediately(GameScenes.GamePlay);
        if (!withRivals)
            GameManager.instance!.levelsLMS!.GetChild(Level - 1).GetComponent<PlacedMachines>()!.placements = [];
    }

    // Every rival is set on the robot at once, and the robot is kept standing, so the whole run is the full fight.
    private static void StartFight(GameHost host)
    {
        var mission = GameManager.instance!;
        mission.Landing_Instrction_off();
        mission.playerHealth = float.MaxValue;
        foreach (var rival in host.Scenes.Active!.FindComponents<EnemyRobotShooter>())
            rival.Notice(mission.activePlayer!);
    }

    private static void Check(GameHost host, bool withRivals)
    {
        var fighting = host.Scenes.Active!.FindComponents<EnemyRobotShooter>().Count(r => r.isTarget);
        if (withRivals && fighting == 0)
            throw new InvalidOperationException("No rival took on the robot: the bench would measure nothing.");
    }

    private static double Simulate(DataFolders folders, bool withRivals)
    {
        using var host = new HeadlessHost(new HostOptions { Folders = folders, Seed = 1 });
        GameScenes.Register(host.Scenes);
        StartMission(host, withRivals);
        host.Step(2);
        StartFight(host);
        host.Step(SettleFrames);
        Check(host, withRivals);
        var watch = Stopwatch.StartNew();
        host.Step(SimulatedFrames);
        return SimulatedFrames * HeadlessHost.DefaultFrameTime / watch.Elapsed.TotalSeconds;
    }

    // One window for every round: the level is loaded afresh in it for each measurement.
    private static void DrawAll(DataFolders folders, TextWriter output)
    {
        var settings = new GameSettings { Display = { VSync = false, FrameCap = 0 } };
        using var host = new DesktopHost(new HostOptions { Folders = folders, Seed = 1 }, settings, new WindowSize(1280, 720));
        GameScenes.Register(host.Scenes);
        Report(output, "window 1280x720, ms per frame", Alternate(withRivals => Draw(host, withRivals)), higherIsBetter: false);
    }

    private static double Draw(DesktopHost host, bool withRivals)
    {
        StartMission(host, withRivals);
        host.RunFrame(1f / 60f);
        StartFight(host);
        for (var i = 0; i < SettleFrames; i++)
            host.RunFrame(1f / 60f);
        Check(host, withRivals);
        return FrameTimer.Measure(() => host.RunFrame(1f / 60f), WarmUpFrames, MeasuredFrames);
    }
}
