/*
 * Measures frame cost per mode in a real window and prints one table row per round plus a summary
 * per mode. Run reads the arguments, builds one seeded host on a temporary data folder and hands
 * each mode to Measure. Measure plays the full city through Play, then times the frame it ended on
 * twice, through DrawOurs and DrawReference, before Play loads the empty city for comparison. That
 * order matters, because both drawing timings read the scene still loaded in the host. Row and
 * Summary turn the collected Round records into text.
 */
using System.Diagnostics;
using System.Globalization;
using Ironshift.Desktop;
using Ironshift.Desktop.Window;
using Ironshift.Game.Autoplay;
using Ironshift.Game.Content;
using Ironshift.Game.Playtest;
using Ironshift.Platform.Core;
using Ironshift.Platform.Settings;
using Ironshift.Platform.Storage;

namespace Ironshift.Bench;

/// <summary>
/// The frame budget in a 1280x720 window: each mode's busiest level with the bot fighting at every cap, against the
/// same city empty, alternated over a few rounds; the frame split into simulation, drawing and UI; what the steady
/// state allocates; and a bare raylib program drawing the same frame's triangles. Saves one picture per mode at the caps.
/// </summary>
public static class BudgetBench
{
    public const string Suite = "budget";

    /// <summary>
    /// Simulated time per frame. The gen-0 rate in BudgetFrames assumes the same 60 frames a
    /// second: 2 collections in 300 frames print as 2 * 3600 / 300 = 24.0 a minute.
    /// </summary>
    private const float Step = 1f / 60f;
    /// <summary>
    /// Has to stay below SettleFrames, since the fill happens inside the settling loop. At 90 of
    /// 240, 149 frames remain after it for the crowd to settle before timing starts.
    /// </summary>
    private const int FillAfterFrames = 90;
    private const int SettleFrames = 240;
    /// <summary>
    /// With 300 samples the p99 is the sorted entry at index 296, so three slower frames lie above
    /// it; far fewer samples would make p99 and max the same figure.
    /// </summary>
    private const int MeasuredFrames = 300;
    private const int ReferenceWarmUp = 30;
    private const int ComparedFrames = 240;

    /// <summary>
    /// Caps and Empty keep their per-frame samples so that Summary can derive new figures from
    /// them; OursMs and ReferenceMs are already medians over ComparedFrames.
    /// </summary>
    private sealed record Round(BudgetFrames Caps, BudgetFrames Empty, double OursMs, double ReferenceMs, string Seen);

    /// <summary>Modes to measure (1 to 6, all when none are named), and "rounds=N" (2 unless told).</summary>
    public static void Run(IReadOnlyList<string> arguments, TextWriter output)
    {
        // The last "rounds=" argument wins, and text after the prefix that is not an integer
        // throws here, even on a machine without a display.
        var rounds = arguments.Where(static a => a.StartsWith("rounds=", StringComparison.Ordinal)).Select(static a => int.Parse(a[7..], CultureInfo.InvariantCulture)).LastOrDefault(2);
        var modes = arguments.Where(static a => !a.StartsWith("rounds=", StringComparison.Ordinal)).ToList();
        if (DisplayProbe.WhyNoDisplay() is { } reason)
        {
            output.WriteLine($"budget: skipped: no display ({reason})");
            return;
        }
        // Mode numbers are parsed only once a display is known to exist, and before any folder is
        // created, so a bad one leaves nothing behind to delete.
        var chosen = modes.Count == 0 ? Enumerable.Range(1, 6).ToList() : [.. modes.Select(static m => int.Parse(m, CultureInfo.InvariantCulture))];
        var folder = Directory.CreateTempSubdirectory("ironshift-bench-").FullName;
        // Created under the working directory, not the temporary folder, so the pictures outlive
        // the run.
        var shots = Directory.CreateDirectory("budget-shots").FullName;
        try
        {
            var folders = DataFolders.Resolve(folder);
            folders.EnsureCreated();
            var settings = new GameSettings { Display = { VSync = false, FrameCap = 0 } };
            // The using sits inside the try, so the host is disposed before the finally block
            // deletes the folder its data lives in.
            using var host = new DesktopHost(new HostOptions { Folders = folders, Seed = 7, CommitsInBackground = true, CollectAfterSceneLoad = true }, settings, new WindowSize(1280, 720));
            GameScenes.Register(host.Scenes);
            host.Services.Set(new PlaytestOptions(Cheats: false, Autoplay: true));
            Autoplayer.AttachIfAsked(host);
            output.WriteLine($"budget: 1280x720 (software GL under Xvfb when there is no GPU), {rounds} rounds of {MeasuredFrames} frames, load average {LoadAverage()}");
            output.WriteLine("budget: mode level | caps ms min / median / p99 / max | empty ms min / median / p99 / max | caps/empty | caps update / draw / ui ms | same frame: ours / reference ms | ours/ref | bytes/frame | gen0/min");
            foreach (var mode in chosen)
                Measure(host, mode, rounds, Path.Combine(shots, $"mode-{mode}.png"), output);
            output.WriteLine($"budget: load average at the end {LoadAverage()}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Measure(DesktopHost host, int mode, int roundCount, string shot, TextWriter output)
    {
        var level = BudgetMission.BusiestLevel(mode);
        output.WriteLine($"budget: mode {mode}: level {level} ({BudgetMission.Describe(mode)})");
        var rounds = new List<Round>();
        for (var i = 0; i < roundCount; i++)
        {
            // The caps run goes first, and its scene must stay loaded until the counts, both
            // drawing timings and the picture are done; the empty run further down replaces it.
            var caps = Play(host, mode, full: true);
            var seen = $"{BudgetMission.Counts()}; {host.Renderer.StaticDrawCalls} of {host.Renderer.StaticBatchCount} merged meshes drawn, {host.Renderer.InstancedDrawCalls} instanced calls";
            var ours = DrawOurs(host);
            var reference = DrawReference(host, out var drawn);
            // Taken in the first round only, and after both timings, because these two frames
            // advance the game past the frame being compared.
            if (i == 0)
                host.Run(new DesktopRun { Frames = 2, FixedFrameTime = Step, ScreenshotPath = shot, AfterEachFrame = BudgetMission.Hold });
            var empty = Play(host, mode, full: false);
            var round = new Round(caps, empty, ours, reference, $"{seen}; {drawn}");
            rounds.Add(round);
            output.WriteLine($"budget:   round {i + 1}: {Row(round)}    [{round.Caps.Tail()}; {round.Seen}]");
        }
        output.WriteLine($"budget: mode {mode} level {level}: median of rounds: {Summary(rounds)}");
        output.WriteLine($"budget: mode {mode}: picture at the caps: {(File.Exists(shot) ? shot : "not saved")}");
    }

    private static BudgetFrames Play(DesktopHost host, int mode, bool full)
    {
        BudgetMission.Start(host, mode, full);
        // Brings the level to a steady state untimed. The first frame passes no time, and the
        // intro is skipped after the second.
        for (var i = 0; i < SettleFrames; i++)
        {
            host.RunFrame(i == 0 ? 0f : Step);
            BudgetMission.Hold();
            if (i == 1)
                BudgetMission.SkipIntro();
            if (full && i == FillAfterFrames)
                BudgetMission.Fill(host, mode);
        }
        // The sample arrays are allocated before the counters are read, so they do not show up in
        // the bytes per frame.
        var total = new double[MeasuredFrames];
        var draw = new double[MeasuredFrames];
        var ui = new double[MeasuredFrames];
        var present = new double[MeasuredFrames];
        var gen0 = GC.CollectionCount(0);
        // Counts this thread only, whereas GC.CollectionCount covers the whole process, so work on
        // background threads can raise the gen-0 figure without raising the bytes.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var drawBytes = 0L;
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.RunFrame(Step);
            total[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // Presenting is counted inside the draw figure and also kept on its own. BudgetFrames
            // gets the update time by subtracting draw and UI from the total, so anything not
            // measured as either lands in update: 10 ms total, 6 draw and 1 UI leave 3.
            var costs = host.LastFrameCosts;
            (draw[i], present[i], ui[i]) = (costs.SceneMs + costs.PresentMs, costs.PresentMs, costs.UiMs);
            drawBytes += costs.DrawBytes;
            BudgetMission.Hold();
        }
        return new BudgetFrames(total, draw, present, ui, GC.GetAllocatedBytesForCurrentThread() - allocated, drawBytes, GC.CollectionCount(0) - gen0);
    }

    // Our drawing of the frame the caps run ended on: the 3D scene and its presenting, without the UI the reference has not got.
    private static double DrawOurs(DesktopHost host)
    {
        // Untimed redraws first, so that the switch from full frames to redraws without UI does
        // not colour the samples.
        for (var i = 0; i < ReferenceWarmUp; i++)
            host.Redraw(withUi: false);
        var times = new double[ComparedFrames];
        for (var i = 0; i < ComparedFrames; i++)
        {
            host.Redraw(withUi: false);
            times[i] = host.LastFrameCosts.SceneMs + host.LastFrameCosts.PresentMs;
        }
        return BudgetFrames.Median(times);
    }

    // The reference draws that same frame, in the same window.
    private static double DrawReference(DesktopHost host, out string drawn)
    {
        // The snapshot takes the aspect ratio of the render size; Math.Max keeps a height of zero
        // from dividing by zero.
        var frame = BudgetSnapshot.Take(host, GameWindow.RenderWidth / (float)Math.Max(1, GameWindow.RenderHeight));
        // Disposed on return, while the host's window is still open, which the unloading of its
        // meshes, textures and shaders needs.
        using var reference = new BudgetReference(frame);
        for (var i = 0; i < ReferenceWarmUp; i++)
            reference.Frame();
        var times = new double[ComparedFrames];
        for (var i = 0; i < ComparedFrames; i++)
            times[i] = reference.Frame();
        drawn = $"{frame.Statics.Count} static + {frame.Moving.Count} moving renderers, {frame.Spots.Count} particles, {frame.Triangles} triangles";
        return BudgetFrames.Median(times);
    }

    private static string Row(Round round)
    {
        var (update, draw, ui) = round.Caps.Split();
        // Ratio of the two medians, so a few slow frames barely move it: 8 ms at the caps against
        // 5 ms empty prints 1.60.
        var ratio = BudgetFrames.Median(round.Caps.TotalMs) / BudgetFrames.Median(round.Empty.TotalMs);
        return string.Create(CultureInfo.InvariantCulture,
            $"{round.Caps.Spread()} | {round.Empty.Spread()} | {ratio:F2} | {update:F1} / {draw:F1} / {ui:F1} | {round.OursMs:F1} / {round.ReferenceMs:F1} | {round.OursMs / round.ReferenceMs:F2} | {round.Caps.BytesPerFrame:F0} (drawing {round.Caps.DrawBytesPerFrame:F0}) | {round.Caps.Gen0PerMinute:F1}");
    }

    private static string Summary(List<Round> rounds)
    {
        // Takes one figure per round, then the median over rounds. With the default two rounds
        // that is their mean: 10 and 12 ms give 11.
        double Mid(Func<Round, double> figure) => BudgetFrames.Median(rounds.Select(figure));
        // The best round, printed beside the median because other load on the machine mostly makes
        // a round slower.
        double Least(Func<Round, double> figure) => rounds.Min(figure);
        var capsMedian = Mid(static r => BudgetFrames.Median(r.Caps.TotalMs));
        var capsP99 = Mid(static r => BudgetFrames.Percentile(r.Caps.TotalMs, 0.99));
        var emptyMedian = Mid(static r => BudgetFrames.Median(r.Empty.TotalMs));
        var draw = Mid(static r => r.Caps.Split().Draw);
        // Median of each round's own ratio, which pairs timings taken back to back; caps/empty
        // below divides two medians instead. Rounds of 4/2 and 9/3 ms give 2.50 here, where
        // dividing the medians would give 2.60.
        var ratio = Mid(static r => r.OursMs / r.ReferenceMs);
        return string.Create(CultureInfo.InvariantCulture,
            $"caps median {capsMedian:F1} ms (least {Least(static r => BudgetFrames.Median(r.Caps.TotalMs)):F1}), p99 {capsP99:F1} ms (least {Least(static r => BudgetFrames.Percentile(r.Caps.TotalMs, 0.99)):F1}), empty median {emptyMedian:F1} ms, caps/empty {capsMedian / emptyMedian:F2}, "
            + $"update {Mid(static r => r.Caps.Split().Update):F1} / draw {draw:F1} / ui {Mid(static r => r.Caps.Split().Ui):F1} ms, same frame drawn: ours {Mid(static r => r.OursMs):F1} ms, reference {Mid(static r => r.ReferenceMs):F1} ms (least {Least(static r => r.ReferenceMs):F1}), ours/reference {ratio:F2} (least {Least(static r => r.OursMs / r.ReferenceMs):F2}), "
            + $"{Mid(static r => r.Caps.BytesPerFrame):F0} bytes/frame (drawing {Mid(static r => r.Caps.DrawBytesPerFrame):F0}), {Mid(static r => r.Caps.Gen0PerMinute):F1} gen0/min");
    }

    /// <summary>
    /// Keeps the first three fields of the Linux file, the 1, 5 and 15 minute averages; a system
    /// without that file prints "unknown".
    /// </summary>
    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
}
