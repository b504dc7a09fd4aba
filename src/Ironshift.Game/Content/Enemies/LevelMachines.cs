using System.Numerics;
using Ironshift.Game.Content.City;
using Ironshift.Game.Content.Levels;

namespace Ironshift.Game.Content.Enemies;

/// <summary>
/// Which machines each level places and where: a career level the robots, drones, tanks and armed cars its row
/// gives, with a ground shooter or two besides; a last-robot-standing level its rivals. They stand on the streets
/// beyond the gunners, each with a short beat along its street.
/// </summary>
public static class LevelMachines
{
    /// <summary>No machine stands nearer the spawn point than this.</summary>
    public const float NearestToSpawn = 40f;

    public const float Spacing = 12f;
    public const float DroneHeight = 12f;
    public const float DroneCircle = 12f;

    private const float BeatMin = 15f;
    private const float BeatMax = 30f;

    /// <summary>Ground shooters a career level adds, taking turns: crocodile, turret, monster truck.</summary>
    public static readonly MachineKind[] GroundTurns = [MachineKind.Crocodile, MachineKind.Turret, MachineKind.MonsterTruck];

    public static List<MachinePlacement> ForCareer(CityLayout layout, Vector3 spawn, LevelRow row)
    {
        var kinds = new List<MachineKind>();
        kinds.AddRange(Enumerable.Repeat(MachineKind.RivalRobot, row.RobotEnemy));
        kinds.AddRange(Enumerable.Repeat(MachineKind.Drone, row.DroneEnemy));
        // Tanks take turns: one with rockets, one with a turning gun.
        kinds.AddRange(Enumerable.Range(0, row.TankEnemy).Select(static i => i % 2 == 0 ? MachineKind.RocketTank : MachineKind.GunTank));
        kinds.AddRange(Enumerable.Repeat(MachineKind.ArmedCar, row.RobotEnemyCars));
        kinds.AddRange(Enumerable.Range(0, 1 + (row.Level / 6)).Select(static i => GroundTurns[i % GroundTurns.Length]));
        return Place(layout, spawn, kinds);
    }

    /// <summary>Last robot standing: one rival robot for every rival the level counts.</summary>
    public static List<MachinePlacement> ForRivals(CityLayout layout, Vector3 spawn, LevelRow row) =>
        Place(layout, spawn, [.. Enumerable.Repeat(MachineKind.RivalRobot, row.TotalKills)]);

    private static List<MachinePlacement> Place(CityLayout layout, Vector3 spawn, IReadOnlyList<MachineKind> kinds)
    {
        var street = LevelEnemies.StreetSpots(layout).ToList();
        var spots = new List<Vector3>();
        foreach (var candidate in street.Where(s => Vector3.Distance(s, spawn) >= NearestToSpawn).OrderBy(s => Vector3.DistanceSquared(s, spawn)))
        {
            if (spots.Count == kinds.Count)
                break;
            if (spots.TrueForAll(s => Vector3.Distance(s, candidate) >= Spacing))
                spots.Add(candidate);
        }
        return [.. spots.Select((spot, i) => new MachinePlacement(kinds[i], Lift(kinds[i], spot), LevelEnemies.Facing(spot, spawn), Route(kinds[i], spot, street)))];
    }

    private static Vector3 Lift(MachineKind kind, Vector3 spot) => kind == MachineKind.Drone ? spot + new Vector3(0f, DroneHeight, 0f) : spot;

    private static IReadOnlyList<Vector3> Route(MachineKind kind, Vector3 spot, List<Vector3> street)
    {
        if (kind == MachineKind.Turret)
            return [];
        if (kind == MachineKind.Drone)
        {
            var centre = spot + new Vector3(0f, DroneHeight, 0f);
            return [.. Enumerable.Range(0, 4).Select(i => centre + new Vector3(MathF.Cos(i * MathF.PI / 2f) * DroneCircle, 0f, MathF.Sin(i * MathF.PI / 2f) * DroneCircle))];
        }
        // A beat down the same street: the nearest spot far enough along it, in line with this one.
        var along = street
            .Where(s => (MathF.Abs(s.X - spot.X) < 7f || MathF.Abs(s.Z - spot.Z) < 7f) && Vector3.Distance(s, spot) is >= BeatMin and <= BeatMax)
            .OrderBy(s => Vector3.DistanceSquared(s, spot))
            .Take(1);
        return [spot, .. along];
    }
}
