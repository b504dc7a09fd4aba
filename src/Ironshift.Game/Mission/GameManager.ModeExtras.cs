using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Timer = Ironshift.Game.Presentation.Timer;

namespace Ironshift.Game.Mission;

/// <summary>What each mode adds when its level starts.</summary>
public sealed partial class GameManager
{
    /// <summary>Seconds of match time in last robot standing: a base, and more for each level.</summary>
    public static float MatchSeconds(int currentLevel) => (currentLevel * 300) + 600;

    [WiredInModes(Modes.LastRobotStanding)]
    public SceneObject? timebar;

    private void StartModeExtras(ModeRules rules)
    {
        if (rules.ShowsPointsTotal)
            ShowPointsTotal();
        if (rules.MissileStrikes)
            StartSequence(MissilesSpawning());
        if (rules.ZombieWaves && levelStatsRef is not null)
            levelStatsRef.totalKills = totalZombies;
        if (rules.Ranked)
        {
            Hud?.totalAliveText?.Object.Parent?.SetActive(true);
            Scenes.FindComponent<Timer>(includeInactive: true)?.StartTimer(MatchSeconds(CurrentLevelOf(this)));
            timebar?.SetActive(true);
        }
    }

    private static void ShowPointsTotal()
    {
        if (PointsHandler.instance.Exists())
            PointsHandler.instance.SetTotalPoints();
    }
}
