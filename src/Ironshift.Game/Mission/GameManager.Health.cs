using Ironshift.Game.Progress;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Mission;

/// <summary>The player's one health pool: damage, the single revive offer, and the death and failure sequences.</summary>
public sealed partial class GameManager
{
    /// <summary>Health after a revive.</summary>
    public const float ReviveHealth = 600f;

    /// <summary>The health bar's fill after a revive (not 0.75: the bar is kind to a revived player).</summary>
    public const float ReviveFill = 0.8f;

    public Image? HealthFill;
    [Optional("filled when the death explosion effect lands")]
    public SceneObject? expParticle;
    [Optional("filled when the zombie mode's mech body lands")]
    public SceneObject? mechBody;

    private UIManager? Hud => UIManager.instance.Exists() ? UIManager.instance : null;

    /// <summary>The only way the player loses health.</summary>
    public void ReducePlayerHealth(float damage)
    {
        playerHealth -= damage;
        if (HealthFill is not null)
            HealthFill.FillAmount -= healthImageUnit * damage;
        Hud?.EnableDamageSprite();
        Hud?.ShowHealth(playerHealth);
        if (!Rules.OffersRevive)
        {
            Death();
            return;
        }
        if (playerHealth > 0f)
            return;
        if (isDeadFirstTime == 0)
        {
            Time.TimeScale = 0f;
            Hud?.ShowReviveMessage();
            return;
        }
        Death();
    }

    /// <summary>The death sequence, once, when health has run out.</summary>
    public void Death()
    {
        if (playerHealth > 0f || !deadOnce)
            return;
        Fall();
        BlowUpMechBody();
        FailureBookkeeping();
        SpawnExplosion();
        activePlayer?.SetActive(false);
        CountDeath();
        if (Rules.Ranked)
        {
            currentRank = EvaluateRank();
            StartRankScreen();
            return;
        }
        Hud?.GameOverUI(false, 0f);
    }

    /// <summary>The failure sequence, after the revive offer was declined or ran out.</summary>
    public void failthelevel()
    {
        Time.TimeScale = 1f;
        Fall();
        BlowUpMechBody();
        FailureBookkeeping();
        CountDeath();
        SpawnExplosion();
        activePlayer?.SetActive(false);
        Hud?.GameOverUI(false, 0f);
    }

    /// <summary>Back on its feet after a granted revive; the next time health runs out is final.</summary>
    public void ReviveThePlayer()
    {
        playerHealth = ReviveHealth;
        Hud?.ShowHealth(playerHealth);
        if (HealthFill is not null)
            HealthFill.FillAmount = ReviveFill;
        Time.TimeScale = 1f;
        isDeadFirstTime = 1;
    }

    /// <summary>The health pickup's heal: 30 when nearly gone, everything otherwise.</summary>
    public void TakeHealthPickup()
    {
        if (playerHealth <= 70f)
            playerHealth += 30f;
        else
        {
            playerHealth = StartHealth;
            if (HealthFill is not null)
                HealthFill.FillAmount = 1f;
        }
        if (HealthFill is not null)
            HealthFill.FillAmount = Math.Min(1f, HealthFill.FillAmount + (healthImageUnit * 30f));
        Hud?.ShowHealth(playerHealth);
    }

    private void Fall()
    {
        if (Hud is { } hud)
        {
            hud.deathSfx?.SetActive(true);
            hud.show_message_Function(hud.mission_failed_message, 0.2f);
        }
        deadOnce = false;
        gameOver = true;
        if (!Rules.BlowsUpOnDeath)
            activePlayer?.GetComponentOnOrBelow<Animator>()?.SetTrigger("Death");
    }

    // In the zombie mode the mech goes up in a first explosion of its own.
    private void BlowUpMechBody()
    {
        if (!Rules.BlowsUpOnDeath)
            return;
        SpawnExplosion();
        Remove(mechBody);
    }

    private void SpawnExplosion()
    {
        if (expParticle is not null && activePlayer is not null)
            Spawn(expParticle, activePlayer.Transform.Position, System.Numerics.Quaternion.Identity);
    }

    // Two failures in a row on one level make the enemies' bullets gentler there.
    private void FailureBookkeeping()
    {
        var level = CurrentLevelOf(this);
        if (!Store.HasKey(StoreKeys.CDeaths))
        {
            Store.SetInt(StoreKeys.CDeaths, 1);
            Store.SetInt(StoreKeys.FailedOnLv, level);
        }
        else if (Store.GetInt(StoreKeys.FailedOnLv) == level)
        {
            Store.SetInt(StoreKeys.CDeaths, 2);
        }
    }

    private void CountDeath() => Store.SetInt(StoreKeys.TotalDeaths, Store.GetInt(StoreKeys.TotalDeaths) + 1);
}
