/*
 * Gives the collider base a box's geometry, surface distance and world bounds, each worked out
 * from one stored size, the object's scale and its rotation.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Ironshift.Platform.Physics;

/// <summary>A box volume; buildings and ground slabs are big static ones.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Edge lengths in the object's own space.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = Vector3.Max(value, new Vector3(1e-3f));
            GeometryChanged();
        }
    }

    internal Vector3 WorldHalfExtents => _size * Abs(Transform.LossyScale) * 0.5f;

    internal override RigidBodyShape CreateGeometry(Vector3 scale)
    {
        // Clamped again after scaling, because a scale of 0 would flatten an edge the setter kept
        // positive.
        var size = Vector3.Max(_size * Abs(scale), new Vector3(1e-3f));
        return new BoxShape(size.X, size.Y, size.Z);
    }

    internal override float DistanceTo(Vector3 point)
    {
        // In the box's own axes, clamping finds its nearest point: with half extents of 1, (3, 0,
        // 0) clamps to (1, 0, 0), distance 2. An inside point clamps to itself, giving 0.
        var local = Vector3.Transform(point - WorldCenter, Quaternion.Conjugate(WorldShapeRotation));
        var half = WorldHalfExtents;
        return (local - Vector3.Clamp(local, -half, half)).Length();
    }

    internal override Aabb ComputeBounds()
    {
        var rotation = Matrix4x4.CreateFromQuaternion(WorldShapeRotation);
        var h = WorldHalfExtents;
        // Each world axis sums what the three turned half edges reach along it: (2, 1, 1) turned
        // 90 degrees about Y gives (1, 1, 2).
        var spread = new Vector3(
            (MathF.Abs(rotation.M11) * h.X) + (MathF.Abs(rotation.M21) * h.Y) + (MathF.Abs(rotation.M31) * h.Z),
            (MathF.Abs(rotation.M12) * h.X) + (MathF.Abs(rotation.M22) * h.Y) + (MathF.Abs(rotation.M32) * h.Z),
            (MathF.Abs(rotation.M13) * h.X) + (MathF.Abs(rotation.M23) * h.Y) + (MathF.Abs(rotation.M33) * h.Z));
        return Aabb.Around(WorldCenter, spread);
    }
}
