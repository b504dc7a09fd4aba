using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Desktop.Rendering;

/// <summary>
/// The lit surface shader in its two variants, instanced for the moving models and plain for the merged city, and the
/// per-frame and per-surface values they read.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private readonly Vector3[] _positions = new Vector3[ShaderSources.MaximumPointLights];
    private readonly Vector3[] _colours = new Vector3[ShaderSources.MaximumPointLights];
    private readonly float[] _ranges = new float[ShaderSources.MaximumPointLights];
    private readonly List<(float Distance, Light Light)> _nearby = [];

    /// <summary>For <c>DrawMeshInstanced</c>: the placement and colour come with each instance.</summary>
    public LitProgram Instanced { get; } = new(ShaderSources.LitVertex, instanced: true);

    /// <summary>For <c>DrawMesh</c> of a merged mesh already in the world, coloured per vertex: no instance buffer made per call.</summary>
    public LitProgram Merged { get; } = new(ShaderSources.LitMergedVertex, instanced: false);

    /// <summary>Uploads the camera, the scene's air and the lights for this frame.</summary>
    public void SetFrame(Vector3 cameraPosition, RenderSettings settings, SunLight sun, IReadOnlyList<Light> lights)
    {
        var fogMode = !settings.FogEnabled ? 0f : settings.FogMode == FogMode.Linear ? 1f : 2f;
        var fog = new Vector4(fogMode, settings.FogStart, settings.FogEnd, settings.FogDensity);
        var count = PickPointLights(cameraPosition, lights);
        foreach (var program in (ReadOnlySpan<LitProgram>)[Instanced, Merged])
            program.SetFrame(cameraPosition, Rgb(settings.AmbientColour), sun, Rgb(settings.FogColour), fog, count, _positions, _colours, _ranges);
    }

    private int PickPointLights(Vector3 cameraPosition, IReadOnlyList<Light> lights)
    {
        _nearby.Clear();
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Kind == LightKind.Point && light.Intensity > 0f && light.Range > 0f)
                _nearby.Add((Vector3.Distance(light.Transform.Position, cameraPosition) - light.Range, light));
        }
        _nearby.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        var count = Math.Min(_nearby.Count, ShaderSources.MaximumPointLights);
        for (var i = 0; i < count; i++)
        {
            var light = _nearby[i].Light;
            _positions[i] = light.Transform.Position;
            _colours[i] = Rgb(light.Colour) * light.Intensity;
            _ranges[i] = light.Range;
        }
        return count;
    }

    public static Vector3 Rgb(Colour colour) => new(colour.R, colour.G, colour.B);

    public void Dispose()
    {
        Instanced.Dispose();
        Merged.Dispose();
    }
}
