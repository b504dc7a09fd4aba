using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.City;

/// <summary>
/// The spawn points: the container "PlayerPosition" whose child i ("Spawn i") is level index i's start, each in the
/// middle of a street between two crossings, facing along it towards the plaza. Child 0 is the street nearest the plaza; the first
/// <see cref="CityLayout.BattleSpawnCount"/> are chosen farthest-first so the battle zone can start anywhere in the city.
/// </summary>
internal static class CitySpawns
{
    public const string ContainerName = "PlayerPosition";
    private const float LaterSpacing = 35f;

    public static (SceneObject Container, List<SpawnPoint> Points) Build(SceneObject city, CityLayout layout, GameRandom random, Vector3 plaza)
    {
        var candidates = Candidates(layout, plaza);
        var chosen = new List<SpawnPoint>();
        var first = candidates.MinBy(c => Vector3.DistanceSquared(c.Position, plaza));
        Take(first);
        while (chosen.Count < Math.Min(layout.BattleSpawnCount, layout.SpawnPointCount) && candidates.Count > 0)
            Take(candidates.MaxBy(NearestChosen));
        random.Shuffle(candidates);
        foreach (var spacing in new[] { LaterSpacing, 0f })
        {
            foreach (var candidate in candidates.ToArray())
            {
                if (chosen.Count >= layout.SpawnPointCount)
                    break;
                if (NearestChosen(candidate) >= spacing)
                    Take(candidate);
            }
        }

        if (chosen.Count < layout.SpawnPointCount)
            Log.Warning($"The city's streets hold only {chosen.Count} of the {layout.SpawnPointCount} spawn points asked for.");
        var container = city.CreateChild(ContainerName);
        for (var i = 0; i < chosen.Count; i++)
        {
            var spawn = container.CreateChild($"Spawn {i}");
            spawn.Transform.Position = chosen[i].Position;
            spawn.Transform.Rotation = chosen[i].Rotation;
        }
        return (container, chosen);

        void Take(SpawnPoint point)
        {
            chosen.Add(point);
            candidates.Remove(point);
        }

        float NearestChosen(SpawnPoint point) =>
            chosen.Count == 0 ? float.PositiveInfinity : chosen.Min(c => Vector3.Distance(c.Position, point.Position));
    }

    private static List<SpawnPoint> Candidates(CityLayout layout, Vector3 plaza)
    {
        var points = new List<SpawnPoint>();
        for (var i = 0; i <= layout.BlocksX; i++)
        {
            for (var row = 0; row < layout.BlocksZ; row++)
            {
                var position = new Vector3(layout.StreetCentreX(i), 0f, layout.BlockCentreZ(row));
                points.Add(new SpawnPoint(position, Facing(position.Z <= plaza.Z ? 0f : 180f)));
            }
        }
        for (var i = 0; i <= layout.BlocksZ; i++)
        {
            for (var column = 0; column < layout.BlocksX; column++)
            {
                var position = new Vector3(layout.BlockCentreX(column), 0f, layout.StreetCentreZ(i));
                points.Add(new SpawnPoint(position, Facing(position.X <= plaza.X ? 90f : -90f)));
            }
        }
        return points;
    }

    // A player who starts at the edge of the city should look into it, not out over the water.
    private static Quaternion Facing(float yaw) => Euler.ToQuaternion(new Vector3(0f, yaw, 0f));
}
