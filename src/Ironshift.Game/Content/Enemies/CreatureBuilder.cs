/*
 * Assembles the non-humanoid-soldier gunners, each from a model, a body, an aim point and a
 * DevilAiScript. Build picks a method by kind; that method creates the model, has
 * GunnerBuilder.Body fit the common parts, places the aim point and ends in Devil. Devil builds
 * the hidden remains, wires the behaviour with shared values and lets the caller's variant change
 * them. Body must come before Devil, which looks up the AudioSource that Body adds. Materials and
 * animator controllers are static and shared by the creatures of a kind.
 */
using System.Numerics;
using Ironshift.Game.Content.Effects;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Content.Sounds;
using Ironshift.Game.Enemies.Gunners;
using Ironshift.Game.Presentation.Effects;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Shattering;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Enemies;

/// <summary>
/// Builds the creature shooters: the horned beast that spits bolts, the giant ant that burns with a laser and the
/// giant spider that hisses and spits; each bursts into chunks and leaves a heap of remains where it falls.
/// </summary>
public static class CreatureBuilder
{
    private static readonly Material _laser = new(new Colour(1f, 0.15f, 0.1f)) { Name = "Ant Laser", Emission = new Colour(1f, 0.1f, 0.05f) };
    private static readonly Material _goo = new(new Colour(0.35f, 0.75f, 0.2f)) { Name = "Creature Goo", Emission = new Colour(0.1f, 0.3f, 0.05f) };

    /// <summary>
    /// CreatureShape can be read here although it is declared further down because it is a computed
    /// property. As a static field in that place it would still be unset when this initializer
    /// runs.
    /// </summary>
    private static readonly AnimatorController _beastMoves =
        GunnerAnimator.Build("Creature", HumanoidGunnerClips.Build(CreatureShape.HipHeight));

    /// <summary>
    /// The leg count decides which joints the clips turn: 6 poses Leg0 to Leg5, 8 poses Leg0 to
    /// Leg7, so it has to agree with the model. The body height is where the death roll starts; it
    /// ends at 0.4 of it.
    /// </summary>
    private static readonly AnimatorController _antMoves = GunnerAnimator.Build("Giant Ant", BugGunnerClips.Build(6, EnemyModels.AntBodyHeight));
    private static readonly AnimatorController _spiderMoves = GunnerAnimator.Build("Giant Spider", BugGunnerClips.Build(8, EnemyModels.SpiderBodyHeight));

    /// <summary>The creature model's proportions, for its clips' fall height.</summary>
    private static HumanoidShape CreatureShape => new() { Scale = 1.25f, ShinLength = 0.38f };

    /// <summary>
    /// Kinds other than Ant and Spider fall through to the beast, so a new kind needs its own arm
    /// here or in GunnerBuilder.Build.
    /// </summary>
    public static DevilAiScript Build(Scene scene, SceneObject parent, GunnerTemplates effects, GunnerPlacement placement) => placement.Kind switch
    {
        GunnerKind.Ant => Ant(scene, parent, effects, placement),
        GunnerKind.Spider => Spider(scene, parent, effects, placement),
        _ => Beast(scene, parent, effects, placement),
    };

    private static DevilAiScript Beast(Scene scene, SceneObject parent, GunnerTemplates effects, GunnerPlacement placement)
    {
        var root = EnemyModels.CreatureShooter(scene, parent);
        GunnerBuilder.Body(root, placement.Position, placement.Yaw, _beastMoves, new Vector3(0.8f, 2.2f, 0.7f), RigNames.HeadPath, 0.22f);
        // The beast aims from the Gun joint of its right hand, while the ant and spider aim from
        // the head.
        var aim = Rig.Joint(Humanoid.Joint(root, RigNames.RightHandPath + "/Gun"), "Aim_Point", new Vector3(0f, 0f, 0.6f));
        return Devil(root, EnemyModels.CreatureShooter, effects, RigNames.HeadPath, aim, 2.7f, d => (d.speed, d.acceleration) = (5f, 8f));
    }

    private static DevilAiScript Ant(Scene scene, SceneObject parent, GunnerTemplates effects, GunnerPlacement placement)
    {
        var root = EnemyModels.GiantAnt(scene, parent);
        GunnerBuilder.Body(root, placement.Position, placement.Yaw, _antMoves, new Vector3(1.4f, 1.4f, 2.8f), EnemyModels.BugHead, 0.3f);
        var head = Humanoid.Joint(root, EnemyModels.BugHead);
        var aim = Rig.Joint(head, "Aim_Point", new Vector3(0f, 0f, 0.5f));
        var laser = aim.CreateChild("Laser", active: false);
        // The quarter turn about X lays the cylinder's long Y axis along the aim point's Z. Its
        // centre sits 5 ahead, half the length of 10, so the beam starts at the aim point instead
        // of running through it.
        Rig.Part(laser, "Beam", PrimitiveShape.Cylinder, new Vector3(0f, 0f, 5f), new Vector3(0.08f, 10f, 0.08f), _laser, new Vector3(90f, 0f, 0f));
        laser.AddComponent<LaserFlash>();
        return Devil(root, EnemyModels.GiantAnt, effects, EnemyModels.BugHead, aim, 2f, d => (d.isAnt, d.laserObject, d.speed, d.acceleration) = (true, laser, 6f, 10f));
    }

    private static DevilAiScript Spider(Scene scene, SceneObject parent, GunnerTemplates effects, GunnerPlacement placement)
    {
        var root = EnemyModels.GiantSpider(scene, parent);
        GunnerBuilder.Body(root, placement.Position, placement.Yaw, _spiderMoves, new Vector3(2f, 1.6f, 2.6f), EnemyModels.BugHead, 0.35f);
        var aim = Rig.Joint(Humanoid.Joint(root, EnemyModels.BugHead), "Aim_Point", new Vector3(0f, 0f, 0.4f));
        // The hiss set here replaces the spit that Devil assigned just before calling the variant.
        return Devil(root, EnemyModels.GiantSpider, effects, EnemyModels.BugHead, aim, 2.4f, d => (d.isSpider, d.Fire_Sound, d.speed, d.acceleration) = (true, EnemySounds.Hiss, 7f, 12f));
    }

    /// <summary>
    /// The model function is passed in as well as the finished root because the remains need a
    /// second, unanimated copy of the same body. barHeight is measured for the health bar and is
    /// set above each hit box, such as 2.7 over the beast's 2.2.
    /// </summary>
    private static DevilAiScript Devil(SceneObject root, Func<Scene, SceneObject?, SceneObject> model, GunnerTemplates effects, string headPath, SceneObject aim, float barHeight, Action<DevilAiScript> variant)
    {
        var remains = Remains(root, model);
        return root.AddComponent<DevilAiScript>(d =>
        {
            GunnerBuilder.Wire(d, root, effects.CreatureBolt, barHeight, headPath);
            d.Aim_Point = aim;
            d.magicZone = effects.MagicZone;
            d.audioSource = root.GetComponent<AudioSource>();
            d.replacement = remains;
            d.Fire_Sound = EnemySounds.Spit;
            d.range = 14f;
            d.distanceToEngage = 45f;
            // Has to stay last: anything assigned after it would overwrite the variant's own
            // choices.
            variant(d);
        });
    }

    // What is left when a creature dies: its body bursting into chunks over a green splash and a smoking heap, gone a moment later.
    private static SceneObject Remains(SceneObject root, Func<Scene, SceneObject?, SceneObject> model)
    {
        var remains = root.CreateChild("Remains", active: false);
        var body = model(root.Scene, remains);
        // The shatter goes on the model copy and not on the remains object, which also holds the
        // splash and the heap.
        body.AddComponent<MeshShatter>(m => (m.Pieces, m.Force, m.Lift, m.PieceLifetime) = (3, 5f, 4f, 2.5f));
        body.AddComponent<ExplodeObjScript>();
        Rig.Part(remains, "Splash", PrimitiveShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(2.4f, 0.04f, 2.4f), _goo);
        Rig.Part(remains, "Heap", PrimitiveShape.Sphere, new Vector3(0f, 0.2f, 0f), new Vector3(1.2f, 0.4f, 1.4f), Palette.CreatureHide);
        // The burst and its remover sit on the remains object itself, so the removal covers the
        // whole group and not just the particles. At 50 a second for 0.5 seconds it throws about
        // 25 particles, which fade to zero alpha.
        return OneShotBurst.AddSelfRemoving(remains, seconds: 0.5f, new ParticleLook(
            new Colour(0.5f, 1f, 0.3f, 0.9f), new Colour(0.2f, 0.3f, 0.1f, 0f),
            StartSize: 0.4f, EndSize: 1.2f, Speed: 2.5f, Lifetime: 1f, Rate: 50f, Spread: 60f));
    }
}
