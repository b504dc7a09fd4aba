using Ironshift.Game.Content.Enemies;
using Ironshift.Platform.Animation;
using static Ironshift.Game.Content.Enemies.PoseClips;
using R = Ironshift.Game.Content.Models.RigNames;

namespace Ironshift.Game.Content.People;

/// <summary>
/// A zombie's moves on the humanoid rig: a lurching walk that drags the left leg with both arms reaching ahead,
/// a swaying stand, a clawing hand blow and a stamping kick that land their damage by event, and a fall.
/// </summary>
public static class ZombieClips
{
    /// <summary>Seconds into the blow and kick clips at which the hand or foot lands; a slow wind-up gives the player time to strike first.</summary>
    public const float BlowTime = 1.3f;

    public const float BlowLength = 2.6f;

    // Hunched over, head hanging to one side, the stoop kept whatever else a pose turns.
    private static JointTurn[] Hunch(float roll, float nod = 0f) =>
    [
        Turn(R.TorsoPath, 20f + nod, roll * 0.5f, roll),
        Turn(R.HeadPath, 12f - nod, roll * -0.8f, 16f + roll),
    ];

    // Both arms held out level in front (against the stoop), a little apart, swaying against the walk.
    private static JointTurn[] Reach(float sway) =>
    [
        Turn(R.LeftUpperArmPath, -112f - sway, 0f, -6f),
        Turn(R.LeftForearmPath, -6f),
        Turn(R.RightUpperArmPath, -100f + sway, 0f, 8f),
        Turn(R.RightForearmPath, -14f),
    ];

    public static Clip Idle() => Clip("Idle",
    [
        Key(0f, [.. Hunch(-6f), .. Reach(0f)]),
        Key(1.3f, [.. Hunch(6f, 4f), .. Reach(6f)]),
        Key(2.6f, [.. Hunch(-6f), .. Reach(0f)]),
    ]);

    // The good right leg steps out; the stiff left one swings from the hip without bending, and the body rolls over it.
    public const float StridePeriod = 1.4f;

    public static Clip Walk()
    {
        JointTurn[] Step(float side) =>
        [
            .. Hunch(side * 10f, side > 0f ? 0f : 6f),
            .. Reach(side * 8f),
            Turn(R.RightThighPath, side * 28f), Turn(R.RightShinPath, side > 0f ? 8f : 40f),
            Turn(R.LeftThighPath, side * -16f, 0f, -4f), Turn(R.LeftShinPath, 4f), Turn(R.LeftFootPath, 20f),
            Turn(R.Hips, 0f, side * 8f, side * -5f),
        ];
        return Clip("Walk", [Key(0f, Step(1f)), Key(StridePeriod * 0.5f, Step(-1f)), Key(StridePeriod, Step(1f))]);
    }

    // Right arm drawn back over the shoulder, then clawed down across the front.
    public static Clip Attack() => Clip("Attack",
    [
        Key(0f, [.. Hunch(0f), .. Reach(0f)]),
        Key(0.9f, [.. Hunch(-8f, -10f), Turn(R.RightUpperArmPath, -160f, 0f, 20f), Turn(R.RightForearmPath, -40f), Turn(R.LeftUpperArmPath, -60f)]),
        Key(BlowTime, [.. Hunch(10f, 18f), Turn(R.RightUpperArmPath, -40f, 0f, -20f), Turn(R.RightForearmPath, -5f), Turn(R.LeftUpperArmPath, -50f)]),
        Key(BlowLength, [.. Hunch(0f), .. Reach(0f)]),
    ], [new ClipEvent(BlowTime, "RightHandDamage")], BlowLength);

    // A stamp forward with the right foot, arms flung out for balance.
    public static Clip Kick() => Clip("Kick",
    [
        Key(0f, [.. Hunch(0f), .. Reach(0f)]),
        Key(0.85f, [.. Hunch(0f, -12f), Turn(R.RightThighPath, -60f), Turn(R.RightShinPath, 80f), Turn(R.LeftUpperArmPath, -40f, 0f, -40f), Turn(R.RightUpperArmPath, -40f, 0f, 40f)]),
        Key(BlowTime, [.. Hunch(0f, -18f), Turn(R.RightThighPath, -75f), Turn(R.RightShinPath, 5f), Turn(R.LeftUpperArmPath, -30f, 0f, -50f), Turn(R.RightUpperArmPath, -30f, 0f, 50f)]),
        Key(BlowLength, [.. Hunch(0f), .. Reach(0f), Turn(R.RightThighPath, 0f), Turn(R.RightShinPath, 0f)]),
    ], [new ClipEvent(BlowTime, "KickDamage")], BlowLength);

    // Knees give, the body folds backwards and lies flat, arms thrown wide.
    public static Clip Dead(float hipHeight)
    {
        PoseKey Pose(float time, float tip, float height, float slack) => new(time,
        [
            Turn(R.Hips, -tip), Turn(R.TorsoPath, -10f * slack), Turn(R.HeadPath, -20f * slack, 0f, 20f * slack),
            Turn(R.LeftUpperArmPath, -20f * slack, 0f, -80f * slack), Turn(R.RightUpperArmPath, -20f * slack, 0f, 80f * slack),
            Turn(R.LeftThighPath, -30f * slack), Turn(R.LeftShinPath, 50f * slack), Turn(R.RightShinPath, 20f * slack),
        ], [new JointTurn(R.Hips, new System.Numerics.Vector3(0f, height, 0f))]);
        return Clip("Dead", [Pose(0f, 0f, hipHeight, 0f), Pose(0.3f, 25f, hipHeight * 0.7f, 0.5f), Pose(0.7f, 85f, 0.2f, 1f), Pose(1f, 88f, 0.18f, 1f)]);
    }
}
