using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Sounds;

/// <summary>The city's ambient bed, made in code once per process: a far traffic rumble that swells and ebbs, and a distant horn.</summary>
public static class CityAmbience
{
    /// <summary>Seconds of one pass of the bed; the handler plays it again as it ends.</summary>
    public const float Length = 8f;

    private static readonly Lazy<AudioClip> _bed = new(MakeBed);

    public static AudioClip Bed => _bed.Value;

    private static AudioClip MakeBed()
    {
        var track = new SampleTrack(Length, wraps: true);
        Rumble(track.Samples, new GameRandom(11));
        // Two far-off horns, a short one and a longer answer.
        track.Note(2.1, 0.18, 349f, 0.025f, 0.5f, release: 0.1);
        track.Note(5.4, 0.4, 311f, 0.02f, 0.5f, release: 0.2);
        return track.ToClip("city-ambience", streamed: false);
    }

    // Brown noise (each sample a small step from the last) is the low roar of far traffic.
    private static void Rumble(float[] samples, GameRandom random)
    {
        var level = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            level = Math.Clamp((level * 0.995f) + (random.Range(-1f, 1f) * 0.04f), -1f, 1f);
            var t = i / (float)SampleTrack.Rate;
            var swell = 0.75f + (0.25f * MathF.Sin(t / Length * MathF.Tau));
            // Faded in and out at the ends so one pass meets the next without a click.
            var edge = Math.Min(1f, Math.Min(t, Length - t) / 0.5f);
            samples[i] += level * 0.35f * swell * edge;
        }
    }
}
