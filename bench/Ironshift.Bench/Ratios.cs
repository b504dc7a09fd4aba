using System.Diagnostics;
using System.Globalization;

namespace Ironshift.Bench;

/// <summary>
/// Times ours and a reference turn about in one process, after a warm-up of both, so a busy machine
/// slows both alike; the figure is the ratio of each round, reported as min / median / max.
/// </summary>
public static class Ratios
{
    public const int Rounds = 15;

    /// <summary>The ratio ours / reference of each round, each side run <paramref name="calls"/> times a round.</summary>
    public static double[] Alternate(Action ours, Action reference, int calls, int warmUpCalls)
    {
        for (var i = 0; i < warmUpCalls; i++)
        {
            ours();
            reference();
        }
        var ratios = new double[Rounds];
        for (var round = 0; round < Rounds; round++)
        {
            // Swap who goes first each round, so neither always meets a cold cache.
            var first = round % 2 == 0;
            var a = Time(first ? ours : reference, calls);
            var b = Time(first ? reference : ours, calls);
            ratios[round] = first ? a / b : b / a;
        }
        return ratios;
    }

    /// <summary>Mean milliseconds per call.</summary>
    public static double Time(Action work, int calls)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < calls; i++)
            work();
        return watch.Elapsed.TotalMilliseconds / calls;
    }

    /// <summary>One line: what, then min / median / max of the samples.</summary>
    public static string Line(string what, double[] samples, string format = "F2")
    {
        var sorted = samples.Order().ToArray();
        var culture = CultureInfo.InvariantCulture;
        return $"{what}: {sorted[0].ToString(format, culture)} / {sorted[sorted.Length / 2].ToString(format, culture)} / {sorted[^1].ToString(format, culture)} (min / median / max of {sorted.Length})";
    }
}
