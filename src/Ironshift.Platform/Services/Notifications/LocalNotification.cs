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

    /// <summary>The first showing after <paramref name="moment"/>: the fire time, or a later repeat of it.</summary>
    public DateTime NextAfter(DateTime moment)
    {
        if (FireTime > moment || RepeatInterval is not { } interval || interval <= TimeSpan.Zero)
            return FireTime;
        var repeats = (long)Math.Floor((moment - FireTime) / interval) + 1;
        return FireTime + (interval * repeats);
    }
}
