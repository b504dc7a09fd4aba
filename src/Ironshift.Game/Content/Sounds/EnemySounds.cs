using Ironshift.Platform.Audio;

namespace Ironshift.Game.Content.Sounds;

/// <summary>The gunners' sounds, synthesised once: shots, the thud of a hit, the fall, and the creatures' spit and hiss.</summary>
public static class EnemySounds
{
    /// <summary>A rifle round: a crack of noise over a low punch.</summary>
    public static AudioClip Shot { get; } = Burst("gunshot", 0.16, 0.55f, punch: 0.5f);

    /// <summary>A round striking a body: a short dull knock.</summary>
    public static AudioClip Hit { get; } = Knock();

    /// <summary>A gunner going down: a falling cry and the body hitting the street.</summary>
    public static AudioClip Death { get; } = Fall();

    /// <summary>The creature's bolt: a wet rising spit.</summary>
    public static AudioClip Spit { get; } = Synth.Sweep("creature spit", 220f, 880f, 0.22f, Waveform.Square, 0.25f);

    /// <summary>The spider's hiss before it strikes.</summary>
    public static AudioClip Hiss { get; } = Synth.Noise("spider hiss", 0.5f, seed: 31, volume: 0.22f);

    private static AudioClip Burst(string name, double seconds, float volume, float punch)
    {
        var track = new SampleTrack(seconds + 0.1, wraps: false);
        track.Hit(0, seconds, volume);
        track.Kick(0, punch);
        return track.ToClip(name, streamed: false);
    }

    private static AudioClip Knock()
    {
        var track = new SampleTrack(0.25, wraps: false);
        track.Kick(0, 0.6f);
        track.Hit(0, 0.05, 0.35f);
        return track.ToClip("enemy hit", streamed: false);
    }

    private static AudioClip Fall()
    {
        var track = new SampleTrack(1.0, wraps: false);
        for (var i = 0; i < 4; i++)
            track.Note(i * 0.09, 0.12, SampleTrack.Pitch(64 - (i * 4)), 0.22f, 0.6f, release: 0.06);
        track.Kick(0.45, 0.7f);
        track.Hit(0.45, 0.2, 0.3f);
        return track.ToClip("enemy death", streamed: false);
    }
}
