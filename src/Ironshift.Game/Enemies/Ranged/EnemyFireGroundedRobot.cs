using Ironshift.Game.Enemies.Kills;
using Ironshift.Game.Progress;
using Ironshift.Game.World.Population;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Enemies.Ranged;

/// <summary>
/// The walking robot's health: its bar, and at zero a blast (or its broken stand-in), removal, the reward and the
/// kill its mode counts, once however many hits land together.
/// </summary>
public sealed class EnemyFireGroundedRobot : Behaviour
{
    public const int KillReward = 500;

    /// <summary>The blast goes off this high over the robot.</summary>
    public const float BlastHeight = 8f;

    public float enemyHealth = 400f;
    public float totalhealth = 400f;

    [Optional("a robot may go without a health bar")]
    public Image? healthSlider;

    [Optional("a robot with a broken stand-in needs no blast")]
    public SceneObject? blast;

    public bool isDead;

    [Optional("the broken robot shown when there is no blast")]
    public SceneObject? replacement;

    protected override void OnEnable() => totalhealth = enemyHealth;

    /// <summary>Refreshes the health bar.</summary>
    public void MyUpdate()
    {
        if (healthSlider is null)
            return;
        healthSlider.FillAmount = totalhealth > 0f ? enemyHealth / totalhealth : 0f;
        // The bar hangs hidden over an unhurt robot and shows from the first hit.
        healthSlider.Object.Parent?.SetActive(enemyHealth > 0f && enemyHealth < totalhealth);
    }

    public void ReduceEnemyHealth(float damage)
    {
        enemyHealth -= damage;
        MyUpdate();
        if (enemyHealth > 0f || isDead)
            return;
        isDead = true;
        if (blast is not null)
            Spawn(blast, Transform.Position + new System.Numerics.Vector3(0f, BlastHeight, 0f), System.Numerics.Quaternion.Identity);
        else if (replacement is not null)
        {
            replacement.SetParent(null);
            replacement.SetActive(true);
        }
        Remove(Object);
        if (AIContoller.manager is { } population)
        {
            population.EnemyGone();
            population.TimeChecker();
        }
        KillReport.Reward(KillReward);
        KillReport.CountLifetimeKill(Store);
        Report();
    }

    // Every rival robot counts where its mode counts kills, or the objectives that count robots would never end.
    private static void Report()
    {
        switch (KillReport.Route)
        {
            case EnemyReport.Kill:
                KillReport.Kill();
                break;
            case EnemyReport.Points:
                KillReport.Points(EnemyFireGrounded.KillPoints);
                break;
        }
    }
}
