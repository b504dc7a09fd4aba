using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Raylib_cs;

namespace Ironshift.Desktop.Audio;

/// <summary>
/// Plays the game's audio sources on the sound card, or stays silent when there is none: with no device
/// it says so once and every later call returns before touching Raylib's audio.
/// </summary>
public sealed class DesktopAudio : IDisposable
{
    private readonly ClipSounds _sounds = new();
    private readonly Dictionary<long, PlayingVoice?> _playing = [];
    private readonly HashSet<long> _live = [];
    private bool _opened;
    private bool _ready;

    /// <summary>Mutes everything while the window is in the background.</summary>
    public bool Muted { get; set; }

    /// <summary>Called once a frame after the behaviours ran.</summary>
    public void Update(GameHost host)
    {
        if (!DeviceReady())
            return;
        _live.Clear();
        var gainScale = Muted ? 0f : 1f;
        foreach (var voice in AudioMixer.Of(host).Voices)
        {
            _live.Add(voice.Id);
            if (!_playing.TryGetValue(voice.Id, out var playing))
            {
                playing = PlayingVoice.Start(voice, _sounds);
                _playing[voice.Id] = playing;
            }
            playing?.Follow(voice, gainScale);
        }
        foreach (var id in _playing.Keys.Where(id => !_live.Contains(id)).ToList())
        {
            _playing[id]?.Dispose();
            _playing.Remove(id);
        }
    }

    private bool DeviceReady()
    {
        if (!_opened)
        {
            _opened = true;
            Raylib.InitAudioDevice();
            _ready = Raylib.IsAudioDeviceReady();
            if (!_ready)
                Log.Warning("No sound device could be opened; the game runs silent.");
        }
        if (_ready && !Raylib.IsAudioDeviceReady())
        {
            _ready = false;
            Log.Warning("The sound device went away; the game runs silent.");
        }
        return _ready;
    }

    public void Dispose()
    {
        if (_ready && Raylib.IsAudioDeviceReady())
        {
            foreach (var playing in _playing.Values)
                playing?.Dispose();
            _sounds.Dispose();
            Raylib.CloseAudioDevice();
        }
        _playing.Clear();
        _ready = false;
    }
}
