using Ironshift.Game.Enemies.Brutes;
using Ironshift.Game.Enemies.Kills;
using Ironshift.Game.Presentation.Voice;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Enemies.Vehicles;

/// <summary>
/// An enemy drone's health: at zero it leaves its explosion, reports by the mode, counts a lifetime kill, frees
/// the spawn point it held and is gone.
/// </summary>
public sealed class DroneDamag : Behaviour
{
    public const float FullHealth = 40f;
    public const int KillReward = 50;
    public const int Points = 150;

    /// <summary>A drone no spawner listed holds no spawn point.</summary>
    public const int NoSpawnPoint = -1;

    public float health = FullHealth;
    public bool dead;

    [Optional("a drone with no explosion just vanishes")]
    public SceneObject? DestoryObject;

    /// <summary>The flying-enemy spawn point this drone holds, set by the spawner that sent it.</summary>
    public int currentWpIndex = NoSpawnPoint;

    public bool voPlayed;

    public void ReduceEnemyHealth(float damage)
    {
        health -= damage;
        if (health > 0f || dead)
            return;
        CarGenerate();
        Report();
        KillReport.CountLifetimeKill(Store);
        if (!voPlayed)
        {
            PlayVO();
            voPlayed = true;
        }
        dead = true;
        BruteSummons.Drone();
        FreeSpawnPoint();
        Remove(Object);
    }

    /// <summary>Leaves the explosion where the drone was.</summary>
    public void CarGenerate()
    {
        if (DestoryObject is not null)
            Spawn(DestoryObject, Transform.Position, Transform.Rotation);
    }

    /// <summary>Asks for a comment on the kill, said a second later.</summary>
    public void PlayVO() => VoiceOverHandler.CommentOnKill();

    // Only a drone a spawner placed gives a point back: a placed drone must not free point 0 or lower the count.
    private void FreeSpawnPoint()
    {
        if (currentWpIndex == NoSpawnPoint)
            return;
        Scene.FindComponent<IFlyingSpawnPoints>()?.Release(currentWpIndex);
    }

    private static void Report()
    {
        switch (KillReport.Route)
        {
            case EnemyReport.Kill:
                KillReport.Reward(KillReward);
                KillReport.Kill();
                break;
            case EnemyReport.Points:
                KillReport.Points(Points);
                break;
        }
    }
}
