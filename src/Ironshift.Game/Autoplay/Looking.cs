using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.Packages.ThirdPerson;

namespace Ironshift.Game.Autoplay;

/// <summary>
/// Turns the camera with the mouse axis as a player would, towards where the robot is going: a share of the angle
/// each frame, so the view swings round smoothly instead of snapping or jittering.
/// </summary>
public static class Looking
{
    /// <summary>The share of the remaining angle turned each frame.</summary>
    public const float Ease = 0.12f;

    /// <summary>Angles below this are left alone, so a target weaving about does not shake the view.</summary>
    public const float DeadAngle = 4f;

    /// <summary>Reports the mouse axis that turns <paramref name="view"/>'s orbit towards <paramref name="toward"/> (a flat direction).</summary>
    public static void Face(InputState input, Transform view, Vector3 toward)
    {
        if (view.Object.GetComponent<OrbitCamera>() is not { } orbit || toward.LengthSquared() < 1e-6f)
        {
            input.ReportAxis(Axes.MouseX, 0f);
            return;
        }
        var angle = AngleTo(view.Forward, toward);
        var turn = MathF.Abs(angle) < DeadAngle ? 0f : angle * Ease / MathF.Max(orbit.Sensitivity, 1e-3f);
        input.ReportAxis(Axes.MouseX, turn);
        input.ReportAxis(Axes.MouseY, 0f);
    }

    /// <summary>The signed yaw, degrees, from <paramref name="forward"/> to <paramref name="toward"/>, positive to the right as the orbit counts it.</summary>
    public static float AngleTo(Vector3 forward, Vector3 toward) =>
        Euler.Signed(Yaw(toward) - Yaw(forward));

    public static void LetGo(InputState input)
    {
        input.ReportAxis(Axes.MouseX, 0f);
        input.ReportAxis(Axes.MouseY, 0f);
    }

    private static float Yaw(Vector3 v) => Euler.ToDegrees(MathF.Atan2(v.X, v.Z));
}
