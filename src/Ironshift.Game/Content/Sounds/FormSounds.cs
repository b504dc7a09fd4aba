using Ironshift.Platform.Audio;

namespace Ironshift.Game.Content.Sounds;

/// <summary>The change between the robot and its forms: a rising servo whine into a form, a falling one back.</summary>
public static class FormSounds
{
    public static AudioClip ToForm { get; } = Synth.Sweep("to form", 160f, 900f, 0.45f, Waveform.Sawtooth, 0.35f);

    public static AudioClip ToRobot { get; } = Synth.Sweep("to robot", 900f, 160f, 0.45f, Waveform.Sawtooth, 0.35f);

    /// <summary>The nitro's roar, looped while it burns.</summary>
    public static AudioClip Nitro { get; } = Synth.Noise("nitro", 1f, seed: 7, volume: 0.25f);
}
