using Ironshift.Game.Enemies.Brutes;
using Ironshift.Game.Enemies.Damage;
using Ironshift.Game.Enemies.Kills;
using Ironshift.Game.Mission;
using Ironshift.Game.Presentation.Voice;
using Ironshift.Game.Progress;
using Ironshift.Game.World.Population;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.ThirdPerson;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Enemies.ThirdPerson;

/// <summary>
/// The health and death of an enemy the third-person package walks: hits cost it as they cost any humanoid, and
/// its death reports by the mode, pauses the city's spawning, may call a brute, and clears it away.
/// </summary>
public sealed class EnemyControllerWrap : Behaviour
{
    public const int Reward = 500;
    public const float RemovalSeconds = 1.5f;
    public const float ExplosionSeconds = 0.5f;
    public const float CommentDelay = 1f;

    /// <summary>A body the package walks lies a while longer, unless the sooner removal takes it first.</summary>
    public const float PackageBodySeconds = 3.5f;

    /// <summary>The bar reads health against this, whatever the enemy starts with.</summary>
    public const float BarFullAt = 500f;

    public float c_Health = 100f;
    public float maxHealth;
    [Optional("a bar is shown only where the enemy's model carries one")]
    public Image? Health_Bar;
    [Optional("a silent death")]
    public AudioClip? death_sound;
    [Optional("a death with no explosion")]
    public SceneObject? explosion;
    [Optional("the explosion, when there is one, goes off here")]
    public Transform? explosionPoint;
    public bool Death;
    public bool voPlayed;
    public bool OpenWorld;
    public bool gorillaOnce;

    private CharacterHealth? _health;

    // The package's health mirrors this one, so its AI hears the hits and a package kill counts as a death here.
    protected override void OnCreate()
    {
        _health = GetComponent<CharacterHealth>();
        if (_health is null)
            return;
        _health.MaxHealth = _health.CurrentHealth = c_Health;
        _health.Died += OnPackageDeath;
    }

    public void Damage(float D)
    {
        var lost = HumanoidRule.HealthLost(D);
        c_Health -= lost;
        if (Health_Bar is not null)
        {
            Health_Bar.FillAmount = Math.Clamp(c_Health / BarFullAt, 0f, 1f);
            // Shown from the first hit, as the gunners' bars are.
            Health_Bar.Object.Parent?.SetActive(c_Health > 0f);
        }
        if (c_Health <= 0f)
            Died();
        else
            _health?.TakeDamage(lost);
    }

    public void Died()
    {
        c_Health = 0f;
        if (!Death)
        {
            Report();
            Death = true;
            BruteSummons.Apply(SummonCaller.Kill);
        }
        if (explosion is not null && explosionPoint is not null)
            Remove(Spawn(explosion, explosionPoint.Position, System.Numerics.Quaternion.Identity), ExplosionSeconds);
        if (!voPlayed)
        {
            Schedule(nameof(PlayVO), CommentDelay);
            voPlayed = true;
        }
        if (_health is not null)
        {
            _health.Kill();
            Remove(Object, PackageBodySeconds);
        }
        Remove(Object, RemovalSeconds);
    }

    private void OnPackageDeath()
    {
        if (!Death)
            Died();
    }

    public void PlayVO() => VoiceOverHandler.PlayRandomVoiceOver();

    public void NewEvent()
    {
    }

    public void RightFoot()
    {
    }

    public void LeftFoot()
    {
    }

    private void Report()
    {
        if (OpenWorld)
        {
            PauseSpawning();
            KillReport.Reward(Reward);
            if (UIManager.instance.Exists())
                UIManager.instance.show_message_Function(UIManager.instance.enemy_skill, 0.2f);
            return;
        }
        switch (KillReport.Route)
        {
            case EnemyReport.Points:
                KillReport.Points(Reward, cash: Reward);
                break;
            case EnemyReport.Kill:
                KillReport.Kill();
                break;
        }
        PauseSpawning();
        KillReport.CountLifetimeKill(Store);
    }

    private static void PauseSpawning()
    {
        if (AIContoller.manager is not { } city || !city.Exists())
            return;
        city.spawn = false;
        city.TimeChecker();
        city.EnemyGone();
    }
}
