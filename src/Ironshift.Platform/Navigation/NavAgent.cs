using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Navigation;

/// <summary>
/// Walks its object over the scene's navigation surface to a destination, every frame on game time, keeping
/// apart from other agents. Agents are not physics bodies: they move their transform directly.
/// </summary>
public sealed class NavAgent : Behaviour
{
    /// <summary>How far from the surface an agent may start (or be warped to) and still be put on it.</summary>
    public const float PlacementDistance = 2f;

    private NavPath _path = new();
    private List<float> _lengthAfter = [];
    private NavigationSurface? _surface;
    private Vector3 _velocity;
    private Vector3 _written;
    private int _corner;
    private bool _placed;
    private bool _warnedOffSurface;

    /// <summary>The order this agent joined its crowd in, so two agents on one spot always part the same way.</summary>
    internal int CrowdNumber { get; set; }

    /// <summary>Top speed in metres per second.</summary>
    public float Speed = 3.5f;

    /// <summary>How fast the agent speeds up and slows down, in metres per second squared.</summary>
    public float Acceleration = 8f;

    /// <summary>How fast the agent turns to face where it goes, in degrees per second.</summary>
    public float AngularSpeed = 120f;

    /// <summary>The agent stops this far short of its destination.</summary>
    public float StoppingDistance;

    /// <summary>Slow down in time to stop at the destination instead of running through it.</summary>
    public bool AutoBraking = true;

    /// <summary>Body radius used to keep agents apart.</summary>
    public float Radius = 0.5f;

    /// <summary>Height of the object's origin above the ground it stands on.</summary>
    public float BaseOffset;

    /// <summary>Off: the agent plans and steers but leaves the transform's position to someone else.</summary>
    public bool UpdatePosition = true;

    /// <summary>Off: the agent leaves the transform's rotation alone.</summary>
    public bool UpdateRotation = true;

    /// <summary>A stopped agent keeps its path but brakes and stands.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Velocity => _velocity;

    /// <summary>Where the agent stands on the surface, whether or not it writes that to the transform.</summary>
    public Vector3 NextPosition { get; private set; }

    /// <summary>True while the agent is enabled and stands on the navigation surface.</summary>
    public bool IsOnNavigationSurface => _placed && IsActiveAndEnabled;

    public bool HasPath => _path.Corners.Count > 0;

    /// <summary>True once the agent has come to the end of its path (or as near as other agents let it).</summary>
    public bool HasArrived { get; private set; }

    /// <summary>How the current path ends; with no path it counts as complete, and off the surface as invalid.</summary>
    public NavPathStatus PathStatus => !_placed ? NavPathStatus.Invalid : HasPath ? _path.Status : NavPathStatus.Complete;

    /// <summary>The current path's corners, read-only.</summary>
    public IReadOnlyList<Vector3> Corners => _path.Corners;

    /// <summary>The end of the current path, or where the agent stands when it has none; setting it is <see cref="SetDestination"/>.</summary>
    public Vector3 Destination
    {
        get => HasPath ? _path.End : NextPosition;
        set => SetDestination(value);
    }

    /// <summary>Distance left along the path; 0 with no path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath)
                return 0f;
            var corner = Math.Min(_corner, _path.Corners.Count - 1);
            return Vector3.Distance(NextPosition, _path.Corners[corner]) + _lengthAfter[corner];
        }
    }

    public NavigationSurface Surface => _surface ??= Scene.GetSystem<NavigationSurface>();

    /// <summary>Plans a path to <paramref name="target"/> (a partial one when it cannot be reached); false when the agent is off the surface or disabled.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsOnNavigationSurface || !Surface.CalculatePath(NextPosition, target, _path))
        {
            _path.Clear();
            _lengthAfter.Clear();
            return false;
        }
        var corners = _path.Corners;
        _lengthAfter.Clear();
        for (var i = 0; i < corners.Count; i++)
            _lengthAfter.Add(0f);
        for (var i = corners.Count - 2; i >= 0; i--)
            _lengthAfter[i] = _lengthAfter[i + 1] + Vector3.Distance(corners[i], corners[i + 1]);
        _corner = Math.Min(1, corners.Count - 1);
        HasArrived = false;
        return true;
    }

    public void ResetPath()
    {
        _path.Clear();
        _lengthAfter.Clear();
        HasArrived = false;
    }

    /// <summary>Puts the agent at the nearest surface point to <paramref name="position"/> at once, dropping its path; false when none is near.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        _velocity = Vector3.Zero;
        return Place(position);
    }

    // A copy of a template shares the template's path objects until it makes its own here.
    protected internal override void OnCreate()
    {
        _path = new NavPath();
        _lengthAfter = [];
        _surface = null;
        _placed = false;
        _warnedOffSurface = false;
    }

    protected internal override void OnEnable()
    {
        Place(Transform.Position - (Vector3.UnitY * BaseOffset));
        Surface.Crowd.Add(this);
    }

    protected internal override void OnDisable()
    {
        Surface.Crowd.Remove(this);
        ResetPath();
        _velocity = Vector3.Zero;
    }

    protected internal override void OnRemoved() => Surface.Crowd.Remove(this);

    protected internal override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f)
            return;
        if (UpdatePosition && Vector3.DistanceSquared(Transform.Position, _written) > 1e-6f)
            Place(Transform.Position - (Vector3.UnitY * BaseOffset));
        if (!_placed)
            return;
        var start = NextPosition;
        var moved = Surface.MoveAlong(start, start + Steer(dt));
        _velocity = (moved - start) / dt;
        var push = Surface.Crowd.Separation(this, Time.FrameCount, out var settledAtGoal);
        if (settledAtGoal is not null && RemainingDistance <= Radius + settledAtGoal.Radius + 0.05f)
            HasArrived = true;
        NextPosition = push == Vector3.Zero ? moved : Surface.MoveAlong(moved, moved + push);
        if (UpdateRotation)
            Face(dt);
        if (UpdatePosition)
            Write();
    }

    // The step this frame along the path, with speed eased by the acceleration and braking for the end.
    private Vector3 Steer(float dt)
    {
        var desired = Vector3.Zero;
        if (HasPath && !IsStopped && !HasArrived)
        {
            var corners = _path.Corners;
            var reach = MathF.Max(0.05f, _velocity.Length() * dt);
            while (_corner < corners.Count - 1 && FlatDistance(NextPosition, corners[_corner]) <= reach)
                _corner++;
            var remaining = RemainingDistance;
            if (remaining <= MathF.Max(StoppingDistance, 0.01f))
            {
                HasArrived = true;
            }
            else
            {
                var toCorner = corners[_corner] - NextPosition;
                toCorner.Y = 0f;
                var speed = Speed;
                if (AutoBraking)
                    speed = MathF.Min(speed, MathF.Sqrt(2f * MathF.Max(Acceleration, 0.01f) * (remaining - StoppingDistance)));
                if (toCorner.LengthSquared() > 1e-8f)
                    desired = Vector3.Normalize(toCorner) * speed;
            }
        }
        _velocity = MoveTowards(_velocity, desired, MathF.Max(Acceleration, 0f) * dt);
        var step = _velocity * dt;
        if (HasPath && !HasArrived && _corner == _path.Corners.Count - 1)
        {
            var toEnd = _path.Corners[_corner] - NextPosition;
            if (step.LengthSquared() >= toEnd.LengthSquared())
                step = toEnd;
        }
        return step;
    }

    private bool Place(Vector3 position)
    {
        _placed = Surface.SamplePosition(position, PlacementDistance, out var onSurface);
        if (_placed)
        {
            NextPosition = onSurface;
            if (UpdatePosition)
                Write();
        }
        else if (!_warnedOffSurface)
        {
            _warnedOffSurface = true;
            Log.Warning($"Agent '{Object.Path}' is not on the navigation surface near {position}.");
        }
        return _placed;
    }

    private void Write()
    {
        Transform.Position = NextPosition + (Vector3.UnitY * BaseOffset);
        _written = Transform.Position;
    }

    private void Face(float dt)
    {
        var heading = _velocity with { Y = 0f };
        if (heading.LengthSquared() < 0.01f)
            return;
        var target = Transform.LookRotation(heading, Vector3.UnitY);
        var current = Transform.Rotation;
        var angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(current, target)), 0f, 1f));
        var most = Euler.ToRadians(AngularSpeed) * dt;
        Transform.Rotation = angle <= most ? target : Quaternion.Slerp(current, target, most / angle);
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float most)
    {
        var gap = to - from;
        var length = gap.Length();
        return length <= most || length < 1e-6f ? to : from + (gap / length * most);
    }

    private static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
