using Ironshift.Game.Progress;
using Ironshift.Game.World.Population;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Enemies.Gunners;

/// <summary>
/// The creature shooter, with its ant and spider variants: it engages a player within <see cref="distanceToEngage"/>,
/// running at them when far and, when near, laying a magic zone and spitting a bolt (the ant sweeps a laser instead).
/// It reports no kill: its dying body is swapped for <see cref="replacement"/> at once.
/// </summary>
public sealed class DevilAiScript : Gunner
{
    public const float ReloadSeconds = 2.8f;
    public const float BulletForce = 1500f;
    public const string RunOverName = "ApniCar";

    public float distanceToEngage = 30f;
    public float speed = 6f;
    public float acceleration = 8f;
    public bool isAnt;
    public bool isSpider;

    [Optional("only the ant has a laser")]
    public SceneObject? laserObject;

    public SceneObject? magicZone;
    public AudioSource? audioSource;

    [Optional("a creature without a wreck simply vanishes")]
    public SceneObject? replacement;

    protected override void OnUpdate()
    {
        if (Player is null)
        {
            Player = Scene.FindWithTag(Tags.Player);
            return;
        }
        if (DistanceToPlayer() <= distanceToEngage)
            AttackPlayer();
    }

    public override void AttackPlayer()
    {
        if (Player is null || randomAnimCheck || Death || MissionOver)
            return;
        var distance = DistanceToPlayer();
        if (distance > range)
        {
            Chase(speed, acceleration);
            return;
        }
        if (distance >= range)
            return;
        if (E_Nav is { IsOnNavigationSurface: true } agent)
        {
            agent.IsStopped = true;
            agent.Acceleration = 100f;
        }
        if (Health > 0f && isShooting)
        {
            if (E_Anim?.GetBool(GunnerParameters.Fire) == true)
            {
                isShooting = false;
                SetAnims(false, GunnerParameters.Fire, GunnerParameters.Run);
                E_Anim.SetBool(GunnerParameters.Reload, true);
                StartSequence(RandomAnim());
            }
            else
            {
                E_Anim?.SetBool(GunnerParameters.Run, false);
                E_Anim?.SetBool(GunnerParameters.Fire, true);
                StartSequence(InstantiateParticle());
            }
            FacePlayer();
        }
    }

    public override void Died()
    {
        if (!Death)
        {
            Health = 0f;
            Health_Bar?.Object.Parent?.SetActive(false);
            if (E_Nav is not null)
                E_Nav.Enabled = false;
            StopRoutines();
            Stop_All_Anims();
            E_Anim?.SetInteger(GunnerParameters.Death_No, Random.Range(0, 6));
            E_Anim?.SetBool(GunnerParameters.Death, true);
            if (GetComponentOnOrBelow<BoxCollider>() is { } body)
                body.Enabled = false;
            Play(death_sound, audioSource);
            AIContoller.manager?.EnemyGone();
            if (Head?.GetComponent<SphereCollider>() is { } head)
                head.Enabled = false;
            Death = true;
        }
        if (replacement is not null)
        {
            replacement.SetParent(null);
            replacement.SetActive(true);
        }
        Remove(Object);
    }

    /// <summary>Kept for animations that name it; the creature's attack runs as its own sequence.</summary>
    public void Shoot_Weapon()
    {
    }

    /// <summary>Kept for animations that name it; the creature has no muzzle to hide.</summary>
    public void Stop_Muzzle()
    {
    }

    /// <summary>The spider's hiss, called by its attack animation.</summary>
    public void playSpiderSound() => Play(Fire_Sound, audioSource);

    protected override void PlayHitSound() => Play(hit_sound, audioSource);

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.Other.Name == RunOverName)
            Died();
    }

    private IEnumerator<Wait> RandomAnim()
    {
        randomAnimCheck = true;
        yield return Wait.Seconds(ReloadSeconds);
        Stop_All_Anims();
        randomAnimCheck = false;
        isShooting = true;
    }

    private IEnumerator<Wait> InstantiateParticle()
    {
        if (isSpider)
        {
            Play(Fire_Sound, audioSource);
            yield return Wait.RealSeconds(1.1f);
        }
        else
        {
            yield return Wait.RealSeconds(0.5f);
            Play(Fire_Sound, audioSource);
        }
        if (magicZone is not null)
            Spawn(magicZone, Transform.Position, Transform.Rotation);
        if (isAnt)
        {
            laserObject?.SetActive(true);
            yield break;
        }
        Launch(Aim_Point, BulletForce);
    }
}
