using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Desktop.Rendering;

/// <summary>What the camera can see this frame: inside its frustum and nearer than the fog's end.</summary>
internal readonly struct Sight(Frustum frustum, Vector3 eye, float distance)
{
    private readonly float _distanceSquared = distance * distance;

    public Frustum Frustum { get; } = frustum;

    public Vector3 Eye { get; } = eye;

    public bool Sees(Bounds bounds) => bounds.DistanceSquaredTo(Eye) <= _distanceSquared && Frustum.Intersects(bounds);
}
