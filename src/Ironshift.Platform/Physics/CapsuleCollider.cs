/*
 * Describes a capsule as a straight segment along its own Y axis, thickened by a radius. Measure
 * turns the stored sizes and a scale into that radius and half segment, which geometry, distance
 * and bounds all use. ShapeRotation then lays the segment along the chosen axis, so both must read
 * the same direction.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Ironshift.Platform.Physics;

/// <summary>A capsule volume: Height is end to end, caps included, along the axis <see cref="Direction"/> picks.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = MathF.Max(value, 1e-3f);
            GeometryChanged();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            _height = MathF.Max(value, 0f);
            GeometryChanged();
        }
    }

    /// <summary>The object axis the capsule runs along: 0 X, 1 Y (the default), 2 Z.</summary>
    public int Direction
    {
        get => _direction;
        set
        {
            _direction = Math.Clamp(value, 0, 2);
            GeometryChanged();
        }
    }

    /// <summary>
    /// The geometry runs along Y, so -90 degrees about Z takes +Y to +X, and 90 degrees about X
    /// takes it to +Z.
    /// </summary>
    internal override Quaternion ShapeRotation => _direction switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    /// <summary>Radius and half the straight part, at the object's world scale.</summary>
    internal (float Radius, float HalfLength) WorldExtent => Measure(Transform.LossyScale);

    internal override RigidBodyShape CreateGeometry(Vector3 scale)
    {
        var (radius, halfLength) = Measure(scale);
        return new CapsuleShape(radius, halfLength * 2f);
    }

    internal override float DistanceTo(Vector3 point)
    {
        var (radius, halfLength) = WorldExtent;
        var axis = Vector3.Transform(Vector3.UnitY, WorldShapeRotation);
        var center = WorldCenter;
        // Nearest point on the segment, as a signed offset from the centre; beyond the ends it
        // stops at a cap's centre.
        var along = Math.Clamp(Vector3.Dot(point - center, axis), -halfLength, halfLength);
        return MathF.Max(0f, Vector3.Distance(point, center + (axis * along)) - radius);
    }

    internal override Aabb ComputeBounds()
    {
        var (radius, halfLength) = WorldExtent;
        var axis = Vector3.Transform(Vector3.UnitY, WorldShapeRotation) * halfLength;
        return Aabb.Around(WorldCenter, Abs(axis) + new Vector3(radius));
    }

    private (float Radius, float HalfLength) Measure(Vector3 scale)
    {
        var a = Abs(scale);
        var (along, across) = _direction switch
        {
            0 => (a.X, MathF.Max(a.Y, a.Z)),
            2 => (a.Z, MathF.Max(a.X, a.Y)),
            _ => (a.Y, MathF.Max(a.X, a.Z)),
        };
        var radius = MathF.Max(_radius * across, 1e-3f);
        // The caps are taken off the scaled height. Radius 0.5 and height 2 at scale (1, 3, 2)
        // along Y give radius 1 and half length 3 - 1 = 2. A height shorter than the two caps
        // gives 0, a ball.
        return (radius, MathF.Max(0f, (_height * along * 0.5f) - radius));
    }
}
