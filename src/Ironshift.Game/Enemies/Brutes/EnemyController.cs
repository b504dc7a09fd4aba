using System.Numerics;
using Ironshift.Game.Enemies.Gunners;
using Ironshift.Game.Mission;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Navigation;
using Ironshift.Platform.Packages.Weapons;
using Ironshift.Platform.Physics;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Enemies.Brutes;

/// <summary>
/// A giant melee brute, the gorilla or the hammer giant: it walks to the player's current form, stops at its
/// stopping distance and plays one of five attacks, whose animation events throw props, slam the ground and
/// play its sounds; between attacks it waits a while before the next.
/// </summary>
public sealed partial class EnemyController : Behaviour
{
    /// <summary>The waits between attacks, seconds: a gorilla is slow to strike again, a hammer giant quick.</summary>
    public static readonly (float Min, float Max) GorillaWait = (10f, 12f);

    public static readonly (float Min, float Max) HammerWait = (3f, 5f);

    /// <summary>A chased target has to move this far before the agent is given a new path.</summary>
    public const float RepathDistance = 1f;

    [Optional("looked up on the brute when it is created")]
    public Animator? anim;
    [Optional("a brute moved by its agent alone needs no body")]
    public Rigidbody? rb;
    [Optional("looked up on the brute when it is created")]
    public Collider? col;
    [Optional("looked up on the brute when it is created")]
    public NavAgent? nav;
    public MyType enemyType;
    [Optional("the player's current form, followed every frame")]
    public Transform? target;
    public float stoppingDistance = 60f;
    public float distance;
    public bool isAttacking;
    public float HP;
    public SceneObject? crackParticle;
    [Optional("chosen from the thrown props when a prop is picked up")]
    public SceneObject? projectile;
    [Optional("only the hammer giant fires a launcher")]
    public Launcher? weapon;
    public LayerMask playerLayer;
    public float damageRadius;
    public float areaDamageVal = 50f;
    public AudioSource? footstepSource;
    public List<AudioClip> footstepClips = [];
    [Optional("only the gorilla throws")]
    public AudioClip? throwSound;
    [Optional("only the hammer giant swings a hammer")]
    public AudioClip? hammerSlash;
    [Optional("only the gorilla roars")]
    public AudioClip? gorillaRoar;
    [Optional("looked up on the brute when it is created")]
    public AudioSource? source;
    [Optional("only the gorilla carries props")]
    public List<SceneObject?> props = [];
    [Optional("only the gorilla throws props")]
    public List<SceneObject?> throwableProps = [];
    public Image? healthBar;
    public int currentProp;
    public bool death;
    public float startHealth;
    public List<AudioClip> deathSounds = [];
    [Optional("only the hammer giant taunts")]
    public List<AudioClip> voiceOvers = [];
    public bool isGiantEnemy;
    public bool voPlayed;

    private Vector3? _chasing;

    protected override void OnCreate()
    {
        anim = GetComponent<Animator>();
        rb = GetComponent<Rigidbody>();
        col = GetComponent<Collider>();
        nav = GetComponent<NavAgent>();
        source = GetComponent<AudioSource>();
        startHealth = HP;
        target = Mission?.robotPlayer?.Transform;
    }

    protected override void OnUpdate()
    {
        target = Mission?.activePlayer?.Transform;
        if (target is null || !target.Object.ActiveInHierarchy || death || Gunner.MissionOver || Mission?.BruteIntroPlaying == true)
            return;
        distance = Vector3.Distance(Transform.Position, target.Position);
        if (distance <= stoppingDistance && !isAttacking)
        {
            StopChasing();
            Attack(Random.Range(0, BruteParameters.Attacks));
        }
        if (distance > stoppingDistance)
        {
            // A wait left over from an attack must not cut the next one short once the brute is back in reach.
            CancelSchedule(nameof(WaitBeforeAttack));
            isAttacking = false;
            Chase();
        }
        Face(target.Position);
    }

    /// <summary>The wait after an attack is over: the brute may strike again.</summary>
    public void WaitBeforeAttack() => isAttacking = false;

    private void Attack(int move)
    {
        isAttacking = true;
        SetMoving(idle: false, walk: false);
        anim?.SetTrigger(BruteParameters.AttackTriggers[move]);
        var (min, max) = enemyType == MyType.Gorilla ? GorillaWait : HammerWait;
        Schedule(nameof(WaitBeforeAttack), Random.Range(min, max));
    }

    private void StopChasing()
    {
        SetMoving(idle: true, walk: false);
        if (nav is not null)
            nav.IsStopped = true;
    }

    private void Chase()
    {
        SetMoving(idle: false, walk: true);
        if (nav is not null && target is not null)
        {
            nav.IsStopped = false;
            if (_chasing is not { } last || Vector3.Distance(last, target.Position) > RepathDistance)
            {
                nav.SetDestination(target.Position);
                _chasing = target.Position;
            }
        }
        if (enemyType == MyType.Gorilla)
            HideProps();
    }

    private void SetMoving(bool idle, bool walk)
    {
        anim?.SetBool(BruteParameters.Idle, idle);
        anim?.SetBool(BruteParameters.Walk, walk);
    }

    private void Face(Vector3 point)
    {
        var flat = point - Transform.Position;
        flat.Y = 0f;
        if (flat.LengthSquared() > 1e-4f)
            Transform.Rotation = Transform.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
    }

    /// <summary>A hit from the player: health down and the bar with it; at none the brute dies.</summary>
    public void Damage(float damage)
    {
        HP -= damage;
        if (healthBar is not null && startHealth > 0f)
            healthBar.FillAmount = Math.Clamp(HP / startHealth, 0f, 1f);
        if (HP <= 0f)
            Died();
    }

    private static GameManager? Mission => GameManager.instance.Exists() ? GameManager.instance : null;
}
