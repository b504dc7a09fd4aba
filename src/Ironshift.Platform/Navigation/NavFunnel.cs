using System.Numerics;

namespace Ironshift.Platform.Navigation;

/// <summary>
/// Pulls a path taut through a corridor of portals: the shortest line that passes every portal, turning only at
/// portal ends. Portals are given as (left, right) seen along the way, on the ground plane with z as the second axis.
/// </summary>
internal static class NavFunnel
{
    public readonly record struct Portal(Vector2 Left, Vector2 Right, float Height);

    /// <summary>Writes the corners from the first portal's point to the last one's into <paramref name="corners"/>.</summary>
    public static void Pull(List<Portal> portals, List<Vector3> corners)
    {
        var apex = portals[0].Left;
        var left = apex;
        var right = apex;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        corners.Add(Lift(apex, portals[0].Height));
        for (var i = 1; i < portals.Count; i++)
        {
            var portal = portals[i];
            if (Area(apex, right, portal.Right) <= 0f)
            {
                if (apex == right || Area(apex, left, portal.Right) > 0f)
                {
                    right = portal.Right;
                    rightIndex = i;
                }
                else
                {
                    AddCorner(corners, left, portals[leftIndex].Height);
                    apex = right = left;
                    apexIndex = rightIndex = leftIndex;
                    i = apexIndex;
                    continue;
                }
            }
            if (Area(apex, left, portal.Left) >= 0f)
            {
                if (apex == left || Area(apex, right, portal.Left) < 0f)
                {
                    left = portal.Left;
                    leftIndex = i;
                }
                else
                {
                    AddCorner(corners, right, portals[rightIndex].Height);
                    apex = left = right;
                    apexIndex = leftIndex = rightIndex;
                    i = apexIndex;
                }
            }
        }
        AddCorner(corners, portals[^1].Left, portals[^1].Height);
    }

    // Twice the signed area of the triangle; negative when c lies counter-clockwise of the line a to b.
    private static float Area(Vector2 a, Vector2 b, Vector2 c)
    {
        var ab = b - a;
        var ac = c - a;
        return (ac.X * ab.Y) - (ab.X * ac.Y);
    }

    private static void AddCorner(List<Vector3> corners, Vector2 point, float height)
    {
        var lifted = Lift(point, height);
        if (Vector3.DistanceSquared(corners[^1], lifted) > 1e-8f)
            corners.Add(lifted);
    }

    private static Vector3 Lift(Vector2 point, float height) => new(point.X, height, point.Y);
}
