using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Platform.Packages.Drone;

/// <summary>
/// Flies an air form on a gravity-free body: it hovers where it is left, climbs and sinks, turns, and banks and
/// tilts into its moves. A jet keeps flying ahead at its cruising share of top speed; the others stop and hover.
/// Something else (a <see cref="DroneInput"/>) sets <see cref="Forward"/>, <see cref="Turn"/> and <see cref="Climb"/>.
/// </summary>
public sealed class DroneFlight : Behaviour
{
    /// <summary>Top forward speed, metres per second.</summary>
    public float ForwardSpeed = 18f;

    public float ClimbSpeed = 8f;

    /// <summary>Degrees of heading per second at full turn.</summary>
    public float TurnRate = 90f;

    /// <summary>How quickly the velocity follows the input, per second.</summary>
    public float Responsiveness = 3f;

    /// <summary>Roll at full turn, degrees.</summary>
    public float BankAngle = 25f;

    /// <summary>Nose-down pitch at full forward, degrees.</summary>
    public float TiltAngle = 12f;

    /// <summary>A share of top speed it never drops below (a jet cannot stand still in the air).</summary>
    public float CruiseShare;

    public float MinHeight = 1f;
    public float MaxHeight = 220f;

    /// <summary>Height of the gentle bob while hovering, metres.</summary>
    public float HoverBob = 0.15f;

    private Rigidbody? _body;
    private float _heading;
    private float _bank;
    private float _tilt;

    /// <summary>-1 (back) to 1 (full ahead).</summary>
    public float Forward { get; set; }

    /// <summary>-1 (left) to 1 (right).</summary>
    public float Turn { get; set; }

    /// <summary>-1 (sink) to 1 (climb).</summary>
    public float Climb { get; set; }

    /// <summary>Speed over the ground, metres per second.</summary>
    public float Speed => _body is null ? 0f : new Vector3(_body.Velocity.X, 0f, _body.Velocity.Z).Length();

    protected internal override void OnCreate()
    {
        _body = GetComponent<Rigidbody>();
        if (_body is not null)
        {
            _body.UseGravity = false;
            _body.Constraints = RigidbodyConstraints.FreezeRotation;
        }
        _heading = Transform.EulerAngles.Y;
    }

    protected internal override void OnEnable() => _heading = Transform.EulerAngles.Y;

    protected internal override void OnPhysicsStep()
    {
        if (_body is null)
            return;
        var dt = Time.DeltaTime;
        var forward = Math.Clamp(Forward, -1f, 1f);
        if (CruiseShare > 0f)
            forward = MathF.Max(forward, CruiseShare);
        var turn = Math.Clamp(Turn, -1f, 1f);
        _heading += turn * TurnRate * dt;

        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Euler.ToRadians(_heading));
        var ahead = Vector3.Transform(Vector3.UnitZ, yaw);
        var wanted = (ahead * (forward * ForwardSpeed)) + (Vector3.UnitY * (ClimbVelocity() + Bob()));
        _body.Velocity = Vector3.Lerp(_body.Velocity, wanted, Math.Clamp(Responsiveness * dt, 0f, 1f));

        var ease = Math.Clamp(4f * dt, 0f, 1f);
        _bank += ((-turn * BankAngle) - _bank) * ease;
        _tilt += ((forward * TiltAngle) - _tilt) * ease;
        Transform.Rotation = yaw * Quaternion.CreateFromAxisAngle(Vector3.UnitX, Euler.ToRadians(_tilt))
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Euler.ToRadians(_bank));
    }

    /// <summary>Climb input, held inside the height band.</summary>
    private float ClimbVelocity()
    {
        var climb = Math.Clamp(Climb, -1f, 1f) * ClimbSpeed;
        var height = Transform.Position.Y;
        if (height <= MinHeight && climb < 0f)
            return (MinHeight - height) * 2f;
        if (height >= MaxHeight && climb > 0f)
            return (MaxHeight - height) * 2f;
        return climb;
    }

    private float Bob() => Climb == 0f && Forward == 0f ? HoverBob * MathF.Cos(Time.Time * 2f) : 0f;
}
