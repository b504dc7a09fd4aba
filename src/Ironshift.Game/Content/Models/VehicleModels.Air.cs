/*
 * Builds the airborne forms out of primitives placed through Rig. The drone, jet and helicopter
 * builders create a named root, hang a raised "Body" joint on it and place parts in that joint's
 * space, so a part's height above ground is its own Y plus the joint's. Rotors get joints of their
 * own, letting them turn apart from the hull. Paints come from a skin list tagged with a
 * SkinGroup, which lets RobotSkin.ApplyTo find and re-dress the parts later. FlyingRobot works
 * differently: it takes a finished robot from RobotModels.Build and poses its joints.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Models;

public static partial class VehicleModels
{
    public const string DroneName = "Drone";
    public const string JetName = "Jet";
    public const string HelicopterName = "Helicopter";
    // Missile strikes pick their targets by body name and treat any name with "Robot" in it as the robot on foot.
    public const string FlyingRobotName = "FlyingRobo";
    /// <summary>
    /// Both rotor joints hang under "Body", not directly under the helicopter's root.
    /// </summary>
    public const string MainRotorName = "Wings";
    public const string TailRotorName = "TailRotor";

    /// <summary>The quad drone: a body with a camera dome, four arms and four rotors.</summary>
    public static SceneObject Drone(Scene scene, SceneObject? parent, RobotSkin? skin = null) =>
        DroneBody(scene, parent, DroneName, VehiclePaint.FromSkin(SkinGroup.Drone, (skin ?? RobotSkins.Set(0)).DroneMat), 1f);

    /// <summary>A quad-drone body of any paint and size; the enemy drone is a smaller one in enemy colours.</summary>
    public static SceneObject DroneBody(Scene scene, SceneObject? parent, string name, VehiclePaint paint, float size)
    {
        // Every offset and dimension below is multiplied by size, directly or through corner, so
        // the proportions hold at any scale.
        var root = scene.CreateObject(name, parent);
        var body = Rig.Joint(root, "Body", new Vector3(0f, 0.45f * size, 0f));
        Rig.Box(body, "Hull", Vector3.Zero, new Vector3(0.9f, 0.28f, 1.1f) * size, paint.Main);
        Rig.Part(body, "Dome", PrimitiveShape.Sphere, new Vector3(0f, 0.14f, 0.05f) * size, new Vector3(0.6f, 0.3f, 0.7f) * size, paint.Second);
        Rig.Part(body, "Camera", PrimitiveShape.Sphere, new Vector3(0f, -0.16f, 0.45f) * size, new Vector3(0.22f) * size, paint.Glow);
        var corner = 0.85f * size;
        // Bit 0 of i picks the side and i < 2 picks the front, so 0 to 3 run front left, front
        // right, rear left, rear right. The "Rotor" numbers follow this order.
        for (var i = 0; i < 4; i++)
        {
            var x = (i & 1) == 0 ? -corner : corner;
            var z = i < 2 ? corner : -corner;
            // Atan2(x, z) measures from +Z towards +X, which is the yaw that turns a box's long Z
            // axis onto its corner: 45 degrees for i = 1, -135 for i = 2.
            var yaw = Euler.ToDegrees(MathF.Atan2(x, z));
            // The corner lies corner * √2 from the centre, hence 1.414. At size 1 the arm is about
            // 1.2 long and, centred halfway out, reaches from the hull's middle to the motor.
            Rig.Box(body, "Arm", new Vector3(x * 0.5f, 0f, z * 0.5f), new Vector3(0.12f * size, 0.08f * size, corner * 1.414f), paint.Trim, new Vector3(0f, yaw, 0f));
            Rig.Part(body, "Motor", PrimitiveShape.Cylinder, new Vector3(x, 0.06f * size, z), new Vector3(0.18f, 0.16f, 0.18f) * size, paint.Trim);
            // Blades are centred on this joint, so turning it spins both crossed boxes in place.
            var rotor = Rig.Joint(body, $"Rotor {i}", new Vector3(x, 0.16f * size, z));
            Rig.Box(rotor, "Blade", Vector3.Zero, new Vector3(0.95f, 0.02f, 0.09f) * size, paint.Second);
            Rig.Box(rotor, "Blade", Vector3.Zero, new Vector3(0.09f, 0.02f, 0.95f) * size, paint.Second);
            Rig.Box(body, "Skid", new Vector3(x * 0.35f, -0.3f * size, z * 0.35f), new Vector3(0.06f, 0.35f, 0.06f) * size, paint.Trim);
        }
        return root;
    }

    /// <summary>The jet: a long fuselage, canopy, swept wings, twin fins and glowing nozzles.</summary>
    public static SceneObject Jet(Scene scene, SceneObject? parent, RobotSkin? skin = null)
    {
        var paint = VehiclePaint.FromSkin(SkinGroup.Jet, (skin ?? RobotSkins.Set(0)).JetMats);
        var root = scene.CreateObject(JetName, parent);
        // The lift has to agree with the wheels: 1.2 - 0.9 = 0.3 is the main wheel's radius, and
        // 1.2 - 0.95 = 0.25 the nose wheel's. Changing the lift or a diameter alone would float or
        // sink the jet.
        var body = Rig.Joint(root, "Body", new Vector3(0f, 1.2f, 0f));
        // A cylinder's length runs along Y, so a 90 degree pitch lays it along Z. It then ends at
        // Z = 4.5, where the 1.6 long nose centred on 5.3 begins.
        Rig.Part(body, "Fuselage", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(1.3f, 9f, 1.1f), paint.Main, new Vector3(90f, 0f, 0f));
        Rig.Part(body, "Nose", PrimitiveShape.Cone, new Vector3(0f, 0f, 5.3f), new Vector3(1.1f, 1.6f, 1.0f), paint.Second, new Vector3(90f, 0f, 0f));
        Rig.Part(body, "Canopy", PrimitiveShape.Sphere, new Vector3(0f, 0.55f, 2.6f), new Vector3(0.8f, 0.7f, 2.2f), Palette.Glass);
        Rig.Box(body, "Spine", new Vector3(0f, 0.45f, -1.2f), new Vector3(0.6f, 0.4f, 4f), paint.Main);
        // Multiplying X offsets, yaw and roll by side makes one half the mirror image of the
        // other; pitch keeps its sign because mirroring left to right does not change it.
        foreach (var side in new[] { -1f, 1f })
        {
            Rig.Box(body, "Wing", new Vector3(side * 2.6f, -0.1f, -0.8f), new Vector3(4.4f, 0.12f, 2.4f), paint.Main, new Vector3(0f, side * -28f, 0f));
            Rig.Box(body, "Wing Tip", new Vector3(side * 4.65f, -0.1f, -2.0f), new Vector3(0.12f, 0.16f, 1.2f), paint.Second, new Vector3(0f, side * -28f, 0f));
            Rig.Box(body, "Stabiliser", new Vector3(side * 1.5f, 0f, -4.1f), new Vector3(2.0f, 0.08f, 1.2f), paint.Main, new Vector3(0f, side * -30f, 0f));
            Rig.Box(body, "Fin", new Vector3(side * 0.55f, 1.1f, -3.8f), new Vector3(0.08f, 1.8f, 1.4f), paint.Second, new Vector3(-25f, 0f, side * 15f));
            Rig.Box(body, "Intake", new Vector3(side * 0.7f, -0.2f, 1.2f), new Vector3(0.4f, 0.5f, 1.4f), paint.Trim);
            Rig.Part(body, "Nozzle", PrimitiveShape.Cylinder, new Vector3(side * 0.35f, -0.05f, -4.6f), new Vector3(0.55f, 0.5f, 0.55f), paint.Trim, new Vector3(90f, 0f, 0f));
            Rig.Part(body, "Main Gear", PrimitiveShape.Cylinder, new Vector3(side * 1.3f, -0.7f, -1.0f), new Vector3(0.1f, 0.6f, 0.1f), paint.Trim);
            // The wheels get a name per side so that each can be told apart; the other paired
            // parts share one.
            Rig.Wheel(body, side < 0f ? "WheelL" : "WheelR", new Vector3(side * 1.3f, -0.9f, -1.0f), 0.6f, 0.25f, Palette.Tyre, paint.Trim);
            // The nozzle ends at Z = -4.85 and this disc reaches -4.88, so the glow shows just
            // behind it instead of being buried inside.
            Rig.Part(body, "Afterburner", PrimitiveShape.Cylinder, new Vector3(side * 0.35f, -0.05f, -4.86f), new Vector3(0.4f, 0.04f, 0.4f), paint.Glow, new Vector3(90f, 0f, 0f));
        }
        Rig.Part(body, "Nose Gear", PrimitiveShape.Cylinder, new Vector3(0f, -0.7f, 3.2f), new Vector3(0.1f, 0.6f, 0.1f), paint.Trim);
        Rig.Wheel(body, "WheelN", new Vector3(0f, -0.95f, 3.2f), 0.5f, 0.2f, Palette.Tyre, paint.Trim);
        return root;
    }

    /// <summary>The helicopter: a round cabin, tail boom, skids, a four-blade main rotor "Wings" and a tail rotor.</summary>
    public static SceneObject Helicopter(Scene scene, SceneObject? parent, RobotSkin? skin = null)
    {
        // Resolved once because the helicopter draws on two lists of the same set, one for the
        // body and one for the rotors.
        var set = skin ?? RobotSkins.Set(0);
        var paint = VehiclePaint.FromSkin(SkinGroup.HeliBody, set.HeliMats);
        // The wing list has two entries, blades then hub. VehiclePaint.FromSkin would also ask for
        // slots 2 and 3, so these paints are made one by one.
        var blades = Paint.Skin(SkinGroup.HeliWings, set.WingsMats, 0);
        var hub = Paint.Skin(SkinGroup.HeliWings, set.WingsMats, 1);
        var root = scene.CreateObject(HelicopterName, parent);
        // Puts the underside of the skids at 1.5 - 1.42 - 0.06 = 0.02, just above the ground.
        var body = Rig.Joint(root, "Body", new Vector3(0f, 1.5f, 0f));
        Rig.Part(body, "Cabin", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(2.2f, 2.0f, 3.4f), paint.Main);
        Rig.Part(body, "Windscreen", PrimitiveShape.Sphere, new Vector3(0f, 0.2f, 0.9f), new Vector3(1.8f, 1.3f, 1.8f), Palette.Glass);
        // Runs from Z = -1.0, inside the cabin, to -5.4, where the tail rotor sits.
        Rig.Part(body, "Boom", PrimitiveShape.Cylinder, new Vector3(0f, 0.3f, -3.2f), new Vector3(0.45f, 4.4f, 0.45f), paint.Main, new Vector3(90f, 0f, 0f));
        Rig.Box(body, "Tail Fin", new Vector3(0f, 0.8f, -5.3f), new Vector3(0.1f, 1.3f, 0.8f), paint.Second, new Vector3(-20f, 0f, 0f));
        Rig.Box(body, "Tail Plane", new Vector3(0f, 0.3f, -4.6f), new Vector3(1.6f, 0.08f, 0.5f), paint.Second);
        Rig.Box(body, "Stripe", new Vector3(0f, -0.3f, 0f), new Vector3(2.16f, 0.25f, 2.6f), paint.Second);
        Rig.Part(body, "Mast", PrimitiveShape.Cylinder, new Vector3(0f, 1.1f, 0f), new Vector3(0.25f, 0.5f, 0.25f), paint.Trim);
        foreach (var side in new[] { -1f, 1f })
        {
            Rig.Part(body, "Skid", PrimitiveShape.Cylinder, new Vector3(side * 0.9f, -1.42f, 0.1f), new Vector3(0.12f, 3.4f, 0.12f), paint.Trim, new Vector3(90f, 0f, 0f));
            Rig.Box(body, "Skid Strut", new Vector3(side * 0.8f, -1.15f, 0.7f), new Vector3(0.08f, 0.6f, 0.08f), paint.Trim, new Vector3(0f, 0f, side * -20f));
            Rig.Box(body, "Skid Strut", new Vector3(side * 0.8f, -1.15f, -0.6f), new Vector3(0.08f, 0.6f, 0.08f), paint.Trim, new Vector3(0f, 0f, side * -20f));
        }
        // The mast tops out at 1.35 and the hub's underside is at 1.3, so the two overlap without
        // a gap.
        var rotor = Rig.Joint(body, MainRotorName, new Vector3(0f, 1.4f, 0f));
        Rig.Part(rotor, "Hub", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.4f, 0.2f, 0.4f), hub);
        Rig.Box(rotor, "Blade", Vector3.Zero, new Vector3(9f, 0.05f, 0.32f), blades);
        Rig.Box(rotor, "Blade", Vector3.Zero, new Vector3(0.32f, 0.05f, 9f), blades);
        // These blades are thin along X, so the tail rotor's axis is X while the main rotor's is
        // Y. The 0.15 offset keeps them clear of the fin, which is 0.05 thick on each side of
        // centre.
        var tail = Rig.Joint(body, TailRotorName, new Vector3(0.15f, 0.9f, -5.4f));
        Rig.Box(tail, "Blade", Vector3.Zero, new Vector3(0.05f, 1.6f, 0.16f), blades);
        Rig.Box(tail, "Blade", Vector3.Zero, new Vector3(0.05f, 0.16f, 1.6f), blades);
        return root;
    }

    /// <summary>The flying-robot form: robot <paramref name="robotIndex"/> laid flat with its arms stretched ahead, hovering at its hip height.</summary>
    public static SceneObject FlyingRobot(Scene scene, SceneObject? parent, int robotIndex)
    {
        var root = scene.CreateObject(FlyingRobotName, parent);
        var robot = RobotModels.Build(scene, root, robotIndex);
        // Each assignment replaces a joint's local rotation, in degrees, so the pose must follow
        // Build. Pitching the hips tips over whatever hangs below them, and the later angles are
        // relative to their own parents.
        Humanoid.Joint(robot, RigNames.Hips).Transform.LocalEulerAngles = new Vector3(80f, 0f, 0f);
        Humanoid.Joint(robot, RigNames.LeftUpperArmPath).Transform.LocalEulerAngles = new Vector3(170f, 0f, 8f);
        Humanoid.Joint(robot, RigNames.RightUpperArmPath).Transform.LocalEulerAngles = new Vector3(170f, 0f, -8f);
        // Pitches against the hips' 80 degrees, so the face is not left pointing at the ground.
        Humanoid.Joint(robot, RigNames.HeadPath).Transform.LocalEulerAngles = new Vector3(-50f, 0f, 0f);
        Humanoid.Joint(robot, RigNames.LeftThighPath).Transform.LocalEulerAngles = new Vector3(-8f, 0f, 0f);
        Humanoid.Joint(robot, RigNames.RightShinPath).Transform.LocalEulerAngles = new Vector3(-25f, 0f, 0f);
        return root;
    }
}
