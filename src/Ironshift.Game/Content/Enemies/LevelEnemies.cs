using System.Numerics;
using Ironshift.Game.Content.City;

namespace Ironshift.Game.Content.Enemies;

/// <summary>
/// What each level places on its streets besides the spawner's gunners: a few creature shooters round the level's
/// spawn point, nearest first, never bunched; and the street spots the placed machines stand on.
/// </summary>
public static class LevelEnemies
{
    /// <summary>Nothing placed stands nearer the spawn point than this: the player gets a moment before the first shot.</summary>
    public const float NearestToSpawn = 24f;

    /// <summary>Placed gunners stand at least this far apart.</summary>
    public const float Spacing = 8f;

    private const float Step = 6f;
    private const float LaneOffset = 3f;

    /// <summary>One creature shooter, and another every four levels, taking turns at the three kinds.</summary>
    public static List<GunnerPlacement> ForCreatures(CityLayout layout, Vector3 spawn, int level) =>
        Place(layout, spawn, [.. Enumerable.Range(0, 1 + (level / 4)).Select(static i => (GunnerKind)((int)GunnerKind.Creature + (i % 3)))]);

    private static List<GunnerPlacement> Place(CityLayout layout, Vector3 spawn, IReadOnlyList<GunnerKind> kinds)
    {
        var spots = new List<Vector3>();
        foreach (var candidate in StreetSpots(layout).Where(s => Vector3.Distance(s, spawn) >= NearestToSpawn).OrderBy(s => Vector3.DistanceSquared(s, spawn)))
        {
            if (spots.Count == kinds.Count)
                break;
            if (spots.TrueForAll(s => Vector3.Distance(s, candidate) >= Spacing))
                spots.Add(candidate);
        }
        return [.. spots.Select((spot, i) => new GunnerPlacement(kinds[i], spot, Facing(spot, spawn)))];
    }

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
