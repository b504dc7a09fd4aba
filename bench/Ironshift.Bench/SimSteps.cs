using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;

namespace Ironshift.Bench;

/// <summary>
/// One run of steps, timed one at a time: each step's time, the collections and GC pause that fell in it,
/// and, while a per-step profile runs, what took the time in the slow ones.
/// </summary>
public sealed class SimSteps
{
    /// <summary>A step this many times the median is a spike worth naming.</summary>
    public const double SpikeFactor = 4;

    // What a step usually costs, followed as the run goes, so a slow step's rows are kept before the median is known.
    private const double TypicalWeight = 0.05;

    private const int ProfileRows = 4;
    private readonly List<double> _ms = new(4096);
    private readonly List<Spike> _candidates = [];
    private readonly int[] _collections = new int[3];
    private double _typicalMs = double.NaN;

    /// <summary>A slow step: its place in the run (over every call of <see cref="Run"/>), its time, the oldest generation collected in it (-1 for none), the GC pause, the time this thread spent compiling, the dearest rows.</summary>
    public readonly record struct Spike(int Step, double Ms, int Generation, double PauseMs, double JitMs, string Rows);

    public IReadOnlyList<double> Ms => _ms;

    /// <summary>The steps over <see cref="SpikeFactor"/> times the run's median.</summary>
    public IEnumerable<Spike> Spikes
    {
        get
        {
            var line = SpikeFactor * Median(_ms);
            return _candidates.Where(s => s.Ms > line);
        }
    }

    /// <summary>Collections of generation 0, 1 and 2 over the run (a gen-2 collection counts in all three).</summary>
    public IReadOnlyList<int> Collections => _collections;

    public double PauseMs { get; private set; }

    /// <summary>Time the stepping thread spent compiling methods over the run.</summary>
    public double JitMs { get; private set; }

    /// <summary>Zeroes the host's profile before each step, so a slow step's rows are that step's alone.</summary>
    public bool ProfileEachStep { get; init; }

    /// <summary>The bot's own time in each step, when it plays.</summary>
    public TimedSource? Bot { get; init; }

    /// <summary>Steps the host <paramref name="frames"/> times or until <paramref name="stop"/> says so; <paramref name="beforeStep"/> runs outside the timing.</summary>
    public void Run(GameHost host, Action step, int frames, Action beforeStep, Func<bool> stop)
    {
        var profile = ProfileEachStep ? host.Profile : null;
        for (var i = 0; i < frames && !stop(); i++)
        {
            beforeStep();
            profile?.Zero();
            var before = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
            var pause = GC.GetTotalPauseDuration();
            var jit = JitInfo.GetCompilationTime(currentThread: true);
            var start = Stopwatch.GetTimestamp();
            step();
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var pauseMs = (GC.GetTotalPauseDuration() - pause).TotalMilliseconds;
            var jitMs = (JitInfo.GetCompilationTime(currentThread: true) - jit).TotalMilliseconds;
            JitMs += jitMs;
            var generation = Collected(before);
            var index = _ms.Count;
            _ms.Add(ms);
            PauseMs += pauseMs;
            if (double.IsNaN(_typicalMs) || ms > SpikeFactor * _typicalMs)
                _candidates.Add(new Spike(index, ms, generation, pauseMs, jitMs, profile is null ? "" : Dearest(profile, ms)));
            _typicalMs = double.IsNaN(_typicalMs) ? ms : ((1 - TypicalWeight) * _typicalMs) + (TypicalWeight * Math.Min(ms, SpikeFactor * _typicalMs));
        }
    }

    public static double Median(IEnumerable<double> values) => Percentile(values, 0.5);

    public static double Percentile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[(int)Math.Clamp(Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    private int Collected((int Gen0, int Gen1, int Gen2) before)
    {
        var oldest = -1;
        for (var g = 0; g < _collections.Length; g++)
        {
            var count = GC.CollectionCount(g) - (g == 0 ? before.Gen0 : g == 1 ? before.Gen1 : before.Gen2);
            _collections[g] += count;
            if (count > 0)
                oldest = g;
        }
        return oldest;
    }

    private string Dearest(FrameProfile profile, double stepMs)
    {
        var rows = profile.Rows();
        var booked = rows.Where(static r => !r.Nested).Sum(static r => r.Milliseconds) + (Bot?.LastMs ?? 0);
        var named = rows.Select(static r => (Name: $"{r.Name}.{r.Moment}", r.Milliseconds));
        if (Bot is { } bot)
            named = named.Append(("bot", bot.LastMs));
        var parts = named.OrderByDescending(static r => r.Milliseconds).Take(ProfileRows)
            .Select(static r => string.Create(CultureInfo.InvariantCulture, $"{r.Name} {r.Milliseconds:F1}"))
            .Append(string.Create(CultureInfo.InvariantCulture, $"unbooked {stepMs - booked:F1}"));
        return string.Join(", ", parts);
    }

    /// <summary>An input source timed on each feed: the bot plays before the frame's callbacks, outside the profile.</summary>
    public sealed class TimedSource(IInputSource inner) : IInputSource
    {
        public double LastMs { get; private set; }

        public void Feed(GameHost host)
        {
            var start = Stopwatch.GetTimestamp();
            inner.Feed(host);
            LastMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }
}
