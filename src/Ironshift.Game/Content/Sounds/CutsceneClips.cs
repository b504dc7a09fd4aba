using Ironshift.Platform.Audio;

namespace Ironshift.Game.Content.Sounds;

/// <summary>The cutscenes' and the showcase's sounds, synthesised once: lasers, the versus card, the brutes and the stage.</summary>
public static class CutsceneClips
{
    public static AudioClip Laser { get; } = Synth.Sweep("cutscene laser", 1800f, 260f, 0.35f, Waveform.Square, 0.22f);

    /// <summary>The versus countdown's tick, once a second.</summary>
    public static AudioClip Tick { get; } = Synth.Tone("countdown tick", 1250f, 0.06f, Waveform.Square, 0.22f);

    /// <summary>A typewriter's key, one per character typed.</summary>
    public static AudioClip Key { get; } = Synth.Noise("typewriter key", 0.03f, seed: 53, volume: 0.2f);

    /// <summary>A side of the versus card sliding in.</summary>
    public static AudioClip Whoosh { get; } = Synth.Sweep("card whoosh", 180f, 900f, 0.22f, Waveform.Sawtooth, 0.18f);

    /// <summary>The "VS" landing between the two sides, and the showcase stomp.</summary>
    public static AudioClip Slam { get; } = Thud("versus slam", 0.9f, 0.35f);

    public static AudioClip ChestBeat { get; } = ChestBeats();

    /// <summary>An engine revving as a robot is browsed to.</summary>
    public static AudioClip EngineRev { get; } = Synth.Sweep("engine rev", 70f, 240f, 0.7f, Waveform.Sawtooth, 0.2f);

    private static AudioClip Thud(string name, float punch, float crash)
    {
        var track = new SampleTrack(0.5, wraps: false);
        track.Kick(0, punch);
        track.Hit(0, 0.12, crash);
        return track.ToClip(name, streamed: false);
    }

    private static AudioClip ChestBeats()
    {
        var track = new SampleTrack(0.9, wraps: false);
        foreach (var at in new[] { 0.0, 0.18, 0.36, 0.54 })
            track.Kick(at, 0.8f);
        return track.ToClip("chest beat", streamed: false);
    }
}
