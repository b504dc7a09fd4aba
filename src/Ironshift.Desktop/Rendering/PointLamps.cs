using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Desktop.Rendering;

/// <summary>
/// The frame's point lights that can reach what the camera sees, nearest the camera first, and for each draw the
/// few whose reach meets it: a software GL pays for every light in the shader on every pixel, lit or not.
/// </summary>
internal sealed class PointLamps
{
    private readonly record struct Lamp(Vector3 Position, Vector3 Colour, float Range, float Priority);

    private readonly List<Lamp> _inSight = [];
    private readonly Vector3[] _positions = new Vector3[ShaderSources.MaximumPointLights];
    private readonly Vector3[] _colours = new Vector3[ShaderSources.MaximumPointLights];
    private readonly float[] _ranges = new float[ShaderSources.MaximumPointLights];

    /// <summary>Changes every frame, so a program never keeps last frame's lamps for this frame's picks.</summary>
    public int Version { get; private set; }

    public void Collect(IReadOnlyList<Light> lights, Sight sight)
    {
        Version++;
        _inSight.Clear();
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Kind != LightKind.Point || light.Intensity <= 0f || light.Range <= 0f)
                continue;
            var position = light.Transform.Position;
            if (!sight.Sees(Bounds.FromCenterSize(position, new Vector3(light.Range * 2f))))
                continue;
            _inSight.Add(new Lamp(position, LitShader.Rgb(light.Colour) * light.Intensity, light.Range, Vector3.Distance(position, sight.Eye) - light.Range));
        }
        _inSight.Sort(static (a, b) => a.Priority.CompareTo(b.Priority));
    }

    /// <summary>The lamps nearest the camera, as many as the shader takes.</summary>
    public int Nearest(Span<int> picked)
    {
        var count = Math.Min(Math.Min(_inSight.Count, picked.Length), ShaderSources.MaximumPointLights);
        for (var i = 0; i < count; i++)
            picked[i] = i;
        return count;
    }

    /// <summary>The lamps nearest the camera whose reach meets <paramref name="bounds"/>, as many as the shader takes.</summary>
    public int Reaching(Bounds bounds, Span<int> picked)
    {
        var count = 0;
        for (var i = 0; i < _inSight.Count && count < picked.Length && count < ShaderSources.MaximumPointLights; i++)
        {
            var lamp = _inSight[i];
            if (bounds.DistanceSquaredTo(lamp.Position) < lamp.Range * lamp.Range)
                picked[count++] = i;
        }
        return count;
    }

    /// <summary>The picked lamps as the shader's arrays take them, valid until the next call.</summary>
    public (Vector3[] Positions, Vector3[] Colours, float[] Ranges) Uniforms(ReadOnlySpan<int> picked)
    {
        for (var i = 0; i < picked.Length; i++)
        {
            var lamp = _inSight[picked[i]];
            (_positions[i], _colours[i], _ranges[i]) = (lamp.Position, lamp.Colour, lamp.Range);
        }
        return (_positions, _colours, _ranges);
    }
}
