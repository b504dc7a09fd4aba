using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Packages.Waypoints;

/// <summary>
/// A route: its points are its child objects in order, unless <see cref="Points"/> lists them. Movers are given a
/// holder and follow it.
/// </summary>
public sealed class WaypointHolder : Behaviour
{
    /// <summary>The route's points in order; empty means the holder's children.</summary>
    public List<Transform> Points = [];

    /// <summary>The route's points, live (children added or removed later count).</summary>
    public IReadOnlyList<Transform> Route => Points.Count > 0 ? Points : Transform.Children;

    public int Count => Route.Count;

    public Vector3 PointAt(int index) => Route[index].Position;
}
