namespace Ironshift.Platform.Core;

/// <summary>
/// The date and time as the running host's <see cref="GameHost.Time"/> tells it; where no host runs, as the clock
/// put in use (<see cref="Use"/>) or the device clock tells it.
/// </summary>
public static class WallClock
{
    private static readonly AsyncLocal<TimeProvider?> _inUse = new();

    private static TimeProvider Source => GameHost.Current?.Time ?? _inUse.Value ?? TimeProvider.System;

    /// <summary>Reads the time from <paramref name="time"/> where no host runs, until the result is disposed.</summary>
    public static IDisposable Use(TimeProvider time)
    {
        var earlier = _inUse.Value;
        _inUse.Value = time;
        return new Restore(earlier);
    }

    /// <summary>The local date and time.</summary>
    public static DateTime Now => ReadLocal(Source);

    /// <summary>Universal time, for stamps that must not depend on the time zone.</summary>
    public static DateTime UtcNow => Source.GetUtcNow().UtcDateTime;

    /// <summary>The local date and time of <paramref name="source"/>, marked local when it keeps the device's zone.</summary>
    private static DateTime ReadLocal(TimeProvider source)
    {
        var local = source.GetLocalNow().DateTime;
        return source.LocalTimeZone == TimeZoneInfo.Local ? DateTime.SpecifyKind(local, DateTimeKind.Local) : local;
    }

    private sealed class Restore(TimeProvider? earlier) : IDisposable
    {
        public void Dispose() => _inUse.Value = earlier;
    }
}
