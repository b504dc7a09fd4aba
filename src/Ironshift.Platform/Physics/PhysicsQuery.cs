using System.Numerics;
using Ironshift.Platform.Core;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Ironshift.Platform.Physics;

/// <summary>
/// Sphere overlaps, ray casts and line casts against a scene's colliders, with layer masks. A scene with
/// no colliders yet answers with nothing. Queries see colliders where the last physics step placed them.
/// </summary>
public static class PhysicsQuery
{
    /// <summary>A collider this close to a sphere's surface counts as inside it, so one exactly on the edge is found.</summary>
    public const float EdgeTolerance = 1e-3f;

    /// <summary>Every collider within <paramref name="radius"/> of <paramref name="center"/> (touching the sphere counts), each once.</summary>
    public static List<Collider> OverlapSphere(this Scene scene, Vector3 center, float radius, LayerMask? layerMask = null, QueryTriggers triggers = QueryTriggers.Include)
    {
        var found = new List<Collider>();
        OverlapSphere(scene, center, radius, found, layerMask, triggers);
        return found;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders in the sphere; returns how many.</summary>
    public static int OverlapSphere(this Scene scene, Vector3 center, float radius, List<Collider> results, LayerMask? layerMask = null, QueryTriggers triggers = QueryTriggers.Include)
    {
        results.Clear();
        var world = scene.FindSystem<PhysicsWorld>();
        if (world is null || !float.IsFinite(radius) || radius < 0f)
            return 0;
        var filters = world.Filters.Set(layerMask ?? LayerMask.Everything, triggers);
        var reach = new Vector3(radius + EdgeTolerance);
        var box = new JBoundingBox((center - reach).ToJitter(), (center + reach).ToJitter());
        var candidates = Candidates;
        candidates.Clear();
        world.Tree.Query(candidates, box);
        foreach (var proxy in candidates)
        {
            if (proxy is ColliderShape shape && filters.Accepts(shape.Collider) && shape.Collider.DistanceTo(center) <= radius + EdgeTolerance)
                results.Add(shape.Collider);
        }
        return results.Count;
    }

    /// <summary>The first collider along the ray within <paramref name="maxDistance"/>; colliders the ray starts inside are passed through.</summary>
    public static bool Raycast(this Scene scene, Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, LayerMask? layerMask = null, QueryTriggers triggers = QueryTriggers.Include)
    {
        hit = default;
        var world = scene.FindSystem<PhysicsWorld>();
        if (world is null || direction.LengthSquared() < 1e-12f || !(maxDistance > 0f))
            return false;
        var unit = Vector3.Normalize(direction);
        var filters = world.Filters.Set(layerMask ?? LayerMask.DefaultRaycastLayers, triggers);
        var reach = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        if (!world.Tree.RayCast(origin.ToJitter(), unit.ToJitter(), reach, filters.RayPre, filters.RayPost, out var proxy, out var normal, out var lambda)
            || proxy is not ColliderShape shape)
        {
            return false;
        }
        hit = new RaycastHit(shape.Collider, origin + (unit * lambda), normal.ToNumerics(), lambda);
        return true;
    }

    public static bool Raycast(this Scene scene, Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, LayerMask? layerMask = null, QueryTriggers triggers = QueryTriggers.Include) =>
        Raycast(scene, origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>Every collider along the ray within <paramref name="maxDistance"/>, nearest first.</summary>
    public static RaycastHit[] RaycastAll(this Scene scene, Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, LayerMask? layerMask = null, QueryTriggers triggers = QueryTriggers.Include)
    {
        var hits = new List<RaycastHit>();
        RaycastAll(scene, origin, direction, maxDistance, hits, layerMask, triggers);
        return [.. hits];
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider along the ray, nearest first; returns how many.</summary>
    public static int RaycastAll(this Scene scene, Vector3 origin, Vector3 direction, float maxDistance, List<RaycastHit> results, LayerMask? layerMask = null, QueryTriggers triggers = QueryTriggers.Include)
    {
        results.Clear();
        var world = scene.FindSystem<PhysicsWorld>();
        if (world is null || direction.LengthSquared() < 1e-12f || !(maxDistance > 0f))
            return 0;
        var unit = Vector3.Normalize(direction).ToJitter();
        var start = origin.ToJitter();
        var filters = world.Filters.Set(layerMask ?? LayerMask.DefaultRaycastLayers, triggers);
        var candidates = Candidates;
        candidates.Clear();
        // A short ray asks only for what lies in its box; an endless one for everything along its line.
        if (float.IsFinite(maxDistance))
        {
            var end = origin + (Vector3.Normalize(direction) * maxDistance);
            var box = new JBoundingBox(Vector3.Min(origin, end).ToJitter(), Vector3.Max(origin, end).ToJitter());
            world.Tree.Query(candidates, box);
        }
        else
        {
            world.Tree.Query(candidates, start, unit);
        }
        foreach (var proxy in candidates)
        {
            if (proxy is not ColliderShape shape || !filters.Accepts(shape.Collider))
                continue;
            if (shape.RayCast(start, unit, out var normal, out var lambda) && lambda > 0f && lambda <= maxDistance)
                results.Add(new RaycastHit(shape.Collider, (start + (unit * lambda)).ToNumerics(), normal.ToNumerics(), lambda));
        }
        results.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return results.Count;
    }

    /// <summary>The first collider on the segment from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static bool Linecast(this Scene scene, Vector3 from, Vector3 to, out RaycastHit hit, LayerMask? layerMask = null, QueryTriggers triggers = QueryTriggers.Include) =>
        Raycast(scene, from, to - from, out hit, Vector3.Distance(from, to), layerMask, triggers);

    public static bool Linecast(this Scene scene, Vector3 from, Vector3 to, LayerMask? layerMask = null, QueryTriggers triggers = QueryTriggers.Include) =>
        Linecast(scene, from, to, out _, layerMask, triggers);

    [ThreadStatic]
    private static List<IDynamicTreeProxy>? _candidates;

    private static List<IDynamicTreeProxy> Candidates => _candidates ??= [];
}
