using Ironshift.Platform.Audio;

namespace Ironshift.Game.Content.Sounds;

/// <summary>The result screens' own sounds, synthesised once.</summary>
public static class ResultSounds
{
    /// <summary>The next-level button: a bright rising chirp.</summary>
    public static AudioClip Next { get; } = Synth.Sweep("next", 520f, 1560f, 0.22f, Waveform.Square, 0.22f);

    /// <summary>The progression bar coming up: a soft two-note chime.</summary>
    public static AudioClip BarAppears { get; } = Chime();

    private static AudioClip Chime()
    {
        var track = new SampleTrack(0.6, wraps: false);
        track.Note(0, 0.18, SampleTrack.Pitch(76), 0.4f, 0.3f, release: 0.1);
        track.Note(0.12, 0.4, SampleTrack.Pitch(83), 0.4f, 0.3f, release: 0.25);
        return track.ToClip("bar appears", streamed: false);
    }
}
