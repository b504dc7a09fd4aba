using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Ironshift.Platform.Physics;

/// <summary>
/// Finds what each trigger overlaps after a step: candidates from the broad phase, then Jitter2's exact
/// overlap test. As with solid contacts, at least one side must have a body; two static volumes never trigger.
/// A city has hundreds of static triggers and a few dozen bodies, so the static ones are found from the bodies'
/// side: one query per body shape instead of one per trigger.
/// </summary>
internal sealed class TriggerScanner(PhysicsWorld world)
{
    private readonly List<IDynamicTreeProxy> _candidates = [];

    public void Scan(List<Collider> triggers, List<Rigidbody> bodies)
    {
        foreach (var trigger in triggers)
        {
            var shape = trigger.Shape!;
            if (shape.RigidBody.MotionType == MotionType.Static)
                continue;
            Query(shape);
            foreach (var proxy in _candidates)
            {
                if (proxy is ColliderShape other)
                    TryTouch(trigger, shape, other);
            }
        }
        foreach (var body in bodies)
        {
            foreach (var collider in body.Colliders)
            {
                if (collider.Shape is not { } shape)
                    continue;
                Query(shape);
                foreach (var proxy in _candidates)
                {
                    if (proxy is ColliderShape { Collider.IsTrigger: true, RigidBody.MotionType: MotionType.Static } still)
                        TryTouch(still.Collider, still, shape);
                }
            }
        }
    }

    private void Query(ColliderShape shape)
    {
        var box = shape.WorldBoundingBox;
        _candidates.Clear();
        world.Tree.Query(_candidates, box);
    }

    private void TryTouch(Collider trigger, ColliderShape shape, ColliderShape other)
    {
        if (Counts(trigger, shape, other) && Heard(trigger, other.Collider) && Overlap(shape, other))
        {
            var relative = (other.RigidBody.Velocity - shape.RigidBody.Velocity).ToNumerics();
            world.Contacts.Touch(trigger, other.Collider, trigger: true, point: null, default, relative);
        }
    }

    private bool Counts(Collider trigger, ColliderShape shape, ColliderShape other)
    {
        var collider = other.Collider;
        if (other == shape || other.RigidBody == shape.RigidBody)
            return false;
        // Two triggers meet once, from the one with the lower id.
        if (collider.IsTrigger && collider.Id < trigger.Id)
            return false;
        if (shape.RigidBody.MotionType == MotionType.Static && other.RigidBody.MotionType == MotionType.Static)
            return false;
        return world.LayersCollide(trigger.Object.Layer, collider.Object.Layer);
    }

    private static bool Heard(Collider trigger, Collider other) =>
        ContactTracker.Heard(trigger, trigger: true) || ContactTracker.Heard(other, trigger: true);

    private static bool Overlap(ColliderShape a, ColliderShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        return NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }
}
