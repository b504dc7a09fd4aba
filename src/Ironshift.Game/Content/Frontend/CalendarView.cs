/*
 * Keeps the calendar's tiles in step with the stored claims. Refresh runs on enable and again
 * whenever the calendar's count differs from the one last drawn; it asks StateOf for each day and
 * sets the tile's text, colours, stamp and lock from the answer. A tile's place in the list is its
 * day index, so the list must be in day order.
 */
using Ironshift.Game.Frontend;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>Shows each calendar day as claimed, today, missed or still locked, after every count of the calendar.</summary>
public sealed class CalendarView : Behaviour
{
    public const string ClaimedText = "CLAIMED";
    public const string TodayText = "TODAY";
    public const string MissedText = "MISSED";
    public const string LockedText = "LOCKED";

    public CustomDailyReward? calendar;
    public List<CalendarTile> tiles = [];
    public Text? dayText;

    /// <summary>
    /// Refresh leaves this at -1 while no calendar is set, so a calendar assigned later still
    /// triggers a first draw.
    /// </summary>
    private int _shownCount = -1;

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate()
    {
        if (calendar is not null && calendar.Counts != _shownCount)
            Refresh();
    }

    /// <summary>The state shown on a day's tile.</summary>
    public string StateOf(int dayIndex)
    {
        var today = calendar?.CurrentDay ?? 0;
        // The claim is checked before the date, so a day claimed today counts as claimed, not as
        // today.
        if (Store.GetInt(StoreKeys.RewardGiven(dayIndex)) == 1)
            return ClaimedText;
        if (dayIndex == today)
            return TodayText;
        return dayIndex < today ? MissedText : LockedText;
    }

    private void Refresh()
    {
        if (calendar is null)
            return;
        _shownCount = calendar.Counts;
        for (var i = 0; i < tiles.Count; i++)
        {
            var tile = tiles[i];
            var state = StateOf(i);
            var isToday = i == calendar.CurrentDay;
            // Only the wording changes for a claimed today: it reads TODAY, but state still gives
            // it the green colour and, unless it is a gift day, the stamp.
            tile.Status.Content = isToday && state == ClaimedText ? TodayText : state;
            tile.Status.Color = state switch
            {
                ClaimedText => Theme.Green,
                TodayText => Theme.Gold,
                MissedText => Theme.Red,
                _ => Theme.MutedText,
            };
            tile.Face.Picture = isToday ? tile.Highlight : tile.Normal;
            tile.Face.Color = state is MissedText or LockedText ? new Colour(0.62f, 0.66f, 0.76f) : Colour.White;
            tile.Stamp.SetActive(state == ClaimedText && !CalendarRewards.IsGift(i));
            tile.Lock.SetActive(state == LockedText);
        }
        if (dayText is not null)
            dayText.Content = calendar.CurrentDay is >= 0 and < CalendarRewards.Days ? $"DAY {calendar.CurrentDay + 1} / {CalendarRewards.Days}" : "CALENDAR COMPLETE";
    }
}
