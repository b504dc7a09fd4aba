using System.Globalization;
using Ironshift.Game.Enemies.Brutes;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Services;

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

    /// <summary>Every so many rivals down, last robot standing takes an ad break.</summary>
    public const int KillsPerAdBreak = 10;

    [WiredInModes(Modes.LastRobotStanding)]

    public SceneObject? textFlyAnim;

    private int _dronesDown;
    private int _tanksDown;
    private int _robotCarsDown;

    /// <summary>The kill route: count one kill and test the objective.</summary>
    public void killingGangstarCount()
    {
        CountKillInStats();
        if (Rules.KillRoute == KillRoute.Rivals)
        {
            CountRivalDown();
            return;
        }
        Hud?.AddToReward(KillCash);
        if (levelNum == 1)
            Hud?.countDrone();
        Hud?.show_message_Function(Hud.enemy_skill, 0.2f);
        killCount++;
        enemyCounter++;
        var stats = LevelStats.instance.Exists() ? LevelStats.instance : levelStatsRef;
        if (stats is not null && enemyCounter >= stats.totalKills && totalHammerKilled >= stats.hammerToKill && totalGorillaKilled >= stats.gorillasToKill)
            Complete();
        // Whichever enemy made the kill, it may be the one that calls the level's brute.
        BruteSummons.Apply(SummonCaller.Kill);
        if (Rules.ZombieWaves)
            UpdateWaveTexts();
    }

    /// <summary>One robot destroyed: the HUD's robot counter and kill text go up, with the counter's pulse.</summary>
    public void showEnemyRobot()
    {
        temp++;
        Hud?.ShowRobotsDestroyed(temp);
        if (Hud?.robotCount?.GetComponent<Platform.Animation.Animator>() is { } pulse)
        {
            pulse.SetBool("killAnime", true);
            Schedule(nameof(off_anime), 1.2f);
        }
    }

    public void off_anime() => Hud?.robotCount?.GetComponent<Platform.Animation.Animator>()?.SetBool("killAnime", false);

    public void showEnemyDrone() => _dronesDown++;

    public void showEnemyTank() => _tanksDown++;

    public void showEnemyRobotCars() => _robotCarsDown++;

    /// <summary>The points route: points count until the level's target is reached.</summary>
    public void AddPoints(int n)
    {
        CountKillInStats();
        if (points >= (PointsTarget ?? 0))
            return;
        points += n;
        Hud?.show_message_Function(Hud.enemy_skill, 0.2f);
    }

    /// <summary>In the points modes, reaching the level's points is a victory.</summary>
    public void CheckGameOver()
    {
        if (points >= (PointsTarget ?? int.MaxValue) && Rules.WinsOnPoints)
            Complete();
    }

    // The points tests read the active level's own record.
    private int? PointsTarget => activeLevel?.GetComponent<LevelStats>()?.points ?? levelStatsRef?.points;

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

    public void CloseAnim() => textFlyAnim?.SetActive(false);

    private void CountRivalDown()
    {
        Hud?.AddToReward(RivalKillCash);
        Hud?.show_message_Function(Hud.enemy_skill, 0.2f);
        enemyCounter++;
        killCount = enemyCounter;
        aliveEnemies--;
        if (aliveEnemies is >= Vorn_XRemainingBots.Step and <= 100 && aliveEnemies % Vorn_XRemainingBots.Step == 0 && Vorn_XRemainingBots.instance.Exists())
            Vorn_XRemainingBots.instance.PlayVoiceOver(aliveEnemies.ToString(CultureInfo.InvariantCulture));
        Hud?.UpdateTotalAliveText(aliveEnemies);
        textFlyAnim?.SetActive(true);
        Schedule(nameof(CloseAnim), 0.6f);
        if (Device.Of(Host).IsNetworkReachable && enemyCounter % KillsPerAdBreak == 0)
            StartSequence(ShowAdvertisment());
        currentRank = EvaluateRank();
        if (enemyCounter >= (levelStatsRef?.totalKills ?? int.MaxValue))
        {
            currentRank = EvaluateRank();
            StartRankScreen();
        }
    }

    /// <summary>Last robot standing is over: the rank screen, and from its button the result.</summary>
    public void StartRankScreen()
    {
        if (Hud is { } hud)
            StartSequence(hud.ShowRank());
    }

    // Wave texts follow the kills in order: the first wave's target, the pause when it is cleared, then the second wave's.
    private void UpdateWaveTexts()
    {
        if (Hud is not { } hud)
            return;
        if (enemyCounter < zombieWave1)
        {
            hud.ShowWaves(0);
            hud.ShowWaveTarget(enemyCounter, zombieWave1);
        }
        if (enemyCounter == zombieWave1)
        {
            hud.ShowWaves(1);
            hud.ShowWaveTarget(enemyCounter, zombieWave1);
            StartSequence(SpawnSecondWave());
        }
        if (enemyCounter > zombieWave1)
            hud.ShowWaveTarget(enemyCounter - zombieWave1, zombieWave2);
        if (enemyCounter >= totalZombies)
            hud.ShowWaves(2);
    }

    // Both routes are an enemy down: the profile's total counts each, whichever the mode pays.
    private void CountKillInStats() => Store.SetInt(StoreKeys.TotalKills, Store.GetInt(StoreKeys.TotalKills) + 1);

    private void Complete()
    {
        gameComplete = true;
        Hud?.WaitForCelebrations();
    }
}
