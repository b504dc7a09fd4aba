using System.Numerics;
using Ironshift.Platform.Core;
using Raylib_cs;

namespace Ironshift.Desktop.Rendering;

/// <summary>
/// One compiled variant of the lit shader, where its uniforms live, and what it was last given: the frame's values
/// and the point lights, each uploaded only when they change.
/// </summary>
internal sealed unsafe class LitProgram : IDisposable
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
    private readonly int[] _lamps = new int[ShaderSources.MaximumPointLights];
    private int _lampCount = -1;
    private int _lampsVersion = -1;
    private int _frameVersion = -1;

    public LitProgram(bool instanced, bool textured, int lamps)
    {
        Textured = textured;
        var (vertex, fragment) = ShaderSources.Lit(instanced, textured, lamps);
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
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
        if (!instanced)
            return;
        // raylib 5.5 reads the instance attribute's location from the model-matrix slot.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        if (Shader.Locs[(int)ShaderLocationIndex.MatrixModel] < 0)
            Log.Warning("The lit shader did not compile as expected; moving models may not show.");
    }

    public Shader Shader { get; }

    /// <summary>Whether it samples its surface's texture.</summary>
    public bool Textured { get; }

    /// <summary>Uploads the camera, the sun and the air of frame <paramref name="frame"/>, unless this program has them already.</summary>
    public void SetFrame(in LitFrame frame)
    {
        if (frame.Version == _frameVersion)
            return;
        _frameVersion = frame.Version;
        Set(_viewPos, frame.Eye);
        Set(_ambient, frame.Ambient);
        Set(_sunDirection, frame.Sun.Direction);
        Set(_sunColour, frame.Sun.Colour);
        Set(_fogColour, frame.FogColour);
        Raylib.SetShaderValue(Shader, _fogParams, frame.Fog, ShaderUniformDataType.Vec4);
    }

    /// <summary>Shines the picked lamps of this frame, uploading them only when they differ from the last ones given.</summary>
    public void SetLamps(PointLamps lamps, ReadOnlySpan<int> picked)
    {
        if (lamps.Version == _lampsVersion && picked.Length == _lampCount && picked.SequenceEqual(_lamps.AsSpan(0, _lampCount)))
            return;
        _lampsVersion = lamps.Version;
        _lampCount = picked.Length;
        picked.CopyTo(_lamps);
        Raylib.SetShaderValue(Shader, _pointCount, picked.Length, ShaderUniformDataType.Int);
        if (picked.Length == 0)
            return;
        var (positions, colours, ranges) = lamps.Uniforms(picked);
        Raylib.SetShaderValueV(Shader, _pointPositions, positions, ShaderUniformDataType.Vec3, picked.Length);
        Raylib.SetShaderValueV(Shader, _pointColours, colours, ShaderUniformDataType.Vec3, picked.Length);
        Raylib.SetShaderValueV(Shader, _pointRanges, ranges, ShaderUniformDataType.Float, picked.Length);
    }

    public void SetSurface(Vector3 emission, Vector2 uvScale, Vector2 uvOffset)
    {
        Set(_emission, emission);
        Raylib.SetShaderValue(Shader, _uvTransform, new Vector4(uvScale, uvOffset.X, uvOffset.Y), ShaderUniformDataType.Vec4);
    }

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}

/// <summary>What every lit program reads the same all frame.</summary>
internal readonly record struct LitFrame(int Version, Vector3 Eye, Vector3 Ambient, SunLight Sun, Vector3 FogColour, Vector4 Fog);
