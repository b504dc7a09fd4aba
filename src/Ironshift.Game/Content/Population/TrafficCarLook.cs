using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Population;

/// <summary>
/// One look of a city car: body length, width and height, the cabin's length and how far back it sits, and its
/// paint; a taxi carries a roof sign, a van's cabin runs to the tail.
/// </summary>
public sealed record TrafficCarLook(string Name, float Length, float Width, float BodyHeight, float CabinLength, float CabinBack, Material Paint, bool RoofSign = false)
{
    private static Material Colour(string name, float r, float g, float b) => new(new Platform.Core.Colour(r, g, b)) { Name = name };

    /// <summary>The cars the city's streets are filled with.</summary>
    public static IReadOnlyList<TrafficCarLook> All { get; } =
    [
        new("Sedan", 4.6f, 1.85f, 0.7f, 2.2f, 0.35f, Colour("Sedan Blue", 0.18f, 0.32f, 0.62f)),
        new("Hatchback", 3.9f, 1.75f, 0.72f, 2.0f, 0.55f, Colour("Hatchback Red", 0.72f, 0.16f, 0.12f)),
        new("Taxi", 4.6f, 1.85f, 0.7f, 2.2f, 0.35f, Colour("Taxi Yellow", 0.95f, 0.78f, 0.12f), RoofSign: true),
        new("Van", 5.0f, 2.0f, 0.9f, 3.9f, 0.45f, Colour("Van White", 0.88f, 0.88f, 0.86f)),
        new("Estate", 4.8f, 1.85f, 0.7f, 3.0f, 0.7f, Colour("Estate Green", 0.20f, 0.45f, 0.30f)),
        new("Coupe", 4.3f, 1.8f, 0.6f, 1.7f, 0.2f, Colour("Coupe Silver", 0.70f, 0.72f, 0.75f)),
    ];
}
