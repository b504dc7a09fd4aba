namespace Ironshift.Game.Packages.DailyRewards;

/// <summary>A prize of the timed-rewards panel: what it is, how much, and how long it takes to come round again.</summary>
public sealed record TimedPrize(string Unit, int Reward, TimeSpan Wait);
