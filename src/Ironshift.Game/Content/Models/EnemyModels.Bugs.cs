using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Models;

/// <summary>
/// The two giant creature shooters on legs. Each hangs its parts on a "Body" joint with its legs on joints
/// "Body/Leg0".."Body/LegN" (even numbers on the left), and its head on "Body/Head", so clips can swing the legs and tip the body.
/// </summary>
public static partial class EnemyModels
{
    public const string BugBody = "Body";
    public const string BugHead = BugBody + "/Head";

    public static readonly Material AntShell = new(new Colour(0.30f, 0.10f, 0.06f)) { Name = "Ant Shell" };
    public static readonly Material AntJoint = new(new Colour(0.12f, 0.05f, 0.03f)) { Name = "Ant Joint" };
    public static readonly Material SpiderHair = new(new Colour(0.10f, 0.09f, 0.10f)) { Name = "Spider Hair" };
    public static readonly Material SpiderMark = new(new Colour(0.85f, 0.15f, 0.10f)) { Name = "Spider Mark" };

    /// <summary>Height of the ant's body joint above the ground.</summary>
    public const float AntBodyHeight = 0.9f;

    /// <summary>Height of the spider's body joint above the ground.</summary>
    public const float SpiderBodyHeight = 1.1f;

    /// <summary>The giant ant: a red-brown head with mandibles and antennae, a narrow thorax, a swollen abdomen, six legs.</summary>
    public static SceneObject GiantAnt(Scene scene, SceneObject? parent)
    {
        var root = scene.CreateObject("Giant Ant", parent);
        var body = Rig.Joint(root, BugBody, new Vector3(0f, AntBodyHeight, 0f));
        Rig.Part(body, "Thorax", PrimitiveShape.Capsule, Vector3.Zero, new Vector3(0.5f, 1.0f, 0.5f), AntShell, new Vector3(90f, 0f, 0f));
        Rig.Part(body, "Waist", PrimitiveShape.Sphere, new Vector3(0f, 0.05f, -0.6f), new Vector3(0.3f), AntJoint);
        Rig.Part(body, "Abdomen", PrimitiveShape.Sphere, new Vector3(0f, 0.2f, -1.25f), new Vector3(0.95f, 0.85f, 1.25f), AntShell);
        var head = Rig.Joint(body, "Head", new Vector3(0f, 0.15f, 0.65f));
        Rig.Part(head, "Skull", PrimitiveShape.Sphere, new Vector3(0f, 0f, 0.2f), new Vector3(0.6f, 0.5f, 0.55f), AntShell);
        foreach (var side in new[] { -1f, 1f })
        {
            Rig.Part(head, "Eye", PrimitiveShape.Sphere, new Vector3(side * 0.24f, 0.08f, 0.3f), new Vector3(0.14f), Palette.Black);
            Rig.Part(head, "Mandible", PrimitiveShape.Cone, new Vector3(side * 0.12f, -0.15f, 0.5f), new Vector3(0.08f, 0.35f, 0.08f), AntJoint, new Vector3(90f, side * -25f, 0f));
            Rig.Part(head, "Antenna", PrimitiveShape.Cylinder, new Vector3(side * 0.15f, 0.35f, 0.45f), new Vector3(0.03f, 0.6f, 0.03f), AntJoint, new Vector3(40f, 0f, side * -30f));
        }
        Legs(body, 6, 0.45f, 1.3f, AntBodyHeight, 0.06f, AntJoint, spread: 0.5f);
        return root;
    }

    /// <summary>The giant spider: a black hairy body with a red mark, a cluster of red eyes, fangs and eight long bent legs.</summary>
    public static SceneObject GiantSpider(Scene scene, SceneObject? parent)
    {
        var root = scene.CreateObject("Giant Spider", parent);
        var body = Rig.Joint(root, BugBody, new Vector3(0f, SpiderBodyHeight, 0f));
        Rig.Part(body, "Cephalothorax", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.9f, 0.6f, 1.0f), SpiderHair);
        Rig.Part(body, "Abdomen", PrimitiveShape.Sphere, new Vector3(0f, 0.25f, -1.1f), new Vector3(1.4f, 1.15f, 1.6f), SpiderHair);
        Rig.Part(body, "Mark", PrimitiveShape.Sphere, new Vector3(0f, 0.72f, -1.1f), new Vector3(0.5f, 0.2f, 0.7f), SpiderMark);
        var head = Rig.Joint(body, "Head", new Vector3(0f, 0.05f, 0.45f));
        for (var i = 0; i < 4; i++)
            Rig.Part(head, "Eye", PrimitiveShape.Sphere, new Vector3((i - 1.5f) * 0.13f, 0.18f + (i % 2 * 0.06f), 0.08f), new Vector3(0.1f), Palette.RedEye);
        foreach (var side in new[] { -1f, 1f })
            Rig.Part(head, "Fang", PrimitiveShape.Cone, new Vector3(side * 0.12f, -0.2f, 0.12f), new Vector3(0.09f, 0.3f, 0.09f), Palette.White, new Vector3(180f, 0f, 0f));
        Legs(body, 8, 0.35f, 1.8f, SpiderBodyHeight, 0.07f, SpiderHair, spread: 0.7f);
        return root;
    }

    // Legs in pairs from front to back, each a thigh reaching out and up and a shin bent down to the ground.
    // (The reach sets the thigh; the body's height sets the shin.)
    private static void Legs(SceneObject body, int count, float hip, float reach, float height, float thickness, Material paint, float spread)
    {
        var pairs = count / 2;
        for (var i = 0; i < count; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var pair = i / 2;
            var z = spread * ((pairs - 1) * 0.5f - pair);
            var leg = Rig.Joint(body, $"Leg{i}", new Vector3(side * hip * 0.6f, 0f, z));
            leg.Transform.LocalEulerAngles = new Vector3(0f, side * (pair - ((pairs - 1) * 0.5f)) * -25f, 0f);
            var thigh = reach * 0.5f;
            Rig.Part(leg, "Thigh", PrimitiveShape.Cylinder, new Vector3(side * thigh * 0.45f, thigh * 0.3f, 0f), new Vector3(thickness, thigh, thickness), paint, new Vector3(0f, 0f, side * -60f));
            var kneeRise = thigh * 0.55f;
            var knee = Rig.Joint(leg, "Knee", new Vector3(side * thigh * 0.9f, kneeRise, 0f));
            // Long enough that the foot, slanting outwards, just meets the ground.
            var shin = (height + kneeRise) / 0.915f;
            Rig.Part(knee, "Shin", PrimitiveShape.Cylinder, new Vector3(side * shin * 0.2f, -shin * 0.45f, 0f), new Vector3(thickness * 0.8f, shin, thickness * 0.8f), paint, new Vector3(0f, 0f, side * 22f));
        }
    }
}
