/*
 * Immutable colour held as float channels, built from bytes or hex text and read back as bytes.
 * The constructor checks no range, so a channel outside 0..1 is kept, even through Tint, until
 * ToByte clamps it.
 */
using System.Globalization;

namespace Ironshift.Platform.UI;

/// <summary>A colour with alpha, each channel 0..1.</summary>
public readonly record struct UiColor(float R, float G, float B, float A = 1f)
{
    public static readonly UiColor White = new(1f, 1f, 1f);
    public static readonly UiColor Black = new(0f, 0f, 0f);
    public static readonly UiColor Clear = new(0f, 0f, 0f, 0f);
    public static readonly UiColor Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>From 0..255 channels.</summary>
    public static UiColor FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From "#rrggbb" or "#rrggbbaa".</summary>
    public static UiColor FromHex(string hex)
    {
        var digits = hex.TrimStart('#');
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
            throw new FormatException($"'{hex}' is not a colour like #rrggbb.");
        // Six digits carry no alpha, so an opaque one is appended: 336699 becomes 336699FF, giving
        // bytes 51, 102, 153 and 255.
        if (digits.Length == 6)
            value = (value << 8) | 0xFF;
        return FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    public UiColor WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Channel by channel product, as a tint applies to a colour.</summary>
    public UiColor Tint(UiColor tint) => new(R * tint.R, G * tint.G, B * tint.B, A * tint.A);

    public byte RedByte => ToByte(R);

    public byte GreenByte => ToByte(G);

    public byte BlueByte => ToByte(B);

    public byte AlphaByte => ToByte(A);

    /// <summary>
    /// Rounding instead of truncating lets a byte survive FromBytes and back; 0.5 gives 127.5,
    /// which rounds to the even 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
