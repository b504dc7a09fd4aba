using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.Physics;
using Ironshift.Platform.UI;

namespace Ironshift.Platform.Packages.ThirdPerson;

/// <summary>
/// Circles a target at a distance: the look axes turn it, the mouse wheel brings it in or out, and it pulls
/// in before a wall comes between it and the target. A click on the 3D view locks the cursor for looking.
/// For looking over content it can turn by itself and take the arrow keys instead.
/// </summary>
public sealed class OrbitCamera : Behaviour
{
    public Transform? Target;
    public float Distance = 8f;
    public float MinimumDistance = 2.5f;
    public float MaximumDistance = 16f;
    public float PivotHeight = 2f;
    public float Yaw;
    public float Pitch = 18f;
    public float MinimumPitch = -25f;
    public float MaximumPitch = 70f;

    /// <summary>Degrees per unit of the look axes.</summary>
    public float Sensitivity = 2f;

    /// <summary>What the camera will not look through (buildings and ground).</summary>
    public LayerMask Obstacles = LayerMask.Of(PhysicsLayers.Default, PhysicsLayers.Ground, PhysicsLayers.Building);

    public bool LockCursorOnClick = true;

    /// <summary>Swings behind the target on the first frame it follows, once the target has been placed.</summary>
    public bool StartBehindTarget;

    /// <summary>While set, the camera eases to <see cref="LockedPitch"/>, and round behind the target while the target stands still.</summary>
    public bool Locked;

    public float LockedPitch = 23f;

    /// <summary>How quickly a locked camera settles, per second.</summary>
    public float LockEasing = 2f;

    /// <summary>Degrees per real second the camera turns by itself; positive turns it to the right seen from above.</summary>
    public float TurnSpeed;

    /// <summary>
    /// The arrow keys steer instead of the look axes and the wheel: left and right turn, up and down bring it out
    /// and in, page up and down raise and lower it.
    /// </summary>
    public bool ArrowKeys;

    private bool _started;
    private Vector3 _targetWas;

    private const float WallMargin = 0.3f;
    private const float KeyTurnRate = 60f;
    private const float KeyZoomRate = 30f;
    private const float KeyLiftRate = 30f;

    protected internal override void OnLateUpdate()
    {
        if (Target is null || !Target.Exists())
            return;
        if (StartBehindTarget && !_started)
            SnapBehindTarget();
        _started = true;
        HandleCursor();
        if (ArrowKeys)
            SteerByKeys(Time.UnscaledDeltaTime);
        else
            SteerByLook();
        Yaw = Euler.Wrap(Yaw + (TurnSpeed * Time.UnscaledDeltaTime));
        if (Locked)
            EaseBehindTarget();
        var pivot = Target.Position + new Vector3(0f, PivotHeight, 0f);
        var rotation = Euler.ToQuaternion(new Vector3(Pitch, Yaw, 0f));
        var back = Back(rotation);
        var reach = Distance;
        if (Scene.Raycast(pivot, back, out var hit, Distance, Obstacles, QueryTriggers.Ignore))
            reach = MathF.Max(0.5f, hit.Distance - WallMargin);
        Transform.Position = pivot + (back * reach);
        Transform.Rotation = rotation;
    }

    /// <summary>Where a camera at this yaw and pitch (degrees) and distance from the pivot stands; it looks at the pivot.</summary>
    public static Vector3 PointOnOrbit(Vector3 pivot, float yaw, float pitch, float distance) =>
        pivot + (Back(Euler.ToQuaternion(new Vector3(pitch, yaw, 0f))) * distance);

    private static Vector3 Back(Quaternion rotation) => -Vector3.Transform(Vector3.UnitZ, rotation);

    private void SteerByLook()
    {
        Yaw = Euler.Wrap(Yaw + (Input.GetAxis(Axes.MouseX) * Sensitivity));
        Pitch = Math.Clamp(Pitch - (Input.GetAxis(Axes.MouseY) * Sensitivity), MinimumPitch, MaximumPitch);
        Distance = Math.Clamp(Distance - Input.ScrollWheel, MinimumDistance, MaximumDistance);
    }

    private void SteerByKeys(float dt)
    {
        Yaw = Euler.Wrap(Yaw + (Held(Key.Right, Key.Left) * KeyTurnRate * dt));
        Distance = Math.Clamp(Distance + (Held(Key.Down, Key.Up) * KeyZoomRate * dt), MinimumDistance, MaximumDistance);
        Pitch = Math.Clamp(Pitch + (Held(Key.PageUp, Key.PageDown) * KeyLiftRate * dt), MinimumPitch, MaximumPitch);
    }

    private float Held(Key more, Key less) => (Input.IsHeld(more) ? 1f : 0f) - (Input.IsHeld(less) ? 1f : 0f);

    /// <summary>Turns the camera to look the way the target faces.</summary>
    public void SnapBehindTarget()
    {
        if (Target is null || !Target.Exists())
            return;
        var facing = Target.Forward with { Y = 0f };
        if (facing.LengthSquared() > 1e-6f)
            Yaw = Euler.Wrap(Euler.ToDegrees(MathF.Atan2(facing.X, facing.Z)));
    }

    private void EaseBehindTarget()
    {
        var facing = Target!.Forward with { Y = 0f };
        var t = Math.Clamp(LockEasing * Time.DeltaTime, 0f, 1f);
        // Swinging round a moving target would turn the direction it is being steered in.
        var still = Vector3.DistanceSquared(Target.Position, _targetWas) < 1e-4f;
        _targetWas = Target.Position;
        if (still && facing.LengthSquared() > 1e-6f)
            Yaw = Euler.Wrap(Yaw + (Euler.Signed(Euler.ToDegrees(MathF.Atan2(facing.X, facing.Z)) - Yaw) * t));
        Pitch = Math.Clamp(Pitch + ((LockedPitch - Pitch) * t), MinimumPitch, MaximumPitch);
    }

    private void HandleCursor()
    {
        if (!LockCursorOnClick)
            return;
        if (Input.CursorLocked && Input.WasPressed(Key.Escape))
            Input.CursorLocked = false;
        else if (!Input.CursorLocked && Input.WasPressed(Key.MouseLeft) && !UiEvents.Of(Host).IsPointerOverUi())
            Input.CursorLocked = true;
    }
}
