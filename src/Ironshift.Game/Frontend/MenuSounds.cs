/*
 * Holds the clips in static properties with initialisers, so the sweeps are computed once and each
 * read returns the same clip instead of synthesising it again.
 */
using Ironshift.Platform.Audio;

namespace Ironshift.Game.Frontend;

/// <summary>The front end's button sounds, synthesised once.</summary>
public static class MenuSounds
{
    public static AudioClip Click { get; } = Synth.Sweep("click", 1400f, 700f, 0.05f, Waveform.Triangle, 0.35f);

    public static AudioClip Play { get; } = Synth.Sweep("play", 300f, 900f, 0.25f, Waveform.Square, 0.25f);

    public static AudioClip Back { get; } = Synth.Sweep("back", 700f, 350f, 0.08f, Waveform.Triangle, 0.3f);
}
