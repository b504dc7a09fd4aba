/*
 * Assembles a drivable-looking car from boxes, four wheels and a hidden headlight group, with its
 * measurements worked out from one look. Build places the shell first, then stacks the cabin, roof
 * and optional sign on it, and passes the lamp height and nose position to Headlights. Body,
 * wheels and headlights are separate children of the root because TrafficCars finds them there by
 * name when it adds the physics, hit box and night lights.
 */
using System.Numerics;
using Ironshift.Game.Content.Models;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Population;

/// <summary>
/// A city car built from a look, facing +Z with its wheels on Y = 0: "Body" holds the shell, cabin, lights and
/// bumpers, "Headlights" the beams shown at night, and "WheelFL" to "WheelRR" the wheels.
/// </summary>
public static class TrafficCarModels
{
    /// <summary>
    /// Also sets the physics wheel radius in TrafficCars, so the drawn and simulated wheels change
    /// size together.
    /// </summary>
    public const float WheelDiameter = 0.68f;
    /// <summary>
    /// Height of the shell's underside; TrafficCars also uses it as the bottom of the solid
    /// collider, which keeps that box off the road.
    /// </summary>
    public const float RideHeight = 0.28f;

    public static SceneObject Build(Scene scene, SceneObject parent, TrafficCarLook look)
    {
        var root = scene.CreateObject(look.Name, parent);
        var body = Rig.Joint(root, "Body", Vector3.Zero);
        var (length, width, height) = (look.Length, look.Width, look.BodyHeight);
        var shellY = RideHeight + (height * 0.5f);
        Rig.Box(body, "Shell", new Vector3(0f, shellY, 0f), new Vector3(width, height, length), look.Paint);
        // CabinBack is measured from the front, after a bonnet allowance of 12% of the length. The
        // Sedan gives 2.3 - 0.35 - 1.1 - 0.552 = 0.298, so its cabin centre lies slightly ahead of
        // the middle.
        var cabinZ = (length * 0.5f) - look.CabinBack - (look.CabinLength * 0.5f) - (length * 0.12f);
        // The 0.32 is half the cabin's 0.64 height, which rests it exactly on the shell: for the
        // Sedan, from 0.98 up to 1.62.
        var cabinY = RideHeight + height + 0.32f;
        Rig.Box(body, "Cabin", new Vector3(0f, cabinY, cabinZ), new Vector3(width * 0.9f, 0.64f, look.CabinLength), Palette.Glass);
        Rig.Box(body, "Roof", new Vector3(0f, cabinY + 0.34f, cabinZ), new Vector3(width * 0.88f, 0.06f, look.CabinLength * 0.92f), look.Paint);
        if (look.RoofSign)
            Rig.Box(body, "Roof Sign", new Vector3(0f, cabinY + 0.5f, cabinZ), new Vector3(0.8f, 0.25f, 0.3f), Palette.HeadLight);
        foreach (var end in new[] { -1f, 1f })
            Rig.Box(body, end > 0f ? "Front Bumper" : "Rear Bumper", new Vector3(0f, RideHeight + 0.1f, end * ((length * 0.5f) + 0.05f)), new Vector3(width, 0.2f, 0.12f), Palette.Gunmetal);
        foreach (var side in new[] { -1f, 1f })
        {
            Rig.Box(body, "Head Light", new Vector3(side * width * 0.36f, shellY + 0.1f, (length * 0.5f) + 0.01f), new Vector3(0.38f, 0.14f, 0.04f), Palette.HeadLight);
            Rig.Box(body, "Tail Light", new Vector3(side * width * 0.38f, shellY + 0.12f, (-length * 0.5f) - 0.01f), new Vector3(0.34f, 0.14f, 0.04f), Palette.TailLight);
        }
        Headlights(root, width, shellY + 0.1f, length * 0.5f);
        // Axles sit 0.85 in from each end. TrafficCars reads the sign of Z, so the front pair
        // steers and the rear pair drives, and it picks the wheels by their "Wheel" prefix.
        var wheelZ = (length * 0.5f) - 0.85f;
        var halfTrack = (width * 0.5f) - 0.12f;
        foreach (var (name, x, z) in new[] { ("WheelFL", -halfTrack, wheelZ), ("WheelFR", halfTrack, wheelZ), ("WheelRL", -halfTrack, -wheelZ), ("WheelRR", halfTrack, -wheelZ) })
            Rig.Wheel(root, name, new Vector3(x, WheelDiameter * 0.5f, z), WheelDiameter, 0.26f, Palette.Tyre, Palette.Chrome);
        return root;
    }

    // Two pale cones ahead of the lamps and two point lights on the road, switched on when the sky is dark.
    private static void Headlights(SceneObject root, float width, float height, float nose)
    {
        // Starts inactive, so the beams stay dark until the group is switched on; NightLights is
        // given this object.
        var beams = root.CreateChild(TrafficCars.HeadlightsName, active: false);
        foreach (var side in new[] { -1f, 1f })
        {
            // The -90 degree turn lays the 4.4 long cone along Z, and centring it 2.2 ahead of the
            // nose makes it begin at the nose.
            Rig.Part(beams, "Beam", Platform.Rendering.PrimitiveShape.Cone, new Vector3(side * width * 0.36f, height - 0.15f, nose + 2.2f), new Vector3(1.4f, 4.4f, 0.6f), TrafficCars.Beam, new Vector3(-90f, 0f, 0f));
            var lamp = beams.CreateChild("Lamp");
            lamp.Transform.LocalPosition = new Vector3(side * width * 0.36f, height, nose + 4f);
            lamp.AddComponent<Platform.Rendering.Light>(l => (l.Kind, l.Colour, l.Intensity, l.Range) = (Platform.Rendering.LightKind.Point, new Platform.Core.Colour(1f, 0.95f, 0.8f), 1.2f, 12f));
        }
    }
}
