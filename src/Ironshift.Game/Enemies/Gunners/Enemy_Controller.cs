using Ironshift.Game.Progress;
using Ironshift.Game.World.People;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Enemies.Gunners;

/// <summary>
/// The gun-carrying soldier and droid: every half second it chases a far player over the navigation surface or
/// stops and fires a burst at a near one, then reloads; it will not shoot up at a player 40 m or more above the ground.
/// </summary>
public sealed partial class Enemy_Controller : Gunner
{
    public const float TickSeconds = 0.5f;
    public const float FirstTickSeconds = 3f;
    public const float ReloadSeconds = 1.8f;
    public const float BulletForce = 2000f;

    /// <summary>A player at this height or above (a flying form) is out of a gunner's reach.</summary>
    public const float HighPlayer = 40f;

    private static readonly HostStatic<Enemy_Controller> _instance = new(releasedWithObject: true);

    /// <summary>The first gunner made; the form switch hands it the new body.</summary>
    public static Enemy_Controller? Instance { get => _instance.Value; set => _instance.Value = value; }

    public bool Alert;

    [Optional("the droid's gun has no crouching model")]
    public SceneObject? Weapon;

    [Optional("the droid's gun has no crouching model")]
    public SceneObject? Crouch_Weapon;

    [Optional("only a double-barrelled gunner has a second barrel")]
    public SceneObject? Aim_Point2;

    public SceneObject? Muzzle;

    [Optional("only a double-barrelled gunner has a second barrel")]
    public SceneObject? Muzzle2;

    public bool isDroid;
    public SceneObject? destroyParticle;
    public bool isDoubleBarrel;
    public bool reload;
    public bool voPlayed;
    public bool OpenWorld;

    protected override void OnCreate()
    {
        if (!Instance.Exists())
            Instance = this;
        base.OnCreate();
        ScheduleRepeating(nameof(AttackPlayer), FirstTickSeconds, TickSeconds);
    }

    public override void AttackPlayer()
    {
        Player = Scene.FindWithTag(Tags.Player);
        if (reload)
            SetAnims(false, GunnerParameters.Moves);
        if (Player is null || randomAnimCheck || Death || MissionOver)
            return;
        var distance = DistanceToPlayer();
        if (distance > range)
        {
            Chase(Random.Range(15f, 20f), Random.Range(5f, 8f));
            if (PlayerIsHigh && !reload)
            {
                StandIdle();
                return;
            }
            if (!reload)
                return;
        }
        else if (distance < range)
        {
            if (E_Nav is { IsOnNavigationSurface: true } agent)
            {
                agent.IsStopped = true;
                agent.Acceleration = 100f;
            }
            if (Health > 0f && isShooting)
                Engage();
            if (!reload)
                return;
        }
        SetAnims(false, GunnerParameters.Moves);
    }

    /// <summary>Called by the firing animation: the bullet (two from a double barrel), the flash and the shot.</summary>
    public void Shoot_Weapon()
    {
        Launch(Aim_Point, BulletForce);
        Muzzle?.SetActive(true);
        if (isDoubleBarrel)
        {
            Launch(Aim_Point2, BulletForce);
            Muzzle2?.SetActive(true);
        }
        Play(Fire_Sound);
        Commotion.Raise(Host, Transform.Position, Commotion.Gunfire);
    }

    public void Stop_Muzzle()
    {
        Muzzle?.SetActive(false);
        Muzzle2?.SetActive(false);
    }

    public override void Stop_All_Anims()
    {
        base.Stop_All_Anims();
        Stop_Muzzle();
        Weapon?.SetActive(true);
        Crouch_Weapon?.SetActive(false);
    }

    // A reload cut short would otherwise leave the tick suspended for good.
    protected override void StopRoutines()
    {
        base.StopRoutines();
        reload = false;
    }

    protected override void PlayHitSound()
    {
        Play(hit_sound);
        Stop_Muzzle();
    }

    private bool PlayerIsHigh => Player is not null && Player.Transform.Position.Y >= HighPlayer;

    // One tick of "Fire" plays the burst; the next starts the reload.
    private void Engage()
    {
        if (E_Anim?.GetBool(GunnerParameters.Fire) == true)
        {
            isShooting = false;
            reload = true;
            SetAnims(false, GunnerParameters.Fire, GunnerParameters.Run, GunnerParameters.Idle);
            E_Anim.SetBool(GunnerParameters.Reload, true);
            StartSequence(RandomAnim());
        }
        if (PlayerIsHigh && !reload)
            StandIdle();
        else
        {
            SetAnims(false, GunnerParameters.Run, GunnerParameters.Idle);
            E_Anim?.SetBool(GunnerParameters.Fire, true);
        }
        FacePlayer();
    }

    private void StandIdle()
    {
        Stop_All_Anims();
        E_Anim?.SetBool(GunnerParameters.Run, false);
        StopAgent();
        E_Anim?.SetBool(GunnerParameters.Idle, true);
    }

    private IEnumerator<Wait> RandomAnim()
    {
        randomAnimCheck = true;
        yield return Wait.Seconds(ReloadSeconds);
        Stop_All_Anims();
        randomAnimCheck = false;
        isShooting = true;
        reload = false;
    }
}
