using System.Numerics;
using Ironshift.Game.Mission;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Navigation;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Enemies.Zombies;

/// <summary>
/// A zombie: shambles after the player's current form over the navigation surface and, once close, flails at it,
/// with a hand blow or a kick every so often whose animation events land the damage.
/// </summary>
public sealed partial class ZombieAI : Behaviour
{
    public const float BlowRadius = 2f;

    /// <summary>The path is planned afresh once the player has moved this far from where it was last planned to.</summary>
    public const float ReplanAfter = 0.75f;

    [Optional("the form being chased, taken afresh every frame")]
    public SceneObject? player;

    public float attackDistance = 10f;
    public float waitBeforeNextAttack = 10f;
    public float damageAmount = 100f;
    public float health = 1000f;
    public Transform? rightHandHitPoint;
    public Transform? kickHitPoint;
    public SceneObject? deathPortal;
    public LayerMask layerMask = LayerMask.Everything;
    public List<AudioClip> attackSounds = [];
    public AudioClip? deathSound;
    public List<SceneObject> handTrails = [];

    [Optional("its own agent, looked up on creation")]
    public NavAgent? agent;

    [Optional("its own animator, looked up on creation")]
    public Animator? anim;

    public float distance;
    public bool Death;

    [Optional("its own audio source, looked up on creation")]
    public AudioSource? source;

    public SceneObject? zombieParticle;
    public bool voPlayed;

    private readonly List<Collider> _reached = [];
    private Vector3? _plannedTo;

    /// <summary>How many times the repeating attack has struck out.</summary>
    public int AttacksStarted { get; private set; }

    /// <summary>True while the repeating attack runs.</summary>
    public bool AttackArmed => IsScheduled(nameof(AttackPlayer));

    protected override void OnCreate()
    {
        agent = GetComponent<NavAgent>();
        anim = GetComponent<Animator>();
        source = GetComponent<AudioSource>();
    }

    protected override void OnUpdate()
    {
        if (Death)
            return;
        // The form the player is in now: a zombie keeps after the car it saw turn back into the robot.
        player = CurrentForm();
        if (player is null)
        {
            StandIdle();
            return;
        }
        distance = Vector3.Distance(Transform.Position, player.Transform.Position);
        if (distance <= attackDistance)
            Close();
        else
            Chase();
    }

    /// <summary>The repeating attack: a hand blow or a kick, the trails lit, facing the player.</summary>
    public void AttackPlayer()
    {
        AttacksStarted++;
        var kick = Random.Range(0, 2) == 1;
        if (!Death)
        {
            anim?.SetBool(ZombieParameters.Walk, false);
            anim?.SetTrigger(kick ? ZombieParameters.Kick : ZombieParameters.Attack);
        }
        ShowTrails(true);
        Face();
    }

    /// <summary>The hand blow's moment in the attack animation.</summary>
    public void RightHandDamage() => Blow(rightHandHitPoint);

    /// <summary>The kick's moment in the kick animation.</summary>
    public void KickDamage() => Blow(kickHitPoint);

    private static SceneObject? CurrentForm() =>
        GameManager.instance.Exists() && GameManager.instance.activePlayer is { ActiveInHierarchy: true, IsRemoved: false } form ? form : null;

    private void Close()
    {
        anim?.SetBool(ZombieParameters.Walk, false);
        anim?.SetTrigger(ZombieParameters.Attack);
        if (agent is not null)
            agent.IsStopped = true;
        if (AttackArmed)
            return;
        AttackPlayer();
        ScheduleRepeating(nameof(AttackPlayer), waitBeforeNextAttack, waitBeforeNextAttack);
    }

    private void Chase()
    {
        CancelSchedule(nameof(AttackPlayer));
        if (agent is { IsOnNavigationSurface: true })
        {
            agent.IsStopped = false;
            var target = player!.Transform.Position;
            if (!agent.HasPath || _plannedTo is not { } planned || Vector3.Distance(planned, target) > ReplanAfter)
            {
                agent.SetDestination(target);
                _plannedTo = target;
            }
        }
        anim?.SetBool(ZombieParameters.Walk, true);
        Face();
        ShowTrails(false);
    }

    // Nobody to chase (between forms, or the player is gone): stand and groan until someone turns up.
    private void StandIdle()
    {
        CancelSchedule(nameof(AttackPlayer));
        if (agent is not null)
            agent.IsStopped = true;
        anim?.SetBool(ZombieParameters.Walk, false);
        ShowTrails(false);
    }

    private void Face()
    {
        if (player is null)
            return;
        var target = player.Transform.Position with { Y = Transform.Position.Y };
        if (Vector3.DistanceSquared(target, Transform.Position) > 1e-4f)
            Transform.LookAt(target);
    }

    private void ShowTrails(bool shown)
    {
        foreach (var trail in handTrails)
            trail.SetActive(shown);
    }

    private void Blow(Transform? at)
    {
        if (at is null)
            return;
        Scene.OverlapSphere(at.Position, BlowRadius, _reached, layerMask);
        var mission = GameManager.instance.Exists() ? GameManager.instance : null;
        foreach (var collider in _reached)
        {
            if (collider.Object.CompareTag(Progress.Tags.Player))
                mission?.ReducePlayerHealth(damageAmount);
        }
        if (attackSounds.Count > 0)
            source?.PlayOneShot(attackSounds[Random.Range(0, attackSounds.Count)]);
    }
}
