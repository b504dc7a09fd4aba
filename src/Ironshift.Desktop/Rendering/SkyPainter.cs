/*
 * Compiles the sky shader once, keeps its uniform locations, and on each draw uploads the sky's
 * colours and the sun before drawing a sphere centred on the camera. Drawing must happen inside 3D
 * mode with the view and projection already set, because the mesh call takes both from raylib's
 * current state.
 */
using System.Numerics;
using Ironshift.Platform.Rendering;
using Raylib_cs;

namespace Ironshift.Desktop.Rendering;

/// <summary>Draws the scene's sky around the camera, behind everything else.</summary>
internal sealed class SkyPainter : IDisposable
{
    private readonly Shader _shader;
    private readonly int _zenith;
    private readonly int _horizon;
    private readonly int _ground;
    private readonly int _sunDirection;
    private readonly int _sunColour;
    private readonly int _overlayStrength;

    public SkyPainter()
    {
        _shader = Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        // A name the shader lacks gives -1, and raylib then skips the upload.
        _zenith = Raylib.GetShaderLocation(_shader, "zenith");
        _horizon = Raylib.GetShaderLocation(_shader, "horizon");
        _ground = Raylib.GetShaderLocation(_shader, "ground");
        _sunDirection = Raylib.GetShaderLocation(_shader, "sunDirection");
        _sunColour = Raylib.GetShaderLocation(_shader, "sunColour");
        _overlayStrength = Raylib.GetShaderLocation(_shader, "overlayStrength");
    }

    public void Draw(GpuCache gpu, Sky sky, SunLight sun, Vector3 cameraPosition, float far)
    {
        Raylib.SetShaderValue(_shader, _zenith, LitShader.Rgb(sky.Zenith), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _horizon, LitShader.Rgb(sky.Horizon), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ground, LitShader.Rgb(sky.Ground), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _sunDirection, sun.Direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _sunColour, sun.Colour, ShaderUniformDataType.Vec3);
        // Without an overlay the strength is 0, so the shader never samples the texture.
        Raylib.SetShaderValue(_shader, _overlayStrength, sky.Overlay is null ? 0f : sky.OverlayStrength, ShaderUniformDataType.Float);
        // Row-vector order: scale, then move. With far at 1000 the sphere is scaled by 500 about
        // its own origin, then carried to the camera, which therefore never nears its surface.
        var dome = Matrix4x4.CreateScale(far * 0.5f) * Matrix4x4.CreateTranslation(cameraPosition);
        // Flushes batched vertices first, or they would be drawn under the states set below.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        // The camera is inside the sphere and sees only back faces.
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(gpu.MeshFor(PrimitiveMeshes.Get(PrimitiveShape.Sphere)), gpu.MaterialFor(_shader, sky.Overlay), RaylibMatrix.From(dome));
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
