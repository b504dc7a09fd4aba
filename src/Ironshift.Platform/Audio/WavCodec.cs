/*
 * Reads and writes WAV headers on bytes in memory. ReadFormat walks the chunks in order, keeping
 * what the fmt chunk says until the data chunk supplies the size, and returns null for a header it
 * cannot accept. Encode goes the other way, laying a fixed 44-byte header before the samples. The
 * two share no state, and both treat multi-byte numbers as little-endian.
 */
using System.Buffers.Binary;

namespace Ironshift.Platform.Audio;

/// <summary>Reads the format of RIFF WAV bytes and writes 16-bit PCM WAV files from samples.</summary>
internal static class WavCodec
{
    public readonly record struct Format(int SampleRate, int Channels, int BitsPerSample, int DataBytes);

    /// <summary>The format and data size, or null for anything that is not a PCM or float WAV.</summary>
    public static Format? ReadFormat(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
            return null;
        int? rate = null, channels = null, bits = null;
        var at = 12;
        while (at + 8 <= bytes.Length)
        {
            var id = bytes.Slice(at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(at + 4, 4));
            if (size < 0)
                return null;
            var body = at + 8;
            if (id.SequenceEqual("fmt "u8) && size >= 16 && body + 16 <= bytes.Length)
            {
                var encoding = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body, 2));
                if (encoding is not (1 or 3 or 0xFFFE))
                    return null;
                channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body + 14, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                // The fmt chunk must come before the data chunk; otherwise these are still null,
                // fail the patterns and the file is refused.
                if (rate is not > 0 || channels is not > 0 || bits is not (8 or 16 or 24 or 32))
                    return null;
                // A cut-off file reports the data bytes present rather than the size it claims.
                return new Format(rate.Value, channels.Value, bits.Value, Math.Min(size, bytes.Length - body));
            }
            // Chunks start on even offsets: a 5-byte body at 20 ends at 25, and the pad byte moves
            // the next chunk to 26.
            at = body + size + (size & 1);
        }
        return null;
    }

    /// <summary>Mono samples (-1..1) as a 16-bit PCM WAV file.</summary>
    public static byte[] Encode(ReadOnlySpan<float> samples, int sampleRate)
    {
        var bytes = new byte[44 + (samples.Length * 2)];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the first 8 bytes: 3 samples make 50 bytes and a size of 42.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], samples.Length * 2);
        // Clamping first keeps the cast in range: 1 becomes 32767, -1 becomes -32767 and 0.5
        // becomes 16384.
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + (i * 2))..], (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue));
        return bytes;
    }
}
