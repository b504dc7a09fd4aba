using System.Diagnostics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;

namespace Ironshift;

/// <summary>Runs the headless host frame after frame until a limit is reached or the game quits.</summary>
public static class HeadlessLoop
{
    /// <summary>Runs the frames; <paramref name="afterEachFrame"/> runs after every one.</summary>
    public static void Run(HeadlessHost host, int? frames, float? seconds, Action? afterEachFrame = null)
    {
        var frameLimit = frames ?? (seconds is { } s ? (int)MathF.Ceiling(s / host.FrameTime) : int.MaxValue);
        Log.Info($"Running headless for {(frameLimit == int.MaxValue ? "as long as the game runs" : $"{frameLimit} frames")}.");
        var started = Stopwatch.GetTimestamp();
        var frame = 0;
        while (frame < frameLimit && !host.QuitRequested)
        {
            host.RunFrame(host.FrameTime);
            afterEachFrame?.Invoke();
            frame++;
        }
        // How fast headless runs against the wall clock, for soaks and benchmarks.
        var real = Stopwatch.GetElapsedTime(started).TotalSeconds;
        Log.Info($"Ran {frame} frames ({host.Clock.RealTime:F0} s of play) in {real:F1} s of real time.");
    }
}
