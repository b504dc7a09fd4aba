using Ironshift.Platform.Core;

namespace Ironshift.Platform.Audio;

/// <summary>A sound: WAV or OGG bytes from a file, or samples made in code; long ones stream as music.</summary>
public sealed class AudioClip
{
    private AudioClip(string name, byte[] data, string fileType, double lengthSeconds)
    {
        Name = name;
        Data = data;
        FileType = fileType;
        LengthSeconds = lengthSeconds;
    }

    public string Name { get; }

    /// <summary>The encoded file the backend decodes.</summary>
    public byte[] Data { get; }

    /// <summary>".wav" or ".ogg".</summary>
    public string FileType { get; }

    public double LengthSeconds { get; }

    /// <summary>Streamed from its bytes while it plays instead of decoded whole (music).</summary>
    public bool Streamed { get; init; }

    /// <summary>A clip from WAV or OGG file bytes; null, with a log line, when they are neither.</summary>
    public static AudioClip? FromBytes(string name, byte[] bytes, bool streamed = false)
    {
        if (WavCodec.ReadFormat(bytes) is { } wav)
            return new AudioClip(name, bytes, ".wav", wav.DataBytes / (double)(wav.SampleRate * wav.Channels * (wav.BitsPerSample / 8))) { Streamed = streamed };
        if (OggInfo.LengthSeconds(bytes) is { } length)
            return new AudioClip(name, bytes, ".ogg", length) { Streamed = streamed };
        Log.Warning($"Sound '{name}' is neither a PCM WAV nor an Ogg Vorbis file; it stays silent.");
        return null;
    }

    /// <summary>A clip from a WAV or OGG file; null, with a log line, when it cannot be read.</summary>
    public static AudioClip? Load(string path, bool streamed = false)
    {
        try
        {
            return FromBytes(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path), streamed);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Sound file {path} could not be read ({error.Message}); it stays silent.");
            return null;
        }
    }

    /// <summary>A clip of mono samples (-1..1) made in code.</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int sampleRate) =>
        new(name, WavCodec.Encode(samples, sampleRate), ".wav", samples.Length / (double)sampleRate);

    public override string ToString() => $"{Name} ({LengthSeconds:0.###} s)";
}
