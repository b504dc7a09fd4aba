using System.Diagnostics;

namespace Ironshift.Platform.Core;

/// <summary>
/// Where a frame goes: time and bytes allocated per behaviour type and callback, and per scene system, summed
/// while a host carries one (<see cref="GameHost.Profile"/>). Without one, each callback pays a single null test.
/// </summary>
public sealed class FrameProfile
{
    private readonly Dictionary<(string Moment, string Name), Entry> _entries = [];

    /// <summary>One row: what ran, when in the frame, how often, its total time and bytes.</summary>
    public readonly record struct Row(string Moment, string Name, long Calls, double Milliseconds, long Bytes);

    private sealed class Entry
    {
        public long Calls;
        public long Ticks;
        public long Bytes;
    }

    /// <summary>The rows, dearest first.</summary>
    public IReadOnlyList<Row> Rows() =>
        [.. _entries.Select(e => new Row(e.Key.Moment, e.Key.Name, e.Value.Calls, e.Value.Ticks * 1000.0 / Stopwatch.Frequency, e.Value.Bytes))
            .OrderByDescending(r => r.Milliseconds)];

    public void Clear() => _entries.Clear();

    /// <summary>Runs <paramref name="work"/> on <paramref name="target"/> and books it under the target's type.</summary>
    internal void Measure<T>(string moment, T target, Action<T> work)
        where T : notnull
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        try
        {
            work(target);
        }
        finally
        {
            var key = (moment, target.GetType().Name);
            if (!_entries.TryGetValue(key, out var entry))
                _entries[key] = entry = new Entry();
            entry.Calls++;
            entry.Ticks += Stopwatch.GetTimestamp() - start;
            entry.Bytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
    }
}
