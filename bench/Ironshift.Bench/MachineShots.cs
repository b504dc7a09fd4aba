using System.Numerics;
using Ironshift.Desktop;
using Ironshift.Game.Content;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Enemies.Vehicles;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.ThirdPerson;

namespace Ironshift.Bench;

/// <summary>
/// Not a measure but a look: each enemy machine in the city, set on the robot and firing, saved as a window
/// screenshot in machine-shots/ under the working folder, with a burning car wreck and a rival with its name tag.
/// </summary>
public static class MachineShots
{
    public const string Suite = "machine-shots";

    private const int CareerLevel = 2;
    private const float Step = 1f / 60f;
    private const float StandOff = 14f;

    private sealed record Shot(string File, int Mode, MachineKind Kind, float Seconds, bool Wreck = false);

    private static readonly Shot[] _shots =
    [
        new("crocodile.png", Modes.Career, MachineKind.Crocodile, 2.5f),
        new("gun-tank.png", Modes.Career, MachineKind.GunTank, 2.5f),
        new("monster-truck.png", Modes.Career, MachineKind.MonsterTruck, 2.5f),
        new("turret.png", Modes.Career, MachineKind.Turret, 2.5f),
        new("rocket-tank.png", Modes.Career, MachineKind.RocketTank, 3f),
        new("robot-shooter.png", Modes.Career, MachineKind.RivalRobot, 3f),
        new("armed-car.png", Modes.Career, MachineKind.ArmedCar, 2.5f),
        new("drone.png", Modes.Career, MachineKind.Drone, 2.5f),
        new("car-wreck.png", Modes.Career, MachineKind.ArmedCar, 2.6f, Wreck: true),
        new("rival-name-tag.png", Modes.LastRobotStanding, MachineKind.RivalRobot, 2f),
    ];

    public static void Run(TextWriter output) => BenchWindow.Run(Suite, output, host =>
    {
        var target = Directory.CreateDirectory(Suite).FullName;
        foreach (var shot in _shots)
            output.WriteLine($"{Suite}: {Take(host, shot, Path.Combine(target, shot.File))}");
    });

    private static string Take(DesktopHost host, Shot shot, string path)
    {
        var level = shot.Mode == Modes.Career ? CareerLevel : 1;
        MissionChoices.Apply(host, shot.Mode, level, 0);
        host.Scenes.LoadImmediately(GameScenes.GamePlay);
        var mission = GameManager.instance!;
        var container = shot.Mode == Modes.Career ? mission.levels! : mission.levelsLMS!;
        var placed = container.GetChild(level - 1).GetComponent<PlacedMachines>()!;
        // One machine of the kind, on the level's nearest spot to the robot, alone so it is the one in view.
        var first = placed.placements[0];
        placed.placements = [shot.Kind == MachineKind.Drone ? Flying(first) : first with { Kind = shot.Kind }];
        Run(host, Step);
        // Straight to play, as the intro's skip button and the briefing's OK would.
        mission.SkipArenaIntro();
        mission.Landing_Instrction_off();
        Run(host, Step);
        var machine = placed.Machines[0];
        FacePlayerTo(mission, machine);
        // The car is downed where it stands, before it drives out of the picture.
        if (shot.Wreck)
            machine.GetComponentOnOrBelow<CarDamage>()?.ReduceEnemyHealth(float.MaxValue);
        var lookUp = shot.Kind == MachineKind.Drone;
        Run(host, shot.Seconds, lookUp);
        host.Run(new DesktopRun { Frames = 2, FixedFrameTime = Step, ScreenshotPath = path, AfterEachFrame = () => Hold(mission, lookUp) });
        return File.Exists(path) ? path : $"{path} was not saved";
    }

    // A drone flies its circle above the spot, as the level's own drones do.
    private static MachinePlacement Flying(MachinePlacement spot)
    {
        var centre = spot.Position + new Vector3(0f, LevelMachines.DroneHeight, 0f);
        var circle = Enumerable.Range(0, 4).Select(i => centre + (new Vector3(MathF.Cos(i * MathF.PI / 2f), 0f, MathF.Sin(i * MathF.PI / 2f)) * LevelMachines.DroneCircle));
        return spot with { Kind = MachineKind.Drone, Position = centre, Route = [.. circle] };
    }

    // The robot stands a short way off, facing the machine, with the camera over its shoulder.
    private static void FacePlayerTo(GameManager mission, SceneObject machine)
    {
        var player = mission.activePlayer!;
        var at = machine.Transform.Position with { Y = 0f };
        var from = player.Transform.Position with { Y = 0f };
        var away = Vector3.Normalize(from - at);
        var stand = at + (away * StandOff);
        player.Transform.Position = stand with { Y = player.Transform.Position.Y };
        player.Transform.Rotation = Transform.LookRotation(-away, Vector3.UnitY);
        mission.robotCamera?.GetComponent<OrbitCamera>()?.SnapBehindTarget();
    }

    // The drone flies overhead: the camera is held looking up at it, against the robot's easing back to level.
    private static void LookUp(GameManager mission)
    {
        if (mission.robotCamera?.GetComponent<OrbitCamera>() is { } camera)
            camera.Pitch = -12f;
    }

    private static void Run(DesktopHost host, float seconds, bool lookUp = false)
    {
        var mission = GameManager.instance!;
        host.Run(new DesktopRun { Frames = Math.Max(1, (int)MathF.Round(seconds / Step)), FixedFrameTime = Step, AfterEachFrame = () => Hold(mission, lookUp) });
    }

    // The robot takes the hits, so the shot shows the fight and not the revive offer.
    private static void Hold(GameManager mission, bool lookUp)
    {
        mission.playerHealth = GameManager.StartHealth;
        if (lookUp)
            LookUp(mission);
    }
}
