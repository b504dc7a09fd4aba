/*
 * Keeps one Raylib sound per clip instance, decoded on first request and owned here until
 * disposal. Callers must not use a returned sound after that.
 */
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Raylib_cs;

namespace Ironshift.Desktop.Audio;

/// <summary>Decodes each clip once into a Raylib sound; a clip Raylib cannot decode is logged once and stays silent.</summary>
internal sealed class ClipSounds : IDisposable
{
    private readonly Dictionary<AudioClip, Sound?> _sounds = new(ReferenceEqualityComparer.Instance);

    public Sound? For(AudioClip clip)
    {
        // A stored null also counts as found, so a clip that failed is neither decoded nor logged
        // again.
        if (_sounds.TryGetValue(clip, out var known))
            return known;
        var wave = Raylib.LoadWaveFromMemory(clip.FileType, clip.Data);
        Sound? sound = null;
        if (Raylib.IsWaveValid(wave))
        {
            sound = Raylib.LoadSoundFromWave(wave);
            // The sound holds its own copy of the samples, so the wave can go.
            Raylib.UnloadWave(wave);
        }
        else
        {
            Log.Warning($"Sound '{clip.Name}' could not be decoded; it stays silent.");
        }
        _sounds[clip] = sound;
        return sound;
    }

    public void Dispose()
    {
        foreach (var sound in _sounds.Values)
        {
            if (sound is { } loaded)
                Raylib.UnloadSound(loaded);
        }
        // Emptying the map keeps a second Dispose from unloading twice.
        _sounds.Clear();
    }
}
