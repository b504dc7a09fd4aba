using System.Numerics;
using Ironshift.Game.Enemies.Gunners;
using Ironshift.Game.Player.Cameras;
using Ironshift.Game.Player.Forms;
using Ironshift.Game.Services;
using Ironshift.Game.World.Population;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Minimap;
using Ironshift.Platform.Packages.Vehicles;
using Ironshift.Platform.Services;

namespace Ironshift.Game.Mission;

/// <summary>
/// Turning the robot into its ground and air forms and back: one body shown at a time, the new one placed where
/// the old one was, canvases and cameras swapped, the gunners told, heavy scenery hidden while flying.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Ground-form numbers of the ring's buttons.</summary>
    public const int SportsCarForm = 0, BackToRobot = 1, RacingCarForm = 2, BusForm = 3;

    /// <summary>Air-form numbers of the ring's buttons (1 is back to the robot, as on the ground).</summary>
    public const int DroneForm = 0, JetForm = 2, HeliForm = 3, FlyingRobotForm = 4;

    /// <summary>A form appears this far above where the player was, so it never starts inside the street.</summary>
    public const float FormRise = 5f;

    public const float RingShownSeconds = 3f;
    public const float RotationShowSeconds = 5f;

    /// <summary>How far behind a car's tail and above its roof the car camera rides.</summary>
    public const float ChaseGap = 4.5f, ChaseRise = 1.2f;

    public SceneObject? droneCamera;
    public SceneObject? jetCamera;
    public SceneObject? heliCamera;

    public Behaviour? cam;
    public Behaviour? rotateCam;

    public SceneObject[] laggyObjects = [];

    public AudioClip[] robotToCarSounds = [];
    public AudioSource? myAudio;

    public int robot_to_car_number;
    public int robot_to_drone_number;

    public SceneObject? heliPowerLock1;
    public SceneObject? heliPowerLock2;
    public SceneObject? heliPowerLock3;
    public SceneObject? dronePowerLock1;
    public SceneObject? dronePowerLock2;
    public SceneObject? dronePowerLock3;

    /// <summary>Switches to a ground form (0 sports car, 2 racing car, 3 bus) or back to the robot (1).</summary>
    public void robotToCar(int player)
    {
        StartSwitch();
        robot_to_car_number = player;
        switch (player)
        {
            case SportsCarForm or RacingCarForm or BusForm:
                var car = CarOf(player);
                robotPlayer?.SetActive(false);
                PlaceForm(car, raise: true);
                whenCarPlayerOn();
                break;
            case BackToRobot:
                var from = activePlayer;
                Hide(carPlayer, f1Player, busPlayer);
                PlaceForm(robotPlayer, raise: false, from);
                whenCarPlayerOff();
                break;
            default:
                Enemy_Spawner_Custom.instance?.UnHoking();
                return;
        }
        AimGunnersAtPlayer();
        Enemy_Spawner_Custom.instance?.UnHoking();
    }

    /// <summary>Switches to an air form (0 drone, 2 jet, 3 helicopter, 4 flying robot) or back to the robot (1).</summary>
    public void robotToDrone(int player)
    {
        StartSwitch();
        robot_to_drone_number = player;
        switch (player)
        {
            case BackToRobot:
                var from = activePlayer;
                Hide(dronePlayer, jetPlayer, heliPlayer, flyingRoboPlayer);
                PlaceForm(robotPlayer, raise: false, from);
                AimGunnersAtPlayer();
                whenDronePlayerOff();
                EnableLaggyObjects();
                World.Flying.SpawnFlying.instance?.DestroyFlying();
                break;
            case DroneForm or JetForm or HeliForm or FlyingRobotForm:
                robotPlayer?.SetActive(false);
                PlaceForm(AirFormOf(player), raise: true);
                AimGunnersAtPlayer();
                AirFormOn(player);
                break;
        }
        Enemy_Spawner_Custom.instance?.UnHoking();
    }

    /// <summary>Shows the ring of form buttons (the transform button passes 0) and folds it away 3 seconds later.</summary>
    public void PlayAppearAnimation(int no)
    {
        if (no == 0)
        {
            buttonsContainer?.Play("ButtonAppear");
            transformBtn?.SetActive(false);
        }
        CancelSchedule(nameof(HideButtonRing));
        Schedule(nameof(HideButtonRing), RingShownSeconds);
    }

    public void HideButtonRing()
    {
        if (buttonsContainer?.GetCurrentStateInfo(0).IsName("ButtonAppear") == true)
            buttonsContainer.Play("ButtonDisappear");
        transformBtn?.SetActive(true);
    }

    /// <summary>Whether the ring of form buttons is out.</summary>
    public bool ButtonRingOpen => buttonsContainer?.GetCurrentStateInfo(0).IsName("ButtonAppear") == true;

    /// <summary>Whether the player drives or flies one of the vehicle forms now.</summary>
    public bool IsInVehicleForm => activePlayer is not null && activePlayer != robotPlayer && VehicleBodies.Contains(activePlayer);

    /// <summary>The camera swings round the robot for a while, then the robot turns into ground form <paramref name="no"/>.</summary>
    public void TriggerRotation(int no) => StartSequence(StartRotation(no));

    public IEnumerator<Wait> StartRotation(int no)
    {
        cam?.Enabled = false;
        rotateCam?.Enabled = true;
        yield return Wait.Seconds(RotationShowSeconds);
        robotToCar(no);
        // The robot's own camera comes back whenever it is next shown, not the spinning one.
        rotateCam?.Enabled = false;
        cam?.Enabled = true;
    }

    public void AllHide()
    {
        Hide(carCanvas, f1Canvas, busCanvas, robotCanvas, droneCanvas, droneControls, GeneralCanvas);
        Hide(carCamera, droneCamera, robotCamera, heliCamera);
    }

    public void whenCarPlayerOn()
    {
        CanvasOf(robot_to_car_number)?.SetActive(true);
        if (carCamera is not null && activePlayer is not null)
        {
            carCamera.Transform.Position = activePlayer.Transform.Position + new Vector3(5f, 5f, 5f);
            if (carCamera.GetComponent<CarCamera>() is { } chase)
                chase.CurrentCar = activePlayer.GetComponent<CarController>();
            if (carCamera.GetComponent<CameraSmoothFollow>() is { } follow)
                Chase(follow, activePlayer);
            carCamera.SetActive(true);
        }
        GeneralCanvas?.SetActive(true);
        Hide(robotCanvas, robotCamera);
    }

    /// <summary>The car camera stands the same way behind and above every car, so the long, tall bus does not fill the screen.</summary>
    private static void Chase(CameraSmoothFollow follow, SceneObject car)
    {
        follow.target = car.Transform;
        if (car.GetComponent<Platform.Physics.BoxCollider>() is not { } body)
            return;
        follow.distance = (body.Size.Z * 0.5f) + ChaseGap;
        follow.height = body.Center.Y + (body.Size.Y * 0.5f) + ChaseRise;
    }

    public void whenCarPlayerOff()
    {
        Show(robotCanvas, GeneralCanvas, robotCamera);
        Hide(carCamera, carCanvas, f1Canvas, busCanvas);
    }

    public void whenDronePlayerOn()
    {
        Show(GeneralCanvas, droneCanvas, droneControls, droneCamera);
        Hide(robotCanvas, robotCamera);
        DisableObjectsWhileFlying();
    }

    public void whenJetPlayerOn()
    {
        Show(GeneralCanvas, jetCanvas, jetCamera);
        Hide(droneControls, robotCanvas, robotCamera);
        DisableObjectsWhileFlying();
    }

    public void whenHeliPlayerOn()
    {
        Show(GeneralCanvas, heliCanvas, heliCamera);
        Hide(droneControls, robotCanvas, robotCamera);
        DisableObjectsWhileFlying();
    }

    /// <summary>The flying robot flies under the drone's camera: without one shown the screen would stay black.</summary>
    public void whenFlyingRoboPlayerOn()
    {
        Show(GeneralCanvas, droneCanvas, droneCamera);
        Hide(droneControls, robotCanvas, robotCamera);
    }

    public void whenDronePlayerOff()
    {
        Show(robotCanvas, robotCamera, GeneralCanvas);
        Hide(droneCanvas, heliCanvas, jetCanvas, droneControls, droneCamera, jetCamera, heliCamera);
    }

    public void DisableObjectsWhileFlying() => Hide(laggyObjects);

    public void EnableLaggyObjects() => Show(laggyObjects);

    /// <summary>The helicopter opens for this mission once an interstitial advertisement has been offered.</summary>
    public void unlockHeliAd()
    {
        ShowUnlockAd();
        Hide(heliPowerLock1, heliPowerLock2, heliPowerLock3);
    }

    /// <summary>The drone opens for this mission once an interstitial advertisement has been offered.</summary>
    public void unlockDroneAd()
    {
        ShowUnlockAd();
        Hide(dronePowerLock1, dronePowerLock2, dronePowerLock3);
    }

    /// <summary>The cars read the keys, mouse and pad on the desktop and the touch pedals on a phone.</summary>
    private void SetCarControllerType()
    {
        var type = Device.Of(Host).Platform == PlatformKind.Android ? VehicleControllerType.Touch : VehicleControllerType.Keyboard;
        foreach (var car in new[] { carPlayer, f1Player, busPlayer })
        {
            if (car?.GetComponent<CarInput>() is { } input)
                input.ControllerType = type;
        }
    }

    private IEnumerable<SceneObject?> VehicleBodies => [carPlayer, f1Player, busPlayer, dronePlayer, jetPlayer, heliPlayer, flyingRoboPlayer];

    // A pick folds the ring at once and puts the transform button back on the robot's canvas.
    private void StartSwitch()
    {
        CancelSchedule(nameof(HideButtonRing));
        buttonsContainer?.Play("ButtonDisappear");
        transformBtn?.SetActive(true);
        AllHide();
    }

    private SceneObject? CarOf(int number) => number switch
    {
        SportsCarForm => carPlayer,
        RacingCarForm => f1Player,
        _ => busPlayer,
    };

    private SceneObject? CanvasOf(int number) => number switch
    {
        SportsCarForm => carCanvas,
        RacingCarForm => f1Canvas,
        BusForm => busCanvas,
        _ => null,
    };

    private SceneObject? AirFormOf(int number) => number switch
    {
        DroneForm => dronePlayer,
        JetForm => jetPlayer,
        HeliForm => heliPlayer,
        _ => flyingRoboPlayer,
    };

    private void AirFormOn(int number)
    {
        switch (number)
        {
            case DroneForm:
                whenDronePlayerOn();
                break;
            case JetForm:
                whenJetPlayerOn();
                break;
            case HeliForm:
                whenHeliPlayerOn();
                PlayAppearAnimation(1);
                break;
            default:
                whenFlyingRoboPlayerOn();
                break;
        }
    }

    /// <summary>Shows <paramref name="body"/> where the player is (raised for a form), makes it the active player and changes it visibly.</summary>
    private void PlaceForm(SceneObject? body, bool raise, SceneObject? from = null)
    {
        from ??= activePlayer;
        if (body is null)
            return;
        if (from is not null && from != body)
        {
            // The robot stands where the form was: a car's origin is at its wheels, the capsule's at its middle.
            body.Transform.Position = from.Transform.Position + (raise ? new Vector3(0f, FormRise, 0f) : StandingOffset(body));
            if (body.GetComponent<Platform.Physics.Rigidbody>() is { } rigid)
            {
                rigid.Velocity = Vector3.Zero;
                rigid.AngularVelocity = Vector3.Zero;
            }
        }
        if (from is not null && from != body)
            from.SetActive(false);
        body.SetActive(true);
        activePlayer = body;
        if (miniMapCanvas?.GetComponent<Minimap>() is { } map)
            map.Target = body.Transform;
        body.GetComponent<FormChange>()?.Play(from?.Transform.Position ?? body.Transform.Position);
        // Entry 1 is the change back into the robot, entry 0 the change into a form.
        PlayChangeSound(raise ? 0 : 1);
    }

    // With no advertising layer (or no advertisement ready) the form still opens: the player asked for it.
    private static void ShowUnlockAd()
    {
        if (AdsManager.Instance.Exists())
            AdsManager.Instance!.ShowInterstitial();
    }

    private void PlayChangeSound(int index)
    {
        if (myAudio is not null && index < robotToCarSounds.Length)
            myAudio.PlayOneShot(robotToCarSounds[index]);
    }

    private void AimGunnersAtPlayer()
    {
        if (Enemy_Controller.Instance.Exists())
            Enemy_Controller.Instance!.Player = activePlayer;
    }

    private static void Show(params SceneObject?[] targets)
    {
        foreach (var target in targets)
            target?.SetActive(true);
    }
}
