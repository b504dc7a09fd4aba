using Ironshift.Game.Packages.DailyRewards;

namespace Ironshift.Game.Content.Frontend;

/// <summary>The prizes of the timed-rewards panel and how often each comes round.</summary>
public static class TimedRewardsCatalog
{
    public static readonly IReadOnlyList<TimedPrize> Prizes =
    [
        new(TimedPrize.Coins, 100, TimeSpan.FromMinutes(30)),
        new(TimedPrize.Coins, 300, TimeSpan.FromHours(2)),
        new(TimedPrize.Gems, 5, TimeSpan.FromHours(6)),
        new(TimedPrize.Coins, 1000, TimeSpan.FromHours(12)),
    ];
}
