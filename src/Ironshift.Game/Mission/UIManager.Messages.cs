using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Mission;

/// <summary>The HUD's short notices outside the message rotation: powers, bullets, screen cracks and the bomb counter.</summary>
public sealed partial class UIManager
{
    public const float BulletsMessageSeconds = 3f;
    public const float CracksSeconds = 1f;

    public SceneObject? bulletsUpgradeMsg;
    public SceneObject? cracks;
    public Text? bombDefusedText;

    /// <summary>Shows the bullet upgrade for 3 seconds.</summary>
    public void BulletsUpgradeMsg()
    {
        bulletsUpgradeMsg?.SetActive(true);
        Schedule(nameof(HideBulletsUpgrade), BulletsMessageSeconds);
    }

    public void showKick_Message()
    {
        kick_power_message?.SetActive(true);
        Schedule(nameof(hideSuperPowers), MessageSeconds);
    }

    public void showBall_Message()
    {
        ball_power_message?.SetActive(true);
        Schedule(nameof(hideSuperPowers), MessageSeconds);
    }

    /// <summary>Hides both power messages.</summary>
    public void hideSuperPowers()
    {
        kick_power_message?.SetActive(false);
        ball_power_message?.SetActive(false);
    }

    /// <summary>The cracked-screen overlay of a heavy hit, for 1 second.</summary>
    public void ShowCracks()
    {
        cracks?.SetActive(true);
        Schedule(nameof(HideCracks), CracksSeconds);
    }

    public void BombsDefusedText()
    {
        if (bombDefusedText is not null)
            bombDefusedText.Content = "BOMB: 1/1";
    }

    /// <summary>Kept for the buttons bound to it; the HUD has no ads of its own to hide.</summary>
    public void HideAds()
    {
    }

    private void HideBulletsUpgrade() => bulletsUpgradeMsg?.SetActive(false);

    private void HideCracks() => cracks?.SetActive(false);
}
