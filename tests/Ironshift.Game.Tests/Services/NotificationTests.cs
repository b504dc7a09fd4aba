/*
 * Tests reminders from end to end: MyNotificationScript schedules them when the game goes to the
 * background, LocalNotifications stores and fires them, and NotificationToasts shows them in the
 * game. A settable clock decides what is due, while stepping the host delivers it. The file tests
 * write into the host's folders before they first use Service, because that is when a stored
 * schedule is read.
 */
using Ironshift.Game.Services;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Services;
using Ironshift.Platform.Services.Notifications;

namespace Ironshift.Game.Tests.Services;

public sealed class NotificationTests : IDisposable
{
    private readonly SettableTime _time = new(new DateTime(2026, 12, 23, 9, 0, 0, DateTimeKind.Local));
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public NotificationTests() => _host.Time = _time;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Looked up on use and not in the constructor, which leaves tests time to put a schedule file
    /// in place first.
    /// </summary>
    private LocalNotifications Service => LocalNotifications.For(_host);

    private MyNotificationScript NewScript(bool enabled = true, bool testing = false)
    {
        var script = _host.Scene.CreateObject("Notifications").AddComponent<MyNotificationScript>(n =>
        {
            n.triggerCustomNotification = enabled;
            n.inTesting = testing;
            n.repeatNotificationTxt = "Your robot misses you";
            // Two entries share 24 hours on purpose, to show that they end up as two reminders on
            // one channel.
            n.notification =
            [
                new NotifParam { hours = 24, titleTxt = "Day one", notificationTxt = "Come back" },
                new NotifParam { hours = 24, titleTxt = "Same hour", notificationTxt = "Twice" },
                new NotifParam { hours = 72, titleTxt = "Day three", notificationTxt = "Still here" },
            ];
        });
        // Lets the script start before a test reports the background.
        _host.Step();
        return script;
    }

    [Fact]
    public void Going_to_the_background_schedules_everything_once_per_install()
    {
        _time.Now = new DateTime(2026, 12, 23, 12, 0, 0, DateTimeKind.Local);
        NewScript();

        _host.ReportBackground(true);
        _host.ReportBackground(false);
        // The second trip to the background must add nothing, which the saved isFirstTime1 flag
        // ensures.
        _host.ReportBackground(true);

        Assert.Equal(1, _host.Store.GetInt("isFirstTime1"));
        // Three custom reminders plus the Friday and Saturday ones.
        Assert.Equal(5, Service.Scheduled.Count);
        // Channel ids are the hour counts and the weekday names. Ordinal order puts digits before
        // letters and keeps the result independent of the culture.
        Assert.Equal(["24", "72", "Friday", "Saturday"], Service.Channels.Select(c => c.Id).Order(StringComparer.Ordinal));
        Assert.All(Service.Channels, c => Assert.Equal(("Default Channel", "Generic notifications", 4), (c.Name, c.Description, c.Importance)));
        Assert.All(Service.Scheduled, n => Assert.Equal("icon_0", n.LargeIcon));
        Assert.Equal(2, Service.Scheduled.Count(n => n.ChannelId == "24"));
    }

    [Fact]
    public void With_scheduling_off_the_flag_stays_clear_so_turning_it_on_later_still_schedules()
    {
        var script = NewScript(enabled: false);
        _host.ReportBackground(true);
        // Had the flag been set here, the later trip with scheduling on would be taken for a
        // repeat and schedule nothing.
        Assert.Equal(0, _host.Store.GetInt("isFirstTime1"));
        Assert.Empty(Service.Scheduled);

        script.triggerCustomNotification = true;
        _host.ReportBackground(false);
        _host.ReportBackground(true);
        Assert.Equal(5, Service.Scheduled.Count);
    }

    /// <summary>
    /// The rows are a Monday, Thursday, Friday, Saturday and Sunday, all at noon. On the Friday
    /// itself the offset is 0 because six in the evening is still ahead; on Saturday the next
    /// Friday is 6 days off.
    /// </summary>
    [Theory]
    [InlineData(2026, 12, 21, 4, 5)]
    [InlineData(2026, 12, 24, 1, 2)]
    [InlineData(2026, 12, 25, 0, 1)]
    [InlineData(2026, 12, 26, 6, 0)]
    [InlineData(2026, 12, 27, 5, 6)]
    public void The_weekend_reminders_fire_on_the_coming_friday_and_saturday_at_six_in_the_evening(int year, int month, int day, int fridayOffset, int saturdayOffset)
    {
        var now = new DateTime(year, month, day, 12, 0, 0, DateTimeKind.Local);
        _time.Now = now;
        NewScript();

        _host.ReportBackground(true);

        var friday = Service.Scheduled.Single(n => n.ChannelId == "Friday");
        var saturday = Service.Scheduled.Single(n => n.ChannelId == "Saturday");
        // Date drops the noon before 18 hours are added, so the reminder keeps its fixed hour
        // whenever the game was left.
        Assert.Equal(now.Date.AddDays(fridayOffset).AddHours(18), friday.FireTime);
        Assert.Equal(now.Date.AddDays(saturdayOffset).AddHours(18), saturday.FireTime);
        Assert.Equal(TimeSpan.FromDays(7), friday.RepeatInterval);
        Assert.Equal(GameHost.ProductName, friday.Title);
        // Custom reminders count from the moment of backgrounding instead, and a null
        // RepeatInterval makes them fire once.
        Assert.Equal(now.AddHours(72), Service.Scheduled.Single(n => n.Title == "Day three").FireTime);
        Assert.Null(Service.Scheduled.Single(n => n.Title == "Day three").RepeatInterval);
    }

    [Fact]
    public void In_test_mode_reminders_fire_seconds_after_the_first_backgrounding_and_show_as_toasts_without_a_desktop()
    {
        var now = new DateTime(2026, 12, 23, 12, 0, 0, DateTimeKind.Local);
        _time.Now = now;
        NewScript(testing: true);

        _host.ReportBackground(true);
        // Test mode replaces the configured hours with 15 s for the one-off reminders and 10 s for
        // the weekly ones.
        Assert.All(Service.Scheduled.Where(n => n.RepeatInterval is null), n => Assert.Equal(now.AddSeconds(15), n.FireTime));
        Assert.All(Service.Scheduled.Where(n => n.RepeatInterval is not null), n => Assert.Equal(now.AddSeconds(10), n.FireTime));

        // 12 s is past the weekly reminders and short of the others, so two toasts appear.
        _time.Now = now.AddSeconds(12);
        _host.Step();
        Assert.Equal(2, Service.TakeToasts().Count);
        Assert.Equal(5, Service.Scheduled.Count);
        // The next firing counts from the planned time, not from the delivery two seconds later,
        // so a late step does not shift the weekly rhythm.
        Assert.All(Service.Scheduled.Where(n => n.RepeatInterval is not null), n => Assert.Equal(now.AddSeconds(10).AddDays(7), n.FireTime));

        _time.Now = now.AddSeconds(16);
        _host.Step();
        // TakeToasts hands over what has arrived since the last call, hence 3 and not 5. The fired
        // one-offs leave the schedule, and the two weekly reminders remain.
        Assert.Equal(3, Service.TakeToasts().Count);
        Assert.Equal(2, Service.Scheduled.Count);
    }

    [Fact]
    public void Scheduled_reminders_outlive_the_run_and_ones_due_while_closed_greet_the_next_start()
    {
        var now = new DateTime(2026, 12, 23, 12, 0, 0, DateTimeKind.Local);
        _time.Now = now;
        NewScript();
        _host.ReportBackground(true);

        // Sharing folders and store makes this host act as the next start of the same install, on
        // the same clock.
        using var nextRun = new HeadlessHost(new HostOptions { Folders = _host.Options.Folders, Store = _host.Store }) { Time = _time };
        // After 25 hours both 24-hour reminders are overdue, while the 72-hour one and the two
        // weekly ones still lie ahead, which gives the 3 below.
        _time.Now = now.AddHours(25);
        var service = LocalNotifications.For(nextRun);

        Assert.Equal(["Day one", "Same hour"], service.TakeToasts().Select(n => n.Title));
        Assert.Equal(3, service.Scheduled.Count);
    }

    [Fact]
    public void Reminders_that_reach_the_game_show_one_after_another_as_toasts()
    {
        var toasts = _host.Scene.CreateObject("Notifications").AddComponent<NotificationToasts>();
        // A fire time one second in the past makes both reminders due at once, so they have to
        // queue.
        Service.Send(new LocalNotification { Title = "First", Text = "one", FireTime = WallClock.Now.AddSeconds(-1) }, "c");
        Service.Send(new LocalNotification { Title = "Second", Text = "two", FireTime = WallClock.Now.AddSeconds(-1) }, "c");

        _host.Step(2);
        // One text object serves successive toasts, so a single lookup is enough for both titles.
        var title = toasts.Object.Find("ToastCanvas/Toast/Title")!.GetComponent<Ironshift.Platform.UI.Text>()!;
        Assert.Equal("First", title.Content);
        // The extra 0.1 s carries the host just past the end of the toast. After the second one
        // the queue is empty and the toast object is switched off.
        _host.Advance(NotificationToasts.ShowSeconds + 0.1f);
        Assert.Equal("Second", title.Content);
        _host.Advance(NotificationToasts.ShowSeconds + 0.1f);
        Assert.False(toasts.Object.Find("ToastCanvas/Toast")!.ActiveSelf);
    }

    [Fact]
    public void A_damaged_schedule_file_is_logged_and_the_service_starts_empty()
    {
        File.WriteAllText(Path.Combine(_host.Options.Folders.Data, LocalNotifications.FileName), "{ not json");

        Assert.Empty(Service.Scheduled);
        // A new reminder must still be accepted after the unreadable file.
        Service.Send(new LocalNotification { Title = "t", Text = "x", FireTime = WallClock.Now.AddHours(1) }, "c");
        Assert.Single(Service.Scheduled);
    }

    [Fact]
    public void Out_of_range_times_and_intervals_are_dropped_from_the_schedule_with_a_log_line_and_the_rest_runs()
    {
        _time.Now = new DateTime(2026, 12, 23, 12, 0, 0, DateTimeKind.Local);
        // Kept is overdue with a sane daily interval. Huge repeats after some ten thousand years,
        // beyond what DateTime can hold; Backwards would step away from the present; Last day has
        // a valid time, but one more week would overflow.
        File.WriteAllText(Path.Combine(_host.Options.Folders.Data, LocalNotifications.FileName), """
            [
              { "Title": "Kept", "Text": "x", "FireTime": "2026-12-20T12:00:00", "RepeatInterval": "1.00:00:00" },
              { "Title": "Huge", "Text": "x", "FireTime": "2026-12-20T12:00:00", "RepeatInterval": "3650000.00:00:00" },
              { "Title": "Backwards", "Text": "x", "FireTime": "2026-12-20T12:00:00", "RepeatInterval": "-1.00:00:00" },
              { "Title": "Last day", "Text": "x", "FireTime": "9999-12-31T00:00:00", "RepeatInterval": "7.00:00:00" }
            ]
            """);

        _host.Step();

        Assert.Equal(["Kept"], Service.Scheduled.Select(n => n.Title));
        // Kept moves on in whole days from its stored time. Its slot at today's noon equals the
        // current time and counts as due, so the next one is tomorrow at noon.
        Assert.Equal(new DateTime(2026, 12, 24, 12, 0, 0), Service.Scheduled[0].FireTime);
        foreach (var dropped in new[] { "Huge", "Backwards", "Last day" })
            Assert.Contains(_host.Log.Lines(), l => l.Contains($"'{dropped}'", StringComparison.Ordinal) && l.Contains("dropped", StringComparison.Ordinal));
    }

    [Fact]
    public void The_schedule_never_overwrites_the_reminder_settings_when_both_live_in_one_folder()
    {
        var reminders = Path.Combine(_host.Options.Folders.Config, "notifications.json");
        // A precondition of the test: with separate folders the two files could not collide, and
        // the check below would prove nothing.
        Assert.Equal(_host.Options.Folders.Config, _host.Options.Folders.Data);
        File.WriteAllText(reminders, """{ "triggerCustomNotification": true }""");

        Service.Send(new LocalNotification { Title = "t", Text = "x", FireTime = WallClock.Now.AddHours(1) }, "c");

        Assert.Equal("""{ "triggerCustomNotification": true }""", File.ReadAllText(reminders));
        // Confirms that the schedule really was written, since unchanged settings alone would also
        // pass if nothing had been saved.
        Assert.Contains("\"t\"", File.ReadAllText(Path.Combine(_host.Options.Folders.Data, LocalNotifications.FileName)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_schedule_left_under_the_old_name_moves_to_its_own_file()
    {
        var old = Path.Combine(_host.Options.Folders.Data, "notifications.json");
        // The distant fire time keeps the reminder from falling due, so it can still be found in
        // the schedule.
        File.WriteAllText(old, """[ { "Title": "Old", "Text": "x", "FireTime": "2099-01-01T00:00:00" } ]""");

        Assert.Equal(["Old"], Service.Scheduled.Select(n => n.Title));
        // The old file must be gone, so the schedule is moved and not copied.
        Assert.False(File.Exists(old));
    }

    [Fact]
    public void A_link_no_browser_opens_shows_a_short_message_with_its_address()
    {
        Device.Of(_host).Opener = new NoBrowser();
        var toasts = _host.Scene.CreateObject("Notifications").AddComponent<NotificationToasts>();
        _host.Step();

        // Returns true although the opener fails, so the result does not tell whether a browser
        // opened; the player learns that from the toast.
        Assert.True(Device.Of(_host).OpenAddress("https://example.org/more-games"));
        _host.Step();

        Assert.True(toasts.Object.Find("ToastCanvas/Toast")!.ActiveSelf);
        Assert.Equal(NotificationToasts.UnopenedTitle, toasts.Object.Find("ToastCanvas/Toast/Title")!.GetComponent<Ironshift.Platform.UI.Text>()!.Content);
        Assert.Contains("https://example.org/more-games", toasts.Object.Find("ToastCanvas/Toast/Text")!.GetComponent<Ironshift.Platform.UI.Text>()!.Content, StringComparison.Ordinal);
    }

    private sealed class NoBrowser : IAddressOpener
    {
        /// <summary>
        /// Reports the failure through the callback before returning, with no exception thrown.
        /// </summary>
        public void Open(Uri address, Action<string> failed) => failed("no browser");
    }
}
