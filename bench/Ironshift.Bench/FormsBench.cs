using System.Globalization;
using System.Numerics;
using Ironshift.Desktop;
using Ironshift.Game.Content;
using Ironshift.Game.Content.City;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Game.World.Population;
using Ironshift.Platform.Packages.Drone;
using Ironshift.Platform.Packages.Vehicles;

namespace Ironshift.Bench;

/// <summary>
/// The vehicle forms in the window on career level 3: the racing car at top speed down a long street against the
/// same car parked at the same start, both with the city's traffic kept off the streets, and the jet cruising over
/// the roofs with the city's props hidden, as flying hides them, and with them shown; alternated, min / median / max
/// of the rounds. Then the frames of a take-off into the jet and of its landing, which hide and show the props,
/// against a plain frame on foot.
/// </summary>
public static class FormsBench
{
    private const int Rounds = 5;
    private const int SettleFrames = 240;
    private const int WarmUpFrames = 30;
    private const int MeasuredFrames = 240;
    private const float RoofHeight = 95f;

    private enum Case
    {
        Parked,
        Driving,
        Flying,
        FlyingOverProps,
    }

    // One window for every run: the scene is loaded afresh for each.
    public static void Run(TextWriter output) => BenchWindow.Run("forms", output, host =>
    {
        var runs = Enum.GetValues<Case>().ToDictionary(r => r, _ => new List<double>());
        var merged = new Dictionary<Case, int>();
        var switches = new List<(double Plain, double TakeOff, double Landing)>();
        for (var i = 0; i < Rounds; i++)
        {
            foreach (var run in runs.Keys)
            {
                runs[run].Add(Draw(host, run));
                merged[run] = host.Renderer.StaticBatchCount;
            }
            switches.Add(Switch(host));
        }
        Report(output, runs);
        output.WriteLine($"forms: merged city meshes while flying {merged[Case.Flying]} with the props hidden, {merged[Case.FlyingOverProps]} with them shown");
        ReportSwitches(output, switches);
    });

    private static void Report(TextWriter output, Dictionary<Case, List<double>> runs)
    {
        static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
        static string Spread(List<double> values) => string.Create(CultureInfo.InvariantCulture,
            $"{values.Min():F2} / {Median(values):F2} / {values.Max():F2}");
        var parked = Median(runs[Case.Parked]);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"forms: window 1280x720, ms per frame (min / median / max): racing car parked {Spread(runs[Case.Parked])}, at top speed {Spread(runs[Case.Driving])}, ratio {Median(runs[Case.Driving]) / parked:F2}; jet over the roofs {Spread(runs[Case.Flying])}, ratio to parked {Median(runs[Case.Flying]) / parked:F2}; the same with the props shown {Spread(runs[Case.FlyingOverProps])}, hiding them saves {Median(runs[Case.FlyingOverProps]) - Median(runs[Case.Flying]):F2} ms"));
    }

    private static void ReportSwitches(TextWriter output, List<(double Plain, double TakeOff, double Landing)> switches)
    {
        static double Median(IEnumerable<double> values) => values.Order().ElementAt(values.Count() / 2);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"forms: median ms of the frame that turns the robot into the jet {Median(switches.Select(s => s.TakeOff)):F2} and of the one that lands it {Median(switches.Select(s => s.Landing)):F2}, against {Median(switches.Select(s => s.Plain)):F2} for a frame on foot"));
    }

    // The frames that hide and show the city's props, which re-merge only their own meshes.
    private static (double Plain, double TakeOff, double Landing) Switch(DesktopHost host)
    {
        var mission = Start(host, 1f);
        for (var i = 0; i < SettleFrames; i++)
            host.RunFrame(1f / 60f);
        var plain = FrameTimer.Measure(() => host.RunFrame(1f / 60f), 0, 30);
        var takeOff = FrameTimer.Measure(() =>
        {
            mission.robotToDrone(GameManager.JetForm);
            host.RunFrame(1f / 60f);
        }, 0, 1);
        for (var i = 0; i < 60; i++)
            host.RunFrame(1f / 60f);
        var landing = FrameTimer.Measure(() =>
        {
            mission.robotToDrone(GameManager.BackToRobot);
            host.RunFrame(1f / 60f);
        }, 0, 1);
        return (plain, takeOff, landing);
    }

    private static GameManager Start(DesktopHost host, float height)
    {
        MissionChoices.Apply(host, 1, 3, 0);
        host.Scenes.LoadImmediately(GameScenes.GamePlay);
        host.RunFrame(1f / 60f);
        var mission = GameManager.instance!;
        mission.Landing_Instrction_off();
        mission.playerHealth = float.MaxValue;
        var layout = CityLayout.Default;
        mission.robotPlayer!.Transform.Position = new Vector3(layout.StreetCentreX(6), height, layout.StreetCentreZ(0) + 8f);
        return mission;
    }

    private static double Draw(DesktopHost host, Case run)
    {
        var flying = run is Case.Flying or Case.FlyingOverProps;
        var mission = Start(host, flying ? RoofHeight : 1f);
        if (flying)
            Fly(mission, hideProps: run == Case.Flying);
        else
            Drive(mission, run == Case.Driving);
        for (var i = 0; i < SettleFrames; i++)
            host.RunFrame(1f / 60f);
        Check(mission, run);
        var frame = FrameTimer.Measure(() => host.RunFrame(1f / 60f), WarmUpFrames, MeasuredFrames);
        Check(mission, run);
        return frame;
    }

    private static void Check(GameManager mission, Case run)
    {
        var car = mission.f1Player!.GetComponent<CarController>()!;
        if (run == Case.Driving && car.Speed < 0.8f * car.MaxSpeed)
            throw new InvalidOperationException($"The racing car was at {car.Speed:F0} of {car.MaxSpeed:F0} km/h: the bench would not measure top speed.");
        if (run is Case.Flying or Case.FlyingOverProps && mission.jetPlayer!.Transform.Position.Y < RoofHeight - 10f)
            throw new InvalidOperationException("The jet came down below the roofs: the bench would not measure flying over them.");
    }

    // The bench holds the pedal itself, so what the window's keyboard does cannot change the run.
    private static void Drive(GameManager mission, bool floored)
    {
        KeepTrafficOff();
        mission.f1Player!.Transform.Rotation = Quaternion.Identity;
        mission.robotToCar(GameManager.RacingCarForm);
        mission.f1Player.GetComponent<CarInput>()!.Enabled = false;
        mission.f1Player.GetComponent<CarController>()!.Throttle = floored ? 1f : 0f;
    }

    // A traffic car crossing at a junction stops the racing car short of top speed or wrecks it while the frames are timed.
    private static void KeepTrafficOff()
    {
        AIContoller.manager!.maxVehicles = 0;
        foreach (var traffic in GameManager.instance!.Scene.FindComponents<TrafficDriver>())
            traffic.Object.Remove();
    }

    private static void Fly(GameManager mission, bool hideProps)
    {
        mission.jetPlayer!.Transform.Rotation = Quaternion.Identity;
        mission.robotToDrone(GameManager.JetForm);
        mission.jetPlayer.GetComponent<DroneInput>()!.Enabled = false;
        mission.jetPlayer.GetComponent<DroneFlight>()!.Forward = 1f;
        if (!hideProps)
            mission.EnableLaggyObjects();
    }
}
