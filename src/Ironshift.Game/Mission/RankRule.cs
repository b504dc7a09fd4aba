namespace Ironshift.Game.Mission;

/// <summary>
/// Every text that tells the player which rank wins last robot standing and which opens the next level,
/// built from the ranks the mission applies so no screen can promise another rule.
/// </summary>
public static class RankRule
{
    /// <summary>"Finish in the top N", N being the worst rank that still wins.</summary>
    public static string FinishToWin { get; } = FormattableString.Invariant($"Finish in the top {GameManager.WinningRank}");

    /// <summary>The pause card's and the failure card's reminder of the unlocking rank.</summary>
    public static string UnlockReminder { get; } = FormattableString.Invariant($"NEXT LEVEL WILL UNLOCK IF YOU RANK IN TOP {GameManager.UnlockingRank}");

    /// <summary>Both rules in one line, for the rank screen.</summary>
    public static string WinAndUnlock { get; } =
        FormattableString.Invariant($"{FinishToWin} to win; the top {GameManager.UnlockingRank} opens the next level.");

    /// <summary>The locked level's cover in last robot standing.</summary>
    public static string OpenByRank(int previousLevel) =>
        FormattableString.Invariant($"Finish level {previousLevel} in the top {GameManager.UnlockingRank} to open this level.");
}
