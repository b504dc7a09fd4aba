using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Physics;

/// <summary>
/// Walks an upright capsule body at a wanted velocity each physics step: it keeps to the ground, snaps
/// down small drops, falls when nothing is under it and jumps on request. Buildings stop it because the
/// body stays a real dynamic body; it slides along them. While its body is kinematic the motor waits.
/// </summary>
public sealed class CharacterMotor : Behaviour
{
    // The ground probe is a slightly thinner ball than the capsule, so walls beside it are not taken for ground.
    private const float ProbeShrink = 0.1f;
    private const float SnapGap = 0.02f;
    private const float JumpGrace = 0.15f;

    private CapsuleCollider? _capsule;
    private Rigidbody? _body;
    private float _pendingJump;
    private float _sinceJump = JumpGrace;

    /// <summary>The velocity to walk at; only its horizontal part is used.</summary>
    public Vector3 DesiredVelocity { get; set; }

    /// <summary>Drops up to this height are stepped down instead of fallen.</summary>
    public float StepDown { get; set; } = 0.4f;

    /// <summary>Steepest ground, in degrees, that still counts as ground.</summary>
    public float SlopeLimit { get; set; } = 50f;

    public LayerMask GroundLayers { get; set; } = LayerMask.Everything;

    public bool IsGrounded { get; private set; }

    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

    /// <summary>The body the motor drives (added with frozen rotation when the object had none).</summary>
    public Rigidbody? Body => _body;

    public void Move(Vector3 velocity) => DesiredVelocity = velocity;

    /// <summary>Leaves the ground at <paramref name="upwardSpeed"/> at the next physics step, if grounded.</summary>
    public void Jump(float upwardSpeed) => _pendingJump = MathF.Max(0f, upwardSpeed);

    protected internal override void OnCreate()
    {
        _capsule = GetComponent<CapsuleCollider>() ?? Object.AddComponent<CapsuleCollider>();
        _body = GetComponent<Rigidbody>() ?? Object.AddComponent<Rigidbody>(b => b.Friction = 0f);
        _body.Constraints |= RigidbodyConstraints.FreezeRotation;
        _body.ContinuousCollision = true;
    }

    protected internal override void OnPhysicsStep()
    {
        if (_body is not { HasBody: true } body || body.IsKinematic || _capsule is null)
        {
            IsGrounded = false;
            return;
        }
        var step = Time.DeltaTime;
        _sinceJump += step;
        var gap = ProbeGround(body);
        var velocity = body.Velocity;
        var vertical = velocity.Y;
        if (_pendingJump > 0f && IsGrounded)
        {
            vertical = _pendingJump;
            IsGrounded = false;
            _sinceJump = 0f;
        }
        else if (IsGrounded && gap > SnapGap)
        {
            vertical = MathF.Min(vertical, -gap / step);
        }
        _pendingJump = 0f;
        body.Velocity = new Vector3(DesiredVelocity.X, vertical, DesiredVelocity.Z);
    }

    /// <summary>Sweeps a ball down from the capsule's foot; sets <see cref="IsGrounded"/> and returns the gap to the ground.</summary>
    private float ProbeGround(Rigidbody body)
    {
        IsGrounded = false;
        GroundNormal = Vector3.UnitY;
        var world = body.World!;
        var (radius, halfLength) = _capsule!.WorldExtent;
        var up = Vector3.Transform(Vector3.UnitY, _capsule.WorldShapeRotation);
        var foot = _capsule.WorldCenter - (up * halfLength);
        var inset = radius * ProbeShrink;
        if (_sinceJump < JumpGrace
            || !world.SweepSphere(foot, radius - inset, -Vector3.UnitY, inset + StepDown, GroundLayers, body.Body!, out var distance, out var normal))
        {
            return float.PositiveInfinity;
        }
        if (normal.LengthSquared() > 1e-6f)
            GroundNormal = Vector3.Normalize(-normal);
        var flattest = MathF.Cos(SlopeLimit * MathF.PI / 180f);
        // Over a kerb's edge the ball meets the corner at a slant; ground straight below still counts.
        if (GroundNormal.Y < flattest
            && body.Scene.Raycast(foot, -Vector3.UnitY, out var below, radius + StepDown, GroundLayers, QueryTriggers.Ignore)
            && below.Rigidbody != body
            && below.Normal.Y >= flattest)
        {
            GroundNormal = below.Normal;
        }
        IsGrounded = GroundNormal.Y >= flattest;
        return MathF.Max(0f, distance - inset);
    }
}
