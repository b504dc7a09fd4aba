namespace Ironshift.Platform.Audio;

/// <summary>One clip playing from one source: what the backend mirrors on the sound card.</summary>
public sealed class AudioVoice
{
    internal AudioVoice(long id, AudioSource source, AudioClip clip, bool loop, float volumeScale)
    {
        Id = id;
        Source = source;
        Clip = clip;
        Loop = loop;
        VolumeScale = volumeScale;
    }

    /// <summary>Unique for the host's life, so the backend can tell a replay from the voice before it.</summary>
    public long Id { get; }

    public AudioSource Source { get; }

    public AudioClip Clip { get; }

    public bool Loop { get; }

    /// <summary>The one-shot's own volume on top of the source's.</summary>
    public float VolumeScale { get; }

    /// <summary>Seconds into the clip.</summary>
    public double Position { get; internal set; }

    public bool Paused { get; internal set; }

    /// <summary>Loudness 0..1 after source, channel, master, listener and distance.</summary>
    public float Gain { get; internal set; }

    /// <summary>-1 left to 1 right, from where the source is around the listener.</summary>
    public float Pan { get; internal set; }

    public bool IsFinished => !Loop && Position >= Clip.LengthSeconds;
}
