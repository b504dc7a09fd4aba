/*
 * Paints avatar portraits and level previews from arithmetic on pixel coordinates. The public
 * members turn a palette entry and its position into a call to Avatar or Preview, which ask
 * Pictures.Cached for the picture under a key holding that index. The pixel functions use no
 * random source, so an index gives the same picture on each run.
 */
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>Avatar portraits (robot heads in six paint schemes) and level preview pictures, made in code.</summary>
public static class Art
{
    private static readonly string[] _paints = ["#E0562E", "#2E8CE0", "#3FC07A", "#C04FD8", "#F2C230", "#8FA3B8"];
    private static readonly string[] _skies = ["#FF8A3C", "#4FD8FF", "#B46CFF", "#FF4F6D", "#7CFF9A", "#FFD24A"];

    public static int AvatarCount => _paints.Length;

    public static List<Picture> Avatars() => [.. _paints.Select((paint, i) => Avatar(i, Colour.FromHex(paint)))];

    /// <summary>The picture shown before the player has chosen: a grey silhouette.</summary>
    public static Picture DefaultAvatar => Avatar(-1, Colour.FromHex("#4A5A70"));

    public static List<Picture> LevelPreviews() => [.. _skies.Select((sky, i) => Preview(i, Colour.FromHex(sky)))];

    /// <summary>
    /// Index -1 is the silhouette: its key, "avatar -1", stays apart from those of the palette
    /// entries.
    /// </summary>
    private static Picture Avatar(int index, Colour paint) => Pictures.Cached($"avatar {index}", () => Picture.Create("avatar", 96, 96, (x, y) =>
    {
        var background = Pictures.Mix(Colour.FromHex("#0E1C38"), Colour.FromHex("#21406E"), y / 96f);
        var head = Box(x, y, 22, 20, 74, 70);
        var visor = Box(x, y, 30, 36, 66, 50);
        var antenna = Box(x, y, 45, 6, 51, 20) || Circle(x, y, 48, 7, 5);
        var jaw = Box(x, y, 32, 58, 64, 64);
        var shoulders = Box(x, y, 12, 76, 84, 96);
        // The visor and jaw lie inside the head's box, so they must be tested before it. Without
        // an index the visor falls through to the dark colour below.
        if (visor && index >= 0)
            return Pictures.Mix(Theme.Cyan, Colour.White, y < 42 ? 0.35f : 0f);
        if (visor || jaw)
            return Colour.FromHex("#0A1224");
        if (head || antenna)
            return Pictures.Mix(paint, Colour.White, x < 40 ? 0.15f : 0f);
        if (shoulders)
            return Pictures.Mix(paint, Colour.Black, 0.35f);
        return background;
    }));

    private static Picture Preview(int index, Colour sky) => Pictures.Cached($"preview {index}", () =>
    {
        var heights = new int[160];
        for (var x = 0; x < heights.Length;)
        {
            // Preview 0 at x = 0 hashes to 0, giving a block 10 wide and 22 high; the next starts
            // at 12, and the two columns between keep height 0.
            var block = Mix((x * 31) + (index * 977));
            var width = 10 + (block % 14);
            for (var i = x; i < Math.Min(heights.Length, x + width); i++)
                heights[i] = 22 + ((block >> 5) % 38);
            x += width + 2;
        }
        return Picture.Create("preview", 160, 90, (x, y) =>
        {
            var colour = Pictures.Mix(Colour.FromHex("#0A1430"), sky, MathF.Pow(y / 90f, 1.8f) * 0.85f);
            var sunX = 30 + (index * 21 % 100);
            var sun = (((x - sunX) * (x - sunX)) + ((y - 40) * (y - 40))) / 220f;
            colour = Pictures.Mix(colour, sky, Math.Clamp(1f - sun, 0f, 1f) * 0.8f);
            if (y >= 90 - heights[x])
            {
                // Hashing x and y themselves lights pixels one by one, not whole windows.
                var lit = x % 4 < 2 && y % 5 < 2 && Mix((x * 13) + (y * 7) + index) % 5 == 0;
                colour = lit ? Colour.FromHex("#FFC867") : Colour.FromHex("#070E22");
            }
            return y > 84 ? Colour.FromHex("#1A2236") : colour;
        });
    });

    private static int Mix(int value)
    {
        unchecked
        {
            // The product wraps on purpose, and the mask below clears the sign bit so that
            // callers' remainders and shifts stay non-negative.
            var h = (uint)value * 2654435761u;
            h ^= h >> 16;
            return (int)(h & 0x7FFFFFFF);
        }
    }

    private static bool Box(int x, int y, int left, int top, int right, int bottom) => x >= left && x < right && y >= top && y < bottom;

    private static bool Circle(int x, int y, int cx, int cy, int r) => ((x - cx) * (x - cx)) + ((y - cy) * (y - cy)) <= r * r;
}
