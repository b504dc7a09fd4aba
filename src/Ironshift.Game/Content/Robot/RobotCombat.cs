/*
 * Turns a robot body into a fighter in two stages. Prepare builds the effect templates and the
 * energy ball and adds the follow and shake pieces to the camera, and its Shared result is then
 * handed to Arm for a body. Arm measures the body, adds its animator, physics and audio, then the
 * special-move controller, and last the power controller, which holds a reference to the move
 * controller. RobotLanding.Fit looks up components that Arm adds, so it belongs after Arm.
 */
using System.Numerics;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Player;
using Ironshift.Game.Presentation;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Cameras;
using Ironshift.Platform.Packages.ThirdPerson;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Robot;

/// <summary>
/// Arms a robot body for the fight: its animator, its six powers with their in-hand effects and templates, its
/// special moves with the objects they show, its power camera, and the camera pieces the powers steer.
/// </summary>
public static class RobotCombat
{
    public const float BodyMass = CustomCharacterController.NormalMass;

    /// <summary>What every robot body in a scene shares: the effect templates and the follow camera's pieces.</summary>
    public sealed record Shared(PowerEffects.Templates Effects, SceneObject MagicBall, SceneObject Camera);

    /// <summary>Builds the shared templates and fits the follow camera with its shakers and its smooth follow (off).</summary>
    public static Shared Prepare(Scene scene, SceneObject camera)
    {
        // Added here because Arm later fetches this component from the camera for the power
        // controller.
        camera.AddComponent<SmoothFollow>(s => s.Enabled = false);
        camera.AddComponent<CameraShake>();
        camera.AddComponent<ShakeObject>();
        return new Shared(PowerEffects.Build(scene), RobotMoveObjects.MagicBall(scene), camera);
    }

    public static void Arm(ThirdPersonController body, Shared shared)
    {
        var root = body.Object;
        // The model must be the body's first child: its name and hip height choose the animator,
        // and the in-hand effects are built on it.
        var model = root.GetChild(0);
        // A body without a capsule counts as 2 units tall, and the points and effects below are
        // placed from this height.
        var height = root.GetComponent<CapsuleCollider>()?.Height ?? 2f;
        var hips = Humanoid.Joint(model, RigNames.Hips).Transform.LocalPosition.Y;
        root.AddComponent<Animator>(a => a.Controller = RobotAnimator.For(model.Name, hips));
        root.AddComponent<Rigidbody>(b => (b.Mass, b.Friction) = (BodyMass, 0f));
        var audio = root.AddComponent<AudioSource>(a => a.SpatialBlend = 0f);
        var camera = shared.Camera;
        var orbit = camera.GetComponent<OrbitCamera>();
        // Offsets are from the body's centre: at height 2 this point sits at -1 + 0.2 = -0.8, just
        // above the feet and 2 units ahead, while the chest point sits at 0.2.
        var ground = Point(root, "PowerPointGround", new Vector3(0f, (-height / 2f) + 0.2f, 2f));
        var chest = Point(root, "PowerPointChest", new Vector3(0f, height * 0.1f, 1.8f));
        var moves = root.AddComponent<RobotPlayerCustomController>(m =>
        {
            m.myAudio = audio;
            m.footAudio = [.. RobotSounds.Feet];
            m.robotPlayer = body;
            m.terrainDetect = RobotMoveObjects.TerrainDetect(root, height);
            m.MagicBall = shared.MagicBall;
            m.MagicBallGeneratePoint = chest;
            m.flame = RobotMoveObjects.Flame(root, height);
            m.punch_effect = RobotMoveObjects.PunchEffect(root, height);
            m.KickColliderObject = RobotMoveObjects.KickCollider(root);
            m.camera = orbit;
        });
        GroundCracks.Add(root, height);
        root.AddComponent<CustomCharacterController>(c =>
        {
            // Powers 4 and 6 drive a fist forward, so they use the chest point; the others use the
            // ground point.
            c.powers = [.. PowerTuning.All.Select(t => Record(t, model, shared.Effects, t.Number is 4 or 6 ? chest : ground))];
            c.customControls = moves;
            c.windParticle = RobotMoveObjects.Wind(root);
            c.spiralParticle = RobotMoveObjects.Spiral(root, height);
            c.smoothFollow = camera.GetComponent<SmoothFollow>();
            c.vTPCam = orbit;
            c.followPoint = chest;
            c.point = ground;
            c.flyPowerClip = RobotSounds.Fly;
            c.Cam2 = PowerCamera(root);
        });
    }

    /// <summary>
    /// Tuning numbers count from 1 and the lists from 0, so power 6 reads index 5;
    /// RobotSounds.Powers holds six clips, and a number outside 1 to 6 throws. Power 2 alone gets a
    /// second particle, matching the two cuts in its clip.
    /// </summary>
    private static Power Record(PowerTuning tuning, SceneObject model, PowerEffects.Templates effects, Transform point) => new()
    {
        particleTemplate = effects.Strikes[tuning.Number - 1],
        secondParticle = tuning.Number == 2 ? effects.SecondCut : null,
        powerPoint = point,
        powerRadius = tuning.Radius,
        PowerActivationDuration = tuning.Duration,
        audioClip = RobotSounds.Powers[tuning.Number - 1],
        inHandPowers = InHandEffects.For(model, tuning),
    };

    /// <summary>
    /// The point is a child of the body, so it moves and turns with it.
    /// </summary>
    private static Transform Point(SceneObject root, string name, Vector3 at)
    {
        var point = root.CreateChild(name);
        point.Transform.LocalPosition = at;
        return point.Transform;
    }

    // Power 5's own view, drawn over the follow camera while it is on.
    private static SceneObject PowerCamera(SceneObject root)
    {
        // Made in the scene and not under the body, so it doesn't inherit the body's turns;
        // SmoothFollow ties it to the body instead.
        var holder = root.Scene.CreateObject($"{root.Name} PowerCamera");
        holder.Tag = Camera.MainCameraTag;
        holder.AddComponent<Camera>(c => (c.Far, c.Depth, c.Enabled) = (1200f, 1f, false));
        holder.AddComponent<SmoothFollow>(s => s.target = root.Transform);
        return holder;
    }
}
