/*
 * Drives navigation agents through a headless scene and checks where they end up, how fast they go
 * and what they report. The constructor lays out flat ground with a building in the middle, and
 * `Agent` adds a walker to it. Agents move only while the host is stepped or advanced, so each
 * test gives an order, lets time pass and then reads the agent. Every test has its own host,
 * disposed at the end.
 */
using System.Numerics;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Navigation;

namespace Ironshift.Platform.Tests.Navigation;

public sealed class NavAgentTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public NavAgentTests()
    {
        // The ground reaches 20 m from the origin along X and Z. The building is centred 5 m up
        // and is 10 m on each side, so it stands on the ground and covers -5 to 5 on both axes.
        var ground = _host.Scene.CreateObject("ground");
        ground.AddComponent<NavWalkableArea>(a => a.Size = new Vector2(40f, 40f));
        var building = _host.Scene.CreateObject("building");
        building.Transform.Position = new Vector3(0f, 5f, 0f);
        building.AddComponent<NavObstacle>(o => o.Size = new Vector3(10f, 10f, 10f));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// At an acceleration of 20 the default speed of 5 is reached in about a quarter of a second,
    /// which the timings in the tests count on.
    /// </summary>
    private NavAgent Agent(Vector3 at, float speed = 5f)
    {
        var body = _host.Scene.CreateObject("agent");
        body.Transform.Position = at;
        return body.AddComponent<NavAgent>(a =>
        {
            a.Speed = speed;
            a.Acceleration = 20f;
        });
    }

    [Fact]
    public void An_agent_walks_round_a_building_to_its_destination()
    {
        var agent = Agent(new Vector3(-15f, 0f, 0f));
        var destination = new Vector3(15f, 0f, 0f);

        Assert.True(agent.SetDestination(destination));
        var longest = 0f;
        // The frame limit ends the loop if the agent gets stuck, so the test fails on `HasArrived`
        // instead of hanging.
        for (var frame = 0; frame < 600 && !agent.HasArrived; frame++)
        {
            _host.Step();
            var p = agent.Transform.Position;
            // A point is in the building only when both X and Z are near the middle; passing along
            // one side leaves one of them large. The 5.2 adds a margin to the 5 m walls, so
            // brushing a wall fails too.
            Assert.False(MathF.Abs(p.X) < 5.2f && MathF.Abs(p.Z) < 5.2f, $"agent walked into the building at {p}");
            longest = MathF.Max(longest, agent.Velocity.Length());
        }

        Assert.True(agent.HasArrived);
        Assert.Equal(0f, Vector3.Distance(agent.Transform.Position, destination), 0.05f);
        Assert.Equal(0f, agent.RemainingDistance, 0.05f);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        // The lower bound shows that the agent got close to its full speed of 5, and the upper one
        // leaves only rounding room above it.
        Assert.InRange(longest, 4.5f, 5.01f);
        Assert.True(agent.Transform.Forward.X > 0.5f, "agent should face the way it walked");
    }

    [Fact]
    public void An_agent_sent_to_an_unreachable_point_reports_a_partial_path_and_stops_at_the_nearest_reachable_point()
    {
        var agent = Agent(new Vector3(-15f, 0f, 0f));

        // The point lies inside the building, nearest to its left side. The order is still
        // accepted, and the agent should stop at -5.5, which is the wall at -5 plus 0.5 m of
        // clearance.
        Assert.True(agent.SetDestination(new Vector3(-1f, 0f, 0.5f)));
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        _host.Advance(5f);

        Assert.True(agent.HasArrived);
        Assert.Equal(-5.5f, agent.Transform.Position.X, 0.3f);
    }

    [Fact]
    public void Two_agents_sent_to_the_same_point_end_beside_each_other_not_inside()
    {
        // At Z = 12 the straight line between the agents is clear of the building, so only the
        // other agent can get in the way. Each has 15 m to go, about 3 s at full speed, and the
        // rest of the 6 s is for settling.
        var first = Agent(new Vector3(-15f, 0f, 12f));
        var second = Agent(new Vector3(15f, 0f, 12f));
        var meeting = new Vector3(0f, 0f, 12f);

        first.SetDestination(meeting);
        second.SetDestination(meeting);
        _host.Advance(6f);

        var apart = Vector2.Distance(new Vector2(first.Transform.Position.X, first.Transform.Position.Z), new Vector2(second.Transform.Position.X, second.Transform.Position.Z));
        Assert.True(apart >= first.Radius + second.Radius - 0.05f, $"agents overlap: {apart:F2} m apart");
        // Both cannot stand on the meeting point itself, so each only has to end near it and still
        // count as arrived.
        Assert.True(Vector3.Distance(first.Transform.Position, meeting) < 1.5f && Vector3.Distance(second.Transform.Position, meeting) < 1.5f);
        Assert.True(first.HasArrived && second.HasArrived);
        Assert.True(first.Velocity.Length() < 0.01f && second.Velocity.Length() < 0.01f, "settled agents should stand still");
    }

    [Fact]
    public void A_stopped_agent_stands_and_resumes_its_path_when_let_go()
    {
        var agent = Agent(new Vector3(-15f, 0f, 12f));
        agent.SetDestination(new Vector3(15f, 0f, 12f));
        _host.Advance(1f);
        agent.IsStopped = true;
        _host.Advance(1f);
        // The position is taken a second after the stop, when braking from 5 m/s is long over, so
        // it must then stay exactly the same.
        var held = agent.Transform.Position;
        _host.Advance(1f);

        Assert.Equal(held, agent.Transform.Position);
        Assert.True(agent.HasPath);

        agent.IsStopped = false;
        // Roughly 25 m of the path are left, about 5 s at full speed, so 6 s are enough only if
        // the agent picks up its old path without a new order.
        _host.Advance(6f);
        Assert.True(agent.HasArrived);
    }

    [Fact]
    public void An_agent_off_the_surface_says_so_and_refuses_destinations_until_warped_onto_it()
    {
        // Z = 60 is 40 m past the edge of the ground, so there is no surface under the agent to
        // plan from.
        var agent = Agent(new Vector3(0f, 0f, 60f));

        Assert.False(agent.IsOnNavigationSurface);
        Assert.False(agent.SetDestination(Vector3.Zero));
        Assert.Equal(NavPathStatus.Invalid, agent.PathStatus);

        Assert.True(agent.Warp(new Vector3(0f, 0f, 19f)));
        Assert.True(agent.IsOnNavigationSurface);
        Assert.True(agent.SetDestination(new Vector3(0f, 0f, 15f)));
    }

    [Fact]
    public void With_position_updates_off_the_agent_plans_and_steers_but_leaves_the_transform_alone()
    {
        var agent = Agent(new Vector3(-15f, 0f, 12f));
        agent.UpdatePosition = false;
        agent.SetDestination(new Vector3(15f, 0f, 12f));

        _host.Advance(1f);

        Assert.Equal(new Vector3(-15f, 0f, 12f), agent.Transform.Position);
        // After one second the agent would have gone a little over 4 m, to about X = -10.6.
        // `NextPosition` must show that progress although the transform has not moved.
        Assert.True(agent.NextPosition.X > -13f);
    }

    [Fact]
    public void A_disabled_agent_drops_its_path_and_stands()
    {
        var agent = Agent(new Vector3(-15f, 0f, 12f));
        agent.SetDestination(new Vector3(15f, 0f, 12f));
        _host.Advance(0.5f);

        agent.Enabled = false;
        // Taken straight after disabling, with no step between, so even a short glide to a halt
        // would fail the test.
        var held = agent.Transform.Position;
        _host.Advance(1f);

        Assert.False(agent.HasPath);
        Assert.False(agent.IsOnNavigationSurface);
        Assert.Equal(held, agent.Transform.Position);
    }
}
