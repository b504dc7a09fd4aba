/*
 * Draws one 640 by 360 night skyline and hangs it, stretched, behind a canvas. Make works out two
 * arrays of roof heights, one entry per column, then colours each pixel from back to front: sky,
 * haze, far buildings, near buildings, floor grid. Fixed seeds and a pure hash make the result
 * repeatable, and the single cache key lets the screens share it.
 */
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>The night-city backdrop behind every front-end screen: sky gradient, skyline with lit windows, a glow and a grid.</summary>
public static class Backdrop
{
    private const int Width = 640;
    private const int Height = 360;

    private static readonly Colour _skyTop = Colour.FromHex("#060D22");
    private static readonly Colour _skyBottom = Colour.FromHex("#1D3A63");
    private static readonly Colour _far = Colour.FromHex("#101E3A");
    private static readonly Colour _near = Colour.FromHex("#08112A");
    private static readonly Colour _window = Colour.FromHex("#FFC867");
    private static readonly Colour _haze = Colour.FromHex("#FF8A3C");

    /// <summary>Adds the backdrop as the first, full-screen child of a canvas.</summary>
    public static void AddTo(SceneObject canvas)
    {
        var back = canvas.CreateChild("Backdrop");
        back.AddComponent<RectTransform>().Stretch();
        back.AddComponent<Image>(i =>
        {
            i.Picture = Picture;
            // The image covers the whole canvas, so it must not catch pointer hits.
            i.RaycastTarget = false;
        });
    }

    public static Picture Picture => Pictures.Cached("backdrop", Make);

    private static Picture Make()
    {
        var far = Skyline(seed: 7, baseHeight: 120, spread: 70, width: 18);
        var near = Skyline(seed: 31, baseHeight: 70, spread: 90, width: 30);
        return Picture.Create("backdrop", Width, Height, (x, y) =>
        {
            var t = (float)y / Height;
            var colour = Pictures.Mix(_skyTop, _skyBottom, t);
            // An orange haze on the horizon, as if the city were burning in the distance.
            var haze = MathF.Exp(-MathF.Pow((y - 250f) / 55f, 2f)) * 0.35f;
            colour = Pictures.Mix(colour, _haze, haze);
            // Rows count down from the top, so a roof of 120 fills rows 241 to 359. A gap has
            // height 0 and never passes this test.
            if (y > Height - far[x])
                colour = Window(x, y, 5, _far, 0.08f) ?? _far;
            if (y > Height - near[x])
                colour = Window(x, y, 3, _near, 0.14f) ?? _near;
            if (y > Height - 26)
                colour = Grid(x, y, colour);
            return colour;
        });
    }

    private static int[] Skyline(int seed, int baseHeight, int spread, int width)
    {
        var heights = new int[Width];
        var x = 0;
        var n = seed;
        while (x < Width)
        {
            // Each hash feeds the next, so the seed settles the whole row. With width 18,
            // buildings are 9 to 26 columns wide, with gaps of 0 to 3.
            n = Hash(n);
            var w = width / 2 + (n % width);
            var h = baseHeight + ((n >> 8) % spread);
            for (var i = x; i < Math.Min(Width, x + w); i++)
                heights[i] = h;
            x += w + ((n >> 4) % 4);
        }
        return heights;
    }

    private static Colour? Window(int x, int y, int size, Colour wall, float lit)
    {
        if (x % (size + 2) >= size || y % (size + 3) >= size)
            return null;
        // Dividing by the cell size gives every pixel of a window the same hash, so it is lit or
        // dark as a whole. Null leaves the wall colour to the caller.
        var cell = Hash((x / (size + 2) * 7919) + (y / (size + 3) * 104729));
        return (cell % 1000) / 1000f < lit ? Pictures.Mix(wall, _window, 0.75f) : null;
    }

    private static Colour Grid(int x, int y, Colour under)
    {
        var line = y % 6 == 0 || x % 24 == 0;
        return line ? Pictures.Mix(under, Theme.Cyan, 0.18f) : under;
    }

    private static int Hash(int value)
    {
        unchecked
        {
            var h = (uint)value * 2654435761u;
            h ^= h >> 15;
            h *= 2246822519u;
            h ^= h >> 13;
            return (int)(h & 0x7FFFFFFF);
        }
    }
}
