using Ironshift.Platform.Core;

namespace Ironshift.Platform.Audio;

/// <summary>Plays clips from its object: one main clip (play, pause, stop, loop) and any number of one-shots over it.</summary>
public sealed class AudioSource : Behaviour
{
    private AudioVoice? _main;
    private float _volume = 1f;
    private float _spatialBlend;

    public AudioClip? Clip { get; set; }

    public AudioChannel Channel { get; set; } = AudioChannel.Effects;

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>Playback speed; 1 is as recorded.</summary>
    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>0 is the most important, 256 the least; the least important sound gives way when too many play.</summary>
    public int Priority { get; set; } = 128;

    /// <summary>0 plays flat, 1 falls off with distance from the listener and pans to its side.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Closer than this plays at full volume.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>Further than this is silent.</summary>
    public float MaxDistance { get; set; } = 500f;

    public bool PlayOnStart { get; set; }

    /// <summary>True while the main clip plays (paused counts as not playing).</summary>
    public bool IsPlaying => _main is { Paused: false } main && Mixer.Voices.Contains(main);

    /// <summary>Seconds into the main clip.</summary>
    public double PlaybackTime => _main?.Position ?? 0;

    /// <summary>Every voice this source has going, one-shots included.</summary>
    public IEnumerable<AudioVoice> Voices => Mixer.VoicesOf(this);

    private AudioMixer Mixer => AudioMixer.Of(Host);

    /// <summary>Starts the main clip from the beginning.</summary>
    public void Play()
    {
        if (_main is not null)
            Mixer.Stop(_main);
        _main = Clip is not null && IsActiveAndEnabled ? Mixer.Start(this, Clip, Loop, 1f) : null;
    }

    /// <summary>Plays a clip once over whatever else plays, at a share of the source's volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is not null && IsActiveAndEnabled)
            Mixer.Start(this, clip, loop: false, Math.Clamp(volumeScale, 0f, 1f));
    }

    public void Stop()
    {
        if (_main is not null)
            Mixer.Stop(_main);
        _main = null;
    }

    public void Pause()
    {
        if (_main is not null)
            _main.Paused = true;
    }

    public void UnPause()
    {
        if (_main is not null)
            _main.Paused = false;
    }

    protected internal override void OnStart()
    {
        if (PlayOnStart)
            Play();
    }

    protected internal override void OnUpdate() => Mixer.ProcessFrame();

    protected internal override void OnDisable()
    {
        Mixer.StopAll(this);
        _main = null;
    }
}
