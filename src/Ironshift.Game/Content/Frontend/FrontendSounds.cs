using Ironshift.Platform.Audio;

namespace Ironshift.Game.Content.Frontend;

/// <summary>The front end's short sounds, synthesised once.</summary>
public static class FrontendSounds
{
    public static AudioClip Click { get; } = Synth.Sweep("click", 1400f, 700f, 0.05f, Waveform.Triangle, 0.35f);

    public static AudioClip Play { get; } = Synth.Sweep("play", 300f, 900f, 0.25f, Waveform.Square, 0.25f);

    public static AudioClip Back { get; } = Synth.Sweep("back", 700f, 350f, 0.08f, Waveform.Triangle, 0.3f);

    /// <summary>A reward being given: a rising chime.</summary>
    public static AudioClip Reward { get; } = Synth.Sweep("reward", 660f, 1320f, 0.35f, Waveform.Sine, 0.45f);

    /// <summary>Coins paid out.</summary>
    public static AudioClip ChaChing { get; } = Synth.Sweep("chaching", 1200f, 2400f, 0.2f, Waveform.Square, 0.2f);
}
