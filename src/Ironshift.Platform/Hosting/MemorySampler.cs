using System.Globalization;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Hosting;

/// <summary>
/// Logs the process's memory at the start and after every minute of play, so a long run shows whether it grows.
/// Minutes of play, not of real time: a headless run goes many times faster than the clock on the wall.
/// </summary>
public sealed class MemorySampler(GameHost host)
{
    public const double IntervalSeconds = 60;

    // Frame times are floats: the sixtieth frame of a minute may land a hair short of it.
    private const double Slack = 1e-3;

    private int _minute;

    /// <summary>Called after each frame; writes a line when a minute of play has been reached.</summary>
    public void AfterFrame()
    {
        if (host.Clock.PreciseRealTime + Slack < _minute * IntervalSeconds)
            return;
        host.Log.Info(Line(_minute));
        _minute++;
    }

    /// <summary>The sample's line: "Memory at 10 min of play: managed heap 41.2 MiB, working set 233.0 MiB, GCs 120/14/2 (gen 0/1/2)."</summary>
    public static string Line(int minute)
    {
        var lastCollection = GC.GetGCMemoryInfo();
        // Before the first collection there is no heap size after one: what is allocated so far stands in.
        var heap = lastCollection.Index == 0 ? GC.GetTotalMemory(forceFullCollection: false) : lastCollection.HeapSizeBytes;
        return string.Create(CultureInfo.InvariantCulture,
            $"Memory at {minute} min of play: managed heap {Mebibytes(heap):F1} MiB, working set {Mebibytes(Environment.WorkingSet):F1} MiB, " +
            $"GCs {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} (gen 0/1/2).");
    }

    private static double Mebibytes(long bytes) => bytes / (1024.0 * 1024.0);
}
