/*
 * Builds the default city on a fresh headless host and times three stages in turn: the build, the
 * navigation surface and the merge of static meshes. Run measures seed 1 first, as the cold figure
 * that carries first-use compiling, then averages three further seeds as the warm one. The
 * process-wide log is kept off standard error meanwhile and put back in the finally block.
 */
using System.Diagnostics;
using Ironshift.Game.Content.City;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Navigation;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Bench;

/// <summary>How long the default city takes to build headless, how big it is, and what its navigation surface and static merge cost.</summary>
public static class CityBench
{
    private const int WarmRuns = 3;

    public static void Run(TextWriter output)
    {
        var logToStandardError = Log.Shared.WriteToStandardError;
        Log.Shared.WriteToStandardError = false;
        try
        {
            var cold = Measure(seed: 1);
            // Seeds 2, 3 and 4, so the warm average spans three random sequences; the counts
            // printed below come from seed 1 alone.
            var warm = Enumerable.Range(2, WarmRuns).Select(Measure).ToArray();
            output.WriteLine($"city: {cold.Objects} objects, {cold.Renderers} renderers ({cold.Buildings} buildings), {cold.Colliders} colliders, {cold.Batches} static batches, {cold.Spawns} spawn points, {cold.Nodes} road nodes");
            output.WriteLine($"city: build {cold.BuildMs:F1} ms cold, {warm.Average(w => w.BuildMs):F1} ms warm; navigation surface {cold.NavMs:F1} ms cold, {warm.Average(w => w.NavMs):F1} ms warm ({cold.Regions} regions); static merge {warm.Average(w => w.MergeMs):F1} ms");
        }
        finally
        {
            Log.Shared.WriteToStandardError = logToStandardError;
        }
    }

    private static Sample Measure(int seed)
    {
        using var host = HeadlessHost.ForTest(seed);
        var clock = Stopwatch.StartNew();
        var city = CityBuilder.Build(host.Scene, CityLayout.Default, new GameRandom(seed));
        var buildMs = clock.Elapsed.TotalMilliseconds;

        clock.Restart();
        // The clock covers both fetching the system and reading its count, so work that either
        // sets off is part of the navigation time.
        var regions = host.Scene.GetSystem<NavigationSurface>().RegionCount;
        var navMs = clock.Elapsed.TotalMilliseconds;

        // Collected before the clock restarts, so the search through the tree is not charged to
        // the merge.
        var renderers = city.Root.GetComponentsOnOrBelow<MeshRenderer>();
        clock.Restart();
        // The static filter is lazy and runs inside the timed call. Batches cover static renderers
        // only, while the reported renderer count takes in all of them.
        var batches = StaticBatchBuilder.Build(renderers.Where(r => r.IsStatic)).Count;
        var mergeMs = clock.Elapsed.TotalMilliseconds;

        return new Sample(
            buildMs, navMs, mergeMs, city.Root.SelfAndDescendants().Count(), renderers.Count, city.Buildings.Count,
            city.Root.GetComponentsOnOrBelow<Collider>().Count, batches, regions, city.SpawnPoints.Count, city.Roads.Nodes.Count);
    }

    private readonly record struct Sample(
        double BuildMs, double NavMs, double MergeMs, int Objects, int Renderers, int Buildings, int Colliders, int Batches, int Regions, int Spawns, int Nodes);
}
