/*
 * Mirrors a scene's colliders and rigidbodies into Jitter2 and carries poses both ways. A
 * collider's shape sits either on the body of the nearest enabled Rigidbody at or above its object
 * or, failing that, on a static body of its own; Home and Unhome make and undo that link, and
 * adding or removing a Rigidbody re-homes the colliders it affects. Moves made by code are queued
 * until PhysicsStep, which pushes them, simulates, pulls poses back, scans triggers and then
 * dispatches contacts. Version marks and queued flags kept on the colliders and rigidbodies tell
 * what is out of date.
 */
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
/// Only what moved is touched: objects tell the world when code moves them, and only awake bodies are read back,
/// so a settled city costs next to nothing.
/// </summary>
public sealed class PhysicsWorld : ISceneSystem
{
    private readonly World _world = new();
    private readonly List<Collider> _triggers = [];
    /// <summary>
    /// PushQueued keeps an entry from being listed twice. Entries may have left the world by the
    /// time the queue is drained, so PushTransforms checks again.
    /// </summary>
    private readonly List<Rigidbody> _movedBodies = [];
    private readonly List<Collider> _movedColliders = [];
    /// <summary>
    /// Bodies given a velocity for this step to reach a move or rotation target; PullTransforms
    /// stops them afterwards.
    /// </summary>
    private readonly List<Rigidbody> _targetBodies = [];
    private readonly List<Rigidbody> _bodies = [];
    /// <summary>
    /// The body whose pose PullTransforms is writing right now. BodyMoved and ColliderMoved check
    /// it, so the world's own write is not queued as a move by code.
    /// </summary>
    private Rigidbody? _pulling;
    /// <summary>
    /// Bit b of entry a says whether layers a and b collide. -1 has all 32 bits set, so every pair
    /// collides until told otherwise.
    /// </summary>
    private readonly int[] _layerCollisions = Enumerable.Repeat(-1, PhysicsLayers.Count).ToArray();
    private readonly TriggerScanner _triggerScanner;
    private readonly CollisionFilter _filter;
    private int _nextColliderId;
    private bool _disposed;

    public PhysicsWorld()
    {
        Contacts = new ContactTracker();
        _triggerScanner = new TriggerScanner(this);
        _filter = new CollisionFilter(this);
        // Both phases share one filter object, so PhysicsStep has to set its step length only
        // once.
        _world.BroadPhaseFilter = _filter;
        _world.NarrowPhaseFilter = _filter;
        _world.Gravity = new JVector(0f, -9.81f, 0f);
        // The regular solver's contact order changes from run to run, so one seed would not give one game.
        _world.SolveMode = SolveMode.Deterministic;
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

    internal ContactTracker Contacts { get; }

    internal DynamicTree Tree => _world.DynamicTree;

    internal QueryFilters Filters { get; } = new();

    /// <summary>Sets whether objects on layers <paramref name="a"/> and <paramref name="b"/> collide and trigger each other.</summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        // C# uses only the low five bits of an int shift count, so without this check layer 32
        // would change layer 0's bit.
        if (a is < 0 or >= PhysicsLayers.Count || b is < 0 or >= PhysicsLayers.Count)
            return;
        if (collide)
        {
            // Both directions are written so that LayersCollide gives the same answer in either
            // order: turning off 10 and 15 clears bit 15 of entry 10 and bit 10 of entry 15.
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

    /// <summary>
    /// The order matters: queued moves go in before the simulation, and poses come out before
    /// triggers are scanned and contacts dispatched, so both work with this step's positions. A
    /// disposed world does nothing and does not count the step.
    /// </summary>
    public void PhysicsStep(float stepSeconds)
    {
        if (_disposed)
            return;
        StepCount++;
        PushTransforms(stepSeconds);
        Contacts.BeginStep();
        _filter.StepSeconds = stepSeconds;
        _world.Step(stepSeconds, MultiThreaded);
        PullTransforms();
        _triggerScanner.Scan(_triggers, _bodies);
        Contacts.EndStep();
        Contacts.Dispatch();
    }

    /// <summary>
    /// Colliders and bodies may still be removed afterwards: RemoveCollider and RemoveBody check
    /// the flag and then leave the Jitter2 world alone.
    /// </summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _world.Dispose();
        _triggers.Clear();
        _movedBodies.Clear();
        _movedColliders.Clear();
        _targetBodies.Clear();
        _bodies.Clear();
    }

    /// <summary>
    /// On a disposed world the collider still gets its world and id but no shape, and
    /// RemoveCollider copes with that.
    /// </summary>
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
        collider.Transform.Watch(collider);
        if (collider.IsTrigger)
            _triggers.Add(collider);
    }

    /// <summary>
    /// Pairs end first, while the collider still has its world and shape. It may stay in the moved
    /// queue; PushTransforms then clears its flag and skips it.
    /// </summary>
    internal void RemoveCollider(Collider collider)
    {
        Contacts.EndPairsOf(collider);
        if (!_disposed)
            Unhome(collider);
        collider.Transform.Unwatch(collider);
        _triggers.Remove(collider);
        collider.Shape = null;
        collider.World = null;
    }

    /// <summary>
    /// Call this once IsTrigger holds its new value. RefreshMass leaves triggers out, so the
    /// owner's inertia changes with the flag.
    /// </summary>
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
        // HasBody needs Tag, World and Body together, and FindOwner accepts only bodies that have
        // it, so these are set before the collider loop.
        body.Tag = rigidbody;
        rigidbody.World = this;
        rigidbody.Body = body;
        rigidbody.Colliders = [];
        _bodies.Add(rigidbody);
        body.Position = rigidbody.Transform.Position.ToJitter();
        body.Orientation = rigidbody.Transform.Rotation.ToJitter();
        // The pose was just copied, so the version is marked as seen and PushBody will not take it
        // for a move.
        rigidbody.SyncedVersion = rigidbody.Transform.Version;
        rigidbody.ApplyTo(body);
        foreach (var collider in rigidbody.Object.GetComponentsOnOrBelow<Collider>())
        {
            // FindOwner stops at the nearest body, so colliders under a deeper Rigidbody stay with
            // that one, while those held by a body higher up, or by a static body, come over.
            if (collider.IsRegistered && collider.World == this && FindOwner(collider) == rigidbody)
            {
                Unhome(collider);
                Home(collider);
            }
        }
        // Home refreshes the mass for each collider it adds; this call covers a body that got
        // none.
        RefreshMass(rigidbody);
        rigidbody.Transform.Watch(rigidbody);
    }

    internal void RemoveBody(Rigidbody rigidbody)
    {
        var body = rigidbody.Body!;
        // A copy, because Unhome takes colliders out of the list being walked.
        var colliders = rigidbody.Colliders.ToArray();
        rigidbody.Transform.Unwatch(rigidbody);
        _bodies.Remove(rigidbody);
        // Release clears Body and World, so HasBody turns false. Unhome then leaves the shapes to
        // go with the body, and Home looks past this Rigidbody to one above or makes a static
        // body.
        rigidbody.Release();
        if (_disposed)
            return;
        foreach (var collider in colliders)
            Unhome(collider);
        _world.Remove(body);
        foreach (var collider in colliders)
            Home(collider);
    }

    /// <summary>Code moved a body's object (or one above it): the body follows at the next step.</summary>
    internal void BodyMoved(Rigidbody rigidbody)
    {
        // Another body nested under the one being pulled is still queued, so it follows its
        // parent's object.
        if (rigidbody != _pulling)
            QueuePush(rigidbody);
    }

    internal void QueuePush(Rigidbody rigidbody)
    {
        if (rigidbody.PushQueued || !rigidbody.HasBody)
            return;
        rigidbody.PushQueued = true;
        _movedBodies.Add(rigidbody);
    }

    /// <summary>A collider's object moved or its geometry changed: its shape follows at the next step.</summary>
    internal void ColliderMoved(Collider collider)
    {
        // A body's own colliders ride with it when the step writes its pose back; nothing to redo.
        if (collider.PushQueued || !collider.IsRegistered || (_pulling is { } body && collider.Object == body.Object))
            return;
        collider.PushQueued = true;
        _movedColliders.Add(collider);
    }

    /// <summary>Sweeps a ball from <paramref name="origin"/>; the first solid collider met (not of <paramref name="ignored"/>) within the distance.</summary>
    internal bool SweepSphere(Vector3 origin, float radius, Vector3 direction, float maxDistance, LayerMask mask, RigidBody ignored, out float distance, out Vector3 normal)
    {
        // The direction must not be zero, since normalizing it would give NaN. As it is made unit
        // length, lambda is the distance itself; read distance and normal only when the result is
        // true.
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
            // Each shape reports its own mass, and the summed inertia is then scaled to the
            // Rigidbody's: shapes of 2 and 6 on a body of mass 4 give a factor of 4 / 8 = 0.5.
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
            // Preserve stops Jitter2 from working out mass from the shapes; RefreshMass sets it
            // instead.
            owner.Body!.AddShape(collider.Shape, MassInertiaUpdateMode.Preserve);
            RefreshMass(owner);
            return;
        }
        var body = _world.CreateRigidBody();
        // The tag is the collider, not a Rigidbody, so PullTransforms passes this body over.
        body.Tag = collider;
        body.MotionType = MotionType.Static;
        body.Position = collider.Transform.Position.ToJitter();
        body.Orientation = collider.Transform.Rotation.ToJitter();
        collider.OwnBody = body;
        collider.Shape = MakeShape(collider, collider.Transform);
        body.AddShape(collider.Shape, MassInertiaUpdateMode.Preserve);
    }

    /// <summary>
    /// Shape is left set: callers either replace it through Home or clear it themselves.
    /// </summary>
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
            collider.OwnBody = null;
        }
    }

    private Rigidbody? FindOwner(Collider collider)
    {
        // The walk starts at the collider's own object. A Rigidbody without a live body in this
        // world is passed over and the search goes on upwards.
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
        // A body's frame has no scale, so scale is built into the geometry. The marks saved here
        // let PushCollider see when the shape must be made again.
        var scale = collider.Transform.LossyScale;
        var (translation, rotation) = ShapeFrame(collider, bodyFrame);
        collider.SyncedScale = scale;
        collider.SyncedVersion = collider.Transform.Version;
        collider.ShapeDirty = false;
        return new ColliderShape(collider, collider.CreateGeometry(scale), translation.ToJitter(), JMatrix.CreateFromQuaternion(rotation.ToJitter()));
    }

    private static (Vector3 Translation, Quaternion Rotation) ShapeFrame(Collider collider, Transform bodyFrame)
    {
        // For a unit quaternion the conjugate is the inverse. With the body at (10,0,0) turned 90°
        // about Y, a centre at (12,0,0) becomes (0,0,2) in the body's frame.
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
        foreach (var collider in _movedColliders)
        {
            // Cleared before the check, so a collider that was removed while queued can be queued
            // again later.
            collider.PushQueued = false;
            if (collider.IsRegistered && collider.World == this)
                PushCollider(collider);
        }
        _movedColliders.Clear();
        foreach (var rigidbody in _movedBodies)
        {
            rigidbody.PushQueued = false;
            if (rigidbody.HasBody && rigidbody.World == this)
                PushBody(rigidbody, step);
        }
        _movedBodies.Clear();
    }

    private void PushCollider(Collider collider)
    {
        var transform = collider.Transform;
        if (collider.Owner is { } owner)
        {
            // A collider on the body's own object that only moved needs nothing here, since
            // PushBody moves the body. One on a child object may have shifted against the body,
            // which FollowChild checks.
            if (collider.ShapeDirty || transform.LossyScale != collider.SyncedScale)
                Reshape(collider, owner.Body!, owner.Transform);
            else if (collider.Object != owner.Object && transform.Version != collider.SyncedVersion)
                FollowChild(collider, owner.Transform);
            return;
        }
        if (!collider.ShapeDirty && transform.Version == collider.SyncedVersion)
            return;
        var body = collider.OwnBody!;
        // Each write re-files the body in the broad phase, which is dear for a large volume: write only what
        // changed, and leave a centred sphere's turn alone, since turning it changes nothing.
        var position = transform.Position.ToJitter();
        if (body.Position != position)
            body.Position = position;
        // An off-centre sphere does need the turn, because its centre swings round the object.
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

    private void PushBody(Rigidbody rigidbody, float step)
    {
        var body = rigidbody.Body!;
        var transform = rigidbody.Transform;
        // A body queued only for a move or rotation target has an unchanged version and keeps its
        // simulated pose.
        if (transform.Version != rigidbody.SyncedVersion)
        {
            body.Position = transform.Position.ToJitter();
            body.Orientation = transform.Rotation.ToJitter();
            body.SetActivationState(true);
            rigidbody.SyncedVersion = transform.Version;
        }
        if (rigidbody.MoveTarget is { } target)
        {
            // The speed that covers the gap in exactly one step: 0.1 m with a step of 0.02 s gives
            // 5 m/s.
            body.Velocity = ((target - body.Position.ToNumerics()) / step).ToJitter();
            MovedToTarget(rigidbody);
        }
        if (rigidbody.RotationTarget is { } turn)
        {
            var delta = turn * Quaternion.Conjugate(body.Orientation.ToNumerics());
            // q and -q are the same rotation, and a negative W means the long way round. Negating
            // turns 270° one way into 90° the other.
            if (delta.W < 0f)
                delta = -delta;
            // Rounding can push W just past 1, where Acos would return NaN.
            var angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
            var axis = new Vector3(delta.X, delta.Y, delta.Z);
            body.AngularVelocity = axis.LengthSquared() > 1e-12f ? (Vector3.Normalize(axis) * (angle / step)).ToJitter() : JVector.Zero;
            MovedToTarget(rigidbody);
        }
        // Targets last one step; moving further takes a new MovePosition or MoveRotation call.
        rigidbody.MoveTarget = null;
        rigidbody.RotationTarget = null;
    }

    private void MovedToTarget(Rigidbody rigidbody)
    {
        if (rigidbody.MovedToTarget)
            return;
        rigidbody.MovedToTarget = true;
        _targetBodies.Add(rigidbody);
    }

    /// <summary>A collider on a child object that moved against its body (an animated limb) moves its shape.</summary>
    private static void FollowChild(Collider collider, Transform bodyFrame)
    {
        var (translation, rotation) = ShapeFrame(collider, bodyFrame);
        var shape = collider.Shape!;
        var turn = JMatrix.CreateFromQuaternion(rotation.ToJitter());
        // The limit is on the squared distance, so shifts up to 0.00001 units are not written. The
        // comparison is with the shape's actual place, so slow drift is still caught once it adds
        // up.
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

    /// <summary>Awake bodies write their pose back to their objects; sleeping ones have not moved.</summary>
    private void PullTransforms()
    {
        foreach (var body in _world.RigidBodies.Active)
        {
            // Skips static collider bodies and any body its Rigidbody no longer uses.
            if (body.Tag is not Rigidbody rigidbody || !ReferenceEquals(rigidbody.Body, body))
                continue;
            var transform = rigidbody.Transform;
            _pulling = rigidbody;
            transform.SetPositionAndRotation(body.Position.ToNumerics(), body.Orientation.ToNumerics());
            _pulling = null;
            // Taken after the write, which may have raised the version; otherwise PushBody would
            // see a move by code.
            rigidbody.SyncedVersion = transform.Version;
        }
        foreach (var rigidbody in _targetBodies)
        {
            rigidbody.MovedToTarget = false;
            if (!rigidbody.HasBody)
                continue;
            // The velocity was only meant to reach the target in this step; left in place, a
            // kinematic body would glide on past it.
            rigidbody.Body!.Velocity = JVector.Zero;
            rigidbody.Body.AngularVelocity = JVector.Zero;
        }
        _targetBodies.Clear();
    }
}
