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

    /// <summary>The length of the step being solved; a swept contact met within it is a hit.</summary>
    public float StepSeconds { get; set; }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is not ColliderShape a || proxyB is not ColliderShape b || Collides(a.Collider, b.Collider);

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (shapeA is not ColliderShape a || shapeB is not ColliderShape b)
            return true;
        if (!Collides(a.Collider, b.Collider))
            return false;
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        var touching = penetration > -TouchingGap;
        if (!touching && !bodyA.EnableCcd && !bodyB.EnableCcd)
            return true;
        if (!ContactTracker.Heard(a.Collider, trigger: false) && !ContactTracker.Heard(b.Collider, trigger: false))
            return true;
        if ((touching ? 0f : SweptMeeting(bodyA, bodyB, pointA, pointB, normal)) is { } seconds)
        {
            var point = ((pointA + bodyA.Velocity * seconds + pointB + bodyB.Velocity * seconds) * 0.5f).ToNumerics();
            var relative = (bodyB.Velocity - bodyA.Velocity).ToNumerics();
            lock (_gate)
                world.Contacts.Touch(a.Collider, b.Collider, trigger: false, point, normal.ToNumerics(), relative);
        }
        return true;
    }

    /// <summary>
    /// When a fast body's swept contact is met within this step, the seconds until the shapes meet. The solver
    /// holds such a body off a little short of the surface, so it never comes within the touching gap; the
    /// contact still stopped or turned it, and that is a hit.
    /// </summary>
    private float? SweptMeeting(Jitter2.Dynamics.RigidBody bodyA, Jitter2.Dynamics.RigidBody bodyB, in JVector pointA, in JVector pointB, in JVector normal)
    {
        var gap = JVector.Dot(pointB - pointA, normal);
        var approach = -JVector.Dot(bodyB.Velocity - bodyA.Velocity, normal);
        if (approach <= 0f || approach * StepSeconds < gap - TouchingGap)
            return null;
        return MathF.Max(gap, 0f) / approach;
    }

    private bool Collides(Collider a, Collider b) =>
        !a.IsTrigger && !b.IsTrigger && world.LayersCollide(a.Object.Layer, b.Object.Layer);
}
