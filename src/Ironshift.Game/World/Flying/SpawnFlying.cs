using System.Numerics;
using Ironshift.Game.Enemies.Vehicles;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Waypoints;

namespace Ironshift.Game.World.Flying;

/// <summary>
/// Keeps flying enemies out on the routes while the player is on the ground in one of the watched bodies, one
/// per spawn point, up to <see cref="max"/>; a brute's arrival or the player's own drone clears them all.
/// </summary>
public sealed class SpawnFlying : Behaviour, IFlyingSpawnPoints
{
    public const float FirstSpawn = 2f;
    public const float SpawnPeriod = 5f;
    public const int WatchedBodies = 3;

    private static readonly HostStatic<SpawnFlying> _instance = new();

    public static SpawnFlying? instance { get => _instance.Value; set => _instance.Value = value; }

    public int max = 4;
    public int current;
    public Transform[] player = [];
    public SceneObject[] flyingEnemies = [];
    public bool startSpawnning;
    public WayPointData[] spawnPoints = [];

    [Optional("filled as flyers are spawned")]
    public List<SceneObject> spawnnedEnemies = [];

    public bool giantAvailable;

    protected override void OnStart()
    {
        if (instance.Exists() && instance != this)
        {
            Remove(Object);
            return;
        }
        instance = this;
        ScheduleRepeating(nameof(SpawnEnemy), FirstSpawn, SpawnPeriod);
    }

    public void SpawnEnemy()
    {
        var watched = player.Take(WatchedBodies).Any(static body => body.Exists() && body.Object.ActiveInHierarchy);
        if (watched && !giantAvailable)
            startSpawnning = true;
        else if (!watched && giantAvailable)
            startSpawnning = false;
        if (current >= max || !startSpawnning || spawnPoints.Length == 0 || flyingEnemies.Length == 0)
            return;
        var a = Random.Range(0, spawnPoints.Length);
        var point = spawnPoints[a];
        if (!point.Exists() || point.containsEnemy)
            return;
        var flyer = Spawn(flyingEnemies[Random.Range(0, flyingEnemies.Length)], point.Transform.Position, Quaternion.Identity);
        if (point.GetComponentOnOrAbove<WaypointHolder>() is { } route)
            flyer.GetComponent<WaypointMover>()?.Follow(route);
        flyer.GetComponent<DroneDamag>()?.currentWpIndex = a;
        point.containsEnemy = true;
        spawnnedEnemies.Add(flyer);
        current++;
    }

    /// <summary>Clears the sky: every listed flyer still out is removed and every point is free again.</summary>
    public void DestroyFlying()
    {
        current = 0;
        startSpawnning = false;
        foreach (var flyer in spawnnedEnemies)
            Remove(flyer);
        spawnnedEnemies.Clear();
        foreach (var point in spawnPoints)
        {
            if (point.Exists())
                point.containsEnemy = false;
        }
    }

    /// <summary>A downed flyer frees its point; a point that held nothing changes nothing.</summary>
    public void Release(int index)
    {
        if (index < 0 || index >= spawnPoints.Length || !spawnPoints[index].Exists() || !spawnPoints[index].containsEnemy)
            return;
        spawnPoints[index].containsEnemy = false;
        current = Math.Max(0, current - 1);
    }
}
