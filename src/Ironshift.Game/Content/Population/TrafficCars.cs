using System.Numerics;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Enemies.Vehicles;
using Ironshift.Game.Progress;
using Ironshift.Game.World.Population;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Vehicles;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Population;

/// <summary>
/// The traffic car templates, one per look: a sprung car body driven along the path nodes by its traffic driver,
/// a hit box whose health wrecks it, headlights for dark skies, and removal once far and out of sight.
/// </summary>
public static class TrafficCars
{
    public const string HeadlightsName = "Headlights";
    public const string HitBoxName = "Hit Box";
    public const float Mass = 1200f;
    public const float CruiseSpeed = 35f;

    public static readonly Material Beam = new(new Colour(1f, 0.95f, 0.75f, 0.18f)) { Name = "Headlight Beam", Emission = new Colour(0.5f, 0.48f, 0.38f) };

    /// <summary>Every look as an inactive template under <paramref name="holder"/>; <paramref name="wreck"/> is left where one is destroyed.</summary>
    public static SceneObject[] Build(Scene scene, SceneObject holder, SceneObject wreck) =>
        [.. TrafficCarLook.All.Select(look => Template(scene, holder, look, wreck))];

    private static SceneObject Template(Scene scene, SceneObject holder, TrafficCarLook look, SceneObject wreck)
    {
        var car = TrafficCarModels.Build(scene, holder, look);
        car.Tag = Tags.Vehicle;
        car.Layer = PhysicsLayers.Vehicle;
        var bounds = ModelBounds.Of(car);
        var floor = TrafficCarModels.RideHeight;
        car.AddComponent<BoxCollider>(c => (c.Size, c.Center) = (new Vector3(bounds.Size.X, bounds.Max.Y - floor, bounds.Size.Z), new Vector3(0f, (bounds.Max.Y + floor) / 2f, 0f)));
        car.AddComponent<Rigidbody>(r => (r.Mass, r.Friction, r.AngularDrag) = (Mass, 0f, 0.5f));
        car.AddComponent<CarController>(c =>
        {
            c.MaxSpeed = 60f;
            c.WheelRadius = TrafficCarModels.WheelDiameter * 0.5f;
            c.SuspensionDistance = 0.3f;
            c.SideGrip = 0.8f;
            c.Wheels = [.. car.Children.Where(static w => w.Name.StartsWith("Wheel", StringComparison.Ordinal)).Select(static w => new CarWheel(
                w.Transform.LocalPosition with { Y = (TrafficCarModels.WheelDiameter * 0.5f) + 0.2f },
                Steers: w.Transform.LocalPosition.Z > 0f,
                Driven: w.Transform.LocalPosition.Z <= 0f))];
        });
        car.AddComponent<TrafficDriver>(d => d.CruiseSpeed = CruiseSpeed);
        car.AddComponent<NightLights>(n => n.lights = car.Find(HeadlightsName));
        car.AddComponent<FarUnseenRemoval>(r => r.kind = PopulationKind.Vehicle);
        HitBox(car, bounds, wreck);
        return car;
    }

    // The car's health sits two levels down, where the damage contract looks for a city car's.
    private static void HitBox(SceneObject car, Bounds bounds, SceneObject wreck)
    {
        var box = car.Find("Body")!.CreateChild(HitBoxName);
        box.Tag = Tags.Vehicle;
        box.Layer = PhysicsLayers.Vehicle;
        box.AddComponent<BoxCollider>(c => (c.Size, c.Center, c.IsTrigger) = (bounds.Size + new Vector3(0.2f), bounds.Center, true));
        box.AddComponent<CarDamage>(d => d.DestoryObject = wreck);
    }
}
