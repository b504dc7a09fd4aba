using Ironshift.Platform.Audio;

namespace Ironshift.Game.Content.Sounds;

/// <summary>The brutes' sounds, synthesised once: heavy footfalls, the roar, the throw, the hammer's swish, the slam, the death groan and the giant's taunts.</summary>
public static class BruteSounds
{
    public static IReadOnlyList<AudioClip> Footsteps { get; } = [Thud("brute step 1", 0.55f, 0.04), Thud("brute step 2", 0.5f, 0.06)];

    /// <summary>A deep growl rising into a rough bellow.</summary>
    public static AudioClip Roar { get; } = Growl("gorilla roar", 1.3, [(45, 0.0), (52, 0.35), (50, 0.8)], 0.35f);

    public static AudioClip Throw { get; } = Synth.Sweep("brute throw", 260f, 90f, 0.35f, Waveform.Sawtooth, 0.18f);

    public static AudioClip HammerSlash { get; } = Synth.Sweep("hammer slash", 900f, 140f, 0.3f, Waveform.Triangle, 0.25f);

    public static AudioClip Death { get; } = Growl("brute death", 1.8, [(50, 0.0), (44, 0.5), (38, 1.0)], 0.3f);

    /// <summary>The hammer giant's taunts: short throaty barks.</summary>
    public static IReadOnlyList<AudioClip> Taunts { get; } =
    [
        Growl("hammer taunt 1", 0.7, [(40, 0.0), (47, 0.25)], 0.3f),
        Growl("hammer taunt 2", 0.9, [(43, 0.0), (39, 0.3), (45, 0.55)], 0.3f),
    ];

    private static AudioClip Thud(string name, float volume, double scrape)
    {
        var track = new SampleTrack(0.4, wraps: false);
        track.Kick(0, volume);
        track.Kick(0.02, volume * 0.6f);
        track.Hit(0, scrape, 0.15f);
        return track.ToClip(name, streamed: false);
    }

    // Notes of a bright low voice over a rasp of noise.
    private static AudioClip Growl(string name, double seconds, (int Note, double At)[] notes, float volume)
    {
        var track = new SampleTrack(seconds + 0.2, wraps: false);
        for (var i = 0; i < notes.Length; i++)
        {
            var end = i + 1 < notes.Length ? notes[i + 1].At : seconds;
            track.Note(notes[i].At, end - notes[i].At, SampleTrack.Pitch(notes[i].Note), volume, brightness: 0.7f, attack: 0.05, release: 0.15);
        }
        track.Hit(0, seconds, volume * 0.35f);
        return track.ToClip(name, streamed: false);
    }
}
