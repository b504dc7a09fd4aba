using System.Diagnostics;
using System.Globalization;
using Ironshift.Desktop;
using Ironshift.Desktop.Window;
using Ironshift.Game.Content;
using Ironshift.Game.Content.City;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Content.Levels;
using Ironshift.Game.Enemies.Gunners;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Settings;
using Ironshift.Platform.Storage;

namespace Ironshift.Bench;

/// <summary>
/// Career level 3 with 30 soldiers chasing and shooting the robot, against the same level with none: headless
/// simulated seconds per real second, and the frame time in the window, alternated, min / median / max of the rounds.
/// </summary>
public static class GunnerBench
{
    private const int Gunners = 30;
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
            Report(output, "headless, simulated s per real s", Alternate(withGunners => Simulate(folders, withGunners)), higherIsBetter: true);
            if (DisplayProbe.WhyNoDisplay() is { } reason)
                output.WriteLine($"gunners: window skipped: no display ({reason})");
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
            $"gunners: {what}: {Gunners} gunners {Spread(runs.With)}, no enemies {Spread(runs.Without)} (min / median / max), cost ratio {ratio:F2}"));
    }

    private static void StartMission(GameHost host, bool withGunners)
    {
        MissionChoices.Apply(host, 1, 3, 0);
        host.Scenes.LoadImmediately(GameScenes.GamePlay);
        var mission = GameManager.instance!;
        var level = mission.levels!.GetChild(2).GetComponent<PlacedGunners>()!;
        var spawn = mission.PlayerPosition!.GetChild(2).Transform.Position;
        var crowd = LevelTable.Career[2] with { TotalKills = Gunners - LevelEnemies.SpareGunners };
        level.placements = withGunners
            ? [.. LevelEnemies.ForKills(CityLayout.Default, spawn, crowd).Where(p => p.Kind is GunnerKind.Soldier or GunnerKind.Droid)]
            : [];
    }

    // The robot is kept standing so the whole run is a fight, not a death screen.
    private static void StartFight(GameHost host)
    {
        var mission = GameManager.instance!;
        mission.Landing_Instrction_off();
        mission.playerHealth = float.MaxValue;
    }

    private static void Check(GameHost host, bool withGunners)
    {
        var shooting = host.Scenes.Active!.FindComponents<Enemy_Controller>().Count(g => g.reload || g.E_Anim?.GetBool(GunnerParameters.Fire) == true);
        if (withGunners && shooting == 0)
            throw new InvalidOperationException("No gunner got within range of the robot: the bench would measure nothing.");
    }

    private static double Simulate(DataFolders folders, bool withGunners)
    {
        using var host = new HeadlessHost(new HostOptions { Folders = folders, Seed = 1 });
        GameScenes.Register(host.Scenes);
        StartMission(host, withGunners);
        host.Step(2);
        StartFight(host);
        host.Step(SettleFrames);
        Check(host, withGunners);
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
        Report(output, "window 1280x720, ms per frame", Alternate(withGunners => Draw(host, withGunners)), higherIsBetter: false);
    }

    private static double Draw(DesktopHost host, bool withGunners)
    {
        StartMission(host, withGunners);
        host.RunFrame(1f / 60f);
        StartFight(host);
        for (var i = 0; i < SettleFrames; i++)
            host.RunFrame(1f / 60f);
        Check(host, withGunners);
        return FrameTimer.Measure(() => host.RunFrame(1f / 60f), WarmUpFrames, MeasuredFrames);
    }
}
