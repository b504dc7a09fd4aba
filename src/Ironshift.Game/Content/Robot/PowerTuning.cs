using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Robot;

/// <summary>Per-power values shared by every robot: the wind-up, the push-up radius and the colour of its effects.</summary>
public sealed record PowerTuning(int Number, float Duration, float Radius, Colour Colour)
{
    public static IReadOnlyList<PowerTuning> All { get; } =
    [
        new(1, 1.0f, 12f, new Colour(1f, 0.5f, 0.15f)),
        new(2, 1.2f, 10f, new Colour(1f, 0.25f, 0.3f)),
        new(3, 1.4f, 14f, new Colour(0.35f, 0.65f, 1f)),
        new(4, 1.0f, 0f, new Colour(1f, 0.85f, 0.25f)),
        new(5, 1.4f, 16f, new Colour(0.7f, 0.4f, 1f)),
        new(6, 1.0f, 12f, new Colour(0.3f, 1f, 0.85f)),
    ];

    public static PowerTuning Of(int number) => All[number - 1];
}
