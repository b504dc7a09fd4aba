/*
 * Checks that city building is repeatable for a seed and copes with very small grids.
 */
using Ironshift.Game.Content.City;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;

namespace Ironshift.Game.Tests.Content.City;

public sealed class CityVariationTests
{
    /// <summary>
    /// Each call builds in a fresh host and turns every building's position and scale into text.
    /// Comparing the arrays therefore also compares the order in which the buildings were made.
    /// </summary>
    private static string[] Skyline(CityLayout layout, int seed)
    {
        using var host = HeadlessHost.ForTest();
        var info = CityBuilder.Build(host.Scene, layout, new GameRandom(seed));
        return [.. info.Buildings.Select(b => $"{b.Transform.Position} {b.Transform.LocalScale}")];
    }

    [Fact]
    public void The_same_seed_builds_the_same_city_and_another_seed_a_different_one()
    {
        var small = CityLayout.Default with { BlocksX = 4, BlocksZ = 4 };

        Assert.Equal(Skyline(small, 5), Skyline(small, 5));
        Assert.NotEqual(Skyline(small, 5), Skyline(small, 6));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    public void A_tiny_grid_still_builds_a_plaza_and_as_many_spawn_points_as_its_streets_hold(int blocksX, int blocksZ)
    {
        using var host = HeadlessHost.ForTest();
        var layout = CityLayout.Default with { BlocksX = blocksX, BlocksZ = blocksZ, PlazaX = 9, PlazaZ = 9 };

        var info = CityBuilder.Build(host.Scene, layout, new GameRandom(1));

        // Counts street stretches one block long: 1 by 1 gives 2 + 2 = 4, and 3 by 2 gives 8 + 9 =
        // 17. The layout's own limit caps the result.
        var streets = ((blocksX + 1) * blocksZ) + ((blocksZ + 1) * blocksX);
        Assert.Equal(Math.Min(streets, layout.SpawnPointCount), info.PlayerPosition.ChildCount);
        Assert.True(info.Fountain.Exists());
    }
}
