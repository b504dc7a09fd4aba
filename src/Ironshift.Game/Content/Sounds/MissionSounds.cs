using Ironshift.Game.Content.Frontend;
using Ironshift.Platform.Audio;

namespace Ironshift.Game.Content.Sounds;

/// <summary>The mission's short sounds, synthesised once.</summary>
public static class MissionSounds
{
    /// <summary>The same button click as the menus.</summary>
    public static AudioClip Click => FrontendSounds.Click;

    /// <summary>Cash picked up: two quick bright notes.</summary>
    public static AudioClip Coin { get; } = Coins();

    public static AudioClip Pause { get; } = Synth.Sweep("pause", 880f, 440f, 0.18f, Waveform.Triangle, 0.3f);

    /// <summary>The level starting: a rising call, the pause sound's mirror.</summary>
    public static AudioClip Play { get; } = Synth.Sweep("play", 440f, 1320f, 0.25f, Waveform.Triangle, 0.3f);

    /// <summary>The player's robot going down: a falling growl over a burst of noise.</summary>
    public static AudioClip Death { get; } = Fall();

    private static AudioClip Coins()
    {
        var track = new SampleTrack(0.3, wraps: false);
        track.Note(0, 0.06, SampleTrack.Pitch(83), 0.55f, 0.5f, release: 0.02);
        track.Note(0.07, 0.15, SampleTrack.Pitch(88), 0.55f, 0.5f, release: 0.08);
        return track.ToClip("coin", streamed: false);
    }

    private static AudioClip Fall()
    {
        var track = new SampleTrack(1.4, wraps: false);
        track.Hit(0, 0.9, 0.4f);
        for (var i = 0; i < 6; i++)
            track.Note(i * 0.15, 0.16, SampleTrack.Pitch(52 - (i * 3)), 0.25f, 0.8f, release: 0.1);
        return track.ToClip("death", streamed: false);
    }
}
