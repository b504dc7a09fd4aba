using System.Numerics;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Enemies.Brutes;
using Ironshift.Platform.Animation;
using static Ironshift.Game.Content.Enemies.PoseClips;
using R = Ironshift.Game.Content.Models.RigNames;

namespace Ironshift.Game.Content.Brutes;

/// <summary>The moves both brutes share in shape: a heavy breathing stand, a lumbering stride with its footfalls, and a fall.</summary>
public static class BruteMoves
{
    public const string FootSound = nameof(EnemyController.PlayFootSound);
    public const string DeathSound = nameof(EnemyController.PlayDeathSound);

    /// <summary>Seconds of one full stride (two footfalls).</summary>
    public const float StridePeriod = 1.4f;

    public static Clip Idle(JointTurn[] arms) => Clip("Idle",
    [
        Key(0f, [.. arms, Turn(R.TorsoPath, 0f), Turn(R.HeadPath, 0f, -8f)]),
        Key(1.5f, [.. arms, Turn(R.TorsoPath, 5f), Turn(R.HeadPath, 4f, 8f)]),
        Key(3f, [.. arms, Turn(R.TorsoPath, 0f), Turn(R.HeadPath, 0f, -8f)]),
    ]);

    /// <summary>Legs swing wide, the body rolls from side to side and each foot lands with a footfall event.</summary>
    public static Clip Walk(float swing)
    {
        var half = StridePeriod / 2f;
        JointTurn[] Step(float side) =>
        [
            Turn(R.LeftThighPath, -swing * side), Turn(R.RightThighPath, swing * side),
            Turn(R.LeftShinPath, side > 0f ? 8f : swing), Turn(R.RightShinPath, side > 0f ? swing : 8f),
            Turn(R.TorsoPath, 4f, side * 8f, side * 5f),
            Turn(R.LeftUpperArmPath, swing * 0.5f * side, 0f, 18f), Turn(R.RightUpperArmPath, -swing * 0.5f * side, 0f, -18f),
            Turn(R.LeftForearmPath, -20f), Turn(R.RightForearmPath, -20f),
        ];
        return Clip("Walk", [Key(0f, Step(1f)), Key(half, Step(-1f)), Key(StridePeriod, Step(1f))],
            [new ClipEvent(0.05f, FootSound), new ClipEvent(half + 0.05f, FootSound)]);
    }

    /// <summary>Rocks back, sags at the knees and crashes down on its back.</summary>
    public static Clip Death(float hipHeight)
    {
        PoseKey Pose(float time, float tip, float height, float slack) => new(time,
        [
            Turn(R.Hips, -tip), Turn(R.TorsoPath, -12f * slack), Turn(R.HeadPath, -30f * slack),
            Turn(R.LeftUpperArmPath, -40f * slack, 0f, 70f * slack), Turn(R.RightUpperArmPath, -40f * slack, 0f, -70f * slack),
            Turn(R.LeftThighPath, -30f * slack), Turn(R.RightThighPath, -10f * slack), Turn(R.RightShinPath, 40f * slack),
        ], [new JointTurn(R.Hips, new Vector3(0f, height, 0f))]);
        return Clip("Death",
            [Pose(0f, 0f, hipHeight, 0f), Pose(0.5f, 20f, hipHeight * 0.8f, 0.4f), Pose(1.1f, 82f, hipHeight * 0.25f, 1f), Pose(1.6f, 86f, hipHeight * 0.22f, 1f)],
            [new ClipEvent(0f, DeathSound)]);
    }

    /// <summary>The clip with the body's stoop under every torso turn, as the model is built leaning forward.</summary>
    public static Clip Stooped(Clip clip, float stoop)
    {
        if (stoop == 0f)
            return clip;
        var curves = clip.Curves.Select(c => c.Path == R.TorsoPath && c.Property == ClipProperty.LocalRotation
            ? new ClipCurve(c.Path, c.Property, c.Keys.Select(k => k with { Value = k.Value + new Vector3(stoop, 0f, 0f) }), c.Interpolation)
            : c).ToList();
        if (!curves.Any(static c => c.Path == R.TorsoPath && c.Property == ClipProperty.LocalRotation))
            curves.Add(new ClipCurve(R.TorsoPath, ClipProperty.LocalRotation, [new ClipKey(0f, new Vector3(stoop, 0f, 0f))]));
        return new Clip(clip.Name, curves, clip.Events, clip.Length);
    }

    /// <summary>A move through poses, with its events, held at its last pose until the clip ends.</summary>
    public static Clip Move(string name, float length, PoseKey[] keys, params (float Time, string Operation)[] events) =>
        Clip(name, keys, events.Select(static e => new ClipEvent(e.Time, e.Operation)), length);
}
