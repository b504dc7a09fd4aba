/*
 * Measures career level 3 in three stages, which Run calls in order: Simulate steps it on a
 * headless host, Draw renders it in a window if there is a display, and GunnerBench sets a crowd
 * of soldiers on the robot. Simulate and Draw share one temporary data folder and both begin
 * through StartMission. Each closes the landing instructions and lets the level run for
 * SteadyFrames before it reads the clock and the allocation counter.
 */
using System.Diagnostics;
using System.Globalization;
using Ironshift.Desktop;
using Ironshift.Desktop.Window;
using Ironshift.Game.Content;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Rendering;
using Ironshift.Platform.Settings;
using Ironshift.Platform.Storage;

namespace Ironshift.Bench;

/// <summary>
/// Career level 3 running: how fast it simulates and how much it allocates without a window; in the window, its
/// frame against the fair bare-raylib reference (lit and flat), turn about, and what a frame allocates.
/// </summary>
public static class GamePlayBench
{
    private const int SteadyFrames = 600;
    private const int MeasuredFrames = 600;
    private const int FramesPerRound = 30;

    public static void Run(TextWriter output)
    {
        var folder = Directory.CreateTempSubdirectory("ironshift-bench-").FullName;
        try
        {
            var folders = DataFolders.Resolve(folder);
            folders.EnsureCreated();
            Simulate(folders, output);
            // Null means there is a display. A reason skips the window stage alone; the gunners
            // still run.
            if (DisplayProbe.WhyNoDisplay() is { } reason)
                output.WriteLine($"gameplay: window skipped: no display ({reason})");
            else
                Draw(folders, output);
            GunnerBench.Run(output);
        }
        finally
        {
            // Reached even when a bench throws. Simulate and Draw have disposed their hosts by
            // then.
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void StartMission(GameHost host)
    {
        GameScenes.Register(host.Scenes);
        MissionChoices.Apply(host, Modes.Career, 3, 0);
        host.Scenes.LoadImmediately(GameScenes.GamePlay);
    }

    private static void Simulate(DataFolders folders, TextWriter output)
    {
        using var host = new HeadlessHost(new HostOptions { Folders = folders, Seed = 1 });
        StartMission(host);
        host.Step(2);
        GameManager.instance!.Landing_Instrction_off();
        host.Step(SteadyFrames);
        // Both counter readings lie outside the stopwatch's span, so their cost is not timed. The
        // counter covers every thread of the process.
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        var watch = Stopwatch.StartNew();
        host.Step(MeasuredFrames);
        watch.Stop();
        var perFrame = (GC.GetTotalAllocatedBytes(precise: true) - allocated) / (double)MeasuredFrames;
        var simulated = MeasuredFrames * HeadlessHost.DefaultFrameTime;
        // If the 600 frames take 0.3 s, this prints 0.500 ms per frame.
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"gameplay: headless, career level 3 running: {simulated / watch.Elapsed.TotalSeconds:F0} simulated seconds per real second ({watch.Elapsed.TotalMilliseconds / MeasuredFrames:F3} ms per frame), {perFrame / 1024:F2} KB allocated per frame"));
    }

    private static void Draw(DataFolders folders, TextWriter output)
    {
        // With VSync on, a frame would wait for the screen's refresh and the time would show the
        // monitor, not the work.
        var settings = new GameSettings { Display = { VSync = false, FrameCap = 0 } };
        using var host = new DesktopHost(new HostOptions { Folders = folders, Seed = 1 }, settings, new WindowSize(1280, 720));
        StartMission(host);
        host.RunFrame(1f / 60f);
        GameManager.instance!.Landing_Instrction_off();
        void Ours() => host.RunFrame(1f / 60f);
        for (var i = 0; i < SteadyFrames; i++)
            Ours();
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        var ours = Ratios.Time(Ours, MeasuredFrames);
        // The division is right only while Ratios.Time calls Ours MeasuredFrames times, so the two
        // must change together.
        var perFrame = (GC.GetTotalAllocatedBytes(precise: true) - allocated) / (double)MeasuredFrames;
        var triangles = RenderRegistry.For(host).StaticRenderers.Sum(r => PrimitiveDetail.ForScale(r.Mesh, r.Transform.LossyScale).TriangleCount);

        // Created after the allocation reading, so its own meshes stay out of that figure. As the
        // later using it is disposed first, while the host is still alive.
        using var fair = new FairScene(host);
        var lit = Ratios.Alternate(Ours, () => fair.Draw(lit: true), FramesPerRound, warmUpCalls: FramesPerRound);
        var flat = Ratios.Alternate(Ours, () => fair.Draw(lit: false), FramesPerRound, warmUpCalls: FramesPerRound);
        var culture = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(culture,
            $"gameplay: window 1280x720: ours {ours:F2} ms/frame with simulation and HUD, {perFrame / 1024:F2} KB allocated per frame; {triangles} static triangles in {host.Renderer.StaticBatchCount} merged meshes ({fair.StaticMeshes} in the reference)"));
        output.WriteLine(Ratios.Line("gameplay: frame vs fair raylib reference with our lit shader", lit));
        output.WriteLine(Ratios.Line("gameplay: frame vs fair raylib reference, flat unlit", flat));
    }
}
