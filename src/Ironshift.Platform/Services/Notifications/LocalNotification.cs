namespace Ironshift.Platform.Services.Notifications;

/// <summary>A reminder to show at a local time, once or repeating.</summary>
public sealed record LocalNotification
{
    public required string Title { get; init; }

    public required string Text { get; init; }

    /// <summary>Local date and time of the first showing.</summary>
    public required DateTime FireTime { get; init; }

    public TimeSpan? RepeatInterval { get; init; }

    public string? LargeIcon { get; init; }

    public string ChannelId { get; init; } = "";

    public int Id { get; init; }

    /// <summary>The longest repeat the schedule takes; longer ones would run the next showing off the calendar.</summary>
    public static readonly TimeSpan LongestRepeat = TimeSpan.FromDays(3650);

    /// <summary>Why the notification cannot be scheduled (a repeat that is not positive or longer than ten years, a time at the calendar's end); null when it can.</summary>
    public static string? Problem(LocalNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (notification.RepeatInterval is { } interval && (interval <= TimeSpan.Zero || interval > LongestRepeat))
            return $"its repeat interval {interval} is outside 0 to {LongestRepeat.TotalDays:0} days";
        if (notification.FireTime > DateTime.MaxValue - LongestRepeat)
            return $"its fire time {notification.FireTime:O} is past the end of the calendar";
        return null;
    }

    /// <summary>The first showing after <paramref name="moment"/>: the fire time, or a later repeat of it.</summary>
    public DateTime NextAfter(DateTime moment)
    {
        if (FireTime > moment || RepeatInterval is not { } interval || interval <= TimeSpan.Zero)
            return FireTime;
        var repeats = (long)Math.Floor((moment - FireTime) / interval) + 1;
        return FireTime + (interval * repeats);
    }
}
