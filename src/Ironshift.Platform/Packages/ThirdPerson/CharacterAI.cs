using System.Numerics;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Navigation;
using Ironshift.Platform.Packages.Weapons;
using Ironshift.Platform.Physics;

namespace Ironshift.Platform.Packages.ThirdPerson;

/// <summary>
/// Drives a character of the package: it looks for something tagged <see cref="TargetTag"/> within its sight
/// range and field of view, walks to it over the navigation surface, holds its combat distance and attacks,
/// with <see cref="Weapon"/> when it has one and in melee otherwise. Within <see cref="AwarenessRange"/> it knows of a target unseen. Without a target it patrols round where
/// it started, or stands. A hit makes it look all round; its death stops it for good.
/// </summary>
public sealed class CharacterAI : Behaviour
{
    [Optional("a character with no target yet looks for one")]
    public Transform? Target;

    /// <summary>What it hunts; empty hunts nothing until told a target.</summary>
    public string TargetTag = "";

    public float SightRange = 30f;

    /// <summary>Degrees of the cone it sees in, centred on its facing.</summary>
    public float FieldOfView = 120f;

    /// <summary>It knows of a target this near without seeing it (it hears the fighting); 0 goes by sight alone.</summary>
    public float AwarenessRange;

    /// <summary>It gives a target up beyond this.</summary>
    public float LoseRange = 45f;

    public float EyeHeight = 1.6f;

    /// <summary>Height above the target's feet it aims at and looks for.</summary>
    public float AimHeight = 1.1f;

    /// <summary>What blocks its sight and its shots.</summary>
    public LayerMask Obstacles = LayerMask.Of(PhysicsLayers.Default, PhysicsLayers.Ground, PhysicsLayers.Building);

    /// <summary>It stops walking this near its target.</summary>
    public float CombatDistance = 2f;

    /// <summary>It attacks from this near.</summary>
    public float AttackRange = 2.5f;

    /// <summary>Seconds between attacks.</summary>
    public float AttackInterval = 1.5f;

    /// <summary>Seconds from a melee swing to the blow landing; it misses a target that stepped out of reach.</summary>
    public float StrikeDelay = 0.4f;

    public float TurnDegreesPerSecond = 360f;

    [Optional("without a weapon it fights in melee")]
    public WeaponController? Weapon;

    [Optional("the weapon fires the way its muzzles already face")]
    public Transform? Aim;

    /// <summary>How far from where it started it wanders without a target; 0 stands still.</summary>
    public float PatrolRadius;

    /// <summary>Seconds it waits at each patrol point.</summary>
    public float PatrolPause = 2f;

    private const float SearchInterval = 0.25f;
    private const float RepathInterval = 0.3f;
    private const float AlertSeconds = 3f;

    private NavAgent? _agent;
    private Animator? _animator;
    private CharacterHealth? _health;
    private Vector3 _home;
    private float _nextSearchAt;
    private float _nextRepathAt;
    private float _nextAttackAt;
    private float _strikeAt = float.PositiveInfinity;
    private float _patrolAt;
    private float _alertedUntil;

    /// <summary>Raised as an attack begins, with what it attacks.</summary>
    public event Action<Transform>? Attacked;

    /// <summary>Raised when a melee blow lands on a target still in reach.</summary>
    public event Action<Transform>? Struck;

    public bool IsDead => _health?.IsDead ?? false;

    protected internal override void OnCreate()
    {
        _agent = GetComponent<NavAgent>();
        _animator = GetComponentOnOrBelow<Animator>(includeInactive: true);
        _health = GetComponent<CharacterHealth>();
        if (_health is not null)
        {
            _health.Damaged += _ => _alertedUntil = Time.Time + AlertSeconds;
            _health.Died += OnDied;
        }
        _home = Transform.Position;
        (_nextSearchAt, _nextRepathAt, _nextAttackAt, _patrolAt, _alertedUntil) = (0f, 0f, 0f, 0f, 0f);
        _strikeAt = float.PositiveInfinity;
    }

    /// <summary>Lets go of the current target and goes back to patrolling.</summary>
    public void DropTarget()
    {
        Target = null;
        _strikeAt = float.PositiveInfinity;
        _agent?.ResetPath();
    }

    /// <summary>Fights <paramref name="target"/> from now on, seen or not; none drops the current one.</summary>
    public void SetTarget(Transform? target)
    {
        if (target is null || IsDead)
        {
            DropTarget();
            return;
        }
        Target = target;
        _nextRepathAt = 0f;
    }

    protected internal override void OnUpdate()
    {
        if (IsDead)
            return;
        if (Target is not null && !StillHunted(Target))
            DropTarget();
        if (Target is null && Time.Time >= _nextSearchAt)
        {
            _nextSearchAt = Time.Time + SearchInterval;
            if (Search() is { } seen)
                SetTarget(seen);
        }
        if (Target is null)
            Patrol();
        else
            Engage(Target);
        LandStrike();
        Animate();
    }

    /// <summary>True when <paramref name="target"/> stands in sight: in range, in the cone (or anywhere after a hit), and not behind a wall.</summary>
    public bool CanSee(Transform target)
    {
        var to = AimPoint(target) - Eyes;
        var distance = to.Length();
        if (distance > SightRange)
            return false;
        var flat = to with { Y = 0f };
        if (Time.Time >= _alertedUntil && flat.LengthSquared() > 1e-4f)
        {
            var forward = Transform.Forward with { Y = 0f };
            var cos = Vector3.Dot(Vector3.Normalize(flat), forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ);
            if (cos < MathF.Cos(Euler.ToRadians(FieldOfView * 0.5f)))
                return false;
        }
        return InClearView(target);
    }

    private Vector3 Eyes => Transform.Position + (Vector3.UnitY * EyeHeight);

    private Vector3 AimPoint(Transform target) => target.Position + (Vector3.UnitY * AimHeight);

    private bool StillHunted(Transform target) =>
        target.Object.Exists() && target.Object.ActiveInHierarchy && Vector3.Distance(Transform.Position, target.Position) <= LoseRange;

    private Transform? Search()
    {
        if (TargetTag.Length == 0)
            return null;
        Transform? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var candidate in Scene.FindAllWithTag(TargetTag))
        {
            var distance = Vector3.DistanceSquared(candidate.Transform.Position, Transform.Position);
            if (distance < best && (distance <= AwarenessRange * AwarenessRange || CanSee(candidate.Transform)))
                (nearest, best) = (candidate.Transform, distance);
        }
        return nearest;
    }

    private bool InClearView(Transform target)
    {
        var from = Eyes;
        var to = AimPoint(target) - from;
        var distance = to.Length();
        if (distance < 1e-3f || !Scene.Raycast(from, to / distance, out var hit, distance, Obstacles, QueryTriggers.Ignore))
            return true;
        return hit.Transform == target || hit.Transform.IsChildOf(target);
    }

    private void Engage(Transform target)
    {
        var distance = Vector3.Distance(Transform.Position, target.Position);
        var inReach = distance <= AttackRange && (Weapon is null || InClearView(target));
        if (_agent is not null)
        {
            _agent.StoppingDistance = CombatDistance;
            _agent.IsStopped = inReach && (Weapon is not null || distance <= CombatDistance);
            if (!_agent.IsStopped && Time.Time >= _nextRepathAt)
            {
                _nextRepathAt = Time.Time + RepathInterval;
                _agent.SetDestination(target.Position);
            }
        }
        if (!inReach)
            return;
        TurnTowards(target.Position);
        if (Time.Time >= _nextAttackAt)
            Attack(target);
    }

    private void Attack(Transform target)
    {
        _nextAttackAt = Time.Time + AttackInterval;
        if (_animator is not null && _animator.HasParameter("Attack"))
            _animator.SetTrigger("Attack");
        Attacked?.Invoke(target);
        if (Weapon is null)
        {
            _strikeAt = Time.Time + StrikeDelay;
            return;
        }
        if (Aim is not null)
            Aim.Rotation = Core.Transform.LookRotation(Vector3.Normalize(AimPoint(target) - Aim.Position), Vector3.UnitY);
        Weapon.Fire();
    }

    private void LandStrike()
    {
        if (Time.Time < _strikeAt)
            return;
        _strikeAt = float.PositiveInfinity;
        if (Target is { } target && Vector3.Distance(Transform.Position, target.Position) <= AttackRange * 1.2f)
            Struck?.Invoke(target);
    }

    private void Patrol()
    {
        if (_agent is null)
            return;
        _agent.IsStopped = false;
        if (PatrolRadius <= 0f || (_agent.HasPath && !_agent.HasArrived))
            return;
        if (_patrolAt <= 0f)
        {
            _patrolAt = Time.Time + PatrolPause;
            return;
        }
        if (Time.Time < _patrolAt)
            return;
        _patrolAt = 0f;
        var offset = new Vector3(Random.Range(-PatrolRadius, PatrolRadius), 0f, Random.Range(-PatrolRadius, PatrolRadius));
        _agent.StoppingDistance = 0f;
        _agent.SetDestination(_home + offset);
    }

    private void TurnTowards(Vector3 point)
    {
        var heading = (point - Transform.Position) with { Y = 0f };
        if (heading.LengthSquared() < 1e-4f)
            return;
        var target = Core.Transform.LookRotation(Vector3.Normalize(heading), Vector3.UnitY);
        var current = Transform.Rotation;
        var angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(current, target)), 0f, 1f));
        var step = Euler.ToRadians(TurnDegreesPerSecond) * Time.DeltaTime;
        Transform.Rotation = angle <= step ? target : Quaternion.Slerp(current, target, step / angle);
    }

    private void Animate()
    {
        if (_animator is not null && _animator.HasParameter("Speed"))
            _animator.SetFloat("Speed", _agent?.Velocity.Length() ?? 0f);
    }

    private void OnDied()
    {
        DropTarget();
        if (_agent is not null)
            _agent.IsStopped = true;
        if (_animator is not null && _animator.HasParameter("Dead"))
            _animator.SetBool("Dead", true);
    }
}
