using Ironshift.Game.Enemies.Kills;
using Ironshift.Game.Presentation.Voice;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Vehicles;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Enemies.Ranged;

/// <summary>The ground shooter's hits and death: the bar, the effect, a truck that stops dead, the report by mode and removal.</summary>
public sealed partial class EnemyFireGrounded
{
    public const int KillPoints = 150;
    public const float RemovalSeconds = 0.2f;

    public void ReduceEnemyHealth(float damage)
    {
        enemyHealth -= damage;
        if (healthSlider is not null)
        {
            healthSlider.Value = enemyHealth;
            // The bar hangs hidden over an unhurt shooter and shows from the first hit.
            mainCanvas?.SetActive(enemyHealth > 0f);
        }
        if (enemyHealth > 0f || dead)
            return;
        audioSource?.PlayOneShot(DeathSound);
        if (DeadEffect is not null)
            Spawn(DeadEffect, Transform.Position, Transform.Rotation);
        if (is_monster_truck)
            StopTruck();
        dead = true;
        Report();
        if (!voPlayed)
        {
            PlayVO();
            voPlayed = true;
        }
        mainCanvas?.SetActive(false);
        Object.SetParent(null);
        Remove(Object, RemovalSeconds);
    }

    /// <summary>Asks for a comment on the kill, said a second later.</summary>
    public void PlayVO() => VoiceOverHandler.CommentOnKill();

    private void StopTruck()
    {
        if (GetComponent<Rigidbody>() is { } body)
            body.Constraints = RigidbodyConstraints.FreezeAll;
        if (GetComponent<CarController>() is { } engine)
            engine.EngineRunning = false;
    }

    private void Report()
    {
        switch (KillReport.Route)
        {
            case EnemyReport.Kill:
                KillReport.Kill();
                break;
            case EnemyReport.Points:
                KillReport.Points(KillPoints);
                break;
            case EnemyReport.OpenWorld:
                KillReport.Reward(destroyPoints);
                break;
        }
    }
}
