using Ironshift.Game.Frontend;

namespace Ironshift.Game.Content.Frontend;

/// <summary>What each day of the 30-day calendar shows: every day stamps the card, days 15 and 30 carry gifts.</summary>
public static class CalendarRewards
{
    public const int Days = 30;

    public static string Caption(int dayIndex) => dayIndex switch
    {
        CustomDailyReward.Day15 => "ROBOT",
        CustomDailyReward.Day30 => "ALL + NO ADS",
        _ => "STAMP",
    };

    public static bool IsGift(int dayIndex) => dayIndex is CustomDailyReward.Day15 or CustomDailyReward.Day30;
}
