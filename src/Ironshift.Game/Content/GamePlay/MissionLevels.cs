using Ironshift.Game.Content.Levels;
using Ironshift.Game.Mission;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>The level containers of the gameplay scene, one inactive level object with its objective record per table row.</summary>
public static class MissionLevels
{
    /// <summary>A container named <paramref name="name"/> whose child i is level index i of <paramref name="rows"/>.</summary>
    public static SceneObject Build(Scene scene, string name, IReadOnlyList<LevelRow> rows, SceneObject objectives)
    {
        var container = scene.CreateObject(name);
        foreach (var row in rows)
        {
            var level = container.CreateChild($"Level {row.Level}", active: false);
            level.Tag = "myLevel";
            var objective = MissionHud.Objective(objectives, $"{name} {row.Level}", row);
            level.AddComponent<LevelStats>(stats =>
            {
                stats.cashReward = row.CashReward;
                stats.mainObjectives = [objective];
                stats.robotEnemy = row.RobotEnemy;
                stats.droneEnemy = row.DroneEnemy;
                stats.tankEnemy = row.TankEnemy;
                stats.robotEnemyCars = row.RobotEnemyCars;
                stats.points = row.Points;
                stats.totalKills = row.TotalKills;
                stats.gorillasToKill = row.GorillasToKill;
                stats.hammerToKill = row.HammerToKill;
                stats.isGorilla = row.IsGorilla;
                stats.isHammer = row.IsHammer;
                stats.isBoth = row.IsBoth;
                stats.isOne = row.Ending == 1;
                stats.isTwo = row.Ending == 2;
                stats.isThree = row.Ending == 3;
            });
        }
        return container;
    }
}
