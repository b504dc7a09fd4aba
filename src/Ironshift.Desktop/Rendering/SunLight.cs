using System.Numerics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Desktop.Rendering;

/// <summary>The scene's sun as the shaders take it: the direction it shines and its colour times its intensity.</summary>
internal readonly record struct SunLight(Vector3 Direction, Vector3 Colour)
{
    /// <summary>The first enabled directional light, or no sun at all.</summary>
    public static SunLight From(IReadOnlyList<Light> lights)
    {
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Kind == LightKind.Directional)
                return new SunLight(Vector3.Normalize(light.Transform.Forward), LitShader.Rgb(light.Colour) * light.Intensity);
        }
        return new SunLight(-Vector3.UnitY, Vector3.Zero);
    }
}
