using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.Physics;
using Ironshift.Platform.UI;

namespace Ironshift.Platform.Packages.ThirdPerson;

/// <summary>
/// Circles a target at a distance: the look axes turn it, the mouse wheel brings it in or out, and it pulls
/// in before a wall comes between it and the target. A click on the 3D view locks the cursor for looking.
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

    /// <summary>While set, the camera eases round behind the target and to <see cref="LockedPitch"/>.</summary>
    public bool Locked;

    public float LockedPitch = 23f;

    /// <summary>How quickly a locked camera settles, per second.</summary>
    public float LockEasing = 2f;

    private bool _started;

    private const float WallMargin = 0.3f;

    protected internal override void OnLateUpdate()
    {
        if (Target is null || !Target.Exists())
            return;
        if (StartBehindTarget && !_started)
            SnapBehindTarget();
        _started = true;
        HandleCursor();
        Yaw = Euler.Wrap(Yaw + (Input.GetAxis(Axes.MouseX) * Sensitivity));
        Pitch = Math.Clamp(Pitch - (Input.GetAxis(Axes.MouseY) * Sensitivity), MinimumPitch, MaximumPitch);
        Distance = Math.Clamp(Distance - Input.ScrollWheel, MinimumDistance, MaximumDistance);
        if (Locked)
            EaseBehindTarget();
        var pivot = Target.Position + new Vector3(0f, PivotHeight, 0f);
        var rotation = Euler.ToQuaternion(new Vector3(Pitch, Yaw, 0f));
        var back = -Vector3.Transform(Vector3.UnitZ, rotation);
        var reach = Distance;
        if (Scene.Raycast(pivot, back, out var hit, Distance, Obstacles, QueryTriggers.Ignore))
            reach = MathF.Max(0.5f, hit.Distance - WallMargin);
        Transform.Position = pivot + (back * reach);
        Transform.Rotation = rotation;
    }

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
        if (facing.LengthSquared() > 1e-6f)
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
