using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;
using Raylib_cs;

namespace Ironshift.Desktop.Rendering;

/// <summary>The lit surface shader and the per-frame and per-surface values it reads.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int _viewPos;
    private readonly int _ambient;
    private readonly int _sunDirection;
    private readonly int _sunColour;
    private readonly int _pointCount;
    private readonly int _pointPositions;
    private readonly int _pointColours;
    private readonly int _pointRanges;
    private readonly int _emission;
    private readonly int _uvTransform;
    private readonly int _fogColour;
    private readonly int _fogParams;
    private readonly Vector3[] _positions = new Vector3[ShaderSources.MaximumPointLights];
    private readonly Vector3[] _colours = new Vector3[ShaderSources.MaximumPointLights];
    private readonly float[] _ranges = new float[ShaderSources.MaximumPointLights];
    private readonly List<(float Distance, Light Light)> _nearby = [];

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSources.LitVertex, ShaderSources.LitFragment);
        // raylib 5.5 reads the instance attribute's location from the model-matrix slot.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        _sunColour = Raylib.GetShaderLocation(Shader, "sunColour");
        _pointCount = Raylib.GetShaderLocation(Shader, "pointCount");
        _pointPositions = Raylib.GetShaderLocation(Shader, "pointPositions");
        _pointColours = Raylib.GetShaderLocation(Shader, "pointColours");
        _pointRanges = Raylib.GetShaderLocation(Shader, "pointRanges");
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _uvTransform = Raylib.GetShaderLocation(Shader, "uvTransform");
        _fogColour = Raylib.GetShaderLocation(Shader, "fogColour");
        _fogParams = Raylib.GetShaderLocation(Shader, "fogParams");
        if (Shader.Locs[(int)ShaderLocationIndex.MatrixModel] < 0)
            Log.Warning("The lit shader did not compile as expected; moving models may not show.");
    }

    public Shader Shader { get; }

    /// <summary>Uploads the camera, the scene's air and the lights for this frame.</summary>
    public void SetFrame(Vector3 cameraPosition, RenderSettings settings, SunLight sun, IReadOnlyList<Light> lights)
    {
        Set(_viewPos, cameraPosition);
        Set(_ambient, Rgb(settings.AmbientColour));
        Set(_sunDirection, sun.Direction);
        Set(_sunColour, sun.Colour);
        var fogMode = !settings.FogEnabled ? 0f : settings.FogMode == FogMode.Linear ? 1f : 2f;
        Set(_fogColour, Rgb(settings.FogColour));
        Raylib.SetShaderValue(Shader, _fogParams, new Vector4(fogMode, settings.FogStart, settings.FogEnd, settings.FogDensity), ShaderUniformDataType.Vec4);
        var count = PickPointLights(cameraPosition, lights);
        Raylib.SetShaderValue(Shader, _pointCount, count, ShaderUniformDataType.Int);
        if (count == 0)
            return;
        Raylib.SetShaderValueV(Shader, _pointPositions, _positions, ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(Shader, _pointColours, _colours, ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValueV(Shader, _pointRanges, _ranges, ShaderUniformDataType.Float, count);
    }

    /// <summary>Uploads what a group of surfaces shares: emission and the texture's scale and offset.</summary>
    public void SetSurface(Colour emission, Vector2 uvScale, Vector2 uvOffset)
    {
        Set(_emission, Rgb(emission));
        Raylib.SetShaderValue(Shader, _uvTransform, new Vector4(uvScale, uvOffset.X, uvOffset.Y), ShaderUniformDataType.Vec4);
    }

    private int PickPointLights(Vector3 cameraPosition, IReadOnlyList<Light> lights)
    {
        _nearby.Clear();
        foreach (var light in lights)
        {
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

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public static Vector3 Rgb(Colour colour) => new(colour.R, colour.G, colour.B);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
