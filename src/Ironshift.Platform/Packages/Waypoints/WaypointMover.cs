using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Packages.Waypoints;

/// <summary>
/// Moves its object along a <see cref="WaypointHolder"/>'s route at <see cref="Speed"/>, turning to face where it
/// goes. Without a holder, or with an empty route, it waits where it is.
/// </summary>
public sealed class WaypointMover : Behaviour
{
    [Optional("a spawned flyer is given its route when it is spawned")]
    public WaypointHolder? Holder;

    /// <summary>Metres per second.</summary>
    public float Speed = 8f;

    /// <summary>Degrees per second it turns towards its way.</summary>
    public float TurnRate = 180f;

    public RouteEnd AtEnd = RouteEnd.Loop;

    /// <summary>The point it is heading for.</summary>
    public int TargetIndex { get; private set; }

    private int _step = 1;

    /// <summary>True once a route with <see cref="RouteEnd.Stop"/> has been followed to its end.</summary>
    public bool Finished { get; private set; }

    /// <summary>Gives the mover a route and starts it from the point nearest to where it is.</summary>
    public void Follow(WaypointHolder holder)
    {
        Holder = holder;
        Finished = false;
        _step = 1;
        TargetIndex = Nearest(holder);
    }

    protected internal override void OnUpdate()
    {
        if (Holder is null || !Holder.Exists() || Holder.Count == 0 || Finished)
            return;
        TargetIndex = Math.Clamp(TargetIndex, 0, Holder.Count - 1);
        var stride = Speed * Time.DeltaTime;
        // A point passed mid-frame spends the rest of the stride on the way to the next one.
        for (var hop = 0; hop <= Holder.Count && stride > 0f && !Finished; hop++)
        {
            var offset = Holder.PointAt(TargetIndex) - Transform.Position;
            var gap = offset.Length();
            if (gap > stride)
            {
                var way = offset / gap;
                Transform.Position += way * stride;
                Face(way);
                return;
            }
            Transform.Position = Holder.PointAt(TargetIndex);
            stride -= gap;
            Advance(Holder.Count);
        }
    }

    private void Advance(int count)
    {
        var next = TargetIndex + _step;
        if (next >= 0 && next < count)
        {
            TargetIndex = next;
            return;
        }
        switch (AtEnd)
        {
            case RouteEnd.Loop:
                TargetIndex = 0;
                break;
            case RouteEnd.PingPong:
                _step = -_step;
                TargetIndex = Math.Clamp(TargetIndex + _step, 0, count - 1);
                break;
            default:
                Finished = true;
                break;
        }
    }

    private void Face(Vector3 way)
    {
        var target = Core.Transform.LookRotation(way, Vector3.UnitY);
        var current = Transform.Rotation;
        var angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(current, target)), 0f, 1f));
        var step = Euler.ToRadians(TurnRate) * Time.DeltaTime;
        Transform.Rotation = angle <= step ? target : Quaternion.Slerp(current, target, step / angle);
    }

    private int Nearest(WaypointHolder holder)
    {
        var best = 0;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < holder.Count; i++)
        {
            var distance = Vector3.DistanceSquared(holder.PointAt(i), Transform.Position);
            if (distance < bestDistance)
                (best, bestDistance) = (i, distance);
        }
        return best;
    }
}
