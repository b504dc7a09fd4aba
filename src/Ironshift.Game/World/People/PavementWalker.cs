using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Navigation;

namespace Ironshift.Game.World.People;

/// <summary>
/// Walks a pedestrian round the pavement of the block it was set down by, corner to corner, one way or the other;
/// where the city has no pavements it strolls between nearby points instead. Its pace is whatever its agent is told.
/// </summary>
public sealed class PavementWalker : Behaviour
{
    public const float ArrivedWithin = 0.8f;
    public const float WanderRadius = 15f;

    private NavAgent? _agent;
    private PavementPanic? _panic;
    private Vector3[] _corners = [];
    private int _next;
    private int _step = 1;

    protected override void OnCreate()
    {
        _agent = GetComponent<NavAgent>();
        _panic = GetComponent<PavementPanic>();
    }

    protected override void OnStart()
    {
        if (Scene.FindComponent<Pavements>()?.Nearest(Transform.Position) is { } loop)
        {
            _corners = loop.Corners;
            _step = Random.Range(0, 2) == 0 ? 1 : -1;
            _next = NearestCorner();
        }
        Head();
    }

    protected override void OnUpdate()
    {
        if (_agent is null)
            return;
        if (_panic is { Running: true })
            return;
        if (!_agent.HasPath || _agent.RemainingDistance <= ArrivedWithin)
        {
            _next = _corners.Length == 0 ? 0 : (_next + _step + _corners.Length) % _corners.Length;
            Head();
        }
    }

    /// <summary>Back to the walk after a fright: on to the next corner from wherever the pedestrian ended up.</summary>
    public void Resume()
    {
        if (_corners.Length > 0)
            _next = NearestCorner();
        Head();
    }

    private void Head()
    {
        if (_agent is not { IsOnNavigationSurface: true })
            return;
        var target = _corners.Length > 0 ? _corners[_next] : Transform.Position + Wander();
        _agent.SetDestination(target);
    }

    private Vector3 Wander()
    {
        var angle = Random.Range(0f, MathF.Tau);
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * Random.Range(WanderRadius * 0.4f, WanderRadius);
    }

    private int NearestCorner()
    {
        var best = 0;
        for (var i = 1; i < _corners.Length; i++)
        {
            if (Vector3.DistanceSquared(_corners[i], Transform.Position) < Vector3.DistanceSquared(_corners[best], Transform.Position))
                best = i;
        }
        return best;
    }
}
