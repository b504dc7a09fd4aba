using System.Numerics;
using Ironshift.Game.Enemies.Damage;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Navigation;
using Ironshift.Platform.Physics;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Enemies.Gunners;

/// <summary>
/// What the soldier and the creature shooter share: the agent and animator they drive, health and the hit
/// reaction, the patrol, stop-all-animations and the bullet push. Each kind adds its own tick, attack and death.
/// </summary>
public abstract class Gunner : Behaviour
{
    public const float DefaultRange = 10.5f;
    public const float FullHealth = 100f;
    public const float HitReactionSeconds = 0.44f;

    /// <summary>A chase ends this share of the range short of the player, so a fast runner halts inside its range instead of running into the player.</summary>
    public const float ChaseStopShare = 0.7f;

    /// <summary>How near a gunner runs to a spot it was sent to.</summary>
    public const float SpotStoppingDistance = 0.5f;

    [Optional("looked up on the gunner's own object on creation")]
    public NavAgent? E_Nav;

    [Optional("looked up on the gunner's own object on creation")]
    public Animator? E_Anim;

    [Optional("the object tagged \"Player\", looked up again on every tick")]
    public SceneObject? Player;

    public E_Behave E_B = E_Behave.Chase;
    public float Walk_Time = 3f;
    public SceneObject? Head;
    public SceneObject? Aim_Point;

    [Optional("a creature that only lays a zone or a laser fires no bullet")]
    public SceneObject? Bullet;

    public Image? Health_Bar;
    public float range = DefaultRange;
    public NavPath NMP = new();
    public AudioClip? hit_sound;
    public AudioClip? death_sound;
    public AudioClip? Fire_Sound;
    public float Health = FullHealth;
    public float Movement_T;
    public bool randomAnimCheck;
    public bool isShooting;
    public bool Death;
    public bool react;

    /// <summary>True from the first fatal hit on.</summary>
    public bool IsDead => Health <= 0f;

    /// <summary>Once a mission is won or lost its enemies hold their fire: an ending must not turn into a defeat.</summary>
    public static bool MissionOver => GameManager.instance.Exists() && (GameManager.instance.gameOver || GameManager.instance.gameComplete);

    protected override void OnCreate()
    {
        E_Anim = GetComponent<Animator>();
        E_Nav = GetComponent<NavAgent>();
        Player = Scene.FindWithTag(Tags.Player);
        if (E_B == E_Behave.Walk)
            StartSequence(Movement());
        NMP = new NavPath();
        Movement_T = Random.Range(2f, 4f);
        isShooting = true;
    }

    /// <summary>The engagement tick: chase when far, stop and shoot when near.</summary>
    public abstract void AttackPlayer();

    /// <summary>Death handling; safe to call again on a dead gunner.</summary>
    public abstract void Died();

    /// <summary>A hit of amount <paramref name="D"/>: humanoid health loss, the bar, a flinch or death.</summary>
    public void Damage(float D)
    {
        Health -= HumanoidRule.HealthLost(D);
        ShowHealth();
        if (Health > 0f)
        {
            Stop_All_Anims();
            PlayHitSound();
            if (!react)
            {
                react = true;
                E_Anim?.SetTrigger(GunnerParameters.Hit);
                StartSequence(HitReaction());
            }
            return;
        }
        Died();
    }

    public virtual void Stop_All_Anims()
    {
        foreach (var name in GunnerParameters.All)
            E_Anim?.SetBool(name, false);
    }

    protected abstract void PlayHitSound();

    /// <summary>Stops every timed sequence and undoes what a cut-off reload or flinch would have undone at its end.</summary>
    protected virtual void StopRoutines()
    {
        StopSequences();
        randomAnimCheck = false;
        react = false;
    }

    protected void SetAnims(bool value, params string[] names)
    {
        foreach (var name in names)
            E_Anim?.SetBool(name, value);
    }

    protected float DistanceToPlayer() => Vector3.Distance(Transform.Position, Player!.Transform.Position);

    /// <summary>Turns about the vertical axis only, so a gunner below a flying robot stays upright.</summary>
    protected void FacePlayer()
    {
        if (Player is null)
            return;
        var to = Player.Transform.Position - Transform.Position;
        to.Y = 0f;
        if (to.LengthSquared() > 1e-6f)
            Transform.Rotation = Transform.LookRotation(to, Vector3.UnitY);
    }

    protected void Chase(float speed, float acceleration)
    {
        if (E_Nav is { IsOnNavigationSurface: true } agent && Player is not null)
        {
            agent.StoppingDistance = range * ChaseStopShare;
            agent.SetDestination(Player.Transform.Position);
            agent.IsStopped = false;
        }
        E_Anim?.SetBool(GunnerParameters.Run, true);
        E_Anim?.SetBool(GunnerParameters.Fire, false);
        if (E_Nav is not null)
        {
            E_Nav.Speed = speed;
            E_Nav.Acceleration = acceleration;
        }
    }

    protected void StopAgent()
    {
        if (E_Nav is { IsOnNavigationSurface: true } agent)
            agent.IsStopped = true;
    }

    /// <summary>Spawns a bullet at a muzzle point and pushes it forward once.</summary>
    protected void Launch(SceneObject? point, float force)
    {
        if (Bullet is null || point is null)
            return;
        var shot = Spawn(Bullet, point.Transform.Position, point.Transform.Rotation);
        shot.GetComponent<Rigidbody>()?.AddForce(Transform.Forward * force);
    }

    protected void Play(AudioClip? clip, AudioSource? source = null) => (source ?? GetComponent<AudioSource>())?.PlayOneShot(clip);

    /// <summary>Turns the hit collider and the bar off once the gunner is down.</summary>
    protected void DisableBodyColliders()
    {
        if (GetComponentOnOrBelow<BoxCollider>() is { } body)
            body.Enabled = false;
        if (Head?.GetComponent<SphereCollider>() is { } head)
            head.Enabled = false;
    }

    private void ShowHealth()
    {
        if (Health_Bar is null)
            return;
        Health_Bar.FillAmount = Health / FullHealth;
        // The bar hangs hidden over a healthy gunner and shows from the first hit.
        Health_Bar.Object.Parent?.SetActive(Health > 0f);
    }

    private IEnumerator<Wait> HitReaction()
    {
        yield return Wait.Seconds(HitReactionSeconds);
        react = false;
        randomAnimCheck = false;
        isShooting = true;
        AttackPlayer();
    }

    private IEnumerator<Wait> Movement()
    {
        while (true)
        {
            Stop_All_Anims();
            E_Anim?.SetBool(GunnerParameters.Walk, true);
            yield return Wait.Seconds(Walk_Time);
            Stop_All_Anims();
            E_Anim?.SetBool(GunnerParameters.Idle, true);
            yield return Wait.Seconds(Movement_T);
            Transform.Rotate(new Vector3(0f, 180f, 0f));
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>Restarts the patrol when the gunner walks its beat.</summary>
    protected void RestartPatrol()
    {
        if (E_B == E_Behave.Walk)
            StartSequence(Movement());
    }
}
