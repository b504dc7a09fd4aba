using Ironshift.Platform.Core;

namespace Ironshift.Game.Mission;

public sealed class GameManager : Behaviour
{
    public static GameManager? instance;
    public int points;
    public LevelStats? levelStatsRef;

    public void RewardRobot()
    {
    }
}
