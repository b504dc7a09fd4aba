/*
 * Fills a scene with a complete city and then sets out the game's models around its plaza for
 * viewing. The city is built first because its plaza centre anchors the rows and the camera's
 * pivot. Row makes a turned parent for each group and Place puts models along it in local
 * coordinates, so a whole group moves with its row.
 */
using System.Numerics;
using Ironshift.Game.Content.Models;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.ThirdPerson;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.City;

/// <summary>
/// A scene for looking at the content: the whole city under a sun, sky and fog, and at the plaza a line-up of the
/// five robots, the vehicle forms and the enemies, watched by an orbiting camera.
/// </summary>
public static class CityPreview
{
    public const string Name = "City Preview";

    /// <summary>
    /// Distance between neighbouring robots; subtracting 2 from the index centres five of them,
    /// from -9 to 9.
    /// </summary>
    private const float RobotSpacing = 4.5f;

    public static void Build(Scene scene)
    {
        CityAir.Apply(scene);
        // The block south of the plaza is kept open so the camera sees the line-up over it.
        var layout = CityLayout.Default with { Parks = [(CityLayout.Default.PlazaColumn, CityLayout.Default.PlazaRow - 1)] };
        var city = CityBuilder.Build(scene, layout, scene.Host.Random);
        var plaza = city.PlazaCentre;
        var lineUp = scene.CreateObject("Line-up");

        var robots = Row(lineUp, "Robots", plaza + new Vector3(0f, CityGround.Kerb, -13f));
        for (var i = 0; i < RobotModels.Count; i++)
            Place(RobotModels.Build(scene, robots, i), (i - 2f) * RobotSpacing, 0f);
        // Stands one and a bit places past the last robot, at 15.5, and is raised 1.5 to hover.
        Place(VehicleModels.FlyingRobot(scene, robots, 4), 3f * RobotSpacing + 2f, 1.5f);

        var enemies = Row(lineUp, "Enemies", plaza + new Vector3(0f, CityGround.Kerb, 12f));
        Func<Scene, SceneObject?, SceneObject>[] enemyBuilders =
        [
            EnemyModels.Tank, EnemyModels.Gorilla, EnemyModels.HammerGiant, EnemyModels.WalkingRobot, EnemyModels.GunnerSoldier, EnemyModels.Droid,
            EnemyModels.CreatureShooter, EnemyModels.Zombie, EnemyModels.Turret, EnemyModels.EnemyDrone, EnemyModels.EnemyCar, EnemyModels.Hen,
        ];
        // Room for each enemy, matched by index to the builders above. A missing entry would throw
        // in the loop, so add to both arrays together.
        float[] widths = [5f, 5f, 5f, 3.5f, 2f, 2f, 2.5f, 2f, 2.5f, 2.5f, 3f, 1.5f];
        var x = -widths.Sum() * 0.5f;
        for (var i = 0; i < enemyBuilders.Length; i++)
        {
            // Half the width is added before placing and half after, so each model stands in the
            // middle of its own slot. The widths total 36.5, so x starts at -18.25, the tank
            // stands at -15.75 and the gorilla at -10.75.
            x += widths[i] * 0.5f;
            Place(enemyBuilders[i](scene, enemies), x, enemyBuilders[i] == EnemyModels.EnemyDrone ? 2.5f : 0f);
            x += widths[i] * 0.5f;
        }
        // After the loop x is the row's far end, 18.25, so the civilians follow at 19.25 and
        // 20.75.
        Place(EnemyModels.Civilian(scene, enemies, 0), x + 1f, 0f);
        Place(EnemyModels.Civilian(scene, enemies, 3), x + 2.5f, 0f);

        // Half a pitch from the plaza's centre is the street beside it, so this row stands at road
        // height 0 instead of on the kerb.
        var vehicles = Row(lineUp, "Vehicles", new Vector3(plaza.X, 0f, plaza.Z - (layout.Pitch * 0.5f)));
        Func<Scene, SceneObject?, RobotSkin?, SceneObject>[] vehicleBuilders =
            [VehicleModels.SportsCar, VehicleModels.RacingCar, VehicleModels.Bus, VehicleModels.Drone, VehicleModels.Helicopter, VehicleModels.Jet];
        // Positions and heights run parallel to the builders; only the drone is lifted.
        float[] spots = [-24f, -17f, -9f, 0f, 10f, 24f];
        float[] lifts = [0f, 0f, 0f, 3f, 0f, 0f];
        for (var i = 0; i < vehicleBuilders.Length; i++)
        {
            // The remainder wraps the skin index, so having fewer skins than vehicles only repeats
            // some.
            var vehicle = vehicleBuilders[i](scene, vehicles, RobotSkins.Set(i % RobotSkins.Count));
            Place(vehicle, spots[i], lifts[i]);
            if (vehicleBuilders[i] == VehicleModels.Bus)
                vehicle.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        }

        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 55f;
            c.Far = 1200f;
        });
        var centre = scene.CreateObject("PreviewCentre");
        // The pivot sits 3 above the ground near the robots; PivotHeight is 0 below, so this point
        // is used without a further offset.
        centre.Transform.Position = plaza + new Vector3(0f, 3f, -10f);
        camera.AddComponent<OrbitCamera>(o =>
        {
            o.Target = centre.Transform;
            o.PivotHeight = 0f;
            (o.Distance, o.MinimumDistance, o.MaximumDistance) = (45f, 5f, 600f);
            (o.Pitch, o.MinimumPitch, o.MaximumPitch) = (21f, 1f, 85f);
            o.Yaw = -20f;
            o.TurnSpeed = 6f;
            o.ArrowKeys = true;
            o.LockCursorOnClick = false;
            // It looks over the city from outside: nothing pulls it in.
            o.Obstacles = LayerMask.Nothing;
        });
    }

    private static SceneObject Row(SceneObject lineUp, string name, Vector3 at)
    {
        var row = lineUp.CreateChild(name);
        row.Transform.Position = at;
        // Turning the row by 180 degrees makes its models face -Z and also reverses it: a local x
        // of -9 lies 9 towards world +X.
        row.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        return row;
    }

    private static void Place(SceneObject model, float x, float lift) => model.Transform.LocalPosition = new Vector3(x, lift, 0f);
}
