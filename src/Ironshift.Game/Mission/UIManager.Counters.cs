using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Mission;

/// <summary>The HUD's counters: robots destroyed, waves, rivals alive, and the last-robot-standing texts.</summary>
public sealed partial class UIManager
{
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

    private int? _robotsTarget;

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

    /// <summary>The robots destroyed so far, on the robot counter and the kill text; never past the level's total.</summary>
    public void ShowRobotsDestroyed(int destroyed)
    {
        var shown = Shown(destroyed, _robotsTarget);
        Write(remainingRobot, Number(shown));
        Write(KillText, Number(shown));
    }

    public void ShowTotalRobots(int total)
    {
        _robotsTarget = total;
        Write(totalRobotsText, "/ " + Number(total));
    }

    /// <summary>How many of the two zombie waves are cleared.</summary>
    public void ShowWaves(int cleared) => Write(remainingWaves, "Waves: " + Number(cleared) + "/2");

    public void ShowWaveTarget(int killed, int wave) => Write(wavesRemainingTarget, "TARGET: " + Number(Shown(killed, wave)) + "/" + Number(wave));

    // Kills made after a target is met still count for the mission; the counter just stops at the target.
    private static int Shown(int count, int? target) => target is > 0 ? Math.Clamp(count, 0, target.Value) : Math.Max(count, 0);

    private void ResetCounterTexts() => ShowWaves(0);

    private void ApplyRankTexts()
    {
        if (!GameManager.Rules.Ranked)
            return;
        Write(pauseText, RankRule.UnlockReminder);
        Write(failText, RankRule.UnlockReminder);
    }
}
