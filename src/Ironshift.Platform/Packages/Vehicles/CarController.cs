using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Platform.Packages.Vehicles;

/// <summary>
/// An arcade car on a rigid body: ray-cast wheels with springy suspension, engine and brake forces at the driven
/// wheels, sideways grip at every wheel, and steering that narrows as the car gets faster. Something else (a
/// <see cref="CarInput"/>, a <see cref="TrafficDriver"/>) sets <see cref="Throttle"/>, <see cref="Steer"/> and
/// <see cref="Brake"/>.
/// </summary>
public sealed class CarController : Behaviour
{
    private const float KmhPerMetreSecond = 3.6f;
    private const float Gravity = 9.81f;

    /// <summary>Top speed in km/h: the engine pushes no more past it.</summary>
    public float MaxSpeed = 200f;

    /// <summary>Engine torque shared by the driven wheels; with <see cref="TorqueToForce"/> it gives the push.</summary>
    public float EngineTorque = 4000f;

    /// <summary>Brake torque shared by every wheel.</summary>
    public float BrakeTorque = 10000f;

    /// <summary>Newtons of push per unit of torque: the whole drivetrain in one number.</summary>
    public float TorqueToForce = 1.5f;

    /// <summary>The hardest the brakes slow the car, m/s²: strong brakes grip, they do not stop it dead.</summary>
    public float MaxBrakeDeceleration = 25f;

    public float MaxSteerAngle = 35f;

    /// <summary>The steering lock left at top speed, in degrees.</summary>
    public float HighSpeedSteerAngle = 8f;

    public float WheelRadius = 0.35f;
    public float SuspensionDistance = 0.3f;

    /// <summary>How stiff the springs are: 1 holds the car's weight at full compression.</summary>
    public float SpringStiffness = 3f;

    /// <summary>Share of the springs' vertical speed taken out each second, per kilogram.</summary>
    public float SuspensionDamping = 8f;

    /// <summary>Share of the sideways slide taken out at each physics step (0 ice, 1 rails).</summary>
    public float SideGrip = 0.6f;

    /// <summary>How hard the car is turned back upright, per second per unit of tilt: an arcade car shrugs off kerbs.</summary>
    public float UprightAssist = 30f;

    /// <summary>Share of the car's roll and pitch spin taken out each second.</summary>
    public float TipDamping = 4f;

    /// <summary>Engine switch: off, the car rolls and brakes but is not driven.</summary>
    public bool EngineRunning = true;

    public CarWheel[] Wheels = CarWheel.FourOn(2.6f, 1.6f, 0f);

    /// <summary>Layers the wheels stand on.</summary>
    public LayerMask GroundMask = LayerMask.DefaultRaycastLayers;

    private Rigidbody? _body;
    private bool[] _touching = [];
    private readonly List<(Vector3 Force, Vector3 Point)> _pushes = [];
    private readonly List<RaycastHit> _groundHits = [];

    /// <summary>Drive input, -1 (reverse) to 1 (full ahead).</summary>
    public float Throttle { get; set; }

    /// <summary>Steering input, -1 (left) to 1 (right).</summary>
    public float Steer { get; set; }

    /// <summary>Brake input, 0 to 1.</summary>
    public float Brake { get; set; }

    /// <summary>Forward speed in km/h, negative in reverse.</summary>
    public float Speed => _body is null ? 0f : Vector3.Dot(_body.Velocity, Transform.Forward) * KmhPerMetreSecond;

    /// <summary>The steering angle the front wheels have now, in degrees.</summary>
    public float SteerAngle => Math.Clamp(Steer, -1f, 1f) * SteerLock();

    public bool IsGrounded => _touching.Any(t => t);

    protected internal override void OnCreate() => _body = GetComponent<Rigidbody>();

    protected internal override void OnPhysicsStep()
    {
        if (_body is null || _body.IsKinematic)
            return;
        if (_touching.Length != Wheels.Length)
            _touching = new bool[Wheels.Length];
        var driven = Math.Max(1, Wheels.Count(w => w.Driven));
        _pushes.Clear();
        for (var i = 0; i < Wheels.Length; i++)
            _touching[i] = StepWheel(Wheels[i], driven);
        // Every wheel reads the same state before any push lands, so no side of the car gets to go first.
        foreach (var (force, point) in _pushes)
            _body.AddForceAtPosition(force, point);
        KeepUpright(_body);
    }

    private void KeepUpright(Rigidbody body)
    {
        var dt = GameClock.FixedDeltaTime;
        var spin = body.AngularVelocity;
        var yaw = Vector3.UnitY * spin.Y;
        var tip = (spin - yaw) * (1f - Math.Clamp(TipDamping * dt, 0f, 1f));
        var tilt = Vector3.Cross(Transform.Up, Vector3.UnitY);
        body.AngularVelocity = yaw + tip + (tilt * (UprightAssist * dt));
    }

    private float SteerLock()
    {
        var share = MaxSpeed <= 0f ? 1f : Math.Clamp(MathF.Abs(Speed) / MaxSpeed, 0f, 1f);
        return MaxSteerAngle + ((HighSpeedSteerAngle - MaxSteerAngle) * share);
    }

    private bool StepWheel(CarWheel wheel, int drivenCount)
    {
        var body = _body!;
        var up = Transform.Up;
        var mount = Transform.LocalToWorldPoint(wheel.Mount);
        var reach = SuspensionDistance + WheelRadius;
        if (!TryGround(mount, -up, reach, out var distance))
            return false;

        var share = body.Mass / Wheels.Length;
        var pointVelocity = body.Velocity + Vector3.Cross(body.AngularVelocity, mount - body.Position);
        var compression = Math.Clamp((reach - distance) / SuspensionDistance, 0f, 1f);
        var spring = compression * SpringStiffness * share * Gravity;
        var damping = -Vector3.Dot(pointVelocity, up) * SuspensionDamping * share;
        var push = up * MathF.Max(0f, spring + damping);

        var forward = WheelForward(wheel, up);
        var side = Vector3.Normalize(Vector3.Cross(up, forward));
        var slide = Vector3.Dot(pointVelocity, side);
        push -= side * (slide * SideGrip * share / GameClock.FixedDeltaTime);

        var along = Vector3.Dot(pointVelocity, forward);
        if (wheel.Driven && EngineRunning)
            push += forward * DrivePush(along) / drivenCount;
        if (Brake > 0f)
            push += forward * BrakePush(along, share);
        _pushes.Add((push, mount));
        return true;
    }

    private Vector3 WheelForward(CarWheel wheel, Vector3 up)
    {
        var forward = Transform.Forward;
        if (!wheel.Steers)
            return forward;
        return Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(up, Euler.ToRadians(SteerAngle)));
    }

    private float DrivePush(float along)
    {
        var throttle = Math.Clamp(Throttle, -1f, 1f);
        var pastTop = MathF.Abs(along) * KmhPerMetreSecond >= MaxSpeed && MathF.Sign(along) == MathF.Sign(throttle);
        return pastTop ? 0f : throttle * EngineTorque * TorqueToForce;
    }

    /// <summary>A brake slows the wheel towards standstill and never pushes it the other way.</summary>
    private float BrakePush(float along, float share)
    {
        var stopping = share * MathF.Abs(along) / GameClock.FixedDeltaTime;
        var push = MathF.Min(Math.Clamp(Brake, 0f, 1f) * BrakeTorque * TorqueToForce / Wheels.Length, MathF.Min(stopping, share * MaxBrakeDeceleration));
        return -MathF.Sign(along) * push;
    }

    private bool TryGround(Vector3 from, Vector3 down, float reach, out float distance)
    {
        Scene.RaycastAll(from, down, reach, _groundHits, GroundMask, QueryTriggers.Ignore);
        foreach (var hit in _groundHits)
        {
            if (hit.Rigidbody == _body)
                continue;
            distance = hit.Distance;
            return true;
        }
        distance = 0f;
        return false;
    }
}
