/*
 * Holds a colour as four floats and converts it from bytes or hex text and back to bytes. Neither
 * construction nor the multiply operators clamp, so components above 1 survive arithmetic until
 * ToBytes limits them. FromHex unpacks its digits through FromBytes, and ToBytes rounds such a
 * colour back to the same bytes.
 */
using System.Globalization;

namespace Ironshift.Platform.Rendering;

/// <summary>A linear RGBA colour with components from 0 to 1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static Colour White => new(1f, 1f, 1f);

    public static Colour Black => new(0f, 0f, 0f);

    public static Colour Grey => new(0.5f, 0.5f, 0.5f);

    public static Colour Clear => new(0f, 0f, 0f, 0f);

    public static Colour Red => new(1f, 0f, 0f);

    public static Colour Green => new(0f, 1f, 0f);

    public static Colour Blue => new(0f, 0f, 1f);

    public static Colour Yellow => new(1f, 0.92f, 0.016f);

    /// <summary>A colour from 0-255 byte components.</summary>
    public static Colour FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA"; anything else is null.</summary>
    public static Colour? FromHex(string text)
    {
        var digits = text.StartsWith('#') ? text[1..] : text;
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
            return null;
        // Six digits carry no alpha, so they shift up one byte and gain an opaque one: FF8000
        // becomes FF8000FF, and both lengths then unpack alike.
        if (digits.Length == 6)
            value = (value << 8) | 0xFF;
        return FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    public static Colour Lerp(Colour from, Colour to, float t)
    {
        // Limiting t stops the blend from running past either end.
        t = Math.Clamp(t, 0f, 1f);
        return new Colour(
            from.R + ((to.R - from.R) * t),
            from.G + ((to.G - from.G) * t),
            from.B + ((to.B - from.B) * t),
            from.A + ((to.A - from.A) * t));
    }

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Alpha is kept, so scaling changes brightness but not opacity.
    /// </summary>
    public static Colour operator *(Colour a, float scale) => new(a.R * scale, a.G * scale, a.B * scale, a.A);

    /// <summary>Red, green, blue and alpha clamped into 0-255 bytes.</summary>
    public (byte R, byte G, byte B, byte A) ToBytes() => (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Clamping before the cast makes 1.2 give 255; 0.5 scales to 127.5 and rounds to 128.
    /// </summary>
    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
