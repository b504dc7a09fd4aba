using System.Numerics;
using Ironshift.Game.Enemies.Damage;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;

namespace Ironshift.Game.Playtest;

/// <summary>
/// Function keys for play-testing: F5 hurts the player, F6 strikes the nearest enemy a blow through its own
/// damage receiver (so its death reports as a real one would), F8 downs enough enemies to finish the level.
/// </summary>
public sealed class PlaytestKeys : Behaviour
{
    public const float Hurt = 200f;

    /// <summary>The amount F6 strikes with: a robot's blow, enough to down a gunner.</summary>
    public const float Blow = 1000f;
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
            StrikeNearestEnemy(mission);
        if (Input.WasPressed(Key.F8))
            DownEnemies(mission, EnemiesLeft(mission));
    }

    private void StrikeNearestEnemy(GameManager mission)
    {
        var from = (mission.activePlayer ?? Object).Transform.Position;
        var nearest = Scene.FindAllWithTag(Tags.Enemy).MinBy(e => Vector3.DistanceSquared(e.Transform.Position, from));
        if (nearest is null)
        {
            Log.Info("Playtest: no enemy to strike.");
            return;
        }
        Log.Info($"Playtest: '{nearest.Name}' {Vector3.Distance(nearest.Transform.Position, from):F0} m away takes a blow of {Blow}.");
        nearest.SendMessage(DamageMessages.Damage, Blow);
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
