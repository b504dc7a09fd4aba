using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Effects;

/// <summary>
/// How an effect's particles look and come: colour and size from birth to death, launch speed, life, the half-angle
/// of their cone, how strongly gravity pulls them (negative floats them up) and how many come a second while it
/// plays (none for an effect that throws its particles out by count).
/// </summary>
public sealed record ParticleLook(
    Colour StartColour,
    Colour EndColour,
    float StartSize,
    float EndSize,
    float Speed,
    float Lifetime,
    float Spread,
    float Gravity = 0f,
    float Rate = 0f)
{
    /// <summary>The same look grown by <paramref name="factor"/>: bigger particles thrown faster, so it covers more ground in the same time.</summary>
    public ParticleLook Scaled(float factor) => this with { StartSize = StartSize * factor, EndSize = EndSize * factor, Speed = Speed * factor };

    /// <summary>Gives <paramref name="particles"/> this look.</summary>
    public void ApplyTo(ParticleSystem particles)
    {
        (particles.StartColor, particles.EndColor) = (StartColour, EndColour);
        (particles.StartSize, particles.EndSize) = (StartSize, EndSize);
        (particles.StartSpeed, particles.Lifetime, particles.EmissionRate) = (Speed, Lifetime, Rate);
        (particles.SpreadAngle, particles.Gravity) = (Spread, Gravity);
    }
}
