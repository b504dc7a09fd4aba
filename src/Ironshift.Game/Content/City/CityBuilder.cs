/*
 * Turns a layout and a random source into the whole city and returns its parts in a CityInfo. A
 * plan of block kinds is made first, then each block is filled and dressed in turn, and the water,
 * walls and spawn points follow. One random source is passed through these steps, so their order
 * is part of the result: adding, removing or moving a draw changes what is built after it.
 */
using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.City;

/// <summary>
/// Builds the city on a street grid under one root object "City": ground tagged "City", blocks of static buildings
/// tagged "Building", parks, the plaza with its fountain, the harbour with its water hazard, the boundary walls,
/// lamps, trees and benches under "Props", the spawn points "PlayerPosition" and the traffic nodes. The same layout and seed build the same city.
/// </summary>
public static class CityBuilder
{
    public const string RootName = "City";

    public static CityInfo Build(Scene scene, CityLayout layout, GameRandom random)
    {
        var materials = new CityMaterials();
        var city = scene.CreateObject(RootName);
        var ground = CityGround.Build(city, layout, materials);
        var blocks = city.CreateChild("Blocks");
        var props = city.CreateChild("Props");
        var buildings = new List<SceneObject>();
        // The plan is finished before any block is built, as later passes in it may overwrite
        // earlier choices.
        var kinds = PlanBlocks(layout, random);
        SceneObject? fountain = null;
        for (var column = 0; column < layout.BlocksX; column++)
        {
            for (var row = 0; row < layout.BlocksZ; row++)
            {
                switch (kinds[column, row])
                {
                    case BlockKind.Plaza:
                        fountain = CityParks.AddPlaza(blocks, props, layout, materials, random, column, row);
                        break;
                    case BlockKind.Park:
                        CityParks.AddPark(blocks, props, layout, materials, random, column, row);
                        break;
                    default:
                        CityBuildings.AddBlock(blocks, layout, materials, random, column, row, buildings);
                        break;
                }
                // Runs for parks and the plaza as well as for building blocks, after the block
                // itself is filled.
                CityProps.Dress(props, layout, materials, random, column, row);
            }
        }

        // Must come after the loop, when the props of every block exist; those added later would
        // miss the static group.
        foreach (var piece in props.GetComponentsOnOrBelow<Platform.Rendering.MeshRenderer>(includeInactive: true))
            piece.StaticGroup = CityProps.StaticGroup;

        var (water, surface) = CityWater.Build(city, layout, materials, random);
        var boundaries = CityBoundary.Build(city, layout, materials, out var bounds);
        // An even grid has no middle block, so the default plaza is block 6,6 with its centre at X
        // 26, Z 26 and not at the origin.
        var plaza = new Vector3(layout.BlockCentreX(layout.PlazaColumn), 0f, layout.BlockCentreZ(layout.PlazaRow));
        var (playerPosition, spawns) = CitySpawns.Build(city, layout, random, plaza);
        return new CityInfo(city, ground, props, playerPosition, spawns, RoadNetwork.For(layout), water, surface, boundaries, fountain ?? throw new InvalidOperationException("The city has no plaza."), buildings, bounds, plaza);
    }

    /// <summary>
    /// Plans in three passes, each overriding the one before: parks by chance, the layout's listed
    /// parks, then the plaza.
    /// </summary>
    private static BlockKind[,] PlanBlocks(CityLayout layout, GameRandom random)
    {
        var kinds = new BlockKind[layout.BlocksX, layout.BlocksZ];
        for (var column = 0; column < layout.BlocksX; column++)
        {
            // Chance is asked for every cell, even those overwritten below, so the number of calls
            // here depends only on the grid size and not on the Parks list.
            for (var row = 0; row < layout.BlocksZ; row++)
                kinds[column, row] = random.Chance(layout.ParkChance) ? BlockKind.Park : BlockKind.Buildings;
        }
        foreach (var (column, row) in layout.Parks)
        {
            // Listed parks outside the grid are passed over without an error, so one list can
            // serve grids of several sizes.
            if (column >= 0 && column < layout.BlocksX && row >= 0 && row < layout.BlocksZ)
                kinds[column, row] = BlockKind.Park;
        }
        // Written last so that the plaza wins over a park on the same cell; Build needs it for the
        // fountain. The layout has already limited a chosen column and row to the last block.
        kinds[layout.PlazaColumn, layout.PlazaRow] = BlockKind.Plaza;
        return kinds;
    }
}
