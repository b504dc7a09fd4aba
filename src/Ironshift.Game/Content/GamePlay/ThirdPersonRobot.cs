using System.Numerics;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Content.Robot;
using Ironshift.Game.Player;
using Ironshift.Game.Player.Weapons;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.ThirdPerson;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>
/// The third-person mode's character: the chosen robot on foot with a gun in its right hand. While fire is held it
/// raises its gun arm to the aim point ahead, looks down the line and shoots from the muzzle at its hand.
/// </summary>
public static class ThirdPersonRobot
{
    public const string Name = "ThirdPersonPlayer";

    /// <summary>Seconds between shots.</summary>
    public const float ShotInterval = 0.15f;

    public static ThirdPersonController Build(Scene scene, int robotIndex, SceneObject bullet)
    {
        var body = PlayerRobot.Build(scene, robotIndex, Name);
        var root = body.Object;
        var model = root.GetChild(0);
        var height = root.GetComponent<CapsuleCollider>()?.Height ?? 2f;
        var hips = Humanoid.Joint(model, RigNames.Hips).Transform.LocalPosition.Y;
        var animator = root.AddComponent<Animator>(a => a.Controller = RobotAnimator.ThirdPerson(model.Name, hips));
        Humanoid.Gun(Humanoid.Joint(model, RigNames.RightHandPath), 0.25f * height, Palette.Black, Palette.Gunmetal);

        // The arm points at a spot straight ahead at shoulder height, so the hand, and the muzzle with it, lines up with the shot.
        var shoulder = height * 0.3f;
        var handTarget = Point(root, "AimHand", new Vector3(0.12f * height, shoulder, height * 1.5f));
        var lookTarget = Point(root, "AimLook", new Vector3(0f, shoulder, height * 6f));
        var muzzle = Point(root, "Muzzle", new Vector3(0.1f * height, shoulder, height * 0.55f));
        root.AddComponent<IKControl>(k => (k.animator, k.rightHandObj, k.lookObj) = (animator, handTarget, lookTarget));
        var gun = root.AddComponent<TPShooter>(s => (s.anim, s.bullet, s.aim, s.wait) = (animator, bullet, muzzle, ShotInterval));
        root.AddComponent<ThirdPersonTrigger>(t => t.shooter = gun);
        root.AddComponent<Runfast>();
        return body;
    }

    private static Transform Point(SceneObject root, string name, Vector3 local)
    {
        var point = root.CreateChild(name);
        point.Transform.LocalPosition = local;
        return point.Transform;
    }
}
