using System.Globalization;
using Ironshift.Game.Frontend;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Mission;

/// <summary>Kills and points reported by dying enemies, each mode's objective, and the rank in last robot standing.</summary>
public sealed partial class GameManager
{
    public const int KillCash = 70;
    public const int RivalKillCash = 100;

    /// <summary>The best rank that still counts as a win in last robot standing.</summary>
    public const int WinningRank = 14;

    /// <summary>Ranks up to this one open the next level.</summary>
    public const int UnlockingRank = 15;

    /// <summary>The kill route: count one kill and test the objective.</summary>
    public void killingGangstarCount()
    {
        if (Mode == 6)
        {
            CountRivalDown();
            return;
        }
        Hud?.AddToReward(KillCash);
        Hud?.show_message_Function(Hud.enemy_skill, 0.2f);
        killCount++;
        enemyCounter++;
        var stats = LevelStats.instance.Exists() ? LevelStats.instance : levelStatsRef;
        if (stats is not null && enemyCounter >= stats.totalKills && totalHammerKilled >= stats.hammerToKill && totalGorillaKilled >= stats.gorillasToKill)
            Complete();
    }

    public void showEnemyRobot() => temp++;

    /// <summary>The points route: points count until the level's target is reached.</summary>
    public void AddPoints(int n)
    {
        var target = activeLevel?.GetComponent<LevelStats>()?.points ?? levelStatsRef?.points ?? 0;
        if (points >= target)
            return;
        points += n;
        Hud?.show_message_Function(Hud.enemy_skill, 0.2f);
    }

    /// <summary>In the points modes, reaching the level's points is a victory.</summary>
    public void CheckGameOver()
    {
        var target = activeLevel?.GetComponent<LevelStats>()?.points ?? levelStatsRef?.points ?? int.MaxValue;
        if (points >= target && Mode is 3 or 4 or 5)
            Complete();
    }

    /// <summary>The player's rank among the rivals still standing; the best rank per level is kept.</summary>
    public int EvaluateRank()
    {
        var rank = (levelStatsRef?.totalKills ?? 0) - enemyCounter + 1;
        var key = StoreKeys.MyRank(Math.Max(0, levelNum));
        var stored = Store.GetInt(key);
        if (stored == 0 || rank < stored)
            Store.SetInt(key, rank);
        if (rank <= 0)
        {
            Store.SetInt(key, 1);
            rank = 1;
        }
        if (Store.GetInt(StoreKeys.MyUnlockedRank) < levelNum + 1)
            Store.SetInt(StoreKeys.MyUnlockedRank, levelNum + 1);
        if (rank <= UnlockingRank)
            Hud?.UnlockNextLevel();
        return rank;
    }

    /// <summary>The zombie second-wave gate, asked after each zombie the spawner lets out.</summary>
    public void StartSecondWave()
    {
        var spawned = totalEnemiesSpawned;
        if (!startSecondWave)
        {
            if (spawned == zombieWave1)
                spawnEnemies = false;
            return;
        }
        if (spawned < totalZombies)
            spawnEnemies = true;
        else if (spawned > totalZombies)
            spawnEnemies = false;
    }

    private void CountRivalDown()
    {
        Hud?.AddToReward(RivalKillCash);
        Hud?.show_message_Function(Hud.enemy_skill, 0.2f);
        enemyCounter++;
        killCount = enemyCounter;
        aliveEnemies--;
        if (Vorn_XRemainingBots.instance.Exists())
            Vorn_XRemainingBots.instance.PlayVoiceOver(aliveEnemies.ToString(CultureInfo.InvariantCulture));
        currentRank = EvaluateRank();
        if (enemyCounter >= (levelStatsRef?.totalKills ?? int.MaxValue))
        {
            currentRank = EvaluateRank();
            Hud?.GameOverUI(currentRank <= WinningRank, 0f);
        }
    }

    private void Complete()
    {
        gameComplete = true;
        Hud?.WaitForCelebrations();
    }
}
