namespace Ironshift.Platform.Core;

/// <summary>The date and time as the running host's <see cref="GameHost.Time"/> tells it (the device clock where no host runs).</summary>
public static class WallClock
{
    private static TimeProvider Source => GameHost.Current?.Time ?? TimeProvider.System;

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
}
