using System.Buffers.Binary;

namespace Ironshift.Platform.Audio;

/// <summary>The length of an Ogg Vorbis stream, from its identification header and its last page's sample position.</summary>
internal static class OggInfo
{
    public static double? LengthSeconds(ReadOnlySpan<byte> bytes)
    {
        var header = bytes.IndexOf("\u0001vorbis"u8);
        if (bytes.Length < 27 || !bytes[..4].SequenceEqual("OggS"u8) || header < 0 || header + 16 > bytes.Length)
            return null;
        var rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(header + 12, 4));
        var last = bytes.LastIndexOf("OggS"u8);
        if (rate <= 0 || last < 0 || last + 14 > bytes.Length)
            return null;
        var samples = BinaryPrimitives.ReadInt64LittleEndian(bytes.Slice(last + 6, 8));
        return samples < 0 ? null : samples / (double)rate;
    }
}
