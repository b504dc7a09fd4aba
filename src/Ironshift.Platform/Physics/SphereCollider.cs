/*
 * Models a ball whose single local radius, stretched by the largest scale axis, feeds the physics
 * shape, distance query and bounds.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Ironshift.Platform.Physics;

/// <summary>A ball volume; it takes the largest of its object's scale axes.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = MathF.Max(value, 1e-3f);
            GeometryChanged();
        }
    }

    internal float WorldRadius => _radius * MaxAxis(Transform.LossyScale);

    /// <summary>
    /// Floored again after scaling, since a zero scale would cancel the setter's minimum.
    /// </summary>
    internal override RigidBodyShape CreateGeometry(Vector3 scale) => new SphereShape(MathF.Max(_radius * MaxAxis(scale), 1e-3f));

    internal override float DistanceTo(Vector3 point) => MathF.Max(0f, Vector3.Distance(point, WorldCenter) - WorldRadius);

    internal override Aabb ComputeBounds() => Aabb.Around(WorldCenter, new Vector3(WorldRadius));

    private static float MaxAxis(Vector3 scale)
    {
        // Mirrored axes count by size: scale (1, -3, 2) gives 3, so radius 0.5 becomes 1.5.
        var a = Abs(scale);
        return MathF.Max(a.X, MathF.Max(a.Y, a.Z));
    }
}
