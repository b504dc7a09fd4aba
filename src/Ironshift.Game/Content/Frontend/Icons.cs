/*
 * Draws small pictures pixel by pixel: an icon method gives Make a key and a function from pixel
 * position to colour, and Make caches the finished picture under that key. Most of the shapes are
 * built from Segment and RoundedBox, which return distances in pixels, joined by Math.Min and cut
 * by Math.Max. Coverage turns a distance into alpha over a band one pixel wide, which is what
 * smooths the edges. Distances must therefore be in pixels by the time they reach it.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>The front end's small icons, drawn in code from distance fields so edges are smooth; made once per look and size.</summary>
public static partial class Icons
{
    public static Picture Coin(int size) =>
        Make($"coin {size}", size, size, (p, extent) =>
        {
            var centre = extent / 2f;
            // One pixel is left free around the coin so that its soft edge is not clipped.
            var r = (extent.X / 2f) - 1f;
            var distance = Vector2.Distance(p, centre) - r;
            // Light falls from the top left: 0.5 at the centre, rising to about 0.85 at the coin's
            // upper left edge and falling as far on the other side.
            var shine = 0.5f + (0.5f * Math.Clamp((centre.Y - p.Y + (centre.X - p.X)) / (2f * r), -1f, 1f));
            var face = Pictures.Mix(Colour.FromHex("#d48a12"), Colour.FromHex("#ffe27a"), shine);
            // The weight is 0 in the inner disc and 1 in the outer 16% of the radius, with a soft
            // step between.
            var rim = Pictures.Mix(face, Colour.FromHex("#a35f05"), 1f - Coverage(distance + (r * 0.16f)));
            var mark = Coverage(Segment(p, centre + new Vector2(0f, -r * 0.45f), centre + new Vector2(0f, r * 0.45f)) - (r * 0.12f));
            var colour = Pictures.Mix(rim, Colour.FromHex("#b8730a"), mark);
            return colour.WithAlpha(Coverage(distance));
        });

    public static Picture Gem(int size) =>
        Make($"gem {size}", size, size, (p, extent) =>
        {
            // Works in units of half the side, from -1 to 1, so the limits below do not depend on
            // size.
            var q = (p - (extent / 2f)) / (extent.X / 2f);
            // A cut stone: flat crown on top, point at the bottom.
            var crown = Math.Max(Math.Abs(q.X) - 0.9f + (Math.Max(-q.Y - 0.25f, 0f) * 0.9f), -q.Y - 0.55f);
            // The two slanting sides meet at y = 0.85 / 0.95, about 0.89, which is the stone's
            // lower point.
            var pavilion = (Math.Abs(q.X) * 0.95f) + (q.Y * 0.95f) - 0.85f;
            var distance = q.Y < -0.25f ? crown : Math.Max(pavilion, Math.Abs(q.X) - 0.9f);
            // Darkens the right half to 75% to suggest a second face.
            var facet = q.X * (q.Y < -0.25f ? 0.6f : 1f) > 0f ? 0.75f : 1f;
            var colour = Pictures.Mix(Colour.FromHex("#ff8df0"), Colour.FromHex("#7b3dff"), (q.Y + 1f) / 2f);
            colour = new Colour(colour.R * facet, colour.G * facet, colour.B * facet);
            // Scales the distance back to pixels; without this the edge would blur across the
            // whole icon.
            return colour.WithAlpha(Coverage(distance * extent.X / 2f));
        });

    public static Picture Tick(int size, Colour colour) =>
        Make($"tick {size} {colour}", size, size, (p, extent) =>
        {
            var s = extent.X;
            // Two strokes share the corner at (0.42, 0.74), so they join without a gap.
            var distance = Math.Min(
                Segment(p, new Vector2(s * 0.2f, s * 0.52f), new Vector2(s * 0.42f, s * 0.74f)),
                Segment(p, new Vector2(s * 0.42f, s * 0.74f), new Vector2(s * 0.8f, s * 0.28f))) - (s * 0.08f);
            return colour.WithAlpha(colour.A * Coverage(distance));
        });

    public static Picture Lock(int size, Colour colour) =>
        Make($"lock {size} {colour}", size, size, (p, extent) =>
        {
            var s = extent.X;
            var body = RoundedBox(p - new Vector2(s * 0.5f, s * 0.66f), new Vector2(s * 0.3f, s * 0.22f), s * 0.05f);
            // A complete ring, but its lower part falls within the body, which spans 0.44 to 0.88
            // of the height, so an arch is what shows.
            var shackle = Math.Abs(Vector2.Distance(p, new Vector2(s * 0.5f, s * 0.42f)) - (s * 0.18f)) - (s * 0.05f);
            shackle = p.Y > s * 0.46f ? Math.Max(shackle, Math.Abs(p.X - (s * 0.5f)) < s * 0.13f ? 1f : shackle) : shackle;
            var keyhole = Vector2.Distance(p, new Vector2(s * 0.5f, s * 0.64f)) - (s * 0.05f);
            // The keyhole is cut last, from body and shackle together.
            var distance = Math.Max(Math.Min(body, p.Y < s * 0.5f ? shackle : Math.Min(shackle, body)), -keyhole);
            return colour.WithAlpha(colour.A * Coverage(distance));
        });

    public static Picture Star(int size, Colour colour) =>
        Make($"star {size} {colour}", size, size, (p, extent) =>
        {
            // Five points folded onto one edge; y is flipped so a point faces up.
            var k1 = new Vector2(0.809017f, -0.587785f);
            // k1 and k2 are mirror lines; reflecting across them, after taking the absolute x,
            // brings every pixel to the same one of the ten half-points.
            var k2 = new Vector2(-k1.X, k1.Y);
            var r = extent.X * 0.46f;
            // The centre sits at 0.54 of the height because the top point reaches further than the
            // lower two: they end near 0.08 and 0.91, leaving nearly equal margins.
            var q = new Vector2(Math.Abs(p.X - (extent.X / 2f)), (extent.Y / 2f) - p.Y + (extent.Y * 0.04f));
            q -= 2f * Math.Max(Vector2.Dot(k1, q), 0f) * k1;
            q -= 2f * Math.Max(Vector2.Dot(k2, q), 0f) * k2;
            q = new Vector2(Math.Abs(q.X), q.Y - r);
            // The edge from the tip to the inner corner, which lies at 0.45 of the outer radius.
            // It is for a radius of 1, hence the clamp to r in the next step.
            var ba = (0.45f * new Vector2(-k1.Y, k1.X)) - new Vector2(0f, 1f);
            var h = Math.Clamp(Vector2.Dot(q, ba) / Vector2.Dot(ba, ba), 0f, r);
            // The sign tells which side of the edge the pixel is on: at the star's centre q is (0,
            // -r), which gives a negative value, so inside.
            var distance = Vector2.Distance(q, ba * h) * Math.Sign((q.Y * ba.X) - (q.X * ba.Y));
            return colour.WithAlpha(colour.A * Coverage(distance));
        });

    /// <summary>A chevron pointing left or right.</summary>
    public static Picture Arrow(int size, bool left, Colour colour) =>
        Make($"arrow {size} {left} {colour}", size, size, (p, extent) =>
        {
            var s = extent.X;
            // Mirrors the pixel instead of the shape: at size 100 the tip drawn at x = 66 appears
            // at 34 for a left arrow.
            var x = left ? s - p.X : p.X;
            var q = new Vector2(x, p.Y);
            var distance = Math.Min(
                Segment(q, new Vector2(s * 0.38f, s * 0.22f), new Vector2(s * 0.66f, s * 0.5f)),
                Segment(q, new Vector2(s * 0.66f, s * 0.5f), new Vector2(s * 0.38f, s * 0.78f))) - (s * 0.075f);
            return colour.WithAlpha(colour.A * Coverage(distance));
        });

    public static Picture Gift(int size, Colour box, Colour ribbon) =>
        Make($"gift {size} {box} {ribbon}", size, size, (p, extent) =>
        {
            var s = extent.X;
            var lid = RoundedBox(p - new Vector2(s * 0.5f, s * 0.4f), new Vector2(s * 0.4f, s * 0.08f), s * 0.03f);
            var body = RoundedBox(p - new Vector2(s * 0.5f, s * 0.68f), new Vector2(s * 0.33f, s * 0.2f), s * 0.03f);
            var bows = Math.Min(
                Vector2.Distance(p, new Vector2(s * 0.4f, s * 0.24f)) - (s * 0.09f),
                Vector2.Distance(p, new Vector2(s * 0.6f, s * 0.24f)) - (s * 0.09f));
            var shape = Math.Min(Math.Min(lid, body), bows);
            // The ribbon is a vertical stripe through lid and body plus the two bows. It changes
            // colour only; the outline comes from the shape.
            var band = Math.Abs(p.X - (s * 0.5f)) < s * 0.07f || bows < 0f;
            return (band ? ribbon : box).WithAlpha(Coverage(shape));
        });

    public static Picture Trophy(int size, Colour colour) =>
        Make($"trophy {size} {colour}", size, size, (p, extent) =>
        {
            var s = extent.X;
            // A circle with everything above 0.2 of the height cut off, which leaves a bowl.
            var cup = Math.Max(Vector2.Distance(p, new Vector2(s * 0.5f, s * 0.22f)) - (s * 0.3f), s * 0.2f - p.Y);
            // Taking the absolute distance from the middle draws both handles with one ring.
            var handles = Math.Abs(Vector2.Distance(new Vector2(Math.Abs(p.X - (s * 0.5f)), p.Y), new Vector2(s * 0.3f, s * 0.34f)) - (s * 0.1f)) - (s * 0.035f);
            var stem = RoundedBox(p - new Vector2(s * 0.5f, s * 0.66f), new Vector2(s * 0.06f, s * 0.12f), 0f);
            var foot = RoundedBox(p - new Vector2(s * 0.5f, s * 0.84f), new Vector2(s * 0.22f, s * 0.06f), s * 0.03f);
            var distance = Math.Min(Math.Min(cup, handles), Math.Min(stem, foot));
            return colour.WithAlpha(colour.A * Coverage(distance));
        });

    public static Picture Clock(int size, Colour face, Colour hands) =>
        Make($"clock {size} {face} {hands}", size, size, (p, extent) =>
        {
            var s = extent.X;
            var centre = extent / 2f;
            // Despite its name this is a filled disc, and it alone decides alpha.
            var ring = Vector2.Distance(p, centre) - (s * 0.44f);
            // The hands point up and to the right, as at three o'clock.
            var pointer = Math.Min(Segment(p, centre, centre + new Vector2(0f, -s * 0.28f)), Segment(p, centre, centre + new Vector2(s * 0.2f, 0f))) - (s * 0.045f);
            var colour = Coverage(pointer) > 0.5f ? hands : face;
            return colour.WithAlpha(Coverage(ring));
        });

    /// <summary>A calendar page with a coloured header.</summary>
    public static Picture Calendar(int size, Colour header, Colour page) =>
        Make($"calendar {size} {header} {page}", size, size, (p, extent) =>
        {
            var s = extent.X;
            var distance = RoundedBox(p - new Vector2(s * 0.5f, s * 0.55f), new Vector2(s * 0.4f, s * 0.36f), s * 0.08f);
            var rings = Math.Min(
                RoundedBox(p - new Vector2(s * 0.33f, s * 0.18f), new Vector2(s * 0.04f, s * 0.1f), s * 0.03f),
                RoundedBox(p - new Vector2(s * 0.67f, s * 0.18f), new Vector2(s * 0.04f, s * 0.1f), s * 0.03f));
            // The binding rings are tested first so that they stay visible over the header, which
            // fills the page down to 0.38.
            var colour = rings < 0f ? Colour.FromHex("#c4d2e6") : p.Y < s * 0.38f ? header : page;
            return colour.WithAlpha(Coverage(Math.Min(distance, rings)));
        });

    /// <summary>
    /// The key has to contain every argument that changes the look, or two different icons would
    /// share one cached picture.
    /// </summary>
    private static Picture Make(string key, int width, int height, Func<Vector2, Vector2, Colour> shade)
    {
        var size = new Vector2(width, height);
        // Samples at pixel centres: in a picture 4 wide, x runs 0.5 to 3.5, evenly around the
        // middle at 2.
        return Pictures.Cached(key, () => Picture.Create(key, width, height, (x, y) => shade(new Vector2(x + 0.5f, y + 0.5f), size)));
    }

    /// <summary>
    /// Expects p relative to the box's centre; half includes the rounded corners. With half (10, 6)
    /// and radius 2, the point (13, 0) gives 5 - 2 = 3 and the centre gives -4 - 2 = -6.
    /// </summary>
    private static float RoundedBox(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>
    /// Never negative: callers subtract half the wanted thickness to get a line with round ends.
    /// The two ends must differ, or the division below is by zero.
    /// </summary>
    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping keeps the nearest point on the line: from (0, 0) to (10, 0), the point (13, 4)
        // gives 1.3, held at 1, and so a distance of 5.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }

    /// <summary>How much of a pixel a shape covers, from its signed distance (negative inside).</summary>
    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);
}
