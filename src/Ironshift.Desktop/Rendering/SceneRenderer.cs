using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;
using Raylib_cs;

namespace Ironshift.Desktop.Rendering;

/// <summary>
/// Draws what the host's main camera sees: the merged static geometry nearest first, the moving renderers instanced
/// by mesh and material, the sky where nothing covers it, the transparent surfaces, then particles and trails, all lit and fogged by our shader.
/// What lies wholly past the fog's end is not drawn: it would come out all fog, the colour the sky shows there.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly GpuCache _gpu = new();
    private readonly LitShader _lit = new();
    private readonly SkyPainter _sky = new();
    private readonly StaticGeometry _static = new();
    private readonly InstanceGroups _instances = new();
    private readonly BillboardPainter _billboards = new();
    private long _frames;

    /// <summary>Merged static meshes last built.</summary>
    public int StaticBatchCount => _static.BatchCount;

    /// <summary>Merged meshes drawn in the last frame.</summary>
    public int StaticDrawCalls => _static.DrawCalls;

    /// <summary>Instanced draw calls of moving renderers in the last frame.</summary>
    public int InstancedDrawCalls => _instances.DrawCalls;

    /// <summary>Draws one frame's 3D view into a render target of the given pixel size.</summary>
    public void Draw(GameHost host, int width, int height)
    {
        var registry = RenderRegistry.For(host);
        var settings = RenderSettings.For(host.Scenes.Active);
        var camera = registry.MainCamera;
        Raylib.ClearBackground(ToRaylib(settings.Sky.Horizon));
        if (camera is null)
            return;
        camera.Aspect = width / (float)Math.Max(height, 1);
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix;
        var frustum = Frustum.FromViewProjection(view * projection);
        var eye = camera.Transform.Position;
        var sun = SunLight.From(registry.Lights);
        var sight = new Sight(frustum, eye, settings.SightDistance);

        _static.Refresh(registry);
        _instances.Collect(registry.Renderers, sight);

        Raylib.BeginMode3D(new Camera3D(eye, eye + camera.Transform.Forward, camera.Transform.Up, camera.FieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(RaylibMatrix.From(projection));
        Rlgl.SetMatrixModelView(RaylibMatrix.From(view));
        _lit.SetFrame(sight, settings, sun, registry.Lights);
        if (_frames == 0)
            _lit.Warm(_gpu);
        _static.Draw(_gpu, _lit, sight, transparent: false);
        _instances.Draw(_gpu, _lit, transparent: false);
        _sky.Draw(_gpu, settings.Sky, sun, eye, camera.Far);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        _static.Draw(_gpu, _lit, sight, transparent: true);
        _instances.Draw(_gpu, _lit, transparent: true);
        Rlgl.EnableDepthMask();
        _billboards.Draw(registry, camera, frustum);
        Raylib.EndMode3D();

        if (++_frames % 600 == 0)
            _instances.Prune();
    }

    private static Color ToRaylib(Colour colour)
    {
        var (r, g, b, a) = colour.ToBytes();
        return new Color(r, g, b, a);
    }

    public void Dispose()
    {
        _sky.Dispose();
        _billboards.Dispose();
        _static.Dispose();
        _lit.Dispose();
        _gpu.Dispose();
    }
}
