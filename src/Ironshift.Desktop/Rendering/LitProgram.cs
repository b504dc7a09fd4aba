using System.Numerics;
using Ironshift.Platform.Core;
using Raylib_cs;

namespace Ironshift.Desktop.Rendering;

/// <summary>One compiled variant of the lit shader and where its uniforms live.</summary>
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

    public LitProgram(string vertex, bool instanced)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, ShaderSources.LitFragment);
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

    public void SetFrame(Vector3 cameraPosition, Vector3 ambient, SunLight sun, Vector3 fogColour, Vector4 fog, int pointCount, Vector3[] positions, Vector3[] colours, float[] ranges)
    {
        Set(_viewPos, cameraPosition);
        Set(_ambient, ambient);
        Set(_sunDirection, sun.Direction);
        Set(_sunColour, sun.Colour);
        Set(_fogColour, fogColour);
        Raylib.SetShaderValue(Shader, _fogParams, fog, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _pointCount, pointCount, ShaderUniformDataType.Int);
        if (pointCount == 0)
            return;
        Raylib.SetShaderValueV(Shader, _pointPositions, positions, ShaderUniformDataType.Vec3, pointCount);
        Raylib.SetShaderValueV(Shader, _pointColours, colours, ShaderUniformDataType.Vec3, pointCount);
        Raylib.SetShaderValueV(Shader, _pointRanges, ranges, ShaderUniformDataType.Float, pointCount);
    }

    public void SetSurface(Vector3 emission, Vector2 uvScale, Vector2 uvOffset)
    {
        Set(_emission, emission);
        Raylib.SetShaderValue(Shader, _uvTransform, new Vector4(uvScale, uvOffset.X, uvOffset.Y), ShaderUniformDataType.Vec4);
    }

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
