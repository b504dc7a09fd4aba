using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Navigation;

/// <summary>
/// The ground agents walk on in one scene, got with <c>scene.GetSystem&lt;NavigationSurface&gt;()</c>. Built from the
/// scene's walkable areas and obstacles the first time it is asked, or from a description given to <see cref="Build"/>.
/// </summary>
public sealed class NavigationSurface : ISceneSystem
{
    private Scene? _scene;
    private NavSurfaceDescription _description = new();
    private NavRegions? _regions;
    private NavPathfinder? _pathfinder;

    internal NavCrowd Crowd { get; } = new();

    /// <summary>Cell size and agent size used when the surface is built from the scene's components.</summary>
    public NavSurfaceDescription Settings { get; set; } = new();

    public bool IsBuilt => _regions is not null;

    /// <summary>Rectangles the walkable ground was merged into (a measure of the surface's size).</summary>
    public int RegionCount => Regions.Count;

    internal NavRegions Regions
    {
        get
        {
            if (_regions is null)
                BuildFromScene();
            return _regions!;
        }
    }

    public void Attach(Scene scene) => _scene = scene;

    /// <summary>Builds the surface from a description, in place of the scene's components.</summary>
    public void Build(NavSurfaceDescription description)
    {
        _description = description;
        var regions = NavRegions.Build(NavGrid.Build(description), description.MaxStepHeight);
        _regions = regions;
        _pathfinder = new NavPathfinder(regions);
        if (description.Areas.Count == 0)
            Log.Warning($"The navigation surface of '{_scene?.Name}' has no walkable ground.");
    }

    /// <summary>Forgets the built surface; the next query builds it again from the scene (after content moved or added ground).</summary>
    public void Rebuild()
    {
        _regions = null;
        _pathfinder = null;
    }

    /// <summary>The nearest point of the surface within <paramref name="maxDistance"/> of <paramref name="point"/>; false when there is none.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out Vector3 hit)
    {
        var regions = Regions;
        hit = point;
        if (float.IsNaN(maxDistance) || maxDistance < 0f || !IsFinite(point))
            return false;
        var under = regions.RegionAt(point.X, point.Z);
        if (under >= 0 && MathF.Abs(regions.Height[under] - point.Y) <= Math.Min(maxDistance, regions.Grid.CellSize))
        {
            hit = point with { Y = regions.Height[under] };
            return true;
        }
        var best = Nearest(point, maxDistance, component: -1, out hit);
        return best >= 0;
    }

    /// <summary>
    /// Computes a path into <paramref name="path"/>. A point that cannot be reached gives a partial path to the nearest
    /// point that can; a start off the surface gives an invalid, empty path. True unless the path is invalid.
    /// </summary>
    public bool CalculatePath(Vector3 origin, Vector3 target, NavPath path)
    {
        path.Clear();
        var regions = Regions;
        _pathfinder ??= new NavPathfinder(regions);
        if (!IsFinite(origin) || !IsFinite(target))
            return false;
        var start = regions.RegionAt(origin.X, origin.Z);
        var startPoint = origin;
        if (start >= 0 && MathF.Abs(regions.Height[start] - origin.Y) <= StartTolerance)
            startPoint = origin with { Y = regions.Height[start] };
        else
            start = Nearest(origin, StartTolerance, component: -1, out startPoint);
        if (start < 0)
            return false;
        var component = regions.Component[start];
        var goal = regions.RegionAt(target.X, target.Z);
        Vector3 goalPoint;
        if (goal >= 0 && regions.Component[goal] == component && MathF.Abs(regions.Height[goal] - target.Y) <= _description.AgentHeight)
        {
            goalPoint = target with { Y = regions.Height[goal] };
            path.Status = NavPathStatus.Complete;
        }
        else
        {
            goal = Nearest(target, float.PositiveInfinity, component, out goalPoint);
            path.Status = NavPathStatus.Partial;
        }
        if (!_pathfinder.Find(start, startPoint, goal, goalPoint, path.CornerList))
        {
            path.CornerList.Clear();
            path.CornerList.Add(startPoint);
            path.Status = NavPathStatus.Partial;
        }
        return true;
    }

    /// <summary>True when the point stands on the surface, give or take <paramref name="tolerance"/> in height.</summary>
    public bool IsOnSurface(Vector3 point, float tolerance = 0.5f)
    {
        var regions = Regions;
        var under = regions.RegionAt(point.X, point.Z);
        return under >= 0 && MathF.Abs(regions.Height[under] - point.Y) <= tolerance;
    }

    /// <summary>Moves from a point on the surface towards another in short steps, sliding along walls it meets; returns where it got to.</summary>
    internal Vector3 MoveAlong(Vector3 from, Vector3 to)
    {
        var regions = Regions;
        var current = from;
        var step = regions.Grid.CellSize * 0.5f;
        var offset = new Vector2(to.X - from.X, to.Z - from.Z);
        var pieces = Math.Max(1, (int)MathF.Ceiling(offset.Length() / step));
        var piece = offset / pieces;
        for (var i = 0; i < pieces; i++)
        {
            if (TryStep(ref current, piece.X, piece.Y) || TryStep(ref current, piece.X, 0f) || TryStep(ref current, 0f, piece.Y))
                continue;
            break;
        }
        return current;
    }

    private bool TryStep(ref Vector3 current, float dx, float dz)
    {
        if (dx == 0f && dz == 0f)
            return false;
        var regions = Regions;
        var x = current.X + dx;
        var z = current.Z + dz;
        var region = regions.RegionAt(x, z);
        if (region < 0 || MathF.Abs(regions.Height[region] - current.Y) > _description.MaxStepHeight)
            return false;
        current = new Vector3(x, regions.Height[region], z);
        return true;
    }

    private float StartTolerance => (_description.AgentRadius * 2f) + (Regions.Grid.CellSize * 2f);

    private int Nearest(Vector3 point, float maxDistance, int component, out Vector3 hit)
    {
        var regions = Regions;
        hit = point;
        var best = -1;
        var bestDistance = maxDistance * maxDistance;
        for (var r = 0; r < regions.Count; r++)
        {
            if (component >= 0 && regions.Component[r] != component)
                continue;
            var candidate = regions.ClosestPoint(r, point);
            var distance = Vector3.DistanceSquared(candidate, point);
            if (distance > bestDistance)
                continue;
            bestDistance = distance;
            best = r;
            hit = candidate;
        }
        return best;
    }

    private void BuildFromScene()
    {
        var description = new NavSurfaceDescription
        {
            CellSize = Settings.CellSize,
            AgentRadius = Settings.AgentRadius,
            AgentHeight = Settings.AgentHeight,
            MaxStepHeight = Settings.MaxStepHeight,
            Areas = [.. Settings.Areas],
            Obstacles = [.. Settings.Obstacles],
        };
        if (_scene is not null)
        {
            foreach (var target in _scene.AllObjects())
            {
                if (!target.ActiveInHierarchy)
                    continue;
                foreach (var area in target.GetComponents<NavWalkableArea>())
                    description.Areas.Add(area.ToArea());
                foreach (var obstacle in target.GetComponents<NavObstacle>())
                    description.Obstacles.Add(obstacle.ToBox());
            }
        }
        Build(description);
    }

    private static bool IsFinite(Vector3 point) => float.IsFinite(point.X) && float.IsFinite(point.Y) && float.IsFinite(point.Z);

    public void Dispose()
    {
        _regions = null;
        _pathfinder = null;
    }
}
