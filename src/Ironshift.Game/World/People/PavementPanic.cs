using System.Numerics;
using Ironshift.Game.Progress;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Navigation;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.World.People;

/// <summary>
/// A pedestrian running from fighting: an enemy close by, or gunfire, blows and blasts heard near, send it running
/// the other way; a few quiet seconds later it walks on.
/// </summary>
public sealed class PavementPanic : Behaviour
{
    public const float LookEvery = 0.4f;
    public const float EnemyRadius = 18f;
    public const float RunSpeed = 4.5f;
    public const float RunDistance = 25f;
    public const float CalmAfter = 4f;

    private readonly List<Collider> _near = [];
    private NavAgent? _agent;
    private Animator? _animator;
    private PavementWalker? _walker;
    private CivillianAI? _civilian;
    private float _lastFright = float.NegativeInfinity;

    /// <summary>True while running from a fright.</summary>
    public bool Running { get; private set; }

    protected override void OnCreate()
    {
        _agent = GetComponent<NavAgent>();
        _animator = GetComponent<Animator>();
        _walker = GetComponent<PavementWalker>();
        _civilian = GetComponent<CivillianAI>();
        ScheduleRepeating(nameof(LookAround), Random.Range(0f, LookEvery), LookEvery);
    }

    /// <summary>A look and a listen for danger; runs from it, or calms down once it has been quiet long enough.</summary>
    public void LookAround()
    {
        if (Danger() is { } from)
        {
            RunFrom(from);
            return;
        }
        if (Running && Time.Time - _lastFright >= CalmAfter)
            CalmDown();
    }

    private Vector3? Danger()
    {
        var here = Transform.Position;
        Vector3? nearest = null;
        Scene.OverlapSphere(here, EnemyRadius, _near, LayerMask.Of(PhysicsLayers.Enemy), QueryTriggers.Ignore);
        foreach (var collider in _near)
        {
            if (collider.Object.CompareTag(Tags.Enemy) && (nearest is null || Vector3.DistanceSquared(collider.Transform.Position, here) < Vector3.DistanceSquared(nearest.Value, here)))
                nearest = collider.Transform.Position;
        }
        return nearest ?? Commotion.Of(Host).HeardFrom(here, Time.Time);
    }

    private void RunFrom(Vector3 danger)
    {
        _lastFright = Time.Time;
        Running = true;
        _animator?.SetBool(CivillianParameters.Run, true);
        if (_agent is not { IsOnNavigationSurface: true } agent)
            return;
        var away = Transform.Position - danger;
        away.Y = 0f;
        away = away.LengthSquared() < 1e-4f ? Transform.Forward : Vector3.Normalize(away);
        agent.Speed = RunSpeed;
        agent.SetDestination(Transform.Position + (away * RunDistance));
    }

    private void CalmDown()
    {
        Running = false;
        _animator?.SetBool(CivillianParameters.Run, false);
        // Calmed down beside the player, it stays put until the player has gone by.
        if (_agent is not null)
            _agent.Speed = _civilian is { PlayerNear: true } ? 0f : CivillianAI.WalkSpeed;
        _walker?.Resume();
    }
}
