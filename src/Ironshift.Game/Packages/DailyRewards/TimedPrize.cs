namespace Ironshift.Game.Packages.DailyRewards;

/// <summary>
/// A prize of the timed-rewards panel: what it is (its unit names the currency it pays, <see cref="Coins"/> or
/// <see cref="Gems"/>), how much, and how long it takes to come round again.
/// </summary>
public sealed record TimedPrize(string Unit, int Reward, TimeSpan Wait)
{
    public const string Coins = "Coins";
    public const string Gems = "Gems";
}
