using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Mission;

/// <summary>The HUD's counters: robots destroyed, waves, rivals alive, and the last-robot-standing texts.</summary>
public sealed partial class UIManager
{
    public const string RankRule = "NEXT LEVEL WILL UNLOCK IF YOU RANK IN TOP 15";

    [WiredInModes(Modes.Career, Modes.MinesAndMissiles)]

    public SceneObject? robotCount;
    [WiredInModes(Modes.Career, Modes.MinesAndMissiles)]
    public Text? remainingRobot;
    [WiredInModes(Modes.Career, Modes.MinesAndMissiles)]
    public Text? totalRobotsText;
    [WiredInModes(Modes.LastRobotStanding)]
    public Text? KillText;
    [WiredInModes(Modes.Zombie)]
    public Text? remainingWaves;
    [WiredInModes(Modes.Zombie)]
    public Text? wavesRemainingTarget;
    [WiredInModes(Modes.LastRobotStanding)]
    public Text? totalAliveText;

    /// <summary>Hides the robot counter on a level that has no robots.</summary>
    public void ShowHideCount()
    {
        if (!GameManager.Rules.Panels.HasFlag(HudPanels.RobotCounter) || Mission?.levels is not { } levels)
            return;
        var index = GameManager.CurrentLevelOf(this) - 1;
        if (index < levels.ChildCount && levels.GetChild(index).GetComponent<LevelStats>() is { robotEnemy: 0 })
            robotCount?.SetActive(false);
    }

    public void UpdateTotalAliveText(int n) => Write(totalAliveText, "Total Alive: " + Number(n));

    /// <summary>The robots destroyed so far, on the robot counter and the kill text.</summary>
    public void ShowRobotsDestroyed(int destroyed)
    {
        Write(remainingRobot, Number(destroyed));
        Write(KillText, Number(destroyed));
    }

    public void ShowTotalRobots(int total) => Write(totalRobotsText, "/ " + Number(total));

    /// <summary>How many of the two zombie waves are cleared.</summary>
    public void ShowWaves(int cleared) => Write(remainingWaves, "Waves: " + Number(cleared) + "/2");

    public void ShowWaveTarget(int killed, int wave) => Write(wavesRemainingTarget, "TARGET: " + Number(killed) + "/" + Number(wave));

    private void ResetCounterTexts() => ShowWaves(0);

    private void ApplyRankTexts()
    {
        if (!GameManager.Rules.Ranked)
            return;
        Write(pauseText, RankRule);
        Write(failText, RankRule);
    }
}
