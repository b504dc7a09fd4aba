using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;
using Raylib_cs;

namespace Ironshift.Desktop.Rendering;

/// <summary>
/// The lit surface shader in its variants (instanced for the moving models, or plain for the merged city with as
/// many lamps as reach each mesh; each textured or not), the per-frame values they read, and the point lights each
/// draw is given.
/// </summary>
internal sealed class LitShader : IDisposable
{
    // Sampled the way the city's textures are, which is part of what a software GL compiles for.
    private static readonly ProceduralTexture _warmTexture = new(TexturePattern.Checker, Colour.White, Colour.Black, cells: 2, size: 4);

    private readonly PointLamps _lamps = new();
    private readonly int[] _picked = new int[ShaderSources.MaximumPointLights];
    private readonly LitProgram _instancedTextured = new(instanced: true, textured: true, lamps: 0);
    private readonly LitProgram _instancedPlain = new(instanced: true, textured: false, lamps: 0);
    // By lamps reaching the mesh, then plain or textured.
    private readonly LitProgram[] _merged = [.. Enumerable.Range(0, (ShaderSources.MaximumPointLights + 1) * 2).Select(static i => new LitProgram(instanced: false, textured: i % 2 == 1, lamps: i / 2))];
    private LitFrame _frame;

    /// <summary>Takes the camera, the scene's air and the lights of this frame; each program is given them when first used in it.</summary>
    public void SetFrame(Sight sight, RenderSettings settings, SunLight sun, IReadOnlyList<Light> lights)
    {
        var fogMode = !settings.FogEnabled ? 0f : settings.FogMode == FogMode.Linear ? 1f : 2f;
        var fog = new Vector4(fogMode, settings.FogStart, settings.FogEnd, settings.FogDensity);
        _frame = new LitFrame(_frame.Version + 1, sight.Eye, Rgb(settings.AmbientColour), sun, Rgb(settings.FogColour), fog);
        _lamps.Collect(lights, sight);
    }

    /// <summary>For <c>DrawMeshInstanced</c>: the placement and colour come with each instance, and the frame's nearest lamps light it.</summary>
    public LitProgram Instanced(ProceduralTexture? texture)
    {
        var program = texture is null ? _instancedPlain : _instancedTextured;
        program.SetFrame(_frame);
        program.SetLamps(_lamps, _picked.AsSpan(0, _lamps.Nearest(_picked)));
        return program;
    }

    /// <summary>
    /// For <c>DrawMesh</c> of a merged mesh already in the world, coloured per vertex (no instance buffer made per
    /// call), lit by the lamps that reach <paramref name="bounds"/>.
    /// </summary>
    public LitProgram Merged(ProceduralTexture? texture, Bounds bounds)
    {
        var picked = _picked.AsSpan(0, _lamps.Reaching(bounds, _picked));
        var program = _merged[(picked.Length * 2) + (texture is null ? 0 : 1)];
        program.SetFrame(_frame);
        program.SetLamps(_lamps, picked);
        return program;
    }

    /// <summary>
    /// Draws a point with every variant, writing depth and see-through, textured and plain, so a software GL compiles
    /// them all before play rather than on the frame a fifth lamp first reaches a block of the city.
    /// </summary>
    public void Warm(GpuCache gpu)
    {
        var point = gpu.MeshFor(PrimitiveMeshes.Get(PrimitiveShape.Cube));
        var nowhere = Matrix4x4.CreateScale(0f);
        Matrix4x4[] instance = [RaylibMatrix.Instance(nowhere, Colour.White)];
        foreach (var writesDepth in (ReadOnlySpan<bool>)[true, false])
        {
            if (!writesDepth)
                Rlgl.DisableDepthMask();
            foreach (var program in _merged)
                Raylib.DrawMesh(point, gpu.MaterialFor(program.Shader, TextureOf(program)), nowhere);
            foreach (var program in (ReadOnlySpan<LitProgram>)[_instancedPlain, _instancedTextured])
                Raylib.DrawMeshInstanced(point, gpu.MaterialFor(program.Shader, TextureOf(program)), instance, 1);
            Rlgl.EnableDepthMask();
        }
    }

    private static ProceduralTexture? TextureOf(LitProgram program) => program.Textured ? _warmTexture : null;

    public static Vector3 Rgb(Colour colour) => new(colour.R, colour.G, colour.B);

    public void Dispose()
    {
        _instancedTextured.Dispose();
        _instancedPlain.Dispose();
        foreach (var program in _merged)
            program.Dispose();
    }
}
