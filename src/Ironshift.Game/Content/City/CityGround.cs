using System.Numerics;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Navigation;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Content.City;

/// <summary>The land: one asphalt slab tagged "City" that is the walkable ground, with sidewalks, lots and lane markings laid on it.</summary>
internal static class CityGround
{
    /// <summary>Height of the sidewalks and lots above the road; low enough for agents and the motor to step onto.</summary>
    public const float Kerb = 0.12f;

    public static SceneObject Build(SceneObject city, CityLayout layout, CityMaterials materials)
    {
        var minZ = -layout.Depth * 0.5f;
        var maxZ = (layout.Depth * 0.5f) + layout.Margin;
        var width = layout.Width + (2f * layout.Margin);
        var depth = maxZ - minZ;
        var ground = city.CreateChild("Ground");
        ground.Tag = Tags.City;
        ground.Layer = PhysicsLayers.Ground;
        ground.Transform.LocalPosition = new Vector3(0f, 0f, (minZ + maxZ) * 0.5f);
        ground.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(width, 1f, depth);
            c.Center = new Vector3(0f, -0.5f, 0f);
        });
        ground.AddComponent<NavWalkableArea>(a => a.Size = new Vector2(width, depth));
        CityPieces.Box(ground, "Asphalt", new Vector3(0f, -0.5f, 0f), new Vector3(width, 1f, depth), materials.Asphalt);
        AddOutskirts(city, minZ, materials);
        AddBlocks(ground, layout, materials, -ground.Transform.LocalPosition);
        AddMarkings(ground, layout, materials, -ground.Transform.LocalPosition);
        return ground;
    }

    // Fields out to the fog beyond the fence, so the edge of the world never shows; nothing can reach them.
    private static void AddOutskirts(SceneObject city, float coastZ, CityMaterials materials)
    {
        var far = CityWater.Horizon;
        CityPieces.Box(city, "Outskirts", new Vector3(0f, -0.55f, (coastZ + far) * 0.5f), new Vector3(2f * far, 1f, far - coastZ), materials.Field);
    }

    private static void AddBlocks(SceneObject ground, CityLayout layout, CityMaterials materials, Vector3 offset)
    {
        var pavements = ground.CreateChild("Sidewalks");
        pavements.Transform.LocalPosition = offset;
        for (var column = 0; column < layout.BlocksX; column++)
        {
            for (var row = 0; row < layout.BlocksZ; row++)
            {
                var centre = new Vector3(layout.BlockCentreX(column), Kerb * 0.5f, layout.BlockCentreZ(row));
                CityPieces.Box(pavements, $"Sidewalk {column},{row}", centre, new Vector3(layout.BlockSize, Kerb, layout.BlockSize), materials.Sidewalk);
            }
        }
    }

    // A dashed centre line along each stretch of street between crossings, and zebra crossings where streets meet.
    // Stripe textures band along the box's own Z, so each piece is turned to put its bands the right way.
    private static void AddMarkings(SceneObject ground, CityLayout layout, CityMaterials materials, Vector3 offset)
    {
        var markings = ground.CreateChild("Markings");
        markings.Transform.LocalPosition = offset;
        const float Lift = 0.01f;
        var length = layout.BlockSize;
        for (var i = 0; i <= layout.BlocksX; i++)
        {
            for (var row = 0; row < layout.BlocksZ; row++)
            {
                var at = new Vector3(layout.StreetCentreX(i), Lift, layout.BlockCentreZ(row));
                CityPieces.Box(markings, "Centre Line", at, new Vector3(0.25f, 0.02f, length - 8f), materials.LaneDash);
            }
        }
        for (var i = 0; i <= layout.BlocksZ; i++)
        {
            for (var column = 0; column < layout.BlocksX; column++)
            {
                var at = new Vector3(layout.BlockCentreX(column), Lift, layout.StreetCentreZ(i));
                CityPieces.Box(markings, "Centre Line", at, new Vector3(0.25f, 0.02f, length - 8f), materials.LaneDash, yaw: 90f);
            }
        }
        AddCrossings(markings, layout, materials, Lift);
    }

    private static void AddCrossings(SceneObject markings, CityLayout layout, CityMaterials materials, float lift)
    {
        var street = layout.StreetWidth;
        var reach = (street * 0.5f) + 2f;
        for (var i = 0; i <= layout.BlocksX; i++)
        {
            for (var j = 0; j <= layout.BlocksZ; j++)
            {
                // Only every other crossing, to keep the object count down while the streets still read as streets.
                if (((i + j) & 1) == 1)
                    continue;
                var x = layout.StreetCentreX(i);
                var z = layout.StreetCentreZ(j);
                if (j < layout.BlocksZ)
                    CityPieces.Box(markings, "Crossing", new Vector3(x, lift, z + reach), new Vector3(3f, 0.02f, street - 1f), materials.Crossing, yaw: 90f);
                if (i < layout.BlocksX)
                    CityPieces.Box(markings, "Crossing", new Vector3(x + reach, lift, z), new Vector3(3f, 0.02f, street - 1f), materials.Crossing);
            }
        }
    }
}
