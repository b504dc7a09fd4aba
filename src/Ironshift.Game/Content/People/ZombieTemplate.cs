using System.Numerics;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Enemies.Damage;
using Ironshift.Game.Enemies.Zombies;
using Ironshift.Game.Progress;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Navigation;
using Ironshift.Platform.Packages.Minimap;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.People;

/// <summary>
/// The zombie the population spawns: its model, legs on the navigation surface, moves, body, voice, the run-over
/// kill, the clearing far away, a map mark and the hand trails of its blows, all wired into its behaviour.
/// </summary>
public static class ZombieTemplate
{
    /// <summary>Close enough that a blow 2 m round the hand reaches the robot's body.</summary>
    public const float ReachDistance = 2.6f;

    /// <summary>A shamble: slower than a walking soldier, quicker than a stroll.</summary>
    public const float ShambleSpeed = 1.8f;

    public static readonly Colour MapColour = new(0.5f, 0.85f, 0.3f);

    private static readonly HumanoidShape _shape = EnemyModels.ZombieShape;
    private static readonly AnimatorController _moves = ZombieAnimator.Build(_shape.HipHeight);

    public static SceneObject Build(Scene scene, SceneObject holder)
    {
        var root = EnemyModels.Zombie(scene, holder);
        root.Tag = Tags.Enemy;
        root.Layer = PhysicsLayers.Enemy;
        root.AddComponent<NavAgent>(a => (a.Radius, a.Speed, a.AngularSpeed, a.StoppingDistance) = (0.4f, ShambleSpeed, 240f, ReachDistance * 0.6f));
        root.AddComponent<Animator>(a => a.Controller = _moves);
        root.AddComponent<BoxCollider>(c => (c.Size, c.Center) = (new Vector3(0.6f, 1.75f, 0.45f), new Vector3(0f, 0.875f, 0f)));
        root.AddComponent<AudioSource>(s => (s.SpatialBlend, s.MinDistance, s.MaxDistance) = (1f, 4f, 60f));
        root.AddComponent<CarCollisionKill>(k => k.isZombie = true);
        root.AddComponent<MinimapMarker>(m => (m.Colour, m.WorldSize) = (MapColour, new Vector2(3f, 3f)));
        var rightHand = Humanoid.Joint(root, RigNames.RightHandPath);
        var rightFoot = Humanoid.Joint(root, RigNames.RightFootPath);
        root.AddComponent<ZombieAI>(z =>
        {
            z.attackDistance = ReachDistance;
            z.rightHandHitPoint = rightHand.Transform;
            z.kickHitPoint = rightFoot.Transform;
            z.layerMask = LayerMask.Of(PhysicsLayers.Player);
            z.attackSounds = [.. PeopleSounds.ZombieBlows];
            z.deathSound = PeopleSounds.ZombieDeath;
            z.handTrails = [Trail(rightHand), Trail(Humanoid.Joint(root, RigNames.LeftHandPath))];
            z.zombieParticle = PeopleEffects.ZombieBurst(holder);
            z.deathPortal = PeopleEffects.DeathPortal(holder);
        });
        var chest = Humanoid.Joint(root, RigNames.TorsoPath + "/Chest").GetComponent<MeshRenderer>();
        root.AddComponent<ZombieDestroy>(d => (d.myRoot, d.myBody) = (root, chest));
        return root;
    }

    // A sickly green streak behind a claw, lit only while the zombie strikes.
    private static SceneObject Trail(SceneObject hand)
    {
        var trail = hand.CreateChild("Hand Trail", active: false);
        trail.Transform.LocalPosition = new Vector3(0f, -0.08f, 0f);
        trail.AddComponent<TrailRenderer>(t =>
        {
            t.Lifetime = 0.25f;
            t.Width = 0.14f;
            t.Colour = new Colour(0.6f, 1f, 0.35f, 0.8f);
            t.EndColour = new Colour(0.3f, 0.6f, 0.1f, 0f);
        });
        return trail;
    }
}
