using System.Numerics;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Content.Robot;
using Ironshift.Game.Player;
using Ironshift.Game.Player.Weapons;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Motion;
using Ironshift.Platform.Packages.ThirdPerson;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>
/// The third-person mode's character: the chosen robot on foot with its own gun in its right hand. While fire is held
/// it raises its gun arm to the aim point ahead, looks down the line and shoots from the muzzle at its hand: a rifle
/// throwing tracers in the robot's colour, the sentinel's spinning machine gun, or the bastion's rocket tube.
/// </summary>
public static class ThirdPersonRobot
{
    public const string Name = "ThirdPersonPlayer";

    public enum Gun
    {
        Rifle,
        MachineGun,
        Rocket,
    }

    /// <summary>Seconds between shots of the rifle and the machine gun; the rocket tube reloads more slowly.</summary>
    public const float ShotInterval = 0.15f;
    public const float RocketInterval = 0.8f;

    /// <summary>
    /// The gun is held at the robot's shoulder, well above a soldier's head, so its line dips to cross a soldier's
    /// chest (this high above the ground) this far straight ahead; a flat shot would sail over every soldier in the mode.
    /// </summary>
    public const float AimChestHeight = 1.3f;

    public const float AimRange = 10f;

    private const float MachineGunRate = 12f;
    private const float RocketRate = 1.25f;

    /// <summary>The gun each robot carries: the sentinel a machine gun, the bastion rockets, the others a rifle.</summary>
    public static Gun GunOf(int robotIndex) => robotIndex switch
    {
        2 => Gun.MachineGun,
        3 => Gun.Rocket,
        _ => Gun.Rifle,
    };

    public static ThirdPersonController Build(Scene scene, int robotIndex, FormWeapons.Templates weapons)
    {
        var body = PlayerRobot.Build(scene, robotIndex, Name);
        var root = body.Object;
        var model = root.GetChild(0);
        var height = root.GetComponent<CapsuleCollider>()?.Height ?? 2f;
        var hips = Humanoid.Joint(model, RigNames.Hips).Transform.LocalPosition.Y;
        var animator = root.AddComponent<Animator>(a => a.Controller = RobotAnimator.ThirdPerson(model.Name, hips));
        var hand = Humanoid.Joint(model, RigNames.RightHandPath);

        // The arm points at a spot straight ahead at shoulder height, so the hand, and the muzzle with it, lines up with the shot.
        var shoulder = height * 0.3f;
        var handTarget = Point(root, "AimHand", new Vector3(0.12f * height, shoulder, height * 1.5f));
        var lookTarget = Point(root, "AimLook", new Vector3(0f, shoulder, height * 6f));
        var muzzleAt = new Vector3(0.1f * height, shoulder, height * 0.55f);
        root.AddComponent<IKControl>(k => (k.animator, k.rightHandObj, k.lookObj) = (animator, handTarget, lookTarget));
        var gun = root.AddComponent<TPShooter>(s => (s.anim, s.wait) = (animator, ShotInterval));
        switch (GunOf(robotIndex))
        {
            case Gun.MachineGun:
                gun.ismachineGun = true;
                gun.rotate = Barrels(hand, 0.25f * height);
                gun.rpg = FormWeapons.Launcher(root, "Muzzle", muzzleAt, weapons.Bullets[robotIndex], MachineGunRate, 110f).Weapon;
                break;
            case Gun.Rocket:
                gun.isRpg = true;
                gun.wait = RocketInterval;
                RocketTube(hand, 0.3f * height);
                gun.rpg = FormWeapons.Launcher(root, "Muzzle", muzzleAt, weapons.Missile, RocketRate, 45f).Weapon;
                break;
            default:
                Humanoid.Gun(hand, 0.25f * height, Palette.Black, Palette.Gunmetal);
                gun.bullet = weapons.ThirdPersonBullets[robotIndex];
                gun.aim = Point(root, "Muzzle", muzzleAt);
                break;
        }
        AimDown(root.Find("Muzzle")!.Transform, muzzleAt, height);
        root.AddComponent<ThirdPersonTrigger>(t => t.shooter = gun);
        root.AddComponent<Runfast>();
        return body;
    }

    /// <summary>A stock with three barrels round a hub that spins once the gun starts firing.</summary>
    private static AutoRotate Barrels(SceneObject hand, float length)
    {
        var gun = Rig.Joint(hand, "Gun", new Vector3(0f, -length * 0.12f, length * 0.3f));
        Rig.Box(gun, "Stock", Vector3.Zero, new Vector3(length * 0.2f, length * 0.24f, length * 0.5f), Palette.Black);
        var hub = Rig.Joint(gun, "Barrels", new Vector3(0f, length * 0.03f, length * 0.5f));
        for (var i = 0; i < 3; i++)
        {
            var angle = i * MathF.Tau / 3f;
            var offset = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * length * 0.06f;
            Rig.Part(hub, $"Barrel {i}", PrimitiveShape.Cylinder, offset, new Vector3(length * 0.05f, length * 0.6f, length * 0.05f), Palette.Gunmetal, new Vector3(90f, 0f, 0f));
        }
        var spin = hub.AddComponent<AutoRotate>(r => (r.Axis, r.Speed) = (Vector3.UnitZ, 900f));
        spin.Enabled = false;
        return spin;
    }

    private static void RocketTube(SceneObject hand, float length)
    {
        var tube = Rig.Joint(hand, "Gun", new Vector3(0f, -length * 0.05f, length * 0.25f));
        Rig.Part(tube, "Tube", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(length * 0.22f, length, length * 0.22f), Palette.Gunmetal, new Vector3(90f, 0f, 0f));
        Rig.Part(tube, "Warhead", PrimitiveShape.Cone, new Vector3(0f, 0f, length * 0.55f), new Vector3(length * 0.16f, length * 0.2f, length * 0.16f), Palette.Black, new Vector3(90f, 0f, 0f));
    }

    private static void AimDown(Transform muzzle, Vector3 at, float height)
    {
        // Towards the middle too: the hand is off to the right, and a narrow soldier would slip past a parallel line.
        var chest = new Vector3(0f, AimChestHeight - (height / 2f), AimRange);
        muzzle.LocalRotation = Transform.LookRotation(Vector3.Normalize(chest - at), Vector3.UnitY);
    }

    private static Transform Point(SceneObject root, string name, Vector3 local)
    {
        var point = root.CreateChild(name);
        point.Transform.LocalPosition = local;
        return point.Transform;
    }
}
