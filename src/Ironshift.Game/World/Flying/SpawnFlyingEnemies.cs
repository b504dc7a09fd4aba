/*
 * Nothing here keeps hold of the spawned flyer, so hiding and showing the object again sends out
 * another and leaves earlier ones alone.
 */
using System.Numerics;
using Ironshift.Game.World.Population;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Waypoints;

namespace Ironshift.Game.World.Flying;

/// <summary>Sends one flyer along its route each time the object is shown, among the mission's enemies.</summary>
public sealed class SpawnFlyingEnemies : Behaviour
{
    [Optional("a flyer without a route hovers where it is sent")]
    public WaypointHolder? wpHolder;

    public Transform? spawnPoint;
    public SceneObject? enemyTemplate;

    protected override void OnEnable()
    {
        if (enemyTemplate is null || spawnPoint is null)
            return;
        var flyer = Spawn(enemyTemplate, spawnPoint.Position, Quaternion.Identity);
        // The mover is looked up on the new flyer; a template without one still spawns, but gets
        // no route.
        if (wpHolder is not null)
            flyer.GetComponent<WaypointMover>()?.Follow(wpHolder);
        Enemy_Spawner_Custom.instance?.ChangeParent(flyer);
    }
}
