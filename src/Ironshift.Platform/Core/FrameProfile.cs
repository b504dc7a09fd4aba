using System.Diagnostics;

namespace Ironshift.Platform.Core;

/// <summary>
/// Where a frame goes: time and bytes allocated per behaviour type and callback, and per scene system, summed
/// while a host carries one (<see cref="GameHost.Profile"/>). Without one, each callback pays a single null test.
/// A message a callback sends is booked too, as a nested row inside the callback's own.
/// </summary>
public sealed class FrameProfile
{
    private readonly Dictionary<(string Moment, string Name), Entry> _entries = [];
    private int _depth;

    /// <summary>One row: what ran, when in the frame, how often, its total time and bytes; nested when it ran inside another row.</summary>
    public readonly record struct Row(string Moment, string Name, long Calls, double Milliseconds, long Bytes, bool Nested = false);

    private sealed class Entry
    {
        public long Calls;
        public long Ticks;
        public long Bytes;
        public bool Nested;
    }

    /// <summary>The rows that ran since the last clear or zeroing, dearest first.</summary>
    public IReadOnlyList<Row> Rows() =>
        [.. _entries.Where(e => e.Value.Calls > 0)
            .Select(e => new Row(e.Key.Moment, e.Key.Name, e.Value.Calls, e.Value.Ticks * 1000.0 / Stopwatch.Frequency, e.Value.Bytes, e.Value.Nested))
            .OrderByDescending(r => r.Milliseconds)];

    public void Clear() => _entries.Clear();

    /// <summary>Starts every row again from nothing but keeps them, so profiling one frame at a time allocates nothing.</summary>
    public void Zero()
    {
        foreach (var entry in _entries.Values)
            (entry.Calls, entry.Ticks, entry.Bytes) = (0, 0, 0);
    }

    /// <summary>Runs <paramref name="work"/> on <paramref name="target"/> and books it under the target's type.</summary>
    internal void Measure<T>(string moment, T target, Action<T> work)
        where T : notnull
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        var nested = _depth++ > 0;
        try
        {
            work(target);
        }
        finally
        {
            _depth--;
            var key = (moment, target.GetType().Name);
            if (!_entries.TryGetValue(key, out var entry))
                _entries[key] = entry = new Entry();
            entry.Nested |= nested;
            entry.Calls++;
            entry.Ticks += Stopwatch.GetTimestamp() - start;
            entry.Bytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
    }
}
