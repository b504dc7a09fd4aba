using System.Globalization;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Hosting;

/// <summary>
/// Logs the process's memory at the start and after every minute of play, so a long run shows whether it grows.
/// Minutes of play, not of real time: a headless run goes many times faster than the clock on the wall.
/// With <paramref name="collectFirst"/> each sample first collects the whole heap, so it reads what is still held
/// rather than how much garbage the last collection happened to leave; a headless run has no frame to hitch.
/// </summary>
public sealed class MemorySampler(GameHost host, bool collectFirst = false)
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
        host.Log.Info(collectFirst ? CollectedLine(_minute) : Line(_minute));
        _minute++;
    }

    /// <summary>The sample's line: "Memory at 10 min of play: managed heap 41.2 MiB, working set 233.0 MiB, GCs 120/14/2 (gen 0/1/2)."</summary>
    public static string Line(int minute)
    {
        var lastCollection = GC.GetGCMemoryInfo();
        // Before the first collection there is no heap size after one: what is allocated so far stands in.
        var heap = lastCollection.Index == 0 ? GC.GetTotalMemory(forceFullCollection: false) : lastCollection.HeapSizeBytes;
        return Format(minute, heap, "");
    }

    /// <summary>
    /// The sample's line after a full, compacting collection (the collection itself not counted in the GCs):
    /// "Memory at 10 min of play: managed heap 38.0 MiB (after a full collection), working set ...".
    /// </summary>
    public static string CollectedLine(int minute)
    {
        var counts = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        var heap = LiveBytes();
        return Format(minute, heap, " (after a full collection)", counts);
    }

    /// <summary>
    /// What the managed heap still holds once everything unreachable (and finalised) is collected. The second
    /// collection also hands back the memory the collector kept in reserve, so the working set read after it shows
    /// what the game holds rather than how much room the collector last gave itself.
    /// </summary>
    public static long LiveBytes()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: false);
    }

    private static string Format(int minute, long heap, string how, (int, int, int)? counts = null)
    {
        var (gen0, gen1, gen2) = counts ?? (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        return string.Create(CultureInfo.InvariantCulture,
            $"Memory at {minute} min of play: managed heap {Mebibytes(heap):F1} MiB{how}, working set {Mebibytes(Environment.WorkingSet):F1} MiB, " +
            $"GCs {gen0}/{gen1}/{gen2} (gen 0/1/2).");
    }

    private static double Mebibytes(long bytes) => bytes / (1024.0 * 1024.0);
}
