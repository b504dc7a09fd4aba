using System.Numerics;

namespace Ironshift.Platform.Navigation;

/// <summary>The agents on one surface, bucketed once per frame so each can find its near neighbours cheaply.</summary>
internal sealed class NavCrowd
{
    private const float BucketSize = 4f;
    private const int BucketCount = 4096;

    private readonly List<NavAgent> _agents = [];
    private readonly int[] _heads = new int[BucketCount];
    private readonly List<int> _next = [];
    private readonly List<Vector3> _positions = [];
    private long _bucketedFrame = -1;
    private int _joined;

    public void Add(NavAgent agent)
    {
        if (!_agents.Contains(agent))
        {
            agent.CrowdNumber = _joined++;
            _agents.Add(agent);
        }
        _bucketedFrame = -1;
    }

    public void Remove(NavAgent agent)
    {
        _agents.Remove(agent);
        _bucketedFrame = -1;
    }

    /// <summary>How far to move <paramref name="agent"/> so it no longer overlaps the agents around it (half of each overlap: the other takes the rest); also names an overlapping neighbour that holds or seeks the same goal.</summary>
    public Vector3 Separation(NavAgent agent, long frame, out NavAgent? settledAtGoal)
    {
        Bucket(frame);
        settledAtGoal = null;
        var position = agent.NextPosition;
        var push = Vector3.Zero;
        var (bx, bz) = BucketOf(position);
        Span<int> visited = stackalloc int[9];
        var visitedCount = 0;
        for (var dz = -1; dz <= 1; dz++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                var hash = Hash(bx + dx, bz + dz);
                if (visited[..visitedCount].Contains(hash))
                    continue;
                visited[visitedCount++] = hash;
                for (var i = _heads[hash]; i >= 0; i = _next[i])
                {
                    var other = _agents[i];
                    if (other == agent)
                        continue;
                    var offset = position - _positions[i];
                    offset.Y = 0f;
                    var reach = agent.Radius + other.Radius;
                    var distanceSquared = offset.LengthSquared();
                    if (distanceSquared >= reach * reach)
                        continue;
                    var distance = MathF.Sqrt(distanceSquared);
                    var away = distance > 1e-4f ? offset / distance : Sideways(agent, other);
                    push += away * ((reach - distance) * 0.5f);
                    if (agent.HasPath && SharesGoal(agent, other, _positions[i], reach))
                        settledAtGoal = other;
                }
            }
        }
        return push;
    }

    private void Bucket(long frame)
    {
        if (_bucketedFrame == frame)
            return;
        _bucketedFrame = frame;
        Array.Fill(_heads, -1);
        _next.Clear();
        _positions.Clear();
        for (var i = 0; i < _agents.Count; i++)
        {
            var position = _agents[i].NextPosition;
            var (bx, bz) = BucketOf(position);
            var hash = Hash(bx, bz);
            _positions.Add(position);
            _next.Add(_heads[hash]);
            _heads[hash] = i;
        }
    }

    // A neighbour standing on our goal, or bound for it too, means we are as close as we will get.
    private static bool SharesGoal(NavAgent agent, NavAgent other, Vector3 otherPosition, float reach) =>
        other.HasArrived ? FlatDistance(otherPosition, agent.Destination) < reach : other.HasPath && FlatDistance(other.Destination, agent.Destination) < reach;

    private static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    // Two agents on one spot part along a direction both agree on, so they do not push the same way.
    // Joining order, not the object's hash code, picks it: hash codes differ from run to run.
    private static Vector3 Sideways(NavAgent agent, NavAgent other) =>
        agent.CrowdNumber < other.CrowdNumber ? Vector3.UnitX : -Vector3.UnitX;

    private static (int X, int Z) BucketOf(Vector3 position) =>
        ((int)MathF.Floor(position.X / BucketSize), (int)MathF.Floor(position.Z / BucketSize));

    private static int Hash(int x, int z) => (int)((uint)((x * 73856093) ^ (z * 19349663)) % BucketCount);
}
