using Ironshift.Platform.Core;
namespace Ironshift.Platform.UI;

/// <summary>A small picture made in code (icons, gradients, patterns): RGBA pixels, row by row from the top.</summary>
public sealed class Picture
{
    private readonly Func<int, int, Colour> _pixel;
    private byte[]? _rgba;

    private Picture(string name, int width, int height, Func<int, int, Colour> pixel)
    {
        Name = name;
        Width = width;
        Height = height;
        _pixel = pixel;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Four bytes a pixel, painted when first asked for: a picture on a panel nobody opens costs nothing.</summary>
    public byte[] Rgba => _rgba ??= Paint();

    /// <summary>Lets the pixels go once the backend holds them as a texture; asked for again, they are painted again.</summary>
    public void DropPixels() => _rgba = null;

    /// <summary>
    /// A picture whose every pixel comes from <paramref name="pixel"/>(x, y). Large pictures are painted in bands of rows
    /// on several threads, so <paramref name="pixel"/> must only read what it captured.
    /// </summary>
    public static Picture Create(string name, int width, int height, Func<int, int, Colour> pixel)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        return new Picture(name, width, height, pixel);
    }

    private byte[] Paint()
    {
        var (width, height, pixel) = (Width, Height, _pixel);
        var rgba = new byte[width * height * 4];
        var bands = Math.Clamp(width * height / PixelsPerBand, 1, height);
        if (bands == 1)
            PaintRows(rgba, width, 0, height, pixel);
        else
            Parallel.For(0, bands, band => PaintRows(rgba, width, band * height / bands, (band + 1) * height / bands, pixel));
        return rgba;
    }

    // Below this many pixels a picture is quicker painted on the calling thread.
    private const int PixelsPerBand = 16_384;

    private static void PaintRows(byte[] rgba, int width, int fromRow, int toRow, Func<int, int, Colour> pixel)
    {
        for (var y = fromRow; y < toRow; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var at = ((y * width) + x) * 4;
                (rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]) = pixel(x, y).ToBytes();
            }
        }
    }
}
