using Ironshift.Game.Content.Sounds;
using Ironshift.Platform.Audio;

namespace Ironshift.Game.Content.People;

/// <summary>The zombies' and hens' sounds, made once.</summary>
public static class PeopleSounds
{
    /// <summary>A claw or kick swishing through the air with a thud at the end.</summary>
    public static IReadOnlyList<AudioClip> ZombieBlows { get; } = [Blow("zombie swipe", 0.18, 0.45f), Blow("zombie stamp", 0.12, 0.7f)];

    /// <summary>A long falling groan, heard across the arena in the zombie mode.</summary>
    public static AudioClip ZombieDeath { get; } = Synth.Sweep("zombie groan", 150f, 55f, 0.9f, Waveform.Sawtooth, 0.3f);

    /// <summary>A hen's startled cluck.</summary>
    public static AudioClip Cluck { get; } = Synth.Sweep("hen cluck", 900f, 620f, 0.12f, Waveform.Square, 0.18f);

    private static AudioClip Blow(string name, double swish, float punch)
    {
        var track = new SampleTrack(swish + 0.25, wraps: false);
        track.Hit(0, swish, 0.25f);
        track.Kick(swish, punch);
        return track.ToClip(name, streamed: false);
    }
}
