using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;

namespace Ironshift;

/// <summary>Runs the headless host frame after frame until a limit is reached or the game quits.</summary>
public static class HeadlessLoop
{
    /// <summary>Runs the frames; <paramref name="everySecond"/> runs once a second of play and at the end.</summary>
    public static void Run(HeadlessHost host, int? frames, float? seconds, Action? everySecond = null)
    {
        var framesPerSecond = Math.Max(1, (int)MathF.Round(1f / host.FrameTime));
        var frameLimit = frames ?? (seconds is { } s ? (int)MathF.Ceiling(s / host.FrameTime) : int.MaxValue);
        Log.Info($"Running headless for {(frameLimit == int.MaxValue ? "as long as the game runs" : $"{frameLimit} frames")}.");
        for (var frame = 1; frame <= frameLimit && !host.QuitRequested; frame++)
        {
            host.RunFrame(host.FrameTime);
            if (frame % framesPerSecond == 0)
                everySecond?.Invoke();
        }
        everySecond?.Invoke();
    }
}
