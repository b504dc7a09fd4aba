/*
 * Checks ray, line and sphere queries against a fixed layout of balls and one building around the
 * origin. The constructor builds that layout and steps the host once, and the tests then query the
 * scene directly. Expected names and distances follow from the positions given there, so moving an
 * object or changing its layer can alter the results of several tests.
 */
using System.Numerics;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Physics;

namespace Ironshift.Platform.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public QueryTests()
    {
        // Ball surfaces at 4.5 (inside 5), 5.0 (exactly on the edge) and 5.5 (outside) from the origin.
        Build.Ball(_host.Scene, "near", new Vector3(5f, 0f, 0f), layer: PhysicsLayers.Enemy);
        Build.Ball(_host.Scene, "edge", new Vector3(0f, 0f, 5.5f), layer: PhysicsLayers.Enemy);
        Build.Ball(_host.Scene, "far", new Vector3(-6f, 0f, 0f), layer: PhysicsLayers.Enemy);
        // The player and the sensor lie on the vertical axis, their nearest surfaces 2.5 m from
        // the origin, so a ray straight up meets the trigger first and the solid ball second.
        Build.Ball(_host.Scene, "player", new Vector3(0f, 3f, 0f), layer: PhysicsLayers.Player);
        Build.Ball(_host.Scene, "sensor", new Vector3(0f, -3f, 0f), layer: PhysicsLayers.Enemy, trigger: true);
        // Spans z from -5 to -4, so its nearest face is 4 m from the origin and a ray coming from
        // -z enters at -5.
        Build.Box(_host.Scene, "building", new Vector3(0f, 0f, -4.5f), new Vector3(1f, 10f, 1f), layer: PhysicsLayers.Building);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each row gives radius, mask, trigger rule and the names expected, in alphabetical order. The
    /// 5 and 4.99 rows differ only by the edge ball, whose surface is at exactly 5; the last row is
    /// empty because no surface is nearer than 2.5.
    /// </summary>
    public static TheoryData<float, int, QueryTriggers, string[]> Overlaps => new()
    {
        { 5f, LayerMask.Everything, QueryTriggers.Include, ["building", "edge", "near", "player", "sensor"] },
        { 5f, LayerMask.Of(PhysicsLayers.Enemy), QueryTriggers.Include, ["edge", "near", "sensor"] },
        { 5f, LayerMask.Of(PhysicsLayers.Enemy), QueryTriggers.Ignore, ["edge", "near"] },
        { 4.99f, LayerMask.Of(PhysicsLayers.Enemy), QueryTriggers.Ignore, ["near"] },
        { 6f, LayerMask.Of(PhysicsLayers.Enemy, PhysicsLayers.Building), QueryTriggers.Ignore, ["building", "edge", "far", "near"] },
        { 1f, LayerMask.Everything, QueryTriggers.Include, [] },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void Overlap_sphere_finds_colliders_by_radius_mask_and_trigger_rule_counting_the_edge_as_inside(float radius, int mask, QueryTriggers triggers, string[] expected)
    {
        var found = _host.Scene.OverlapSphere(Vector3.Zero, radius, mask, triggers);

        // Sorted because the test makes no demand on the order of overlap results.
        Assert.Equal(expected, found.Select(c => c.Name).Order());
    }

    [Fact]
    public void A_ray_reports_the_first_collider_with_its_point_normal_and_distance()
    {
        Assert.True(_host.Scene.Raycast(new Vector3(20f, 0f, 0f), -Vector3.UnitX, out var hit));

        Assert.Equal("near", hit.Object.Name);
        Assert.Equal(new Vector3(5.5f, 0f, 0f), hit.Point, new Vector3Tolerance(0.01f));
        Assert.Equal(Vector3.UnitX, hit.Normal, new Vector3Tolerance(0.01f));
        // From x = 20 to the ball's surface at 5 + 0.5 = 5.5.
        Assert.Equal(14.5f, hit.Distance, 0.01f);
    }

    [Fact]
    public void A_ray_respects_its_mask_its_length_and_the_trigger_rule()
    {
        var origin = new Vector3(20f, 0f, 0f);

        // The only balls on this line, near and far, are on the Enemy layer, which the mask leaves
        // out.
        Assert.False(_host.Scene.Raycast(origin, -Vector3.UnitX, layerMask: LayerMask.Of(PhysicsLayers.Building, PhysicsLayers.Default)));
        // Half a metre short of the surface, which is 14.5 m away.
        Assert.False(_host.Scene.Raycast(origin, -Vector3.UnitX, maxDistance: 14f));
        Assert.True(_host.Scene.Raycast(new Vector3(0f, -10f, 0f), Vector3.UnitY, out var withTriggers));
        Assert.True(_host.Scene.Raycast(new Vector3(0f, -10f, 0f), Vector3.UnitY, out var solidOnly, triggers: QueryTriggers.Ignore));
        Assert.Equal("sensor", withTriggers.Object.Name);
        Assert.Equal("player", solidOnly.Object.Name);
    }

    [Fact]
    public void A_ray_from_inside_a_collider_passes_out_of_it_and_the_default_mask_skips_ignore_raycast()
    {
        var near = _host.Scene.FindRoot("near")!;
        // The ray starts at the centre of near, so it must skip that ball and go on to far.
        Assert.True(_host.Scene.Raycast(near.Transform.Position, -Vector3.UnitX, out var hit));
        Assert.Equal("far", hit.Object.Name);

        near.Layer = PhysicsLayers.IgnoreRaycast;
        // No step runs after the layer change, so the query has to honour the new layer at once.
        // The ray then goes on to far.
        Assert.True(_host.Scene.Raycast(new Vector3(20f, 0f, 0f), -Vector3.UnitX, out var past));
        Assert.NotEqual("near", past.Object.Name);
    }

    [Fact]
    public void A_line_cast_stops_at_its_end_point_and_ray_cast_all_lists_hits_nearest_first()
    {
        Assert.True(_host.Scene.Linecast(new Vector3(0f, 0f, -20f), new Vector3(0f, 0f, 20f), out var hit));
        Assert.Equal("building", hit.Object.Name);
        // Ends 0.1 m before the building's face at z = -5.
        Assert.False(_host.Scene.Linecast(new Vector3(0f, 0f, -20f), new Vector3(0f, 0f, -5.1f)));

        var all = _host.Scene.RaycastAll(new Vector3(0f, 0f, -20f), Vector3.UnitZ);

        // Compared unsorted, as nearest-first order is part of what is tested: building at z = -5,
        // edge at z = 5.
        Assert.Equal(["building", "edge"], all.Select(h => h.Object.Name));
    }

    [Fact]
    public void A_ray_meets_a_turned_box_where_its_surface_really_is()
    {
        var wall = Build.Box(_host.Scene, "turned", new Vector3(40f, 0f, 0f), new Vector3(8f, 2f, 1f));
        wall.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        _host.Step(2);

        Assert.True(_host.Scene.Raycast(new Vector3(40f, 0f, 30f), -Vector3.UnitZ, out var fromFront));
        // At 2.5 m off centre the turned face lies near z = -0.8, whereas an axis-aligned box
        // around the wall would reach to about z = 2.4. A hit on such bounds would fail the checks
        // below.
        Assert.True(_host.Scene.Raycast(new Vector3(42.5f, 0f, 30f), -Vector3.UnitZ, out var offCentre));

        Assert.Equal("turned", fromFront.Object.Name);
        // A 1 cm sphere at the hit point must touch the wall, which shows the point isn't floating
        // in front of it.
        Assert.Contains(offCentre.Collider, _host.Scene.OverlapSphere(offCentre.Point, 0.01f));
        Assert.Equal(Vector3.Transform(Vector3.UnitZ, wall.Transform.Rotation), offCentre.Normal, new Vector3Tolerance(0.01f));
    }
}
