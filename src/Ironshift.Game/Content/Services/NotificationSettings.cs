using Ironshift.Game.Services;

namespace Ironshift.Game.Content.Services;

/// <summary>The reminder texts and schedule switches of the notification script.</summary>
public sealed record NotificationSettings
{
    public bool TriggerCustomNotification { get; init; }

    public bool InTesting { get; init; }

    public string RepeatNotificationTxt { get; init; } = "";

    public List<NotifParam> Notification { get; init; } = [];
}
