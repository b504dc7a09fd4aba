namespace Ironshift.Game.Content.Sounds;

/// <summary>What a music loop is made of: tempo, one chord (MIDI notes, root first) per bar, bass rhythm, pad tone and a sixteenth-note drum pattern of k (kick), s (snare), h (hi-hat) and . (rest).</summary>
public sealed record GrooveStyle(int Bpm, int[][] Chords, bool BassEighths, float PadBrightness, string Drums);
