/*
 * Assembles the two kinds of brute from a model, kind-specific gear and a shared body. Gorilla and
 * Hammer each create the model first, attach what hangs from its hand or weapon, then call Body
 * with a callback holding their own numbers and sounds. Body measures the model, sizes the agent,
 * hit box and health bar from it, and adds the EnemyController last, once the parts it refers to
 * exist. Animator controllers are built once per kind and shared.
 */
using System.Numerics;
using Ironshift.Game.Content.Effects;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Content.Sounds;
using Ironshift.Game.Enemies.Brutes;
using Ironshift.Game.Presentation;
using Ironshift.Game.Progress;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Navigation;
using Ironshift.Platform.Packages.Weapons;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Content.Brutes;

/// <summary>
/// Builds a brute ready to fight: its model, an agent on the navigation surface, its moves, a hit box, its
/// voice and footfalls, the crack its slams leave, the health bar over its head, and what it throws.
/// </summary>
public static class BruteBuilder
{
    public const float GorillaHealth = 30000f;
    public const float HammerHealth = 24000f;

    /// <summary>The gorilla stops farther off, as it throws; the hammer giant comes in close to swing.</summary>
    public const float GorillaReach = 16f;

    /// <summary>
    /// Each reach also sets the damage radius, which is 2 more: 11 gives 13 here, and the gorilla's
    /// 16 gives 18.
    /// </summary>
    public const float HammerReach = 11f;

    /// <summary>
    /// Built on first use and then handed to each gorilla, so a change made to this controller at
    /// run time would reach all of them.
    /// </summary>
    private static readonly Lazy<AnimatorController> _gorillaMoves = new(() => BruteAnimator.Build("Gorilla", GorillaClips.Build(GorillaShape.HipHeight).Stooped(GorillaShape.Stoop)));
    private static readonly Lazy<AnimatorController> _hammerMoves = new(() => BruteAnimator.Build("Hammer Giant", HammerClips.Build(HammerShape.HipHeight).Stooped(HammerShape.Stoop)));

    private static HumanoidShape GorillaShape => EnemyModels.GorillaShape;

    private static HumanoidShape HammerShape => EnemyModels.HammerGiantShape;

    public static EnemyController Gorilla(Scene scene, SceneObject holder, SceneObject debris)
    {
        var root = EnemyModels.Gorilla(scene, holder);
        var (held, thrown) = BruteProps.Gorilla(Humanoid.Joint(root, RigNames.RightHandPath), holder, debris);
        return Body(root, MyType.Gorilla, _gorillaMoves.Value, b =>
        {
            (b.HP, b.stoppingDistance, b.damageRadius) = (GorillaHealth, GorillaReach, GorillaReach + 2f);
            (b.props, b.throwableProps) = (held, thrown);
            (b.gorillaRoar, b.throwSound) = (BruteSounds.Roar, BruteSounds.Throw);
        });
    }

    public static EnemyController Hammer(Scene scene, SceneObject holder, SceneObject debris)
    {
        var root = EnemyModels.HammerGiant(scene, holder);
        // The path must match the names the hammer giant's model gives its parts; if it finds
        // nothing, the next line fails on null.
        var head = root.Find(RigNames.RightHandPath + "/Hammer/Head")!;
        var launcher = head.AddComponent<Launcher>(l => (l.ProjectileTemplate, l.RateOfFire) = (BruteProps.ShockRock(holder, debris), 1f));
        return Body(root, MyType.Hammer, _hammerMoves.Value, b =>
        {
            (b.HP, b.stoppingDistance, b.damageRadius) = (HammerHealth, HammerReach, HammerReach + 2f);
            b.weapon = launcher;
            (b.hammerSlash, b.voiceOvers) = (BruteSounds.HammerSlash, [.. Taunts()]);
        });
    }

    // The spoken taunt, where the voice lines are installed, among the wordless barks.
    private static IEnumerable<AudioClip> Taunts() =>
        VoiceLines.HammerTaunt is { } spoken ? [spoken, .. BruteSounds.Taunts] : BruteSounds.Taunts;

    /// <summary>
    /// Expects a root that already has its model, since the sizes below are measured from it. The
    /// callback receives the controller after the shared fields are set.
    /// </summary>
    private static EnemyController Body(SceneObject root, MyType kind, AnimatorController moves, Action<EnemyController> tune)
    {
        root.Tag = Tags.Enemy;
        root.Layer = PhysicsLayers.Enemy;
        // Measured before the footsteps, health bar and crack are added, so those children cannot
        // swell the size.
        var bounds = ModelBounds.Of(root);
        var height = ModelBounds.Height(root);
        // The wider of the two ground extents, so a model 3 across and 2 deep gives 3: an agent
        // radius of 1.2 and a hit box 2.1 wide and 1.8 deep.
        var width = MathF.Max(bounds.Size.X, bounds.Size.Z);
        root.AddComponent<NavAgent>(a => (a.Radius, a.Speed, a.AngularSpeed, a.StoppingDistance) = (width * 0.4f, kind == MyType.Gorilla ? 4.5f : 3.5f, 180f, 1f));
        root.AddComponent<Animator>(a => a.Controller = moves);
        // Raising the centre by half the height makes the box run from the root's origin up to the
        // model's full height.
        root.AddComponent<BoxCollider>(c => (c.Size, c.Center) = (new Vector3(width * 0.7f, height, width * 0.6f), new Vector3(0f, height * 0.5f, 0f)));
        var voice = root.AddComponent<AudioSource>(s => (s.SpatialBlend, s.MinDistance, s.MaxDistance) = (1f, 8f, 160f));
        // Footfalls get a source of their own, so they keep separate distance settings from the
        // voice.
        var feet = root.CreateChild("Footsteps").AddComponent<AudioSource>(s => (s.SpatialBlend, s.MinDistance, s.MaxDistance) = (1f, 6f, 150f));
        var bar = GunnerEffects.HealthBar(root, height + 0.8f);
        // The bar's parent is the object that is switched on, turned to the camera and, if it
        // carries a canvas, made as wide as the brute.
        bar.Object.Parent!.SetActive(true);
        bar.Object.Parent.AddComponent<FaceCamera>();
        if (bar.Object.Parent.GetComponent<Platform.UI.Canvas>() is { } canvas)
            canvas.WorldWidth = width;
        return root.AddComponent<EnemyController>(b =>
        {
            b.enemyType = kind;
            b.isGiantEnemy = true;
            b.playerLayer = LayerMask.Of(PhysicsLayers.Player);
            b.crackParticle = Crack(root, width);
            b.footstepSource = feet;
            b.footstepClips = [.. BruteSounds.Footsteps];
            b.source = voice;
            b.healthBar = bar;
            b.deathSounds = [BruteSounds.Death];
            // Runs last, so a kind's own values win over any shared field set above.
            tune(b);
        });
    }

    // Chips of street and a ring of dust burst out along the ground from the slam.
    private static SceneObject Crack(SceneObject root, float width)
    {
        var crack = root.CreateChild("Ground Crack", active: false);
        // Placed 0.6 of the width ahead, twice as far as the front of the hit box, so the burst
        // appears before the brute and not inside it.
        crack.Transform.LocalPosition = new Vector3(0f, 0.2f, width * 0.6f);
        crack.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        OneShotBurst.Add(crack, seconds: 0.35f, new ParticleLook(
            new Colour(0.5f, 0.46f, 0.4f, 0.9f), new Colour(0.4f, 0.38f, 0.35f, 0f),
            StartSize: 1.2f, EndSize: 3.5f, Speed: 9f, Lifetime: 1.2f, Rate: 160f, Spread: 85f, Gravity: 0.6f));
        // As a child of the crack, the chips share its place and tilt and are switched on and off
        // with it.
        OneShotBurst.Add(crack.CreateChild("Chips"), seconds: 0.2f, new ParticleLook(
            new Colour(0.2f, 0.2f, 0.22f), new Colour(0.15f, 0.15f, 0.15f, 0.2f),
            StartSize: 0.35f, EndSize: 0.3f, Speed: 12f, Lifetime: 0.9f, Rate: 80f, Spread: 40f, Gravity: 3f));
        return crack;
    }
}
