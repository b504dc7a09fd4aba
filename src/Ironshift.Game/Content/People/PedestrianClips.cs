/*
 * Poses the humanoid rig by joint turns in degrees at timed keys, from which PedestrianAnimator
 * makes its states. The stroll and the run share one stride builder and differ only in their
 * numbers. Each reaction has a local pose function with one varying angle, and alternating that
 * angle between keys makes the wave, shout, shake or sob. Clip names serve as state names there,
 * so renaming a clip also affects its trigger.
 */
using Ironshift.Game.Content.Enemies;
using Ironshift.Platform.Animation;
using static Ironshift.Game.Content.Enemies.PoseClips;
using R = Ironshift.Game.Content.Models.RigNames;

namespace Ironshift.Game.Content.People;

/// <summary>
/// A pedestrian's moves on the humanoid rig: standing, a stroll, a run with pumping arms, and the four reactions
/// to the player: a wave, a yell with both arms up, a shaken fist and tears into the hands.
/// </summary>
public static class PedestrianClips
{
    /// <summary>One stride of the stroll; a step of about 0.45 m every half, to match the walking pace.</summary>
    public const float StrollPeriod = 1.5f;

    public const float RunPeriod = 0.62f;

    /// <summary>
    /// The last key repeats the first, so the pose does not jump when the clip loops.
    /// </summary>
    public static Clip Idle() => Clip("Idle",
    [
        Key(0f, Turn(R.HeadPath, 0f, -8f), Turn(R.LeftUpperArmPath, 0f, 0f, -6f), Turn(R.RightUpperArmPath, 0f, 0f, 6f)),
        Key(1.6f, Turn(R.HeadPath, 3f, 10f), Turn(R.LeftUpperArmPath, 2f, 0f, -7f), Turn(R.RightUpperArmPath, 2f, 0f, 7f), Turn(R.TorsoPath, 2f)),
        Key(3.2f, Turn(R.HeadPath, 0f, -8f), Turn(R.LeftUpperArmPath, 0f, 0f, -6f), Turn(R.RightUpperArmPath, 0f, 0f, 6f)),
    ]);

    public static Clip Walk() => Stride("Walk", StrollPeriod, 16f, 14f, 0f, 25f);

    /// <summary>
    /// The lean is negated in Stride, so -14 turns the torso by +14, a forward stoop.
    /// </summary>
    public static Clip Run() => Stride("Run", RunPeriod, 42f, 50f, -14f, 80f);

    // Legs swing opposite each other and the arms against them; the trailing shin folds.
    private static Clip Stride(string name, float period, float legSwing, float armSwing, float lean, float elbow)
    {
        // With side 1 the left leg leads. For the stroll that means thighs at -16 and 16, the left
        // shin nearly straight at 6 and the right one folded to 16 * 1.3 = 20.8, with the left arm
        // back at 14 and the right one forward at -14. Side -1 mirrors all of this. Each forearm
        // gets half of the elbow value, 12.5 degrees strolling and 40 running.
        JointTurn[] Step(float side) =>
        [
            Turn(R.LeftThighPath, -legSwing * side), Turn(R.RightThighPath, legSwing * side),
            Turn(R.LeftShinPath, side > 0f ? 6f : legSwing * 1.3f), Turn(R.RightShinPath, side > 0f ? legSwing * 1.3f : 6f),
            Turn(R.LeftUpperArmPath, armSwing * side, 0f, -5f), Turn(R.RightUpperArmPath, -armSwing * side, 0f, 5f),
            Turn(R.LeftForearmPath, -elbow * 0.5f), Turn(R.RightForearmPath, -elbow * 0.5f),
            Turn(R.TorsoPath, -lean, side * 4f, 0f),
        ];
        // The mirrored step sits at half the period and the first returns at its end, so one loop
        // is two steps and closes without a jump.
        return Clip(name, [Key(0f, Step(1f)), Key(period * 0.5f, Step(-1f)), Key(period, Step(1f))]);
    }

    public static Clip Waving()
    {
        // Only the forearm moves between the middle keys, swinging from -25 to 25 degrees while
        // the upper arm stays raised.
        JointTurn[] Pose(float sway) => [Turn(R.RightUpperArmPath, 0f, 0f, 150f), Turn(R.RightForearmPath, 0f, 0f, sway), Turn(R.HeadPath, -5f, 0f, 5f)];
        return Clip("Waving", [Key(0f), Key(0.25f, Pose(-25f)), Key(0.5f, Pose(25f)), Key(0.75f, Pose(-25f)), Key(1f, Pose(25f)), Key(1.4f)], length: 1.4f);
    }

    public static Clip Yelling()
    {
        // The shout value pushes arms and torso together: at 10 the arms go from -150 to -160 and
        // the torso from 12 to 22.
        JointTurn[] Pose(float shout) =>
        [
            Turn(R.LeftUpperArmPath, -150f - shout, 0f, -20f), Turn(R.RightUpperArmPath, -150f - shout, 0f, 20f),
            Turn(R.TorsoPath, 12f + shout), Turn(R.HeadPath, -20f),
        ];
        return Clip("Yelling", [Key(0f), Key(0.25f, Pose(0f)), Key(0.55f, Pose(10f)), Key(0.85f, Pose(0f)), Key(1.2f)], length: 1.2f);
    }

    public static Clip Angry()
    {
        // The shake turns the two right arm joints against each other: at 20 the upper arm goes
        // from -100 to -80 and the forearm from -70 to -90, so their sum stays at -170 and the
        // fist pumps without tipping.
        JointTurn[] Pose(float shake) =>
        [
            Turn(R.RightUpperArmPath, -100f + shake, 0f, 10f), Turn(R.RightForearmPath, -70f - shake),
            Turn(R.LeftUpperArmPath, -10f, 0f, -30f), Turn(R.LeftForearmPath, -90f),
            Turn(R.TorsoPath, 8f), Turn(R.HeadPath, 10f, 0f, -6f),
        ];
        return Clip("Angry", [Key(0f), Key(0.2f, Pose(0f)), Key(0.4f, Pose(20f)), Key(0.6f, Pose(0f)), Key(0.8f, Pose(20f)), Key(1.2f)], length: 1.2f);
    }

    public static Clip Crying()
    {
        // Each sob bows torso and head by the same 6 degrees, with 0.4 s between keys, slower than
        // the shaken fist's 0.2 s.
        JointTurn[] Pose(float sob) =>
        [
            Turn(R.LeftUpperArmPath, -60f, 0f, 25f), Turn(R.LeftForearmPath, -120f), Turn(R.RightUpperArmPath, -60f, 0f, -25f), Turn(R.RightForearmPath, -120f),
            Turn(R.TorsoPath, 18f + sob), Turn(R.HeadPath, 30f + sob),
        ];
        return Clip("Crying", [Key(0f), Key(0.3f, Pose(0f)), Key(0.7f, Pose(6f)), Key(1.1f, Pose(0f)), Key(1.5f, Pose(6f)), Key(1.8f)], length: 1.8f);
    }
}
