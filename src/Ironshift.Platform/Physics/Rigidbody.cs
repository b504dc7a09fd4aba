using System.Numerics;
using Ironshift.Platform.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Ironshift.Platform.Physics;

/// <summary>
/// Makes its object a moving physics body: gravity, forces, contacts. Colliders on the object and below it
/// (down to the next body) are its shape. Added or removed at run time, it takes over or hands back those colliders.
/// </summary>
public sealed class Rigidbody : Behaviour, ITransformWatcher
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private bool _continuous;
    private float _friction = 0.2f;
    private RigidbodyConstraints _constraints;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    internal PhysicsWorld? World;
    internal RigidBody? Body;
    internal List<Collider> Colliders = [];
    internal int SyncedVersion;
    internal Vector3? MoveTarget;
    internal Quaternion? RotationTarget;
    internal bool MovedToTarget;
    internal bool PushQueued;

    public float Mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(value, 1e-4f);
            if (HasBody)
                World!.RefreshMass(this);
        }
    }

    /// <summary>Linear drag: the velocity loses drag × step of itself each physics step.</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            _drag = MathF.Max(0f, value);
            ApplyDamping();
        }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = MathF.Max(0f, value);
            ApplyDamping();
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (HasBody)
                Body!.AffectedByGravity = value;
        }
    }

    /// <summary>A kinematic body is moved by code (<see cref="MovePosition"/>) and pushes dynamic bodies; forces do not move it.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            if (!HasBody)
                return;
            Body!.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value)
            {
                Body.Velocity = JVector.Zero;
                Body.AngularVelocity = JVector.Zero;
            }
            Body.SetActivationState(true);
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (HasBody)
                Body!.AllowedMotion = ToMotionAxes(value);
        }
    }

    /// <summary>Continuous collision detection, for fast projectiles that must not pass through thin walls.</summary>
    public bool ContinuousCollision
    {
        get => _continuous;
        set
        {
            _continuous = value;
            if (HasBody)
                Body!.EnableCcd = value;
        }
    }

    /// <summary>Surface friction of the body's colliders against others, 0 for none.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = MathF.Max(0f, value);
            if (HasBody)
                Body!.Friction = _friction;
        }
    }

    public Vector3 Velocity
    {
        get => HasBody ? Body!.Velocity.ToNumerics() : _velocity;
        set
        {
            _velocity = Freeze(value, RigidbodyConstraints.FreezePositionX);
            if (!HasBody)
                return;
            Body!.Velocity = _velocity.ToJitter();
            Wake();
        }
    }

    /// <summary>Turn rate in radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => HasBody ? Body!.AngularVelocity.ToNumerics() : _angularVelocity;
        set
        {
            _angularVelocity = Freeze(value, RigidbodyConstraints.FreezeRotationX);
            if (!HasBody)
                return;
            Body!.AngularVelocity = _angularVelocity.ToJitter();
            Wake();
        }
    }

    /// <summary>Where the body is in the simulation (its object follows after each physics step).</summary>
    public Vector3 Position => HasBody ? Body!.Position.ToNumerics() : Transform.Position;

    public Quaternion Rotation => HasBody ? Body!.Orientation.ToNumerics() : Transform.Rotation;

    public bool IsSleeping => HasBody && !Body!.IsActive;

    internal bool HasBody => Body is not null && ReferenceEquals(Body.Tag, this) && World is not null;

    /// <summary>Pushes the body; see <see cref="ForceMode"/> for how the amount is read. Kinematic bodies ignore it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic)
            return;
        Velocity += mode switch
        {
            ForceMode.Force => force / _mass * GameClock.FixedDeltaTime,
            ForceMode.Acceleration => force * GameClock.FixedDeltaTime,
            ForceMode.Impulse => force / _mass,
            _ => force,
        };
    }

    /// <summary>Pushes the body at a world point, which also sets it turning.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - Position, force), mode);
    }

    /// <summary>Turns the body; Force and Impulse go through its inertia, Acceleration and VelocityChange do not.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic)
            return;
        var amount = mode is ForceMode.Force or ForceMode.Acceleration ? torque * GameClock.FixedDeltaTime : torque;
        if (mode is ForceMode.Force or ForceMode.Impulse && HasBody)
            amount = JVector.Transform(amount.ToJitter(), Body!.Data.InverseInertiaWorld).ToNumerics();
        AngularVelocity += amount;
    }

    /// <summary>Moves a kinematic body to a world position over the next physics step, pushing what is in the way; a dynamic one jumps there.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!HasBody)
        {
            Transform.Position = position;
            return;
        }
        if (_isKinematic)
        {
            MoveTarget = position;
            World!.QueuePush(this);
        }
        else
            Body!.Position = position.ToJitter();
    }

    /// <summary>Turns a kinematic body to a world rotation over the next physics step; a dynamic one snaps to it.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (!HasBody)
        {
            Transform.Rotation = rotation;
            return;
        }
        if (_isKinematic)
        {
            RotationTarget = Quaternion.Normalize(rotation);
            World!.QueuePush(this);
        }
        else
            Body!.Orientation = Quaternion.Normalize(rotation).ToJitter();
    }

    public void Sleep()
    {
        if (HasBody)
            Body!.SetActivationState(false);
    }

    public void WakeUp() => Wake();

    protected internal override void OnEnable() => Scene.GetSystem<PhysicsWorld>().AddBody(this);

    protected internal override void OnDisable()
    {
        if (HasBody)
            World!.RemoveBody(this);
    }

    void ITransformWatcher.TransformMoved(Transform moved) => World?.BodyMoved(this);

    /// <summary>Pushes every setting onto a freshly made Jitter2 body.</summary>
    internal void ApplyTo(RigidBody body)
    {
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = _useGravity;
        body.EnableCcd = _continuous;
        body.Friction = _friction;
        body.AllowedMotion = ToMotionAxes(_constraints);
        body.Damping = Damping();
        body.Velocity = _velocity.ToJitter();
        body.AngularVelocity = _angularVelocity.ToJitter();
    }

    /// <summary>Keeps the motion the body had, for when it comes back.</summary>
    internal void Release()
    {
        _velocity = Body!.Velocity.ToNumerics();
        _angularVelocity = Body.AngularVelocity.ToNumerics();
        Body = null;
        World = null;
        MoveTarget = null;
        RotationTarget = null;
        MovedToTarget = false;
    }

    private void Wake()
    {
        if (HasBody && !Body!.IsActive)
            Body.SetActivationState(true);
    }

    private void ApplyDamping()
    {
        if (HasBody)
            Body!.Damping = Damping();
    }

    // Drag as the fraction of speed lost per step, so that v(t+dt) = v / (1 + drag * dt).
    private (float Linear, float Angular) Damping()
    {
        static float PerStep(float drag) => Math.Clamp(drag * GameClock.FixedDeltaTime / (1f + (drag * GameClock.FixedDeltaTime)), 0f, 1f);
        return (PerStep(_drag), PerStep(_angularDrag));
    }

    private Vector3 Freeze(Vector3 value, RigidbodyConstraints firstAxis)
    {
        var x = (int)firstAxis;
        return new Vector3(
            (_constraints & (RigidbodyConstraints)x) != 0 ? 0f : value.X,
            (_constraints & (RigidbodyConstraints)(x << 1)) != 0 ? 0f : value.Y,
            (_constraints & (RigidbodyConstraints)(x << 2)) != 0 ? 0f : value.Z);
    }

    private static MotionAxes ToMotionAxes(RigidbodyConstraints constraints)
    {
        var axes = MotionAxes.All;
        if ((constraints & RigidbodyConstraints.FreezePositionX) != 0)
            axes &= ~MotionAxes.LinearX;
        if ((constraints & RigidbodyConstraints.FreezePositionY) != 0)
            axes &= ~MotionAxes.LinearY;
        if ((constraints & RigidbodyConstraints.FreezePositionZ) != 0)
            axes &= ~MotionAxes.LinearZ;
        if ((constraints & RigidbodyConstraints.FreezeRotationX) != 0)
            axes &= ~MotionAxes.AngularX;
        if ((constraints & RigidbodyConstraints.FreezeRotationY) != 0)
            axes &= ~MotionAxes.AngularY;
        if ((constraints & RigidbodyConstraints.FreezeRotationZ) != 0)
            axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
