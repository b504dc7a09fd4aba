/*
 * Turns seven vehicle models into playable bodies and stores them, with their skin renderers,
 * missile rings, cameras, canvases and sounds, on the GameManager. Build drives everything in
 * dependency order: bodies first, then the cameras that look up flight components on them, then
 * the canvases that take the armed weapons and, for cars, the shared chase camera. Car and Air
 * both begin with Body, which parks the model unturned at the spawn point so that it can be
 * measured, and both turn it to its facing only at the end. The class holds no state of its own;
 * besides filling in the mission, Build returns the flying robot.
 */
using System.Numerics;
using Ironshift.Game.Content.Effects;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Mission;
using Ironshift.Game.Player.Cameras;
using Ironshift.Game.Player.Forms;
using Ironshift.Game.Player.Weapons;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Drone;
using Ironshift.Platform.Packages.Vehicles;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>
/// The robot's seven vehicle forms, hidden beside the spawn point until a transformation shows one: the cars on
/// ray-cast wheels, the air forms on gravity-free bodies, each armed, with their cameras, canvases and the cars'
/// missile targets. The bodies wear skin set 0 until the mission dresses them.
/// </summary>
public static class VehicleForms
{
    public const float CarMissileRadius = 25f;

    /// <summary>
    /// The handling values that differ between air forms; Air copies them one for one onto
    /// DroneFlight, while mass and friction are the same for all four. Only the jet passes a
    /// CruiseShare above zero.
    /// </summary>
    private sealed record AirTuning(float ForwardSpeed, float CruiseShare, float TurnRate, float BankAngle, float ClimbSpeed);

    /// <summary>Builds the forms and returns the flying robot, whose renderers the robot's skin lists take too.</summary>
    public static SceneObject Build(Scene scene, GameManager mission, Vector3 spawn, Quaternion facing, int robotIndex, FormWeapons.Templates weapons)
    {
        // Car returns the controller rather than the scene object because the canvases built
        // further down need it; the object is reached through its Object property.
        var car = Car(VehicleModels.SportsCar(scene, null), spawn, facing, mass: 1300f, torqueToForce: 0.8f);
        var f1 = Car(VehicleModels.RacingCar(scene, null), spawn, facing, mass: 750f, torqueToForce: 0.8f);
        var bus = Car(VehicleModels.Bus(scene, null), spawn, facing, mass: 5200f, torqueToForce: 3.5f);
        var drone = Air(VehicleModels.Drone(scene, null), spawn, facing, new AirTuning(20f, 0f, 100f, 25f, 9f));
        var jet = Air(VehicleModels.Jet(scene, null), spawn, facing, new AirTuning(55f, 0.45f, 55f, 50f, 12f));
        var heli = Air(VehicleModels.Helicopter(scene, null), spawn, facing, new AirTuning(24f, 0f, 70f, 20f, 8f));
        var flying = Air(VehicleModels.FlyingRobot(scene, null, robotIndex), spawn, facing, new AirTuning(22f, 0f, 90f, 30f, 10f));
        (mission.carPlayer, mission.f1Player, mission.busPlayer, mission.dronePlayer) = (car.Object, f1.Object, bus.Object, drone);
        (mission.jetPlayer, mission.heliPlayer, mission.flyingRoboPlayer) = (jet, heli, flying);

        mission.CarBody = [.. SkinPart.RenderersIn(car.Object, SkinGroup.Car)];
        mission.f1Body = [.. SkinPart.RenderersIn(f1.Object, SkinGroup.RacingCar)];
        mission.busBody = [.. SkinPart.RenderersIn(bus.Object, SkinGroup.Bus)];
        mission.jetBody = [.. SkinPart.RenderersIn(jet, SkinGroup.Jet)];
        mission.droneMeshes = [.. SkinPart.RenderersIn(drone, SkinGroup.Drone)];
        mission.heliBody = [.. SkinPart.RenderersIn(heli, SkinGroup.HeliBody)];
        mission.heliWings = [.. SkinPart.RenderersIn(heli, SkinGroup.HeliWings)];

        // Each car gets a ring from its own call, centred on the spawn point, so the three mission
        // fields are filled separately although the radius is shared.
        mission.bugattiMissilePoints = PlayerForms.MissileRing(spawn, CarMissileRadius);
        mission.f1MissilePoints = PlayerForms.MissileRing(spawn, CarMissileRadius);
        mission.busMissilePoints = PlayerForms.MissileRing(spawn, CarMissileRadius);

        var chase = CarChaseCamera(scene, mission);
        // The drone and the flying robot share this camera, as they share the drone canvas below.
        // AirCamera reads the DroneFlight of each body, so it has to come after the Air calls.
        mission.droneCamera = AirCamera(scene, "droneCamera", 8f, drone, flying);
        mission.jetCamera = AirCamera(scene, "jetCamera", 18f, jet);
        mission.heliCamera = AirCamera(scene, "heliCamera", 15f, heli);

        var forms = new FormCanvases(scene, mission);
        mission.carCanvas = forms.Car("carCanvas", car, chase, FormWeapons.Arm<CarShooter, CarShooterRev>(car.Object, weapons, new Vector3(0.9f, 0.9f, 1.8f), new Vector3(0f, 1.35f, 0.5f)));
        mission.f1Canvas = forms.Car("f1Canvas", f1, chase, FormWeapons.Arm<CarShooter, CarShooterRev>(f1.Object, weapons, new Vector3(0.7f, 0.5f, 2.4f), new Vector3(0f, 1.1f, -0.6f)));
        mission.busCanvas = forms.Car("busCanvas", bus, chase, FormWeapons.Arm<CarShooter, CarShooterRev>(bus.Object, weapons, new Vector3(1.1f, 1.2f, 5.7f), new Vector3(0f, 3.5f, 4f)));
        var droneArms = FormWeapons.Arm<DroneShooter, DroneShooterRev>(drone, weapons, new Vector3(0.5f, 0f, 0.8f), new Vector3(0f, -0.3f, 0.4f));
        var flyingArms = FormWeapons.Arm<PlayerShooting, PlayerShootingSev>(flying, weapons, new Vector3(0.9f, 0.6f, 0.8f), new Vector3(0f, 1.4f, 0.3f));
        // One canvas serves two forms, so the guns and missiles of the drone and the flying robot
        // are joined into single lists. It is built without climb buttons because those are made
        // as a separate object, droneControls, on the next line; the jet and the helicopter have
        // theirs on the canvas itself.
        mission.droneCanvas = forms.Air("droneCanvas", ([.. droneArms.Guns, .. flyingArms.Guns], [.. droneArms.Missiles, .. flyingArms.Missiles]), climbButtons: false);
        mission.droneControls = forms.ClimbControls("droneControls");
        mission.jetCanvas = forms.Air("jetCanvas", FormWeapons.Arm<DroneShooter, DroneShooterRev>(jet, weapons, new Vector3(2.2f, 0f, 1f), new Vector3(0f, -0.6f, 0.5f)), climbButtons: true);
        mission.heliCanvas = forms.Air("heliCanvas", FormWeapons.Arm<DroneShooter, DroneShooterRev>(heli, weapons, new Vector3(0.9f, 0.2f, 2f), new Vector3(0f, 0f, 1.2f)), climbButtons: true);
        TransformSound(scene, mission);
        return flying;
    }

    private static CarController Car(SceneObject model, Vector3 spawn, Quaternion facing, float mass, float torqueToForce)
    {
        // Body returns the same object it was given, so model and body are one. It must run before
        // the measuring below, because the later subtractions of spawn assume the model already
        // stands there.
        var body = Body(model, spawn);
        var bounds = ModelBounds.Of(model);
        var wheels = model.Children.Where(c => c.Name.StartsWith("Wheel", StringComparison.Ordinal)).ToArray();
        // The mean height of the wheel centres above the model's origin serves as the radius,
        // which holds only if the origin lies at street level. Only direct children whose names
        // start with "Wheel" count; a model with none falls back to 0.35 and gets an empty wheel
        // list.
        var radius = wheels.Length > 0 ? wheels.Average(w => w.Transform.LocalPosition.Y) : 0.35f;
        const float Travel = 0.3f;
        // Mounted where the springs, at rest, hold the model's wheels on the street.
        var mountHeight = radius + (Travel * 0.67f);
        // The collider starts just under the wheel centres' height, leaving clearance below for
        // the suspension. With a radius of 0.35 and a top at 1.4, the wheels mount at 0.551, the
        // floor is 0.315, and the box is 1.085 high and centred at 0.8575.
        var floor = radius * 0.9f;
        var size = bounds.Size;
        var top = bounds.Max.Y - spawn.Y;
        body.AddComponent<BoxCollider>(c => (c.Size, c.Center) = (new Vector3(size.X, top - floor, size.Z), new Vector3(0f, (top + floor) / 2f, 0f)));
        body.AddComponent<Rigidbody>(r => (r.Mass, r.Friction, r.AngularDrag) = (mass, 0f, 0.5f));
        var controller = body.AddComponent<CarController>(c =>
        {
            c.WheelRadius = radius;
            c.SuspensionDistance = Travel;
            c.SideGrip = 0.7f;
            c.TorqueToForce = torqueToForce;
            // Each wheel either steers or drives, split by its position along the car: beyond 0.5
            // forward of the origin it steers, and at 0.5 or behind it is driven. A model whose
            // origin is moved lengthwise can therefore change which wheels do what.
            c.Wheels = [.. wheels.Select(w => new CarWheel(
                new Vector3(w.Transform.LocalPosition.X, mountHeight, w.Transform.LocalPosition.Z),
                Steers: w.Transform.LocalPosition.Z > 0.5f,
                Driven: w.Transform.LocalPosition.Z <= 0.5f))];
        });
        noscontroller.Restore(controller);
        body.AddComponent<CarInput>();
        RunOverTrigger(body, size, top);
        Exhausts(body, bounds, spawn);
        // Turning must wait until the bounds are taken: a body 2 wide and 4 long, measured at 45
        // degrees, would come out about 4.24 both ways. The collider and children are set in local
        // coordinates, so they turn with the body.
        body.Transform.Rotation = facing;
        return controller;
    }

    /// <summary>The wide trigger round a car body that runs soldiers down.</summary>
    private static void RunOverTrigger(SceneObject body, Vector3 size, float top)
    {
        var trigger = body.CreateChild("RunOver");
        trigger.Tag = Tags.DestObj;
        trigger.Layer = PhysicsLayers.Player;
        // Reaches 0.3 past each side and 0.4 past the front and back, so it meets a soldier before
        // the solid box does. It also starts at street level, covering the clearance under that
        // box.
        trigger.AddComponent<BoxCollider>(c => (c.Size, c.Center, c.IsTrigger) = (new Vector3(size.X + 0.6f, top, size.Z + 0.8f), new Vector3(0f, top / 2f, 0f), true));
    }

    /// <summary>Nitro flames out of the back of the car, off until the nitro is held.</summary>
    private static void Exhausts(SceneObject body, Bounds bounds, Vector3 spawn)
    {
        foreach (var side in new[] { -0.3f, 0.3f })
        {
            var exhaust = body.CreateChild("Nitro Flame");
            // Subtracting the spawn point turns the measured rear edge into a local offset: with
            // the spawn at Z 100 and the edge at 97.8, the flame sits at -2.2. This relies on the
            // bounds having been taken before the turn.
            exhaust.Transform.LocalPosition = new Vector3(side, 0.45f, bounds.Min.Z - spawn.Z);
            exhaust.Transform.LocalRotation = Transform.LookRotation(-Vector3.UnitZ, Vector3.UnitY);
            var flame = new ParticleLook(
                new Colour(0.4f, 0.7f, 1f), new Colour(1f, 0.4f, 0.1f, 0f),
                StartSize: 0.45f, EndSize: 0.1f, Speed: 7f, Lifetime: 0.25f, Rate: 90f, Spread: 8f);
            ParticleStream.Add(exhaust, flame, p => p.PlayOnAwake = false);
        }
    }

    private static SceneObject Air(SceneObject model, Vector3 spawn, Quaternion facing, AirTuning tuning)
    {
        var body = Body(model, spawn);
        var bounds = ModelBounds.Of(model);
        // The box covers the whole model, with no gap left for wheels. Its centre is taken from
        // the bounds on all three axes, so a model that is not centred on its origin still fits,
        // whereas Car assumes its model is centred sideways and lengthwise.
        body.AddComponent<BoxCollider>(c => (c.Size, c.Center) = (bounds.Size, bounds.Center - spawn));
        body.AddComponent<Rigidbody>(r => (r.Mass, r.Friction) = (400f, 0f));
        body.AddComponent<DroneFlight>(f => (f.ForwardSpeed, f.CruiseShare, f.TurnRate, f.BankAngle, f.ClimbSpeed) =
            (tuning.ForwardSpeed, tuning.CruiseShare, tuning.TurnRate, tuning.BankAngle, tuning.ClimbSpeed));
        body.AddComponent<DroneInput>();
        body.Transform.Rotation = facing;
        return body;
    }

    /// <summary>The body at the spawn point, unturned so its bounds are measured along its own axes; the caller turns it last.</summary>
    private static SceneObject Body(SceneObject model, Vector3 spawn)
    {
        model.SetActive(false);
        model.Tag = PlayerRobot.Tag;
        model.Layer = PhysicsLayers.Player;
        model.Transform.Position = spawn;
        model.Transform.Rotation = Quaternion.Identity;
        model.AddComponent<FormChange>();
        return model;
    }

    private static CarCamera CarChaseCamera(Scene scene, GameManager mission)
    {
        // One camera object serves all three cars. The mission keeps the object, while the
        // returned CarCamera goes to each car's canvas.
        var carCamera = scene.CreateObject("carCamera", active: false);
        carCamera.Tag = Camera.MainCameraTag;
        carCamera.AddComponent<Camera>(c => c.Far = 1200f);
        // The smooth follow places the camera and keeps it in front of walls; the chase camera only widens the view with speed.
        carCamera.AddComponent<CameraSmoothFollow>(f => (f.distance, f.height, f.damping, f.rotationDamping) = (7f, 2.5f, 6f, 8f));
        mission.carCamera = carCamera;
        return carCamera.AddComponent<CarCamera>(c => c.FollowsCar = false);
    }

    /// <summary>A follow camera that stands <paramref name="distance"/> behind the air forms it follows, far enough to see a big one whole.</summary>
    private static SceneObject AirCamera(Scene scene, string name, float distance, params SceneObject[] flown)
    {
        var camera = scene.CreateObject(name, active: false);
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>(c => c.Far = 1500f);
        // Height is three tenths of the distance, so each camera looks from the same slope however
        // far back it stands: 8 gives 2.4 and 18 gives 5.4. Each body passed in must already carry
        // a DroneFlight.
        camera.AddComponent<DroneCamera>(d => (d.Drones, d.Distance, d.Height) = ([.. flown.Select(f => f.GetComponent<DroneFlight>()!)], distance, distance * 0.3f));
        return camera;
    }

    private static void TransformSound(Scene scene, GameManager mission)
    {
        // The order matters to whoever indexes this array: the sound for taking a form comes
        // first, the one for returning to the robot second.
        mission.robotToCarSounds = [Sounds.FormSounds.ToForm, Sounds.FormSounds.ToRobot];
        mission.myAudio = scene.CreateObject("TransformAudio").AddComponent<Platform.Audio.AudioSource>();
    }
}
