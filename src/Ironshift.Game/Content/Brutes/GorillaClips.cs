/*
 * Defines the gorilla's five attacks as timed poses with events that name EnemyController methods.
 * Build gathers them with the shared stand, walk and fall from BruteMoves into one clip set. The
 * helper poses are reused between clips, so changing one alters several attacks at once. Each
 * event time is tied to a pose key, and moving a key means moving its event as well. Torso turns
 * here are upright values; the stoop is added afterwards by the caller through Stooped.
 */
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Enemies.Brutes;
using Ironshift.Platform.Animation;
using static Ironshift.Game.Content.Brutes.BruteMoves;
using static Ironshift.Game.Content.Enemies.PoseClips;
using R = Ironshift.Game.Content.Models.RigNames;

namespace Ironshift.Game.Content.Brutes;

/// <summary>
/// The gorilla's moves: a two-fisted slam, a prop picked up and hurled, a chest-beating roar that ends in a slam,
/// a two-handed heave of a prop, and a double slam. Their events call the brute's slam, prop and sound operations.
/// </summary>
public static class GorillaClips
{
    /// <summary>
    /// The names come from nameof, so renaming a controller method carries through to the clip
    /// events.
    /// </summary>
    public const string Slam = nameof(EnemyController.ShowCracks);
    /// <summary>
    /// Both throwing clips fire this before Release: Hurl at 0.35 and 1.0 seconds, Heave at 0.4 and
    /// 1.3.
    /// </summary>
    public const string Pick = nameof(EnemyController.SelectRandomProp);
    public const string Release = nameof(EnemyController.SpawnLargeProjectile);
    public const string Roar = nameof(EnemyController.PlayGorillaRoar);
    public const string Throw = nameof(EnemyController.PlayThrowSound);
    public const string Rumble = nameof(EnemyController.Vibrate);

    /// <summary>
    /// The order of the attacks decides which trigger plays which clip, and the first one is also
    /// the stomp in the intro piece.
    /// </summary>
    public static BruteClipSet Build(float hipHeight) => new(
        Idle(Hanging(0f)), Walk(22f), [FistSlam(), Hurl(), ChestBeat(), Heave(), DoubleSlam()], Death(hipHeight));

    // Long arms hanging forward of the body, knuckles near the ground.
    private static JointTurn[] Hanging(float sway) =>
    [
        Turn(R.LeftUpperArmPath, -18f + sway, 0f, 10f), Turn(R.RightUpperArmPath, -18f - sway, 0f, -10f),
        Turn(R.LeftForearmPath, -12f), Turn(R.RightForearmPath, -12f),
    ];

    /// <summary>
    /// A negative lean tips the torso back for the wind-up, against the forward 38 degrees of
    /// Pounded.
    /// </summary>
    private static JointTurn[] Overhead(float lean) =>
    [
        Turn(R.LeftUpperArmPath, -165f, 0f, 15f), Turn(R.RightUpperArmPath, -165f, 0f, -15f),
        Turn(R.LeftForearmPath, -20f), Turn(R.RightForearmPath, -20f), Turn(R.TorsoPath, lean), Turn(R.HeadPath, -15f),
    ];

    private static JointTurn[] Pounded() =>
    [
        Turn(R.LeftUpperArmPath, -40f, 0f, 8f), Turn(R.RightUpperArmPath, -40f, 0f, -8f),
        Turn(R.LeftForearmPath, -5f), Turn(R.RightForearmPath, -5f), Turn(R.TorsoPath, 38f), Turn(R.HeadPath, 10f),
        Turn(R.LeftThighPath, -25f), Turn(R.LeftShinPath, 30f), Turn(R.RightThighPath, 10f),
    ];

    /// <summary>
    /// Opens and closes each attack with the same arm pose as the stand, so the blend in and out
    /// has little to cover.
    /// </summary>
    private static JointTurn[] Rest() => [.. Hanging(0f), Turn(R.TorsoPath, 0f), Turn(R.HeadPath, 0f)];

    /// <summary>
    /// Pounded is keyed twice to hold the blow from 0.9 to 1.3 seconds. The intro piece passes 0.9
    /// as its own impact time for this clip, so a change to the slam's timing must be made there
    /// too.
    /// </summary>
    private static Clip FistSlam() => Move("Fist Slam", 1.8f,
        [Key(0f, Rest()), Key(0.5f, Overhead(-15f)), Key(0.9f, Pounded()), Key(1.3f, Pounded()), Key(1.8f, Rest())],
        (0.1f, Roar), (0.9f, Slam), (0.9f, Rumble));

    // Reaches down to the street for a prop, winds it back over the shoulder and hurls it.
    private static Clip Hurl() => Move("Hurl", 1.6f,
    [
        Key(0f, Rest()),
        Key(0.35f, [Turn(R.RightUpperArmPath, -25f, 0f, -10f), Turn(R.RightForearmPath, -10f), Turn(R.TorsoPath, 40f), Turn(R.LeftUpperArmPath, -20f, 0f, 20f)]),
        Key(0.8f, [Turn(R.RightUpperArmPath, -195f, 0f, -10f), Turn(R.RightForearmPath, -40f), Turn(R.TorsoPath, -20f, -25f), Turn(R.LeftUpperArmPath, -60f, 0f, 20f)]),
        Key(1.0f, [Turn(R.RightUpperArmPath, -75f, 0f, -5f), Turn(R.RightForearmPath, 0f), Turn(R.TorsoPath, 25f, 15f), Turn(R.LeftUpperArmPath, -10f, 0f, 20f)]),
        Key(1.6f, Rest()),
    ], (0.35f, Pick), (0.85f, Throw), (1.0f, Release));

    private static Clip ChestBeat()
    {
        // The sign of side picks which upper arm is raised to -80 while the other stays at -50, so
        // alternating signs swap the fists.
        JointTurn[] Beat(float side) =>
        [
            Turn(R.LeftUpperArmPath, side > 0f ? -80f : -50f, 0f, -35f), Turn(R.RightUpperArmPath, side > 0f ? -50f : -80f, 0f, 35f),
            Turn(R.LeftForearmPath, -95f), Turn(R.RightForearmPath, -95f), Turn(R.TorsoPath, -12f), Turn(R.HeadPath, -25f),
        ];
        // Five beats, 0.2 seconds apart, run from 0.2 to 1.0 before the arms go up for the slam at
        // 1.7.
        return Move("Chest Beat", 2.3f,
        [
            Key(0f, Rest()), Key(0.2f, Beat(1f)), Key(0.4f, Beat(-1f)), Key(0.6f, Beat(1f)), Key(0.8f, Beat(-1f)), Key(1.0f, Beat(1f)),
            Key(1.4f, Overhead(-15f)), Key(1.7f, Pounded()), Key(2.0f, Pounded()), Key(2.3f, Rest()),
        ], (0.05f, Roar), (1.7f, Slam), (1.7f, Rumble));
    }

    // Both hands under a prop, up over the head, and down it comes.
    private static Clip Heave() => Move("Heave", 1.9f,
    [
        Key(0f, Rest()),
        Key(0.4f, [Turn(R.LeftUpperArmPath, -30f, 0f, 25f), Turn(R.RightUpperArmPath, -30f, 0f, -25f), Turn(R.TorsoPath, 45f), Turn(R.LeftThighPath, -30f), Turn(R.LeftShinPath, 40f), Turn(R.RightThighPath, -30f), Turn(R.RightShinPath, 40f)]),
        Key(1.0f, Overhead(-20f)),
        Key(1.3f, [Turn(R.LeftUpperArmPath, -90f, 0f, 10f), Turn(R.RightUpperArmPath, -90f, 0f, -10f), Turn(R.TorsoPath, 20f)]),
        Key(1.9f, Rest()),
    ], (0.4f, Pick), (1.2f, Throw), (1.3f, Release));

    /// <summary>
    /// Each landing, at 0.65 and 1.3 seconds, needs its own Slam and Rumble pair, as one event
    /// fires for one blow only.
    /// </summary>
    private static Clip DoubleSlam() => Move("Double Slam", 1.9f,
        [Key(0f, Rest()), Key(0.4f, Overhead(-10f)), Key(0.65f, Pounded()), Key(1.0f, Overhead(-10f)), Key(1.3f, Pounded()), Key(1.9f, Rest())],
        (0.65f, Slam), (0.65f, Rumble), (1.3f, Slam), (1.3f, Rumble));
}
