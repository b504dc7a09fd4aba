#pragma warning disable RS0030 // the one sanctioned reader of the device clock

namespace Ironshift.Platform.Core;

/// <summary>The one place the game reads the device's date and time; tests set it.</summary>
public static class WallClock
{
    private static Func<DateTime>? _override;

    /// <summary>The local date and time (the set one, while a test has set it).</summary>
    public static DateTime Now => _override?.Invoke() ?? DateTime.Now;

    /// <summary>Universal time, for stamps that must not depend on the time zone.</summary>
    public static DateTime UtcNow => _override?.Invoke().ToUniversalTime() ?? DateTime.UtcNow;

    /// <summary>Fixes the clock at a moment (or a changing source); null gives the device clock back.</summary>
    public static void Set(Func<DateTime>? source) => _override = source;

    public static void Set(DateTime moment) => _override = () => moment;
}
