/*
 * Works out the rectangle of the play area from the layout, then rings it with four walls that
 * each carry a collider and a visible fence. The rectangle is not centred in Z, because the south
 * side reaches out over the harbour by WaterWidth while the others add Margin. The same limits are
 * handed back as the area bounds, so walls and bounds agree in plan.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Content.City;

/// <summary>
/// The edge of the play area: four walls named "Boundary", each a tall solid collider the player bumps into, with a
/// low striped fence showing where it stands.
/// </summary>
internal static class CityBoundary
{
    public const string Name = "Boundary";
    public const float Height = 80f;
    private const float Thickness = 2f;
    private const float FenceTop = 2.5f;
    private const float FenceBottom = -2f;

    public static List<SceneObject> Build(SceneObject city, CityLayout layout, CityMaterials materials, out Bounds area)
    {
        // With the default layout Width and Depth are 636, so X runs from -338 to 338 and Z from
        // -378 to 338.
        var minX = (-layout.Width * 0.5f) - layout.Margin;
        var maxX = -minX;
        var minZ = (-layout.Depth * 0.5f) - layout.WaterWidth;
        var maxZ = (layout.Depth * 0.5f) + layout.Margin;
        area = new Bounds(new Vector3(minX, CityWater.SurfaceHeight, minZ), new Vector3(maxX, Height, maxZ));
        var container = city.CreateChild("Boundaries");
        var width = maxX - minX;
        var depth = maxZ - minZ;
        var middleZ = (minZ + maxZ) * 0.5f;
        // Each wall is moved out by half its thickness, so its inner face lies on the edge of the
        // area. The north and south walls are longer by two thicknesses to close the corners.
        return
        [
            Wall(container, materials, new Vector3(0f, 0f, maxZ + (Thickness * 0.5f)), new Vector3(width + (2f * Thickness), 0f, Thickness)),
            Wall(container, materials, new Vector3(0f, 0f, minZ - (Thickness * 0.5f)), new Vector3(width + (2f * Thickness), 0f, Thickness)),
            Wall(container, materials, new Vector3(maxX + (Thickness * 0.5f), 0f, middleZ), new Vector3(Thickness, 0f, depth)),
            Wall(container, materials, new Vector3(minX - (Thickness * 0.5f), 0f, middleZ), new Vector3(Thickness, 0f, depth)),
        ];
    }

    /// <summary>
    /// The footprint's Y is ignored. Its side longer than Thickness is taken as the wall's length,
    /// so 680 by 2 gives a fence 680 by 0.15.
    /// </summary>
    private static SceneObject Wall(SceneObject container, CityMaterials materials, Vector3 foot, Vector3 footprint)
    {
        var wall = container.CreateChild(Name);
        wall.Transform.LocalPosition = foot;
        wall.AddComponent<BoxCollider>(c =>
        {
            // With the centre set below, the collider runs from 12 under the foot to 68 above it.
            c.Size = footprint with { Y = Height };
            c.Center = new Vector3(0f, (Height * 0.5f) - 12f, 0f);
        });
        // The fence runs the wall's length, thin across it, and reaches down below the harbour surface.
        var fence = new Vector3(footprint.X > Thickness ? footprint.X : 0.15f, FenceTop - FenceBottom, footprint.Z > Thickness ? footprint.Z : 0.15f);
        CityPieces.Box(wall, "Fence", new Vector3(0f, (FenceTop + FenceBottom) * 0.5f, 0f), fence, materials.Fence);
        return wall;
    }
}
