using Ironshift.Platform.Core;

namespace Ironshift.Platform.Rendering;

/// <summary>A scene's light and air: ambient colour, fog and sky. Change any of them at run time; the next frame shows it.</summary>
public sealed class RenderSettings : ISceneSystem
{
    /// <summary>The settings of a scene, made with their defaults on first use.</summary>
    public static RenderSettings For(Scene scene) => scene.GetSystem<RenderSettings>();

    public Colour AmbientColour { get; set; } = new(0.35f, 0.37f, 0.42f);

    public bool FogEnabled { get; set; }

    public FogMode FogMode { get; set; } = FogMode.Linear;

    public Colour FogColour { get; set; } = new(0.7f, 0.75f, 0.8f);

    /// <summary>For exponential fog: how quickly it thickens per metre.</summary>
    public float FogDensity { get; set; } = 0.01f;

    public float FogStart { get; set; } = 50f;

    public float FogEnd { get; set; } = 300f;

    public Sky Sky { get; set; } = Sky.Day;

    /// <summary>How far anything can be seen: past the end of linear fog a surface is all fog, so it need not be drawn.</summary>
    public float SightDistance => FogEnabled && FogMode == FogMode.Linear ? MathF.Max(FogEnd, FogStart) : float.PositiveInfinity;

    public void Attach(Scene scene)
    {
    }

    public void Dispose()
    {
    }
}
