using Ironshift.Game.Content.Sounds;
using Ironshift.Platform.Audio;

namespace Ironshift.Game.Content.Robot;

/// <summary>The robot's own sounds: a charge-up per power, the fly power's whoosh and heavy metal footsteps.</summary>
public static class RobotSounds
{
    public static IReadOnlyList<AudioClip> Powers { get; } = [.. Enumerable.Range(1, 6).Select(Charge)];

    public static AudioClip Fly { get; } = Synth.Sweep("fly power", 180f, 900f, 0.9f, Waveform.Sawtooth, 0.18f);

    /// <summary>[0] right foot, [1] left foot: the same thud a little apart in pitch.</summary>
    public static IReadOnlyList<AudioClip> Feet { get; } = [Step("right foot", 40), Step("left foot", 38)];

    /// <summary>The touchdown after a fall: a deep, long thud.</summary>
    public static AudioClip Land { get; } = Thud();

    // A rising hum over a rumble, a little higher for each power.
    private static AudioClip Charge(int power)
    {
        var track = new SampleTrack(1.2, wraps: false);
        track.Hit(0, 1.1, 0.25f);
        for (var i = 0; i < 5; i++)
            track.Note(i * 0.18, 0.2, SampleTrack.Pitch(45 + (power * 3) + (i * 4)), 0.22f, 0.6f, release: 0.12);
        return track.ToClip($"power {power}", streamed: false);
    }

    private static AudioClip Thud()
    {
        var track = new SampleTrack(0.6, wraps: false);
        track.Hit(0, 0.4, 0.6f);
        track.Note(0, 0.35, SampleTrack.Pitch(28), 0.45f, 0.9f, release: 0.2);
        return track.ToClip("landing", streamed: false);
    }

    private static AudioClip Step(string name, int note)
    {
        var track = new SampleTrack(0.25, wraps: false);
        track.Hit(0, 0.12, 0.35f);
        track.Note(0, 0.1, SampleTrack.Pitch(note), 0.3f, 0.9f, release: 0.08);
        return track.ToClip(name, streamed: false);
    }
}
