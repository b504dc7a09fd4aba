using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;

namespace Ironshift.Game.Playtest;

/// <summary>
/// Function keys that stand in for the enemies while play-testing: F5 hurts the player, F6 downs one enemy
/// through the mode's kill or points report, F8 downs enough of them to finish the level.
/// </summary>
public sealed class PlaytestKeys : Behaviour
{
    public const float Hurt = 200f;
    public const int PointsPerEnemy = 150;

    protected override void OnUpdate()
    {
        if (GameManager.instance is not { gameOver: false } mission)
            return;
        if (Input.WasPressed(Key.F5))
        {
            Log.Info($"Playtest: the player takes {Hurt} damage.");
            mission.ReducePlayerHealth(Hurt);
        }
        if (Input.WasPressed(Key.F6))
            DownEnemies(mission, 1);
        if (Input.WasPressed(Key.F8))
            DownEnemies(mission, EnemiesLeft(mission));
    }

    private static int EnemiesLeft(GameManager mission)
    {
        var stats = mission.levelStatsRef;
        if (stats is null)
            return 1;
        var byKills = stats.totalKills - mission.enemyCounter;
        var byPoints = (stats.points - mission.points + PointsPerEnemy - 1) / PointsPerEnemy;
        return Math.Max(1, UsesPoints ? byPoints : byKills);
    }

    // The gunners of the third-person and zombie modes report points; everyone else reports kills.
    private static bool UsesPoints => GameManager.Rules.EnemyReport == EnemyReport.Points;

    private static void DownEnemies(GameManager mission, int count)
    {
        Log.Info($"Playtest: {count} enemies down.");
        for (var i = 0; i < count && !mission.gameOver; i++)
        {
            if (UsesPoints)
                ReportPoints(mission);
            else
            {
                mission.showEnemyRobot();
                mission.killingGangstarCount();
            }
        }
    }

    private static void ReportPoints(GameManager mission)
    {
        mission.AddPoints(PointsPerEnemy);
        UIManager.instance?.AddCash(PointsPerEnemy);
        UIManager.instance?.ShowPoints(PointsPerEnemy);
        PointsHandler.instance?.UpdatePointsText();
        mission.CheckGameOver();
    }
}
