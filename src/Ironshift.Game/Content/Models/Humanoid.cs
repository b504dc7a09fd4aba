/*
 * Turns a HumanoidShape and a HumanoidPaint into joints and drawn parts below a root the caller
 * supplies. Build works outward from the hips, placing each limb joint at the end of the segment
 * above it, so turning one carries everything further out. The names it gives must match the paths
 * in RigNames, because Joint finds them by path and throws when one is absent. Gun is a separate
 * step, taken once a hand joint exists.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Models;

/// <summary>Builds the humanoid rig of <see cref="RigNames"/> on a root standing at its soles, facing +Z.</summary>
public static class Humanoid
{
    public static SceneObject Build(SceneObject root, HumanoidShape shape, HumanoidPaint paint)
    {
        var s = shape.Scale;
        var limb = shape.LimbShape;
        // HipHeight already contains Scale, so it must not be multiplied by s again. It sums foot,
        // shin and thigh, which brings the soles to zero: by default 1.0 - 0.45 - 0.45 - 0.1 = 0.
        var hips = Rig.Joint(root, RigNames.Hips, new Vector3(0f, shape.HipHeight, 0f));
        Rig.Box(hips, "Pelvis", Vector3.Zero, new Vector3(shape.TorsoWidth * 0.85f, 0.2f, shape.TorsoDepth * 0.9f) * s, paint.Hips);

        var torso = Rig.Joint(hips, RigNames.Torso, new Vector3(0f, 0.05f * s, 0f));
        // The lean sits on the torso joint, so head and arms tip with it while the legs, hung from
        // the hips, stay upright.
        if (shape.Stoop != 0f)
            torso.Transform.LocalEulerAngles = new Vector3(shape.Stoop, 0f, 0f);
        var torsoHeight = shape.TorsoHeight * s;
        Rig.Part(torso, "Chest", shape.TorsoShape, new Vector3(0f, torsoHeight * 0.5f, 0f), new Vector3(shape.TorsoWidth, shape.TorsoHeight, shape.TorsoDepth) * s, paint.Torso);

        var head = Rig.Joint(torso, RigNames.Head, new Vector3(0f, torsoHeight, 0f));
        var headSize = shape.HeadSize * s;
        Rig.Part(head, "Skull", shape.HeadShape, new Vector3(0f, headSize * 0.55f, 0f), new Vector3(headSize), paint.Head);
        // Set forward to break the skull's surface: a 0.26 head has radius 0.13, and the eyes
        // reach 0.12 + 0.02 = 0.14.
        Rig.Box(head, "Eyes", new Vector3(0f, headSize * 0.62f, headSize * 0.46f), new Vector3(headSize * 0.7f, headSize * 0.16f, 0.04f * s), paint.Eyes);

        foreach (var side in new[] { -1f, 1f })
        {
            // The prefix completes names such as "LeftUpperArm", which must equal the RigNames
            // constants; left is negative X.
            var prefix = side < 0f ? "Left" : "Right";
            var armThickness = shape.ArmThickness * s;
            var upperLength = shape.UpperArmLength * s;
            var foreLength = shape.ForearmLength * s;
            var upperArm = Rig.Joint(torso, prefix + "UpperArm", new Vector3(side * shape.ShoulderWidth * s, torsoHeight - (armThickness * 0.5f), 0f));
            Rig.Part(upperArm, "Arm", limb, new Vector3(0f, -upperLength * 0.5f, 0f), new Vector3(armThickness, upperLength, armThickness), paint.Arms);
            var forearm = Rig.Joint(upperArm, prefix + "Forearm", new Vector3(0f, -upperLength, 0f));
            Rig.Part(forearm, "Arm", limb, new Vector3(0f, -foreLength * 0.5f, 0f), new Vector3(armThickness * 0.9f, foreLength, armThickness * 0.9f), paint.Arms);
            var hand = Rig.Joint(forearm, prefix + "Hand", new Vector3(0f, -foreLength, 0f));
            var handSize = shape.HandSize * s;
            Rig.Box(hand, "Fist", new Vector3(0f, -handSize * 0.5f, 0f), new Vector3(handSize), paint.Hands);

            var legThickness = shape.LegThickness * s;
            var thighLength = shape.ThighLength * s;
            var shinLength = shape.ShinLength * s;
            var thigh = Rig.Joint(hips, prefix + "Thigh", new Vector3(side * shape.HipWidth * s, 0f, 0f));
            // The extra 0.05 pushes the thigh 0.025 past each end, overlapping pelvis and knee so
            // that no gap opens when the leg bends.
            Rig.Part(thigh, "Leg", limb, new Vector3(0f, -thighLength * 0.5f, 0f), new Vector3(legThickness, thighLength + (0.05f * s), legThickness), paint.Thighs);
            var shin = Rig.Joint(thigh, prefix + "Shin", new Vector3(0f, -thighLength, 0f));
            Rig.Part(shin, "Leg", limb, new Vector3(0f, -shinLength * 0.5f, 0f), new Vector3(legThickness * 0.9f, shinLength, legThickness * 0.9f), paint.Shins);
            var foot = Rig.Joint(shin, prefix + "Foot", new Vector3(0f, -shinLength, 0f));
            var footHeight = shape.FootHeight * s;
            var footLength = shape.FootLength * s;
            // Shifting the boot forward by a quarter of its length leaves a quarter behind the
            // ankle and three quarters ahead.
            Rig.Box(foot, "Boot", new Vector3(0f, -footHeight * 0.5f, footLength * 0.25f), new Vector3(legThickness * 1.15f, footHeight, footLength), paint.Feet);
        }
        return root;
    }

    /// <summary>A joint of a built rig by its path (see <see cref="RigNames"/>).</summary>
    public static SceneObject Joint(SceneObject root, string path) =>
        root.Find(path) ?? throw new InvalidOperationException($"'{root.Name}' has no joint '{path}'.");

    /// <summary>A gun held forward in a hand: a stock and a barrel along +Z.</summary>
    public static SceneObject Gun(SceneObject hand, float length, Paint body, Paint barrel)
    {
        var gun = Rig.Joint(hand, "Gun", new Vector3(0f, -length * 0.12f, length * 0.3f));
        Rig.Box(gun, "Stock", Vector3.Zero, new Vector3(length * 0.14f, length * 0.2f, length * 0.6f), body);
        // The quarter turn lays the cylinder's Y length along Z. Stock and barrel together span
        // -0.3 to 0.7 of length, so the whole gun measures exactly length.
        Rig.Part(gun, "Barrel", PrimitiveShape.Cylinder, new Vector3(0f, length * 0.03f, length * 0.45f), new Vector3(length * 0.07f, length * 0.5f, length * 0.07f), barrel, new Vector3(90f, 0f, 0f));
        return gun;
    }
}
