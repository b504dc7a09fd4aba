using System.Globalization;

namespace Ironshift.Desktop.Window;

/// <summary>A window size in screen units, such as 1280x720.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int MinimumWidth = 320;
    public const int MinimumHeight = 200;

    /// <summary>Reads "WxH"; null unless both numbers are sensible.</summary>
    public static WindowSize? Parse(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            || width < MinimumWidth || height < MinimumHeight || width > 16384 || height > 16384)
            return null;
        return new WindowSize(width, height);
    }

    public override string ToString() => $"{Width}x{Height}";
}
