using Ironshift.Game.Progress;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Mission;

/// <summary>Sizes the zombie mode's two waves by the level and hands them to the mission controller.</summary>
public sealed class ZombieWaves : Behaviour
{
    public int baseNumber = 4;
    public int wave2const = 2;
    public int levelNum;
    public int wave1;
    public int wave2;
    public int totalZombiesToSpawn;

    /// <summary>The two wave sizes of level index <paramref name="levelIndex"/>: the first grows by one a level, the second by two.</summary>
    public static (int Wave1, int Wave2) SizesFor(int levelIndex, int baseNumber = 4, int wave2const = 2)
    {
        var first = baseNumber + levelIndex;
        return (first, first + levelIndex + wave2const);
    }

    protected override void OnStart()
    {
        levelNum = Math.Max(1, Store.GetInt(StoreKeys.CurrentLevel)) - 1;
        (wave1, wave2) = SizesFor(levelNum, baseNumber, wave2const);
        totalZombiesToSpawn = wave1 + wave2;
        if (!GameManager.instance.Exists())
            return;
        GameManager.instance.zombieWave1 = wave1;
        GameManager.instance.zombieWave2 = wave2;
        GameManager.instance.totalZombies = totalZombiesToSpawn;
    }
}
