using System.Numerics;
using Ironshift.Game.Enemies.Kills;
using Ironshift.Game.Mission;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Enemies.Ranged;

/// <summary>
/// The rocket tank: it turns to face the player form, and in range fires a rocket from its launcher at its
/// interval. Its kill counts the same in every mode.
/// </summary>
public sealed class EnemyTank : Behaviour
{
    public const int KillReward = 70;

    [Optional("a tank with no rocket only turns")]
    public SceneObject? rocket;

    /// <summary>The launchers; the first one fires.</summary>
    public List<SceneObject> WeaponsPivot = [];

    /// <summary>Compared with the squared distance to the target.</summary>
    public float maxRange = 3600f;

    public float tankHealth = 300f;

    [Optional("a tank may go without a health bar")]
    public SceneObject? mainCanvas;

    [Optional("a tank may go without a health bar")]
    public Slider? healthSlider;

    [Optional("the current player form, taken again every frame")]
    public SceneObject? target;

    public Vector3 playerPos;
    public float fireRate = 3f;
    public bool dead;
    public float nextFireTime;
    public float curRocketReload;
    public bool isInRange;

    [Optional("a tank may go without a wreck")]
    public SceneObject? DestoryObject;

    protected override void OnCreate()
    {
        if (healthSlider is not null)
            (healthSlider.MaxValue, healthSlider.Value) = (tankHealth, tankHealth);
    }

    protected override void OnUpdate()
    {
        if (GameManager.instance?.activePlayer is not { ActiveInHierarchy: true } form)
            return;
        target = form;
        Face(target.Transform.Position);
        playerPos = target.Transform.Position - Transform.Position;
        if (curRocketReload > 0f)
            curRocketReload -= Time.DeltaTime;
        isInRange = playerPos.LengthSquared() < maxRange;
        if (!isInRange || Time.Time <= nextFireTime)
            return;
        nextFireTime = Time.Time;
        if (!dead && rocket is not null && WeaponsPivot.Count > 0)
            Spawn(rocket, WeaponsPivot[0].Transform.Position, WeaponsPivot[0].Transform.Rotation);
        nextFireTime = Time.Time + fireRate;
    }

    public void ReduceEnemyHealthTank(float damage)
    {
        tankHealth -= damage;
        if (healthSlider is not null)
        {
            healthSlider.Value = tankHealth;
            mainCanvas?.SetActive(tankHealth > 0f);
        }
        if (tankHealth > 0f || dead)
            return;
        dead = true;
        if (GameManager.instance.Exists())
        {
            GameManager.instance.killingGangstarCount();
            GameManager.instance.showEnemyTank();
        }
        KillReport.Reward(KillReward);
        tankHealth = 0f;
        Remove(Object);
        if (DestoryObject is not null)
            Spawn(DestoryObject, Transform.Position, Transform.Rotation);
    }

    // The hull keeps to its heading; the launcher tilts to the target, so a rocket leaves towards a flying form too.
    private void Face(Vector3 at)
    {
        var flat = at - Transform.Position;
        flat.Y = 0f;
        if (flat.LengthSquared() > 1e-6f)
            Transform.Rotation = Transform.LookRotation(flat, Vector3.UnitY);
        foreach (var pivot in WeaponsPivot)
        {
            var to = at - pivot.Transform.Position;
            if (to.LengthSquared() > 1e-6f)
                pivot.Transform.Rotation = Transform.LookRotation(to, Vector3.UnitY);
        }
    }
}
