using System.Diagnostics;
using System.Globalization;
using Ironshift.Desktop;
using Ironshift.Desktop.Window;
using Ironshift.Game.Content;
using Ironshift.Game.Mission;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Settings;
using Ironshift.Platform.Storage;

namespace Ironshift.Bench;

/// <summary>A mission with a crowd of enemies fighting the robot, and the same mission without them.</summary>
public abstract class Crowd
{
    /// <summary>The suite's name, first on every line it prints.</summary>
    public abstract string Name { get; }

    /// <summary>What the crowd is, as the report names it ("30 gunners").</summary>
    public abstract string Label { get; }

    /// <summary>What the mission without it is, as the report names it ("no enemies").</summary>
    public abstract string EmptyLabel { get; }

    /// <summary>Chooses the mission and builds its scene, with or without the crowd.</summary>
    public abstract void StartMission(GameHost host, bool withCrowd);

    /// <summary>Past the briefing; the robot is kept standing, so the whole run is a fight, not a death screen.</summary>
    public virtual void StartFight(GameHost host)
    {
        var mission = GameManager.instance!;
        mission.Landing_Instrction_off();
        mission.playerHealth = float.MaxValue;
    }

    /// <summary>Throws when the crowd is not fighting, so the bench never measures nothing.</summary>
    public abstract void Check(GameHost host, bool withCrowd);
}

/// <summary>
/// Runs a <see cref="Crowd"/> with and without its enemies, alternated: headless simulated seconds per real second,
/// then the frame time in one window, min / median / max of the rounds and the cost ratio of the medians.
/// </summary>
public static class CrowdBench
{
    private const int Rounds = 3;
    private const int SettleFrames = 480;
    private const int SimulatedFrames = 1200;
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 240;

    public static void Run(Crowd crowd, TextWriter output)
    {
        var folder = Directory.CreateTempSubdirectory("ironshift-bench-").FullName;
        try
        {
            var folders = DataFolders.Resolve(folder);
            folders.EnsureCreated();
            Report(crowd, output, "headless, simulated s per real s", Alternate(with => Simulate(crowd, folders, with)), higherIsBetter: true);
            if (DisplayProbe.WhyNoDisplay() is { } reason)
                output.WriteLine($"{crowd.Name}: window skipped: no display ({reason})");
            else
                DrawAll(crowd, folders, output);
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

    private static void Report(Crowd crowd, TextWriter output, string what, (List<double> With, List<double> Without) runs, bool higherIsBetter)
    {
        static string Spread(List<double> values) => string.Create(CultureInfo.InvariantCulture,
            $"{values.Min():F2} / {values.Order().ElementAt(values.Count / 2):F2} / {values.Max():F2}");
        var with = runs.With.Order().ElementAt(runs.With.Count / 2);
        var without = runs.Without.Order().ElementAt(runs.Without.Count / 2);
        var ratio = higherIsBetter ? without / with : with / without;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{crowd.Name}: {what}: {crowd.Label} {Spread(runs.With)}, {crowd.EmptyLabel} {Spread(runs.Without)} (min / median / max), cost ratio {ratio:F2}"));
    }

    private static double Simulate(Crowd crowd, DataFolders folders, bool withCrowd)
    {
        using var host = new HeadlessHost(new HostOptions { Folders = folders, Seed = 1 });
        GameScenes.Register(host.Scenes);
        crowd.StartMission(host, withCrowd);
        host.Step(2);
        crowd.StartFight(host);
        host.Step(SettleFrames);
        crowd.Check(host, withCrowd);
        var watch = Stopwatch.StartNew();
        host.Step(SimulatedFrames);
        return SimulatedFrames * HeadlessHost.DefaultFrameTime / watch.Elapsed.TotalSeconds;
    }

    // One window for every round: the level is loaded afresh in it for each measurement.
    private static void DrawAll(Crowd crowd, DataFolders folders, TextWriter output)
    {
        var settings = new GameSettings { Display = { VSync = false, FrameCap = 0 } };
        using var host = new DesktopHost(new HostOptions { Folders = folders, Seed = 1 }, settings, new WindowSize(1280, 720));
        GameScenes.Register(host.Scenes);
        Report(crowd, output, "window 1280x720, ms per frame", Alternate(with => Draw(crowd, host, with)), higherIsBetter: false);
    }

    private static double Draw(Crowd crowd, DesktopHost host, bool withCrowd)
    {
        crowd.StartMission(host, withCrowd);
        host.RunFrame(1f / 60f);
        crowd.StartFight(host);
        for (var i = 0; i < SettleFrames; i++)
            host.RunFrame(1f / 60f);
        crowd.Check(host, withCrowd);
        return FrameTimer.Measure(() => host.RunFrame(1f / 60f), WarmUpFrames, MeasuredFrames);
    }
}
