/*
 * Builds the ground vehicles out of primitives placed through Rig. Each builder creates a named
 * root, puts the bodywork on a "Body" joint at the origin and hangs the wheels on the root itself,
 * so moving "Body" leaves the wheels where they are. Part heights are therefore heights above the
 * ground. SportsCar, RacingCar and Bus turn a skin list into a VehiclePaint, falling back to set
 * 0, while SportsCarBody takes ready paints. Many parts are boxes pushed a few hundredths through
 * a larger one, so small changes in size can hide them.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Models;

/// <summary>
/// The player's vehicle forms, each facing +Z with its wheels or skids on Y = 0. Moving parts sit on their own joints:
/// wheels "WheelFL", "WheelFR", "WheelRL", "WheelRR" (the bus adds "WheelML"/"WheelMR"), drone rotors "Rotor 0" to
/// "Rotor 3", the helicopter's main rotor "Wings" and tail rotor "TailRotor". The car bodies are named as the nitro
/// controls expect: "Bugatti", "F1" and "Bus".
/// </summary>
public static partial class VehicleModels
{
    public const string SportsCarName = "Bugatti";
    public const string RacingCarName = "F1";
    public const string BusName = "Bus";

    // The bus's wheels stand just proud of its sides so they read under the bumper.
    private const float BusHalfTrack = 1.22f;

    /// <summary>The sports car: low wedge body, cabin, rear wing.</summary>
    public static SceneObject SportsCar(Scene scene, SceneObject? parent, RobotSkin? skin = null) =>
        SportsCarBody(scene, parent, SportsCarName, VehiclePaint.FromSkin(SkinGroup.Car, (skin ?? RobotSkins.Set(0)).CarMat));

    /// <summary>A sports-car body in any paint; the enemy car is one in enemy colours.</summary>
    public static SceneObject SportsCarBody(Scene scene, SceneObject? parent, string name, VehiclePaint paint)
    {
        var root = scene.CreateObject(name, parent);
        var body = Rig.Joint(root, "Body", Vector3.Zero);
        // Spans Y 0.30 to 0.80 and Z -2.25 to 2.25; the stripe, skirt and lights below are placed
        // against these faces.
        Rig.Box(body, "Chassis", new Vector3(0f, 0.55f, 0f), new Vector3(2.0f, 0.5f, 4.5f), paint.Main);
        Rig.Box(body, "Nose", new Vector3(0f, 0.72f, 1.55f), new Vector3(1.9f, 0.2f, 1.4f), paint.Main, new Vector3(8f, 0f, 0f));
        Rig.Box(body, "Cabin", new Vector3(0f, 1.0f, -0.3f), new Vector3(1.6f, 0.45f, 1.9f), Palette.Glass);
        // Its underside at 1.21 sinks slightly into the cabin, whose top is at 1.225, leaving no
        // gap.
        Rig.Box(body, "Roof", new Vector3(0f, 1.24f, -0.4f), new Vector3(1.5f, 0.06f, 1.3f), paint.Main);
        // Tops out at 0.83, which is 0.03 above the chassis; any lower and the paint would vanish
        // into it.
        Rig.Box(body, "Stripe", new Vector3(0f, 0.81f, 0.2f), new Vector3(0.4f, 0.04f, 4.4f), paint.Second);
        Rig.Box(body, "Side Skirt", new Vector3(0f, 0.32f, 0f), new Vector3(2.06f, 0.12f, 3.2f), paint.Trim);
        Rig.Box(body, "Wing", new Vector3(0f, 1.2f, -2.05f), new Vector3(2.0f, 0.06f, 0.45f), paint.Second);
        foreach (var side in new[] { -1f, 1f })
        {
            Rig.Box(body, "Strut", new Vector3(side * 0.6f, 0.95f, -2.05f), new Vector3(0.08f, 0.4f, 0.2f), paint.Trim);
            // The front face is at Z = 2.27, 0.02 ahead of the chassis. The tail lights stand 0.03
            // behind it in the same way.
            Rig.Box(body, "Head Light", new Vector3(side * 0.7f, 0.66f, 2.24f), new Vector3(0.45f, 0.12f, 0.06f), Palette.HeadLight);
            Rig.Box(body, "Tail Light", new Vector3(side * 0.7f, 0.66f, -2.26f), new Vector3(0.5f, 0.1f, 0.04f), Palette.TailLight);
            // Pitched 90 degrees to point along Z, with half of its 0.12 length outside the
            // chassis.
            Rig.Part(body, "Exhaust", PrimitiveShape.Cylinder, new Vector3(side * 0.35f, 0.42f, -2.25f), new Vector3(0.14f, 0.12f, 0.14f), Palette.Chrome, new Vector3(90f, 0f, 0f));
        }
        // With a half track of 0.95 and a width of 0.32, the outer faces stand at 1.11, beyond the
        // chassis side at 1.0.
        AddWheels(root, 1.45f, -1.45f, 0.95f, 0.72f, 0.32f, paint.Trim);
        return root;
    }

    /// <summary>The open-wheel racing car: narrow nose, side pods, front and rear wings, exposed wheels.</summary>
    public static SceneObject RacingCar(Scene scene, SceneObject? parent, RobotSkin? skin = null)
    {
        // The racing list swaps the first two materials, so paint.Main here is the set's second
        // colour and paint.Second its main one.
        var paint = VehiclePaint.FromSkin(SkinGroup.RacingCar, (skin ?? RobotSkins.Set(0)).F1Mats);
        var root = scene.CreateObject(RacingCarName, parent);
        var body = Rig.Joint(root, "Body", Vector3.Zero);
        Rig.Box(body, "Monocoque", new Vector3(0f, 0.42f, -0.2f), new Vector3(0.6f, 0.4f, 3.2f), paint.Main);
        // Starts at about Z = 1.1 while the monocoque ends at 1.4, so the tilted joint between
        // them stays closed.
        Rig.Box(body, "Nose", new Vector3(0f, 0.32f, 1.9f), new Vector3(0.36f, 0.22f, 1.6f), paint.Main, new Vector3(4f, 0f, 0f));
        Rig.Box(body, "Front Wing", new Vector3(0f, 0.16f, 2.55f), new Vector3(1.9f, 0.05f, 0.45f), paint.Second);
        Rig.Box(body, "Engine Cover", new Vector3(0f, 0.7f, -1.2f), new Vector3(0.45f, 0.4f, 1.5f), paint.Main);
        Rig.Box(body, "Air Box", new Vector3(0f, 0.95f, -0.55f), new Vector3(0.26f, 0.3f, 0.3f), paint.Trim);
        Rig.Box(body, "Rear Wing", new Vector3(0f, 1.0f, -2.3f), new Vector3(1.2f, 0.06f, 0.5f), paint.Second);
        Rig.Box(body, "Wing Pylon", new Vector3(0f, 0.72f, -2.2f), new Vector3(0.08f, 0.5f, 0.3f), paint.Trim);
        Rig.Part(body, "Helmet", PrimitiveShape.Sphere, new Vector3(0f, 0.72f, 0.15f), new Vector3(0.3f), paint.Glow);
        foreach (var side in new[] { -1f, 1f })
        {
            Rig.Box(body, "Side Pod", new Vector3(side * 0.55f, 0.38f, -0.5f), new Vector3(0.5f, 0.36f, 1.6f), paint.Main);
            // X = 0.6 is half the rear wing's 1.2 width, so the plates cap its ends; widening the
            // wing means moving them.
            Rig.Box(body, "End Plate", new Vector3(side * 0.6f, 1.0f, -2.3f), new Vector3(0.04f, 0.35f, 0.55f), paint.Trim);
            // Reaches from X = 0.15, inside the nose, to 0.75, past the wheel's inner face at 0.85
            // - 0.21 = 0.64, so it joins the two visibly.
            Rig.Box(body, "Front Arm", new Vector3(side * 0.45f, 0.38f, 1.6f), new Vector3(0.6f, 0.04f, 0.08f), paint.Trim);
        }
        AddWheels(root, 1.6f, -1.55f, 0.85f, 0.72f, 0.42f, paint.Trim);
        return root;
    }

    /// <summary>The city bus: a long tall box with a window band, a destination sign and six wheels.</summary>
    public static SceneObject Bus(Scene scene, SceneObject? parent, RobotSkin? skin = null)
    {
        var paint = VehiclePaint.FromSkin(SkinGroup.Bus, (skin ?? RobotSkins.Set(0)).BusMats);
        var root = scene.CreateObject(BusName, parent);
        var body = Rig.Joint(root, "Body", Vector3.Zero);
        // Its faces lie at X = 1.275 and Z = 5.5 on either side of centre, with the top at Y =
        // 3.3. The trim below is set against these.
        Rig.Box(body, "Shell", new Vector3(0f, 1.85f, 0f), new Vector3(2.55f, 2.9f, 11f), paint.Main);
        // One box through the whole bus serves both sides, showing 0.025 beyond the shell on each.
        // The stripe and bumper do the same but are also longer than the shell, so they wrap
        // around its ends.
        Rig.Box(body, "Windows", new Vector3(0f, 2.35f, -0.3f), new Vector3(2.6f, 0.95f, 9.6f), Palette.Glass);
        Rig.Box(body, "Windscreen", new Vector3(0f, 2.1f, 5.48f), new Vector3(2.3f, 1.5f, 0.06f), Palette.Glass);
        Rig.Box(body, "Sign", new Vector3(0f, 3.05f, 5.5f), new Vector3(1.6f, 0.3f, 0.05f), paint.Glow);
        Rig.Box(body, "Stripe", new Vector3(0f, 1.45f, 0f), new Vector3(2.6f, 0.3f, 11.02f), paint.Second);
        Rig.Box(body, "Bumper", new Vector3(0f, 0.55f, 0f), new Vector3(2.6f, 0.3f, 11.1f), paint.Trim);
        Rig.Box(body, "Roof Unit", new Vector3(0f, 3.42f, -1.5f), new Vector3(1.6f, 0.25f, 3f), paint.Second);
        // Placed on the +X side alone, and reaching 1.31 so it stands out from the window band at
        // 1.30.
        Rig.Box(body, "Door", new Vector3(1.29f, 1.6f, 4.2f), new Vector3(0.04f, 2.2f, 1.1f), Palette.Glass);
        foreach (var side in new[] { -1f, 1f })
        {
            Rig.Box(body, "Head Light", new Vector3(side * 0.9f, 0.85f, 5.52f), new Vector3(0.4f, 0.2f, 0.05f), Palette.HeadLight);
            Rig.Box(body, "Tail Light", new Vector3(side * 1.0f, 1.0f, -5.52f), new Vector3(0.3f, 0.4f, 0.05f), Palette.TailLight);
        }
        AddWheels(root, 3.8f, -3.4f, BusHalfTrack, 1.0f, 0.35f, paint.Trim);
        // AddWheels covers four wheels, so the middle pair is added here and must be kept in step
        // with the call above: same half track, diameter and width, with Y at half the diameter.
        // At Z = -2.3 it is 1.1 ahead of the rear axle, leaving 0.1 between the 1.0 tyres.
        Rig.Wheel(root, "WheelML", new Vector3(-BusHalfTrack, 0.5f, -2.3f), 1.0f, 0.35f, Palette.Tyre, paint.Trim);
        Rig.Wheel(root, "WheelMR", new Vector3(BusHalfTrack, 0.5f, -2.3f), 1.0f, 0.35f, Palette.Tyre, paint.Trim);
        return root;
    }

    /// <summary>
    /// Adds the four corner wheels, with negative X as left. The axle positions are separate Z
    /// values, so the wheelbase need not be centred on the root.
    /// </summary>
    private static void AddWheels(SceneObject root, float frontZ, float rearZ, float halfTrack, float diameter, float width, Paint hub)
    {
        // The radius is the height that rests a tyre on Y = 0: a 0.72 wheel is centred at 0.36.
        var y = diameter * 0.5f;
        Rig.Wheel(root, "WheelFL", new Vector3(-halfTrack, y, frontZ), diameter, width, Palette.Tyre, hub);
        Rig.Wheel(root, "WheelFR", new Vector3(halfTrack, y, frontZ), diameter, width, Palette.Tyre, hub);
        Rig.Wheel(root, "WheelRL", new Vector3(-halfTrack, y, rearZ), diameter, width, Palette.Tyre, hub);
        Rig.Wheel(root, "WheelRR", new Vector3(halfTrack, y, rearZ), diameter, width, Palette.Tyre, hub);
    }
}
