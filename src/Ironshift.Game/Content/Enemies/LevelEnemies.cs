using System.Numerics;
using Ironshift.Game.Content.City;
using Ironshift.Game.Content.Levels;
using Ironshift.Game.Enemies.Gunners;

namespace Ironshift.Game.Content.Enemies;

/// <summary>
/// Which gunners each level places and where: enough soldiers and droids for the level's kills (or points), a few
/// creature shooters besides, stood on the streets around the level's spawn point, nearest first, never bunched.
/// </summary>
public static class LevelEnemies
{
    /// <summary>Soldiers beyond the kill target, so the last kills need no hunt through the whole city.</summary>
    public const int SpareGunners = 2;

    /// <summary>No gunner stands nearer the spawn point than this: the player gets a moment before the first shot.</summary>
    public const float NearestToSpawn = 24f;

    /// <summary>Gunners stand at least this far apart.</summary>
    public const float Spacing = 8f;

    private const float Step = 6f;
    private const float LaneOffset = 3f;

    /// <summary>Every third soldier is a droid; it is worth fewer points.</summary>
    public static GunnerKind SoldierKind(int index) => index % 3 == 2 ? GunnerKind.Droid : GunnerKind.Soldier;

    /// <summary>The gunners of a level won by kills.</summary>
    public static List<GunnerPlacement> ForKills(CityLayout layout, Vector3 spawn, LevelRow row) =>
        Place(layout, spawn, [.. Soldiers(row.TotalKills + SpareGunners), .. Creatures(row.Level)]);

    /// <summary>The gunners of a level won by points: soldiers and droids worth the target and one soldier more.</summary>
    public static List<GunnerPlacement> ForPoints(CityLayout layout, Vector3 spawn, LevelRow row)
    {
        var kinds = new List<GunnerKind>();
        var worth = 0;
        while (worth < row.Points + Enemy_Controller.SoldierPoints)
        {
            var kind = SoldierKind(kinds.Count);
            kinds.Add(kind);
            worth += kind == GunnerKind.Droid ? Enemy_Controller.DroidPoints : Enemy_Controller.SoldierPoints;
        }
        return Place(layout, spawn, [.. kinds, .. Creatures(row.Level)]);
    }

    /// <summary>Soldiers that open the battle zone with a fight wherever it starts; they pay cash and count nothing.</summary>
    public const int BattleZoneSoldiers = 10;

    public static List<GunnerPlacement> ForBattleZone(CityLayout layout, Vector3 spawn) =>
        Place(layout, spawn, [.. Soldiers(BattleZoneSoldiers), .. Creatures(4)]);

    private static IEnumerable<GunnerKind> Soldiers(int count) => Enumerable.Range(0, count).Select(SoldierKind);

    // One creature shooter, and another every four levels, taking turns at the three kinds.
    private static IEnumerable<GunnerKind> Creatures(int level) =>
        Enumerable.Range(0, 1 + (level / 4)).Select(static i => (GunnerKind)((int)GunnerKind.Creature + (i % 3)));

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
