/*
 * Fills one city block with buildings and adds them to the caller's list. AddBlock splits the lot
 * by a random draw and works out how tall the block may be, and Add makes each building: its size
 * in whole storeys, a matching facade, then the roof, shops and sign. The details are children of
 * the scaled building box, so their sizes in metres are divided by the building's own. Every
 * choice comes from the shared random source, so the order of draws decides the result.
 */
using System.Numerics;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Navigation;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.City;

/// <summary>
/// Fills a block with one, two or four buildings on its lot inside the sidewalk, taller towards the middle of the city.
/// Each building is a static box tagged "Building" on the first physics layer, with a collider and a navigation obstacle of its own size.
/// </summary>
internal static class CityBuildings
{
    private const float Gap = 3f;

    public static void AddBlock(SceneObject parent, CityLayout layout, CityMaterials materials, GameRandom random, int column, int row, List<SceneObject> buildings)
    {
        // The sidewalk is taken off both sides: 40 - 2 * 3 leaves a lot of 34.
        var lot = layout.BlockSize - (2f * layout.SidewalkWidth);
        var centre = new Vector2(layout.BlockCentreX(column), layout.BlockCentreZ(row));
        var fromMiddle = Vector2.Distance(centre, Vector2.Zero) / (layout.Width * 0.5f);
        // 1 at the city's middle, falling to 0 at half the city's width; the corners lie further
        // out and are clamped to 0.
        var tallness = Math.Clamp(1f - fromMiddle, 0f, 1f);
        // A single draw picks the split: below 0.25 one building, below 0.6 two, otherwise four.
        var split = random.Value;
        if (split < 0.25f)
        {
            Add(parent, layout, materials, random, centre, new Vector2(lot - 2f), tallness, buildings);
        }
        else if (split < 0.6f)
        {
            var alongX = random.Chance(0.5f);
            // For a lot of 34, half is 15.5 and the step 9.25, so the inner faces stand 1.5 either
            // side of the middle, which leaves the gap of 3, and the outer faces meet the lot's
            // edge at 17.
            var half = (lot - Gap) * 0.5f;
            var size = alongX ? new Vector2(half, lot - 2f) : new Vector2(lot - 2f, half);
            var step = alongX ? new Vector2((half + Gap) * 0.5f, 0f) : new Vector2(0f, (half + Gap) * 0.5f);
            Add(parent, layout, materials, random, centre - step, size, tallness, buildings);
            Add(parent, layout, materials, random, centre + step, size, tallness, buildings);
        }
        else
        {
            var quarter = (lot - Gap) * 0.5f;
            var step = (quarter + Gap) * 0.5f;
            for (var i = 0; i < 4; i++)
            {
                // Bit 0 of i picks the X side and i < 2 the Z side, so 0 to 3 visit each corner
                // once.
                var offset = new Vector2((i & 1) == 0 ? -step : step, i < 2 ? -step : step);
                // Tallness is squared in Add, so 0.8 here leaves 0.64 of the height above the
                // minimum.
                Add(parent, layout, materials, random, centre + offset, new Vector2(quarter), tallness * 0.8f, buildings);
            }
        }
    }

    private static void Add(SceneObject parent, CityLayout layout, CityMaterials materials, GameRandom random, Vector2 centre, Vector2 room, float tallness, List<SceneObject> buildings)
    {
        // Only ever shrinks the room given, so neighbours keep at least their gap.
        var width = room.X - random.Range(0f, 2.5f);
        var depth = room.Y - random.Range(0f, 2.5f);
        // Squaring keeps tall buildings near the middle: at tallness 0.5 the default limit is 9 +
        // 66 * 0.25 = 25.5, not 42.
        var top = layout.MinHeight + ((layout.MaxHeight - layout.MinHeight) * tallness * tallness);
        // The inner Max keeps the range from turning over when MaxHeight is below MinHeight. A
        // draw of 20 gives 5.7, so 6 storeys and a height of 21; the least is 3 storeys, or 10.5.
        var storeys = Math.Max(3, (int)MathF.Round(random.Range(layout.MinHeight, Math.Max(layout.MinHeight, top)) / CityMaterials.Storey));
        var height = storeys * CityMaterials.Storey;
        var facade = materials.Facade(random.Range(0, materials.FacadeColourCount), random.Range(0, materials.WindowTextureCount), MathF.Max(width, depth), height);

        // The number is the list's count before this building is added, so names run on from 0
        // across all blocks that share the list. The Y of centre is the city's Z.
        var building = CityPieces.Box(parent, $"Building {buildings.Count}", new Vector3(centre.X, CityGround.Kerb + (height * 0.5f), centre.Y), new Vector3(width, height, depth), facade);
        building.Tag = Tags.Building;
        // The first layer, so the follow camera pulls in in front of buildings rather than looking through them.
        building.Layer = PhysicsLayers.Default;
        CityPieces.Solid(building);
        building.AddComponent<NavObstacle>();
        buildings.Add(building);

        // Children of the scaled building are sized as fractions of it.
        var cornice = 0.5f / height;
        // The box runs from -0.5 to 0.5 in its own units, so 0.5 is its top. Dividing by height
        // keeps the slab 0.5 thick on any building.
        AddChild(building, "Roof", new Vector3(0f, 0.5f, 0f), new Vector3(1.03f, cornice, 1.03f), materials.Roof);
        if (random.Chance(0.6f))
        {
            var unit = new Vector3(random.Range(0.15f, 0.35f), random.Range(1.5f, 3.5f) / height, random.Range(0.15f, 0.35f));
            // At most 0.25 off centre plus half of 0.35 gives 0.425, so the unit stays within the
            // roof's edge of 0.5.
            AddChild(building, "Roof Unit", new Vector3(random.Range(-0.25f, 0.25f), 0.5f + (unit.Y * 0.5f), random.Range(-0.25f, 0.25f)), unit, materials.RoofUnit);
        }
        if (random.Chance(0.7f))
            AddShops(building, materials, random, width, height, depth);
        if (random.Chance(0.12f))
        {
            var sign = materials.Neon[random.Range(0, materials.Neon.Length)];
            // The 40% limit keeps the sign on the wall: centred at 0.25, it reaches no higher than
            // 0.45 of the building's units, below the roof at 0.5.
            var signHeight = Math.Min(8f, height * 0.4f);
            // Centred 0.15 outside the +Z face and 0.3 thick, so its back touches the wall.
            AddChild(building, "Sign", new Vector3(0.3f, 0.25f, 0.5f + (0.15f / depth)), new Vector3(1.2f / width, signHeight / height, 0.3f / depth), sign);
        }
    }

    // The ground floor: a band of shop windows round the building and an awning over the street on either long side.
    private static void AddShops(SceneObject building, CityMaterials materials, GameRandom random, float width, float height, float depth)
    {
        const float Floor = 4f;
        var band = Floor / height;
        // 0.1 wider and deeper than the building, so the band stands 0.05 proud of each wall and
        // is not lost in the facade.
        AddChild(building, "Shopfront", new Vector3(0f, -0.5f + (band * 0.5f), 0f), new Vector3(1f + (0.1f / width), band, 1f + (0.1f / depth)), materials.Shopfront(MathF.Max(width, depth)));
        var awning = materials.Awnings[random.Range(0, materials.Awnings.Length)];
        var reach = 1.4f / depth;
        foreach (var side in new[] { -1f, 1f })
        {
            // Each of the -Z and +Z faces has its own chance of an awning, in the one colour drawn
            // above. Half the reach is added to 0.5 so that the inner edge meets the wall.
            if (random.Chance(0.5f))
                AddChild(building, "Awning", new Vector3(0f, -0.5f + (3.8f / height), side * (0.5f + (reach * 0.5f))), new Vector3(0.8f, 0.15f / height, reach), awning);
        }
    }

    /// <summary>
    /// Position and scale are fractions of the building. The child gets a renderer but no collider,
    /// so details do not change what blocks movement.
    /// </summary>
    private static void AddChild(SceneObject building, string name, Vector3 position, Vector3 scale, Material material)
    {
        var child = building.CreateChild(name);
        child.Transform.LocalPosition = position;
        child.Transform.LocalScale = scale;
        child.AddComponent<MeshRenderer>(r =>
        {
            r.Material = material;
            r.IsStatic = true;
        });
    }
}
