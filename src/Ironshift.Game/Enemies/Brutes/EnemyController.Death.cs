using Ironshift.Game.Mission;
using Ironshift.Game.Presentation.Voice;
using Ironshift.Game.Progress;
using Ironshift.Game.World.Flying;
using Ironshift.Game.World.Population;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Enemies.Brutes;

/// <summary>The brute's death: one report by the mode, the fall, its comment, and the city's spawner let loose again.</summary>
public sealed partial class EnemyController
{
    public const float RemovalSeconds = 7f;
    public const float CommentDelay = 1f;

    public void Died()
    {
        HP = 0f;
        if (!death)
        {
            death = true;
            // A falling brute must not slide on along its last path.
            if (nav is not null)
                nav.Enabled = false;
            Report();
            SetMoving(idle: false, walk: false);
            anim?.SetTrigger(BruteParameters.Death);
            if (!voPlayed)
            {
                Schedule(nameof(PlayVO), CommentDelay);
                voPlayed = true;
            }
            ReopenSpawner();
        }
        Remove(Object, RemovalSeconds);
    }

    public void PlayVO() => VoiceOverHandler.PlayRandomVoiceOver();

    // The kill route counts the profile's kill itself; elsewhere the brute adds it.
    private void Report()
    {
        if (Mission is { } mission && GameManager.Mode is Modes.Career or Modes.LastRobotStanding)
        {
            if (enemyType == MyType.Gorilla)
                mission.totalGorillaKilled++;
            else
                mission.totalHammerKilled++;
            mission.showEnemyRobot();
            mission.killingGangstarCount();
            return;
        }
        Store.SetInt(StoreKeys.TotalKills, Store.GetInt(StoreKeys.TotalKills) + 1);
    }

    private void ReopenSpawner()
    {
        SpawnFlying.instance?.giantAvailable = false;
        if (AIContoller.manager is not { } city || !city.Exists())
            return;
        city.stop = false;
        city.spawn = true;
        if (enemyType == MyType.Gorilla)
            (city.spawnGiant, city.isGorillaAvailable) = (false, false);
        else
            (city.spawnHammer, city.isHammerAvailable) = (false, false);
        city.currentEnemies = 0;
    }
}
