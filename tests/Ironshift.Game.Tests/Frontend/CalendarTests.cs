/*
 * Tests the thirty-day reward calendar: how it counts days from a stored start date, what each day
 * writes, and how it copes with odd dates. A first Start stores DateInitialized, the test then
 * moves host.Now, and a second Start makes the calendar work out the current day and grant its
 * reward. Snapshots of the store taken around that second Start show which keys it changed. Days
 * count from zero, so the fifteenth day is index 14.
 */
using System.Globalization;
using Ironshift.Game.Content.Frontend;
using Ironshift.Game.Frontend;
using Ironshift.Game.Progress;
using Ironshift.Platform.Storage;

namespace Ironshift.Game.Tests.Frontend;

public sealed class CalendarTests
{
    /// <summary>
    /// The calendar comes back as a function because the builder callback assigns it, so callers
    /// read the latest instance at the time they ask. The caller owns the host and has to dispose
    /// it.
    /// </summary>
    private static (PanelHost Host, Func<CustomDailyReward> Calendar) NewCalendar()
    {
        CustomDailyReward? calendar = null;
        var host = new PanelHost(holder => calendar = DailyRewardsPanel.Build(holder));
        return (host, () => calendar!);
    }

    /// <summary>
    /// Turns each entry into text, with numbers in the invariant form, so that two states of the
    /// store can be compared key by key.
    /// </summary>
    private static Dictionary<string, string> Snapshot(ProgressStore store) =>
        store.Entries().ToDictionary(e => e.Key, e => e.TextValue ?? e.IntValue.ToString(CultureInfo.InvariantCulture));

    [Fact]
    public void The_first_run_stores_the_start_in_the_invariant_form_and_gives_day_0_only()
    {
        var (host, calendar) = NewCalendar();
        using var _ = host;
        host.Start();

        Assert.Equal("2025-03-01 09:00:00", host.Store.GetString(StoreKeys.DateInitialized));
        Assert.Equal(0, calendar().CurrentDay);
        Assert.Equal(1, host.Store.GetInt(StoreKeys.RewardGiven(0)));
        Assert.Equal(0, host.Store.GetInt(StoreKeys.RewardGiven(1)));
        Assert.True(calendar().DailyRewardsPanel!.ActiveSelf);
        Assert.False(calendar().claimButton!.Object.ActiveSelf);
        Assert.True(host.Logged("Starting Date get : 2025-03-01 09:00:00"));
        Assert.True(host.Logged("Current Day is : 0"));
    }

    [Fact]
    public void The_fifteenth_day_grants_robot_4_once_shows_its_tick_and_a_claim_button_that_only_closes()
    {
        var (host, calendar) = NewCalendar();
        using var _ = host;
        host.Start();
        // The extra five hours do not make another day: only whole days count, giving 14.
        host.Now = PanelHost.FirstDay.AddDays(14).AddHours(5);
        var before = Snapshot(host.Store);

        host.Start();

        // Keeps keys that are new or hold a different value. A key rewritten with the same value,
        // or one removed, would not show up here.
        var written = Snapshot(host.Store).Where(e => !before.TryGetValue(e.Key, out var old) || old != e.Value).ToDictionary();
        Assert.Equal(new Dictionary<string, string> { ["RewardGiven14"] = "1", ["PlayerRobot4"] = "1" }, written);
        Assert.True(calendar().Tick15!.ActiveSelf);
        Assert.True(calendar().claimButton!.Object.ActiveSelf);
        Assert.True(host.Host.Click("DailyRewardsPanelCanvas/DailyRewardsPanel/Card/ClaimButton"));
        Assert.False(calendar().DailyRewardsPanel!.ActiveSelf);

        // RewardGiven14 is already set, so a second start on the same day leaves the panel closed.
        host.Start();
        Assert.False(calendar().DailyRewardsPanel!.ActiveSelf);
        Assert.Equal(1, host.Store.GetInt("RewardGiven14"));
    }

    [Fact]
    public void The_thirtieth_day_opens_everything_but_the_third_person_counter_and_removes_the_ads()
    {
        var (host, calendar) = NewCalendar();
        using var _ = host;
        // Seeded with 4 so that a grant which raised this counter to 29 like the others would be
        // noticed.
        host.Store.SetInt(StoreKeys.LevelsDoneM3, 4);
        host.Start();
        host.Now = PanelHost.FirstDay.AddDays(29);
        var before = Snapshot(host.Store);

        host.Start();

        var written = Snapshot(host.Store).Where(e => !before.TryGetValue(e.Key, out var old) || old != e.Value).ToDictionary();
        var expected = new Dictionary<string, string>
        {
            ["RewardGiven29"] = "1",
            ["LevelsDone"] = "29",
            ["LevelsDoneM2"] = "29",
            ["LevelsDoneM6"] = "29",
            ["LevelsDoneM4"] = "29",
            ["LevelsDoneM5"] = "29",
            ["M6Unlocked"] = "1",
            ["M4Unlocked"] = "1",
            ["M5Unlocked"] = "1",
            ["velmora_rds"] = "1",
            ["PlayerRobot1"] = "1",
            ["PlayerRobot2"] = "1",
            ["PlayerRobot3"] = "1",
            ["PlayerRobot4"] = "1",
        };
        // Whole dictionaries are compared, so an additional write fails the test just as a missing
        // one does.
        Assert.Equal(expected, written);
        Assert.Equal(4, host.Store.GetInt(StoreKeys.LevelsDoneM3));
        Assert.True(calendar().Tick30!.ActiveSelf);
        Assert.True(calendar().claimButton!.Object.ActiveSelf);
    }

    /// <summary>
    /// 15.05 days later is index 15, which is marked as given but brings no robot: the robot of
    /// index 14 is not made up for once that day is skipped. A clock 2.9 days back and a day 45
    /// write nothing.
    /// </summary>
    [Theory]
    [InlineData(15.05, "RewardGiven15")]
    [InlineData(-2.9, "")]
    [InlineData(45.0, "")]
    public void A_skipped_day_15_a_clock_set_back_and_a_day_past_the_calendar_grant_no_robot(double daysLater, string onlyWrite)
    {
        var (host, calendar) = NewCalendar();
        using var _ = host;
        host.Start();
        host.Now = PanelHost.FirstDay.AddDays(daysLater);
        var before = Snapshot(host.Store);

        host.Start();

        var written = Snapshot(host.Store).Where(e => !before.TryGetValue(e.Key, out var old) || old != e.Value).Select(e => e.Key);
        Assert.Equal(onlyWrite.Length == 0 ? [] : [onlyWrite], written);
        Assert.Equal(0, host.Store.GetInt(StoreKeys.PlayerRobot(4)));
        Assert.False(calendar().claimButton!.Object.ActiveSelf);
    }

    [Fact]
    public void A_start_date_that_is_not_a_date_is_logged_started_again_and_rewritten_and_the_calendar_works()
    {
        var (host, calendar) = NewCalendar();
        using var _ = host;
        // Neither the day, the hour nor the minute exists, so the text cannot be read under any
        // regional setting.
        host.Store.SetString(StoreKeys.DateInitialized, "31.02.2024 25:61");

        host.Start();

        Assert.True(host.Logged("\"DateInitialized\" holds \"31.02.2024 25:61\""));
        Assert.Equal("2025-03-01 09:00:00", host.Store.GetString(StoreKeys.DateInitialized));
        Assert.Equal(0, calendar().CurrentDay);
        Assert.Equal(1, host.Store.GetInt(StoreKeys.RewardGiven(0)));
    }

    [Fact]
    public void A_start_date_written_in_the_regional_form_keeps_counting()
    {
        // CurrentCulture belongs to the thread and not to the test, so it is put back in the
        // finally block even when an assertion fails.
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("en-US");
            var (host, calendar) = NewCalendar();
            using var _ = host;
            // The regional text puts the month before the day, unlike the year-first form the
            // calendar writes itself. It has to be read as fourteen days ago, which also grants
            // the robot of index 14.
            host.Store.SetString(StoreKeys.DateInitialized, PanelHost.FirstDay.AddDays(-14).ToString("G", CultureInfo.CurrentCulture));

            host.Start();

            Assert.Equal(14, calendar().CurrentDay);
            Assert.Equal(1, host.Store.GetInt(StoreKeys.PlayerRobot(4)));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
