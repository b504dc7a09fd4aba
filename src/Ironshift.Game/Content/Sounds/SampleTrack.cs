using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Sounds;

/// <summary>A mono buffer notes and drum hits are mixed into; a looping track wraps what runs past its end to the start.</summary>
public sealed class SampleTrack
{
    public const int Rate = Synth.SampleRate;

    private readonly bool _wraps;
    private readonly GameRandom _noise = new(7);

    public SampleTrack(double seconds, bool wraps)
    {
        Samples = new float[Math.Max(1, (int)(seconds * Rate))];
        _wraps = wraps;
    }

    public float[] Samples { get; }

    public static float Pitch(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    /// <summary>A note with a linear attack and release; <paramref name="brightness"/> mixes a sawtooth into the sine.</summary>
    public void Note(double start, double length, float frequency, float volume, float brightness = 0f, double attack = 0.01, double release = 0.08)
    {
        var count = (int)((length + release) * Rate);
        var first = (int)(start * Rate);
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)Rate;
            var level = t < attack ? t / attack : t < length ? 1.0 : 1.0 - ((t - length) / release);
            var phase = (float)(t * frequency % 1.0);
            var tone = (MathF.Sin(phase * MathF.Tau) * (1f - brightness)) + (((2f * phase) - 1f) * brightness);
            Add(first + i, tone * volume * (float)level);
        }
    }

    /// <summary>A kick drum: a sine falling fast from 150 Hz.</summary>
    public void Kick(double start, float volume)
    {
        var first = (int)(start * Rate);
        var phase = 0.0;
        for (var i = 0; i < Rate / 5; i++)
        {
            var t = i / (float)Rate;
            phase += (45.0 + (105.0 * MathF.Exp(-t * 30f))) / Rate;
            Add(first + i, MathF.Sin((float)(phase % 1.0) * MathF.Tau) * volume * MathF.Exp(-t * 14f));
        }
    }

    /// <summary>A burst of noise: long and loud for a snare, short and quiet for a hi-hat.</summary>
    public void Hit(double start, double seconds, float volume)
    {
        var first = (int)(start * Rate);
        var count = (int)(seconds * Rate);
        for (var i = 0; i < count; i++)
        {
            var fade = 1f - (i / (float)count);
            Add(first + i, _noise.Range(-1f, 1f) * volume * fade * fade);
        }
    }

    /// <summary>The buffer as a clip; music is streamed rather than decoded whole.</summary>
    public AudioClip ToClip(string name, bool streamed)
    {
        var clip = AudioClip.FromSamples(name, Samples, Rate);
        return streamed ? AudioClip.FromBytes(name, clip.Data, streamed: true) ?? clip : clip;
    }

    private void Add(int index, float value)
    {
        if (_wraps)
            index %= Samples.Length;
        if (index < Samples.Length)
            Samples[index] = Math.Clamp(Samples[index] + value, -1f, 1f);
    }
}
