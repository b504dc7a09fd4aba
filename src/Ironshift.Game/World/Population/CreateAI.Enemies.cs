using System.Numerics;
using Ironshift.Game.Enemies.Gunners;
using Ironshift.Game.Enemies.ThirdPerson;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Game.World.Flying;
using Ironshift.Platform.Core;

namespace Ironshift.Game.World.Population;

/// <summary>The enemy kinds the spawner lets out: battle-zone and regular gunners, brutes, zombies and land mines.</summary>
public sealed partial class CreateAI
{
    public const float MineLift = 0.3f;

    private void SpawnBattleZoneEnemy(AIContoller ai, GameManager? mission, SceneObject template)
    {
        var clear = TryPoint(SpawnRule.BattleZoneEnemy, out var point);
        // Set on the template, so every later copy pays as the open world's own enemy.
        if (template.GetComponent<Enemy_Controller>() is { } gunner)
            gunner.OpenWorld = true;
        if (!clear || ai.currentEnemies >= ai.maxEnimes)
            return;
        ai.currentEnemies++;
        var enemy = Spawn(template, point, Quaternion.Identity);
        Enlist(enemy);
        if (mission is not null)
            mission.totalEnemiesSpawned++;
        if (enemy.GetComponent<EnemyControllerWrap>() is { } wrapped)
            wrapped.OpenWorld = true;
    }

    private static void MarkOpenWorld(SceneObject enemy)
    {
        if (enemy.GetComponent<Enemy_Controller>() is { } gunner)
            gunner.OpenWorld = true;
        if (enemy.GetComponent<EnemyControllerWrap>() is { } wrapped)
            wrapped.OpenWorld = true;
    }

    private void SpawnRegularEnemy(AIContoller ai, GameManager mission, SceneObject template)
    {
        if (!mission.spawnEnemies || !TryPoint(SpawnRule.RegularEnemy, out var point))
            return;
        if (mission.totalEnemiesSpawned >= maxEnemies || ai.currentEnemies >= ai.maxEnimes || !ai.spawn || ai.stop)
            return;
        ai.currentEnemies++;
        ai.spawn = false;
        var enemy = Spawn(template, point, Quaternion.Identity);
        // Last robot standing ranks the player among the rivals: the street gunners and wrapped enemies pay, they are not counted.
        if (GameManager.Mode == Modes.LastRobotStanding)
            MarkOpenWorld(enemy);
        ai.HoldGate(AIContoller.SpawnPause);
        mission.totalEnemiesSpawned++;
        Enlist(enemy);
        ApplyStopRule(ai, mission);
    }

    private void ApplyStopRule(AIContoller ai, GameManager mission)
    {
        var spawned = mission.totalEnemiesSpawned;
        switch (GameManager.Mode)
        {
            case Modes.Career or Modes.Zombie:
                if (mission.levelStatsRef is { } level && spawned == level.totalKills)
                    StopSpawning(ai, "Stop Spawning");
                break;
            case Modes.MinesAndMissiles:
                if (mission.activeLevel?.GetComponent<LevelStats>() is { } target && mission.points >= target.points)
                    StopSpawning(ai, "Stop Spawning");
                break;
            case Modes.LastRobotStanding:
                break;
            default:
                if ((spawned + 1) % 6 == 0)
                    StopSpawning(ai, "Stop Spawning now");
                if ((spawned + 1) % 14 == 0)
                    StopSpawning(ai, "Stop Spawning");
                break;
        }
    }

    private static void StopSpawning(AIContoller ai, string line)
    {
        ai.stop = true;
        Log.Info(line);
    }

    // The third-person mode's latch falls every sixth enemy; once that wave is down and no brute walks the
    // streets, it lifts, so a points target larger than one wave is worth can still be reached.
    private static void LiftClearedWave(AIContoller ai)
    {
        if (ai.stop && ai.currentEnemies == 0 && !ai.isGorillaAvailable && !ai.isHammerAvailable && !ai.spawnGiant && !ai.spawnHammer)
            ai.stop = false;
    }

    /// <summary>Lets a brute in, when its request is up and none of its kind is about: a drone's death calls this too.</summary>
    public void SpawnGiantEnemy(SceneObject template)
    {
        if (AICScript is { } ai && GameManager.instance.Exists())
            SpawnBrute(ai, GameManager.instance, template, hammer: template == ai.hammer);
    }

    private void SpawnBrute(AIContoller ai, GameManager mission, SceneObject template, bool hammer)
    {
        if (!TryPoint(SpawnRule.Brute, out var point))
            return;
        var requested = hammer ? ai.spawnHammer : ai.spawnGiant;
        var alive = hammer ? ai.isHammerAvailable : ai.isGorillaAvailable;
        if (ai.currentEnemies >= ai.maxEnimes || !ai.spawn || !requested || mission.gameComplete || alive)
            return;
        var brute = Spawn(template, point, Quaternion.Identity);
        ai.currentEnemies = 2;
        Enlist(brute);
        if (hammer)
            (ai.isHammerAvailable, ai.spawnHammer) = (true, false);
        else
            (ai.isGorillaAvailable, ai.spawnGiant) = (true, false);
        ClearTheSky();
        mission.StartSequence(hammer ? mission.HammerCutscene() : mission.GorillaCutscene());
        mission.totalEnemiesSpawned++;
        ai.stop = true;
    }

    // A brute fights alone: the flyers leave, and none come back while it lives.
    private static void ClearTheSky()
    {
        if (SpawnFlying.instance is not { } sky)
            return;
        sky.giantAvailable = true;
        sky.DestroyFlying();
    }

    private void SpawnZombie(AIContoller ai, GameManager mission, SceneObject template)
    {
        if (!mission.spawnEnemies || !TryPoint(SpawnRule.Zombie, out var point))
            return;
        if (mission.totalEnemiesSpawned >= mission.totalZombies || ai.currentEnemies >= ai.maxEnimes)
            return;
        ai.currentEnemies++;
        Enlist(Spawn(template, point, Quaternion.Identity));
        mission.totalEnemiesSpawned++;
        mission.StartSecondWave();
    }

    private void SpawnMine(AIContoller ai, GameManager mission, SceneObject template)
    {
        if (!mission.spawnMines || !TryPoint(SpawnRule.LandMine, out var point) || ai.currentMines >= ai.maxMines)
            return;
        ai.currentMines++;
        Spawn(template, point + (Vector3.UnitY * MineLift), template.Transform.Rotation);
    }
}
