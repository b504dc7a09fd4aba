/*
 * Sends a mover along a square route and checks where it is and which way it faces after a given
 * time. Square builds the route from child objects and Flyer places a mover on its first corner;
 * Follow joins the two, and the host's time does the rest. At speed 10 along sides of 10, each
 * side takes one second, so expected positions can be read off the clock.
 */
using System.Numerics;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Packages.Waypoints;

namespace Ironshift.Platform.Tests.Packages;

public sealed class WaypointTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public void Dispose() => _host.Dispose();

    /// <summary>A square route of side 10 at height 5, its corners as the holder's children.</summary>
    private WaypointHolder Square()
    {
        var route = _host.Scene.CreateObject("Route");
        Vector3[] corners = [new(0, 5, 0), new(10, 5, 0), new(10, 5, 10), new(0, 5, 10)];
        // The children are created in route order, since the mover is expected to visit them in
        // that order.
        for (var i = 0; i < corners.Length; i++)
        {
            var point = _host.Scene.CreateObject($"P{i}", route);
            point.Transform.Position = corners[i];
        }
        return route.AddComponent<WaypointHolder>();
    }

    private WaypointMover Flyer(RouteEnd atEnd)
    {
        var flyer = _host.Scene.CreateObject("Flyer");
        flyer.Transform.Position = new Vector3(0, 5, 0);
        return flyer.AddComponent<WaypointMover>(m => (m.Speed, m.AtEnd) = (10f, atEnd));
    }

    /// <summary>
    /// Loop is on the third side at 2.5 s, and at 4.5 s halfway along the first side again.
    /// PingPong reaches the last corner at 3 s and has come back one and a half sides by 4.5 s, to
    /// (10, 5). Stop arrives at 3 s and stays.
    /// </summary>
    [Theory]
    [InlineData(RouteEnd.Loop, 2.5f, 5f, 10f)]
    [InlineData(RouteEnd.Loop, 4.5f, 5f, 0f)]
    [InlineData(RouteEnd.PingPong, 4.5f, 10f, 5f)]
    [InlineData(RouteEnd.Stop, 6f, 0f, 10f)]
    public void A_mover_follows_its_route_in_order_and_does_at_the_end_what_it_is_told(RouteEnd atEnd, float seconds, float x, float z)
    {
        var mover = Flyer(atEnd);
        mover.Follow(Square());

        _host.Advance(seconds);

        Assert.Equal(x, mover.Transform.Position.X, 0.6f);
        Assert.Equal(z, mover.Transform.Position.Z, 0.6f);
        Assert.Equal(5f, mover.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void A_mover_faces_the_way_it_flies()
    {
        var mover = Flyer(RouteEnd.Loop);
        mover.Follow(Square());

        _host.Advance(1.5f);

        // After 1.5 s the mover is midway along the second side, which runs towards +Z.
        Assert.True(mover.Transform.Forward.Z > 0.9f, $"forward {mover.Transform.Forward}");
    }

    [Fact]
    public void Without_a_route_or_with_an_empty_one_a_mover_waits_where_it_is()
    {
        var mover = Flyer(RouteEnd.Loop);
        _host.Advance(1f);
        Assert.Equal(new Vector3(0, 5, 0), mover.Transform.Position);

        // A holder without children is a route with no points, which must leave the mover in place
        // just as having no route does.
        mover.Follow(_host.Scene.CreateObject("Empty").AddComponent<WaypointHolder>());
        _host.Advance(1f);
        Assert.Equal(new Vector3(0, 5, 0), mover.Transform.Position);
    }
}
