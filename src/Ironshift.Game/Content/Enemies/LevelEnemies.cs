using System.Numerics;
using Ironshift.Game.Content.City;

namespace Ironshift.Game.Content.Enemies;

/// <summary>Where a level's placed machines may stand and which way they face: spots along every street.</summary>
public static class LevelEnemies
{
    private const float Step = 6f;
    private const float LaneOffset = 3f;

    // Points down the middle of every street, every few metres, set off to either side of the centre line in turn.
    internal static IEnumerable<Vector3> StreetSpots(CityLayout layout)
    {
        var half = (layout.Width * 0.5f) - (layout.StreetWidth * 0.5f);
        var halfDepth = (layout.Depth * 0.5f) - (layout.StreetWidth * 0.5f);
        for (var i = 0; i <= layout.BlocksX; i++)
        {
            var n = 0;
            for (var z = -halfDepth; z <= halfDepth; z += Step, n++)
                yield return new Vector3(layout.StreetCentreX(i) + (n % 2 == 0 ? LaneOffset : -LaneOffset), 0f, z);
        }
        for (var i = 0; i <= layout.BlocksZ; i++)
        {
            var n = 0;
            for (var x = -half; x <= half; x += Step, n++)
                yield return new Vector3(x, 0f, layout.StreetCentreZ(i) + (n % 2 == 0 ? LaneOffset : -LaneOffset));
        }
    }

    // Each gunner starts looking towards where the player comes from.
    internal static float Facing(Vector3 from, Vector3 towards) =>
        MathF.Atan2(towards.X - from.X, towards.Z - from.Z) * (180f / MathF.PI);
}
