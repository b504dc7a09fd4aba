/*
 * Assembles five robots from primitive shapes, each under its own root object. Build picks a
 * colour kit and then a body method by the same index, and the body method places its parts
 * through that kit. Kit holds the three materials of one robot and the helpers for single parts,
 * legs and arms. Parts are direct children of the root, so their positions are measured from the
 * ground point between the feet, and the robot moves as one when its root moves.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Frontend;

/// <summary>
/// The robots shown on the selection stage, built from primitives with their feet at the parent's origin and
/// facing -Z (towards the camera). Each has its own colours and silhouette.
/// </summary>
public static class ShowcaseRobots
{
    /// <summary>
    /// Covers index 0, which takes the default branch, and the numbered cases 1 to 4. Another robot
    /// needs this count and both switches in Build changed together.
    /// </summary>
    public const int Count = 5;

    /// <summary>Builds robot <paramref name="index"/> (0 to 4) under <paramref name="parent"/> and returns its root.</summary>
    public static SceneObject Build(Scene scene, SceneObject parent, int index)
    {
        var root = scene.CreateObject("Robot" + index, parent);
        // Colours are given as primary, secondary, glow. This switch and the one below must agree
        // on the index, or a body gets another robot's colours. An index outside 1 to 4 takes the
        // default in both: 7 gives a root named "Robot7" with the Striker body.
        var kit = index switch
        {
            1 => new Kit(root, new Colour(0.72f, 0.16f, 0.12f), new Colour(0.18f, 0.19f, 0.22f), new Colour(1f, 0.75f, 0.2f)),
            2 => new Kit(root, new Colour(0.95f, 0.78f, 0.12f), new Colour(0.1f, 0.1f, 0.12f), new Colour(1f, 0.45f, 0.1f)),
            3 => new Kit(root, new Colour(0.26f, 0.5f, 0.3f), new Colour(0.55f, 0.58f, 0.62f), new Colour(0.4f, 1f, 0.5f)),
            4 => new Kit(root, new Colour(0.32f, 0.16f, 0.48f), new Colour(0.08f, 0.07f, 0.1f), new Colour(1f, 0.25f, 0.85f)),
            _ => new Kit(root, new Colour(0.16f, 0.36f, 0.78f), new Colour(0.7f, 0.73f, 0.79f), new Colour(0.3f, 0.9f, 1f)),
        };
        switch (index)
        {
            case 1: Vanguard(kit); break;
            case 2: Tempest(kit); break;
            case 3: Titan(kit); break;
            case 4: Phantom(kit); break;
            default: Striker(kit); break;
        }
        return root;
    }

    /// <summary>
    /// Front details are set by depth: the torso is 0.5 deep, so its face is at z -0.25, and the
    /// core at -0.24 bulges through it. The visor is centred on the head's face at -0.19, so half
    /// its thickness shows.
    /// </summary>
    private static void Striker(Kit k)
    {
        k.Legs(PrimitiveShape.Cube, width: 0.26f, length: 0.95f, apart: 0.2f);
        k.Part("Pelvis", PrimitiveShape.Cube, new(0f, 1.02f, 0f), new(0.62f, 0.24f, 0.38f), k.Secondary);
        k.Part("Torso", PrimitiveShape.Cube, new(0f, 1.48f, 0f), new(0.86f, 0.7f, 0.5f), k.Primary);
        k.Part("Core", PrimitiveShape.Sphere, new(0f, 1.52f, -0.24f), new(0.2f, 0.2f, 0.1f), k.Glow);
        k.Arms(PrimitiveShape.Cube, shoulder: new(0.58f, 1.72f, 0f), shoulderSize: 0.32f, armWidth: 0.2f, armLength: 0.78f);
        k.Part("Head", PrimitiveShape.Cube, new(0f, 2.02f, 0f), new(0.4f, 0.34f, 0.38f), k.Secondary);
        k.Part("Visor", PrimitiveShape.Cube, new(0f, 2.04f, -0.19f), new(0.32f, 0.09f, 0.04f), k.Glow);
        k.Part("Antenna", PrimitiveShape.Cylinder, new(0.14f, 2.28f, 0f), new(0.03f, 0.18f, 0.03f), k.Primary);
    }

    /// <summary>
    /// The only body with padded shoulders.
    /// </summary>
    private static void Vanguard(Kit k)
    {
        k.Legs(PrimitiveShape.Cylinder, width: 0.34f, length: 0.9f, apart: 0.26f);
        k.Part("Pelvis", PrimitiveShape.Cube, new(0f, 0.98f, 0f), new(0.74f, 0.26f, 0.44f), k.Secondary);
        k.Part("Torso", PrimitiveShape.Cube, new(0f, 1.46f, 0f), new(1.04f, 0.72f, 0.62f), k.Primary);
        k.Part("Grille", PrimitiveShape.Cube, new(0f, 1.4f, -0.32f), new(0.5f, 0.22f, 0.04f), k.Secondary);
        k.Arms(PrimitiveShape.Cube, shoulder: new(0.74f, 1.76f, 0f), shoulderSize: 0.5f, armWidth: 0.26f, armLength: 0.8f, padded: true);
        k.Part("Head", PrimitiveShape.Sphere, new(0f, 1.98f, -0.02f), new(0.4f, 0.36f, 0.4f), k.Secondary);
        k.Part("Eye", PrimitiveShape.Sphere, new(0f, 2f, -0.19f), new(0.2f, 0.08f, 0.06f), k.Glow);
        // Turned 90 degrees about X, the cylinder's long axis lies along Z, so the Y scale of 0.32
        // sets the barrel's length, not its height. The muzzle has the same turn, X and Y, and
        // sits 0.32 further forward; move the two together.
        k.Part("Cannon", PrimitiveShape.Cylinder, new(0.78f, 2.12f, -0.2f), new(0.16f, 0.32f, 0.16f), k.Secondary, new(90f, 0f, 0f));
        k.Part("Muzzle", PrimitiveShape.Cylinder, new(0.78f, 2.12f, -0.52f), new(0.1f, 0.04f, 0.1f), k.Glow, new(90f, 0f, 0f));
    }

    private static void Tempest(Kit k)
    {
        k.Legs(PrimitiveShape.Capsule, width: 0.18f, length: 1.05f, apart: 0.16f);
        k.Part("Pelvis", PrimitiveShape.Cube, new(0f, 1.1f, 0f), new(0.44f, 0.18f, 0.3f), k.Secondary);
        k.Part("Torso", PrimitiveShape.Capsule, new(0f, 1.52f, 0f), new(0.56f, 0.42f, 0.38f), k.Primary);
        k.Part("Core", PrimitiveShape.Cube, new(0f, 1.56f, -0.19f), new(0.14f, 0.22f, 0.04f), k.Glow);
        k.Arms(PrimitiveShape.Capsule, shoulder: new(0.4f, 1.74f, 0f), shoulderSize: 0.2f, armWidth: 0.14f, armLength: 0.78f);
        k.Part("Head", PrimitiveShape.Sphere, new(0f, 2.0f, 0f), new(0.3f, 0.3f, 0.32f), k.Secondary);
        k.Part("Crest", PrimitiveShape.Cone, new(0f, 2.24f, 0.02f), new(0.12f, 0.32f, 0.12f), k.Primary);
        k.Part("Visor", PrimitiveShape.Cube, new(0f, 2.01f, -0.15f), new(0.22f, 0.06f, 0.04f), k.Glow);
        // The wings mirror each other: X and the Y and Z angles change sign, while height, depth
        // and scale stay equal. Positive Z puts them behind the back, since the robot faces -Z.
        k.Part("WingLeft", PrimitiveShape.Cube, new(-0.46f, 1.74f, 0.3f), new(0.9f, 0.05f, 0.34f), k.Primary, new(0f, 20f, 28f));
        k.Part("WingRight", PrimitiveShape.Cube, new(0.46f, 1.74f, 0.3f), new(0.9f, 0.05f, 0.34f), k.Primary, new(0f, -20f, -28f));
    }

    /// <summary>
    /// Stands on tracks, so it places its own lower body and does not call Legs. A track is 0.52
    /// high and centred at 0.26, which puts its underside at height 0.
    /// </summary>
    private static void Titan(Kit k)
    {
        foreach (var side in (float[])[-1f, 1f])
        {
            k.Part(side < 0f ? "TrackLeft" : "TrackRight", PrimitiveShape.Cube, new(side * 0.42f, 0.26f, 0f), new(0.32f, 0.52f, 0.9f), k.Secondary);
            k.Part(side < 0f ? "LegLeft" : "LegRight", PrimitiveShape.Cylinder, new(side * 0.34f, 0.7f, 0f), new(0.36f, 0.36f, 0.36f), k.Primary);
        }
        k.Part("Pelvis", PrimitiveShape.Cube, new(0f, 0.96f, 0f), new(0.96f, 0.26f, 0.6f), k.Secondary);
        k.Part("Torso", PrimitiveShape.Cube, new(0f, 1.42f, 0f), new(1.3f, 0.72f, 0.8f), k.Primary);
        // The torso's front face is at z -0.4. A plate 0.06 thick centred at -0.41 reaches -0.44,
        // so it stands 0.04 proud and does not share a plane with the torso.
        k.Part("Armour", PrimitiveShape.Cube, new(0f, 1.4f, -0.41f), new(0.9f, 0.5f, 0.06f), k.Secondary);
        k.Arms(PrimitiveShape.Cylinder, shoulder: new(0.86f, 1.66f, 0f), shoulderSize: 0.46f, armWidth: 0.34f, armLength: 0.74f);
        k.Part("Head", PrimitiveShape.Cube, new(0f, 1.9f, -0.06f), new(0.46f, 0.26f, 0.44f), k.Secondary);
        k.Part("Visor", PrimitiveShape.Cube, new(0f, 1.9f, -0.29f), new(0.38f, 0.08f, 0.04f), k.Glow);
        foreach (var side in (float[])[-1f, 1f])
            k.Part(side < 0f ? "CannonLeft" : "CannonRight", PrimitiveShape.Cylinder, new(side * 0.46f, 2.0f, -0.1f), new(0.14f, 0.4f, 0.14f), k.Secondary, new(90f, 0f, 0f));
    }

    /// <summary>
    /// Has no legs: an inverted cone and a glowing sphere fill the space below the waist, so the
    /// body hovers above the parent's origin. It is the only body with spiked shoulders.
    /// </summary>
    private static void Phantom(Kit k)
    {
        k.Part("Thruster", PrimitiveShape.Cone, new(0f, 0.55f, 0f), new(0.36f, 0.6f, 0.36f), k.Secondary, new(180f, 0f, 0f));
        k.Part("Flame", PrimitiveShape.Sphere, new(0f, 0.2f, 0f), new(0.18f, 0.22f, 0.18f), k.Glow);
        k.Part("Waist", PrimitiveShape.Cylinder, new(0f, 0.98f, 0f), new(0.36f, 0.2f, 0.3f), k.Secondary);
        k.Part("Torso", PrimitiveShape.Cube, new(0f, 1.46f, 0f), new(0.7f, 0.74f, 0.4f), k.Primary, new(0f, 0f, 0f));
        k.Part("Chest", PrimitiveShape.Cone, new(0f, 1.5f, -0.2f), new(0.3f, 0.34f, 0.08f), k.Glow, new(180f, 0f, 0f));
        k.Arms(PrimitiveShape.Capsule, shoulder: new(0.5f, 1.74f, 0f), shoulderSize: 0.26f, armWidth: 0.16f, armLength: 0.92f, spiked: true);
        k.Part("Head", PrimitiveShape.Cone, new(0f, 2.08f, 0f), new(0.34f, 0.42f, 0.34f), k.Secondary);
        k.Part("EyeLeft", PrimitiveShape.Sphere, new(-0.07f, 2.0f, -0.13f), new(0.07f, 0.05f, 0.04f), k.Glow);
        k.Part("EyeRight", PrimitiveShape.Sphere, new(0.07f, 2.0f, -0.13f), new(0.07f, 0.05f, 0.04f), k.Glow);
        // Hangs behind the torso, whose back face is at z 0.2, and is tilted 8 degrees about X.
        k.Part("Cape", PrimitiveShape.Cube, new(0f, 1.3f, 0.26f), new(0.8f, 1.1f, 0.04f), k.Secondary, new(-8f, 0f, 0f));
    }

    /// <summary>One robot's materials and the helpers that place its parts.</summary>
    private sealed class Kit(SceneObject root, Colour primary, Colour secondary, Colour glow)
    {
        /// <summary>
        /// Each material is made once per kit and shared by the parts that use it, so a change to
        /// it shows on all of those parts, but not on other robots.
        /// </summary>
        public Material Primary { get; } = new(primary) { Name = "Robot paint" };

        public Material Secondary { get; } = new(secondary) { Name = "Robot trim" };

        /// <summary>
        /// Emission repeats the base colour, so these parts light up in their own hue.
        /// </summary>
        public Material Glow { get; } = new(glow) { Name = "Robot glow", Emission = glow };

        /// <summary>
        /// Position and scale are relative to the root, never to another part, so resizing the
        /// torso does not move the head; parts that touch must be adjusted one by one. Without
        /// angles the part keeps the rotation it was created with.
        /// </summary>
        public SceneObject Part(string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Material material, Vector3? euler = null)
        {
            var part = root.CreateChild(name);
            part.Transform.LocalPosition = position;
            part.Transform.LocalScale = scale;
            if (euler is { } angles)
                part.Transform.LocalEulerAngles = angles;
            part.AddComponent<MeshRenderer>(r =>
            {
                r.Shape = shape;
                r.Material = material;
            });
            return part;
        }

        public void Legs(PrimitiveShape shape, float width, float length, float apart)
        {
            foreach (var side in (float[])[-1f, 1f])
            {
                var name = side < 0f ? "Left" : "Right";
                // Lifted by 0.08 so that the leg starts inside the foot, which reaches from 0 to
                // 0.12. For Striker's cubes of length 0.95 the centre is at 0.555 and the top at
                // 1.03, inside the pelvis, which starts at 0.9.
                Part("Leg" + name, shape, new(side * apart, length / 2f + 0.08f, 0f), new(width, length, width), Primary);
                // The foot is longer than it is wide and shifted towards -Z, so the toes point the
                // way the robot faces.
                Part("Foot" + name, PrimitiveShape.Cube, new(side * apart, 0.06f, -0.06f), new(width * 1.3f, 0.12f, width * 1.9f), Secondary);
            }
        }

        /// <summary>
        /// The shoulder is given for the positive X side and mirrored for the other. Arm, hand and
        /// spike are offset from it, so moving the shoulder moves the whole arm. For Striker's
        /// right arm, from (0.58, 1.72), the arm centre is (0.62, 1.27) and the hand (0.67, 0.86).
        /// </summary>
        public void Arms(PrimitiveShape shape, Vector3 shoulder, float shoulderSize, float armWidth, float armLength, bool padded = false, bool spiked = false)
        {
            foreach (var side in (float[])[-1f, 1f])
            {
                var name = side < 0f ? "Left" : "Right";
                var at = shoulder with { X = shoulder.X * side };
                Part("Shoulder" + name, padded ? PrimitiveShape.Cube : PrimitiveShape.Sphere, at, new Vector3(shoulderSize), padded ? Primary : Secondary);
                // The Z angle takes the sign of the side, so both arms swing outwards at the lower
                // end, towards the hands, which sit a little further out than the arm centres.
                Part("Arm" + name, shape, at + new Vector3(side * 0.04f, -armLength / 2f - 0.06f, 0f), new(armWidth, armLength, armWidth), Secondary, new(0f, 0f, side * 6f));
                Part("Hand" + name, PrimitiveShape.Sphere, at + new Vector3(side * 0.09f, -armLength - 0.08f, 0f), new Vector3(armWidth * 1.25f), Primary);
                // The opposite sign to the arm's angle leans the spike's upper end outwards. Its
                // height follows the shoulder size: 0.26 * 0.55 puts it 0.143 above the shoulder's
                // centre.
                if (spiked)
                    Part("Spike" + name, PrimitiveShape.Cone, at + new Vector3(side * 0.06f, shoulderSize * 0.55f, 0f), new(0.12f, 0.32f, 0.12f), Glow, new(0f, 0f, -side * 25f));
            }
        }
    }
}
