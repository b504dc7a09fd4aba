using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Ironshift.Platform.Physics;

/// <summary>
/// Keeps triggers and layer pairs that may not collide out of Jitter2's solver, and records the touching
/// pairs the narrow phase finds that some behaviour listens to; the rest cost no more than raw Jitter2's.
/// </summary>
internal sealed class CollisionFilter(PhysicsWorld world) : IBroadPhaseFilter, INarrowPhaseFilter
{
    // Speculative contacts come in before the shapes meet; only report those within this gap.
    private const float TouchingGap = 0.01f;

    private readonly Lock _gate = new();

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is not ColliderShape a || proxyB is not ColliderShape b || Collides(a.Collider, b.Collider);

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (shapeA is not ColliderShape a || shapeB is not ColliderShape b)
            return true;
        if (!Collides(a.Collider, b.Collider))
            return false;
        if (penetration > -TouchingGap && (ContactTracker.Heard(a.Collider, trigger: false) || ContactTracker.Heard(b.Collider, trigger: false)))
        {
            var point = ((pointA + pointB) * 0.5f).ToNumerics();
            var relative = (b.RigidBody.Velocity - a.RigidBody.Velocity).ToNumerics();
            lock (_gate)
                world.Contacts.Touch(a.Collider, b.Collider, trigger: false, point, normal.ToNumerics(), relative);
        }
        return true;
    }

    private bool Collides(Collider a, Collider b) =>
        !a.IsTrigger && !b.IsTrigger && world.LayersCollide(a.Object.Layer, b.Object.Layer);
}
