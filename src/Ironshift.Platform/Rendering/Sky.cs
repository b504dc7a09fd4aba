namespace Ironshift.Platform.Rendering;

/// <summary>
/// What is drawn behind everything: a gradient from the ground colour through the horizon to the zenith,
/// optionally overlaid with a generated texture (clouds, stars) wrapped around the sky.
/// </summary>
public sealed record Sky(Colour Zenith, Colour Horizon, Colour Ground)
{
    public ProceduralTexture? Overlay { get; init; }

    /// <summary>How strongly the overlay shows, 0 to 1.</summary>
    public float OverlayStrength { get; init; } = 0.5f;

    /// <summary>A plain daytime blue.</summary>
    public static Sky Day { get; } = new(new Colour(0.25f, 0.45f, 0.85f), new Colour(0.75f, 0.85f, 0.95f), new Colour(0.35f, 0.35f, 0.38f));
}
