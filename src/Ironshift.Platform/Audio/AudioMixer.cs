using Ironshift.Platform.Core;
using Ironshift.Platform.Settings;

namespace Ironshift.Platform.Audio;

/// <summary>
/// The host's mixer: channel volumes, the listener, and every voice playing, advanced once a frame in
/// real time. It works the same with no sound card; the desktop backend mirrors its voices.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>Voices that may play at once; past it the least important one gives way.</summary>
    public const int MaximumVoices = 32;

    private readonly List<AudioVoice> _voices = [];
    private GameHost? _host;
    private long _nextId = 1;
    private long _processedFrame = -1;
    private float _listenerVolume = 1f;

    public static AudioMixer Of(GameHost host)
    {
        var mixer = host.Services.Get<AudioMixer>();
        mixer._host ??= host;
        return mixer;
    }

    /// <summary>Master and channel volumes; settings put the player's here.</summary>
    public VolumeSettings Volumes { get; set; } = new();

    /// <summary>Scales everything the listener hears.</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set => _listenerVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>Stops every voice from advancing (the game's own pause of all sound).</summary>
    public bool Paused { get; set; }

    public AudioListener? Listener { get; internal set; }

    public IReadOnlyList<AudioVoice> Voices => _voices;

    internal AudioVoice? Start(AudioSource source, AudioClip clip, bool loop, float volumeScale)
    {
        if (_voices.Count >= MaximumVoices)
        {
            var weakest = _voices.MaxBy(v => v.Source.Priority)!;
            if (weakest.Source.Priority < source.Priority)
            {
                Log.Debug($"Sound '{clip.Name}' dropped: {MaximumVoices} more important sounds are playing.");
                return null;
            }
            _voices.Remove(weakest);
        }
        var voice = new AudioVoice(_nextId++, source, clip, loop, volumeScale);
        Mix(voice);
        _voices.Add(voice);
        return voice;
    }

    internal void Stop(AudioVoice voice) => _voices.Remove(voice);

    internal void StopAll(AudioSource source) => _voices.RemoveAll(v => v.Source == source);

    internal IEnumerable<AudioVoice> VoicesOf(AudioSource source) => _voices.Where(v => v.Source == source);

    /// <summary>Advances every voice by the frame's real time once, however many sources ask.</summary>
    internal void ProcessFrame()
    {
        if (_host is not { } host || _processedFrame == host.Clock.FrameCount)
            return;
        _processedFrame = host.Clock.FrameCount;
        var step = host.Clock.UnscaledDeltaTime;
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (!Paused && !voice.Paused)
            {
                voice.Position += step * voice.Source.Pitch;
                if (voice.Loop && voice.Clip.LengthSeconds > 0)
                    voice.Position %= voice.Clip.LengthSeconds;
            }
            if (voice.IsFinished)
                _voices.RemoveAt(i);
            else
                Mix(voice);
        }
    }

    private void Mix(AudioVoice voice)
    {
        var source = voice.Source;
        var gain = source.Mute ? 0f : source.Volume * voice.VolumeScale * Volumes.Of(source.Channel) * ListenerVolume;
        var pan = 0f;
        if (source.SpatialBlend > 0f && Listener is { IsActiveAndEnabled: true } listener)
        {
            var offset = source.Transform.Position - listener.Transform.Position;
            var distance = offset.Length();
            var falloff = distance >= source.MaxDistance ? 0f : source.MinDistance / Math.Max(distance, source.MinDistance);
            gain *= 1f + ((falloff - 1f) * source.SpatialBlend);
            if (distance > 1e-4f)
                pan = System.Numerics.Vector3.Dot(offset / distance, listener.Transform.Right) * source.SpatialBlend;
        }
        voice.Gain = Math.Clamp(gain, 0f, 1f);
        voice.Pan = Math.Clamp(pan, -1f, 1f);
    }
}
