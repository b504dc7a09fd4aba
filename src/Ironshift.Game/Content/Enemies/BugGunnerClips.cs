using System.Numerics;
using Ironshift.Game.Content.Models;
using Ironshift.Platform.Animation;
using static Ironshift.Game.Content.Enemies.PoseClips;

namespace Ironshift.Game.Content.Enemies;

/// <summary>
/// The moves of a many-legged creature: legs stepping in alternating groups, the body rearing to aim and lunging
/// to strike, a jolt when hit, and a death that rolls it onto its back with its legs curled.
/// </summary>
public static class BugGunnerClips
{
    public static GunnerClipSet Build(int legs, float bodyHeight) => new(
        Idle(legs), Scuttle("Walk", legs, 0.7f, 18f), Scuttle("Run", legs, 0.4f, 28f), Rear("Aim", legs, -10f),
        Lunge(legs), Rear("Reload", legs, 4f), Rear("Alert", legs, -25f), Jolt(legs),
        Roll("Death Back", legs, bodyHeight, 180f), Roll("Death Front", legs, bodyHeight, -180f));

    private static string Leg(int i) => $"{EnemyModels.BugBody}/Leg{i}";

    // The legs' rest turn (fanned out front to back, as the model built them) plus a swing and a lift.
    private static JointTurn LegTurn(int legs, int i, float swing, float lift)
    {
        var pairs = legs / 2;
        var side = i % 2 == 0 ? -1f : 1f;
        var fan = side * ((i / 2) - ((pairs - 1) * 0.5f)) * -25f;
        return Turn(Leg(i), 0f, fan + swing, side * lift);
    }

    private static JointTurn[] Stance(int legs, float curl = 0f) =>
        [.. Enumerable.Range(0, legs).Select(i => LegTurn(legs, i, 0f, curl))];

    private static Clip Idle(int legs) => Clip("Idle",
    [
        Key(0f, [.. Stance(legs), Turn(EnemyModels.BugBody, 0f)]),
        Key(1f, [.. Stance(legs, 4f), Turn(EnemyModels.BugBody, -3f)]),
        Key(2f, [.. Stance(legs), Turn(EnemyModels.BugBody, 0f)]),
    ]);

    // Two groups of legs, each pair's legs in opposite groups and each leg opposite the one behind it, step by turns.
    private static Clip Scuttle(string name, int legs, float period, float swing)
    {
        JointTurn[] Step(float phase) =>
        [
            .. Enumerable.Range(0, legs).Select(i =>
            {
                var group = ((i / 2) + (i % 2)) % 2 == 0 ? 1f : -1f;
                return LegTurn(legs, i, group * phase * swing, group * phase > 0f ? 12f : 0f);
            }),
            Turn(EnemyModels.BugBody, 0f, phase * 3f, phase * 2f),
        ];
        return Clip(name, [Key(0f, Step(1f)), Key(period / 2f, Step(-1f)), Key(period, Step(1f))]);
    }

    private static Clip Rear(string name, int legs, float pitch) => Clip(name,
    [
        Key(0f, [.. Stance(legs), Turn(EnemyModels.BugBody, 0f)]),
        Key(0.3f, [.. Stance(legs, 6f), Turn(EnemyModels.BugBody, pitch)]),
        Key(1f, [.. Stance(legs, 6f), Turn(EnemyModels.BugBody, pitch * 0.8f)]),
    ]);

    private static Clip Lunge(int legs) => Clip("Fire",
    [
        Key(0f, [.. Stance(legs), Turn(EnemyModels.BugBody, -12f), Turn(EnemyModels.BugHead, -10f)]),
        Key(0.25f, [.. Stance(legs, -6f), Turn(EnemyModels.BugBody, 8f), Turn(EnemyModels.BugHead, 15f)]),
        Key(0.6f, [.. Stance(legs), Turn(EnemyModels.BugBody, 0f), Turn(EnemyModels.BugHead, 0f)]),
    ]);

    private static Clip Jolt(int legs) => Clip("Hit",
    [
        Key(0f, [.. Stance(legs), Turn(EnemyModels.BugBody, 0f)]),
        Key(0.08f, [.. Stance(legs, 15f), Turn(EnemyModels.BugBody, 10f, 0f, 12f)]),
        Key(0.4f, [.. Stance(legs), Turn(EnemyModels.BugBody, 0f)]),
    ]);

    // Onto its back, legs curling in as it drops.
    private static Clip Roll(string name, int legs, float bodyHeight, float roll)
    {
        PoseKey Pose(float time, float amount) => new(time,
            [.. Stance(legs, 50f * amount), Turn(EnemyModels.BugBody, 0f, 0f, roll * amount)],
            [new JointTurn(EnemyModels.BugBody, new Vector3(0f, bodyHeight * (1f - (0.6f * amount)), 0f))]);
        return Clip(name, [Pose(0f, 0f), Pose(0.35f, 0.6f), Pose(0.7f, 1f)]);
    }
}
