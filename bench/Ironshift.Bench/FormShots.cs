/*
 * Plays a list of staged moments in one window and saves one picture of each. For every entry of
 * Plan, Run loads the mission afresh through Start, lets the entry's act put the robot or vehicle
 * in its state, advances the given seconds and captures a single frame. The acts work through
 * GameManager: they place the robot, switch its form, turn off the component that reads input and
 * then set the controls themselves. All frames use the same fixed step, so the simulated time
 * before a picture does not depend on the speed of the machine.
 */
using System.Numerics;
using Ironshift.Desktop;
using Ironshift.Game.Content;
using Ironshift.Game.Content.City;
using Ironshift.Game.Mission;
using Ironshift.Game.Player.Weapons;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Drone;
using Ironshift.Platform.Packages.Vehicles;
using Ironshift.Platform.Settings;

namespace Ironshift.Bench;

/// <summary>
/// Not a measure but pictures: every form in the city on career level 3 (driving at speed, flying over the roofs,
/// firing), the form ring open, a landing, and the third-person robots firing, saved as PNGs in form-shots/ under
/// the working folder.
/// The bench drives the bodies itself, so no key press can be lost.
/// </summary>
public static class FormShots
{
    public const string Suite = "form-shots";

    private const float Step = 1f / 60f;
    /// <summary>
    /// Starting height of the flying forms; Land starts there too before it drops the jet to 30.
    /// </summary>
    private const float RoofHeight = 70f;

    public static void Run(TextWriter output) => BenchWindow.Run(Suite, output, host =>
    {
        var shots = Directory.CreateDirectory(Suite).FullName;
        foreach (var (name, mode, robot, act, seconds) in Plan())
        {
            var mission = Start(host, mode, robot);
            act(mission);
            Advance(host, seconds);
            var path = Path.Combine(shots, name + ".png");
            host.Run(new DesktopRun { Frames = 1, ScreenshotPath = path, FixedFrameTime = Step });
            // The host keeps saving to the last run's path until a run without one.
            host.Run(new DesktopRun { Frames = 1, FixedFrameTime = Step });
            output.WriteLine($"{Suite}: {path}");
        }
    }, new GameSettings());

    /// <summary>
    /// Seconds is the time simulated between the act and the picture. The lambdas look up the
    /// vehicle only when called, so they get the bodies of the mission just loaded and not of an
    /// earlier one.
    /// </summary>
    private static (string Name, int Mode, int Robot, Action<GameManager> Act, float Seconds)[] Plan() =>
    [
        ("car-at-speed", Modes.Career, 0, m => Drive(m, GameManager.SportsCarForm, m.carPlayer!, fire: false), 4f),
        ("racer-firing", Modes.Career, 0, m => Drive(m, GameManager.RacingCarForm, m.f1Player!, fire: true), 4f),
        ("bus-at-speed", Modes.Career, 0, m => Drive(m, GameManager.BusForm, m.busPlayer!, fire: false), 5f),
        ("drone-over-roofs", Modes.Career, 0, m => Fly(m, GameManager.DroneForm, m.dronePlayer!, fire: false), 3f),
        ("jet-over-roofs-firing", Modes.Career, 0, m => Fly(m, GameManager.JetForm, m.jetPlayer!, fire: true), 3f),
        ("heli-over-roofs", Modes.Career, 0, m => Fly(m, GameManager.HeliForm, m.heliPlayer!, fire: false), 3f),
        ("flyer-firing", Modes.Career, 4, m => Fly(m, GameManager.FlyingRobotForm, m.flyingRoboPlayer!, fire: true), 3f),
        ("ring-open", Modes.Career, 0, m => m.PlayAppearAnimation(0), 0.6f),
        ("landing", Modes.Career, 0, Land, 2.2f),
        ("third-person-rifle", Modes.ThirdPerson, 0, ThirdPersonFire, 0.8f),
        ("third-person-machine-gun", Modes.ThirdPerson, 2, ThirdPersonFire, 0.8f),
        ("third-person-rockets", Modes.ThirdPerson, 3, ThirdPersonFire, 0.8f),
    ];

    private static GameManager Start(DesktopHost host, int mode, int robot)
    {
        // The level is 3 for every picture, in third-person mode as well as in career.
        MissionChoices.Apply(host, mode, 3, robot);
        host.Scenes.LoadImmediately(GameScenes.GamePlay);
        host.RunFrame(Step);
        var mission = GameManager.instance!;
        mission.Landing_Instrction_off();
        // Keeps enemy fire from ending the mission before the picture is taken.
        mission.playerHealth = float.MaxValue;
        Advance(host, 0.5f);
        return mission;
    }

    private static void Advance(DesktopHost host, float seconds)
    {
        // Zero seconds runs no frame. The steps are summed as floats, so rounding can add one
        // frame: half a second is 30 frames or 31.
        for (var t = 0f; t < seconds; t += Step)
            host.RunFrame(Step);
    }

    /// <summary>
    /// On the centre line of street 6 along X and 8 units past the centre of cross street 0 along
    /// Z; only the height differs between callers.
    /// </summary>
    private static Vector3 StreetStart(float height)
    {
        var layout = CityLayout.Default;
        return new Vector3(layout.StreetCentreX(6), height, layout.StreetCentreZ(0) + 8f);
    }

    private static void Drive(GameManager mission, int form, SceneObject car, bool fire)
    {
        // The position goes to the robot and only the rotation to the car, both before the switch,
        // so the change of form begins at the chosen spot on the street.
        mission.robotPlayer!.Transform.Position = StreetStart(1f);
        car.Transform.Rotation = Quaternion.Identity;
        mission.robotToCar(form);
        // Switched off before the throttle is set, so that the state of the real keys cannot
        // replace the value.
        car.GetComponent<CarInput>()!.Enabled = false;
        car.GetComponent<CarController>()!.Throttle = 1f;
        if (fire)
            Fire(car);
    }

    private static void Fly(GameManager mission, int form, SceneObject body, bool fire)
    {
        mission.robotPlayer!.Transform.Position = StreetStart(RoofHeight);
        body.Transform.Rotation = Quaternion.Identity;
        // Serves all the flying forms, not just the drone; Land also calls it with BackToRobot to
        // leave the jet.
        mission.robotToDrone(form);
        // Off for the same reason as the car's input: Forward has to stay at 1 for the whole run.
        body.GetComponent<DroneInput>()!.Enabled = false;
        body.GetComponent<DroneFlight>()!.Forward = 1f;
        if (fire)
            Fire(body);
    }

    private static void Fire(SceneObject body)
    {
        // Guns may sit on child objects, so the whole tree is searched and each shooter found is
        // set firing. A body without any is left as it is.
        foreach (var shooter in body.GetComponentsOnOrBelow<FireButtonShooter>())
            shooter.SetShootingTrue();
    }

    // Off the jet high over the street: the robot falls in its flying pose and lands on the street.
    private static void Land(GameManager mission)
    {
        Fly(mission, GameManager.JetForm, mission.jetPlayer!, fire: false);
        // The jet is moved before the switch back, so the robot leaves it 30 up instead of at roof
        // height and has less far to fall in the 2.2 seconds before the picture.
        mission.jetPlayer!.Transform.Position = StreetStart(30f);
        mission.robotToDrone(GameManager.BackToRobot);
    }

    private static void ThirdPersonFire(GameManager mission)
    {
        var robot = mission.activePlayer!;
        // The trigger is disabled first so it cannot interfere with the shot, which is made
        // directly on the gun once its IK is enabled.
        robot.GetComponent<ThirdPersonTrigger>()!.Enabled = false;
        var gun = robot.GetComponent<TPShooter>()!;
        gun.EnableIK();
        gun.Shoot();
    }
}
