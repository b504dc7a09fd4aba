using System.Globalization;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Mission;

/// <summary>The health text, the damage overlay, the revive offer and the health pickup.</summary>
public sealed partial class UIManager
{
    public const float DamageFlashSeconds = 0.2f;

    /// <summary>Shows the health as a percentage of the full pool, without decimals; a blow past the last point reads 0 %.</summary>
    public void ShowHealth(float health)
    {
        if (healthPercentageText is null)
            return;
        // Rounding to whole numbers turns a sliver below zero into "-0", so the floor is applied after rounding.
        var percent = MathF.Max(0f, MathF.Round(health * 100f / GameManager.StartHealth, MidpointRounding.AwayFromZero));
        healthPercentageText.Content = percent.ToString("0", CultureInfo.InvariantCulture) + "%";
    }

    public void EnableDamageSprite()
    {
        damageSprite?.SetActive(true);
        Schedule(nameof(disableSprite), DamageFlashSeconds);
    }

    public void disableSprite() => damageSprite?.SetActive(false);

    public void ShowReviveMessage() => revivePanel?.SetActive(true);

    public void failthelevel()
    {
        revivePanel?.SetActive(false);
        Mission?.failthelevel();
    }

    public void ReviveThePlayer()
    {
        revivePanel?.SetActive(false);
        Mission?.ReviveThePlayer();
    }

    /// <summary>The health pickup: a little health when nearly gone, all of it otherwise.</summary>
    public void show_health_messages() => StartSequence(HealthPickup());

    private IEnumerator<Wait> HealthPickup()
    {
        yield return Wait.Seconds(0.2f);
        health_pickup_message?.SetActive(true);
        Mission?.TakeHealthPickup();
        yield return Wait.Seconds(MessageSeconds);
        health_pickup_message?.SetActive(false);
    }
}
