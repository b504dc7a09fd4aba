using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>Generated pictures for the front end, made once per look and size and shared by every scene.</summary>
public static class Pictures
{
    private const int PixelsPerUnit = 2;
    private const int LargestSide = 1024;

    private static readonly Dictionary<string, Picture> _made = [];

    /// <summary>A rounded rectangle with a vertical gradient and a rim, drawn at twice the layout size.</summary>
    public static Picture Rounded(ButtonStyle style, float width, float height, float radius = 14f, float rim = 2f)
    {
        var w = Math.Clamp((int)(width * PixelsPerUnit), 2, LargestSide);
        var h = Math.Clamp((int)(height * PixelsPerUnit), 2, LargestSide);
        var scale = w / Math.Max(width, 1f);
        var r = Math.Min(radius * scale, Math.Min(w, h) / 2f);
        var edge = rim * scale;
        return Cached($"rounded {style} {w}x{h} {r} {edge}", () =>
        {
            var rows = new Colour[h];
            for (var y = 0; y < h; y++)
                rows[y] = RowFill(style, (float)y / h);
            var inset = edge + 0.5f;
            return Picture.Create("rounded", w, h, (x, y) =>
            {
                var px = x + 0.5f;
                var py = y + 0.5f;
                // Inside the rim and away from the corners a pixel is its row's fill: most of a big panel, without the distance sums.
                var straight = (px >= r && px <= w - r) || (py >= r && py <= h - r);
                if (straight && px >= inset && px <= w - inset && py >= inset && py <= h - inset)
                    return rows[y];
                var distance = RoundedDistance(px, py, w, h, r);
                var coverage = Math.Clamp(0.5f - distance, 0f, 1f);
                var rimAmount = Math.Clamp(distance + edge + 0.5f, 0f, 1f);
                var colour = Mix(rows[y], style.Rim, rimAmount);
                return colour.WithAlpha(colour.A * coverage);
            });
        });
    }

    private static Colour RowFill(ButtonStyle style, float t)
    {
        var fill = Mix(style.Top, style.Bottom, t);
        // A soft highlight along the top half reads as a raised surface.
        return t < 0.45f ? Mix(fill, Colour.White, 0.10f * (1f - (t / 0.45f))) : fill;
    }

    /// <summary>A vertical gradient.</summary>
    public static Picture Gradient(Colour top, Colour bottom) =>
        Cached($"gradient {top} {bottom}", () => Picture.Create("gradient", 4, 128, (_, y) => Mix(top, bottom, y / 127f)));

    /// <summary>A soft round glow, bright in the middle and clear at the rim.</summary>
    public static Picture Glow(Colour colour) => Cached($"glow {colour}", () => Picture.Create("glow", 64, 64, (x, y) =>
    {
        var dx = (x - 31.5f) / 32f;
        var dy = (y - 31.5f) / 32f;
        var falloff = Math.Clamp(1f - MathF.Sqrt((dx * dx) + (dy * dy)), 0f, 1f);
        return colour.WithAlpha(colour.A * falloff * falloff);
    }));

    internal static Picture Cached(string key, Func<Picture> make)
    {
        lock (_made)
        {
            if (!_made.TryGetValue(key, out var picture))
                _made[key] = picture = make();
            return picture;
        }
    }

    internal static Colour Mix(Colour a, Colour b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Colour(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
    }

    private static float RoundedDistance(float x, float y, float w, float h, float r)
    {
        var qx = MathF.Abs(x - (w / 2f)) - ((w / 2f) - r);
        var qy = MathF.Abs(y - (h / 2f)) - ((h / 2f) - r);
        var outside = MathF.Sqrt((MathF.Max(qx, 0f) * MathF.Max(qx, 0f)) + (MathF.Max(qy, 0f) * MathF.Max(qy, 0f)));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }
}
