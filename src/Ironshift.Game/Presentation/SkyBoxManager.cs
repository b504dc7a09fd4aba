using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Presentation;

/// <summary>
/// Switches the scene's sky between morning, evening, night and rain (the weather a rewarded video buys). The
/// light follows the sky: the fog fades into its horizon, and the sun and the ambient light dim and take its
/// colour as far as its horizon is darker or warmer than the first sky's.
/// </summary>
public sealed class SkyBoxManager : Behaviour
{
    private const float DarkestLight = 0.25f;

    private static readonly HostStatic<SkyBoxManager> _instance = new();

    public static SkyBoxManager? Instance { get => _instance.Value; set => _instance.Value = value; }

    /// <summary>Morning, evening, night and rain, in that order.</summary>
    public List<Sky> skyboxes = [];

    private Colour _ambient;
    private List<(Light Sun, float Intensity, Colour Colour)> _suns = [];

    protected override void OnCreate()
    {
        Instance = this;
        _ambient = RenderSettings.For(Scene).AmbientColour;
        _suns = [.. Scene.FindComponents<Light>().Where(l => l.Kind == LightKind.Directional).Select(l => (l, l.Intensity, l.Colour))];
    }

    public void Morning() => Use(0);

    public void Evening() => Use(1);

    public void Night() => Use(2);

    public void Rain() => Use(3);

    private void Use(int index)
    {
        if (index >= skyboxes.Count)
        {
            Log.Warning($"SkyBoxManager on '{Object.Path}' has no sky number {index}.");
            return;
        }
        var sky = skyboxes[index];
        var settings = RenderSettings.For(Scene);
        settings.Sky = sky;
        settings.FogColour = sky.Horizon;
        var (strength, tint) = LightOf(sky);
        settings.AmbientColour = _ambient * tint * strength;
        foreach (var (sun, intensity, colour) in _suns)
        {
            if (!sun.Exists())
                continue;
            sun.Intensity = intensity * strength;
            sun.Colour = colour * tint;
        }
    }

    // How bright the sky's horizon is next to the first sky's, and its colour with that brightness taken out.
    private (float Strength, Colour Tint) LightOf(Sky sky)
    {
        var own = Brightness(sky.Horizon);
        var first = Brightness(skyboxes[0].Horizon);
        var strength = first > 0f ? Math.Clamp(own / first, DarkestLight, 1f) : 1f;
        var tint = own > 0f ? Normalised(sky.Horizon, own) : Colour.White;
        var firstTint = first > 0f ? Normalised(skyboxes[0].Horizon, first) : Colour.White;
        return (strength, new Colour(Ratio(tint.R, firstTint.R), Ratio(tint.G, firstTint.G), Ratio(tint.B, firstTint.B)));
    }

    private static float Brightness(Colour c) => (0.2126f * c.R) + (0.7152f * c.G) + (0.0722f * c.B);

    private static Colour Normalised(Colour c, float brightness) => new(c.R / brightness, c.G / brightness, c.B / brightness);

    private static float Ratio(float value, float of) => of > 0f ? Math.Clamp(value / of, 0f, 1.5f) : 1f;
}
