/*
 * Builds the war crocodile, the monster truck, the rocket tank and the burnt-out car. The rocket
 * tank starts from the finished Tank and adds a launcher to its turret, while the others are made
 * from primitives under a "Body" joint. The crocodile's and truck's guns end in an empty "Muzzle"
 * joint that marks a point and draws nothing. Moving parts hang on joints at their pivots, so
 * renaming or moving a joint affects whatever looks it up or animates it, not just the look.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Models;

public static partial class EnemyModels
{
    public static readonly Material CrocodileScales = new(new Colour(0.22f, 0.36f, 0.16f)) { Name = "Crocodile Scales" };
    public static readonly Material CrocodileBelly = new(new Colour(0.62f, 0.60f, 0.38f)) { Name = "Crocodile Belly" };
    /// <summary>
    /// Used for the wreck's chassis only; its cabin and rims take their colours from the palette.
    /// </summary>
    public static readonly Material Scorched = new(new Colour(0.09f, 0.08f, 0.08f)) { Name = "Scorched" };
    public static readonly Material TruckOrange = new(new Colour(0.85f, 0.35f, 0.05f)) { Name = "Truck Orange" };

    /// <summary>
    /// The war crocodile: a long low armoured body on four splayed legs, a jaw that opens ("Jaw"), a swinging tail
    /// ("Tail") and a gun on its back ("Gun", its muzzle "Muzzle").
    /// </summary>
    public static SceneObject Crocodile(Scene scene, SceneObject? parent)
    {
        var root = scene.CreateObject("Crocodile", parent);
        var body = Rig.Joint(root, "Body", new Vector3(0f, 0.55f, 0f));
        // Laid along Z, the capsule's 3.6 becomes the trunk's length and its 0.8 the height. The
        // ends reach 1.8 either way, so the head and tail joints at 1.7 sit just inside them and
        // leave no gap when they turn.
        Rig.Part(body, "Trunk", PrimitiveShape.Capsule, Vector3.Zero, new Vector3(1.3f, 3.6f, 0.8f), CrocodileScales, new Vector3(90f, 0f, 0f));
        Rig.Box(body, "Belly", new Vector3(0f, -0.3f, 0f), new Vector3(1.1f, 0.2f, 2.8f), CrocodileBelly);
        // The ridges stand 0.55 apart from -1.2 to 1.0, sunk slightly into the trunk's top at 0.4.
        for (var i = 0; i < 5; i++)
            Rig.Box(body, "Ridge", new Vector3(0f, 0.42f, -1.2f + (i * 0.55f)), new Vector3(0.5f, 0.14f, 0.3f), Palette.CamoDark);
        var head = Rig.Joint(body, "Head", new Vector3(0f, 0.05f, 1.7f));
        Rig.Box(head, "Snout", new Vector3(0f, 0.08f, 0.7f), new Vector3(0.8f, 0.3f, 1.5f), CrocodileScales);
        foreach (var side in new[] { -1f, 1f })
            Rig.Part(head, "Eye", PrimitiveShape.Sphere, new Vector3(side * 0.28f, 0.3f, 0.1f), new Vector3(0.16f), Palette.RedEye);
        // The hinge is at the back of the snout with both jaw parts reaching forward from it, so a
        // turn about X opens the mouth at the front.
        var jaw = Rig.Joint(head, "Jaw", new Vector3(0f, -0.1f, 0.05f));
        Rig.Box(jaw, "Lower Jaw", new Vector3(0f, -0.05f, 0.65f), new Vector3(0.74f, 0.16f, 1.4f), CrocodileBelly);
        // The teeth rest on the lower jaw's top at 0.03. With the jaw shut that height is -0.07 in
        // the head, exactly the snout's underside, so the teeth are hidden inside the snout until
        // the jaw opens.
        Rig.Box(jaw, "Teeth", new Vector3(0f, 0.06f, 0.65f), new Vector3(0.7f, 0.06f, 1.3f), Palette.White);
        var tail = Rig.Joint(body, "Tail", new Vector3(0f, 0f, -1.7f));
        // Turned to point backwards, the cone starts 0.1 ahead of the joint, inside the trunk,
        // which covers the seam as the tail swings.
        Rig.Part(tail, "Tail Root", PrimitiveShape.Cone, new Vector3(0f, 0f, -1.1f), new Vector3(0.7f, 2.4f, 0.45f), CrocodileScales, new Vector3(-90f, 0f, 0f));
        foreach (var (x, z) in new[] { (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f) })
        {
            // The four joints share one name, so a lookup by name cannot tell the legs apart; x
            // and z only mirror the same leg to each corner.
            var leg = Rig.Joint(body, "Leg", new Vector3(x * 0.6f, -0.2f, z * 1.0f));
            Rig.Box(leg, "Thigh", new Vector3(x * 0.25f, -0.1f, 0f), new Vector3(0.5f, 0.25f, 0.3f), CrocodileScales);
            Rig.Box(leg, "Foot", new Vector3(x * 0.45f, -0.3f, 0.1f), new Vector3(0.3f, 0.12f, 0.45f), CrocodileScales);
        }
        var gun = Rig.Joint(body, "Gun", new Vector3(0f, 0.6f, 0.3f));
        Rig.Box(gun, "Mount", Vector3.Zero, new Vector3(0.5f, 0.3f, 0.6f), Palette.Gunmetal);
        Rig.Part(gun, "Barrel", PrimitiveShape.Cylinder, new Vector3(0f, 0.05f, 0.7f), new Vector3(0.14f, 1.2f, 0.14f), Palette.Black, new Vector3(90f, 0f, 0f));
        // The barrel ends at 0.7 + 0.6 = 1.3, so this point lies 0.05 in front of it, clear of the
        // metal.
        Rig.Joint(gun, "Muzzle", new Vector3(0f, 0.05f, 1.35f));
        return root;
    }

    /// <summary>The monster truck: a pickup body high on four huge wheels, a roll bar with a gun ("Muzzle").</summary>
    public static SceneObject MonsterTruck(Scene scene, SceneObject? parent)
    {
        var root = scene.CreateObject("Monster Truck", parent);
        // Placed at the root's origin, so the part heights below read directly as heights above
        // the ground.
        var body = Rig.Joint(root, "Body", Vector3.Zero);
        Rig.Box(body, "Frame", new Vector3(0f, 1.3f, 0f), new Vector3(2.0f, 0.4f, 4.4f), Palette.Gunmetal);
        Rig.Box(body, "Bed", new Vector3(0f, 1.9f, -1.0f), new Vector3(2.4f, 0.7f, 2.2f), TruckOrange);
        Rig.Box(body, "Cab", new Vector3(0f, 2.2f, 0.7f), new Vector3(2.3f, 1.2f, 1.6f), TruckOrange);
        Rig.Box(body, "Windscreen", new Vector3(0f, 2.45f, 1.51f), new Vector3(2.0f, 0.6f, 0.04f), Palette.Glass);
        Rig.Box(body, "Hood", new Vector3(0f, 1.9f, 1.9f), new Vector3(2.3f, 0.6f, 1.0f), TruckOrange);
        Rig.Box(body, "Roll Bar", new Vector3(0f, 3.0f, -0.2f), new Vector3(2.2f, 0.12f, 0.12f), Palette.Chrome);
        foreach (var side in new[] { -1f, 1f })
        {
            Rig.Box(body, "Head Light", new Vector3(side * 0.8f, 2.0f, 2.41f), new Vector3(0.4f, 0.16f, 0.04f), Palette.HeadLight);
            Rig.Box(body, "Skull Mark", new Vector3(side * 1.16f, 2.2f, 0.7f), new Vector3(0.02f, 0.5f, 0.5f), Palette.White);
        }
        // Wheels hang on the root, not on the body, so the body can tip without lifting them. Size
        // 2.0 with the centre at 1.0 makes them touch the ground, and each has its own name so
        // that it can be turned or steered alone.
        foreach (var (x, z, name) in new[] { (-1f, 1.5f, "WheelFL"), (1f, 1.5f, "WheelFR"), (-1f, -1.5f, "WheelRL"), (1f, -1.5f, "WheelRR") })
            Rig.Wheel(root, name, new Vector3(x * 1.5f, 1.0f, z), 2.0f, 0.9f, Palette.Tyre, Palette.Chrome);
        // The mount's underside comes to 3.05, just below the roll bar's top at 3.06, so the gun
        // sits on the bar.
        var gun = Rig.Joint(body, "Gun", new Vector3(0f, 3.2f, -0.2f));
        Rig.Box(gun, "Mount", Vector3.Zero, new Vector3(0.5f, 0.3f, 0.5f), Palette.Gunmetal);
        Rig.Part(gun, "Barrel", PrimitiveShape.Cylinder, new Vector3(0f, 0f, 0.7f), new Vector3(0.14f, 1.2f, 0.14f), Palette.Black, new Vector3(90f, 0f, 0f));
        Rig.Joint(gun, "Muzzle", new Vector3(0f, 0f, 1.35f));
        return root;
    }

    /// <summary>The rocket tank: the tank with a twin rocket box on its turret ("Launcher").</summary>
    public static SceneObject RocketTank(Scene scene, SceneObject? parent)
    {
        var root = Tank(scene, parent);
        // Only the root is renamed; the turret and barrel keep the tank's names, so lookups
        // written for the tank work here too.
        root.Name = "Rocket Tank";
        // Relies on Tank naming this joint "Turret"; a rename there would still compile and fail
        // only when the model is built.
        var turret = root.Find("Turret")!;
        var launcher = Rig.Joint(turret, "Launcher", new Vector3(0f, 1.2f, 0f));
        // The box's underside is 1.2 - 0.35 = 0.85 above the turret joint, 0.05 over the housing.
        // As a child of the turret it turns with it.
        Rig.Box(launcher, "Rocket Box", Vector3.Zero, new Vector3(1.6f, 0.7f, 1.8f), Palette.CamoDark);
        foreach (var side in new[] { -0.4f, 0.4f })
            Rig.Part(launcher, "Tube", PrimitiveShape.Cylinder, new Vector3(side, 0f, 0.91f), new Vector3(0.45f, 0.04f, 0.45f), Palette.EnemyRed, new Vector3(90f, 0f, 0f));
        return root;
    }

    /// <summary>A burnt-out car shell, blackened and sagging, for the fire to sit on.</summary>
    public static SceneObject CarWreck(Scene scene, SceneObject? parent, string name)
    {
        var root = scene.CreateObject(name, parent);
        // Lowering the whole body makes the wreck sit down on its rims: their centres end up 0.15
        // above the ground with a radius of 0.275, so their lower edges sink into it.
        var body = Rig.Joint(root, "Body", new Vector3(0f, -0.15f, 0f));
        Rig.Box(body, "Chassis", new Vector3(0f, 0.45f, 0f), new Vector3(2.0f, 0.45f, 4.4f), Scorched, new Vector3(0f, 0f, 4f));
        Rig.Box(body, "Cabin", new Vector3(0f, 0.85f, -0.3f), new Vector3(1.5f, 0.35f, 1.7f), Palette.Black, new Vector3(-6f, 0f, 3f));
        foreach (var (x, z) in new[] { (-0.95f, 1.45f), (0.95f, 1.45f), (-0.95f, -1.45f), (0.95f, -1.45f) })
            Rig.Part(body, "Rim", PrimitiveShape.Cylinder, new Vector3(x, 0.3f, z), new Vector3(0.55f, 0.2f, 0.55f), Palette.Gunmetal, new Vector3(0f, 0f, 90f));
        return root;
    }
}
