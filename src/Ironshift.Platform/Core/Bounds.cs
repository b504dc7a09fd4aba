using System.Numerics;

namespace Ironshift.Platform.Core;

/// <summary>An axis-aligned box in world (or local) space.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public Vector3 Extents => (Max - Min) * 0.5f;

    public static Bounds FromCenterSize(Vector3 center, Vector3 size) => new(center - (size * 0.5f), center + (size * 0.5f));

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y && point.Z >= Min.Z && point.Z <= Max.Z;

    public bool Intersects(Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y && Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    /// <summary>Squared distance from a point to the nearest point of the box; zero inside.</summary>
    public float DistanceSquaredTo(Vector3 point) => Vector3.DistanceSquared(Vector3.Clamp(point, Min, Max), point);

    /// <summary>The smallest box holding both.</summary>
    public Bounds Encapsulate(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The box around this one after a transform (the box's eight corners, re-boxed).</summary>
    public Bounds Transformed(Matrix4x4 transform)
    {
        // Arvo's method: each output axis is the centre plus the absolute-value spread of the extents.
        var center = Vector3.Transform(Center, transform);
        var e = Extents;
        var spread = new Vector3(
            (MathF.Abs(transform.M11) * e.X) + (MathF.Abs(transform.M21) * e.Y) + (MathF.Abs(transform.M31) * e.Z),
            (MathF.Abs(transform.M12) * e.X) + (MathF.Abs(transform.M22) * e.Y) + (MathF.Abs(transform.M32) * e.Z),
            (MathF.Abs(transform.M13) * e.X) + (MathF.Abs(transform.M23) * e.Y) + (MathF.Abs(transform.M33) * e.Z));
        return new Bounds(center - spread, center + spread);
    }
}
