namespace Ironshift.Game.Mission;

/// <summary>What each mode adds when its level starts.</summary>
public sealed partial class GameManager
{
    private void StartModeExtras(int mode)
    {
        if (mode == 5 && levelStatsRef is not null)
            levelStatsRef.totalKills = totalZombies;
    }
}
