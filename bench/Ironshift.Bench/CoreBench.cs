/*
 * Measures three costs on one headless scene that keeps growing: frames with 10,000 ticking
 * behaviours, the same frames with 10,000 idle ones added, and copies of a 50-object template. The
 * order matters, since each stage runs on top of what the earlier ones left in the scene. Median
 * times every repetition separately and returns seconds, which Run scales to milliseconds or
 * microseconds.
 */
using System.Diagnostics;
using System.Globalization;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;

namespace Ironshift.Bench;

/// <summary>Per-frame dispatch and template spawning on the headless host.</summary>
public static class CoreBench
{
    private const int Behaviours = 10_000;
    private const int PendingSchedules = 1_000;
    private const int Frames = 600;

    public static void Run(TextWriter output)
    {
        using var host = HeadlessHost.ForTest();
        var tickers = new List<Ticker>();
        for (var i = 0; i < Behaviours; i++)
            tickers.Add(host.Scene.CreateObject("ticker").AddComponent<Ticker>());
        // Delays run from 1,000 to 1,999, far past the 1,260 short steps taken here, so the queue
        // keeps its size while it is timed. It indexes tickers, so PendingSchedules must not
        // exceed Behaviours.
        for (var i = 0; i < PendingSchedules; i++)
            tickers[i].Schedule(nameof(Ticker.Fire), 1_000f + i);
        // Untimed frames first, to keep first-call costs out of the samples.
        host.Step(60);

        var perFrame = Median(Frames, () => host.Step());
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"dispatch: {Behaviours} behaviours with every-frame and physics-step callbacks, {PendingSchedules} pending schedules: {perFrame * 1000:F3} ms per frame (median of {Frames})"));

        var idle = host.Scene.CreateObject("idle-parent");
        // The tickers stay in place, so the cost of the idle ones is this figure less the one
        // before.
        for (var i = 0; i < Behaviours; i++)
            idle.CreateChild("idle").AddComponent<Idle>();
        var withIdle = Median(Frames, () => host.Step());
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"dispatch: plus {Behaviours} behaviours without frame callbacks: {withIdle * 1000:F3} ms per frame"));

        var template = BuildTemplate(host.Scene, 50);
        var spawned = new List<SceneObject>();
        // Copies are kept and never removed, so the scene gains 2,000 of them, 100,000 objects,
        // during the measurement.
        var perSpawn = Median(2_000, () => spawned.Add(host.Scene.Spawn(template)));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"spawn: 50-object template with 100 components: {perSpawn * 1_000_000:F1} us per copy"));
    }

    private static SceneObject BuildTemplate(Scene scene, int objects)
    {
        var root = scene.CreateObject("template", active: false);
        var parts = new List<SceneObject> { root };
        // Part i hangs under part i / 3: parts 1 and 2 under the root, 3 to 5 under part 1, 6 to 8
        // under part 2. That gives a tree several levels deep instead of a flat list.
        for (var i = 1; i < objects; i++)
            parts.Add(parts[i / 3].CreateChild($"part{i}"));
        foreach (var part in parts)
        {
            part.AddComponent<Ticker>();
            // Every part refers to the first five parts, root included, so the template carries
            // references into its own tree. With the ticker this makes two components per part,
            // 100 in all.
            part.AddComponent<Linked>(l => l.links = [.. parts.Take(5)]);
        }
        return root;
    }

    private static double Median(int runs, Action action)
    {
        // Allocated before the loop, so the sample buffer is not part of any timing.
        var samples = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            var start = Stopwatch.GetTimestamp();
            action();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
        Array.Sort(samples);
        // With 600 runs this is the 301st smallest sample, so a few slow frames do not shift it.
        return samples[runs / 2];
    }

    private sealed class Ticker : Behaviour
    {
        public int frames;

        protected override void OnUpdate() => frames++;

        protected override void OnPhysicsStep() => frames++;

        public void Fire() => frames = 0;
    }

    private sealed class Idle : Behaviour;

    private sealed class Linked : Behaviour
    {
        public SceneObject[] links = [];
    }
}
