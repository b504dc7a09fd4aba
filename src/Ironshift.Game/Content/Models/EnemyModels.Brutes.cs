/*
 * Builds the gorilla and the hammer giant. A root object is created, Humanoid.Build fills it with
 * the jointed body that a shape and a paint describe, and extra parts are then hung on joints
 * looked up by the RigNames paths, so Build has to come before the lookups. The two shapes are
 * public, so moves can be fitted to the same proportions the bodies are built from. The extra
 * parts carry finished sizes that Scale does not multiply here, so a changed shape means refitting
 * them by hand.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Models;

public static partial class EnemyModels
{
    /// <summary>The gorilla's proportions, which its moves are fitted to.</summary>
    public static HumanoidShape GorillaShape { get; } = new()
    {
        Scale = 3.4f,
        Stoop = 28f,
        TorsoWidth = 0.72f,
        TorsoDepth = 0.5f,
        TorsoHeight = 0.62f,
        TorsoShape = PrimitiveShape.Sphere,
        ShoulderWidth = 0.44f,
        UpperArmLength = 0.42f,
        ForearmLength = 0.42f,
        ArmThickness = 0.22f,
        HandSize = 0.2f,
        ThighLength = 0.3f,
        ShinLength = 0.3f,
        LegThickness = 0.22f,
        HipWidth = 0.16f,
        HeadSize = 0.3f,
    };

    /// <summary>The hammer giant's proportions, which its moves are fitted to.</summary>
    public static HumanoidShape HammerGiantShape { get; } = new()
    {
        Scale = 3.2f,
        Stoop = 8f,
        TorsoWidth = 0.66f,
        TorsoDepth = 0.42f,
        TorsoHeight = 0.64f,
        ShoulderWidth = 0.43f,
        ArmThickness = 0.2f,
        HandSize = 0.18f,
        LegThickness = 0.24f,
        HipWidth = 0.16f,
        HeadSize = 0.24f,
    };

    /// <summary>The gorilla brute: huge, dark-furred, stooped on long thick arms.</summary>
    public static SceneObject Gorilla(Scene scene, SceneObject? parent)
    {
        var root = scene.CreateObject("Gorilla", parent);
        var shape = GorillaShape;
        // The nine materials are matched by position alone, so two swapped ones still compile; the
        // fifth is the eyes.
        var paint = new HumanoidPaint(Palette.Fur, Palette.Fur, Palette.FurFace, Palette.Fur, Palette.RedEye, Palette.Fur, Palette.Fur, Palette.Fur, Palette.FurFace);
        Humanoid.Build(root, shape, paint);
        var head = Humanoid.Joint(root, RigNames.HeadPath);
        // A negative turn about X lifts the front, so the face looks up against the body's 28
        // degree stoop.
        head.Transform.LocalEulerAngles = new Vector3(-20f, 0f, 0f);
        Rig.Box(head, "Muzzle", new Vector3(0f, 0.42f, 0.42f), new Vector3(0.62f, 0.4f, 0.3f), Palette.FurFace);
        Rig.Box(head, "Brow", new Vector3(0f, 0.78f, 0.38f), new Vector3(0.8f, 0.14f, 0.2f), Palette.Fur);
        Rig.Part(Humanoid.Joint(root, RigNames.TorsoPath), "Chest", PrimitiveShape.Sphere, new Vector3(0f, 1.0f, 0.62f), new Vector3(1.5f, 1.2f, 0.5f), Palette.FurFace);
        return root;
    }

    /// <summary>The hammer giant: huge, bare-armed, in a leather harness, swinging a great hammer.</summary>
    public static SceneObject HammerGiant(Scene scene, SceneObject? parent)
    {
        var root = scene.CreateObject("Hammer Giant", parent);
        var shape = HammerGiantShape;
        var paint = new HumanoidPaint(Palette.GiantSkin, Palette.GiantSkin, Palette.GiantSkin, Palette.GiantSkin, Palette.RedEye, Palette.Leather, Palette.Leather, Palette.GiantSkin, Palette.Leather);
        Humanoid.Build(root, shape, paint);
        var torso = Humanoid.Joint(root, RigNames.TorsoPath);
        Rig.Box(torso, "Harness", new Vector3(0f, 1.2f, 0f), new Vector3(2.2f, 0.3f, 1.4f), Palette.Leather, new Vector3(0f, 0f, 35f));
        // The torso comes to 0.66 * 3.2 = 2.11 wide, so a belt 2.2 wide stands just outside it on
        // both sides.
        Rig.Box(torso, "Belt", new Vector3(0f, 0.15f, 0f), new Vector3(2.2f, 0.35f, 1.42f), Palette.Leather);
        var head = Humanoid.Joint(root, RigNames.HeadPath);
        Rig.Box(head, "Beard", new Vector3(0f, 0.18f, 0.34f), new Vector3(0.6f, 0.5f, 0.2f), Palette.Hair);
        Rig.Part(head, "Helm", PrimitiveShape.Cylinder, new Vector3(0f, 0.75f, 0f), new Vector3(0.82f, 0.24f, 0.82f), Palette.Steel);
        var hammer = Rig.Joint(Humanoid.Joint(root, RigNames.RightHandPath), "Hammer", new Vector3(0f, -0.3f, 0f));
        // Leans the top of the hammer backwards and out to the right, away from the head.
        hammer.Transform.LocalEulerAngles = new Vector3(-12f, 0f, -8f);
        // The joint is the grip: a handle 3.2 long centred at 0.6 runs from 1.0 below it to 2.2
        // above, where the hammer's head is centred.
        Rig.Part(hammer, "Handle", PrimitiveShape.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(0.16f, 3.2f, 0.16f), Palette.Wood);
        Rig.Box(hammer, "Head", new Vector3(0f, 2.2f, 0f), new Vector3(1.3f, 0.8f, 0.8f), Palette.Steel);
        // At 0.84 against the head's 0.8 the band stands 0.02 proud of the faces it wraps; equal
        // sizes would share a plane and flicker.
        Rig.Box(hammer, "Band", new Vector3(0f, 2.2f, 0f), new Vector3(0.3f, 0.84f, 0.84f), Palette.Gunmetal);
        return root;
    }
}
