/*
 * Checks that a single animation clip, which addresses joints by path, moves each humanoid model
 * in the same way. A case builds its model by name, notes where the joints are, plays the stride
 * through an Animator for five steps and compares positions.
 */
using System.Numerics;
using Ironshift.Game.Content.Models;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;

namespace Ironshift.Game.Tests.Content.Models;

public sealed class RigAnimationTests
{
    /// <summary>
    /// The theory passes only a name and looks the builder up here. Humanoids is made from the
    /// keys, so a model added to this table is tested without further change.
    /// </summary>
    private static readonly Dictionary<string, Func<Scene, SceneObject>> _humanoids = new()
    {
        ["robot 0"] = s => RobotModels.Build(s, null, 0),
        ["robot 4"] = s => RobotModels.Build(s, null, 4),
        ["gunner"] = s => EnemyModels.GunnerSoldier(s, null),
        ["zombie"] = s => EnemyModels.Zombie(s, null),
        ["gorilla"] = s => EnemyModels.Gorilla(s, null),
        ["hammer giant"] = s => EnemyModels.HammerGiant(s, null),
        ["civilian"] = s => EnemyModels.Civilian(s, null),
    };

    public static TheoryData<string> Humanoids => [.. _humanoids.Keys];

    /// <summary>
    /// Both keys hold the same angle, so the joint keeps one pose for the whole clip and the result
    /// does not depend on the moment sampled.
    /// </summary>
    private static ClipCurve Pitch(string path, float degrees) =>
        new(path, ClipProperty.LocalRotation, [new ClipKey(0f, new Vector3(degrees, 0f, 0f)), new ClipKey(1f, new Vector3(degrees, 0f, 0f))]);

    [Theory]
    [MemberData(nameof(Humanoids))]
    public void One_stride_clip_on_the_shared_rig_swings_every_humanoid_about_its_hips_and_shoulders(string name)
    {
        using var host = HeadlessHost.ForTest();
        var model = _humanoids[name](host.Scene);
        var thigh = model.Find(RigNames.LeftThighPath)!;
        var foot = model.Find(RigNames.LeftFootPath)!;
        var hand = model.Find(RigNames.RightHandPath)!;
        // Positions are Vector3 values read before the animator exists, so they keep the rest pose
        // for comparison.
        var hip = thigh.Transform.Position;
        var footBefore = foot.Transform.Position;
        var handBefore = hand.Transform.Position;
        // A negative pitch is expected to carry the leg towards positive Z, which the foot check
        // below treats as forward.
        var stride = new Clip("Stride", [Pitch(RigNames.LeftThighPath, -35f), Pitch(RigNames.RightUpperArmPath, -60f)]);
        model.AddComponent<Animator>(a => a.Controller = new("stride", [], [new AnimatorLayer("Base", "Stride", [new AnimatorState("Stride", stride)])]));

        host.Step(5);

        // Turning the thigh must leave its own origin in place; movement here would mean that it
        // does not pivot at the hip.
        Assert.True(Vector3.Distance(hip, thigh.Transform.Position) < 1e-3f, "the hip joint stays put");
        Assert.True(foot.Transform.Position.Z > footBefore.Z + 0.1f, "the leg swings forward");
        Assert.True(foot.Transform.Position.Y > footBefore.Y, "the foot lifts");
        Assert.True(Vector3.Distance(hand.Transform.Position, handBefore) > 0.1f, "the arm swings");
    }
}
