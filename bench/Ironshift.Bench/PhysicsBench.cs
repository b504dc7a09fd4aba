/*
 * Measures the engine's physics step as a ratio of a bare Jitter2 step, one city size at a time,
 * and prints a line for each measurement. A single PhysicsCity layout builds both worlds, which
 * then advance through the same phases: fall, awake timing, threading comparison, settling, asleep
 * timing. Each phase inherits the state the last one left, so their order matters. Ratios does the
 * timing, and the 1,000-body city is also used for ray casts and sphere overlaps once it has
 * settled.
 */
using System.Globalization;
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Physics;

namespace Ironshift.Bench;

/// <summary>
/// Our physics step against a raw Jitter2 world built from the same bodies, stepped turn about: once
/// with every body kept awake, once with the city settled and asleep; then ray casts and overlaps.
/// </summary>
public static class PhysicsBench
{
    private static readonly int[] _sizes = [250, 1_000, 3_000, 10_000];
    private const int Queries = 1000;

    public static void Run(TextWriter output)
    {
        foreach (var size in _sizes)
            RunSize(output, size);
    }

    private static void RunSize(TextWriter output, int size)
    {
        using var host = HeadlessHost.ForTest(seed: 7);
        // The layout draws its random numbers once and both worlds read it, so they start with the
        // same bodies in the same places.
        var layout = PhysicsCity.Lay(size, host.Random);
        var bodies = layout.BuildOurs(host.Scene);
        var world = host.Scene.GetSystem<PhysicsWorld>();
        using var raw = layout.BuildRaw();
        var step = GameClock.FixedDeltaTime;
        void Ours() => world.PhysicsStep(step);
        void Raw() => raw.Step(step);

        foreach (var body in bodies)
            RawBodies.KeepAwake(body, true);
        raw.KeepAwake(true);
        // Let the drop land, so the figures are for bodies in play, not for the first fall.
        for (var i = 0; i < 50; i++)
        {
            Ours();
            Raw();
        }
        // Bigger cities get fewer calls per round, with a floor of 2 because integer division
        // would reach zero: 250 gives 8, 1,000 gives 2, and 3,000 gives 0, raised to 2.
        var calls = Math.Max(2, 2_000 / size);
        var active = Ratios.Alternate(Ours, Raw, calls, warmUpCalls: calls);
        var rawAwake = Ratios.Time(Raw, calls);
        world.MultiThreaded = true;
        // Here the reference is our own step with threading switched off around it and back on
        // afterwards, so the flag is already right whichever side Ratios runs next. A ratio below
        // 1 means the worker threads were faster.
        var threaded = Ratios.Alternate(Ours, () =>
        {
            world.MultiThreaded = false;
            Ours();
            world.MultiThreaded = true;
        }, calls, warmUpCalls: calls);
        world.MultiThreaded = false;

        foreach (var body in bodies)
            RawBodies.KeepAwake(body, false);
        raw.KeepAwake(false);
        var settled = 0;
        // Both worlds must be fully asleep to leave early. At 1,500 steps the loop gives up with
        // bodies possibly still awake, so the printed step count tells whether the city really
        // settled.
        while (settled < 1_500 && (bodies.Any(b => !b.IsSleeping) || raw.ActiveCount > 0))
        {
            Ours();
            Raw();
            settled++;
        }
        var asleep = Ratios.Alternate(Ours, Raw, calls: 500, warmUpCalls: 500);

        var culture = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(culture, $"physics {size}: {size} buildings, {size} bodies, raw step {rawAwake:F3} ms with every body awake"));
        output.WriteLine(Ratios.Line($"physics {size}: step vs raw Jitter2, bodies awake, single thread", active));
        output.WriteLine(Ratios.Line($"physics {size}: step on worker threads vs single thread", threaded));
        output.WriteLine(Ratios.Line($"physics {size}: step vs raw Jitter2, city asleep after {settled} steps", asleep));
        // The size tested here must match the "physics 1000" text that the query lines print.
        if (size == 1_000)
            Queries_(output, host.Scene, host.Random);
    }

    private static void Queries_(TextWriter output, Scene scene, GameRandom random)
    {
        var origins = new Vector3[Queries];
        var directions = new Vector3[Queries];
        // Rays are drawn before the clock starts, so the timing covers the casts and not the
        // random numbers.
        for (var i = 0; i < Queries; i++)
        {
            origins[i] = new Vector3(random.Range(-300f, 300f), random.Range(1f, 20f), random.Range(-300f, 300f));
            directions[i] = Vector3.Normalize(new Vector3(random.Range(-1f, 1f), random.Range(-0.3f, 0.1f), random.Range(-1f, 1f)));
        }
        var rayHits = 0;
        var rays = Ratios.Time(() =>
        {
            // The timed action runs five times; starting from zero leaves the hits of one batch of
            // 1,000, not the sum of five.
            rayHits = 0;
            for (var i = 0; i < Queries; i++)
                rayHits += scene.Raycast(origins[i], directions[i], out _, 200f) ? 1 : 0;
        }, 5);
        var found = new List<Collider>();
        var overlapped = 0;
        var overlaps = Ratios.Time(() =>
        {
            overlapped = 0;
            for (var i = 0; i < Queries; i++)
                overlapped += scene.OverlapSphere(origins[i], 15f, found, LayerMask.Everything, QueryTriggers.Ignore);
        }, 5);
        var culture = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(culture, $"physics 1000: {Queries} ray casts of 200 m: {rays:F3} ms ({rayHits} hit)"));
        // The time is for a whole batch, while the collider figure is per sphere: 3,500 found over
        // 1,000 queries prints 3.5.
        output.WriteLine(string.Create(culture, $"physics 1000: {Queries} sphere overlaps of radius 15: {overlaps:F3} ms ({overlapped / (float)Queries:F1} colliders each)"));
    }
}
