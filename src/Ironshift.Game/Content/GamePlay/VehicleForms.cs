using System.Numerics;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Mission;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>
/// The robot's seven vehicle forms, hidden beside the spawn point until a transformation shows one, with the car
/// camera, the form canvases and the cars' missile targets. The bodies wear skin set 0 until the mission dresses them.
/// </summary>
public static class VehicleForms
{
    public const float CarMissileRadius = 25f;

    /// <summary>Builds the forms and returns the flying robot, whose renderers the robot's skin lists take too.</summary>
    public static SceneObject Build(Scene scene, GameManager mission, Vector3 spawn, Quaternion facing, int robotIndex)
    {
        var car = Body(VehicleModels.SportsCar(scene, null), spawn, facing);
        var f1 = Body(VehicleModels.RacingCar(scene, null), spawn, facing);
        var bus = Body(VehicleModels.Bus(scene, null), spawn, facing);
        var drone = Body(VehicleModels.Drone(scene, null), spawn, facing);
        var jet = Body(VehicleModels.Jet(scene, null), spawn, facing);
        var heli = Body(VehicleModels.Helicopter(scene, null), spawn, facing);
        var flying = Body(VehicleModels.FlyingRobot(scene, null, robotIndex), spawn, facing);
        (mission.carPlayer, mission.f1Player, mission.busPlayer, mission.dronePlayer) = (car, f1, bus, drone);
        (mission.jetPlayer, mission.heliPlayer, mission.flyingRoboPlayer) = (jet, heli, flying);

        mission.CarBody = [.. SkinPart.RenderersIn(car, SkinGroup.Car)];
        mission.f1Body = [.. SkinPart.RenderersIn(f1, SkinGroup.RacingCar)];
        mission.busBody = [.. SkinPart.RenderersIn(bus, SkinGroup.Bus)];
        mission.jetBody = [.. SkinPart.RenderersIn(jet, SkinGroup.Jet)];
        mission.droneMeshes = [.. SkinPart.RenderersIn(drone, SkinGroup.Drone)];
        mission.heliBody = [.. SkinPart.RenderersIn(heli, SkinGroup.HeliBody)];
        mission.heliWings = [.. SkinPart.RenderersIn(heli, SkinGroup.HeliWings)];

        mission.bugattiMissilePoints = PlayerForms.MissileRing(spawn, CarMissileRadius);
        mission.f1MissilePoints = PlayerForms.MissileRing(spawn, CarMissileRadius);
        mission.busMissilePoints = PlayerForms.MissileRing(spawn, CarMissileRadius);

        var carCamera = scene.CreateObject("carCamera", active: false);
        carCamera.Tag = Camera.MainCameraTag;
        carCamera.AddComponent<Camera>(c => c.Far = 1200f);
        mission.carCamera = carCamera;
        mission.carCanvas = HiddenCanvas(scene, "carCanvas");
        mission.f1Canvas = HiddenCanvas(scene, "f1Canvas");
        mission.busCanvas = HiddenCanvas(scene, "busCanvas");
        mission.droneCanvas = HiddenCanvas(scene, "droneCanvas");
        mission.droneControls = HiddenCanvas(scene, "droneControls");
        mission.jetCanvas = HiddenCanvas(scene, "jetCanvas");
        mission.heliCanvas = HiddenCanvas(scene, "heliCanvas");
        return flying;
    }

    private static SceneObject Body(SceneObject model, Vector3 spawn, Quaternion facing)
    {
        model.SetActive(false);
        model.Tag = PlayerRobot.Tag;
        model.Layer = PhysicsLayers.Player;
        model.Transform.Position = spawn;
        model.Transform.Rotation = facing;
        return model;
    }

    private static SceneObject HiddenCanvas(Scene scene, string name)
    {
        var canvas = UiBuilder.Canvas(scene, name);
        canvas.SetActive(false);
        return canvas;
    }
}
