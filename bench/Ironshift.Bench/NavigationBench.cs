/*
 * Times a navigation surface on a headless host with a fixed seed. Run builds the surface from the
 * grid that City describes, then hands the host and surface to MeasurePaths and MeasureCrowd. Both
 * take points from RandomStreetPoint, which needs the surface built. Points and agent speeds come
 * from the one host.Random, so an added or removed draw changes the input of the measurements
 * after it.
 */
using System.Diagnostics;
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Navigation;

namespace Ironshift.Bench;

/// <summary>Path queries across a city of about a thousand buildings, and a crowd of 200 agents walking it.</summary>
public static class NavigationBench
{
    private const int Blocks = 32;
    private const float Pitch = 25f;
    private const float BuildingSide = 17f;
    private const int AgentCount = 200;

    public static void Run(TextWriter output)
    {
        // The log is shared by the whole process, so the old setting is kept here and put back in
        // the finally block.
        var logToStandardError = Log.Shared.WriteToStandardError;
        Log.Shared.WriteToStandardError = false;
        try
        {
            using var host = HeadlessHost.ForTest(seed: 7);
            var surface = host.Scene.GetSystem<NavigationSurface>();
            var city = City();
            var clock = Stopwatch.StartNew();
            surface.Build(city);
            var firstBuildMs = clock.Elapsed.TotalMilliseconds;
            // Three uncounted builds stand between the cold one and the warm one, which is the
            // fifth.
            for (var i = 0; i < 3; i++)
                surface.Build(city);
            clock.Restart();
            surface.Build(city);
            var buildMs = clock.Elapsed.TotalMilliseconds;
            output.WriteLine($"navigation: city of {city.Obstacles.Count} buildings, {Blocks * Pitch:F0} m across, {surface.RegionCount} regions, built in {firstBuildMs:F1} ms cold, {buildMs:F1} ms warm");
            MeasurePaths(output, host, surface);
            MeasureCrowd(output, host, surface);
        }
        finally
        {
            Log.Shared.WriteToStandardError = logToStandardError;
        }
    }

    private static NavSurfaceDescription City()
    {
        // Block centres run from -387.5 to 387.5 m in steps of 25. Buildings 17 m wide leave 8 m
        // streets between them, and a centre at height 10 stands a 20 m box on the ground.
        var half = Blocks * Pitch / 2f;
        var obstacles = new List<NavBox>();
        for (var bz = 0; bz < Blocks; bz++)
        {
            for (var bx = 0; bx < Blocks; bx++)
            {
                var centre = new Vector3(-half + ((bx + 0.5f) * Pitch), 10f, -half + ((bz + 0.5f) * Pitch));
                obstacles.Add(new NavBox(centre, new Vector3(BuildingSide, 20f, BuildingSide)));
            }
        }
        return new NavSurfaceDescription
        {
            Areas = [new NavArea(Vector3.Zero, new Vector2((Blocks * Pitch) + 8f, (Blocks * Pitch) + 8f))],
            Obstacles = obstacles,
        };
    }

    private static void MeasurePaths(TextWriter output, HeadlessHost host, NavigationSurface surface)
    {
        var path = new NavPath();
        // Half the 800 m grid less one metre is 399, which is 3 m beyond the last building's face
        // at 396, so both ends lie in the open. The straight line between them is about 1128 m.
        var half = (Blocks * Pitch / 2f) - 1f;
        var corner = new Vector3(-half, 0f, -half);
        var opposite = new Vector3(half, 0f, half);
        for (var i = 0; i < 50; i++)
            surface.CalculatePath(corner, opposite, path);
        const int Runs = 500;
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < Runs; i++)
            surface.CalculatePath(corner, opposite, path);
        var diagonalMs = clock.Elapsed.TotalMilliseconds / Runs;
        output.WriteLine($"navigation: corner-to-corner path {path.Length:F0} m, {path.Corners.Count} corners, {diagonalMs * 1000:F0} us per query");

        // Warm-up on varied routes, as the queries above repeat a single one.
        for (var i = 0; i < Runs; i++)
            surface.CalculatePath(RandomStreetPoint(host, surface), RandomStreetPoint(host, surface), path);
        var times = new double[Runs];
        for (var i = 0; i < Runs; i++)
        {
            // Both points are drawn before the clock restarts, since finding a free point takes a
            // varying number of tries.
            var from = RandomStreetPoint(host, surface);
            var to = RandomStreetPoint(host, surface);
            clock.Restart();
            surface.CalculatePath(from, to, path);
            times[i] = clock.Elapsed.TotalMilliseconds * 1000;
        }
        // Sorted so that p99 can be read by index: 500 * 99 / 100 is 495, which leaves four times
        // above it.
        Array.Sort(times);
        output.WriteLine($"navigation: random cross-city paths {times.Average():F0} us mean, {times[Runs * 99 / 100]:F0} us p99, {times[^1]:F0} us worst of {Runs}");
    }

    private static void MeasureCrowd(TextWriter output, HeadlessHost host, NavigationSurface surface)
    {
        var agents = new List<NavAgent>();
        for (var i = 0; i < AgentCount; i++)
        {
            var body = host.Scene.CreateObject($"agent{i}");
            body.Transform.Position = RandomStreetPoint(host, surface);
            agents.Add(body.AddComponent<NavAgent>(a =>
            {
                a.Speed = host.Random.Range(3f, 8f);
                a.Acceleration = 8f;
            }));
        }
        var replanning = Stopwatch.StartNew();
        foreach (var agent in agents)
            agent.SetDestination(RandomStreetPoint(host, surface));
        var planMs = replanning.Elapsed.TotalMilliseconds;
        host.Step(30);
        const int Frames = 600;
        var clock = Stopwatch.StartNew();
        for (var frame = 0; frame < Frames; frame++)
        {
            host.Step();
            foreach (var agent in agents)
            {
                // An agent that has arrived gets a new goal, so the crowd keeps walking; that work
                // is part of the frame time.
                if (agent.HasArrived)
                    agent.SetDestination(RandomStreetPoint(host, surface));
            }
        }
        var frameMs = clock.Elapsed.TotalMilliseconds / Frames;
        // The limit is a squared speed, so an agent counts as moving above 0.1 m/s.
        var moving = agents.Count(static a => a.Velocity.LengthSquared() > 0.01f);
        output.WriteLine($"navigation: {AgentCount} agents planned in {planMs:F2} ms; {frameMs:F3} ms per frame walking ({moving} moving at the end)");
    }

    private static Vector3 RandomStreetPoint(HeadlessHost host, NavigationSurface surface)
    {
        // Draws until a point is walkable, so the loop ends only if the surface has open ground.
        // Buildings cover 17 x 17 of each 25 x 25 m block, about 46 percent, which makes roughly
        // two tries the average.
        var half = Blocks * Pitch / 2f;
        while (true)
        {
            var point = new Vector3(host.Random.Range(-half, half), 0f, host.Random.Range(-half, half));
            if (surface.IsOnSurface(point))
                return point;
        }
    }
}
