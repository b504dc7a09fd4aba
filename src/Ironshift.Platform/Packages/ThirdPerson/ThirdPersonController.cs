using System.Numerics;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.Physics;

namespace Ironshift.Platform.Packages.ThirdPerson;

/// <summary>
/// Walks, runs, turns and jumps a character from the named axes, relative to the camera's heading, through
/// its character motor. Run is held on the nitro control; jump is the jump control.
/// </summary>
public sealed class ThirdPersonController : Behaviour
{
    public float WalkSpeed = 4.5f;
    public float RunSpeed = 10f;
    public float TurnDegreesPerSecond = 600f;
    public float JumpSpeed = 7f;

    /// <summary>The camera movement is relative to; none means the character's own axes.</summary>
    public Transform? View;

    /// <summary>Stops reading input while false (menus, cutscenes).</summary>
    public bool AcceptInput = true;

    /// <summary>Scales the walk and run speeds (a sprint).</summary>
    public float MoveSpeedMultiplier = 1f;

    /// <summary>Scales how fast the character's animations play, to keep its stride with a sprint.</summary>
    public float AnimationSpeedMultiplier = 1f;

    private CharacterMotor? _motor;
    private Animator? _animator;

    /// <summary>Ground speed asked for this frame, metres per second.</summary>
    public float Speed { get; private set; }

    public bool IsGrounded => _motor?.IsGrounded ?? false;

    protected internal override void OnCreate()
    {
        _motor = GetComponent<CharacterMotor>() ?? Object.AddComponent<CharacterMotor>();
        _animator = GetComponentOnOrBelow<Animator>(includeInactive: true);
    }

    protected internal override void OnUpdate()
    {
        if (_motor is null)
            return;
        var wish = AcceptInput ? WishDirection() : Vector3.Zero;
        var running = AcceptInput && Input.IsHeld(GameAction.Nitro);
        var speed = (running ? RunSpeed : WalkSpeed) * MoveSpeedMultiplier;
        Speed = wish.Length() * speed;
        _motor.DesiredVelocity = wish * speed;
        if (wish.LengthSquared() > 1e-4f)
            TurnTowards(wish);
        if (AcceptInput && Input.WasPressed(GameAction.Jump) && _motor.IsGrounded)
            _motor.Jump(JumpSpeed);
        Animate();
    }

    private Vector3 WishDirection()
    {
        var input = new Vector2(Input.GetAxis(Axes.Horizontal), Input.GetAxis(Axes.Vertical));
        if (input.LengthSquared() > 1f)
            input = Vector2.Normalize(input);
        var heading = View ?? Transform;
        var forward = Flat(heading.Forward);
        var right = Flat(heading.Right);
        return (forward * input.Y) + (right * input.X);
    }

    private void TurnTowards(Vector3 direction)
    {
        var target = Core.Transform.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
        var current = Transform.Rotation;
        var angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(current, target)), 0f, 1f));
        var step = Euler.ToRadians(TurnDegreesPerSecond) * Time.DeltaTime;
        Transform.Rotation = angle <= step ? target : Quaternion.Slerp(current, target, step / angle);
    }

    private void Animate()
    {
        if (_animator is null)
            return;
        _animator.Speed = AnimationSpeedMultiplier;
        if (_animator.HasParameter("Speed"))
            _animator.SetFloat("Speed", Speed);
        if (_animator.HasParameter("Grounded"))
            _animator.SetBool("Grounded", IsGrounded);
    }

    private static Vector3 Flat(Vector3 v)
    {
        var flat = v with { Y = 0f };
        return flat.LengthSquared() < 1e-6f ? Vector3.Zero : Vector3.Normalize(flat);
    }
}
