using System.Numerics;

namespace Ironshift.Platform.UI;

/// <summary>The part of an image's rectangle that a fill shows.</summary>
public static class ImageFill
{
    /// <summary>The shown part of a horizontal or vertical bar.</summary>
    public static ScreenRect BarRect(ScreenRect rect, FillMethod method, FillOrigin origin, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        return method switch
        {
            FillMethod.Horizontal when origin == FillOrigin.Right => rect with { X = rect.Right - (rect.Width * amount), Width = rect.Width * amount },
            FillMethod.Horizontal => rect with { Width = rect.Width * amount },
            FillMethod.Vertical when origin == FillOrigin.Top => rect with { Height = rect.Height * amount },
            FillMethod.Vertical => rect with { Y = rect.Bottom - (rect.Height * amount), Height = rect.Height * amount },
            _ => rect,
        };
    }

    /// <summary>
    /// A radial fill as a triangle fan: the centre first, then points on the rectangle's edge (or its ellipse) from the
    /// starting direction round by amount × 360 degrees. Empty when nothing shows.
    /// </summary>
    public static List<Vector2> RadialFan(ScreenRect rect, FillOrigin origin, bool clockwise, float amount, bool round = false, int stepsPerTurn = 72)
    {
        var fan = new List<Vector2>();
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || rect.IsEmpty)
            return fan;
        var centre = rect.Center;
        fan.Add(centre);
        // Angles in screen space (y down): 0 points right, +90 points down, so clockwise on screen is increasing.
        var start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Bottom => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        var sweep = 360f * amount * (clockwise ? 1f : -1f);
        var steps = Math.Max(1, (int)MathF.Ceiling(stepsPerTurn * amount));
        for (var i = 0; i <= steps; i++)
        {
            var degrees = start + (sweep * i / steps);
            var radians = degrees * MathF.PI / 180f;
            fan.Add(round ? centre + new Vector2(MathF.Cos(radians) * rect.Width / 2f, MathF.Sin(radians) * rect.Height / 2f) : EdgePoint(rect, centre, radians));
        }
        return fan;
    }

    private static Vector2 EdgePoint(ScreenRect rect, Vector2 centre, float radians)
    {
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var reachX = MathF.Abs(direction.X) < 1e-6f ? float.PositiveInfinity : (rect.Width / 2f) / MathF.Abs(direction.X);
        var reachY = MathF.Abs(direction.Y) < 1e-6f ? float.PositiveInfinity : (rect.Height / 2f) / MathF.Abs(direction.Y);
        return centre + (direction * MathF.Min(reachX, reachY));
    }
}
