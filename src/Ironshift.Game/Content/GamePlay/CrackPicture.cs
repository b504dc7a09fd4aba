/*
 * Draws the cracked-glass picture by building a coverage value per pixel in a flat array and then
 * turning that array into a tinted, partly transparent image. Make stamps two impacts into the
 * same array, and each impact grows its rays before linking them, because the links need the rays'
 * points. Strokes come down to Line, which lays a row of Disc stamps. Disc alone writes to the
 * array, so clipping and overlap are settled there.
 */
using System.Numerics;
using Ironshift.Game.Content.Frontend;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>The cracked-glass overlay of a heavy hit: jagged rays out of two impact points, linked by short rings.</summary>
public static class CrackPicture
{
    public const int Width = 960;
    public const int Height = 540;

    // One fixed seed: the same cracks every time, drawn once and shared.
    private const int Seed = 7331;

    public static Picture Make() => Pictures.Cached("cracks", () =>
    {
        var alpha = new float[Width * Height];
        // One generator serves both impacts, so the order of draws shapes the picture: an added or
        // removed random call changes the cracks drawn after it.
        var random = new GameRandom(Seed);
        Impact(alpha, random, new Vector2(Width * 0.3f, Height * 0.38f), rays: 11, reach: 430f);
        Impact(alpha, random, new Vector2(Width * 0.74f, Height * 0.66f), rays: 8, reach: 300f);
        var glass = new Colour(0.92f, 0.96f, 1f);
        // Coverage is scaled by 0.85, so even the middle of a crack lets a little of the view
        // through.
        return Picture.Create("cracks", Width, Height, (x, y) => glass.WithAlpha(Math.Min(1f, alpha[(y * Width) + x]) * 0.85f));
    });

    private static void Impact(float[] alpha, GameRandom random, Vector2 centre, int rays, float reach)
    {
        var ends = new List<Vector2[]>();
        for (var i = 0; i < rays; i++)
        {
            // Jitter stays within 0.3 of a slot, so neighbouring rays set out at least 0.4 of a
            // slot apart, about 13 degrees for 11 rays, and keep the order the rings rely on.
            var angle = ((i + random.Range(-0.3f, 0.3f)) / rays) * MathF.Tau;
            ends.Add(Ray(alpha, random, centre, angle, reach * random.Range(0.55f, 1f)));
        }
        // Rings join neighbouring rays at the same step, as glass breaks around the blow.
        foreach (var step in new[] { 1, 3 })
        {
            for (var i = 0; i < ends.Count; i++)
            {
                var a = ends[i];
                // The modulo joins the last ray to the first and closes the ring.
                var b = ends[(i + 1) % ends.Count];
                if (step < a.Length && step < b.Length && random.Chance(0.75f))
                    Line(alpha, a[step], b[step], 1.1f);
            }
        }
        Disc(alpha, centre, 9f);
    }

    private static Vector2[] Ray(float[] alpha, GameRandom random, Vector2 from, float angle, float length)
    {
        const int Steps = 6;
        var points = new Vector2[Steps + 1];
        points[0] = from;
        for (var i = 1; i <= Steps; i++)
        {
            // The bend adds to the running angle, so later segments carry on from it and the ray
            // wanders.
            angle += random.Range(-0.28f, 0.28f);
            var part = length / Steps * random.Range(0.7f, 1.3f);
            points[i] = points[i - 1] + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * part);
            // Rays thin out away from the impact.
            Line(alpha, points[i - 1], points[i], 2.2f - (1.5f * i / Steps));
            if (random.Chance(0.35f))
            {
                var twig = angle + (random.Chance(0.5f) ? 0.7f : -0.7f);
                Line(alpha, points[i], points[i] + (new Vector2(MathF.Cos(twig), MathF.Sin(twig)) * part * 0.6f), 0.8f);
            }
        }
        return points;
    }

    private static void Line(float[] alpha, Vector2 a, Vector2 b, float width)
    {
        // Two stamps per pixel of length leave no gaps, and the minimum of one avoids dividing by
        // zero when both ends coincide.
        var steps = Math.Max(1, (int)(Vector2.Distance(a, b) * 2f));
        for (var i = 0; i <= steps; i++)
            Disc(alpha, Vector2.Lerp(a, b, (float)i / steps), width / 2f);
    }

    private static void Disc(float[] alpha, Vector2 centre, float radius)
    {
        var reach = (int)MathF.Ceiling(radius + 1f);
        for (var y = (int)centre.Y - reach; y <= (int)centre.Y + reach; y++)
        {
            for (var x = (int)centre.X - reach; x <= (int)centre.X + reach; x++)
            {
                // Rays may run past the picture, and without this check the flat index would wrap
                // to another row or leave the array.
                if (x < 0 || y < 0 || x >= Width || y >= Height)
                    continue;
                // Distance from the pixel's centre gives a soft edge one pixel wide: with radius
                // 0.55, cover is 1 up to 0.05 away and 0 from 1.05.
                var cover = Math.Clamp(radius + 0.5f - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre), 0f, 1f);
                ref var value = ref alpha[(y * Width) + x];
                // Keeping the larger value stops the overlapping stamps of a line from adding up
                // and hardening its soft edge.
                value = Math.Max(value, cover);
            }
        }
    }
}
