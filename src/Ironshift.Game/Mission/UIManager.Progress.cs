namespace Ironshift.Game.Mission;

/// <summary>What the HUD opens by progress: power-ups by mode, the gem count, the power buttons and the title.</summary>
public sealed partial class UIManager
{
    private void ShowPowerUps()
    {
    }

    private void ShowGems()
    {
    }

    private void ApplyCareerProgress()
    {
    }
}
