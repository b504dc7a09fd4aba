namespace Ironshift.Platform.UI;

/// <summary>A small picture made in code (icons, gradients, patterns): RGBA pixels, row by row from the top.</summary>
public sealed class Picture
{
    private Picture(string name, int width, int height, byte[] rgba)
    {
        Name = name;
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Four bytes a pixel; the backend uploads it once per picture.</summary>
    public byte[] Rgba { get; }

    /// <summary>A picture whose every pixel comes from <paramref name="pixel"/>(x, y).</summary>
    public static Picture Create(string name, int width, int height, Func<int, int, UiColor> pixel)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var colour = pixel(x, y);
                var at = ((y * width) + x) * 4;
                rgba[at] = colour.RedByte;
                rgba[at + 1] = colour.GreenByte;
                rgba[at + 2] = colour.BlueByte;
                rgba[at + 3] = colour.AlphaByte;
            }
        }
        return new Picture(name, width, height, rgba);
    }
}
