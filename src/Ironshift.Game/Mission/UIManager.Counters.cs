namespace Ironshift.Game.Mission;

/// <summary>The HUD's counters: robots destroyed, waves, rivals alive, and the last-robot-standing texts.</summary>
public sealed partial class UIManager
{
    /// <summary>Hides the robot counter on a level that has no robots.</summary>
    public void ShowHideCount()
    {
    }

    private void ResetCounterTexts()
    {
    }

    private void ApplyRankTexts()
    {
    }
}
