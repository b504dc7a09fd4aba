using System.Numerics;
using Ironshift.Platform.Core;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Ironshift.Platform.Physics;

/// <summary>
/// One scene's Jitter2 world. Each fixed step it moves bodies to where code put their objects, steps the
/// simulation, writes the bodies' motion back to their objects, then reports contacts and triggers.
/// </summary>
public sealed class PhysicsWorld : ISceneSystem
{
    private readonly World _world = new();
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<Collider> _staticColliders = [];
    private readonly List<Collider> _triggers = [];
    private readonly int[] _layerCollisions = Enumerable.Repeat(-1, PhysicsLayers.Count).ToArray();
    private readonly TriggerScanner _triggerScanner;
    private int _nextColliderId;
    private bool _disposed;

    public PhysicsWorld()
    {
        Contacts = new ContactTracker();
        _triggerScanner = new TriggerScanner(this);
        var filter = new CollisionFilter(this);
        _world.BroadPhaseFilter = filter;
        _world.NarrowPhaseFilter = filter;
        _world.Gravity = new JVector(0f, -9.81f, 0f);
    }

    public Vector3 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToJitter();
    }

    /// <summary>Lets Jitter2 spread a step over its worker threads; contact order then varies from run to run.</summary>
    public bool MultiThreaded { get; set; }

    /// <summary>Physics steps run so far.</summary>
    public int StepCount { get; private set; }

    public int BodyCount => _bodies.Count;

    internal ContactTracker Contacts { get; }

    internal DynamicTree Tree => _world.DynamicTree;

    internal QueryFilters Filters { get; } = new();

    /// <summary>Sets whether objects on layers <paramref name="a"/> and <paramref name="b"/> collide and trigger each other.</summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        if (a is < 0 or >= PhysicsLayers.Count || b is < 0 or >= PhysicsLayers.Count)
            return;
        if (collide)
        {
            _layerCollisions[a] |= 1 << b;
            _layerCollisions[b] |= 1 << a;
        }
        else
        {
            _layerCollisions[a] &= ~(1 << b);
            _layerCollisions[b] &= ~(1 << a);
        }
    }

    public bool LayersCollide(int a, int b) =>
        a is >= 0 and < PhysicsLayers.Count && b is >= 0 and < PhysicsLayers.Count && (_layerCollisions[a] & (1 << b)) != 0;

    public void Attach(Scene scene)
    {
    }

    public void PhysicsStep(float stepSeconds)
    {
        if (_disposed)
            return;
        StepCount++;
        PushTransforms(stepSeconds);
        Contacts.BeginStep();
        _world.Step(stepSeconds, MultiThreaded);
        PullTransforms();
        _triggerScanner.Scan(_triggers);
        Contacts.EndStep();
        Contacts.Dispatch();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _world.Dispose();
        _bodies.Clear();
        _staticColliders.Clear();
        _triggers.Clear();
    }

    internal void AddCollider(Collider collider)
    {
        collider.World = this;
        collider.Id = ++_nextColliderId;
        collider.PairCount = 0;
        collider.Owner = null;
        collider.OwnBody = null;
        collider.Shape = null;
        if (_disposed)
            return;
        Home(collider);
        if (collider.IsTrigger)
            _triggers.Add(collider);
    }

    internal void RemoveCollider(Collider collider)
    {
        Contacts.EndPairsOf(collider);
        if (!_disposed)
            Unhome(collider);
        _triggers.Remove(collider);
        collider.Shape = null;
        collider.World = null;
    }

    internal void TriggerFlagChanged(Collider collider)
    {
        Contacts.EndPairsOf(collider);
        if (collider.IsTrigger)
            _triggers.Add(collider);
        else
            _triggers.Remove(collider);
        if (collider.Owner is { } owner)
            RefreshMass(owner);
    }

    internal void AddBody(Rigidbody rigidbody)
    {
        if (_disposed)
            return;
        var body = _world.CreateRigidBody();
        body.Tag = rigidbody;
        rigidbody.World = this;
        rigidbody.Body = body;
        rigidbody.Colliders = [];
        body.Position = rigidbody.Transform.Position.ToJitter();
        body.Orientation = rigidbody.Transform.Rotation.ToJitter();
        rigidbody.SyncedVersion = rigidbody.Transform.Version;
        rigidbody.ApplyTo(body);
        foreach (var collider in rigidbody.Object.GetComponentsOnOrBelow<Collider>())
        {
            if (collider.IsRegistered && collider.World == this && FindOwner(collider) == rigidbody)
            {
                Unhome(collider);
                Home(collider);
            }
        }
        RefreshMass(rigidbody);
        _bodies.Add(rigidbody);
    }

    internal void RemoveBody(Rigidbody rigidbody)
    {
        var body = rigidbody.Body!;
        var colliders = rigidbody.Colliders.ToArray();
        rigidbody.Release();
        _bodies.Remove(rigidbody);
        if (_disposed)
            return;
        foreach (var collider in colliders)
            Unhome(collider);
        _world.Remove(body);
        foreach (var collider in colliders)
            Home(collider);
    }

    /// <summary>Sweeps a ball from <paramref name="origin"/>; the first solid collider met (not of <paramref name="ignored"/>) within the distance.</summary>
    internal bool SweepSphere(Vector3 origin, float radius, Vector3 direction, float maxDistance, LayerMask mask, RigidBody ignored, out float distance, out Vector3 normal)
    {
        var filters = Filters.Set(mask, QueryTriggers.Ignore, ignored);
        var start = origin.ToJitter();
        var unit = Vector3.Normalize(direction).ToJitter();
        var found = Tree.SweepCastSphere(radius, start, unit, maxDistance, filters.SweepPre, null, out _, out _, out _, out var hitNormal, out var lambda);
        distance = lambda;
        normal = hitNormal.ToNumerics();
        return found;
    }

    /// <summary>Sets the body's mass and spreads its inertia over its solid colliders.</summary>
    internal void RefreshMass(Rigidbody rigidbody)
    {
        var inertia = JSymmetricMatrix.Zero;
        var shapeMass = 0f;
        foreach (var collider in rigidbody.Colliders)
        {
            if (collider.IsTrigger || collider.Shape is null)
                continue;
            collider.Shape.CalculateMassInertia(out var shapeInertia, out _, out var mass);
            inertia += shapeInertia;
            shapeMass += mass;
        }
        // A body with no solid collider still needs a sensible inertia; take a half-metre ball's.
        inertia = shapeMass > 1e-9f ? inertia * (rigidbody.Mass / shapeMass) : JSymmetricMatrix.Identity * (0.1f * rigidbody.Mass);
        rigidbody.Body!.SetMassInertia(inertia, rigidbody.Mass, false);
    }

    private void Home(Collider collider)
    {
        var owner = FindOwner(collider);
        if (owner is not null)
        {
            collider.Owner = owner;
            collider.Shape = MakeShape(collider, owner.Transform);
            owner.Colliders.Add(collider);
            owner.Body!.AddShape(collider.Shape, MassInertiaUpdateMode.Preserve);
            RefreshMass(owner);
            return;
        }
        var body = _world.CreateRigidBody();
        body.Tag = collider;
        body.MotionType = MotionType.Static;
        body.Position = collider.Transform.Position.ToJitter();
        body.Orientation = collider.Transform.Rotation.ToJitter();
        collider.OwnBody = body;
        collider.Shape = MakeShape(collider, collider.Transform);
        body.AddShape(collider.Shape, MassInertiaUpdateMode.Preserve);
        _staticColliders.Add(collider);
    }

    private void Unhome(Collider collider)
    {
        if (collider.Owner is { } owner)
        {
            owner.Colliders.Remove(collider);
            if (owner.HasBody)
            {
                owner.Body!.RemoveShape(collider.Shape!, MassInertiaUpdateMode.Preserve);
                RefreshMass(owner);
            }
            collider.Owner = null;
        }
        else if (collider.OwnBody is { } body)
        {
            _world.Remove(body);
            _staticColliders.Remove(collider);
            collider.OwnBody = null;
        }
    }

    private Rigidbody? FindOwner(Collider collider)
    {
        for (var current = collider.Object; current is not null; current = current.Parent)
        {
            if (current.GetComponent<Rigidbody>() is { HasBody: true } found && found.World == this)
                return found;
        }
        return null;
    }

    /// <summary>The collider's shape, placed in the frame of the object its body follows.</summary>
    private static ColliderShape MakeShape(Collider collider, Transform bodyFrame)
    {
        var scale = collider.Transform.LossyScale;
        var (translation, rotation) = ShapeFrame(collider, bodyFrame);
        collider.SyncedScale = scale;
        collider.SyncedVersion = collider.Transform.Version;
        collider.ShapeDirty = false;
        return new ColliderShape(collider, collider.CreateGeometry(scale), translation.ToJitter(), JMatrix.CreateFromQuaternion(rotation.ToJitter()));
    }

    private static (Vector3 Translation, Quaternion Rotation) ShapeFrame(Collider collider, Transform bodyFrame)
    {
        var inverse = Quaternion.Conjugate(bodyFrame.Rotation);
        return (Vector3.Transform(collider.WorldCenter - bodyFrame.Position, inverse), Quaternion.Normalize(inverse * collider.WorldShapeRotation));
    }

    private void Reshape(Collider collider, RigidBody body, Transform bodyFrame)
    {
        body.RemoveShape(collider.Shape!, MassInertiaUpdateMode.Preserve);
        collider.Shape = MakeShape(collider, bodyFrame);
        body.AddShape(collider.Shape, MassInertiaUpdateMode.Preserve);
        if (collider.Owner is { } owner)
            RefreshMass(owner);
    }

    /// <summary>Objects that code moved since the last step take their bodies with them.</summary>
    private void PushTransforms(float step)
    {
        foreach (var collider in _staticColliders)
        {
            var transform = collider.Transform;
            if (!collider.ShapeDirty && transform.Version == collider.SyncedVersion)
                continue;
            var body = collider.OwnBody!;
            // Each write re-files the body in the broad phase, which is dear for a large volume: write only what
            // changed, and leave a centred sphere's turn alone, since turning it changes nothing.
            var position = transform.Position.ToJitter();
            if (body.Position != position)
                body.Position = position;
            if (collider is not SphereCollider { Center: { X: 0f, Y: 0f, Z: 0f } })
            {
                var orientation = transform.Rotation.ToJitter();
                if (body.Orientation != orientation)
                    body.Orientation = orientation;
            }
            if (collider.ShapeDirty || transform.LossyScale != collider.SyncedScale)
                Reshape(collider, body, transform);
            collider.SyncedVersion = transform.Version;
        }
        foreach (var rigidbody in _bodies)
            PushBody(rigidbody, step);
    }

    private void PushBody(Rigidbody rigidbody, float step)
    {
        var body = rigidbody.Body!;
        var transform = rigidbody.Transform;
        if (transform.Version != rigidbody.SyncedVersion)
        {
            body.Position = transform.Position.ToJitter();
            body.Orientation = transform.Rotation.ToJitter();
            body.SetActivationState(true);
            rigidbody.SyncedVersion = transform.Version;
        }
        foreach (var collider in rigidbody.Colliders.ToArray())
        {
            if (collider.ShapeDirty || collider.Transform.LossyScale != collider.SyncedScale)
                Reshape(collider, body, transform);
            else if (collider.Object != rigidbody.Object && collider.Transform.Version != collider.SyncedVersion)
                FollowChild(collider, transform);
        }
        if (rigidbody.MoveTarget is { } target)
        {
            body.Velocity = ((target - body.Position.ToNumerics()) / step).ToJitter();
            rigidbody.MovedToTarget = true;
        }
        if (rigidbody.RotationTarget is { } turn)
        {
            var delta = turn * Quaternion.Conjugate(body.Orientation.ToNumerics());
            if (delta.W < 0f)
                delta = -delta;
            var angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
            var axis = new Vector3(delta.X, delta.Y, delta.Z);
            body.AngularVelocity = axis.LengthSquared() > 1e-12f ? (Vector3.Normalize(axis) * (angle / step)).ToJitter() : JVector.Zero;
            rigidbody.MovedToTarget = true;
        }
        rigidbody.MoveTarget = null;
        rigidbody.RotationTarget = null;
    }

    /// <summary>A collider on a child object that moved against its body (an animated limb) moves its shape.</summary>
    private static void FollowChild(Collider collider, Transform bodyFrame)
    {
        var (translation, rotation) = ShapeFrame(collider, bodyFrame);
        var shape = collider.Shape!;
        var turn = JMatrix.CreateFromQuaternion(rotation.ToJitter());
        if (Vector3.DistanceSquared(shape.Translation.ToNumerics(), translation) > 1e-10f)
            shape.Translation = translation.ToJitter();
        if (!NearlyEqual(shape.Transformation, turn))
            shape.Transformation = turn;
        collider.SyncedVersion = collider.Transform.Version;
    }

    private static bool NearlyEqual(JMatrix a, JMatrix b) =>
        MathF.Abs(a.M11 - b.M11) + MathF.Abs(a.M12 - b.M12) + MathF.Abs(a.M13 - b.M13)
        + MathF.Abs(a.M21 - b.M21) + MathF.Abs(a.M22 - b.M22) + MathF.Abs(a.M23 - b.M23)
        + MathF.Abs(a.M31 - b.M31) + MathF.Abs(a.M32 - b.M32) + MathF.Abs(a.M33 - b.M33) < 1e-5f;

    /// <summary>Moving bodies write their pose back to their objects.</summary>
    private void PullTransforms()
    {
        foreach (var rigidbody in _bodies)
        {
            var body = rigidbody.Body!;
            if (body.IsActive)
            {
                var transform = rigidbody.Transform;
                transform.Position = body.Position.ToNumerics();
                transform.Rotation = body.Orientation.ToNumerics();
                rigidbody.SyncedVersion = transform.Version;
            }
            if (rigidbody.MovedToTarget)
            {
                body.Velocity = JVector.Zero;
                body.AngularVelocity = JVector.Zero;
                rigidbody.MovedToTarget = false;
            }
        }
    }
}
