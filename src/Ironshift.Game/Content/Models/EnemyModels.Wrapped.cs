/*
 * Builds the riot trooper and the armoured rifleman by dressing the common humanoid body in
 * armour. Humanoid.Build creates the joints first, then helmet, plates and weapons are hung on the
 * joint they must follow: head parts on the head, knee pads on the shins, weapons on a hand or
 * forearm. Animating the rig therefore moves the gear with no further code. The materials above
 * the methods are private to the class and serve these two figures.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Models;

public static partial class EnemyModels
{
    private static readonly Material _riotNavy = new(new Colour(0.10f, 0.13f, 0.24f)) { Name = "Riot Navy" };
    private static readonly Material _riotShield = new(new Colour(0.62f, 0.72f, 0.82f)) { Name = "Riot Shield" };
    private static readonly Material _armourSand = new(new Colour(0.60f, 0.53f, 0.38f)) { Name = "Armour Sand" };
    private static readonly Material _uniformGrey = new(new Colour(0.34f, 0.36f, 0.33f)) { Name = "Uniform Grey" };
    /// <summary>
    /// The emission makes the lenses glow; the same material also fills the eye slot of the
    /// rifleman's paint.
    /// </summary>
    private static readonly Material _goggles = new(new Colour(1f, 0.55f, 0.1f)) { Name = "Goggles", Emission = new Colour(0.9f, 0.5f, 0.1f) };

    /// <summary>The riot trooper: broad, in dark navy armour, a visored helmet, a tall shield on the left arm and a club in the right hand.</summary>
    public static SceneObject RiotTrooper(Scene scene, SceneObject? parent)
    {
        var root = scene.CreateObject("Riot Trooper", parent);
        // Values not set here keep the HumanoidShape defaults. The armour below is fitted to these
        // numbers after Scale, so the two must change together.
        var shape = new HumanoidShape { Scale = 1.12f, TorsoWidth = 0.5f, TorsoDepth = 0.3f, ShoulderWidth = 0.32f, ArmThickness = 0.14f, LegThickness = 0.19f };
        var paint = new HumanoidPaint(_riotNavy, _riotNavy, Palette.Black, Palette.SkinDark, Palette.Black, Palette.Black, _riotNavy, Palette.Black, Palette.Black);
        Humanoid.Build(root, shape, paint);
        var head = Humanoid.Joint(root, RigNames.HeadPath);
        Rig.Part(head, "Helmet", PrimitiveShape.Sphere, new Vector3(0f, 0.2f, -0.01f), new Vector3(0.36f, 0.3f, 0.38f), _riotNavy);
        Rig.Box(head, "Visor", new Vector3(0f, 0.16f, 0.17f), new Vector3(0.3f, 0.16f, 0.03f), Palette.Glass);
        var torso = Humanoid.Joint(root, RigNames.TorsoPath);
        // As wide as the scaled torso, 0.5 * 1.12 = 0.56. Its front is at 0.2 while the torso's is
        // at 0.168, so it shows as a layer on the chest.
        Rig.Box(torso, "Chest Guard", new Vector3(0f, 0.42f, 0.05f), new Vector3(0.56f, 0.44f, 0.3f), Palette.Black);
        // 0.36 is the scaled shoulder width, 0.32 * 1.12, which puts the pads over the arm joints.
        foreach (var side in new[] { -1f, 1f })
            Rig.Part(torso, "Pauldron", PrimitiveShape.Sphere, new Vector3(side * 0.36f, 0.62f, 0f), new Vector3(0.22f, 0.16f, 0.24f), Palette.Black);
        // Hung on the forearm and not on the hand, so bending the elbow raises the shield while
        // turning the wrist does not.
        var shield = Rig.Joint(Humanoid.Joint(root, RigNames.LeftForearmPath), "Shield", new Vector3(-0.1f, -0.15f, 0.1f));
        // The pane is thin along X, so it covers the trooper's left side while the forearm hangs
        // straight.
        Rig.Box(shield, "Pane", Vector3.Zero, new Vector3(0.04f, 1.0f, 0.55f), _riotShield, new Vector3(0f, 10f, 0f));
        Rig.Box(shield, "Rim", new Vector3(-0.01f, 0.5f, 0f), new Vector3(0.05f, 0.05f, 0.56f), Palette.Black);
        var club = Rig.Joint(Humanoid.Joint(root, RigNames.RightHandPath), "Club", new Vector3(0f, -0.05f, 0.05f));
        // The shaft runs forward from the hand, from -0.025 to 0.625, and the grip overlaps its
        // rear end so that no gap shows.
        Rig.Part(club, "Shaft", PrimitiveShape.Cylinder, new Vector3(0f, 0f, 0.3f), new Vector3(0.06f, 0.65f, 0.06f), Palette.Black, new Vector3(90f, 0f, 0f));
        Rig.Part(club, "Grip", PrimitiveShape.Cylinder, new Vector3(0f, 0f, -0.05f), new Vector3(0.08f, 0.14f, 0.08f), Palette.Gunmetal, new Vector3(90f, 0f, 0f));
        return root;
    }

    /// <summary>The armoured rifleman: grey fatigues under sand-coloured plates, knee pads, orange goggles and a long rifle.</summary>
    public static SceneObject ArmouredRifleman(Scene scene, SceneObject? parent)
    {
        var root = scene.CreateObject("Armoured Rifleman", parent);
        var paint = new HumanoidPaint(_uniformGrey, _uniformGrey, Palette.Black, Palette.SkinLight, _goggles, _uniformGrey, _uniformGrey, _uniformGrey, Palette.Black);
        Humanoid.Build(root, new HumanoidShape(), paint);
        var head = Humanoid.Joint(root, RigNames.HeadPath);
        Rig.Part(head, "Helmet", PrimitiveShape.Sphere, new Vector3(0f, 0.21f, -0.02f), new Vector3(0.32f, 0.2f, 0.34f), _armourSand);
        Rig.Box(head, "Goggles", new Vector3(0f, 0.17f, 0.13f), new Vector3(0.24f, 0.07f, 0.05f), _goggles);
        var torso = Humanoid.Joint(root, RigNames.TorsoPath);
        Rig.Box(torso, "Front Plate", new Vector3(0f, 0.38f, 0.13f), new Vector3(0.4f, 0.42f, 0.06f), _armourSand);
        Rig.Box(torso, "Back Plate", new Vector3(0f, 0.38f, -0.13f), new Vector3(0.4f, 0.42f, 0.06f), _armourSand);
        Rig.Box(torso, "Pouches", new Vector3(0f, 0.14f, 0.17f), new Vector3(0.36f, 0.1f, 0.06f), Palette.Khaki);
        // A shin joint sits at the knee, so a pad just below its origin covers the kneecap and
        // follows the shin as the leg bends.
        foreach (var shin in new[] { RigNames.LeftShinPath, RigNames.RightShinPath })
            Rig.Box(Humanoid.Joint(root, shin), "Knee Pad", new Vector3(0f, -0.03f, 0.09f), new Vector3(0.16f, 0.14f, 0.06f), _armourSand);
        // 1.05, against the gunner soldier's 0.9, gives the longer rifle.
        Humanoid.Gun(Humanoid.Joint(root, RigNames.RightHandPath), 1.05f, Palette.Black, Palette.Gunmetal);
        return root;
    }
}
