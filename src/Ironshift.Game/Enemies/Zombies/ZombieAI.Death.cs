using System.Numerics;
using Ironshift.Game.Enemies.Damage;
using Ironshift.Game.Mission;
using Ironshift.Game.Presentation.Voice;
using Ironshift.Game.Progress;
using Ironshift.Game.World.Population;
using Ironshift.Platform.Core;
using Ironshift.Platform.Navigation;
using Ironshift.Platform.Packages.Minimap;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Enemies.Zombies;

/// <summary>A zombie's hits and death: the burst, the kill in the zombie mode, the fall into a portal, removal.</summary>
public sealed partial class ZombieAI
{
    public const float ParticleHeight = 4f;
    public const float PortalDelay = 3f;
    public const float SinkDelay = 1f;
    public const float RemovalSeconds = 4.2f;
    public const float VoiceDelay = 1f;
    public const float SinkingMass = 5f;

    private bool _countedOut;

    /// <summary>A hit of <paramref name="amount"/>: the humanoid share of it comes off the zombie's health.</summary>
    public void Damage(float amount)
    {
        if (Death)
            return;
        health -= HumanoidRule.HealthLost(amount);
        if (health <= 0f)
            Died();
    }

    public void Died()
    {
        health = 0f;
        if (Death)
            return;
        if (zombieParticle is not null)
            Spawn(zombieParticle, Transform.Position + new Vector3(0f, ParticleHeight, 0f), Quaternion.Identity);
        Death = true;
        CancelSchedule(nameof(AttackPlayer));
        ShowTrails(false);
        // Whatever the mode, a body does not slide on along its last path.
        if (agent is not null)
            agent.IsStopped = true;
        if (MissionChoices.Mode == Modes.Zombie)
            ReportKill();
        else
            Store.SetInt(StoreKeys.TotalKills, Store.GetInt(StoreKeys.TotalKills) + 1);
        anim?.SetBool(ZombieParameters.Walk, false);
        // A blow still waiting to play would pull the body back up off the ground.
        anim?.ResetTrigger(ZombieParameters.Attack);
        anim?.ResetTrigger(ZombieParameters.Kick);
        anim?.SetTrigger(ZombieParameters.Dead);
        Object.Tag = "";
        StartSequence(IntoThePortal());
        Remove(Object, RemovalSeconds);
        if (!voPlayed)
        {
            Schedule(nameof(PlayVO), VoiceDelay);
            voPlayed = true;
        }
    }

    public void PlayVO() => VoiceOverHandler.PlayRandomVoiceOver();

    /// <summary>
    /// This zombie no longer counts among the live enemies (killed in the zombie mode, or cleared far away). Runs once,
    /// so a zombie that is run over, blown up and cleared is still one fewer, never three.
    /// </summary>
    public void LeaveEnemyCount(bool spawnedToo)
    {
        if (_countedOut)
            return;
        _countedOut = true;
        AIContoller.manager?.EnemyGone();
        if (spawnedToo && GameManager.instance.Exists())
            GameManager.instance.totalEnemiesSpawned = Math.Max(0, GameManager.instance.totalEnemiesSpawned - 1);
    }

    // The kill route counts the profile's kill total itself, so a zombie-mode kill is not added twice.
    private void ReportKill()
    {
        if (GameManager.instance.Exists())
            GameManager.instance.killingGangstarCount();
        LeaveEnemyCount(spawnedToo: false);
        if (GetComponentOnOrBelow<MinimapMarker>() is { } marker)
            marker.Enabled = false;
        if (source is null)
            return;
        source.SpatialBlend = 0f;
        source.PlayOneShot(deathSound, 1f);
    }

    // Down for a moment, then heavy enough to drop through the ground once its body no longer holds it up.
    private IEnumerator<Wait> IntoThePortal()
    {
        yield return Wait.Seconds(PortalDelay);
        if (GetComponent<Rigidbody>() is null)
            Object.AddComponent<Rigidbody>(r => r.Mass = SinkingMass);
        if (deathPortal is not null)
            Spawn(deathPortal, Transform.Position, Quaternion.Identity);
        yield return Wait.Seconds(SinkDelay);
        foreach (var body in GetComponentsOnOrBelow<Collider>())
            body.Enabled = false;
        if (GetComponent<NavAgent>() is { } legs)
            legs.Enabled = false;
    }
}
