/*
 * Builds the gunner soldier, droid, creature shooter, zombie, civilian and walking robot on one
 * shared humanoid rig. Each method creates a root, lets Humanoid.Build add the jointed body from a
 * shape and a paint, then looks up joints by their RigNames paths to attach gear or set a pose.
 * Build must run before any lookup or pose, since the root starts out empty. Because the joint
 * paths are common to these figures, they differ only in proportions, colours and attached parts.
 * The caller gets the root back, already placed under the given parent.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Models;

/// <summary>
/// The enemies and other people of the city, each facing +Z and standing on Y = 0. The walking ones use the humanoid
/// rig of <see cref="RigNames"/>; held weapons hang on the right hand as "Gun" or "Hammer".
/// </summary>
public static partial class EnemyModels
{
    /// <summary>The gunner soldier: camouflage, helmet, vest and rifle.</summary>
    public static SceneObject GunnerSoldier(Scene scene, SceneObject? parent)
    {
        var root = scene.CreateObject("Gunner", parent);
        var paint = new HumanoidPaint(Palette.Camo, Palette.Camo, Palette.SkinLight, Palette.SkinLight, Palette.Black, Palette.CamoDark, Palette.Camo, Palette.CamoDark, Palette.Black);
        // An untouched HumanoidShape gives the default human proportions, which the helmet, vest
        // and pack sizes below are fitted to.
        Humanoid.Build(root, new HumanoidShape(), paint);
        var head = Humanoid.Joint(root, RigNames.HeadPath);
        Rig.Part(head, "Helmet", PrimitiveShape.Sphere, new Vector3(0f, 0.2f, -0.01f), new Vector3(0.31f, 0.22f, 0.33f), Palette.CamoDark);
        var torso = Humanoid.Joint(root, RigNames.TorsoPath);
        Rig.Box(torso, "Vest", new Vector3(0f, 0.36f, 0f), new Vector3(0.46f, 0.4f, 0.3f), Palette.Khaki);
        Rig.Box(torso, "Pack", new Vector3(0f, 0.35f, -0.2f), new Vector3(0.32f, 0.36f, 0.14f), Palette.CamoDark);
        Humanoid.Gun(Humanoid.Joint(root, RigNames.RightHandPath), 0.9f, Palette.Black, Palette.Gunmetal);
        return root;
    }

    /// <summary>The droid: a thin white-and-orange machine with a box head, one red eye and an arm gun.</summary>
    public static SceneObject Droid(Scene scene, SceneObject? parent)
    {
        var root = scene.CreateObject("Droid", parent);
        // Thin limbs, a cube head and long legs turn the common body into a machine; the joints
        // stay the same, so the rig's paths still hold.
        var shape = new HumanoidShape
        {
            TorsoWidth = 0.34f,
            TorsoDepth = 0.2f,
            ArmThickness = 0.07f,
            LegThickness = 0.08f,
            HipWidth = 0.1f,
            HeadShape = PrimitiveShape.Cube,
            HeadSize = 0.3f,
            LimbShape = PrimitiveShape.Cylinder,
            ThighLength = 0.5f,
            ShinLength = 0.5f,
        };
        var paint = new HumanoidPaint(Palette.DroidWhite, Palette.Gunmetal, Palette.DroidOrange, Palette.DroidWhite, Palette.RedEye, Palette.DroidOrange, Palette.Gunmetal, Palette.Gunmetal, Palette.DroidOrange);
        Humanoid.Build(root, shape, paint);
        var torso = Humanoid.Joint(root, RigNames.TorsoPath);
        // The torso is 0.2 deep, so its front is at 0.1; the plate runs from 0.09 to 0.13,
        // slightly sunk in so that no gap shows.
        Rig.Box(torso, "Chest Plate", new Vector3(0f, 0.4f, 0.11f), new Vector3(0.26f, 0.3f, 0.04f), Palette.DroidOrange);
        var head = Humanoid.Joint(root, RigNames.HeadPath);
        Rig.Part(head, "Antenna", PrimitiveShape.Cylinder, new Vector3(0.1f, 0.4f, 0f), new Vector3(0.02f, 0.2f, 0.02f), Palette.Gunmetal);
        Humanoid.Gun(Humanoid.Joint(root, RigNames.RightHandPath), 0.7f, Palette.DroidOrange, Palette.Gunmetal);
        return root;
    }

    /// <summary>The creature shooter: a hunched purple beast with a horned head, a tail and a glowing launcher.</summary>
    public static SceneObject CreatureShooter(Scene scene, SceneObject? parent)
    {
        var root = scene.CreateObject("Creature", parent);
        var shape = new HumanoidShape
        {
            Scale = 1.25f,
            Stoop = 22f,
            TorsoWidth = 0.5f,
            TorsoDepth = 0.36f,
            TorsoShape = PrimitiveShape.Sphere,
            HeadSize = 0.34f,
            ArmThickness = 0.14f,
            ForearmLength = 0.36f,
            LegThickness = 0.2f,
            ShinLength = 0.38f,
            HandSize = 0.14f,
        };
        var paint = new HumanoidPaint(Palette.CreatureHide, Palette.CreatureHide, Palette.CreatureBelly, Palette.CreatureHide, Palette.GreenEye, Palette.CreatureBelly, Palette.CreatureHide, Palette.CreatureHide, Palette.CreatureBelly);
        Humanoid.Build(root, shape, paint);
        var head = Humanoid.Joint(root, RigNames.HeadPath);
        // Multiplying the Z turn by the side mirrors the horns: both tips lean outwards by 25
        // degrees and back by 15.
        foreach (var side in new[] { -1f, 1f })
            Rig.Part(head, "Horn", PrimitiveShape.Cone, new Vector3(side * 0.14f, 0.5f, -0.02f), new Vector3(0.09f, 0.26f, 0.09f), Palette.CreatureBelly, new Vector3(-15f, 0f, side * -25f));
        var hips = Humanoid.Joint(root, RigNames.Hips);
        // A turn of -90 would point the cone straight back; the further 20 degrees let the tip
        // droop. It hangs on the hips, so it follows them and not the head or arms.
        Rig.Part(hips, "Tail", PrimitiveShape.Cone, new Vector3(0f, -0.05f, -0.55f), new Vector3(0.2f, 0.9f, 0.2f), Palette.CreatureHide, new Vector3(-110f, 0f, 0f));
        // The joint is called "Gun" like other held weapons, though it carries a launcher, so code
        // that looks for a gun by name finds it.
        var launcher = Rig.Joint(Humanoid.Joint(root, RigNames.RightHandPath), "Gun", new Vector3(0f, -0.08f, 0.05f));
        Rig.Part(launcher, "Tube", PrimitiveShape.Cylinder, new Vector3(0f, 0f, 0.2f), new Vector3(0.18f, 0.5f, 0.18f), Palette.Gunmetal, new Vector3(90f, 0f, 0f));
        // The tube ends at 0.45; a ball 0.16 across centred at 0.48 is partly inside it and bulges
        // out of the mouth.
        Rig.Part(launcher, "Charge", PrimitiveShape.Sphere, new Vector3(0f, 0f, 0.48f), new Vector3(0.16f), Palette.GreenEye);
        return root;
    }

    /// <summary>The zombie's stooped, thin-limbed body.</summary>
    public static HumanoidShape ZombieShape { get; } = new() { Stoop = 18f, HeadShape = PrimitiveShape.Cube, HeadSize = 0.25f, ArmThickness = 0.1f, LegThickness = 0.15f };

    /// <summary>The zombie: green-grey skin, a torn shirt hanging in strips, one bare shin, stooped, arms reaching forward.</summary>
    public static SceneObject Zombie(Scene scene, SceneObject? parent)
    {
        var root = scene.CreateObject("Zombie", parent);
        var paint = new HumanoidPaint(Palette.Rags, Palette.ZombieSkin, Palette.ZombieSkin, Palette.ZombieSkin, Palette.RedEye, Palette.Denim, Palette.Denim, Palette.ZombieSkin, Palette.Rags);
        Humanoid.Build(root, ZombieShape, paint);
        // The arm hangs down at zero and -90 about X would hold it straight forward. The 10 degree
        // difference between the arms keeps the reach uneven. These turns replace the joints'
        // angles, so they must follow Build.
        Humanoid.Joint(root, RigNames.LeftUpperArmPath).Transform.LocalEulerAngles = new Vector3(-80f, 0f, 0f);
        Humanoid.Joint(root, RigNames.RightUpperArmPath).Transform.LocalEulerAngles = new Vector3(-70f, 0f, 0f);
        // Nods the head forward and lets it loll towards the left shoulder.
        Humanoid.Joint(root, RigNames.HeadPath).Transform.LocalEulerAngles = new Vector3(10f, 0f, 15f);
        var torso = Humanoid.Joint(root, RigNames.TorsoPath);
        Rig.Box(torso, "Wound", new Vector3(0.08f, 0.35f, 0.125f), new Vector3(0.14f, 0.12f, 0.02f), Palette.Blood);
        Rig.Box(torso, "Bare Ribs", new Vector3(-0.1f, 0.18f, 0.123f), new Vector3(0.12f, 0.16f, 0.02f), Palette.ZombieSkin);
        // Each strip is lowered by 0.4 of its length, so a tenth of it stays above the torso's
        // lower end and it seems to hang from the shirt: the 0.22 strip runs from 0.022 above to
        // 0.198 below.
        foreach (var (x, length, tilt) in new[] { (-0.15f, 0.16f, 8f), (-0.02f, 0.22f, -5f), (0.12f, 0.13f, 12f) })
            Rig.Box(torso, "Rag", new Vector3(x, -length * 0.4f, 0.11f), new Vector3(0.09f, length, 0.02f), Palette.Rags, new Vector3(0f, 0f, tilt));
        var head = Humanoid.Joint(root, RigNames.HeadPath);
        Rig.Box(head, "Scalp", new Vector3(0.04f, 0.26f, -0.02f), new Vector3(0.18f, 0.04f, 0.2f), Palette.Hair);
        Rig.Box(head, "Jaw", new Vector3(0f, 0.05f, 0.12f), new Vector3(0.16f, 0.05f, 0.05f), Palette.Blood);
        return root;
    }

    /// <summary>
    /// The order and the count both matter: Civilian takes the variant modulo the length, so adding
    /// or moving a shirt changes what existing variants wear.
    /// </summary>
    private static readonly Material[] _shirts =
    [
        Palette.Shirt, Palette.White, Palette.Denim, Palette.DroidOrange, Palette.HenComb,
    ];

    /// <summary>A civilian pedestrian; <paramref name="variant"/> picks the shirt and skin.</summary>
    public static SceneObject Civilian(Scene scene, SceneObject? parent, int variant = 0)
    {
        var root = scene.CreateObject("Civilian", parent);
        // In C# the remainder keeps the sign of the left side, so without Abs a variant of -3
        // would give a negative index. With it, -3 picks shirt 3 and 7 picks shirt 7 % 5 = 2, the
        // denim one.
        var shirt = _shirts[Math.Abs(variant) % _shirts.Length];
        // Comparing with zero handles negative odd variants too: -3 % 2 is -1, which still counts
        // as dark.
        var skin = variant % 2 == 0 ? Palette.SkinLight : Palette.SkinDark;
        var paint = new HumanoidPaint(shirt, shirt, skin, skin, Palette.Black, Palette.Denim, Palette.Denim, Palette.Denim, Palette.Black);
        // Gives heights of 0.95, 1.00 or 1.05; variant 7 has remainder 1 and so 1.00. Shirt, skin
        // and height cycle by 5, 2 and 3, so a whole look repeats only after 30 variants.
        Humanoid.Build(root, new HumanoidShape { Scale = 0.95f + (0.05f * (Math.Abs(variant) % 3)) }, paint);
        var head = Humanoid.Joint(root, RigNames.HeadPath);
        Rig.Part(head, "Hair", PrimitiveShape.Sphere, new Vector3(0f, 0.21f, -0.03f), new Vector3(0.28f, 0.16f, 0.28f), Palette.Hair);
        return root;
    }

    /// <summary>The walking enemy robot: a tall dark-red war machine with red eyes and shoulder rocket pods.</summary>
    public static SceneObject WalkingRobot(Scene scene, SceneObject? parent)
    {
        var root = scene.CreateObject("Enemy Robot", parent);
        // Scale doubles these proportions, so the torso is 1.16 wide; the pods below use finished
        // sizes and would not follow a new Scale.
        var shape = new HumanoidShape
        {
            Scale = 2.0f,
            TorsoWidth = 0.58f,
            TorsoDepth = 0.36f,
            ShoulderWidth = 0.4f,
            ArmThickness = 0.18f,
            HandSize = 0.18f,
            LegThickness = 0.22f,
            HipWidth = 0.15f,
            HeadShape = PrimitiveShape.Cube,
            HeadSize = 0.22f,
            LimbShape = PrimitiveShape.Cube,
            Stoop = 8f,
        };
        var paint = new HumanoidPaint(Palette.EnemyRed, Palette.EnemyDark, Palette.Gunmetal, Palette.EnemyDark, Palette.RedEye, Palette.Gunmetal, Palette.EnemyRed, Palette.EnemyDark, Palette.Gunmetal);
        Humanoid.Build(root, shape, paint);
        var torso = Humanoid.Joint(root, RigNames.TorsoPath);
        foreach (var side in new[] { -1f, 1f })
        {
            // Each pod has a joint with its own name, so one side can be found or moved without
            // the other.
            var pod = Rig.Joint(torso, side < 0f ? "LeftPod" : "RightPod", new Vector3(side * 0.55f, 1.2f, -0.1f));
            Rig.Box(pod, "Pod", Vector3.Zero, new Vector3(0.4f, 0.36f, 0.6f), Palette.EnemyDark);
            // The pod's front face is at 0.3, so a panel 0.04 deep centred at 0.31 stands 0.03 out
            // of it.
            Rig.Box(pod, "Tubes", new Vector3(0f, 0f, 0.31f), new Vector3(0.3f, 0.26f, 0.04f), Palette.RedEye);
        }
        Humanoid.Gun(Humanoid.Joint(root, RigNames.RightHandPath), 1.5f, Palette.EnemyDark, Palette.Gunmetal);
        return root;
    }
}
