using System.Numerics;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Presentation.Effects;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Content.Enemies;

/// <summary>
/// The rival robot's wreck, shown the moment it is downed: it staggers back, topples onto its back, lies there a
/// while and then goes up in the big blast.
/// </summary>
public static class BrokenRobot
{
    public const float StaggerSpeed = 1.6f;
    public const float ToppleSeconds = 1.2f;
    public const float LiesFor = 2.5f;

    private const string Model = "Enemy Robot";

    private static readonly AnimatorController _topple = Build();

    /// <summary>Adds the hidden wreck under <paramref name="robot"/>, ending in <paramref name="blast"/>.</summary>
    public static SceneObject Add(SceneObject robot, SceneObject blast)
    {
        var wreck = robot.CreateChild("Broken Robot", active: false);
        wreck.Layer = PhysicsLayers.IgnoreRaycast;
        var model = EnemyModels.WalkingRobot(robot.Scene, wreck);
        var bounds = ModelBounds.Of(model);
        wreck.AddComponent<BoxCollider>(c => (c.Size, c.Center) = (bounds.Size, bounds.Center - wreck.Transform.Position));
        var body = wreck.AddComponent<Rigidbody>(r => (r.UseGravity, r.Constraints) = (false, RigidbodyConstraints.FreezeRotation));
        var animator = wreck.AddComponent<Animator>(a => a.Controller = _topple);
        wreck.AddComponent<ReplacementScript>(r =>
        {
            (r.rigidbody, r.animator, r.forceAmount, r.destroyBodyAfter, r.isNew) = (body, animator, StaggerSpeed, LiesFor, true);
            r.deathParticles = [blast, blast];
        });
        return wreck;
    }

    // Tips over backwards from the feet; the fall's last key tells the wreck it is down.
    private static AnimatorController Build()
    {
        var clip = new Clip("Topple",
            [new ClipCurve(Model, ClipProperty.LocalRotation, [new ClipKey(0f, Vector3.Zero), new ClipKey(ToppleSeconds, new Vector3(-84f, 0f, 0f))])],
            [new ClipEvent(ToppleSeconds, nameof(ReplacementScript.FallDown))],
            ToppleSeconds + 0.2f);
        return new AnimatorController("Broken Robot", [], [new AnimatorLayer("Base", "Topple", [new AnimatorState("Topple", clip) { Loop = false }])]);
    }
}
