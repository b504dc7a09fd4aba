/*
 * Checks the navigation surface by itself: planning paths, sampling the nearest point and telling
 * whether a point is walkable. Most tests get the scene's surface through the `Surface` helpers,
 * which build it from areas and obstacles given by hand, and then query it directly. The last test
 * builds nothing itself and relies on the surface gathering the scene's components at the first
 * query. No agents are involved, so the host is never stepped.
 */
using System.Numerics;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Navigation;

namespace Ironshift.Platform.Tests.Navigation;

public sealed class NavigationSurfaceTests : IDisposable
{
    /// <summary>
    /// Covers -5 to 5 on X and Z and rises from the ground at 0 to 10. With the 0.5 m clearance,
    /// walkable ground starts 5.5 m from the centre.
    /// </summary>
    private static readonly NavBox _building = new(Vector3.Zero with { Y = 5f }, new Vector3(10f, 10f, 10f));

    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Always puts the building in; a test that needs other obstacles, or none, calls the overload
    /// that takes both arrays.
    /// </summary>
    private NavigationSurface Surface(params NavArea[] areas) => Surface(areas, [_building]);

    private NavigationSurface Surface(NavArea[] areas, NavBox[] obstacles)
    {
        var surface = _host.Scene.GetSystem<NavigationSurface>();
        surface.Build(new NavSurfaceDescription { Areas = [.. areas], Obstacles = [.. obstacles] });
        return surface;
    }

    private static NavArea Ground(float size = 40f) => new(Vector3.Zero, new Vector2(size, size));

    [Fact]
    public void A_path_past_a_building_goes_round_it_and_keeps_clear_of_its_walls()
    {
        var surface = Surface(Ground());
        var path = new NavPath();

        // The line from start to end runs through the building, so a complete path needs at least
        // two turns besides its two end points, hence four corners.
        Assert.True(surface.CalculatePath(new Vector3(-15f, 0f, 1f), new Vector3(15f, 0f, -1f), path));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.True(path.Corners.Count >= 4, $"expected turns round the building, got {path.Corners.Count} corners");
        Assert.Equal(new Vector3(15f, 0f, -1f), path.End);
        // Taut round a 10 m box grown by the 0.5 m radius: about 2 * (10 + 1 + a bit) plus the approaches.
        Assert.InRange(path.Length, 32f, 36f);
        for (var i = 1; i < path.Corners.Count; i++)
        {
            // Corners may all be clear while the line between them cuts through a wall, so each
            // stretch is sampled at about fifty points. The 5.3 limit lies between the wall at 5
            // and the clearance line at 5.5, which leaves room for rounding.
            for (var t = 0f; t <= 1f; t += 0.02f)
            {
                var p = Vector3.Lerp(path.Corners[i - 1], path.Corners[i], t);
                Assert.False(MathF.Abs(p.X) < 5.3f && MathF.Abs(p.Z) < 5.3f, $"path passes through the building at {p}");
            }
        }
    }

    [Fact]
    public void A_clear_line_gives_a_straight_two_corner_path()
    {
        var surface = Surface(Ground());
        var path = new NavPath();

        // Z stays between -15 and -12, well away from the building, so any extra corner would be a
        // needless bend.
        surface.CalculatePath(new Vector3(-15f, 0f, -15f), new Vector3(15f, 0f, -12f), path);

        Assert.Equal([new Vector3(-15f, 0f, -15f), new Vector3(15f, 0f, -12f)], path.Corners);
    }

    [Fact]
    public void An_unreachable_point_gives_a_partial_path_ending_at_the_nearest_reachable_point()
    {
        // The island starts at X = 55 and the ground ends at X = 20, so nothing joins them.
        var island = new NavArea(new Vector3(60f, 0f, 0f), new Vector2(10f, 10f));
        var surface = Surface(Ground(), island);
        var path = new NavPath();

        Assert.True(surface.CalculatePath(new Vector3(-15f, 0f, 0f), new Vector3(60f, 0f, 0f), path));
        Assert.Equal(NavPathStatus.Partial, path.Status);
        // The nearest ground to the island is its edge at X = 20. The path reaches the edge
        // itself: the clearance is kept from obstacles, not from the rim of the ground.
        Assert.Equal(20f, path.End.X, 0.05f);
        Assert.Equal(0f, path.End.Z, 0.3f);

        // The same path object is used again, so each calculation must replace the corners and
        // status left by the one before.
        surface.CalculatePath(new Vector3(-15f, 0f, 0f), new Vector3(-1f, 0f, 0f), path);
        Assert.Equal(NavPathStatus.Partial, path.Status);
        Assert.Equal(-5.5f, path.End.X, 0.3f);

        // The point is above walkable ground but 40 m up, so height has to count when deciding
        // whether a destination is reached.
        surface.CalculatePath(new Vector3(-15f, 0f, 0f), new Vector3(0f, 40f, -15f), path);
        Assert.Equal(NavPathStatus.Partial, path.Status);
    }

    [Fact]
    public void A_start_off_the_surface_gives_an_invalid_empty_path()
    {
        var surface = Surface(Ground());
        var path = new NavPath();

        Assert.False(surface.CalculatePath(new Vector3(100f, 0f, 0f), Vector3.Zero, path));

        Assert.Equal(NavPathStatus.Invalid, path.Status);
        Assert.Empty(path.Corners);
    }

    /// <summary>
    /// X = 25 is 5 m past the edge at 20, so a reach of 4.9 misses and 5.1 finds it. X = 0 is the
    /// middle of the building, where the nearest walkable point is 5.5 m away, so 5.4 misses and 6
    /// finds it.
    /// </summary>
    [Theory]
    [InlineData(25f, 4.9f, false, 0f)]
    [InlineData(25f, 5.1f, true, 5f)]
    [InlineData(0f, 5.4f, false, 0f)]
    [InlineData(0f, 6f, true, 5.5f)]
    public void Nearest_point_sampling_finds_the_nearest_edge_within_reach_and_fails_beyond_it(float x, float maxDistance, bool found, float distance)
    {
        var surface = Surface(Ground());
        var point = new Vector3(x, 0f, 0f);

        Assert.Equal(found, surface.SamplePosition(point, maxDistance, out var hit));

        if (found)
        {
            Assert.Equal(distance, Vector3.Distance(point, hit), 0.05f);
            Assert.True(surface.IsOnSurface(hit));
        }
    }

    /// <summary>
    /// At +45 degrees the wall lies along the line X = Z. The point (6, 6) is then about 8.5 m
    /// along it, within its 15 m half length, and blocked, while (-6, 6) is 8.5 m off to the side
    /// and free. At -45 degrees the two change places.
    /// </summary>
    [Theory]
    [InlineData(45f, 6f, 6f, false)]
    [InlineData(45f, -6f, 6f, true)]
    [InlineData(-45f, -6f, 6f, false)]
    [InlineData(-45f, 6f, 6f, true)]
    public void A_turned_wall_cuts_the_ground_along_its_own_length(float yaw, float x, float z, bool walkable)
    {
        // A 30 m wall turned by +45 degrees runs from front-right to back-left (+Z turns towards +X).
        var wall = new NavBox(new Vector3(0f, 2f, 0f), new Vector3(1f, 4f, 30f), yaw);
        var surface = Surface([Ground()], [wall]);

        Assert.Equal(walkable, surface.IsOnSurface(new Vector3(x, 0f, z)));
    }

    [Fact]
    public void A_point_on_the_surface_samples_to_itself_at_ground_height()
    {
        var surface = Surface([new NavArea(new Vector3(0f, 2f, 0f), new Vector2(10f, 10f))], []);

        // The query is 0.3 m above an area at height 2, so the hit keeps X and Z and drops to the
        // area's own height.
        Assert.True(surface.SamplePosition(new Vector3(1f, 2.3f, 1f), 1f, out var hit));
        Assert.Equal(new Vector3(1f, 2f, 1f), hit);
    }

    [Fact]
    public void The_surface_is_built_from_the_scenes_walkable_areas_and_obstacles_on_first_use()
    {
        // There is no `Build` call here, so the ground and the block must be in the scene before
        // the first `IsOnSurface` query.
        var ground = _host.Scene.CreateObject("ground");
        ground.AddComponent<NavWalkableArea>(a => a.Size = new Vector2(40f, 40f));
        var block = _host.Scene.CreateObject("block");
        block.Transform.Position = new Vector3(0f, 5f, 0f);
        // The obstacle is given no size of its own, so the block is 10 m wide only if the
        // transform's scale is counted. That is why (4, 4) must be blocked and (6, 6) free.
        block.Transform.LocalScale = new Vector3(10f, 10f, 10f);
        block.AddComponent<NavObstacle>();
        var surface = _host.Scene.GetSystem<NavigationSurface>();

        Assert.False(surface.IsOnSurface(new Vector3(4f, 0f, 4f)));
        Assert.True(surface.IsOnSurface(new Vector3(6f, 0f, 6f)));
        Assert.False(surface.IsOnSurface(new Vector3(21f, 0f, 0f)));
    }
}
