/*
 * Composes the mission's music from note numbers and timings instead of reading sound files. The
 * two loops share Groove, which turns a GrooveStyle into a clip bar by bar, while the win and lose
 * stings are written out note by note. Each clip is built when its property is first read and then
 * kept, so the first read bears the cost of the synthesis and later reads return the same clip.
 */
using Ironshift.Platform.Audio;

namespace Ironshift.Game.Content.Sounds;

/// <summary>The mission's music, made in code once per process: a calm loop, a fight loop, and the win and lose stings.</summary>
public static class MissionMusic
{
    /// <summary>Slow A-minor pads over a soft bass and a sparse beat, for roaming.</summary>
    public static GrooveStyle Calm { get; } = new(Bpm: 84, Chords: [[57, 60, 64], [53, 57, 60], [48, 52, 55], [55, 59, 62]], BassEighths: false, PadBrightness: 0.15f, Drums: "k...h...k.k.h...");

    /// <summary>A driving D-minor riff with eighth-note bass, a snare on the back beat and running hi-hats.</summary>
    public static GrooveStyle Fight { get; } = new(Bpm: 140, Chords: [[50, 53, 57], [50, 53, 57], [46, 50, 53], [48, 52, 55]], BassEighths: true, PadBrightness: 0.55f, Drums: "k.h.s.h.k.hks.hh");

    private static readonly Lazy<AudioClip> _calm = new(() => Groove("calm-music", Calm));
    private static readonly Lazy<AudioClip> _fight = new(() => Groove("fight-music", Fight));
    private static readonly Lazy<AudioClip> _win = new(MakeWin);
    private static readonly Lazy<AudioClip> _lose = new(MakeLose);

    public static AudioClip CalmLoop => _calm.Value;

    public static AudioClip FightLoop => _fight.Value;

    public static AudioClip WinSting => _win.Value;

    public static AudioClip LoseSting => _lose.Value;

    /// <summary>One bar per chord, looping seamlessly; the drum pattern has one step per sixteenth note.</summary>
    public static AudioClip Groove(string name, GrooveStyle style)
    {
        // A beat is a quarter note and a bar has four. At 84 beats a minute a beat lasts 0.714 s
        // and a bar 2.857 s, so the four calm chords make a loop of about 11.4 s.
        var beat = 60.0 / style.Bpm;
        var bar = beat * 4;
        var track = new SampleTrack(bar * style.Chords.Length, wraps: true);
        for (var b = 0; b < style.Chords.Length; b++)
        {
            var chord = style.Chords[b];
            var barStart = b * bar;
            // The pad stops 0.3 s before the bar ends, the same length as its release, which
            // leaves room to fade before the next chord. A bar must therefore be longer than 0.3
            // s.
            foreach (var note in chord)
                track.Note(barStart, bar - 0.3, SampleTrack.Pitch(note), 0.07f, style.PadBrightness, attack: 0.25, release: 0.3);
            // Eighths give eight bass notes a bar, the other rhythm two.
            var bassStep = style.BassEighths ? beat / 2 : beat * 2;
            // Adding the step repeatedly gathers rounding error, and without the small margin a
            // sum just under the bar's length would add an extra note at the bar line. The bass
            // plays the chord's first note an octave (12 semitones) lower, so a chord must not be
            // empty and its root must come first.
            for (var t = 0.0; t < bar - 1e-6; t += bassStep)
                track.Note(barStart + t, bassStep * 0.8, SampleTrack.Pitch(chord[0] - 12), 0.22f, style.PadBrightness * 0.5f);
            // Each character lasts a quarter of a beat, so 16 fill one bar. A longer pattern would
            // run into the next bar, a shorter one leaves the end without drums.
            for (var step = 0; step < style.Drums.Length; step++)
                Drum(track, style.Drums[step], barStart + (step * beat / 4));
        }
        return track.ToClip(name, streamed: true);
    }

    private static void Drum(SampleTrack track, char kind, double start)
    {
        // Any other character, the dot included, adds no sound but still takes up its step.
        switch (kind)
        {
            case 'k':
                track.Kick(start, 0.45f);
                break;
            case 's':
                track.Hit(start, 0.16, 0.22f);
                break;
            case 'h':
                track.Hit(start, 0.04, 0.07f);
                break;
        }
    }

    private static AudioClip MakeWin()
    {
        var track = new SampleTrack(2.0, wraps: false);
        int[] rise = [60, 64, 67, 72];
        // The four rising notes end at 0.48 s, just before the chord and kick at 0.5 s. The
        // chord's 0.9 s and its 0.5 s release end at 1.9 s, inside the 2-second track; longer
        // notes need a longer track.
        for (var i = 0; i < rise.Length; i++)
            track.Note(i * 0.12, 0.12, SampleTrack.Pitch(rise[i]), 0.2f, 0.3f);
        foreach (var note in new[] { 72, 76, 79 })
            track.Note(0.5, 0.9, SampleTrack.Pitch(note), 0.12f, 0.3f, release: 0.5);
        track.Kick(0.5, 0.4f);
        return track.ToClip("win-sting", streamed: false);
    }

    private static AudioClip MakeLose()
    {
        var track = new SampleTrack(2.2, wraps: false);
        int[] fall = [67, 63, 60];
        // The falling notes end at 0.88 s, just before the low minor chord at 0.9 s. Its 0.8 s
        // plus the 0.5 s release reach exactly the track's 2.2 s, so there is no room to lengthen
        // it.
        for (var i = 0; i < fall.Length; i++)
            track.Note(i * 0.3, 0.28, SampleTrack.Pitch(fall[i]), 0.18f, 0.4f);
        foreach (var note in new[] { 48, 51, 55 })
            track.Note(0.9, 0.8, SampleTrack.Pitch(note), 0.12f, 0.2f, release: 0.5);
        track.Kick(0.9, 0.35f);
        return track.ToClip("lose-sting", streamed: false);
    }
}
