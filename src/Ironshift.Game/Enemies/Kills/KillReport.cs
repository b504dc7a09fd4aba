using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Storage;

namespace Ironshift.Game.Enemies.Kills;

/// <summary>
/// The mission calls a downed machine makes, each skipped when its receiver is not in the scene (a test rig,
/// a menu preview), so a kill never throws.
/// </summary>
public static class KillReport
{
    /// <summary>How a machine's death counts in the mode being played.</summary>
    public static EnemyReport Route => GameManager.Rules.EnemyReport;

    /// <summary>The kill route with the robot counter: a kill, or a rival down in last robot standing.</summary>
    public static void Kill()
    {
        Mission?.killingGangstarCount();
        Mission?.showEnemyRobot();
    }

    /// <summary>The points route: <paramref name="points"/> towards the level's target, shown, and the win test.</summary>
    public static void Points(int points, int cash = 0)
    {
        Mission?.AddPoints(points);
        if (cash > 0)
            Hud?.AddCash(cash);
        Hud?.ShowPoints(points);
        PointsHandler.instance?.UpdatePointsText();
        Mission?.CheckGameOver();
    }

    /// <summary>Mission cash with its pop-up.</summary>
    public static void Reward(int amount) => Hud?.AddToReward(amount);

    /// <summary>Mission cash without a pop-up.</summary>
    public static void Cash(int amount) => Hud?.AddCash(amount);

    /// <summary>
    /// The profile's kill total for a kill the mode's routes did not carry: the kill and points routes count it
    /// themselves, so only the battle zone's (or a mission-less) kill is added here.
    /// </summary>
    public static void CountLifetimeKill(ProgressStore store)
    {
        if (Route == EnemyReport.OpenWorld || Mission is null)
            store.SetInt(StoreKeys.TotalKills, store.GetInt(StoreKeys.TotalKills) + 1);
    }

    private static GameManager? Mission => GameManager.instance.Exists() ? GameManager.instance : null;

    private static UIManager? Hud => UIManager.instance.Exists() ? UIManager.instance : null;
}
