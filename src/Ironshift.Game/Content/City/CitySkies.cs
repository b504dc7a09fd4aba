using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.City;

/// <summary>The city's four skies, in the order the sky manager names them: morning, evening, night and rain.</summary>
public static class CitySkies
{
    private static ProceduralTexture Clouds(Colour tint, int cells, int seed) =>
        new(TexturePattern.Noise, tint.WithAlpha(0f), tint, cells, size: 128, seed: seed);

    public static Sky Morning { get; } = Sky.Day with
    {
        Overlay = Clouds(Colour.White, 4, 7),
        OverlayStrength = 0.55f,

        // Below the horizon, past the farthest fields, the sky shows the fog's colour rather than a grey band.
        Ground = Sky.Day.Horizon,
    };

    public static Sky Evening { get; } = Horizon(new Colour(0.32f, 0.22f, 0.45f), new Colour(0.98f, 0.58f, 0.32f)) with
    {
        Overlay = Clouds(new Colour(1f, 0.75f, 0.6f), 5, 21),
        OverlayStrength = 0.45f,
    };

    public static Sky Night { get; } = Horizon(new Colour(0.02f, 0.03f, 0.09f), new Colour(0.12f, 0.16f, 0.3f)) with
    {
        Overlay = Clouds(new Colour(0.7f, 0.75f, 1f), 24, 33),
        OverlayStrength = 0.25f,
    };

    public static Sky Rain { get; } = Horizon(new Colour(0.3f, 0.33f, 0.37f), new Colour(0.55f, 0.58f, 0.62f)) with
    {
        Overlay = Clouds(new Colour(0.4f, 0.42f, 0.46f), 3, 45),
        OverlayStrength = 0.8f,
    };

    public static IReadOnlyList<Sky> All { get; } = [Morning, Evening, Night, Rain];

    private static Sky Horizon(Colour zenith, Colour horizon) => new(zenith, horizon, horizon);
}
