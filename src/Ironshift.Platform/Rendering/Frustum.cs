using System.Numerics;
using System.Runtime.CompilerServices;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Rendering;

/// <summary>The six planes around what a camera sees, each facing inwards; held inline, so asking for one allocates nothing.</summary>
public readonly struct Frustum
{
    private readonly SixPlanes _planes;

    private Frustum(SixPlanes planes) => _planes = planes;

    [InlineArray(6)]
    private struct SixPlanes
    {
        private Plane _first;
    }

    /// <summary>Pulls the planes out of a world-to-clip matrix (row vectors, clip depth from -w to w).</summary>
    public static Frustum FromViewProjection(Matrix4x4 m)
    {
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        var planes = default(SixPlanes);
        (planes[0], planes[1]) = (Normalised(w + x), Normalised(w - x));
        (planes[2], planes[3]) = (Normalised(w + y), Normalised(w - y));
        (planes[4], planes[5]) = (Normalised(w + z), Normalised(w - z));
        return new Frustum(planes);
    }

    public bool Contains(Vector3 point)
    {
        foreach (var plane in _planes)
        {
            if (Plane.DotCoordinate(plane, point) < 0f)
                return false;
        }
        return true;
    }

    /// <summary>True unless the box lies wholly behind one plane (a box near a corner may pass when it is just outside).</summary>
    public bool Intersects(Bounds bounds)
    {
        foreach (var plane in _planes)
        {
            var n = plane.Normal;
            var farthest = new Vector3(
                n.X >= 0f ? bounds.Max.X : bounds.Min.X,
                n.Y >= 0f ? bounds.Max.Y : bounds.Min.Y,
                n.Z >= 0f ? bounds.Max.Z : bounds.Min.Z);
            if (Plane.DotCoordinate(plane, farthest) < 0f)
                return false;
        }
        return true;
    }

    private static Plane Normalised(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));
}
