/*
 * Queues local notifications when the host reports that the game has gone to the background.
 * OnStart subscribes to that event and OnRemoved unsubscribes, so the host does not keep calling a
 * removed object. A stored flag lets the scheduling run once, after which the public trigger
 * methods can still be called directly. They all end in Send, which registers the channel and then
 * hands over the notification.
 */
using System.Globalization;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Services.Notifications;

namespace Ironshift.Game.Services;

/// <summary>
/// Schedules the reminder notifications once per install, the first time the game goes to the background:
/// the one-off reminders and the weekly Friday and Saturday evening reminders.
/// </summary>
public sealed class MyNotificationScript : Behaviour
{
    private const string LargeIcon = "icon_0";
    /// <summary>
    /// A minute over a day, so each repeat comes one minute later by the clock: 18:00, then 18:01
    /// the next day.
    /// </summary>
    private static readonly TimeSpan _dailyRepeat = TimeSpan.FromHours(24) + TimeSpan.FromMinutes(1);

    public bool inTesting;
    public bool triggerCustomNotification;
    public string GameName = "";
    public List<NotifParam> notification = [];
    public string repeatNotificationTxt = "";
    public bool repeat;

    private LocalNotifications Service => LocalNotifications.For(Host);

    protected override void OnStart()
    {
        GameName = GameHost.ProductName;
        if (Object.Parent is null)
            Scenes.KeepAcrossScenes(Object);
        Host.BackgroundChanged += OnBackgroundChanged;
    }

    protected override void OnRemoved() => Host.BackgroundChanged -= OnBackgroundChanged;

    private void OnBackgroundChanged(bool inBackground)
    {
        // With triggerCustomNotification off, this returns before the flag is stored, so the
        // reminders can still be scheduled on a later trip to the background.
        if (!inBackground || !triggerCustomNotification || Store.GetInt(StoreKeys.IsFirstTime1) != 0)
            return;
        // Stored before anything is sent, so an exception further down does not cause a second
        // round of reminders next time.
        Store.SetInt(StoreKeys.IsFirstTime1, 1);
        foreach (var reminder in notification)
            TriggerNotifcation(reminder.titleTxt, reminder.notificationTxt, reminder.hours, false);
        var today = WallClock.Now.Date;
        // Seven consecutive days contain one Friday and one Saturday, so exactly two weekly
        // reminders are sent. Where both clocks give a Wednesday, d = 2 is Friday and d = 3
        // Saturday, each at 18:00.
        for (var d = 0; d < 7; d++)
        {
            var day = WallClock.UtcNow.Date.AddDays(d).DayOfWeek;
            if (day is DayOfWeek.Friday or DayOfWeek.Saturday)
                TriggerNotficationWeekend(day.ToString(), today.AddDays(d).AddHours(18));
        }
    }

    public void TriggerNotifcation(string title, string Notiftext, double hours, bool repeat)
    {
        // The delay doubles as the channel id, written the same way in every culture: 1.5 hours
        // gives "1.5". Reminders with equal delays share a channel id.
        var channel = hours.ToString(CultureInfo.InvariantCulture);
        Send(channel, title, Notiftext, inTesting ? WallClock.Now.AddSeconds(15) : WallClock.Now.AddHours(hours), repeat ? _dailyRepeat : null);
    }

    /// <summary>
    /// The weekday name is the channel id, which keeps Friday and Saturday apart. In testing the
    /// first one fires after 10 seconds, but the repeat stays at seven days.
    /// </summary>
    public void TriggerNotficationWeekend(string day, DateTime dt) =>
        Send(day, GameName, repeatNotificationTxt, inTesting ? WallClock.Now.AddSeconds(10) : dt, TimeSpan.FromDays(7));

    public void TriggerNotficationDaily() =>
        Send("channel_id", GameName, repeatNotificationTxt, inTesting ? WallClock.Now.AddSeconds(10) : WallClock.Now.AddHours(3), _dailyRepeat);

    public void CancelAll() => Service.CancelAll();

    private void Send(string channel, string title, string text, DateTime fireTime, TimeSpan? repeatEvery)
    {
        // Registered first, because the notification sent next refers to this channel by its id.
        Service.RegisterChannel(new NotificationChannel(channel, "Default Channel", "Generic notifications", 4));
        Service.Send(new LocalNotification
        {
            Title = title,
            Text = text,
            FireTime = fireTime,
            RepeatInterval = repeatEvery,
            LargeIcon = LargeIcon,
        }, channel);
    }
}
