using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Effects;

/// <summary>
/// How a one-shot burst plays: colour and size from birth to death, launch speed, life, particles per second for
/// <see cref="Duration"/> seconds, the half-angle of its cone and how strongly gravity pulls (negative floats up).
/// </summary>
public sealed record BurstLook(
    Colour StartColour,
    Colour EndColour,
    float StartSize,
    float EndSize,
    float Speed,
    float Lifetime,
    float Rate,
    float Duration,
    float Spread,
    float Gravity = 0f)
{
    /// <summary>The same burst grown by <paramref name="factor"/>: bigger particles thrown faster, so it covers more ground in the same time.</summary>
    public BurstLook Scaled(float factor) => this with { StartSize = StartSize * factor, EndSize = EndSize * factor, Speed = Speed * factor };
}
