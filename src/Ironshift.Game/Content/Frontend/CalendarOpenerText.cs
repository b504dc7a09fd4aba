/*
 * Rewrites the menu tile's line from the calendar's current day on every update, and does nothing
 * until both references are set.
 */
using System.Globalization;
using Ironshift.Game.Frontend;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>Shows the calendar's day on the menu tile that opens it.</summary>
public sealed class CalendarOpenerText : Behaviour
{
    public CustomDailyReward? calendar;
    public Text? line;

    protected override void OnUpdate()
    {
        if (calendar is null || line is null)
            return;
        var day = calendar.CurrentDay;
        // Days count from zero: 0 reads "Day 1 of 30", while 30 or a negative day reads as
        // complete.
        line.Content = day is >= 0 and < CalendarRewards.Days
            ? "Day " + (day + 1).ToString(CultureInfo.InvariantCulture) + " of " + CalendarRewards.Days.ToString(CultureInfo.InvariantCulture)
            : "Calendar complete";
    }
}
