/*
 * Puts together soldiers and droids, and supplies the shared steps for the creatures. Build sends
 * Soldier and Droid placements to Soldier and everything else to CreatureBuilder, which calls back
 * into Body and Wire. The order is the same on both routes: create the model, let Body add the
 * common components, make the aim point, then add the behaviour and call Wire while it is being
 * set up. Body and Wire both add things to the gunner, so each is called once per root.
 */
using System.Numerics;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Content.Sounds;
using Ironshift.Game.Enemies.Damage;
using Ironshift.Game.Enemies.Gunners;
using Ironshift.Game.Progress;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Navigation;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Content.Enemies;

/// <summary>
/// Builds a gunner ready to fight: its model, an agent on the navigation surface, its animator, a hit box and a
/// head, the detection volume, the muzzle, the health bar and its sounds, all wired into its behaviour.
/// </summary>
public static class GunnerBuilder
{
    /// <summary>
    /// Size of the trigger sphere that Soldier builds; creatures get no such volume here and have
    /// distanceToEngage set instead.
    /// </summary>
    public const float DetectRadius = 14f;

    /// <summary>
    /// Must stay above _soldierMoves: static fields initialize in textual order, and the clips
    /// would otherwise be built with a hip height of 0.
    /// </summary>
    private static readonly float _soldierHips = new HumanoidShape().HipHeight;
    private static readonly AnimatorController _soldierMoves = GunnerAnimator.Build("Gunner", HumanoidGunnerClips.Build(_soldierHips));

    /// <summary>The gunner a placement asks for, under <paramref name="parent"/>.</summary>
    public static Gunner Build(Scene scene, SceneObject parent, GunnerTemplates effects, GunnerPlacement placement) => placement.Kind switch
    {
        GunnerKind.Soldier => Soldier(scene, parent, effects, placement.Position, placement.Yaw, droid: false),
        GunnerKind.Droid => Soldier(scene, parent, effects, placement.Position, placement.Yaw, droid: true),
        _ => CreatureBuilder.Build(scene, parent, effects, placement),
    };

    /// <summary>A soldier or droid standing at <paramref name="position"/>, facing <paramref name="yaw"/> degrees.</summary>
    public static Enemy_Controller Soldier(Scene scene, SceneObject parent, GunnerTemplates effects, Vector3 position, float yaw, bool droid)
    {
        var root = droid ? EnemyModels.Droid(scene, parent) : EnemyModels.GunnerSoldier(scene, parent);
        Body(root, position, yaw, _soldierMoves, new Vector3(0.6f, 1.85f, 0.45f), RigNames.HeadPath, 0.17f);
        var gun = Humanoid.Joint(root, RigNames.RightHandPath + "/Gun");
        var length = droid ? 0.7f : 0.9f;
        // The offset scales with gun length: 0.9 for a soldier puts the point 0.648 forward and
        // 0.027 up, 0.7 for a droid 0.504 and 0.021.
        var aim = Rig.Joint(gun, "Aim_Point", new Vector3(0f, length * 0.03f, length * 0.72f));
        var muzzle = GunnerEffects.MuzzleFlash(aim, "Muzzle", 0.55f);
        // The volume is a child with its own collider, apart from the solid hit box on the root.
        // As a trigger it reports overlaps without blocking movement.
        var detect = root.CreateChild("PlayerDetect");
        detect.Layer = PhysicsLayers.Enemy;
        detect.AddComponent<SphereCollider>(c => (c.Radius, c.IsTrigger) = (DetectRadius, true));
        detect.AddComponent<PlayerDetect>();
        return root.AddComponent<Enemy_Controller>(g =>
        {
            Wire(g, root, effects.Bullet, 2.25f, RigNames.HeadPath);
            g.isDroid = droid;
            g.Weapon = gun;
            g.Aim_Point = aim;
            g.Muzzle = muzzle;
            g.destroyParticle = effects.DeathBurst;
            g.Fire_Sound = EnemySounds.Shot;
        });
    }

    /// <summary>The parts every gunner has: tag, layer, agent, animator, hit box, head collider and a voice.</summary>
    internal static void Body(SceneObject root, Vector3 position, float yaw, AnimatorController moves, Vector3 hitBox, string headPath, float headRadius)
    {
        // Soldiers and creatures differ here only in the arguments. The root needs a joint at
        // headPath already, so the model has to be built first.
        root.Tag = Tags.Enemy;
        root.Layer = PhysicsLayers.Enemy;
        root.Transform.Position = position;
        root.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        root.AddComponent<NavAgent>(a => (a.Radius, a.Speed, a.AngularSpeed, a.StoppingDistance) = (0.45f, 3.5f, 360f, Gunner.SpotStoppingDistance));
        root.AddComponent<Animator>(a => a.Controller = moves);
        // Raising the centre by half the height stands the box on the root's origin: a height of
        // 1.85 gives a centre of 0.925 and a span from 0 to 1.85.
        root.AddComponent<BoxCollider>(c => (c.Size, c.Center) = (hitBox, new Vector3(0f, hitBox.Y * 0.5f, 0f)));
        root.AddComponent<AudioSource>(s => (s.SpatialBlend, s.MinDistance, s.MaxDistance) = (1f, 4f, 80f));
        root.AddComponent<CarCollisionKill>();
        var head = Humanoid.Joint(root, headPath);
        // The sphere is raised by its own radius so that it rests on the joint; 0.17 covers 0 to
        // 0.34 above it.
        head.AddComponent<SphereCollider>(c => (c.Radius, c.Center) = (headRadius, new Vector3(0f, headRadius, 0f)));
        HeadshotMarks.Add(head);
    }

    /// <summary>
    /// Sets what the behaviours share through Gunner. Fire_Sound and Aim_Point are left to the
    /// callers, since they differ by kind.
    /// </summary>
    internal static void Wire(Gunner gunner, SceneObject root, SceneObject? bullet, float barHeight, string headPath)
    {
        gunner.Head = Humanoid.Joint(root, headPath);
        gunner.Bullet = bullet;
        gunner.Health_Bar = GunnerEffects.HealthBar(root, barHeight);
        gunner.hit_sound = EnemySounds.Hit;
        gunner.death_sound = EnemySounds.Death;
    }
}
