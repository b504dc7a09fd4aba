/*
 * Finds a walking route between two regions in two stages. Search runs A* over the region graph
 * and leaves the crossed edges in _corridor, goal end first; Find turns them into portals and
 * NavFunnel pulls the corners taut. The working arrays have one slot per region and belong to the
 * NavRegions given at construction. Searches share them, so one must finish before the next
 * begins.
 */
using System.Numerics;

namespace Ironshift.Platform.Navigation;

/// <summary>A* over the regions, then the funnel through the portals of the chosen corridor. Keeps its scratch space between searches.</summary>
internal sealed class NavPathfinder
{
    private readonly NavRegions _regions;
    private readonly float[] _cost;
    private readonly int[] _viaEdge;
    private readonly int[] _cameFrom;
    private readonly Vector2[] _entry;
    /// <summary>
    /// A slot counts as seen or closed when it equals _search, so raising that number resets both
    /// arrays without clearing them. It is raised before use, so the initial zeros match no search.
    /// </summary>
    private readonly int[] _seen;
    private readonly int[] _closed;
    private readonly PriorityQueue<int, float> _open = new();
    private readonly List<int> _corridor = [];
    private readonly List<NavFunnel.Portal> _portals = [];
    private int _search;

    public NavPathfinder(NavRegions regions)
    {
        _regions = regions;
        var count = regions.Count;
        _cost = new float[count];
        _viaEdge = new int[count];
        _cameFrom = new int[count];
        _entry = new Vector2[count];
        _seen = new int[count];
        _closed = new int[count];
    }

    /// <summary>Fills <paramref name="corners"/> with a taut path; false when no corridor joins the regions.</summary>
    public bool Find(int startRegion, Vector3 start, int goalRegion, Vector3 goal, List<Vector3> corners)
    {
        if (!Search(startRegion, Flat(start), goalRegion, Flat(goal)))
            return false;
        _portals.Clear();
        _portals.Add(new NavFunnel.Portal(Flat(start), Flat(start), _regions.Height[startRegion]));
        for (var i = _corridor.Count - 1; i >= 0; i--)
        {
            var edge = _regions.Edges[_corridor[i]];
            var height = _regions.Height[edge.Target];
            // Edges run from the lower coordinate to the higher, whatever the direction of travel.
            // Swapping the ends for these two sides keeps left and right consistent, which the
            // funnel's signed areas depend on.
            _portals.Add(edge.Side is NavRegions.Side.PlusX or NavRegions.Side.MinusZ
                ? new NavFunnel.Portal(edge.B, edge.A, height)
                : new NavFunnel.Portal(edge.A, edge.B, height));
        }
        _portals.Add(new NavFunnel.Portal(Flat(goal), Flat(goal), _regions.Height[goalRegion]));
        NavFunnel.Pull(_portals, corners);
        return true;
    }

    private bool Search(int startRegion, Vector2 start, int goalRegion, Vector2 goal)
    {
        _corridor.Clear();
        // The empty corridor leaves just the start and goal portals, giving a straight line inside
        // one rectangle.
        if (startRegion == goalRegion)
            return true;
        // Without this test an unreachable goal would cost a search of everything reachable from
        // the start.
        if (_regions.Component[startRegion] != _regions.Component[goalRegion])
            return false;
        _search++;
        _open.Clear();
        _cost[startRegion] = 0f;
        _entry[startRegion] = start;
        _viaEdge[startRegion] = -1;
        _seen[startRegion] = _search;
        _open.Enqueue(startRegion, Vector2.Distance(start, goal));
        var edges = _regions.Edges;
        var edgeStart = _regions.EdgeStart;
        while (_open.TryDequeue(out var region, out _))
        {
            // A region is queued again when a cheaper way in is found, so its older entries
            // surface later and are dropped here.
            if (_closed[region] == _search)
                continue;
            _closed[region] = _search;
            if (region == goalRegion)
            {
                for (var at = goalRegion; _viaEdge[at] >= 0; at = _cameFrom[at])
                    _corridor.Add(_viaEdge[at]);
                return true;
            }
            var from = _entry[region];
            for (var e = edgeStart[region]; e < edgeStart[region + 1]; e++)
            {
                var next = edges[e].Target;
                if (_closed[next] == _search)
                    continue;
                // Cost is measured through the nearest point of each shared edge, an estimate made
                // before the path is pulled taut. From (0, 0), an edge from (2, 1) to (2, 5) is
                // entered at (2, 1), adding about 2.24.
                var point = ClosestOnSegment(edges[e].A, edges[e].B, from);
                var cost = _cost[region] + Vector2.Distance(from, point);
                if (_seen[next] == _search && cost >= _cost[next])
                    continue;
                _seen[next] = _search;
                _cost[next] = cost;
                _entry[next] = point;
                _viaEdge[next] = e;
                _cameFrom[next] = region;
                _open.Enqueue(next, cost + Vector2.Distance(point, goal));
            }
        }
        return false;
    }

    private static Vector2 ClosestOnSegment(Vector2 a, Vector2 b, Vector2 point)
    {
        var ab = b - a;
        // An edge spans at least one cell, so the squared length is not zero; clamping keeps the
        // point between the ends.
        var t = Math.Clamp(Vector2.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f);
        return a + (ab * t);
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);
}
