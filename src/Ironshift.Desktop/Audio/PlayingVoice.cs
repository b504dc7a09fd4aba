using System.Runtime.InteropServices;
using Ironshift.Platform.Audio;
using Raylib_cs;

namespace Ironshift.Desktop.Audio;

/// <summary>One voice on the sound card: an alias of its clip's sound, or a music stream over a copy of the clip's bytes.</summary>
internal sealed unsafe class PlayingVoice : IDisposable
{
    private readonly Sound? _alias;
    private readonly Music? _music;
    private readonly byte* _streamBytes;
    private bool _paused;

    private PlayingVoice(Sound? alias, Music? music, byte* streamBytes)
    {
        _alias = alias;
        _music = music;
        _streamBytes = streamBytes;
    }

    /// <summary>Starts the voice; null when its clip cannot be played.</summary>
    public static PlayingVoice? Start(AudioVoice voice, ClipSounds sounds)
    {
        if (voice.Clip.Streamed)
            return StartStream(voice);
        if (sounds.For(voice.Clip) is not { } sound)
            return null;
        var alias = Raylib.LoadSoundAlias(sound);
        Raylib.PlaySound(alias);
        return new PlayingVoice(alias, null, null);
    }

    // Raylib streams from the caller's memory, so the bytes live in native memory until the stream is unloaded.
    private static PlayingVoice? StartStream(AudioVoice voice)
    {
        var data = voice.Clip.Data;
        var bytes = (byte*)NativeMemory.Alloc((nuint)data.Length);
        data.CopyTo(new Span<byte>(bytes, data.Length));
        var fileType = Marshal.StringToHGlobalAnsi(voice.Clip.FileType);
        var music = Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, bytes, data.Length);
        Marshal.FreeHGlobal(fileType);
        if (!Raylib.IsMusicValid(music))
        {
            NativeMemory.Free(bytes);
            return null;
        }
        music.Looping = voice.Loop;
        Raylib.PlayMusicStream(music);
        return new PlayingVoice(null, music, bytes);
    }

    /// <summary>Follows the voice's gain, pan and pause; the game's pan runs -1 left to 1 right, Raylib's 1 left to 0 right.</summary>
    public void Follow(AudioVoice voice, float gainScale)
    {
        var gain = voice.Gain * gainScale;
        var pan = 0.5f - (voice.Pan * 0.5f);
        var pitch = Math.Clamp(voice.Source.Pitch, 0.1f, 4f);
        if (_alias is { } sound)
        {
            Raylib.SetSoundVolume(sound, gain);
            Raylib.SetSoundPan(sound, pan);
            Raylib.SetSoundPitch(sound, pitch);
            if (voice.Paused != _paused)
                (voice.Paused ? (Action<Sound>)Raylib.PauseSound : Raylib.ResumeSound)(sound);
            else if (voice.Loop && !voice.Paused && !Raylib.IsSoundPlaying(sound))
                Raylib.PlaySound(sound);
        }
        else if (_music is { } music)
        {
            Raylib.SetMusicVolume(music, gain);
            Raylib.SetMusicPan(music, pan);
            Raylib.SetMusicPitch(music, pitch);
            if (voice.Paused != _paused)
                (voice.Paused ? (Action<Music>)Raylib.PauseMusicStream : Raylib.ResumeMusicStream)(music);
            Raylib.UpdateMusicStream(music);
        }
        _paused = voice.Paused;
    }

    public void Dispose()
    {
        if (_alias is { } sound)
        {
            Raylib.StopSound(sound);
            Raylib.UnloadSoundAlias(sound);
        }
        if (_music is { } music)
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
            NativeMemory.Free(_streamBytes);
        }
    }
}
