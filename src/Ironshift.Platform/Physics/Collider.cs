using System.Numerics;
using Ironshift.Platform.Core;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Ironshift.Platform.Physics;

/// <summary>
/// A collision volume on a scene object. It belongs to the nearest <see cref="Rigidbody"/> on it or above
/// it; without one it is static. A trigger reports overlaps and pushes nothing.
/// </summary>
public abstract class Collider : Behaviour, ITransformWatcher
{
    private bool _isTrigger;
    private Vector3 _center;

    internal PhysicsWorld? World;
    internal ColliderShape? Shape;
    internal Rigidbody? Owner;
    internal RigidBody? OwnBody;
    internal int Id;
    internal int PairCount;
    internal int SyncedVersion;
    internal Vector3 SyncedScale;
    internal bool ShapeDirty;
    internal bool PushQueued;

    /// <summary>A trigger reports enter, stay and exit and takes no part in collisions.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
                return;
            _isTrigger = value;
            if (IsRegistered)
                World!.TriggerFlagChanged(this);
        }
    }

    /// <summary>The volume's centre in the object's own space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            GeometryChanged();
        }
    }

    /// <summary>The body this collider moves with, or null when it is static or not in the world.</summary>
    public Rigidbody? AttachedRigidbody => IsRegistered ? Owner : null;

    /// <summary>The world box around the volume where its object stands now.</summary>
    public Bounds Bounds => ComputeBounds();

    internal bool IsRegistered => World is not null && Shape is not null && Shape.Collider == this;

    /// <summary>Centre of the volume in world space, from the object's current placement.</summary>
    internal Vector3 WorldCenter => Transform.Position + Vector3.Transform(_center * Transform.LossyScale, Transform.Rotation);

    internal Quaternion WorldShapeRotation => Transform.Rotation * ShapeRotation;

    /// <summary>Turn of the volume against the object (a capsule's axis).</summary>
    internal virtual Quaternion ShapeRotation => Quaternion.Identity;

    /// <summary>The Jitter2 geometry at the object's world scale, centred on its own origin.</summary>
    internal abstract RigidBodyShape CreateGeometry(Vector3 scale);

    /// <summary>Distance from a world point to the volume's surface; zero inside.</summary>
    internal abstract float DistanceTo(Vector3 point);

    internal abstract Bounds ComputeBounds();

    internal static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    protected internal override void OnEnable() => Scene.GetSystem<PhysicsWorld>().AddCollider(this);

    protected internal override void OnDisable()
    {
        if (IsRegistered)
            World!.RemoveCollider(this);
    }

    void ITransformWatcher.TransformMoved(Transform moved) => World?.ColliderMoved(this);

    /// <summary>Marks the geometry for rebuilding at the next physics step.</summary>
    protected void GeometryChanged()
    {
        ShapeDirty = true;
        World?.ColliderMoved(this);
    }
}
