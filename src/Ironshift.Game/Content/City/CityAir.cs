using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.City;

/// <summary>The city's daylight: sun, ambient light, the morning sky that meets the fog at the horizon, and distance fog.</summary>
public static class CityAir
{
    public static void Apply(Scene scene)
    {
        var settings = RenderSettings.For(scene);
        settings.AmbientColour = new Colour(0.42f, 0.44f, 0.52f);
        settings.Sky = CitySkies.Morning;
        settings.FogEnabled = true;
        settings.FogMode = FogMode.Linear;
        settings.FogColour = Sky.Day.Horizon;
        settings.FogStart = 120f;
        settings.FogEnd = 520f;

        var sun = scene.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(48f, -35f, 0f);
        sun.AddComponent<Light>(l =>
        {
            l.Colour = new Colour(1f, 0.95f, 0.86f);
            l.Intensity = 1f;
        });
    }
}
