using Ironshift.Platform.Core;

namespace Ironshift.Platform.Audio;

/// <summary>Makes sound effects in code: tones, pitch sweeps and noise bursts, with a short fade in and out so they never click.</summary>
public static class Synth
{
    public const int SampleRate = 22050;

    private const float EdgeSeconds = 0.005f;

    public static AudioClip Tone(string name, float frequency, float seconds, Waveform shape = Waveform.Sine, float volume = 0.5f) =>
        Sweep(name, frequency, frequency, seconds, shape, volume);

    /// <summary>A tone gliding from one pitch to another (sirens, power-ups, lasers).</summary>
    public static AudioClip Sweep(string name, float fromFrequency, float toFrequency, float seconds, Waveform shape = Waveform.Sine, float volume = 0.5f)
    {
        var samples = new float[SampleCount(seconds)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Math.Max(1, samples.Length - 1);
            phase += (fromFrequency + ((toFrequency - fromFrequency) * t)) / SampleRate;
            samples[i] = Wave(shape, (float)(phase % 1.0)) * volume * Envelope(i, samples.Length, decay: false);
        }
        return AudioClip.FromSamples(name, samples, SampleRate);
    }

    /// <summary>A burst of noise that dies away (explosions, hits, gunshots); the same seed makes the same burst.</summary>
    public static AudioClip Noise(string name, float seconds, int seed, float volume = 0.5f)
    {
        var random = new GameRandom(seed);
        var samples = new float[SampleCount(seconds)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = random.Range(-1f, 1f) * volume * Envelope(i, samples.Length, decay: true);
        return AudioClip.FromSamples(name, samples, SampleRate);
    }

    private static int SampleCount(float seconds) => Math.Max(1, (int)(Math.Clamp(seconds, 0f, 60f) * SampleRate));

    private static float Wave(Waveform shape, float phase) => shape switch
    {
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Triangle => 1f - (4f * MathF.Abs(phase - 0.5f)),
        Waveform.Sawtooth => (2f * phase) - 1f,
        _ => MathF.Sin(phase * 2f * MathF.PI),
    };

    private static float Envelope(int index, int count, bool decay)
    {
        var edge = EdgeSeconds * SampleRate;
        var fade = Math.Min(Math.Min(1f, index / edge), Math.Min(1f, (count - 1 - index) / edge));
        return decay ? fade * MathF.Pow(1f - (index / (float)count), 2f) : fade;
    }
}
