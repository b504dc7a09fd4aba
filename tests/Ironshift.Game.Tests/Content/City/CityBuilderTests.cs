/*
 * Checks the default city for what the rest of the game relies on: solid ground, static buildings,
 * water, boundary walls, spawn points and linked roads. The tests share one city, built and
 * stepped once by the class fixture, and read it through the returned info object or through scene
 * queries. They only read, so they can run in any order; a test that moved or removed something
 * would change what the others see.
 */
using System.Numerics;
using Ironshift.Game.Content.City;
using Ironshift.Game.Presentation.Changers;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Navigation;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Tests.Content.City;

public sealed class CityBuilderTests(CityFixture city) : IClassFixture<CityFixture>
{
    private CityInfo Info => city.Info;

    [Fact]
    public void The_ground_is_one_solid_slab_tagged_City_on_the_ground_layer_spanning_the_street_grid()
    {
        var ground = Info.Ground;
        Assert.Equal(Tags.City, ground.Tag);
        Assert.Equal(PhysicsLayers.Ground, ground.Layer);
        var bounds = ground.GetComponent<BoxCollider>()!.Bounds;
        // The layout width is a minimum here, so the slab may reach past the street grid. Its top
        // lies at height zero, the level at which the spawn points are also expected.
        Assert.True(bounds.Max.X - bounds.Min.X >= CityLayout.Default.Width);
        Assert.Equal(0f, bounds.Max.Y, 3);

        // The point lies mid-street and level with the middle of a block, so a ray straight down
        // from 20 units must meet the ground before anything else.
        var street = new Vector3(CityLayout.Default.StreetCentreX(3), 20f, CityLayout.Default.BlockCentreZ(3));
        Assert.True(city.Scene.Raycast(street, -Vector3.UnitY, out var hit));
        Assert.Same(ground, hit.Collider.Object);
    }

    [Fact]
    public void Buildings_are_static_tagged_solid_obstacles_on_the_camera_blocking_layer()
    {
        Assert.True(Info.Buildings.Count > 200, $"only {Info.Buildings.Count} buildings");
        foreach (var building in Info.Buildings)
        {
            Assert.Equal(Tags.Building, building.Tag);
            Assert.True(LayerMask.FirstLayer.Contains(building.Layer));
            Assert.True(building.GetComponent<MeshRenderer>()!.IsStatic);
            // The search includes the parents, so a body placed on a container of buildings would
            // fail this as well.
            Assert.Null(building.GetComponentOnOrAbove<Rigidbody>());
            Assert.NotNull(building.GetComponent<NavObstacle>());
            var box = building.GetComponent<BoxCollider>()!.Bounds;
            // Only X and Z are compared: a building must stay inside the city's footprint, while
            // its height is left open.
            Assert.False(box.Min.X < Info.Bounds.Min.X || box.Max.X > Info.Bounds.Max.X || box.Min.Z < Info.Bounds.Min.Z || box.Max.Z > Info.Bounds.Max.Z);
        }
        var heights = Info.Buildings.Select(b => b.Transform.LocalScale.Y).ToArray();
        // If the lowest building were 10 high, the tallest would have to be more than 30.
        Assert.True(heights.Max() > 3f * heights.Min(), "buildings should vary in height");
        Assert.True(Info.Buildings.Select(b => b.GetComponent<MeshRenderer>()!.Material!.Colour).Distinct().Count() >= 5);
        Assert.All(Info.Buildings, b => Assert.NotNull(b.GetComponent<MeshRenderer>()!.Material!.Texture));
    }

    [Fact]
    public void All_the_scenery_but_the_water_surface_and_the_advert_screens_is_static_so_the_renderer_merges_it()
    {
        var renderers = Info.Root.GetComponentsOnOrBelow<MeshRenderer>();
        Assert.True(renderers.Count > 1000, $"only {renderers.Count} boxes");
        // Four advert screens and one water surface make up the five allowed. The exact count at
        // the end makes any other renderer that isn't static fail the test, so new moving scenery
        // has to be added here.
        var moving = renderers.Where(r => !r.IsStatic).Select(r => r.Object).ToList();
        Assert.Contains(Info.WaterSurface, moving);
        Assert.Equal(4, moving.Count(o => o.Name.StartsWith("Advert Screen", StringComparison.Ordinal) && o.GetComponent<SpriteChanger>() is not null));
        Assert.Equal(5, moving.Count);
    }

    [Fact]
    public void The_harbour_has_a_water_trigger_under_a_scrolling_surface_with_its_own_material()
    {
        Assert.Equal("Water", Info.Water.Name);
        Assert.True(Info.Water.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.Equal("WaterSurface", Info.WaterSurface.Name);
        var surface = Info.WaterSurface.GetComponent<MeshRenderer>()!;
        Assert.False(surface.IsStatic);
        Assert.NotNull(surface.Material!.Texture);

        var trigger = Info.Water.GetComponent<BoxCollider>()!.Bounds;
        var surfaceHeight = Info.WaterSurface.Transform.Position.Y;
        // With the surface at -1, for example, the trigger's top must be above -1 and its bottom
        // below -4, so that a falling body is still noticed well under the surface.
        Assert.True(trigger.Max.Y > surfaceHeight && trigger.Min.Y < surfaceHeight - 3f, "the trigger reaches from just above the surface down");
        // The sea lies towards negative Z. The trigger's highest Z may touch the ground's lowest
        // Z, with 0.01 allowed for rounding.
        Assert.True(trigger.Max.Z <= Info.Ground.GetComponent<BoxCollider>()!.Bounds.Min.Z + 0.01f, "the water lies beyond the quay");
    }

    [Fact]
    public void Boundary_walls_close_the_play_area_on_every_side()
    {
        Assert.Equal(4, Info.Boundaries.Count);
        Assert.All(Info.Boundaries, b =>
        {
            Assert.Equal("Boundary", b.Name);
            Assert.False(b.GetComponent<BoxCollider>()!.IsTrigger);
        });
        // All hits along each ray are collected, because buildings or the fountain may stand
        // between the centre and the wall. Triggers are left out, so only a solid boundary can
        // satisfy the check.
        var centre = new Vector3(0f, 2f, 0f);
        foreach (var direction in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var hits = city.Scene.RaycastAll(centre, direction, 2000f, LayerMask.Everything, QueryTriggers.Ignore);
            Assert.Contains(hits, h => h.Collider.Object.Name == "Boundary");
        }
    }

    [Fact]
    public void The_plaza_fountain_is_tagged_and_solid()
    {
        Assert.Equal(Tags.Fountain, Info.Fountain.Tag);
        Assert.False(Info.Fountain.GetComponent<BoxCollider>()!.IsTrigger);
        // Height is dropped from both points, so only the position on the ground has to match.
        Assert.True(Vector2.Distance(new(Info.Fountain.Transform.Position.X, Info.Fountain.Transform.Position.Z), new(Info.PlazaCentre.X, Info.PlazaCentre.Z)) < 0.01f);
    }

    [Fact]
    public void There_are_enough_spawn_points_and_the_battle_zone_ones_are_spread_over_the_city()
    {
        var layout = CityLayout.Default;
        var container = Info.PlayerPosition;
        Assert.Equal("PlayerPosition", container.Name);
        Assert.True(container.ChildCount >= 30);
        Assert.Equal(Info.SpawnPoints.Count, container.ChildCount);
        // Child objects and listed spawn points must agree index by index, not just in number,
        // because a spawn can be looked up either way.
        for (var i = 0; i < container.ChildCount; i++)
        {
            var spawn = container.GetChild(i).Transform;
            Assert.True(Vector3.Distance(Info.SpawnPoints[i].Position, spawn.Position) < 1e-3f);
            Assert.Equal(0f, spawn.Position.Y, 3);
            // Facing into the city, never out of it.
            Assert.True(Vector3.Dot(spawn.Forward, Info.PlazaCentre - spawn.Position) >= 0f, $"spawn point {i} faces away from the plaza");
        }
        // The first ten entries are the ones the battle zone draws from, so their place in the
        // list matters. Starting the inner loop after the outer index compares each of the 45
        // pairs once.
        var battle = Info.SpawnPoints.Take(10).ToArray();
        for (var a = 0; a < battle.Length; a++)
        {
            for (var b = a + 1; b < battle.Length; b++)
                Assert.True(Vector3.Distance(battle[a].Position, battle[b].Position) >= layout.BattleSpawnSpacing, $"spawn points {a} and {b} are too close");
        }
    }

    [Fact]
    public void No_spawn_point_or_road_node_is_inside_or_against_a_building()
    {
        // The sphere is centred one unit above the point, so a wall rising from the ground counts
        // as near when it is within three units sideways.
        bool NearBuilding(Vector3 point) =>
            city.Scene.OverlapSphere(point + new Vector3(0f, 1f, 0f), 3f).Any(c => c.Object.CompareTag(Tags.Building));
        Assert.DoesNotContain(Info.SpawnPoints, s => NearBuilding(s.Position));
        Assert.DoesNotContain(Info.Roads.Nodes, n => NearBuilding(n.Position));
        // A building's own base must count as near. Without this control the two checks above
        // would also pass if the query never found a building.
        Assert.True(NearBuilding(Info.Buildings[0].Transform.Position with { Y = 0f }));
    }

    [Fact]
    public void A_robot_can_walk_between_the_two_farthest_battle_zone_spawn_points()
    {
        var battle = Info.SpawnPoints.Take(10).ToArray();
        // Pairing the ten points with themselves gives 100 combinations, including each point with
        // itself; those have distance zero and so cannot win.
        var (from, to) = battle.SelectMany(a => battle.Select(b => (a, b))).MaxBy(p => Vector3.Distance(p.a.Position, p.b.Position));
        var surface = city.Scene.GetSystem<NavigationSurface>();
        var path = new NavPath();

        Assert.True(surface.CalculatePath(from.Position, to.Position, path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        // A route cannot be shorter than the straight line between its ends; half a unit is
        // allowed for where the path starts and stops.
        Assert.True(path.Length >= Vector3.Distance(from.Position, to.Position) - 0.5f);
        // Ground under a building must be off the walkable surface, otherwise a complete path
        // could simply run through the houses.
        Assert.False(surface.IsOnSurface(Info.Buildings[0].Transform.Position with { Y = 0f }));
    }

    [Fact]
    public void Road_nodes_chain_along_each_street_both_ways()
    {
        var nodes = Info.Roads.Nodes;
        Assert.NotEmpty(nodes);
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            Assert.Equal(i, node.Index);
            Assert.Equal(RoadNetwork.TwoWay, node.Mode);
            // Two lanes share a street, so one lane has to be narrower than half the street.
            Assert.True(node.LaneWidth > 0f && node.LaneWidth < CityLayout.Default.StreetWidth * 0.5f);
            // A negative next index marks the end of a chain. Every other node must be named as
            // the previous one by its successor, so the links can be followed in both directions.
            if (node.Next >= 0)
            {
                Assert.Equal(i, nodes[node.Next].Previous);
                Assert.InRange(Vector3.Distance(node.Position, nodes[node.Next].Position), 1f, CityLayout.Default.Pitch);
            }
        }
        // Each street is one chain with one end. A grid of n blocks has n + 1 streets across it,
        // so 4 by 3 blocks would give 5 + 4 = 9 ends, which is 4 + 3 + 2.
        var ends = nodes.Count(n => n.Next < 0);
        Assert.Equal(CityLayout.Default.BlocksX + CityLayout.Default.BlocksZ + 2, ends);
    }

    [Fact]
    public void Every_reference_the_city_hands_back_is_set_and_in_the_scene()
    {
        SceneObject[] objects = [Info.Root, Info.Ground, Info.PlayerPosition, Info.Water, Info.WaterSurface, Info.Fountain, .. Info.Boundaries, .. Info.Buildings];
        Assert.All(objects, o =>
        {
            Assert.True(o.Exists());
            Assert.Same(city.Scene, o.Scene);
            // The root is let through by the second condition, since it is in the list too and
            // need not count as its own child.
            Assert.True(o.Transform.IsChildOf(Info.Root.Transform) || o == Info.Root);
        });
        Assert.True(Info.Bounds.Contains(Info.PlazaCentre));
        Assert.All(Info.SpawnPoints, s => Assert.True(Info.Bounds.Contains(s.Position)));
    }
}
