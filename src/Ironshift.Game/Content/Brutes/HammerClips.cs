/*
 * Builds the clip set of a hammer-carrying brute: an idle, a walk, five attacks and a death. The
 * attacks are put together from shared poses such as Rest(), Raised() and Struck(), so a change to
 * one pose alters several clips. Each attack starts and ends at Rest(), and its last key falls on
 * the clip's full length. Events are timed by hand to match the pose keys, so moving a key means
 * moving its events as well.
 */
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Enemies.Brutes;
using Ironshift.Platform.Animation;
using static Ironshift.Game.Content.Brutes.BruteMoves;
using static Ironshift.Game.Content.Enemies.PoseClips;
using R = Ironshift.Game.Content.Models.RigNames;

namespace Ironshift.Game.Content.Brutes;

/// <summary>
/// The hammer giant's moves: an overhead smash, a sweep that ends in a smash, a swing that flings a shock rock,
/// a taunt before a smash, and a double smash. Their events call the brute's slam, launcher and sound operations.
/// </summary>
public static class HammerClips
{
    /// <summary>
    /// These event names are EnemyController method names; nameof keeps them in step when such a
    /// method is renamed.
    /// </summary>
    public const string Slam = nameof(EnemyController.ShowCracks);
    public const string Launch = nameof(EnemyController.SpawnProjectile);
    public const string Slash = nameof(EnemyController.HammerSlashSound);
    /// <summary>
    /// Holds the method name "PlayRandomVO", and is separate from the clip that is named "Taunt".
    /// </summary>
    public const string Taunt = nameof(EnemyController.PlayRandomVO);
    public const string Rumble = nameof(EnemyController.Vibrate);

    /// <summary>
    /// Of all the clips, only the death depends on hipHeight.
    /// </summary>
    public static BruteClipSet Build(float hipHeight) => new(
        Idle(Carried()), Walk(28f), [Smash(), Sweep(), Fling(), Taunting(), DoubleSmash()], Death(hipHeight));

    // The hammer held low in the right hand, the left fist loose.
    private static JointTurn[] Carried() =>
    [
        Turn(R.RightUpperArmPath, -20f, 0f, -8f), Turn(R.RightForearmPath, -40f), Turn(R.LeftUpperArmPath, -8f, 0f, 10f),
    ];

    /// <summary>
    /// Carried() leaves out the torso and head, so they are added here at zero to bring them
    /// upright again after a blow.
    /// </summary>
    private static JointTurn[] Rest() => [.. Carried(), Turn(R.TorsoPath, 0f, 0f), Turn(R.HeadPath, 0f)];

    /// <summary>
    /// The twist turns the torso alone: Sweep() passes -20 and Fling() 20 to carry on from or lead
    /// into a turn.
    /// </summary>
    private static JointTurn[] Raised(float twist = 0f) =>
    [
        Turn(R.RightUpperArmPath, -175f, 0f, -5f), Turn(R.RightForearmPath, -30f), Turn(R.LeftUpperArmPath, -160f, 0f, 20f),
        Turn(R.TorsoPath, -18f, twist), Turn(R.HeadPath, -10f),
    ];

    /// <summary>
    /// Fling() takes the first four entries by position, so reordering or inserting turns here
    /// changes that clip too.
    /// </summary>
    private static JointTurn[] Struck() =>
    [
        Turn(R.RightUpperArmPath, -55f, 0f, 0f), Turn(R.RightForearmPath, 0f), Turn(R.LeftUpperArmPath, -60f, 0f, 10f),
        Turn(R.TorsoPath, 35f, 0f), Turn(R.HeadPath, 10f), Turn(R.LeftThighPath, -30f), Turn(R.LeftShinPath, 35f), Turn(R.RightThighPath, 12f),
    ];

    /// <summary>
    /// Struck() is keyed at both 0.85 and 1.15, which holds the hammer down for 0.3 before the
    /// recovery. Slam and Rumble share the time of the first of those keys, the moment of impact.
    /// </summary>
    private static Clip Smash() => Move("Smash", 1.6f,
        [Key(0f, Rest()), Key(0.6f, Raised()), Key(0.85f, Struck()), Key(1.15f, Struck()), Key(1.6f, Rest())],
        (0.7f, Slash), (0.85f, Slam), (0.85f, Rumble));

    /// <summary>
    /// The torso goes from 60 to -45 between 0.5 and 0.8, and the first Slash falls inside that
    /// swing; the second belongs to the smash that lands at 1.3.
    /// </summary>
    private static Clip Sweep() => Move("Sweep", 1.9f,
    [
        Key(0f, Rest()),
        Key(0.5f, [Turn(R.RightUpperArmPath, -80f, 0f, -80f), Turn(R.RightForearmPath, -10f), Turn(R.TorsoPath, 0f, 60f), Turn(R.LeftUpperArmPath, -30f, 0f, 20f)]),
        Key(0.8f, [Turn(R.RightUpperArmPath, -85f, 0f, 30f), Turn(R.RightForearmPath, -10f), Turn(R.TorsoPath, 5f, -45f), Turn(R.LeftUpperArmPath, -30f, 0f, 20f)]),
        Key(1.05f, Raised(-20f)), Key(1.3f, Struck()), Key(1.9f, Rest()),
    ], (0.65f, Slash), (1.2f, Slash), (1.3f, Slam), (1.3f, Rumble));

    /// <summary>
    /// Launch fires on the 0.8 key, when the arms have come down, so the projectile leaves at the
    /// end of the swing.
    /// </summary>
    private static Clip Fling() => Move("Fling", 1.4f,
        [Key(0f, Rest()), Key(0.5f, Raised(20f)), Key(0.8f, [.. Struck()[..4], Turn(R.TorsoPath, 20f, -10f)]), Key(1.4f, Rest())],
        (0.7f, Slash), (0.8f, Launch));

    /// <summary>
    /// The same pose at 0.3 and 0.8 holds the taunt for 0.5; the voice starts earlier, at 0.1,
    /// while the arms are still rising.
    /// </summary>
    private static Clip Taunting() => Move("Taunt", 2.1f,
    [
        Key(0f, Rest()),
        Key(0.3f, [Turn(R.RightUpperArmPath, -150f, 0f, -30f), Turn(R.RightForearmPath, -20f), Turn(R.LeftUpperArmPath, -70f, 0f, -30f), Turn(R.LeftForearmPath, -100f), Turn(R.TorsoPath, -15f), Turn(R.HeadPath, -25f)]),
        Key(0.8f, [Turn(R.RightUpperArmPath, -150f, 0f, -30f), Turn(R.RightForearmPath, -20f), Turn(R.LeftUpperArmPath, -70f, 0f, -30f), Turn(R.LeftForearmPath, -100f), Turn(R.TorsoPath, -15f), Turn(R.HeadPath, -25f)]),
        Key(1.2f, Raised()), Key(1.5f, Struck()), Key(2.1f, Rest()),
    ], (0.1f, Taunt), (1.4f, Slash), (1.5f, Slam), (1.5f, Rumble));

    /// <summary>
    /// The first blow has no hold: the arms start to rise again straight from the 0.7 key.
    /// </summary>
    private static Clip DoubleSmash() => Move("Double Smash", 2f,
        [Key(0f, Rest()), Key(0.45f, Raised()), Key(0.7f, Struck()), Key(1.05f, Raised()), Key(1.35f, Struck()), Key(2f, Rest())],
        (0.6f, Slash), (0.7f, Slam), (1.25f, Slash), (1.35f, Slam), (1.35f, Rumble));
}
