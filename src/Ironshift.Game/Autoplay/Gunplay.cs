using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Autoplay;

/// <summary>What the bot does with the third-person gun this frame.</summary>
public enum GunMove
{
    /// <summary>Runs in: the target is out of range.</summary>
    CloseIn,

    /// <summary>Runs away until it has room: the round would pass over the target's head.</summary>
    BackOff,

    /// <summary>Turns on the spot with a light touch of the stick until the target is in line.</summary>
    Turn,

    /// <summary>Stands still, the aim holding, and fires.</summary>
    Fire,

    /// <summary>Moves to another spot: in line, but something else takes the rounds.</summary>
    Shift,
}

/// <summary>
/// The third-person gun: the shot leaves the muzzle at the robot's right shoulder along the robot's facing and dips
/// across a soldier's chest, so the bot keeps the range where that line meets a body, turns the robot with a light
/// touch of the stick, and holds fire only while the muzzle's own line meets the target first.
/// </summary>
public static class Gunplay
{
    /// <summary>Beyond this the round has dipped into the ground before it reaches a soldier.</summary>
    public const float Range = 15f;

    /// <summary>It closes in to about this distance while it shoots.</summary>
    public const float Keep = 11f;

    /// <summary>Closer than this the round flies over a soldier's head, so the robot backs off.</summary>
    public const float TooClose = 7f;

    /// <summary>Backing off, it runs out to this before it turns again: room for a burst before a runner is back.</summary>
    public const float BackTo = 12.5f;

    /// <summary>How far off the line of fire, degrees, still counts as on target.</summary>
    public const float OnTarget = 2f;

    /// <summary>Stick tilt that turns the robot on the spot without walking it far.</summary>
    public const float TurnTilt = 0.15f;

    /// <summary>Seconds a shift to another spot runs: a few strides across the line of fire.</summary>
    public const float ShiftSeconds = 0.5f;

    /// <summary>The name of the point the robot's rounds leave from.</summary>
    public const string MuzzleName = "Muzzle";

    // How far to each side the bot looks for room before it shifts.
    private const float ShiftLook = 6f;

    private static readonly LayerMask _walls = LayerMask.Of(PhysicsLayers.Default, PhysicsLayers.Building, PhysicsLayers.Vehicle);

    // What stops a round: everything solid but the robot itself and other rounds.
    private static readonly LayerMask _roundStoppers = LayerMask.DefaultRaycastLayers
        .Without(PhysicsLayers.Player).Without(PhysicsLayers.Projectile).Without(PhysicsLayers.EnemyProjectile);

    /// <summary>
    /// Whether a round fired now lands on <paramref name="target"/>: the first thing the muzzle's line meets within
    /// range is the target, not a wall's corner, a car or the ground in front of it.
    /// </summary>
    public static bool LineOfFire(Scene scene, Transform muzzle, SceneObject target) =>
        scene.Raycast(muzzle.Position, muzzle.Forward, out var hit, Range, _roundStoppers, QueryTriggers.Ignore)
        && (hit.Transform == target.Transform || hit.Transform.IsChildOf(target.Transform));

    /// <summary>
    /// The side (+1 or -1) across the line to <paramref name="to"/> with more room to shift into: away from the wall
    /// the robot stands by, which may hold the muzzle at its shoulder.
    /// </summary>
    public static float OpenSide(Scene scene, Transform robot, Vector3 to)
    {
        var toward = Vector3.Normalize(to with { Y = 0f });
        var across = new Vector3(-toward.Z, 0f, toward.X);
        return Room(scene, robot.Position, across) >= Room(scene, robot.Position, -across) ? 1f : -1f;
    }

    private static float Room(Scene scene, Vector3 from, Vector3 direction) =>
        scene.Raycast(from, direction, out var hit, ShiftLook, _walls, QueryTriggers.Ignore) ? hit.Distance : ShiftLook;

    /// <summary>Whether the robot faces the target closely enough to stand and shoot.</summary>
    public static bool Facing(Transform robot, Vector3 to) => MathF.Abs(Looking.AngleTo(robot.Forward, to)) <= OnTarget;

    /// <summary>Whether the robot, backing off already or not, should run away from a target this far.</summary>
    public static bool BackingOff(bool already, float distance) => distance < (already ? BackTo : TooClose);

    /// <summary>The move for a target <paramref name="distance"/> away.</summary>
    public static GunMove Choose(float distance, bool backingOff, bool facing, bool lineOfFire)
    {
        if (lineOfFire)
            return GunMove.Fire;
        if (backingOff)
            return GunMove.BackOff;
        if (distance > Keep)
            return GunMove.CloseIn;
        return facing ? GunMove.Shift : GunMove.Turn;
    }

    /// <summary>
    /// Where to push the stick for <paramref name="move"/>, as a flat direction and a tilt. Backing off, it veers to
    /// <paramref name="side"/> (+1 or -1) as it runs, so a wall behind does not pin it; shifting, it runs across the
    /// line of fire to that side.
    /// </summary>
    public static (Vector3 Wish, float Tilt) Stick(GunMove move, Transform robot, Vector3 to, float side = 1f)
    {
        var distance = to.Length();
        var toward = distance < 1e-3f ? robot.Forward : to / distance;
        var across = new Vector3(-toward.Z, 0f, toward.X) * side;
        return move switch
        {
            GunMove.CloseIn => (toward, 1f),
            GunMove.BackOff => (Vector3.Normalize((across * 0.5f) - toward), 1f),
            GunMove.Turn => (toward, TurnTilt),
            GunMove.Shift => (across, 1f),
            _ => (Vector3.Zero, 0f),
        };
    }
}
