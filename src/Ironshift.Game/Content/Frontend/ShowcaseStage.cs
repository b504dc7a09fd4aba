/*
 * Assembles the 3D set behind the robot selection screen. Build sets the sky, ambient light and
 * fog, places the camera and lights, adds the floor, backdrop and drifting sparks, and then puts
 * every robot in its own container under a turning parent. The returned list follows robot index,
 * the same order the spark colours use. Scenery goes straight into the scene, so only the robots
 * turn with the turntable.
 */
using System.Numerics;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Presentation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Frontend;

/// <summary>The lit stage of the robot-selection screen: a night backdrop, a glowing turntable and one container per robot on it.</summary>
public static class ShowcaseStage
{
    /// <summary>Builds the stage and returns the robots' containers, robot 0 first; each holds its display variants.</summary>
    public static List<SceneObject> Build(Scene scene)
    {
        var settings = RenderSettings.For(scene);
        settings.Sky = new Sky(new Colour(0.02f, 0.04f, 0.09f), new Colour(0.08f, 0.16f, 0.3f), new Colour(0.03f, 0.05f, 0.09f));
        settings.AmbientColour = new Colour(0.3f, 0.34f, 0.45f);
        settings.FogEnabled = true;
        settings.FogColour = new Colour(0.05f, 0.09f, 0.17f);
        // The backdrop's front face at z 6.8 lies 12.1 units ahead of the camera at z -5.3, so fog
        // has barely begun there and mostly affects what is farther off.
        settings.FogStart = 12f;
        settings.FogEnd = 40f;

        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 1.45f, -5.3f);
        // Aims from the position set just above, so moving the camera means setting its position
        // before this call.
        camera.Transform.LookAt(new Vector3(0f, 1.1f, 0f));
        camera.AddComponent<Camera>(c => c.FieldOfView = 40f);

        var key = scene.CreateObject("Key Light");
        key.Transform.EulerAngles = new Vector3(38f, 24f, 0f);
        key.AddComponent<Light>(l =>
        {
            l.Colour = new Colour(1f, 0.96f, 0.9f);
            l.Intensity = 0.85f;
        });
        AddLamp(scene, "Rim Light Cyan", new Vector3(-2.6f, 2.6f, 1.6f), new Colour(0.25f, 0.8f, 1f), 2.2f);
        AddLamp(scene, "Rim Light Violet", new Vector3(2.6f, 2.3f, 1.6f), new Colour(0.8f, 0.35f, 1f), 2f);
        AddLamp(scene, "Stage Glow", new Vector3(0f, 0.4f, -1.6f), new Colour(0.3f, 0.6f, 1f), 1.2f);

        AddFloorAndBackdrop(scene);
        AddSparkField(scene);

        var turntable = scene.CreateObject("Turntable");
        // Rotates this object each frame; the containers are its children and turn with it about
        // the stage's centre.
        turntable.AddComponent<ShowcaseTurntable>();
        var containers = new List<SceneObject>();
        for (var i = 0; i < RobotModels.Count; i++)
        {
            var container = turntable.CreateChild("Robot" + i + "Container");
            var robot = RobotModels.Build(scene, container, i);
            // Scales the container rather than the robot, so the model keeps its own scale. The
            // robot must be built first because its height is measured here: one 3 units tall gets
            // 2.1 / 3 = 0.7. The floor of 0.1 prevents a division by zero for a model without
            // height and limits the scale to 21.
            container.Transform.LocalScale = Vector3.One * (ShownHeight / MathF.Max(0.1f, ModelBounds.Height(robot)));
            containers.Add(container);
        }
        return containers;
    }

    // Every robot stands this tall on the turntable, whatever its own size, so the camera frames each one.
    private const float ShownHeight = 2.1f;

    /// <summary>
    /// Adds a point light; all lamps share one range, so they differ only in place, colour and
    /// intensity.
    /// </summary>
    private static void AddLamp(Scene scene, string name, Vector3 position, Colour colour, float intensity)
    {
        var lamp = scene.CreateObject(name);
        lamp.Transform.Position = position;
        lamp.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Colour = colour;
            l.Intensity = intensity;
            l.Range = 7f;
        });
    }

    // Sparks drift up in front of the backdrop in the glow colour of the robot on show.
    private static void AddSparkField(Scene scene)
    {
        var field = scene.CreateObject("Spark Field");
        field.Transform.Position = new Vector3(0f, 0f, 1.8f);
        field.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        var sparks = field.AddComponent<ParticleSystem>(p =>
        {
            p.StartSize = 0.12f;
            p.EndSize = 0.03f;
            p.StartSpeed = 0.9f;
            p.Lifetime = 5f;
            p.EmissionRate = 40f;
            p.SpreadAngle = 80f;
        });
        field.AddComponent<ParticleColorChanger>(c =>
        {
            c.particle = sparks;
            // One colour per robot, at the robot's own index. Reordering this list would pair
            // robots with the wrong glow.
            c.colors = [.. Enumerable.Range(0, RobotModels.Count).Select(RobotModels.TrailColour)];
        });
    }

    private static void AddFloorAndBackdrop(Scene scene)
    {
        var floor = scene.CreateObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.2f, 0f);
        floor.Transform.LocalScale = new Vector3(6f, 1f, 6f);
        floor.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Plane;
            r.IsStatic = true;
            // The two-colour checker is repeated 30 times each way by the texture scale below,
            // which keeps the squares small on the enlarged plane.
            r.Material = new Material(Colour.White, new ProceduralTexture(TexturePattern.Checker, new Colour(0.07f, 0.1f, 0.17f), new Colour(0.05f, 0.07f, 0.12f), cells: 2))
            {
                Name = "Stage Floor",
                TextureScale = new Vector2(30f, 30f),
            };
        });

        Add(scene, "Stage", PrimitiveShape.Cylinder, new Vector3(0f, -0.1f, 0f), new Vector3(2.6f, 0.2f, 2.6f), new Material(new Colour(0.22f, 0.27f, 0.36f)) { Name = "Stage Steel" });
        // Wider than the stage (2.8 against 2.6) but set lower, so it shows as a glowing band
        // around the stage's edge.
        Add(scene, "Stage Ring", PrimitiveShape.Cylinder, new Vector3(0f, -0.13f, 0f), new Vector3(2.8f, 0.1f, 2.8f), new Material(new Colour(0.1f, 0.4f, 0.6f)) { Name = "Stage Ring", Emission = new Colour(0.05f, 0.3f, 0.55f) });
        // Raised slightly above the stage's centre line so that its thin disc does not share a
        // surface with the stage, which would flicker.
        Add(scene, "Stage Top", PrimitiveShape.Cylinder, new Vector3(0f, 0.005f, 0f), new Vector3(2.1f, 0.01f, 2.1f), new Material(new Colour(0.12f, 0.16f, 0.24f)) { Name = "Stage Top" });

        // One material serves all the light bars, so a change to it alters them together.
        var panel = new Material(new Colour(0.1f, 0.2f, 0.4f)) { Name = "Backdrop Light", Emission = new Colour(0.08f, 0.22f, 0.5f) };
        var wall = new Material(new Colour(0.06f, 0.09f, 0.15f)) { Name = "Backdrop Wall" };
        Add(scene, "Backdrop", PrimitiveShape.Cube, new Vector3(0f, 3f, 7f), new Vector3(24f, 8f, 0.4f), wall);
        // Nine bars, 2.2 apart from x -8.8 to 8.8; adding 4 to the index names them 0 to 8.
        for (var i = -4; i <= 4; i++)
        {
            // Heights repeat in steps of three outward from the middle: 2.6, 3.4, 4.2, 2.6, 3.4
            // for distances 0 to 4. Placing each bar at half its height keeps its foot at y 0.
            var height = 2.6f + (Math.Abs(i) % 3 * 0.8f);
            Add(scene, "Light Bar " + (i + 4), PrimitiveShape.Cube, new Vector3(i * 2.2f, height / 2f, 6.7f), new Vector3(0.16f, height, 0.1f), panel);
        }
    }

    /// <summary>
    /// Parts made here are marked static, so use it only for scenery that stays where it is put.
    /// </summary>
    private static void Add(Scene scene, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Material material)
    {
        var part = scene.CreateObject(name);
        part.Transform.Position = position;
        part.Transform.LocalScale = scale;
        part.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = shape;
            r.IsStatic = true;
            r.Material = material;
        });
    }
}
