using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Navigation;

namespace Ironshift.Game.Autoplay;

/// <summary>
/// The way to a goal along the navigation surface, so the robot runs round buildings rather than into them. The path
/// is planned again when the goal has moved or the plan is old, not every frame.
/// </summary>
public sealed class Route
{
    /// <summary>How far the goal may wander before the path is planned again.</summary>
    public const float ReplanDistance = 4f;

    public const float ReplanSeconds = 1f;

    /// <summary>A corner closer than this has been reached.</summary>
    public const float CornerReached = 2f;

    private const float SampleReach = 6f;

    private readonly NavPath _path = new();
    private Vector3 _plannedFor;
    private float _plannedAt = float.NegativeInfinity;
    private bool _planned;
    private int _next;

    /// <summary>The flat direction to run in now to get from <paramref name="from"/> to <paramref name="goal"/>.</summary>
    public Vector3 Toward(Scene scene, float now, Vector3 from, Vector3 goal)
    {
        if (now - _plannedAt >= ReplanSeconds || Vector3.Distance(goal, _plannedFor) > ReplanDistance)
            Plan(scene, now, from, goal);
        var next = _planned ? NextCorner(from) ?? goal : goal;
        var way = Targets.Flat(next - from);
        return way.LengthSquared() < 1e-6f ? Vector3.Zero : Vector3.Normalize(way);
    }

    public void Forget() => (_planned, _plannedAt) = (false, float.NegativeInfinity);

    private void Plan(Scene scene, float now, Vector3 from, Vector3 goal)
    {
        _plannedAt = now;
        _plannedFor = goal;
        var surface = scene.GetSystem<NavigationSurface>();
        _next = 0;
        _planned = surface.SamplePosition(from, SampleReach, out var start)
            && surface.SamplePosition(goal, SampleReach, out var end)
            && surface.CalculatePath(start, end, _path)
            && _path.Corners.Count > 0;
    }

    private Vector3? NextCorner(Vector3 from)
    {
        var corners = _path.Corners;
        while (_next < corners.Count && Targets.Flat(corners[_next] - from).Length() <= CornerReached)
            _next++;
        return _next < corners.Count ? corners[_next] : null;
    }
}
