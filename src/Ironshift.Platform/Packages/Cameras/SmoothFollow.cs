using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Packages.Cameras;

/// <summary>
/// Follows a target from behind at a distance and a height, easing its turn and its height towards the target's
/// (no easing at a damping of 0 on the turn: it keeps its heading), and looks at it.
/// </summary>
public sealed class SmoothFollow : Behaviour
{
    [Optional("the camera holds still until it is given something to follow")]
    public Transform? target;
    public float distance = 10f;
    public float height = 5f;
    public float rotationDamping = 2.5f;
    public float heightDamping = 2f;

    protected internal override void OnLateUpdate()
    {
        if (target is null || !target.Exists())
            return;
        var dt = Time.DeltaTime;
        var wantedYaw = Yaw(target.Forward);
        var wantedHeight = target.Position.Y + height;
        var yaw = LerpAngle(Yaw(Transform.Forward), wantedYaw, rotationDamping * dt);
        var currentHeight = Lerp(Transform.Position.Y, wantedHeight, heightDamping * dt);
        var behind = new Vector3(MathF.Sin(Euler.ToRadians(yaw)), 0f, MathF.Cos(Euler.ToRadians(yaw)));
        var position = target.Position - (behind * distance);
        Transform.Position = position with { Y = currentHeight };
        var look = target.Position - Transform.Position;
        if (look.LengthSquared() > 1e-6f)
            Transform.Rotation = Transform.LookRotation(Vector3.Normalize(look), Vector3.UnitY);
    }

    private static float Yaw(Vector3 forward) => Euler.ToDegrees(MathF.Atan2(forward.X, forward.Z));

    private static float Lerp(float from, float to, float t) => from + ((to - from) * Math.Clamp(t, 0f, 1f));

    private static float LerpAngle(float from, float to, float t) => from + (Euler.Signed(to - from) * Math.Clamp(t, 0f, 1f));
}
