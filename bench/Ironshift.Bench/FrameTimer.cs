using System.Diagnostics;

namespace Ironshift.Bench;

/// <summary>Mean milliseconds per call of a frame, after a warm-up that is not counted.</summary>
public static class FrameTimer
{
    public static double Measure(Action frame, int warmUpFrames, int measuredFrames)
    {
        for (var i = 0; i < warmUpFrames; i++)
            frame();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < measuredFrames; i++)
            frame();
        return watch.Elapsed.TotalMilliseconds / measuredFrames;
    }
}
