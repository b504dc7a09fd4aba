using Ironshift.Platform.Audio;

namespace Ironshift.Game.Content.Frontend;

/// <summary>The front end's short sounds, synthesised once.</summary>
public static class FrontendSounds
{
    public static AudioClip Click { get; } = Synth.Tone("Click", 880f, 0.05f, Waveform.Triangle, 0.35f);

    /// <summary>A reward being given: a rising chime.</summary>
    public static AudioClip Reward { get; } = Synth.Sweep("Reward", 660f, 1320f, 0.35f, Waveform.Sine, 0.45f);

    /// <summary>Coins paid out.</summary>
    public static AudioClip ChaChing { get; } = Synth.Sweep("ChaChing", 1200f, 2400f, 0.2f, Waveform.Square, 0.2f);
}
