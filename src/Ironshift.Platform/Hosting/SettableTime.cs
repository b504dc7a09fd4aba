namespace Ironshift.Platform.Hosting;

/// <summary>A wall clock a test sets and moves, forwards or back, in the device's time zone.</summary>
public sealed class SettableTime(DateTime now) : TimeProvider
{
    /// <summary>The local date and time the clock shows.</summary>
    public DateTime Now { get; set; } = now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Local;

    public override DateTimeOffset GetUtcNow() => new DateTimeOffset(Now).ToUniversalTime();
}
