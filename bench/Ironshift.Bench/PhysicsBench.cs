using System.Diagnostics;
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Physics;

namespace Ironshift.Bench;

/// <summary>A city of 1,000 static buildings with 1,000 dynamic bodies: physics step, ray cast and overlap times.</summary>
public static class PhysicsBench
{
    private const int Buildings = 1000;
    private const int Bodies = 1000;
    private const int Queries = 1000;
    private const int Repetitions = 7;
    private const int PerRow = 32;

    public static void Run(TextWriter output)
    {
        using var host = HeadlessHost.ForTest(seed: 7);
        var scene = host.Scene;
        var random = host.Random;
        BuildCity(scene, random);
        var world = scene.GetSystem<PhysicsWorld>();

        // Let the drop settle a little so the figures are for a city in play, not for the first fall.
        for (var i = 0; i < 25; i++)
            world.PhysicsStep(GameClock.FixedDeltaTime);

        var stepSingle = Median(() => world.PhysicsStep(GameClock.FixedDeltaTime), 20);
        world.MultiThreaded = true;
        var stepThreaded = Median(() => world.PhysicsStep(GameClock.FixedDeltaTime), 20);
        world.MultiThreaded = false;

        var origins = new Vector3[Queries];
        var directions = new Vector3[Queries];
        for (var i = 0; i < Queries; i++)
        {
            origins[i] = new Vector3(random.Range(-300f, 300f), random.Range(1f, 20f), random.Range(-300f, 300f));
            directions[i] = Vector3.Normalize(new Vector3(random.Range(-1f, 1f), random.Range(-0.3f, 0.1f), random.Range(-1f, 1f)));
        }
        var rayHits = 0;
        var rays = Median(() =>
        {
            rayHits = 0;
            for (var i = 0; i < Queries; i++)
                rayHits += scene.Raycast(origins[i], directions[i], out _, 200f) ? 1 : 0;
        }, 1);
        var found = new List<Collider>();
        var overlapped = 0;
        var overlaps = Median(() =>
        {
            overlapped = 0;
            for (var i = 0; i < Queries; i++)
                overlapped += scene.OverlapSphere(origins[i], 15f, found, LayerMask.Everything, QueryTriggers.Ignore);
        }, 1);

        output.WriteLine($"physics: {Buildings} buildings, {Bodies} dynamic bodies ({world.BodyCount} bodies in the world)");
        output.WriteLine($"physics step, single thread: {stepSingle:F3} ms (median of {Repetitions} x 20 steps)");
        output.WriteLine($"physics step, Jitter2 worker threads: {stepThreaded:F3} ms");
        output.WriteLine($"{Queries} ray casts of 200 m: {rays:F3} ms ({rayHits} hit)");
        output.WriteLine($"{Queries} sphere overlaps of radius 15: {overlaps:F3} ms ({overlapped / (float)Queries:F1} colliders each)");
    }

    private static void BuildCity(Scene scene, GameRandom random)
    {
        var ground = scene.CreateObject("ground");
        ground.Layer = PhysicsLayers.Ground;
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(b => b.Size = new Vector3(800f, 1f, 800f));
        for (var i = 0; i < Buildings; i++)
        {
            var height = random.Range(6f, 40f);
            var building = scene.CreateObject($"building {i}");
            building.Layer = PhysicsLayers.Building;
            building.Transform.Position = new Vector3(((i % PerRow) - (PerRow / 2)) * 20f, height / 2f, ((i / PerRow) - (PerRow / 2)) * 20f);
            building.AddComponent<BoxCollider>(b => b.Size = new Vector3(12f, height, 12f));
        }
        for (var i = 0; i < Bodies; i++)
        {
            var crate = scene.CreateObject($"body {i}");
            crate.Transform.Position = new Vector3(((i % PerRow) - (PerRow / 2)) * 20f + 10f, random.Range(1f, 6f), ((i / PerRow) - (PerRow / 2)) * 20f + 10f);
            if (i % 2 == 0)
                crate.AddComponent<BoxCollider>(b => b.Size = new Vector3(1f, 1f, 2f));
            else
                crate.AddComponent<SphereCollider>();
            crate.AddComponent<Rigidbody>(r => r.Mass = 5f);
        }
    }

    /// <summary>Median over the repetitions of the mean milliseconds per call of <paramref name="action"/>, run <paramref name="calls"/> times each.</summary>
    private static double Median(Action action, int calls)
    {
        var samples = new double[Repetitions];
        for (var r = 0; r < Repetitions; r++)
        {
            var watch = Stopwatch.StartNew();
            for (var c = 0; c < calls; c++)
                action();
            samples[r] = watch.Elapsed.TotalMilliseconds / calls;
        }
        Array.Sort(samples);
        return samples[Repetitions / 2];
    }
}
