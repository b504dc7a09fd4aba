using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Autoplay;

/// <summary>
/// The third-person gun: the shot leaves along the robot's facing, so the bot turns the robot with a light touch of
/// the stick and holds fire once the target is in line and in range.
/// </summary>
public static class Gunplay
{
    /// <summary>The bot opens fire within this range: the gun's line dips through a soldier between about 7 and 17 units.</summary>
    public const float Range = 15f;

    /// <summary>It closes in to about this distance while it shoots.</summary>
    public const float Keep = 11f;

    /// <summary>How far off the line of fire, degrees, still counts as on target.</summary>
    public const float OnTarget = 2f;

    /// <summary>Stick tilt that turns the robot on the spot without walking it far.</summary>
    public const float TurnTilt = 0.15f;

    /// <summary>The height above the feet the line of sight is taken at, about the gun's.</summary>
    public const float EyeHeight = 1f;

    /// <summary>Whether no building stands between the robot and the target, so a shot can land.</summary>
    public static bool Clear(Scene scene, Vector3 from, Vector3 target) =>
        !scene.Linecast(from + (Vector3.UnitY * EyeHeight), target + (Vector3.UnitY * EyeHeight), LayerMask.Of(PhysicsLayers.Building), QueryTriggers.Ignore);

    /// <summary>Whether the robot at <paramref name="robot"/> should hold fire at a target <paramref name="to"/> away.</summary>
    public static bool InLine(Transform robot, Vector3 to) =>
        to.Length() <= Range && MathF.Abs(Looking.AngleTo(robot.Forward, to)) <= OnTarget;

    /// <summary>Closer than this the robot backs off: the muzzle would be past the target.</summary>
    public const float TooClose = 8f;

    /// <summary>
    /// Where to push the stick, as a flat direction and a tilt: in from afar, back off when too close, and otherwise a
    /// light touch towards the target to turn until it is in line, then nothing so the aim holds.
    /// </summary>
    /// <remarks><paramref name="side"/> (+1 or -1) is the side it veers to as it runs clear, so a wall behind does not pin it.</remarks>
    public static (Vector3 Wish, float Tilt) Stick(Transform robot, Vector3 to, float side = 1f)
    {
        var distance = to.Length();
        var toward = distance < 1e-3f ? robot.Forward : to / distance;
        if (distance > Keep)
            return (toward, 1f);
        // The robot turns to where it walks, so it runs clear and turns back rather than backing away.
        if (distance < TooClose)
            return (Vector3.Normalize(new Vector3(-toward.Z, 0f, toward.X) * side - toward), 1f);
        return InLine(robot, to) ? (Vector3.Zero, 0f) : (toward, TurnTilt);
    }
}
