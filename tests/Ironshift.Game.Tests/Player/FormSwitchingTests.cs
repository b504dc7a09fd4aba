/*
 * Plays the gameplay scene on a headless host through key taps and axis values, and checks which
 * body, camera and canvas are active after each change of form. StartLevel stores the number of
 * finished levels and opens a mission, Tap and PickForm send the keys, and AssertShown compares
 * the active objects with the expected ones. From the robot, T opens a ring of forms; from a
 * vehicle it leads back to the robot, so the order of taps matters. Other tests drive, shoot or
 * wait, and measure the result over simulated time.
 */
using System.Numerics;
using Ironshift.Game.Content;
using Ironshift.Game.Content.City;
using Ironshift.Game.Content.GamePlay;
using Ironshift.Game.Enemies.Gunners;
using Ironshift.Game.Frontend;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Game.Tests.Mission;
using Ironshift.Game.World.Population;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Input;
using Ironshift.Platform.Packages.Vehicles;

namespace Ironshift.Game.Tests.Player;

/// <summary>The forms in the real gameplay scene, switched and driven through the keys a player uses.</summary>
public sealed class FormSwitchingTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);

    /// <summary>
    /// These instances are static and outlive a test, so they are cleared before each case.
    /// Otherwise a selection left by an earlier test could leak into the level opened here.
    /// </summary>
    public FormSwitchingTests()
    {
        LevelSelectionScript.instance = null;
        CharacterSelection.instance = null;
        LevelStats.instance = null;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The finished levels go into the store before the mission opens, so the level starts with
    /// them in place. The default of 5 is enough to open both the racing car and the jet.
    /// </summary>
    private GameManager StartLevel(int level = 3, int levelsDone = 5, int mode = Modes.Career, int robot = 0)
    {
        _host.Store.SetInt(StoreKeys.LevelsDone, levelsDone);
        return _host.OpenMission(mode, level, robot);
    }

    // The city's spawner lets gunners out over time; these tests want one at hand now.
    private Enemy_Controller Gunner(Vector3 at)
    {
        // Reads the static AIContoller.manager, so a level has to be open before this is called.
        // One step passes before the gunner is handed back.
        var gunner = _host.Scene.Spawn(AIContoller.manager!.enemyTemplatesMode1[0], at, Quaternion.Identity).GetComponent<Enemy_Controller>()!;
        _host.Step();
        return gunner;
    }

    /// <summary>
    /// Takes two steps, one with the key down and one with it up. Without the second, two taps of
    /// the same key in a row would look like one long press.
    /// </summary>
    private void Tap(Key key)
    {
        _host.Press(key);
        _host.Step();
        _host.Release(key);
        _host.Step();
    }

    /// <summary>T opens the ring, then the form's key picks it.</summary>
    private void PickForm(Key key)
    {
        // Expects the robot on foot with the ring folded. In a vehicle form this first tap would
        // only bring the robot back, and the second key would find no open ring.
        Tap(Key.T);
        Tap(key);
    }

    /// <summary>
    /// Filters each list down to its active entries, so a leftover second body, camera or canvas
    /// fails as surely as a missing one. The lists differ in length because forms share cameras and
    /// canvases. The last check needs a gunner in the scene: without one,
    /// Enemy_Controller.Instance?.Player gives null and does not match the body.
    /// </summary>
    private void AssertShown(GameManager m, SceneObject body, SceneObject camera, SceneObject canvas)
    {
        Assert.Same(body, m.activePlayer);
        SceneObject?[] bodies = [m.robotPlayer, m.carPlayer, m.f1Player, m.busPlayer, m.dronePlayer, m.jetPlayer, m.heliPlayer, m.flyingRoboPlayer];
        Assert.Equal([body], bodies.Where(b => b!.ActiveSelf));
        SceneObject?[] cameras = [m.robotCamera, m.carCamera, m.droneCamera, m.jetCamera, m.heliCamera];
        Assert.Equal([camera], cameras.Where(c => c!.ActiveSelf));
        SceneObject?[] canvases = [m.robotCanvas, m.carCanvas, m.f1Canvas, m.busCanvas, m.droneCanvas, m.jetCanvas, m.heliCanvas];
        Assert.Equal([canvas], canvases.Where(c => c!.ActiveSelf));
        Assert.True(m.GeneralCanvas!.ActiveSelf);
        Assert.Same(body, Enemy_Controller.Instance?.Player);
    }

    [Fact]
    public void The_robot_turns_into_the_car_the_drone_and_the_jet_and_back_with_each_body_camera_and_canvas_in_turn()
    {
        var m = StartLevel();
        var robot = m.robotPlayer!;
        Gunner(robot.Transform.Position + (robot.Transform.Forward * 30f));
        AssertShown(m, robot, m.robotCamera!, m.robotCanvas!);
        // Kept now, because the robot is moved to the car's place when it comes back.
        var standing = robot.Transform.Position;

        PickForm(Key.Digit1);
        AssertShown(m, m.carPlayer!, m.carCamera!, m.carCanvas!);
        var placed = m.carPlayer!.Transform.Position;
        Assert.Equal((standing.X, standing.Z), (placed.X, placed.Z));
        // The car appears above the robot's spot: a robot at height 1 gives a car between 5.5 and
        // 6. The two seconds that follow let it drop and settle before its parked place is read.
        Assert.InRange(placed.Y, standing.Y + 4.5f, standing.Y + 5f);
        _host.Advance(2f);
        var parked = m.carPlayer.Transform.Position;

        Tap(Key.T);
        AssertShown(m, robot, m.robotCamera!, m.robotCanvas!);
        // Where the car stood, standing on the street rather than half sunk into it.
        Assert.Equal((parked.X, parked.Z), (robot.Transform.Position.X, robot.Transform.Position.Z));
        _host.Advance(1f);
        Assert.InRange(robot.Transform.Position.Y - parked.Y, 0.5f, 3f);

        // The drone's cover asks for an advertisement first; the ring stays out for the pick.
        PickForm(Key.Digit4);
        Assert.Same(robot, m.activePlayer);
        // No T this time, since the ring is still open and T would not pick anything.
        Tap(Key.Digit4);
        AssertShown(m, m.dronePlayer!, m.droneCamera!, m.droneCanvas!);
        Assert.True(m.droneControls!.ActiveSelf);
        Tap(Key.T);
        AssertShown(m, robot, m.robotCamera!, m.robotCanvas!);
        Assert.False(m.droneControls.ActiveSelf);

        PickForm(Key.Digit5);
        AssertShown(m, m.jetPlayer!, m.jetCamera!, m.jetCanvas!);
        _host.Advance(1f);
        // No axis is set in this test, so the speed must come from the jet's own flight and not
        // from held input.
        Assert.True(m.jetPlayer!.GetComponent<Platform.Packages.Drone.DroneFlight>()!.Speed > 10f, "the jet keeps flying");
        Tap(Key.T);
        AssertShown(m, robot, m.robotCamera!, m.robotCanvas!);

        // On the next tick every gunner of the level takes the robot as its target again.
        _host.Advance(1.5f);
        // A gunner without a target passes as well. Only one that still holds another body, such
        // as the jet, fails.
        Assert.All(m.activeLevel!.GetComponentsOnOrBelow<Enemy_Controller>(), g => Assert.True(g.Player is null || g.Player == robot));
    }

    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    [InlineData(5, true, true)]
    public void The_racing_car_opens_after_two_career_levels_and_the_jet_after_five(int levelsDone, bool racerOpen, bool jetOpen)
    {
        // Level 3 is opened in each case, whatever is finished, so only the stored count decides
        // the locks. The counts 2 and 5 sit exactly on the two thresholds, and 1 leaves both forms
        // locked.
        var m = StartLevel(level: 3, levelsDone: levelsDone);
        var hud = UIManager.instance!;

        PickForm(Key.Digit2);
        Assert.Equal(racerOpen, m.activePlayer == m.f1Player);
        Assert.Equal(!racerOpen, hud.f1Msg!.ActiveSelf);
        // A pick folds the ring; a locked one leaves it out.
        if (racerOpen)
            PickForm(Key.T);
        // The ring is open here on either path. After a successful pick, PickForm(Key.T) tapped T
        // twice, first to leave the racing car and then to open the ring; after a locked pick it
        // never folded.
        Tap(Key.Digit5);
        Assert.Equal(jetOpen, m.activePlayer == m.jetPlayer);
        Assert.Equal(!jetOpen, hud.jetMsg!.ActiveSelf);
        // With one level done, the racing car's message was up a moment ago, so this shows that
        // the second pick cleared it instead of leaving two messages on the screen.
        Assert.False(hud.f1Msg.ActiveSelf);
    }

    [Fact]
    public void The_power_buttons_and_the_hint_pointers_leave_the_screen_in_a_vehicle_form_and_come_back_on_foot()
    {
        var m = StartLevel();
        var powers = _host.FindByPath("GamePlayCanvas/RobotControls/PowerRowTop")!;
        var pointers = _host.FindByPath("GamePlayCanvas/RobotControls/HandPointers")!.Children.ToArray();
        Assert.True(powers.ActiveSelf);
        // One and a half cycles in, at least one pointer is up. This proves that the pointers do
        // run on foot, so their absence in the bus means something.
        _host.Advance(HandPointerHandler.CycleSeconds * 1.5f);
        Assert.Contains(pointers, p => p.ActiveSelf);

        PickForm(Key.Digit3);
        Assert.Same(m.busPlayer, m.activePlayer);
        Assert.False(powers.ActiveSelf);
        // Ten half cycles make five whole ones. Sampling at each half catches a pointer that the
        // running cycle would switch on again after the change of form had hidden it.
        for (var i = 0; i < 10; i++)
        {
            _host.Advance(HandPointerHandler.CycleSeconds / 2f);
            Assert.All(pointers, p => Assert.False(p.ActiveSelf, p.Name));
        }

        Tap(Key.T);
        Assert.True(powers.ActiveSelf);
    }

    [Fact]
    public void The_open_ring_has_the_video_powers_make_way_and_they_come_back_when_it_folds()
    {
        var m = StartLevel();
        // Takes the parents of the two buttons, since those are what get switched. While the ring
        // is open the test reads ActiveSelf, so the parents themselves must be off and not merely
        // hidden by something above them.
        SceneObject[] powers = [m.fire1!.Parent!, m.tornado1!.Parent!];
        Assert.All(powers, p => Assert.True(p.ActiveInHierarchy, p.Name));

        Tap(Key.T);
        Assert.True(m.ButtonRingOpen);
        Assert.All(powers, p => Assert.False(p.ActiveSelf, p.Name));

        // No key is pressed: the ring folds by itself when its time is up, and the extra 0.2
        // seconds carries the clock past that moment.
        _host.Advance(GameManager.RingShownSeconds + 0.2f);
        Assert.All(powers, p => Assert.True(p.ActiveInHierarchy, p.Name));
    }

    [Fact]
    public void The_ring_and_the_way_back_to_the_robot_name_the_keys_as_they_are_bound_now()
    {
        StartLevel();
        var canvas = GameManager.instance!.robotCanvas!.Name;
        // Reads the text afresh at each call, so the same helper serves before and after the
        // rebinding. It looks under the robot's canvas only, which is why the car's label is
        // fetched by its own path at the end.
        string Label(string button) => _host.FindByPath($"{canvas}/{button}/Text")!.GetComponent<Platform.UI.Text>()!.Content;
        Assert.Equal("TRANSFORM  [T]", Label("transformBtn"));
        Assert.Equal("1  CAR", Label("buttonsContainer/Forms/btn_car"));

        _host.Input.Bindings.RebindKey(GameAction.Transform, Key.Y);
        _host.Input.Bindings.RebindKey(GameAction.Power1, Key.Z);
        // The labels are compared only after a step, which gives them a frame to pick up the new
        // bindings.
        _host.Step();

        Assert.Equal("TRANSFORM  [Y]", Label("transformBtn"));
        Assert.Equal("Z  CAR", Label("buttonsContainer/Forms/btn_car"));
        Assert.Equal("SPACE  FLYER", Label("buttonsContainer/Forms/btn_flyer"));
        // The new keys must work as well as be shown: Y opens the ring and Z picks the car, whose
        // way back is then labelled with Y too.
        Tap(Key.Y);
        Tap(Key.Z);
        Assert.Equal("ROBOT  [Y]", _host.FindByPath($"{GameManager.instance.carCanvas!.Name}/btn_robot/Text")!.GetComponent<Platform.UI.Text>()!.Content);
    }

    [Fact]
    public void The_sports_car_reaches_speed_brakes_to_a_stop_and_takes_a_right_angle_turn_on_its_wheels()
    {
        var m = StartLevel();
        var layout = CityLayout.Default;
        var car = m.carPlayer!.GetComponent<CarController>()!;
        // The car takes over the robot's X and Z on a change, so moving the robot chooses where
        // the drive starts. The car's own rotation is set while it is still hidden, and identity
        // points it along positive Z.
        m.robotPlayer!.Transform.Position = new Vector3(layout.StreetCentreX(6), 1f, layout.StreetCentreZ(1));
        m.carPlayer.Transform.Rotation = Quaternion.Identity;
        PickForm(Key.Digit1);
        _host.Advance(2f);
        // After two seconds the car has landed and stands still, so the run to top speed starts
        // from rest.
        Assert.InRange(car.Speed, -1f, 1f);

        _host.SetAxis(Axes.Vertical, 1f);
        // Keeps the highest of about fifty samples, so a car that slows down again before the five
        // seconds are up still counts with its peak.
        var top = 0f;
        for (var t = 0f; t < 5f; t += 0.1f)
        {
            _host.Advance(0.1f);
            top = MathF.Max(top, car.Speed);
        }
        Assert.True(top >= 0.8f * car.MaxSpeed, $"top {top:F0} of {car.MaxSpeed:F0} km/h in 5 s");

        _host.SetAxis(Axes.Vertical, -1f);
        // Infinity means not stopped yet; it keeps the loop going and fails the check below if no
        // stop is seen. The time recorded is the start of the interval, so a stop within the first
        // 0.05 seconds gives 0. Speed is signed, so a car already rolling backwards also counts as
        // stopped.
        var stoppedAfter = float.PositiveInfinity;
        for (var t = 0f; t < 3f && float.IsPositiveInfinity(stoppedAfter); t += 0.05f)
        {
            _host.Advance(0.05f);
            if (car.Speed < 1f)
                stoppedAfter = t;
        }
        Assert.True(stoppedAfter <= 3f, $"still at {car.Speed:F0} km/h after 3 s of braking");

        _host.SetAxis(Axes.Vertical, 1f);
        _host.Advance(2.5f);
        // The heading is taken after 2.5 seconds of fresh acceleration, just before the wheel is
        // turned. The throttle stays at full through the turn, which is why speed can be checked
        // at the end.
        var heading = car.Transform.EulerAngles.Y;
        _host.SetAxis(Axes.Horizontal, 1f);
        for (var t = 0f; t < 6f && MathF.Abs(Turned(heading, car.Transform.EulerAngles.Y)) < 90f; t += 0.05f)
            _host.Advance(0.05f);
        _host.SetAxis(Axes.Horizontal, 0f);
        _host.Advance(1f);

        // Steering is let go at 90 degrees, and the car then runs straight for a second. The limit
        // of 80 allows it to swing back a little in that time.
        Assert.True(MathF.Abs(Turned(heading, car.Transform.EulerAngles.Y)) >= 80f, $"turned only {Turned(heading, car.Transform.EulerAngles.Y):F0} degrees");
        // An up vector above 0.9 means a tilt of less than about 26 degrees.
        Assert.True(car.Transform.Up.Y > 0.9f, $"tilted: up {car.Transform.Up}");
        Assert.True(car.IsGrounded);
        Assert.InRange(car.Transform.Position.Y, -0.5f, 1f);
        Assert.True(car.Speed > 20f, $"at {car.Speed:F0} km/h at {car.Transform.Position}, top {top}, stopped {stoppedAfter} heading {heading}");
    }

    [Fact]
    public void A_car_driven_into_a_gunner_runs_it_down_and_the_kill_counts_once()
    {
        var m = StartLevel();
        // Down the street the robot starts on, whichever way it runs.
        var along = m.robotPlayer!.Transform.Forward with { Y = 0f };
        var gunner = Gunner(m.robotPlayer.Transform.Position + (along * 30f));
        // Stops the gunner from walking, so it stays in the car's path.
        gunner.GetComponent<Platform.Navigation.NavAgent>()!.Speed = 0f;
        var at = gunner.Transform.Position;
        // The car starts where the robot stands, so this gives it a run-up of 14 along the line to
        // the gunner. It also gets the robot's rotation, because the drive uses throttle only and
        // never steers.
        m.robotPlayer.Transform.Position = at - (along * 14f) + Vector3.UnitY;
        m.carPlayer!.Transform.Rotation = m.robotPlayer.Transform.Rotation;
        PickForm(Key.Digit1);
        _host.Advance(1.5f);

        _host.SetAxis(Axes.Vertical, 1f);
        _host.Advance(3f);

        Assert.True(gunner.IsRemoved, $"gunner at {gunner.Transform.Position}, car at {m.carPlayer.Transform.Position}");
        // The throttle is held for the whole three seconds, so repeated contact with the gunner
        // would show up here as a count above 1.
        Assert.Equal(1, m.enemyCounter);
    }

    [Fact]
    public void In_the_third_person_mode_holding_fire_raises_the_robots_aim_and_keeps_its_gun_firing_and_letting_go_stops_both()
    {
        var m = StartLevel(mode: Modes.ThirdPerson);
        var gun = m.activePlayer!.GetComponent<Ironshift.Game.Player.Weapons.TPShooter>()!;
        var aim = m.activePlayer.GetComponent<Ironshift.Game.Player.Weapons.IKControl>()!;
        var arm = m.activePlayer.GetChild(0).SelfAndDescendants().First(o => o.Name == "RightUpperArm").Transform;
        // Gives the cosine of the angle between the upper arm, which runs along its negative up
        // axis, and the line from the arm to the aim. 1 is dead on, 0 is a right angle; 0.95 is
        // about 18 degrees off and 0.9 about 26.
        float ArmTowardsAim() => Vector3.Dot(-arm.Up, Vector3.Normalize(aim.rightHandObj!.Position - arm.Position));
        // Counts the shots in the scene at this moment, not the number fired. Shots that have
        // ended drop out, so after the release the count may fall but must not rise.
        int Shots() => _host.Scene.FindComponents<Ironshift.Game.Enemies.Damage.TPSDamage>().Count;

        _host.Press(Key.MouseLeft);
        _host.Advance(1f);
        Assert.True(gun.isShooting);
        Assert.InRange(Shots(), 4, 8);
        Assert.Equal(1f, aim.Weight);
        Assert.True(ArmTowardsAim() > 0.95f, "the gun arm points at the aim");

        _host.Release(Key.MouseLeft);
        _host.Step();
        var fired = Shots();
        _host.Advance(0.5f);
        Assert.False(gun.isShooting);
        Assert.True(Shots() <= fired, "no shot after the button is let go");
        Assert.Equal(0f, aim.Weight);
        Assert.True(ArmTowardsAim() < 0.9f, "the arm comes down");
    }

    [Theory]
    [InlineData(GameManager.DroneForm, Key.Digit4)]
    [InlineData(GameManager.HeliForm, Key.Digit6)]
    public void The_drone_and_the_helicopter_open_for_the_mission_after_an_advertisement_on_every_robots_ring(int form, Key key)
    {
        var m = StartLevel();
        // One cover for each robot's ring. The count of distinct canvases further down proves that
        // the three really hang on different canvases, so a single pick has to lift covers that
        // are not on the screen.
        SceneObject?[] covers = form == GameManager.DroneForm
            ? [m.dronePowerLock1, m.dronePowerLock2, m.dronePowerLock3]
            : [m.heliPowerLock1, m.heliPowerLock2, m.heliPowerLock3];
        Assert.All(covers, c => Assert.True(c!.ActiveSelf));
        Assert.Equal(3, covers.Select(c => c!.GetComponentOnOrAbove<Platform.UI.Canvas>()).Distinct().Count());

        PickForm(key);
        Assert.Same(m.robotPlayer, m.activePlayer);
        Assert.All(covers, c => Assert.False(c!.ActiveSelf));
        // The log is where the headless run shows that an advertisement was asked for.
        Assert.Contains(_host.Log.Lines(), l => l.Contains("interstitial", StringComparison.OrdinalIgnoreCase));

        Tap(key);
        Assert.Same(form == GameManager.DroneForm ? m.dronePlayer : m.heliPlayer, m.activePlayer);
    }

    [Theory]
    [InlineData(0, ThirdPersonRobot.Gun.Rifle)]
    [InlineData(1, ThirdPersonRobot.Gun.Rifle)]
    [InlineData(2, ThirdPersonRobot.Gun.MachineGun)]
    [InlineData(3, ThirdPersonRobot.Gun.Rocket)]
    [InlineData(4, ThirdPersonRobot.Gun.Rifle)]
    public void In_the_third_person_mode_each_robot_fires_its_own_kind_of_shot(int robot, ThirdPersonRobot.Gun kind)
    {
        var m = StartLevel(mode: Modes.ThirdPerson, robot: robot);
        var gun = m.activePlayer!.GetComponent<Ironshift.Game.Player.Weapons.TPShooter>()!;
        // Shots that land end at once, so every shot seen in flight counts.
        var seen = new HashSet<SceneObject>();
        // Adds the active bodies of this frame to the set. An object seen in many frames is held
        // once, so the set's size grows with the number of shots and not with time.
        void Look() => seen.UnionWith(_host.Scene.FindComponents<Platform.Physics.Rigidbody>().Where(b => b.Object.ActiveInHierarchy).Select(b => b.Object));

        _host.Press(Key.MouseLeft);
        // Goes one step at a time and looks after each, because a longer advance would miss shots
        // that start and land within it.
        for (var frame = 0; frame < 60; frame++)
        {
            _host.Step();
            Look();
        }

        // Gives the name a shot must start with and the fewest that must be seen in 60 frames.
        // Robot 1 with a rifle needs four of "ThirdPersonBullet 1"; a rocket is slower, so one is
        // enough, and its name carries no robot number.
        var (shot, least) = kind switch
        {
            ThirdPersonRobot.Gun.Rifle => ($"ThirdPersonBullet {robot}", 4),
            ThirdPersonRobot.Gun.MachineGun => ($"PlayerBullet {robot}", 4),
            _ => ("PlayerMissile", 1),
        };
        var fired = seen.Count(o => o.Name.StartsWith(shot, StringComparison.Ordinal));
        Assert.True(fired >= least, $"{fired} of {shot}");
        Assert.Equal(kind == ThirdPersonRobot.Gun.Rocket, gun.isRpg);
        Assert.Equal(kind == ThirdPersonRobot.Gun.MachineGun, gun.ismachineGun);
        if (kind == ThirdPersonRobot.Gun.MachineGun)
        {
            _host.Release(Key.MouseLeft);
            _host.Advance(0.5f);
            Assert.True(gun.rotate!.Enabled, "the barrels run on after the trigger is let go");
        }
    }

    [Fact]
    public void The_ending_takes_every_forms_controls_off_the_screen_with_the_hud()
    {
        var m = StartLevel();
        // Changes to the car first, so that a vehicle's canvas is on the screen and the ending has
        // more than the robot's controls to take away.
        PickForm(Key.Digit1);
        Assert.True(m.carCanvas!.ActiveSelf);

        UIManager.instance!.WaitForCelebrations();
        _host.Advance(UIManager.CelebrationSeconds + 0.5f);

        Assert.All(m.ControlCanvases, c => Assert.False(c.ActiveSelf, c.Name));
        Assert.False(m.transformBtn!.ActiveInHierarchy);
    }

    [Fact]
    public void Flying_takes_the_citys_props_off_the_screen_and_landing_brings_them_back()
    {
        var m = StartLevel();
        var props = _host.FindByPath("City/Props")!;
        // The list holds just the root of the props, so switching that one object hides everything
        // below it. The two checks that follow make sure lamps and benches do lie there.
        Assert.Equal([props], m.laggyObjects);
        Assert.Contains(props.SelfAndDescendants(), o => o.Name == "Lamp Post");
        Assert.Contains(props.SelfAndDescendants(), o => o.Name == "Bench");

        PickForm(Key.Digit5);
        Assert.False(props.ActiveSelf);
        Tap(Key.T);
        Assert.True(props.ActiveSelf);
    }

    [Fact]
    public void Before_a_scripted_change_the_camera_swings_round_the_robot_and_then_follows_the_car()
    {
        var m = StartLevel();
        var camera = m.robotCamera!.Transform;
        var robot = m.robotPlayer!.Transform.Position;
        // Gives the camera's direction from the robot's starting place in degrees: 0 towards
        // positive Z, 90 towards positive X, 180 behind. It jumps from 180 to -180, so differences
        // go through Turned.
        float Bearing() => MathF.Atan2(camera.Position.X - robot.X, camera.Position.Z - robot.Z) * 180f / MathF.PI;
        var before = Bearing();

        m.TriggerRotation(GameManager.SportsCarForm);
        // Stops half a second before the show ends, with the robot still active and the follow
        // camera off. The later advance of one second lands half a second after the end, when both
        // have changed over.
        _host.Advance(GameManager.RotationShowSeconds - 0.5f);
        Assert.False(m.cam!.Enabled);
        Assert.True(MathF.Abs(Turned(before, Bearing())) > 20f, $"swung only {Turned(before, Bearing()):F0} degrees");
        Assert.Same(m.robotPlayer, m.activePlayer);

        _host.Advance(1f);
        Assert.Same(m.carPlayer, m.activePlayer);
        Assert.True(m.cam.Enabled);
        Assert.False(m.rotateCam!.Enabled);
    }

    [Fact]
    public void The_car_camera_rides_behind_the_tail_and_above_the_roof_of_every_car_whichever_way_the_start_faces()
    {
        var m = StartLevel();
        foreach (var (key, car) in new[] { (Key.Digit1, m.carPlayer!), (Key.Digit2, m.f1Player!), (Key.Digit3, m.busPlayer!) })
        {
            PickForm(key);
            _host.Advance(2f);
            var body = car.GetComponent<Platform.Physics.BoxCollider>()!;
            // Makes sure that Z is the car's length, since the tail is worked out from Size.Z
            // below.
            Assert.True(body.Size.Z > 1.5f * body.Size.X, $"{car.Name} is {body.Size}: its body lies across it");
            // In the car's own space the check no longer depends on which way it faces. Behind is
            // negative Z, so for a body 4 long the camera must lie beyond -5, that is 3 past the
            // tail at -2.
            var seen = car.Transform.WorldToLocalPoint(m.carCamera!.Transform.Position);
            Assert.True(seen.Z < -(body.Size.Z / 2f) - 3f, $"{car.Name}: camera at {seen}");
            Assert.True(seen.Y > body.Center.Y + (body.Size.Y / 2f), $"{car.Name}: camera at {seen}");
            Tap(Key.T);
        }
    }

    /// <summary>
    /// Signed turn in degrees by the shorter way round, from -180 up to but not including 180. From
    /// 350 to 10 it gives (10 - 350 + 540) % 360 - 180 = 20, and from 10 to 350 it gives -20. The
    /// 540 keeps the left side of % positive for angles between 0 and 360, as C# keeps the sign of
    /// the dividend.
    /// </summary>
    private static float Turned(float from, float to) => ((to - from + 540f) % 360f) - 180f;
}
