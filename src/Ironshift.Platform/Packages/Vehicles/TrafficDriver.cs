using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Platform.Packages.Vehicles;

/// <summary>
/// Drives a traffic car along path nodes: it steers for its lane beside the next node, slows for bends, brakes for
/// whatever is close ahead, and at the end of a street turns back along it.
/// </summary>
public sealed class TrafficDriver : Behaviour
{
    /// <summary>1 along the nodes' Next links, -1 along Previous.</summary>
    public int Direction = 1;

    /// <summary>A label the spawner gives the car (which way it set off).</summary>
    public string Heading = "";

    [Optional("a car is given its nodes when it is spawned onto a street")]
    public PathNode? CurrentNode;

    [Optional("a car is given its nodes when it is spawned onto a street")]
    public PathNode? NextNode;

    /// <summary>Speed on a straight, km/h.</summary>
    public float CruiseSpeed = 40f;

    /// <summary>A node counts as reached this close, metres.</summary>
    public float ArriveRadius = 4f;

    /// <summary>How far along its lane it aims the steering, metres: further is steadier, nearer is tighter.</summary>
    public float SteerAhead = 6f;

    /// <summary>How far ahead it looks for something to brake for, metres.</summary>
    public float LookAhead = 9f;

    public LayerMask ObstacleMask = LayerMask.DefaultRaycastLayers;

    private CarController? _car;
    private readonly List<RaycastHit> _aheadHits = [];

    /// <summary>True while something close ahead holds the car back.</summary>
    public bool IsBlocked { get; private set; }

    protected internal override void OnCreate() => _car = GetComponent<CarController>();

    protected internal override void OnPhysicsStep()
    {
        if (_car is null)
            return;
        AdvanceWhenReached();
        if (NextNode is null)
        {
            Stop();
            return;
        }
        var target = SteeringPoint(NextNode);
        var toTarget = Flat(target - Transform.Position);
        var heading = Flat(Transform.Forward);
        var turn = SignedAngle(heading, toTarget);
        _car.Steer = Math.Clamp(turn / Math.Max(1f, _car.MaxSteerAngle), -1f, 1f);

        IsBlocked = SomethingAhead();
        var wanted = IsBlocked ? 0f : CruiseSpeed * (1f - (0.6f * Math.Clamp(MathF.Abs(turn) / 90f, 0f, 1f)));
        var speed = _car.Speed;
        _car.Throttle = speed < wanted ? 1f : 0f;
        _car.Brake = speed > wanted + 5f ? 1f : 0f;
    }

    /// <summary>The point in this car's lane beside a node: half a lane to the right of the way it travels.</summary>
    public Vector3 LanePoint(PathNode node)
    {
        var right = Vector3.Cross(Vector3.UnitY, TravelWay(node));
        return node.Transform.Position + (right * (node.LaneWidth / 2f));
    }

    /// <summary>A point a little ahead on the lane from the current node to the next one.</summary>
    private Vector3 SteeringPoint(PathNode next)
    {
        var to = LanePoint(next);
        if (CurrentNode is null)
            return to;
        var from = LanePoint(CurrentNode);
        var lane = Flat3(to - from);
        var length = lane.Length();
        if (length < 1e-3f)
            return to;
        var along = Vector3.Dot(Flat3(Transform.Position - from), lane) / (length * length);
        return from + (lane * Math.Clamp(along + (SteerAhead / length), 0f, 1f));
    }

    private Vector3 TravelWay(PathNode node)
    {
        var position = node.Transform.Position;
        if (CurrentNode is not null && CurrentNode != node)
            return Flat(position - CurrentNode.Transform.Position);
        var after = node.Following(Direction);
        return after is null ? Flat(Transform.Forward) : Flat(after.Transform.Position - position);
    }

    private void AdvanceWhenReached()
    {
        if (NextNode is null || Flat3(LanePoint(NextNode) - Transform.Position).Length() > ArriveRadius)
            return;
        var after = NextNode.Following(Direction);
        if (after is null)
        {
            Direction = -Direction;
            after = NextNode.Following(Direction);
        }
        CurrentNode = NextNode;
        NextNode = after;
    }

    private void Stop()
    {
        _car!.Throttle = 0f;
        _car.Steer = 0f;
        _car.Brake = 1f;
    }

    private bool SomethingAhead()
    {
        var from = Transform.Position + (Vector3.UnitY * 0.6f);
        Scene.RaycastAll(from, Transform.Forward, LookAhead, _aheadHits, ObstacleMask, QueryTriggers.Ignore);
        foreach (var hit in _aheadHits)
        {
            if (hit.Object != Object && !hit.Transform.IsChildOf(Transform))
                return true;
        }
        return false;
    }

    private static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        return flat.LengthSquared() < 1e-8f ? Vector3.UnitZ : Vector3.Normalize(flat);
    }

    private static Vector3 Flat3(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>Degrees to turn from one flat direction to another; positive is to the right.</summary>
    private static float SignedAngle(Vector3 from, Vector3 to)
    {
        var angle = MathF.Atan2(Vector3.Cross(from, to).Y, Vector3.Dot(from, to));
        return Euler.ToDegrees(angle);
    }
}
