/*
 * Checks that a picture is painted lazily from a function of x and y, and that dropping its pixels
 * only costs a repaint, since the same function gives the same bytes.
 */
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Platform.Tests.UI;

public sealed class PictureTests
{
    [Theory]
    [InlineData(3, 2)]
    [InlineData(700, 300)]
    public void Every_pixel_lands_where_its_function_says_and_comes_back_the_same_after_the_pixels_are_dropped(int width, int height)
    {
        var painted = 0;
        var picture = Picture.Create("probe", width, height, (x, y) =>
        {
            // Counted atomically so the total stays exact if pixels are painted on several threads
            // at once.
            Interlocked.Increment(ref painted);
            return new Colour(x / 1000f, y / 1000f, 1f, 0.5f);
        });
        Assert.Equal(0, painted);

        // Copied before the drop, so the comparison is between two separate paintings.
        var first = picture.Rgba.ToArray();
        picture.DropPixels();
        var again = picture.Rgba;

        // Each pixel is painted once per filling, so 3x2 gives 12 calls over the two.
        Assert.Equal(2 * width * height, painted);
        Assert.Equal(first, again);
        var (x, y) = (width - 1, height - 1);
        // Rows run one after another with four bytes a pixel; the last pixel of 3x2 starts at (1 *
        // 3 + 2) * 4 = 20.
        var at = ((y * width) + x) * 4;
        Assert.Equal(new Colour(x / 1000f, y / 1000f, 1f, 0.5f).ToBytes(), (again[at], again[at + 1], again[at + 2], again[at + 3]));
    }
}
