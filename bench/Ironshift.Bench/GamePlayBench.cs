using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Ironshift.Desktop;
using Ironshift.Desktop.Window;
using Ironshift.Game.Content;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Rendering;
using Ironshift.Platform.Settings;
using Ironshift.Platform.Storage;
using Raylib_cs;

namespace Ironshift.Bench;

/// <summary>
/// The gameplay scene with a career level running: its frame time in the window against a bare raylib loop that
/// draws the same primitives one immediate-mode call each, and how fast it simulates without a window.
/// </summary>
public static class GamePlayBench
{
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 300;
    private const int SimulatedFrames = 1800;

    public static void Run(TextWriter output)
    {
        var folder = Directory.CreateTempSubdirectory("ironshift-bench-").FullName;
        try
        {
            var folders = DataFolders.Resolve(folder);
            folders.EnsureCreated();
            Simulate(folders, output);
            if (DisplayProbe.WhyNoDisplay() is { } reason)
                output.WriteLine($"gameplay: window skipped: no display ({reason})");
            else
                Draw(folders, output);
            GunnerBench.Run(output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void StartMission(GameHost host)
    {
        GameScenes.Register(host.Scenes);
        MissionChoices.Apply(host, 1, 3, 0);
        host.Scenes.LoadImmediately(GameScenes.GamePlay);
    }

    private static void Simulate(DataFolders folders, TextWriter output)
    {
        using var host = new HeadlessHost(new HostOptions { Folders = folders, Seed = 1 });
        StartMission(host);
        host.Step(2);
        GameManager.instance!.Landing_Instrction_off();
        host.Step(WarmUpFrames);
        var watch = Stopwatch.StartNew();
        host.Step(SimulatedFrames);
        var simulated = SimulatedFrames * HeadlessHost.DefaultFrameTime;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"gameplay: headless, career level 3 running: {simulated / watch.Elapsed.TotalSeconds:F0} simulated seconds per real second ({watch.Elapsed.TotalMilliseconds / SimulatedFrames:F3} ms per frame)"));
    }

    private static void Draw(DataFolders folders, TextWriter output)
    {
        var settings = new GameSettings { Display = { VSync = false, FrameCap = 0 } };
        using var host = new DesktopHost(new HostOptions { Folders = folders, Seed = 1 }, settings, new WindowSize(1280, 720));
        StartMission(host);
        host.RunFrame(1f / 60f);
        GameManager.instance!.Landing_Instrction_off();
        var ours = Measure(() => host.RunFrame(1f / 60f));
        var registry = RenderRegistry.For(host);
        var parts = registry.StaticRenderers.Concat(registry.Renderers).Where(r => r.Enabled && r.Object.ActiveInHierarchy).ToList();
        var camera = Camera.MainOf(host)!;
        var bare = Measure(() => DrawBare(camera, parts));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"gameplay: window 1280x720, {parts.Count} primitives: ours {ours:F2} ms/frame with HUD ({host.Renderer.StaticBatchCount} merged meshes), bare raylib {bare:F2} ms/frame without HUD, ratio {ours / bare:F2}"));
    }

    private static double Measure(Action frame) => FrameTimer.Measure(frame, WarmUpFrames, MeasuredFrames);

    // What a first raylib program would do: one immediate-mode shape per part, every frame, in a mirrored world
    // since raylib's is right-handed.
    private static void DrawBare(Camera camera, List<MeshRenderer> parts)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        var eye = camera.Transform.Position;
        Raylib.BeginMode3D(new Camera3D(Mirror(eye), Mirror(eye + camera.Transform.Forward), Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective));
        Rlgl.DisableBackfaceCulling();
        var mirror = Matrix4x4.CreateScale(1f, 1f, -1f);
        foreach (var part in parts)
        {
            Rlgl.PushMatrix();
            Rlgl.MultMatrixf(Matrix4x4.Transpose(part.Transform.LocalToWorld * mirror));
            DrawShape(ShapeOf(part.Mesh), part.EffectiveMaterial.Colour);
            Rlgl.PopMatrix();
        }
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    // A mesh of our own making is drawn as a box of its size.
    private static PrimitiveShape ShapeOf(MeshData mesh) =>
        Enum.GetValues<PrimitiveShape>().FirstOrDefault(shape => PrimitiveMeshes.Get(shape) == mesh, PrimitiveShape.Cube);

    private static void DrawShape(PrimitiveShape shape, Colour colour)
    {
        var tint = new Color((byte)(colour.R * 255f), (byte)(colour.G * 255f), (byte)(colour.B * 255f), (byte)255);
        switch (shape)
        {
            case PrimitiveShape.Sphere:
                Raylib.DrawSphere(Vector3.Zero, 0.5f, tint);
                break;
            case PrimitiveShape.Cylinder:
                Raylib.DrawCylinder(new Vector3(0f, -1f, 0f), 0.5f, 0.5f, 2f, 16, tint);
                break;
            case PrimitiveShape.Capsule:
                Raylib.DrawCapsule(new Vector3(0f, -0.5f, 0f), new Vector3(0f, 0.5f, 0f), 0.5f, 8, 8, tint);
                break;
            case PrimitiveShape.Cone:
                Raylib.DrawCylinder(new Vector3(0f, -0.5f, 0f), 0f, 0.5f, 1f, 16, tint);
                break;
            case PrimitiveShape.Plane:
                Raylib.DrawPlane(Vector3.Zero, new Vector2(10f, 10f), tint);
                break;
            default:
                Raylib.DrawCube(Vector3.Zero, 1f, 1f, 1f, tint);
                break;
        }
    }

    private static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);
}
