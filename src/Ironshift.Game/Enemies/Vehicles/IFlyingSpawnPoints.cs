namespace Ironshift.Game.Enemies.Vehicles;

/// <summary>
/// The flying-enemy spawner as a downed drone sees it: the points it fills and how many drones are out. The
/// spawner implements it; a drone finds it in the scene and does without it when there is none.
/// </summary>
public interface IFlyingSpawnPoints
{
    /// <summary>Marks point <paramref name="index"/> free and counts one drone fewer; an index the spawner never handed out changes nothing.</summary>
    void Release(int index);
}
