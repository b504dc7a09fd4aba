using Ironshift.Game.Content.Sounds;
using Ironshift.Platform.Audio;

namespace Ironshift.Game.Content.Hazards;

/// <summary>The hazards' and pickups' sounds, made once.</summary>
public static class HazardSounds
{
    /// <summary>A missile's falling whistle.</summary>
    public static AudioClip Incoming { get; } = Synth.Sweep("missile incoming", 1400f, 380f, 0.9f, Waveform.Sine, 0.35f);

    /// <summary>A deep blast for mines and missiles.</summary>
    public static AudioClip Blast { get; } = Synth.Noise("hazard blast", 0.9f, 4242, 0.7f);

    /// <summary>A bright two-note chime for a pickup taken.</summary>
    public static AudioClip Pickup { get; } = Chime("pickup", 84, 91);

    /// <summary>A rising pair of beeps for a bomb defused.</summary>
    public static AudioClip Defused { get; } = Chime("bomb defused", 76, 88);

    private static AudioClip Chime(string name, int first, int second)
    {
        var track = new SampleTrack(0.4, wraps: false);
        track.Note(0, 0.08, SampleTrack.Pitch(first), 0.5f, 0.4f, release: 0.03);
        track.Note(0.09, 0.22, SampleTrack.Pitch(second), 0.5f, 0.4f, release: 0.12);
        return track.ToClip(name, streamed: false);
    }
}
