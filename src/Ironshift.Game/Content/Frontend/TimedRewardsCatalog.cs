using Ironshift.Game.Packages.DailyRewards;

namespace Ironshift.Game.Content.Frontend;

/// <summary>The prizes of the timed-rewards panel and how often each comes round.</summary>
public static class TimedRewardsCatalog
{
    public static readonly IReadOnlyList<TimedPrize> Prizes =
    [
        new("Coins", 100, TimeSpan.FromMinutes(30)),
        new("Coins", 300, TimeSpan.FromHours(2)),
        new("Gems", 5, TimeSpan.FromHours(6)),
        new("Coins", 1000, TimeSpan.FromHours(12)),
    ];
}
