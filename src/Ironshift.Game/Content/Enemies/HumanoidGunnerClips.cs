using System.Numerics;
using Ironshift.Platform.Animation;
using static Ironshift.Game.Content.Enemies.PoseClips;
using R = Ironshift.Game.Content.Models.RigNames;

namespace Ironshift.Game.Content.Enemies;

/// <summary>
/// The moves of a gunner on the humanoid rig, rifle in the right hand: carrying it low while walking and running,
/// shouldering it to aim, a two-round burst with the muzzle events, a magazine change, a look round, a flinch, two falls.
/// </summary>
public static class HumanoidGunnerClips
{
    /// <summary>Seconds into the fire clip at which each round leaves the barrel.</summary>
    public static readonly float[] ShotTimes = [0.05f, 0.2f];

    /// <summary>The moves for a body whose hips stand <paramref name="hipHeight"/> above its soles.</summary>
    public static GunnerClipSet Build(float hipHeight) => new(
        Idle(), Stride("Walk", 1f, 25f, 0f), Stride("Run", 0.6f, 45f, -12f), Aim(), Fire(), Reload(), Alert(), Hit(),
        Fall("Death Back", -1f, hipHeight), Fall("Death Front", 1f, hipHeight));

    // Rifle shouldered: right arm straight out with the wrist turned back so the barrel points ahead.
    private static JointTurn[] Shouldered(float recoil = 0f, float lean = 0f) =>
    [
        Turn(R.RightUpperArmPath, -84f + recoil, 0f, 4f),
        Turn(R.RightHandPath, 84f - recoil, 0f, 0f),
        Turn(R.LeftUpperArmPath, -72f + recoil, 0f, 38f),
        Turn(R.LeftForearmPath, -28f, 0f, 0f),
        Turn(R.TorsoPath, lean - (recoil * 0.4f), -8f, 0f),
        Turn(R.HeadPath, 4f, 6f, 0f),
    ];

    // Rifle carried low across the body.
    private static JointTurn[] Carried(float sway) =>
    [
        Turn(R.RightUpperArmPath, -20f + sway, 0f, 8f),
        Turn(R.RightForearmPath, -55f, 0f, 0f),
        Turn(R.RightHandPath, 70f, 0f, 0f),
        Turn(R.LeftUpperArmPath, -30f - sway, 0f, 25f),
        Turn(R.LeftForearmPath, -70f, 0f, 0f),
    ];

    private static Clip Idle() => Clip("Idle",
    [
        Key(0f, [.. Carried(0f), Turn(R.TorsoPath, 0f), Turn(R.HeadPath, 0f, -10f)]),
        Key(1.2f, [.. Carried(3f), Turn(R.TorsoPath, 3f), Turn(R.HeadPath, 2f, 10f)]),
        Key(2.4f, [.. Carried(0f), Turn(R.TorsoPath, 0f), Turn(R.HeadPath, 0f, -10f)]),
    ]);

    // Legs swing opposite each other, the trailing shin folds, the body leans into a run.
    private static Clip Stride(string name, float period, float swing, float lean)
    {
        var half = period / 2f;
        JointTurn[] Step(float side) =>
        [
            .. Carried(side * swing * 0.15f),
            Turn(R.LeftThighPath, -swing * side), Turn(R.RightThighPath, swing * side),
            Turn(R.LeftShinPath, side > 0f ? 10f : swing * 1.2f), Turn(R.RightShinPath, side > 0f ? swing * 1.2f : 10f),
            Turn(R.TorsoPath, -lean, side * 4f, 0f),
        ];
        return Clip(name, [Key(0f, Step(1f)), Key(half, Step(-1f)), Key(period, Step(1f))]);
    }

    private static Clip Aim() => Clip("Aim",
    [
        Key(0f, [.. Shouldered(), Turn(R.LeftThighPath, -12f), Turn(R.LeftShinPath, 14f)]),
        Key(1f, [.. Shouldered(0f, 2f), Turn(R.LeftThighPath, -12f), Turn(R.LeftShinPath, 14f)]),
        Key(2f, [.. Shouldered(), Turn(R.LeftThighPath, -12f), Turn(R.LeftShinPath, 14f)]),
    ]);

    // Each round kicks the rifle up and the shoulders back; the flash is put out between rounds.
    private static Clip Fire()
    {
        var keys = new List<PoseKey> { Key(0f, Brace(0f)) };
        foreach (var shot in ShotTimes)
        {
            keys.Add(Key(shot + 0.02f, Brace(12f)));
            keys.Add(Key(shot + 0.1f, Brace(0f)));
        }
        var events = ShotTimes.SelectMany(static t => new[] { new ClipEvent(t, "Shoot_Weapon"), new ClipEvent(t + 0.07f, "Stop_Muzzle") });
        return Clip("Fire", keys, events, length: 0.5f);

        static JointTurn[] Brace(float recoil) => [.. Shouldered(recoil, 4f), Turn(R.LeftThighPath, -15f), Turn(R.LeftShinPath, 18f), Turn(R.RightThighPath, 8f)];
    }

    // Rifle tipped down, the left hand goes to the magazine and back twice.
    private static Clip Reload()
    {
        JointTurn[] Pose(float reach) =>
        [
            Turn(R.RightUpperArmPath, -40f, 0f, 6f), Turn(R.RightForearmPath, -40f), Turn(R.RightHandPath, 60f),
            Turn(R.LeftUpperArmPath, -35f - reach, 0f, 30f), Turn(R.LeftForearmPath, -60f - reach),
            Turn(R.TorsoPath, 10f), Turn(R.HeadPath, 20f),
        ];
        return Clip("Reload", [Key(0f, Pose(0f)), Key(0.45f, Pose(30f)), Key(0.9f, Pose(0f)), Key(1.35f, Pose(30f)), Key(1.8f, Pose(0f))]);
    }

    // A sharp look left and right over the raised rifle.
    private static Clip Alert() => Clip("Alert",
    [
        Key(0f, [.. Shouldered(), Turn(R.HeadPath, 0f, 0f)]),
        Key(0.3f, [.. Shouldered(), Turn(R.HeadPath, 0f, 45f), Turn(R.TorsoPath, 0f, 20f)]),
        Key(0.7f, [.. Shouldered(), Turn(R.HeadPath, 0f, -45f), Turn(R.TorsoPath, 0f, -20f)]),
        Key(1f, [.. Shouldered()]),
    ]);

    // Knocked back at the chest, head snapping back, arms flung out.
    private static Clip Hit() => Clip("Hit",
    [
        Key(0f, Carried(0f)),
        Key(0.08f, [Turn(R.TorsoPath, -25f), Turn(R.HeadPath, -30f), Turn(R.LeftUpperArmPath, -10f, 0f, -50f), Turn(R.RightUpperArmPath, -10f, 0f, 50f), Turn(R.LeftThighPath, 10f)]),
        Key(0.4f, Carried(0f)),
    ]);

    // The body pitches over from the hips and drops to the ground, limbs going slack.
    private static Clip Fall(string name, float way, float hipHeight)
    {
        PoseKey Pose(float time, float tip, float height, float slack) => new(time,
        [
            Turn(R.Hips, tip * way), Turn(R.TorsoPath, 10f * way * slack), Turn(R.HeadPath, 25f * way * slack),
            Turn(R.LeftUpperArmPath, -30f * slack, 0f, -60f * slack), Turn(R.RightUpperArmPath, -50f * slack, 0f, 70f * slack),
            Turn(R.LeftThighPath, -20f * slack), Turn(R.RightShinPath, 30f * slack),
        ], [new JointTurn(R.Hips, new Vector3(0f, height, 0f))]);
        return Clip(name, [Pose(0f, 0f, hipHeight, 0f), Pose(0.25f, 35f, hipHeight * 0.85f, 0.5f), Pose(0.6f, 86f, 0.22f, 1f), Pose(1f, 88f, 0.2f, 1f)]);
    }
}
