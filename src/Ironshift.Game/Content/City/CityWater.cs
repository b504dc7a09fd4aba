using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.City;

/// <summary>
/// The harbour south of the city: a quay wall, bollards, a couple of moored boats, the water surface "WaterSurface"
/// (not static, so its texture can scroll) and under it the trigger "Water" that ends a mission when the player falls in.
/// A sea bed stops anything falling for ever.
/// </summary>
internal static class CityWater
{
    public const float SurfaceHeight = -1.6f;

    /// <summary>How far the sea and the fields reach from the middle of the city, well into the fog.</summary>
    public const float Horizon = 1500f;

    public static (SceneObject Water, SceneObject Surface) Build(SceneObject city, CityLayout layout, CityMaterials materials, GameRandom random)
    {
        var harbour = city.CreateChild("Harbour");
        var quayZ = -layout.Depth * 0.5f;
        var width = layout.Width + (2f * layout.Margin);
        var centreZ = quayZ - (layout.WaterWidth * 0.5f);

        CityPieces.Box(harbour, "Quay Wall", new Vector3(0f, -2.5f, quayZ - 0.5f), new Vector3(width, 5f, 1f), materials.Concrete);
        CityPieces.Box(harbour, "Quay Edge", new Vector3(0f, 0.05f, quayZ - 0.5f), new Vector3(width, 0.3f, 1.2f), materials.Stone);
        for (var x = (-width * 0.5f) + 6f; x < width * 0.5f; x += 14f)
            CityPieces.Shape(harbour, "Bollard", PrimitiveShape.Cylinder, new Vector3(x, 0.5f, quayZ - 0.4f), new Vector3(0.4f, 0.8f, 0.4f), materials.Pole);

        var surface = harbour.CreateChild("WaterSurface");
        surface.Layer = PhysicsLayers.Water;
        // The surface runs out to sea past the boundary; only the trigger inside it is the hazard.
        surface.Transform.LocalPosition = new Vector3(0f, SurfaceHeight, (quayZ - Horizon) * 0.5f);
        surface.Transform.LocalScale = new Vector3(2f * Horizon, 0.1f, Horizon + quayZ);
        surface.AddComponent<MeshRenderer>(r => r.Material = materials.Water);

        var water = harbour.CreateChild("Water");
        water.Layer = PhysicsLayers.Water;
        water.Transform.LocalPosition = new Vector3(0f, -5f, centreZ - 1f);
        water.Transform.LocalScale = new Vector3(width, 7.8f, layout.WaterWidth - 2f);
        CityPieces.Solid(water, trigger: true);

        var bed = harbour.CreateChild("Sea Bed");
        bed.Transform.LocalPosition = new Vector3(0f, -10f, centreZ);
        bed.Transform.LocalScale = new Vector3(width, 2f, layout.WaterWidth);
        CityPieces.Solid(bed);

        for (var i = 0; i < 3; i++)
            Boat(harbour, materials, new Vector3(random.Range(-width * 0.4f, width * 0.4f), SurfaceHeight, quayZ - random.Range(14f, layout.WaterWidth - 14f)), random.Range(-20f, 20f));
        return (water, surface);
    }

    private static void Boat(SceneObject harbour, CityMaterials materials, Vector3 waterline, float yaw)
    {
        var boat = harbour.CreateChild("Boat");
        boat.Transform.LocalPosition = waterline;
        boat.Transform.LocalEulerAngles = new Vector3(0f, 90f + yaw, 0f);
        CityPieces.Box(boat, "Hull", new Vector3(0f, 0.4f, 0f), new Vector3(4f, 1.6f, 12f), materials.Hull);
        CityPieces.Box(boat, "Stripe", new Vector3(0f, 0.9f, 0f), new Vector3(4.05f, 0.3f, 12.05f), materials.HullStripe);
        CityPieces.Shape(boat, "Bow", PrimitiveShape.Cylinder, new Vector3(0f, 0.4f, 6f), new Vector3(4f, 1.6f, 4f), materials.Hull);
        CityPieces.Box(boat, "Cabin", new Vector3(0f, 2f, -1.5f), new Vector3(3f, 1.8f, 4.5f), materials.Hull);
        CityPieces.Box(boat, "Cabin Windows", new Vector3(0f, 2.3f, -1.5f), new Vector3(3.05f, 0.5f, 4.3f), materials.Pole);
    }
}
