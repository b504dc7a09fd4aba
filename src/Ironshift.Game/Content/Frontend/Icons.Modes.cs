/*
 * Draws six icons by working out, for one pixel at a time, a signed distance to a shape that is
 * negative inside. Math.Min joins shapes, and Math.Max with a negated distance cuts one out of
 * another; Coverage then turns the result into alpha. Make, Segment, RoundedBox and Coverage come
 * from the other half of this partial class. Coordinates are fractions of the side length with y
 * growing downwards, so an icon keeps its proportions at any size.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>The mode cards' icons, one shape for each way to play.</summary>
public static partial class Icons
{
    /// <summary>A robot's head with two eyes and an antenna: the story of the career.</summary>
    public static Picture RobotHead(int size, Colour colour) =>
        Make($"robot head {size} {colour}", size, size, (p, extent) =>
        {
            var s = extent.X;
            var head = RoundedBox(p - new Vector2(s * 0.5f, s * 0.58f), new Vector2(s * 0.32f, s * 0.26f), s * 0.08f);
            // A line with a ball at its tip; subtracting a number from a distance thickens the
            // shape by that much.
            var antenna = Math.Min(Segment(p, new Vector2(s * 0.5f, s * 0.32f), new Vector2(s * 0.5f, s * 0.14f)) - (s * 0.03f), Vector2.Distance(p, new Vector2(s * 0.5f, s * 0.12f)) - (s * 0.06f));
            var eyes = Math.Min(Vector2.Distance(p, new Vector2(s * 0.37f, s * 0.54f)), Vector2.Distance(p, new Vector2(s * 0.63f, s * 0.54f))) - (s * 0.07f);
            var mouth = RoundedBox(p - new Vector2(s * 0.5f, s * 0.7f), new Vector2(s * 0.14f, s * 0.03f), 0f);
            // Eyes and mouth are cut from the head before the antenna is joined. At size 100 the
            // left eye's centre has head = -19 and eyes = -7, so the result is 7 and the pixel is
            // clear.
            var distance = Math.Min(Math.Max(head, -Math.Min(eyes, mouth)), antenna);
            return colour.WithAlpha(colour.A * Coverage(distance));
        });

    /// <summary>A gun sight: roaming and fighting.</summary>
    public static Picture Crosshair(int size, Colour colour) =>
        Make($"crosshair {size} {colour}", size, size, (p, extent) =>
        {
            var s = extent.X;
            var centre = extent / 2f;
            // The absolute value turns a circle into a band: at size 100 it runs from 26 to 34
            // pixels from the centre.
            var ring = Math.Abs(Vector2.Distance(p, centre) - (s * 0.3f)) - (s * 0.04f);
            // Four strokes run from near the edges to 0.2 of the side from the centre, so they
            // cross the ring and stop short of the dot.
            var ticks = Math.Min(
                Math.Min(Segment(p, new Vector2(s * 0.5f, s * 0.06f), new Vector2(s * 0.5f, s * 0.3f)), Segment(p, new Vector2(s * 0.5f, s * 0.7f), new Vector2(s * 0.5f, s * 0.94f))),
                Math.Min(Segment(p, new Vector2(s * 0.06f, s * 0.5f), new Vector2(s * 0.3f, s * 0.5f)), Segment(p, new Vector2(s * 0.7f, s * 0.5f), new Vector2(s * 0.94f, s * 0.5f)))) - (s * 0.035f);
            var dot = Vector2.Distance(p, centre) - (s * 0.06f);
            return colour.WithAlpha(colour.A * Coverage(Math.Min(Math.Min(ring, ticks), dot)));
        });

    /// <summary>A round bomb with a lit fuse: mines and missiles.</summary>
    public static Picture Bomb(int size, Colour colour, Colour spark) =>
        Make($"bomb {size} {colour} {spark}", size, size, (p, extent) =>
        {
            var s = extent.X;
            var body = Vector2.Distance(p, new Vector2(s * 0.45f, s * 0.6f)) - (s * 0.3f);
            var neck = RoundedBox(p - new Vector2(s * 0.62f, s * 0.3f), new Vector2(s * 0.07f, s * 0.06f), s * 0.02f);
            var fuse = Segment(p, new Vector2(s * 0.64f, s * 0.24f), new Vector2(s * 0.78f, s * 0.12f)) - (s * 0.025f);
            var flare = Vector2.Distance(p, new Vector2(s * 0.82f, s * 0.1f)) - (s * 0.07f);
            var shape = Math.Min(Math.Min(body, neck), fuse);
            // The spark colour is used just where the flare lies outside the bomb, so the end of
            // the fuse stays in front of it. There the spark's own alpha is replaced by coverage.
            return flare < 0f && shape > 0f ? spark.WithAlpha(Coverage(flare)) : colour.WithAlpha(colour.A * Coverage(Math.Min(shape, flare)));
        });

    /// <summary>A skull: the walking dead.</summary>
    public static Picture Skull(int size, Colour colour) =>
        Make($"skull {size} {colour}", size, size, (p, extent) =>
        {
            var s = extent.X;
            var cranium = Vector2.Distance(p, new Vector2(s * 0.5f, s * 0.44f)) - (s * 0.32f);
            var jaw = RoundedBox(p - new Vector2(s * 0.5f, s * 0.76f), new Vector2(s * 0.18f, s * 0.1f), s * 0.04f);
            var eyes = Math.Min(Vector2.Distance(p, new Vector2(s * 0.37f, s * 0.46f)), Vector2.Distance(p, new Vector2(s * 0.63f, s * 0.46f))) - (s * 0.09f);
            var nose = RoundedBox(p - new Vector2(s * 0.5f, s * 0.62f), new Vector2(s * 0.03f, s * 0.05f), 0f);
            // Not a true distance but a switch between -1 (cut) and 1 (keep), so these gaps have
            // hard edges. At size 100 they are three lines about 3 pixels wide around x = 41, 50
            // and 59, starting below y = 70.
            var teeth = Math.Abs(p.X - (s * 0.5f)) < s * 0.015f || Math.Abs(Math.Abs(p.X - (s * 0.5f)) - (s * 0.09f)) < s * 0.015f ? (p.Y > s * 0.7f ? -1f : 1f) : 1f;
            // Joins cranium and jaw first, so that the teeth and nose are cut through both where
            // they overlap.
            var distance = Math.Max(Math.Min(cranium, jaw), -Math.Min(Math.Min(eyes, nose), teeth));
            return colour.WithAlpha(colour.A * Coverage(distance));
        });

    /// <summary>A crown with three points: the last one standing.</summary>
    public static Picture Crown(int size, Colour colour) =>
        Make($"crown {size} {colour}", size, size, (p, extent) =>
        {
            var s = extent.X;
            var band = RoundedBox(p - new Vector2(s * 0.5f, s * 0.74f), new Vector2(s * 0.34f, s * 0.08f), s * 0.02f);
            // Three thick strokes rise from the band; the outer two lean outwards and the middle
            // one reaches higher.
            var points = Math.Min(
                Math.Min(Segment(p, new Vector2(s * 0.2f, s * 0.7f), new Vector2(s * 0.16f, s * 0.32f)), Segment(p, new Vector2(s * 0.8f, s * 0.7f), new Vector2(s * 0.84f, s * 0.32f))),
                Segment(p, new Vector2(s * 0.5f, s * 0.7f), new Vector2(s * 0.5f, s * 0.22f))) - (s * 0.07f);
            // Closes the gaps between the feet of the points, just above the band.
            var fill = RoundedBox(p - new Vector2(s * 0.5f, s * 0.6f), new Vector2(s * 0.3f, s * 0.1f), 0f);
            // Circles centred 0.06 of the side above the tips, with a radius of 0.07, so they
            // touch the points and read as knobs in the same colour.
            var jewels = Math.Min(Math.Min(Vector2.Distance(p, new Vector2(s * 0.16f, s * 0.26f)), Vector2.Distance(p, new Vector2(s * 0.84f, s * 0.26f))), Vector2.Distance(p, new Vector2(s * 0.5f, s * 0.16f))) - (s * 0.07f);
            return colour.WithAlpha(colour.A * Coverage(Math.Min(Math.Min(band, points), Math.Min(fill, jewels))));
        });

    /// <summary>A jet seen from above: the flying robot.</summary>
    public static Picture Jet(int size, Colour colour) =>
        Make($"jet {size} {colour}", size, size, (p, extent) =>
        {
            var s = extent.X;
            // The nose points up, since the smaller y is at the top.
            var body = Segment(p, new Vector2(s * 0.5f, s * 0.1f), new Vector2(s * 0.5f, s * 0.86f)) - (s * 0.07f);
            // Both wings start on the body at 0.42 and sweep back to 0.62; their rounded ends stop
            // 0.04 of the side from the edge.
            var wings = Math.Min(Segment(p, new Vector2(s * 0.5f, s * 0.42f), new Vector2(s * 0.1f, s * 0.62f)), Segment(p, new Vector2(s * 0.5f, s * 0.42f), new Vector2(s * 0.9f, s * 0.62f))) - (s * 0.06f);
            var tail = Math.Min(Segment(p, new Vector2(s * 0.5f, s * 0.8f), new Vector2(s * 0.32f, s * 0.9f)), Segment(p, new Vector2(s * 0.5f, s * 0.8f), new Vector2(s * 0.68f, s * 0.9f))) - (s * 0.045f);
            return colour.WithAlpha(colour.A * Coverage(Math.Min(Math.Min(body, wings), tail)));
        });
}
