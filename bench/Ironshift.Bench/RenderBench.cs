/*
 * Measures average frame times in one window, first for generated box cities and then for two of
 * the game's scenes. For each city, Compare registers and loads a scene, times the engine's
 * frames, then reads the placements back from that live scene and times a plain raylib loop over
 * them. Game scenes get no bare counterpart, only their own time and merged mesh count. The
 * measurements share one host, so each LoadImmediately decides what the next one draws.
 */
using System.Globalization;
using System.Numerics;
using Ironshift.Desktop;
using Ironshift.Game.Content;
using Ironshift.Game.Content.Sandbox;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;
using Raylib_cs;
using Material = Ironshift.Platform.Rendering.Material;

namespace Ironshift.Bench;

/// <summary>
/// Frame time of a city of boxes plus 100 moving models drawn by our renderer, against a bare raylib loop drawing
/// the same boxes one call each, in the same window and run. Vsync and the frame cap are off.
/// </summary>
public static class RenderBench
{
    private const int MovingModels = 100;
    private const int WarmUpFrames = 30;
    private const int MeasuredFrames = 240;

    public static void Run(TextWriter output) => BenchWindow.Run("render", output, host =>
    {
        output.WriteLine($"render: 1280x720, {MeasuredFrames} frames each, {MovingModels} moving models");
        foreach (var boxes in new[] { 1000, 3000 })
            Compare(host, boxes, output);
        foreach (var scene in new[] { SandboxScene.Name, GameScenes.GamePlay })
            MeasureScene(host, scene, output);
    });

    private static void MeasureScene(DesktopHost host, string name, TextWriter output)
    {
        host.Scenes.LoadImmediately(name);
        // The game clock is told 1/60 s per frame whatever the real time taken, so a slow machine
        // simulates the same steps as a fast one.
        var frame = Measure(() => host.RunFrame(1f / 60f));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"render: scene '{name}' with its UI: {frame:F2} ms/frame ({host.Renderer.StaticBatchCount} merged meshes)"));
    }

    private static void Compare(DesktopHost host, int boxes, TextWriter output)
    {
        var name = $"Bench {boxes}";
        // Each size needs its own name and number, 1100 and 3100 here, because both scenes are
        // registered on the same host.
        host.Scenes.Register(name, 100 + boxes, scene => BuildCity(scene, boxes));
        host.Scenes.LoadImmediately(name);
        var ours = Measure(() => host.RunFrame(1f / 60f));
        // Read only after our frames have run, from the scene still loaded, so the bare loop draws
        // the same boxes and models without a second layout to keep in step.
        var placements = Placements(host);
        var camera = Camera.MainOf(host)!;
        var bare = Measure(() => DrawBare(camera, placements));
        // The ratio is ours over bare, so above 1 means our renderer took longer.
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"render: {boxes} boxes: ours {ours:F2} ms/frame ({host.Renderer.StaticBatchCount} merged meshes), bare raylib {bare:F2} ms/frame, ratio {ours / bare:F2}"));
    }

    /// <summary>
    /// Both sides go through the same warm-up and frame counts, which keeps their averages
    /// comparable.
    /// </summary>
    private static double Measure(Action frame) => FrameTimer.Measure(frame, WarmUpFrames, MeasuredFrames);

    private static void BuildCity(Scene scene, int boxes)
    {
        var random = scene.Host.Random;
        var camera = scene.CreateObject("Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 40f, -60f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 60f));
        camera.AddComponent<Camera>();
        scene.CreateObject("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        var facade = new Material(new Colour(0.7f, 0.7f, 0.65f));
        // Columns of a near-square grid: 1,000 boxes give 32, so x runs from (0 - 16) * 4 = -64 to
        // 60, and the last box is in row 999 / 32 = 31, at z = 124.
        var side = (int)MathF.Ceiling(MathF.Sqrt(boxes));
        for (var i = 0; i < boxes; i++)
        {
            var block = scene.CreateObject("Block");
            var height = random.Range(2f, 14f);
            // Blocks are 3 wide on a pitch of 4, leaving gaps of 1, and half the height lifts each
            // base to y = 0. The column uses float division to centre the grid, while the row
            // relies on integer division.
            block.Transform.Position = new Vector3(((i % side) - (side / 2f)) * 4f, height * 0.5f, (i / side) * 4f);
            block.Transform.LocalScale = new Vector3(3f, height, 3f);
            block.AddComponent<MeshRenderer>(r =>
            {
                // Static blocks are listed apart from the moving models in the render registry, so
                // Placements has to read both lists.
                r.IsStatic = true;
                r.Material = facade;
            });
        }
        var paint = new Material(new Colour(0.9f, 0.4f, 0.1f));
        for (var i = 0; i < MovingModels; i++)
        {
            var model = scene.CreateObject("Model");
            model.Transform.Position = new Vector3(random.Range(-30f, 30f), random.Range(2f, 10f), random.Range(0f, 60f));
            model.AddComponent<MeshRenderer>(r => r.Material = paint);
            // The spin changes these models every frame, so they are the part of the scene that
            // cannot be treated as fixed.
            model.AddComponent<Spin>(s => s.Speed = 120f);
        }
    }

    private static List<(Vector3 Position, Vector3 Size)> Placements(GameHost host)
    {
        var registry = RenderRegistry.For(host);
        // Joins static and moving renderers, so 1,000 boxes become 1,100 entries. Rotation is left
        // out, and the list is a snapshot taken once, so the bare loop draws the models unturned.
        return [.. registry.StaticRenderers.Concat(registry.Renderers).Select(static r => (r.Transform.Position, r.Transform.LossyScale))];
    }

    // What a first raylib program would do: one immediate-mode cube call per box, every frame.
    private static void DrawBare(Camera camera, List<(Vector3 Position, Vector3 Size)> boxes)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        var eye = camera.Transform.Position;
        // raylib wants a target point, not a direction, so the forward vector is added to the eye
        // before mirroring.
        Raylib.BeginMode3D(new Camera3D(Mirror(eye), Mirror(eye + camera.Transform.Forward), Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective));
        foreach (var (position, size) in boxes)
            Raylib.DrawCube(Mirror(position), size.X, size.Y, size.Z, Color.Beige);
        // The 3D mode has to end before the frame does; EndDrawing then presents the frame, so its
        // cost falls within the measured time.
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Flips z to go from the engine's axes to raylib's right-handed ones: (1, 2, 3) becomes (1, 2,
    /// -3). Eye, target and boxes must all pass through it or the view would miss the city; sizes
    /// need no flip.
    /// </summary>
    private static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);
}
