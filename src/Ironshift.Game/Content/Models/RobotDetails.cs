/*
 * Adds the pieces that tell one robot from another to a humanoid rig that is already built. Add
 * first puts shoulders and knees on every robot, then uses the index to choose one set of extras.
 * Joints are found by path through Humanoid.Joint, and offsets are worked out from the shape, so
 * it must run after Humanoid.Build and with the same HumanoidShape. Pieces hang on the joint they
 * should move with, and some get joints of their own so they can turn separately.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Models;

/// <summary>The pieces that give each robot its silhouette, added to the shared rig.</summary>
internal static class RobotDetails
{
    /// <summary>
    /// The body and legs functions turn a slot number into a Paint, which lets the caller decide
    /// material and skin group. Pieces painted from Palette bypass them and so carry no skin group.
    /// </summary>
    public static void Add(SceneObject root, int index, HumanoidShape shape, Func<int, Paint> body, Func<int, Paint> legs)
    {
        var s = shape.Scale;
        var torso = Humanoid.Joint(root, RigNames.TorsoPath);
        var head = Humanoid.Joint(root, RigNames.HeadPath);
        // These are torso joint coordinates: top is the neck height, front and back the faces of
        // the chest. A depth of 0.24 at scale 1 gives 0.12 and -0.12.
        var top = shape.TorsoHeight * s;
        var front = shape.TorsoDepth * s * 0.5f;
        var back = -front;
        // Centred on the shoulder pivot, the ball stays in place while the arm swings.
        foreach (var arm in Arms(root))
            Rig.Part(arm, "Shoulder", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(shape.ArmThickness * 1.6f * s), body(RobotSkins.Trim));
        // The shin joint is the knee pivot, so the guard follows the lower leg.
        foreach (var shin in Shins(root))
            Rig.Box(shin, "Knee", new Vector3(0f, -0.02f * s, shape.LegThickness * s * 0.5f), new Vector3(shape.LegThickness * 1.1f, 0.14f, 0.06f) * s, legs(RobotSkins.Main));
        // Only 0 to 3 are matched by number. Any other index, negative ones included, gets the
        // winged set, so a further robot needs its own case above default.
        switch (index)
        {
            case 0:
                foreach (var arm in Arms(root))
                    Rig.Box(arm, "Pad", new Vector3(0f, 0.02f * s, 0f), new Vector3(0.32f, 0.16f, 0.34f) * s, body(RobotSkins.Main));
                Rig.Box(torso, "Plate", new Vector3(0f, top * 0.62f, front), new Vector3(0.42f, 0.24f, 0.06f) * s, body(RobotSkins.Second));
                // Sits further out than the plate to show through it: at scale 1 the plate ends
                // 0.03 ahead of the chest and the core 0.05.
                Rig.Box(torso, "Core", new Vector3(0f, top * 0.62f, front + (0.035f * s)), new Vector3(0.12f, 0.1f, 0.03f) * s, body(RobotSkins.Glow));
                Rig.Box(head, "Crest", new Vector3(0f, shape.HeadSize * s * 1.1f, 0f), new Vector3(0.05f, 0.08f, 0.24f) * s, body(RobotSkins.Main));
                foreach (var forearm in Forearms(root))
                    Rig.Box(forearm, "Gauntlet", new Vector3(0f, -shape.ForearmLength * s * 0.55f, 0f), new Vector3(0.28f, 0.22f, 0.28f) * s, body(RobotSkins.Main));
                Rig.Box(torso, "Grille", new Vector3(0f, top * 0.18f, front), new Vector3(0.36f, 0.12f, 0.03f) * s, body(RobotSkins.Trim));
                break;
            case 1:
                Rig.Box(head, "Fin", new Vector3(0f, shape.HeadSize * s * 1.05f, -0.04f * s), new Vector3(0.03f, 0.1f, 0.3f) * s, body(RobotSkins.Main));
                Rig.Box(torso, "Spoiler", new Vector3(0f, top * 0.95f, back - (0.08f * s)), new Vector3(0.62f, 0.03f, 0.14f) * s, body(RobotSkins.Main), new Vector3(-12f, 0f, 0f));
                Rig.Box(torso, "Stripe", new Vector3(0f, top * 0.3f, front), new Vector3(0.08f, 0.3f, 0.02f) * s, body(RobotSkins.Glow));
                Rig.Box(torso, "Windscreen", new Vector3(0f, top * 0.75f, front + (0.01f * s)), new Vector3(0.3f, 0.16f, 0.03f) * s, Palette.Glass, new Vector3(-15f, 0f, 0f));
                foreach (var side in new[] { -1f, 1f })
                    Rig.Box(torso, "Head Light", new Vector3(side * 0.11f, top * 0.52f, front + (0.01f * s)), new Vector3(0.08f, 0.04f, 0.02f) * s, Palette.HeadLight);
                // Rig.Wheel takes diameter and width as separate finished lengths, so each is
                // scaled here. It gives each wheel its own joint, which can spin without turning
                // the shin.
                foreach (var shin in Shins(root))
                    Rig.Wheel(shin, "Wheel", new Vector3(0f, -shape.ShinLength * s * 0.45f, -0.1f * s), 0.32f * s, 0.1f * s, Palette.Tyre, legs(RobotSkins.Second));
                break;
            case 2:
                foreach (var side in new[] { -1f, 1f })
                    Rig.Part(head, "Antenna", PrimitiveShape.Cylinder, new Vector3(side * 0.09f * s, shape.HeadSize * s * 1.3f, 0f), new Vector3(0.02f, 0.28f, 0.02f) * s, body(RobotSkins.Trim));
                Rig.Part(torso, "Collar", PrimitiveShape.Cylinder, new Vector3(0f, top, 0f), new Vector3(0.3f, 0.06f, 0.3f) * s, body(RobotSkins.Trim));
                Rig.Part(torso, "Core", PrimitiveShape.Sphere, new Vector3(0f, top * 0.6f, front), new Vector3(0.16f) * s, body(RobotSkins.Glow));
                // Hub and blades share this joint, so turning it spins them together. Its tilt is
                // stored in the same local angles, so code that overwrites them must include the
                // -20 degrees.
                var rotor = Rig.Joint(torso, "BackRotor", new Vector3(0f, top * 1.08f, back - (0.06f * s)));
                rotor.Transform.LocalEulerAngles = new Vector3(-20f, 0f, 0f);
                Rig.Part(rotor, "Hub", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.08f, 0.08f, 0.08f) * s, body(RobotSkins.Trim));
                Rig.Box(rotor, "Blade", Vector3.Zero, new Vector3(1.3f, 0.04f, 0.08f) * s, body(RobotSkins.Second));
                // The same blade with X and Z swapped makes the cross. Both carry one name, so a
                // lookup by name cannot tell them apart.
                Rig.Box(rotor, "Blade", Vector3.Zero, new Vector3(0.08f, 0.04f, 1.3f) * s, body(RobotSkins.Second));
                break;
            case 3:
                foreach (var side in new[] { -1f, 1f })
                {
                    // The cannons hang on the torso, not the arms, so they keep their aim while
                    // the arms swing. Distinct names let each be addressed by path.
                    var cannon = Rig.Joint(torso, side < 0f ? "LeftCannon" : "RightCannon", new Vector3(side * 0.32f * s, top + (0.08f * s), 0f));
                    Rig.Box(cannon, "Mount", Vector3.Zero, new Vector3(0.2f, 0.14f, 0.26f) * s, body(RobotSkins.Main));
                    // The quarter turn points the barrel along Z. At scale 1 it runs from 0.08 to
                    // 0.48, starting inside the mount, which ends at 0.13.
                    Rig.Part(cannon, "Barrel", PrimitiveShape.Cylinder, new Vector3(0f, 0.02f * s, 0.28f * s), new Vector3(0.09f, 0.4f, 0.09f) * s, body(RobotSkins.Trim), new Vector3(90f, 0f, 0f));
                }
                foreach (var arm in Arms(root))
                    Rig.Box(arm, "Pad", new Vector3(0f, -0.05f * s, 0f), new Vector3(0.3f, 0.3f, 0.3f) * s, body(RobotSkins.Second));
                // ShinLength goes into the size unscaled because the whole vector is multiplied by
                // s; the offset is not, so it carries its own s.
                foreach (var shin in Shins(root))
                    Rig.Box(shin, "Track", new Vector3(0f, -shape.ShinLength * s * 0.5f, -shape.LegThickness * s * 0.5f), new Vector3(0.22f, shape.ShinLength * 0.9f, 0.08f) * s, Palette.Tyre);
                var hips = Humanoid.Joint(root, RigNames.Hips);
                // Hung on the hips, the skirt does not lean with the torso.
                Rig.Box(hips, "Skirt", new Vector3(0f, -0.1f * s, 0f), new Vector3(0.62f, 0.16f, 0.48f) * s, body(RobotSkins.Second));
                break;
            default:
                foreach (var side in new[] { -1f, 1f })
                {
                    var wing = Rig.Joint(torso, side < 0f ? "LeftWing" : "RightWing", new Vector3(side * 0.12f * s, top * 0.85f, back - (0.06f * s)));
                    // Multiplying both angles by side mirrors the wings: the right gets -20 and
                    // 25, the left 20 and -25.
                    wing.Transform.LocalEulerAngles = new Vector3(0f, side * -20f, side * 25f);
                    // The centre is half the blade's length out, which puts its inner end on the
                    // wing joint, so the wing turns about its root.
                    Rig.Box(wing, "Blade", new Vector3(side * 0.55f * s, 0f, 0f), new Vector3(1.1f, 0.04f, 0.34f) * s, body(RobotSkins.Second));
                    Rig.Box(wing, "Tip", new Vector3(side * 1.08f * s, 0f, 0f), new Vector3(0.08f, 0.05f, 0.36f) * s, body(RobotSkins.Glow));
                    // Thruster and flame belong to the torso, so they stay put when a wing turns.
                    Rig.Part(torso, "Thruster", PrimitiveShape.Cylinder, new Vector3(side * 0.1f * s, top * 0.45f, back - (0.08f * s)), new Vector3(0.13f, 0.4f, 0.13f) * s, body(RobotSkins.Trim));
                    Rig.Part(torso, "Flame", PrimitiveShape.Cone, new Vector3(side * 0.1f * s, top * 0.2f, back - (0.08f * s)), new Vector3(0.1f, 0.12f, 0.1f) * s, body(RobotSkins.Glow), new Vector3(180f, 0f, 0f));
                }
                Rig.Part(head, "Beak", PrimitiveShape.Cone, new Vector3(0f, shape.HeadSize * s * 0.5f, shape.HeadSize * s * 0.5f), new Vector3(0.1f, 0.14f, 0.1f) * s, body(RobotSkins.Main), new Vector3(90f, 0f, 0f));
                break;
        }
    }

    /// <summary>
    /// Returns the upper arm joints, left then right. Like the two lookups below, it throws through
    /// Humanoid.Joint if the rig lacks either one.
    /// </summary>
    private static SceneObject[] Arms(SceneObject root) =>
        [Humanoid.Joint(root, RigNames.LeftUpperArmPath), Humanoid.Joint(root, RigNames.RightUpperArmPath)];

    private static SceneObject[] Forearms(SceneObject root) =>
        [Humanoid.Joint(root, RigNames.LeftForearmPath), Humanoid.Joint(root, RigNames.RightForearmPath)];

    private static SceneObject[] Shins(SceneObject root) =>
        [Humanoid.Joint(root, RigNames.LeftShinPath), Humanoid.Joint(root, RigNames.RightShinPath)];
}
